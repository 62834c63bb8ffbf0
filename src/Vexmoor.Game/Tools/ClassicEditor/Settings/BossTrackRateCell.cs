using Vexmoor.Data.Levels;
using Vexmoor.Tools.ClassicEditor.Stacks;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;
using static Vexmoor.Tools.Shared.ToolKit;

namespace Vexmoor.Tools.ClassicEditor.Settings;

/// <summary>One thing that may be born on the boss's tracks: its id, its chance and its layers.</summary>
public sealed class BossTrackRateCell(InputField id, InputField rate, LevelEditorBubbleView bubbles) : Component
{
    const float FieldWidth = 330;

    public LevelEditorBubbleView Bubbles => bubbles;

    /// <param name="add">What the button does of the row that new ones are written in; null for a listed row, which it removes.</param>
    public static Node Create(Action? add)
    {
        var row = List();
        row.Containing(
            Kit.Row(2 * Gap,
                Field("InputRateId", "配置ID", out var id, FieldWidth),
                Field("InputRate", "概率", out var rate, FieldWidth),
                add == null
                    ? Button("ButtonRemoveRate", "删除配置", row.Destroy, 276, Tone.Red, RowHeight)
                    : Button("ButtonAddRate", "添加配置", add, 276, Tone.Go, RowHeight)),
            LevelEditorBubbleView.Create(InnerWidth, out var bubbles),
            Kit.Divider(InnerWidth));
        if (add != null)
            bubbles.OnAddBubbleButtonClicked();
        return row.With(new BossTrackRateCell(id, rate, bubbles));
    }

    public void Show(RateOfRandomId entry, List<Grid.GBubble>? layers)
    {
        id.Show(entry.randomId);
        rate.Show(entry.randomPercentage);
        bubbles.SetBubbles(layers);
    }

    /// <summary>False, with an error shown, when the id or the rate is refused.</summary>
    public bool ReadsRate(out RateOfRandomId entry)
    {
        entry = new RateOfRandomId();
        return id.Reads("概率配置ID", int.MinValue, out entry.randomId, "整数")
            && ((LevelJson.TryParseFloat(rate.Text, out entry.randomPercentage) && entry.randomPercentage <= 1)
                || PopLevelEditor.Root.Refuse(rate.Text.Length == 0 ? "概率不能为空" : "概率必须是小于等于1的浮点数"));
    }
}
