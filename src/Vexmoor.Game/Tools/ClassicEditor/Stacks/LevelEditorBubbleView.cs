using Vexmoor.Classic.Field;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;
using static Vexmoor.Tools.Shared.ToolKit;

namespace Vexmoor.Tools.ClassicEditor.Stacks;

/// <summary>An editable list of the layers of one cell: a base bubble with its covers and creatures.</summary>
public sealed class LevelEditorBubbleView(float width) : Component
{
    const float AddButtonWidth = 220;

    readonly Node m_Rows = List();

    public static Node Create(float width, out LevelEditorBubbleView view) => List().With(view = new LevelEditorBubbleView(width));

    public static bool IsBase(Grid.GBubble layer) => layer.type == BubbleType.Normal || ClassicMapGrid.IsSpecialBubbleType(layer.type);

    public void OnAddBubbleButtonClicked() => AddRow();

    /// <summary>Null, with an error shown, unless exactly one layer is a base bubble.</summary>
    public List<Grid.GBubble>? GetBubbles()
    {
        List<Grid.GBubble> layers = [.. m_Rows.GetAll<LevelEditorBubbleCell>().Where(row => !row.Node.IsDoomed).Select(row => row.Layer)];
        return layers.Count(IsBase) == 1 || PopLevelEditor.Root.Refuse("一个球必须有且只有一个底层泡泡") ? layers : null;
    }

    public void SetBubbles(List<Grid.GBubble>? layers)
    {
        if (layers == null)
            return;
        m_Rows.DestroyChildren();

        // A level file may give a cover alone, which then stands for the bubble of its colour too.
        if (layers.Count > 0 && !layers.Exists(IsBase))
            AddRow().Layer = new Grid.GBubble { color = layers[0].color };
        foreach (var layer in layers)
            AddRow().Layer = layer;
    }

    protected override void Awake() =>
        Node.Containing(m_Rows, Button("ButtonAddLayer", "添加一层", OnAddBubbleButtonClicked, AddButtonWidth, height: RowHeight));

    LevelEditorBubbleCell AddRow() => new Node("Layer", m_Rows).Add(new LevelEditorBubbleCell(width));
}
