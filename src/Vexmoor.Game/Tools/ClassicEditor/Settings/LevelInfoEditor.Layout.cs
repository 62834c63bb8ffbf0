/*
 * Builds the controls of the level settings panel and stores each one in a field, so that the code
 * that loads, saves and tries a level can reach it. BuildBar makes the bar with the level ID and
 * the file buttons, while Awake makes the scrolling card of settings. The sections for the bird
 * and boss modes are built along with the common fields but start hidden, and a change of the mode
 * dropdown calls ShowMode. The control fields are null until the method that builds them has run.
 */
using Vexmoor.Classic.Field;
using Vexmoor.Tools.ClassicEditor.Map;
using static Vexmoor.Tools.Shared.ToolKit;

namespace Vexmoor.Tools.ClassicEditor.Settings;

public sealed partial class LevelInfoEditor
{
    /// <summary>
    /// Two halves and the 2 * Gap that Pair puts between them fill InnerWidth exactly.
    /// </summary>
    const float Half = (InnerWidth - 2 * Gap) / 2, ChoiceWidth = 310, BarButtonWidth = 150, BarButtonHeight = 92;

    /// <summary>
    /// BuildBar sets m_PlayText, m_FileRow and m_LevelId; Awake sets the other controls.
    /// </summary>
    Label m_PlayText = null!;
    Dropdown m_Mode = null!, m_ColorCount = null!;
    Node m_FileRow = null!, m_BirdBar = null!, m_BossBar = null!, m_RateRows = null!;
    InputField m_LevelId = null!, m_Moves = null!, m_Star1 = null!, m_Star2 = null!, m_Star3 = null!, m_Energy = null!, m_LoopRows = null!;
    InputField m_FairyRow = null!, m_FairyCount = null!, m_Queue = null!, m_BirdRow = null!, m_BirdCount = null!, m_BirdTarget = null!;
    InputField m_BossLife = null!, m_FairyMin = null!, m_FairyMax = null!, m_TrackLength = null!;
    BossTrackRateCell m_NewRate = null!;

    /// <summary>The bar along the top of the editor, which stays whatever page is shown.</summary>
    public Node BuildBar(Action close) => Kit.HudBar(
        Kit.Text("", TextStyles.Light, text: "经典关卡编辑器").At(0, 66),
        IconButton("ButtonClose", Icons.Close, close, Tone.Red, 80).At(480, 66),
        Kit.Row(Gap,
            Kit.Text("", TextStyles.HudCaption, 130, text: "关卡ID"),
            Input("InputLevelId", 150, out m_LevelId),
            Button("ButtonGo", "加载", OnGoButtonClicked, BarButtonWidth, height: BarButtonHeight),
            Button("ButtonSave", "保存", OnSaveButtonClicked, BarButtonWidth, Tone.Go, BarButtonHeight),
            Button("ButtonCommit", "提交", OnCommitButtonClicked, BarButtonWidth, Tone.Ad, BarButtonHeight))
            .At(-131, -36).Keep(out m_FileRow),
        Button("ButtonPlay", "开始试玩", OnPlayButtonClicked, 240, Tone.Purple, BarButtonHeight).At(400, -36).Having(out m_PlayText));

    protected override void Awake()
    {
        const float Margin = 30;
        Node.Containing(Card(PopLevelEditor.PageHeight, Kit.Scroll("Fields", InnerWidth, PopLevelEditor.PageHeight - 2 * Margin,
            List(CommonFields(), BirdFields().Hidden().Keep(out m_BirdBar), BossFields().Hidden().Keep(out m_BossBar)))));
        m_Mode.Changed += _ => ShowMode();
        // Each queue button appends a number and a comma, so the text must be free to grow.
        m_Queue.MaxLength = int.MaxValue;
    }

    static Node Pair(Node left, Node? right = null) => Kit.Row(2 * Gap, left, right);

