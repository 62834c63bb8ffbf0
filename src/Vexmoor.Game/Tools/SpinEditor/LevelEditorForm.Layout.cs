/*
 * Builds the node tree of the level editor: the board, a card with level, settings and map
 * controls at the top, and a card with layers and brushes at the bottom. The buttons get no action
 * here, and the fields' components are dropped, because the form binds them by name in OnInit and
 * BindFileButtons. Everything sits in the box named "Editor", which lets test play hide it with
 * one switch.
 */
using Vexmoor.Tools.Shared;

namespace Vexmoor.Tools.SpinEditor;

public sealed partial class LevelEditorForm
{
    const float BrushSize = 80, Gap = ToolKit.Gap;

    public static Node Build() => Kit.Form(Kit.Box(Screen.Width, Screen.Height,
        Kit.Box(Screen.Width, Screen.Width + 100).Named("GameBoard").With(new LevelEditorForm_GameBoard()),
        ToolKit.Card(310, Kit.Column(Gap, LevelRow(), SettingsRow(), MapRow())).At(Anchor.Top, 0, -170),
        ToolKit.Card(310, Kit.Column(Gap, LayerRow(), Brushes())).At(Anchor.Bottom, 0, 170)).Named("Editor"));

    /// <summary>
    /// The save button's own caption is empty. Its word is a separate label, "TextSave", so that
    /// SetDirty can find and tint it.
    /// </summary>
    static Node LevelRow() => Kit.Row(Gap,
        ToolKit.IconButton("ButtonPrevLevel", Icons.Left, null),
        Kit.Text("TextLevel", TextStyles.Heading.Sized(48), 150),
        ToolKit.IconButton("ButtonNextLevel", Icons.Right, null),
        ToolKit.IconButton("ButtonSelectLevel", Icons.Grid, null),
        ToolKit.Button("ButtonPlay", "试玩", null, 230, Tone.Go),
        ToolKit.Button("ButtonSave", "", null, 230).Containing(Kit.Text("TextSave", TextStyles.Small, 180, text: "保存").At(0, 5)),
        ToolKit.IconButton("ButtonExit", Icons.Home, null, Tone.Red));

    /// <summary>
    /// The widths add up to 300 + 290 + 330 and two gaps of 24, 968 in all, within the card's 984.
    /// </summary>
    static Node SettingsRow() => Kit.Row(2 * Gap,
        ToolKit.Field("InputFieldRandomTypes", "随机颜色数", out _, 300, 110),
        ToolKit.Field("InputFieldGoodTime", "最佳时间", out _, 290, 130),
        Kit.Dropdown("DropdownThemes", 330, ToolKit.RowHeight));

    /// <summary>
    /// Four buttons of 234 and three gaps of 12 take 972 of the card's 984.
    /// </summary>
    static Node MapRow() => Kit.Row(Gap,
        ToolKit.Button("BtnOpen", "打开地图", null, 234),
        ToolKit.Button("BtnSaveMap", "保存地图", null, 234),
        ToolKit.Button("ButtonImport", "导入 A", null, 234),
        ToolKit.Button("ButtonImportB", "导入 B", null, 234));

    static Node LayerRow() => Kit.Row(Gap,
        ToolKit.IconButton("ButtonPrevLayer", Icons.Left, null),
        Kit.Text("TextCurrentLayer", ToolKit.Body, 240),
        ToolKit.IconButton("ButtonNextLayer", Icons.Right, null),
        Kit.Space(60),
        Kit.Text("TextTotalTiles", TextStyles.Small, 420));

    /// <summary>
    /// The frame is 12 larger than a brush, so a rim of it shows round the chosen one; OnUpdate
    /// moves it there.
    /// </summary>
    static Node Brushes() => Kit.Box(ToolKit.InnerWidth, 2 * BrushSize + 2 * Gap,
        Kit.Box(BrushSize + Gap, BrushSize + Gap).Named("SelBrushFrame").With(new ColorBox(Palette.Sea, cornerRadius: 22)),
        Kit.Grid(10, 18, SpinBrush.All.Select(Brush)).Named("BrushContainer"));

    // Ice and the question mark are too pale for the card alone.
    static Node Brush(SpinBrush brush)
    {
        var item = LevelEditorTileItem.Create(BrushName(brush), BrushSize);
        item.Base.Faded(0.7f).Require<Image>().Color = Palette.Abyss;
        return item.Node.With(new Button());
    }

    /// <summary>
    /// Building, click handlers, sprites and the frame all find a brush by this name, so no two
    /// brushes may share a TileId.
    /// </summary>
    static string BrushName(SpinBrush brush) => $"Brush{brush.TileId}";
}
