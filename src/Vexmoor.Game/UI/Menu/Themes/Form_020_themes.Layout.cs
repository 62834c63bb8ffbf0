/*
 * Builds the look picker: two tabs above two scrolling panels that share one box, with a coin
 * counter on top. The panels lie in the same place, so the form's ShowPanel must keep just one
 * active. The grids start out empty and are filled with cards by the form.
 */
namespace Vexmoor.UI.Menu.Themes;

public sealed partial class Form_020_themes
{
    const float CardsWidth = 860, CardsHeight = 920;

    public static Node Build() => Kit.Popup("themes.title", close: "ButtonClose", width: 980, content: Kit.Column(gap: 20,
        Kit.Row(gap: 16, Tab("ButtonScene", "themes.scenes"), Tab("ButtonThemes", "themes.balls")),
        Kit.Box(CardsWidth, CardsHeight, Cards("PanelScene", "SceneCards"), Cards("PanelThemes", "ThemeCards"))))
        .Containing(Kit.CoinCounter().At(Anchor.Top, 0, -150));

    /// <summary>A golden tab, which the button covers while the other panel is shown.</summary>
    static Node Tab(string name, string key)
    {
        Node Face(string plate) => Kit.Plate(plate, 390, 104, Kit.Label(key, TextStyles.Body, 340).At(0, 3));
        return Kit.Box(390, 104, Face(Plates.CardGold), Face(Plates.CardLight).Pressable(name));
    }

    /// <summary>
    /// The outer name is for switching the panel, the inner one for finding the grid that receives
    /// the cards.
    /// </summary>
    static Node Cards(string panelName, string gridName) =>
        Kit.Scroll(panelName, CardsWidth, CardsHeight, Kit.Column(gap: 0, Kit.Space(24), Kit.Grid(columns: 3, gap: 18).Named(gridName)));
}
