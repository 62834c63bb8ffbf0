/*
 * Connects the panel's buttons to the batch jobs and shows what the jobs report. OnInit binds the
 * nodes that Build named, makes one LevelJobs whose two callbacks write into this form, and adds a
 * button per theme. The imports, the check and the re-save go to Run as routines that yield
 * between steps, while the endless list is written within the click itself. OnOpen clears the
 * inputs, the texts and the preview left by the last visit.
 */
using Vexmoor.Data.Themes;
using Vexmoor.Tiles.Views;

namespace Vexmoor.Tools.Developer;

/// <summary>The developer's panel: it starts the <see cref="LevelJobs"/> and previews the tiles of every theme.</summary>
public sealed partial class DevForm : GameForm
{
    /// <summary>
    /// Each bound falls back on its own when its field holds no number. With only 1700 in the first
    /// field, Check covers 1700-1750 and Resave 1700-3000; with only 1800, Check gets an empty
    /// range and lists nothing.
    /// </summary>
    const int FirstChecked = 1, LastChecked = 1750, FirstResaved = 1000, LastResaved = 3000;

    InputField m_From = null!, m_To = null!;
    Node m_TilesView = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        (m_From, m_To, m_TilesView) = (Bind<InputField>("InputFieldFrom"), Bind<InputField>("InputFieldTo"), Bind("PanelTilesView"));

        var jobs = new LevelJobs(ShowProgress, ShowResult);
        OnClick("ButtonClose", () => Close());
        OnClick("ButtonImportA", () => Run(jobs.ImportSquareGrids()));
        OnClick("ButtonImportB", () => Run(jobs.ImportTileLevels()));
        OnClick("ButtonImportC", () => Run(jobs.ImportBallLists()));
        OnClick("ButtonCheckLevels", () => Run(jobs.Check(IdIn(m_From) ?? FirstChecked, IdIn(m_To) ?? LastChecked)));
        OnClick("ButtonLevelTime", () => Run(jobs.Resave(IdIn(m_From) ?? FirstResaved, IdIn(m_To) ?? LastResaved)));
        OnClick("ButtonLevels4320", jobs.WriteEndlessList);
        OnClick("PanelTilesView", () => m_TilesView.Active = false);
        Bind("Themes").Containing(GameEntry.Theme.ThemeResources.OrderBy(theme => theme.ThemeId)
            .Select(theme => ThemeButton(theme, () => ShowTheme(theme))));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_From.Text, m_To.Text, m_TilesView.Active) = ("", "", false);
        ShowProgress("");
        ShowResult("");
    }

    /// <summary>
    /// Empty text, words and numbers too large for an int give null, which makes the caller take
    /// its default.
    /// </summary>
    static int? IdIn(InputField field) => int.TryParse(field.Text, out int id) ? id : null;

    void ShowProgress(string text) => SetText("TextProgress", text);

    void ShowResult(string text)
    {
        var (label, view) = (Bind<Label>("InputFieldDisplay"), Bind<ScrollView>("Results"));
        label.Text = text;
        // The text has to be set before this, as the height is measured from it. The offset then
        // goes back to 0 so that a new result shows from its start.
        view.Content.Size = view.Content.Size.WithY(label.TextSize.Y);
        view.Offset = 0;
    }

    void ShowTheme(ThemeResource theme)
    {
        m_TilesView.Active = true;
        var board = Bind("TileBoard");
        // The first picture is the colourless ball, which no tile wears.
        Sprite[] faces = [.. theme.TileSpriteList.Skip(1)];
        // Tiles are added but not removed, so the board keeps as many as the largest theme shown
        // so far. After a theme with 12 faces, one with 9 hides the tiles at 9 to 11. The loop
        // ends because Create puts the new tile on the board.
        while (board.Children.Count < faces.Length)
            TileItem.Create(board);
        foreach (var (index, tile) in board.Children.Index())
        {
            tile.Active = index < faces.Length;
            if (tile.Active)
                Dress(tile.Require<TileItem>(), faces[index], theme);
        }
    }

    static void Dress(TileItem tile, Sprite face, ThemeResource theme)
    {
        tile.SetBaseSprite(GameEntry.Theme.GetTileBaseSprite());
        tile.SetSprite(face, theme.TileScale);
    }
}
