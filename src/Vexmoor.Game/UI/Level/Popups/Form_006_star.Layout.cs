/*
 * Builds the star multiplying popup, with a gauge whose labels come from s_Fields, the table
 * MultipleAt reads. The gauge picture is separate, so changed edges need a matching picture.
 */
namespace Vexmoor.UI.Level.Popups;

public sealed partial class Form_006_star
{
    const float GaugeWidth = 740;

    public static Node Build() => PopupTitledBy("TextLevelNum", behind: Kit.Celebration(), content: Kit.Column(gap: 18,
        Kit.Box(Kit.ContentWidth, 330,
            Kit.Glow(640, Palette.Gold),
            Kit.Sparkles(600, 280),
            Kit.Picture("popups/starfish-happy").Swaying(5).At(-70, 0),
            Kit.Text("TextStarNum", TextStyles.Prize.Sized(120), 260).At(220, -50)),
        Kit.Paragraph("star.hint", lines: 2),
        Gauge(),
        Kit.ButtonWith("ButtonAD", Tone.Ad, Kit.ButtonWidth, Kit.ButtonHeight, Kit.Row(gap: 14,
            Kit.Icon(Icons.Video, 96), Kit.Text("TextAddNum", TextStyles.On(Tone.Ad, 76), 130), Kit.Icon(Icons.Star, 100))),
        Kit.TextButton("ButtonCollect", "chest.collect", Tone.Go, 480, 140)));

    static Node Gauge()
    {
        Node fill = new(), pointer = Kit.Picture("popups/pointer").At(0, -84);
        // Each label sits in the middle of its field, measured from the gauge's centre: the first
        // at (0 + 0.182 - 1) / 2 * 740, about -303. Higher multiples are printed larger, from size
        // 42 for ×2 to 51 for ×5.
        var fields = s_Fields.Select((field, index) =>
            Kit.Text("", TextStyles.Light.Sized(36 + field.Multiple * 3), 80, text: $"×{field.Multiple}")
                .At(((index == 0 ? 0 : s_Fields[index - 1].Edge) + field.Edge - 1) / 2 * GaugeWidth, 4));
        var track = Kit.Box(GaugeWidth, 110, Kit.Picture("popups/gauge"), fill).Containing(fields).Containing(pointer);
        // Disabled as a control, because only the swing in code may move the pointer.
        return Kit.Box(Kit.ContentWidth, 200, track.At(0, 36).Named("SliderADReward").With(new Slider(fill, pointer) { Enabled = false }));
    }
}
