/*
 * Lays out the daily goals popup: a bar with numbered chest marks, a row for each goal, and above
 * them the layer on which a chest is opened. Marks and rows are both counted from s_BarFills,
 * whose first entry is the empty bar and is skipped. The other half of the class finds the nodes
 * by the names given here.
 */
using Vexmoor.UI.Menu.Chests;

namespace Vexmoor.UI.Menu.Daily;

public sealed partial class Form_035_daily_goals
{
    const float BarWidth = 680;

    public static Node Build() => Kit.Popup("goals.title", close: "ButtonClose", content: Kit.Column(gap: 16,
            Kit.Box(Kit.ContentWidth, 270, Kit.FillBar("ImageBarFill", BarWidth, Tone.Ad).At(-36, -84).Containing(s_BarFills.Skip(1).Select(Mark))),
            Kit.Column(gap: 16, s_BarFills.Skip(1).Select((_, index) => DailyGoalItem.Build().Named($"Goal{index}")))))
        .Containing(ChestLayer());

    /// <summary>
    /// The position is measured from the middle of the bar: a fill of 0.43 gives -0.07 * 680 - 10 =
    /// -57.6, and a fill of 1 gives 330.
    /// </summary>
    static Node Mark(float fill, int index) => new Node($"Mark{index}").At((fill - 0.5f) * BarWidth - 10, 0).Containing(
        Kit.Icon("chests/daily-closed", 150).Named("ChestClosed").At(0, 130),
        Kit.Icon("chests/daily-open", 158).Named("ChestOpen").At(0, 148),
        Kit.Icon(Icons.Down, 40).Tinted(Palette.Sand).At(0, 56),
        Kit.Icon(Icons.Down, 40).Tinted(Palette.Green).At(0, 56).Named("ArrowActive"),
        Kit.Icon("ui/round-grey", 78),
        Kit.Icon("ui/round-go", 78).Named("NumberActive"),
        Kit.Text("", TextStyles.Small.Sized(42), 60, text: $"{index + 1}").At(0, 4));

    /// <summary>
    /// The closed and the open chest share one place here, and ShowChest decides which set of nodes
    /// is seen.
    /// </summary>
    static Node ChestLayer() => Kit.Overlay(
        ChestKit.Light("ImageSunLight", 1100).At(0, 160),
        Kit.Picture("chests/daily-closed").Swaying(4, period: 0.9f).Scaled(1.3f).At(0, -120).Named("ImageBigChestClosed"),
        Kit.Picture("chests/daily-open").Scaled(1.3f).At(0, -120).Named("ImageBigChestOpen"),
        Kit.Reward("ImageCoin", "TextItemNum", Icons.CoinsMedium, size: 260).PoppingIn().At(0, 500).Named("Prize"),
        ChestKit.Offer().At(0, -380),
        Kit.PrimaryButton("ButtonHideBigChest", "goals.continue").At(0, -300)).Named("LayerOpenChest");
}
