/*
 * Builds the panel's controls and fixes its measures: the scrolling map above, and below it the
 * buttons with one of two tool panels. The building methods also fill the fields that the rest of
 * the class uses, so nothing else here may run before Awake. The normal panel starts visible and
 * the boss panel hidden; IsBossLevel swaps them when a level is loaded.
 */
using Vexmoor.Tools.ClassicEditor.Stacks;
using static Vexmoor.Tools.Shared.ToolKit;

namespace Vexmoor.Tools.ClassicEditor.Map;

public sealed partial class LevelMapEditor
{
    // The map is measured at 88 points to a unit of the field, and drawn larger.
    const float PointsPerUnit = 88, RowPoints = 38.1f, MarginPoints = 52.7f, Zoom = 1.8f;
    /// <summary>
    /// The map gets the height of the page that the tools and one gap leave over.
    /// </summary>
    const float ToolsHeight = 430, PanelHeight = 280, MapHeight = PopLevelEditor.PageHeight - ToolsHeight - Gap;
    const float ViewHeight = MapHeight - 2 * Gap;

    Node gridsContainer = null!, mapViewContent = null!, bossTrackViewContent = null!;
    Node normalLevelBubbleConfigPanel = null!, bossLevelBubbleConfigPanel = null!;
    LevelEditorBubbleView configBubbleView = null!;
    InputField newEmptyGridXInputField = null!, newEmptyGridYInputField = null!;
    Toggle bossBubbleToggle = null!, bossTrackHeadToggle = null!, bossTrackNodeToggle = null!;
    ScrollView m_MapView = null!;

    protected override void Awake()
    {
        Node.Containing(Kit.Column(Gap,
            Kit.Plate(Plates.CardDark, CardWidth, MapHeight,
                Kit.Scroll("MapView", CardWidth, ViewHeight, MapContent()).Having(out m_MapView)),
            Card(ToolsHeight, Kit.Column(Gap, Actions(), NormalPanel(), BossPanel().Hidden()))));
        // The toggles exist only once BossPanel has run, so this has to follow the building above.
        MakeExclusive(bossBubbleToggle, bossTrackHeadToggle, bossTrackNodeToggle);
        // Acts as if the brush's own add button had been clicked once, so that it does not start
        // out untouched.
        configBubbleView.OnAddBubbleButtonClicked();
    }

    /// <summary>
    /// Ten rows give (10 * 38.1 + 52.7) * 1.8, about 781 points. RefreshEmptySlots calls this
    /// whenever the slots may reach further down.
    /// </summary>
    void FitContent(int rows) => mapViewContent.Size = new Vector2(CardWidth, (rows * RowPoints + MarginPoints) * Zoom);

    Node MapContent()
    {
        // It reaches a whole window past the content, for the room under a short map.
        var background = new Node("MapBackground").Stretched(0, 0, 0, -ViewHeight);
        // A click on the map beside the slots drops the selection.
        background.Add(new PointerArea()).Clicked += _ => OnAnyWhereClicked();
        // Slots are placed in units of the field, so the container scales them up: 88 * 1.8 makes
        // 158.4 points to a unit.
        gridsContainer = new Node("Slots").At(Anchor.Top, 0, -2 * Gap).Scaled(PointsPerUnit * Zoom);
        // The height stays 0 until FitContent knows the number of rows.
        return mapViewContent = Kit.Box(CardWidth, 0, background, gridsContainer);
    }

    Node Actions() => Kit.Row(Gap,
        Button("ButtonAdd", "添加", OnAddBubbleButtonClicked, 180, Tone.Go),
        Button("ButtonRemove", "删除", OnRemoveBubbleButtonClicked, 180, Tone.Red),
        Kit.Space(24),
        Field("InputColumn", "X", out newEmptyGridXInputField, 150, 110),
        Field("InputRow", "Y", out newEmptyGridYInputField, 150, 110),
        Button("ButtonNewSlot", "新建空白格", OnNewEmptyGridButtonClicked, 240));

    Node NormalPanel() => normalLevelBubbleConfigPanel =
        Kit.Scroll("Brush", InnerWidth, PanelHeight, LevelEditorBubbleView.Create(InnerWidth, out configBubbleView));

    Node BossPanel()
    {
        // The choices take the width beside the track list, and the scrolling part of that list
        // gets 280 - 64 = 216 points under its heading.
        const float ListWidth = LevelEditorBossTrackCell.Width, ChoiceWidth = InnerWidth - ListWidth - 2 * Gap, HeadingRoom = 64;
        return bossLevelBubbleConfigPanel = Kit.Row(2 * Gap,
            Kit.Box(ListWidth, PanelHeight, List(
                Heading("Boss轨道", ListWidth),
                Kit.Scroll("Tracks", ListWidth, PanelHeight - HeadingRoom, List().Keep(out bossTrackViewContent)))),
            List(
                Choice("ToggleBossBubble", "Boss球", ChoiceWidth, out bossBubbleToggle),
                Choice("ToggleTrackHead", "轨道起点", ChoiceWidth, out bossTrackHeadToggle),
                Choice("ToggleTrackNode", "轨道节点", ChoiceWidth, out bossTrackNodeToggle)));
    }
}
