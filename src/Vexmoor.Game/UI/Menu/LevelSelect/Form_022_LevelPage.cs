/*
 * Builds level select's sideways pager and the pages it recycles. The view passes LevelPage's
 * Build to its base as the cell factory, and one Pager serves as both node component and scroller.
 */
using Vexmoor.UI.Menu.Map;

namespace Vexmoor.UI.Menu.LevelSelect;

/// <summary>The pages of level select, side by side.</summary>
public sealed class Form_022_LevelPagesView(Pager scroller) : LevelPagesView(scroller, Form_022_LevelPage.Build)
{
    public static Node Build()
    {
        var pager = new Pager(Axis.Horizontal) { Snaps = true };
        return Kit.Box(Screen.Width, Form_022_LevelPage.Height).Named("PagesView").With(pager).With(new Form_022_LevelPagesView(pager));
    }
}

/// <summary>Thirty levels in a grid.</summary>
public sealed class Form_022_LevelPage : LevelPage
{
    /// <summary>
    /// Form_022_level divides by this to find a level's page, so it must match the cells built
    /// below.
    /// </summary>
    public const int ITEMS_PER_PAGE = 30;
    public const float Height = 1270;

    const int Columns = 5;

    public static Node Build() => Kit.Box(Screen.Width, Height,
        Kit.Grid(Columns, gap: 26, Enumerable.Range(0, ITEMS_PER_PAGE).Select(_ => Form_022_LevelItem.Build()))).With(new Form_022_LevelPage());
}
