/*
 * Edits one layer of a cell through dropdowns for its type, colour, direction and pair of taichi
 * colours. Layer translates between those choices and a Grid.GBubble, using the number at the
 * start of each option as the enum value. The type decides which other dropdowns are visible, and
 * picking another type resets them. Awake creates the dropdowns, so Layer works only after it has
 * run.
 */
using Vexmoor.Tools.ClassicEditor.Settings;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;
using static Vexmoor.Tools.Shared.ToolKit;

namespace Vexmoor.Tools.ClassicEditor.Stacks;

/// <summary>A row of a bubble list: one layer of a cell. Each option begins with its id.</summary>
public sealed class LevelEditorBubbleCell(float width) : Component
{
    /// <summary>
    /// The number is cast straight to BubbleType, so the wording may change but the number must
    /// match the enum.
    /// </summary>
    static readonly string[] s_Types =
    [
        "0：普通球", "3：石头", "5：炸弹", "7：横向炸弹", "15：克隆球", "25：火箭", "26：精灵巢", "31：太极球", "110：空气球",
        "4：云", "8：蝙蝠", "14：小精灵", "16：蜘蛛网", "19：猫头鹰", "30：冰块",
    ];

    /// <summary>
    /// The taichi dropdowns skip option 0, so blue, id 3, is at index 3 in the colour list but at
    /// index 2 in theirs. Choices are therefore matched by id, not by index.
    /// </summary>
    static readonly string[] s_Colors = ["0：随机", "1：红", "2：黄", "3：蓝", "4：紫", "5：橙", "6：青", "7：绿"];
    static readonly string[] s_Directions = ["0：左", "1：左上", "2：右上", "3：右", "4：右下", "5：左下", "6：随机"];

    Dropdown m_Type = null!, m_Color = null!, m_Direction = null!, m_LeftColor = null!, m_RightColor = null!;

    public Grid.GBubble Layer
    {
        get
        {
            var layer = new Grid.GBubble
            {
                type = GetSelectionBubbleType(),
                color = GetSelectionColor(),
                rocketDirection = GetSelectionRocketDirection(),
            };
            // The side colours are read for a taichi layer alone; other types leave them unset.
            return layer.type == BubbleType.Taichi
                ? layer with { isTaiChi = true, leftColor = (BubbleColor)IdOf(m_LeftColor), rightColor = (BubbleColor)IdOf(m_RightColor) }
                : layer;
        }
        set
        {
            SetSelectionBubbleType(value.type);
            SetSelectionColor(value.color);
            SetSelectionRocktDirction(value.rocketDirection);
            Choose(m_LeftColor, (int)value.leftColor);
            Choose(m_RightColor, (int)value.rightColor);
        }
    }

    public BubbleType GetSelectionBubbleType() => (BubbleType)IdOf(m_Type);

    public BubbleColor GetSelectionColor() => (BubbleColor)IdOf(m_Color);

    public int GetSelectionRocketDirection() => IdOf(m_Direction);

    /// <summary>
    /// Shows just the dropdowns that the type uses; a bomb, for example, shows none besides the
    /// type.
    /// </summary>
    public void SetSelectionBubbleType(BubbleType type)
    {
        Choose(m_Type, (int)type);
        m_Color.Node.Active = type == BubbleType.Normal;
        m_Direction.Node.Active = type == BubbleType.Rocket;
        m_LeftColor.Node.Active = m_RightColor.Node.Active = type == BubbleType.Taichi;
    }

    public void SetSelectionColor(BubbleColor color) => Choose(m_Color, (int)color);

    public void SetSelectionRocktDirction(int direction) => Choose(m_Direction, direction);

    // The choices that go out of sight start afresh: a cover with a colour left over would repaint the bubble under it.
    public void OnBubbleDropDownValueChanged() =>
        Layer = new Grid.GBubble { type = GetSelectionBubbleType(), leftColor = BubbleColor.RED, rightColor = BubbleColor.YELLOW };

    /// <summary>
    /// LevelEditorBubbleView skips rows whose node is doomed, so a removed layer no longer counts.
    /// </summary>
    public void OnRemoveButtonClicked() => Node.Destroy();

    protected override void Awake()
    {
        // RowHeight is kept free for the remove button. With a width of 1000, a RowHeight of 80
        // and a Gap of 20, the type gets 420, the rest is 460 and each half is 220.
        float typeWidth = 0.42f * width, rest = width - typeWidth - RowHeight - 2 * Gap, half = (rest - Gap) / 2;
        Node.Sized(width, RowHeight).Containing(
            Kit.Row(Gap,
                Dropdown("DropdownType", typeWidth, s_Types, out m_Type),
                Dropdown("DropdownColor", rest, s_Colors, out m_Color),
                Dropdown("DropdownDirection", rest, s_Directions, out m_Direction),
                Dropdown("DropdownLeft", half, s_Colors.Skip(1), out m_LeftColor),
                Dropdown("DropdownRight", half, s_Colors.Skip(1), out m_RightColor)).Pivoted(Anchor.Left).At(Anchor.Left, 0, 0),
            IconButton("ButtonRemoveLayer", Icons.Minus, OnRemoveButtonClicked, Tone.Red).At(Anchor.Right, -RowHeight / 2, 0));
        m_Type.Changed += _ => OnBubbleDropDownValueChanged();
        // Called once by hand to hide the dropdowns that the initial type doesn't use.
        OnBubbleDropDownValueChanged();
    }

    static int IdOf(Dropdown dropdown) => LevelInfoEditor.IdOfOption(dropdown.Options[dropdown.Index]);

    /// <summary>
    /// An id without an option gives index -1.
    /// </summary>
    static void Choose(Dropdown dropdown, int id) => dropdown.Index = LevelInfoEditor.GetIndexFromDropDownById(id, dropdown);
}
