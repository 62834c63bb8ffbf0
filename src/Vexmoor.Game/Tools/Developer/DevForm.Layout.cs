/*
 * Builds the node tree of the developer's panel: a header, cards for the imports and the level
 * files, a plate for results, a row for theme buttons and a hidden overlay for tile previews. The
 * builders only lay out and name the nodes; OnInit finds them by those names and attaches the
 * handlers, so a name changed here has to change there too. ThemeButton works differently: OnInit
 * calls it once for each loaded theme and passes the click action in.
 */
using Vexmoor.Data.Themes;
using Vexmoor.Services.Ads;
using Vexmoor.Tiles.Views;
using static Vexmoor.Tools.Shared.ToolKit;

namespace Vexmoor.Tools.Developer;

public sealed partial class DevForm
{
    /// <summary>
    /// Three jobs of 320 and two gaps of 12 make 984, exactly the inner width of a card.
    /// </summary>
    const float JobWidth = 320, ThemeSize = 112, ThemeTileScale = 1.65f, PreviewScale = 3;

    public static Node Build() => Kit.Form(
        Kit.Cover("Shade", Palette.Deep),
        Kit.HudBar(
            Kit.Text("", TextStyles.Large, text: "Developer tools").At(0, 10),
            Kit.CloseButton("ButtonClose").At(Anchor.Right, -100, 10)),
        Kit.Column(2 * Gap, Imports(), LevelFiles(), Results(), Themes()).At(0, (HouseBanner.Height - Kit.HudHeight) / 2),
        TilesView());

    static Node Imports() => Card(250, Kit.Column(Gap,
        Heading("Import"),
        Kit.Row(Gap,
            Job("ButtonImportA", "Import A", "Square grids"),
            Job("ButtonImportB", "Import B", "Tile levels"),
            Job("ButtonImportC", "Import C", "Ball lists"),
            Job("ButtonImportAB", "Import AB", "").Hidden(),
            Job("ButtonImportD", "Import D", "").Hidden())));

    /// <summary>
    /// The notes show the same constants that OnInit falls back on, so label and behaviour change
    /// together. A field is (984 - 24) / 2 = 480 wide, and its input of 280 leaves 480 - 280 - 12 =
    /// 188 for the words.
    /// </summary>
    static Node LevelFiles() => Card(340, Kit.Column(Gap,
        Heading("Level files"),
        Kit.Row(2 * Gap,
            Field("InputFieldFrom", "From level", out _, inputWidth: 280),
            Field("InputFieldTo", "To level", out _, inputWidth: 280)),
        Kit.Row(Gap,
            Job("ButtonCheckLevels", "Check", $"Default {FirstChecked}-{LastChecked}", Tone.Go),
            Job("ButtonLevelTime", "Re-save", $"Default {FirstResaved}-{LastResaved}"),
            Job("ButtonLevels4320", "Endless list", "Shuffled anew", Tone.Ad))));

    static Node Job(string name, string text, string note, Tone tone = Tone.Plain) => Kit.Column(0,
        Button(name, text, null, JobWidth, tone),
        Kit.Text("", TextStyles.Caption.Sized(28), JobWidth, text: note));

    static Node Results()
    {
        const float Height = 620, ListHeight = 490;
        // The box starts without height and the text hangs from its top; ShowResult sets the
        // height of the scrolled content once the text can be measured.
        var lines = Kit.Box(InnerWidth, 0).Named("InputFieldDisplay").At(Anchor.Top, 0, 0)
            .With(new Label("", TextStyles.HudCaption.Sized(32)) { Alignment = Anchor.TopLeft });
        return Kit.Plate(Plates.CardDark, CardWidth, Height, Kit.Column(Gap,
            Kit.Text("TextProgress", TextStyles.Small, InnerWidth).Aligned(Anchor.Left),
            Kit.Scroll("Results", InnerWidth, ListHeight, Kit.Box(InnerWidth, 0, lines))));
    }

    static Node Themes() => Card(240, Kit.Column(Gap, Heading("Themes"), Kit.Row(Gap).Named("Themes")));

    static Node ThemeButton(ThemeResource theme, Action show)
    {
        var button = Kit.Box(ThemeSize, ThemeSize).Pressable($"Theme{theme.ThemeId}");
        var tile = TileItem.Create(button);
        tile.Node.Scaled(ThemeTileScale);
        // Index 1 is the first picture that a tile wears, the same one ShowTheme starts with, so a
        // theme's list must hold at least two.
        Dress(tile, theme.TileSpriteList[1], theme);
        button.Require<Button>().AddClickListener(show);
        return button;
    }

    /// <summary>
    /// The whole overlay is one button, so a click on it closes the preview; ShowTheme turns it on.
    /// </summary>
    static Node TilesView() => Kit.Form(
        new Node().Stretched().With(new ColorBox(Palette.Dim)),
        Kit.Plate(Plates.Panel, 820, 620, Kit.Grid(3, 8).Named("TileBoard").Scaled(PreviewScale).At(0, 8)))
        .Named("PanelTilesView").With(new Button { Animates = false }).Hidden();
}