    /// <summary>
    /// The caption takes what the dropdown and one gap leave of Half. Each option must begin with
    /// its number and a full-width colon, because IdOfOption parses the text before that colon.
    /// </summary>
    static Node Pick(string name, string text, IEnumerable<string> options, out Dropdown dropdown) =>
        Kit.Row(Gap, Words(text, Half - ChoiceWidth - Gap), Dropdown(name, ChoiceWidth, options, out dropdown));

    /// <summary>
    /// Both colour bounds are included, hence the + 1: bounds of 3 and 5 would give 5 - 3 + 1 = 3
    /// options. The queue input is wide enough to start at Half - ChoiceWidth, level with the
    /// dropdown above, and the empty box moves the queue buttons to the same edge.
    /// </summary>
    Node CommonFields() => List(
        Pair(Pick("DropdownMode", "关卡模式", ["0：消除全部", "1：护送幽灵", "2：解救猫头鹰", "3：Boss"], out m_Mode),
            Pick("DropdownColors", "颜色数量", Enumerable.Range(FewestColors, MostColors - FewestColors + 1).Select(count => $"{count}：{count}种颜色"), out m_ColorCount)),
        Pair(Field("InputMoves", "步数", out m_Moves), Field("InputStar1", "一星得分", out m_Star1)),
        Pair(Field("InputEnergy", "水晶球点数", out m_Energy), Field("InputStar2", "二星得分", out m_Star2)),
        Pair(Field("InputLoopRows", "循环行数", out m_LoopRows), Field("InputStar3", "三星得分", out m_Star3)),
        Pair(Field("InputFairyRow", "小精灵每r行", out m_FairyRow), Field("InputFairyCount", "小精灵分布n个", out m_FairyCount)),
        Field("InputQueue", "发射顺序", out m_Queue, InnerWidth, InnerWidth - Half + ChoiceWidth),
        Kit.Row(Gap, Kit.Box(Half - ChoiceWidth - Gap, 0),
            Kit.Row(2 * Gap, ColorManager.PlayColors.Select(color => (int)color).Prepend(0).Select(QueueButton))));

    /// <summary>
    /// Colour 0 stands for a random bubble. A press appends the number to the queue: 3 turns "1,2"
    /// into "1,2,3", and an empty queue into "3".
    /// </summary>
    Node QueueButton(int color)
    {
        const float Size = 80;
        var node = (color == 0 ? LevelMapGridSlot.RandomBubble(Size) : Kit.Icon($"classic/NormalBubble{color}", Size))
            .Containing(Kit.Text("", TextStyles.Small.Sized(28), 40, text: $"{color}").At(28, -24)).Pressable($"ButtonQueue{color}");
        node.Require<Button>().AddClickListener(OnPopQueueButtonsClicked, color);
        return node;
    }

    Node BirdFields() => List(
        Heading("猫头鹰"),
        Pair(Field("InputBirdRow", "猫头鹰每r行", out m_BirdRow), Field("InputBirdCount", "猫头鹰分布n个", out m_BirdCount)),
        Field("InputBirdTarget", "猫头鹰数量", out m_BirdTarget));

    /// <summary>
    /// NewRate is an entry form, not part of the list: its add button passes the values to
    /// AddRateRow once the rate reads correctly. The list below it starts empty.
    /// </summary>
    Node BossFields() => List(
        Heading("Boss"),
        Pair(Field("InputBossLife", "Boss生命", out m_BossLife), Field("InputTrackLength", "轨道最小长度", out m_TrackLength)),
        Pair(Field("InputFairyMin", "小精灵最小数量", out m_FairyMin), Field("InputFairyMax", "小精灵最大数量", out m_FairyMax)),
        Heading("新的概率配置"),
        BossTrackRateCell.Create(OnTrackRateListAddButtonClicked).Named("NewRate").Having(out m_NewRate),
        Heading("轨道出球概率"),
        List().Keep(out m_RateRows));
}
