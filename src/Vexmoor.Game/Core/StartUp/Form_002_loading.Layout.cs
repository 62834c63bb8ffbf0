/*
 * Builds the title screen's node tree, whose named nodes the rest of the class binds in OnInit and
 * OnOpen, so a name changed here must change there too. Build lays out the backdrop, logo,
 * progress bar, menu and black cover, and leaves the repeated pieces to BobbingBall and ModeCard.
 */
namespace Vexmoor.Core.StartUp;

public sealed partial class Form_002_loading
{
    static readonly string[] s_WaitingBalls = ["red", "yellow", "green", "cyan", "purple"];

    /// <summary>
    /// The balls are contained in TextProgress, so when ShowModes hides the caption they go with
    /// it.
    /// </summary>
    public static Node Build() => Kit.Form(
        LagoonBackdrop.Create(),
        Kit.Rays(1300).Faded(0.22f).At(0, 640),
        Kit.Picture("brand/logo").Floating().At(0, 640),
        Kit.Sparkles(940, 340).At(0, 640),
        Kit.ProgressBar("SliderProgress", 800, onWater: true, height: 64).At(0, -420),
        Kit.Label("loading.caption", TextStyles.Light).Named("TextProgress").At(0, -330)
            .Containing(Kit.Row(gap: 20, s_WaitingBalls.Select(BobbingBall)).At(0, 300)),
        Kit.Column(gap: 40,
            Kit.Label("loading.choose", TextStyles.Light.Sized(60)).PoppingIn(),
            ModeCard("btnVornet", "TextKelsitLevel", "spin", Tone.Purple, sway: 14).PoppingIn(0.08f),
            ModeCard("btnKelsit", "TextVornetLevel", "classic", Tone.Plain).PoppingIn(0.2f)).Named("ShowMenu").At(0, -150),
        Kit.Cover("ImageBlack", Color.Black));

    /// <summary>
    /// The delay grows with the place, from 0 for red to 0.09 * 4 = 0.36 for purple, so the balls
    /// move out of step.
    /// </summary>
    static Node BobbingBall(string color, int place) =>
        Kit.Box(128, 128, Kit.Picture($"balls/{color}").With(new RandomFloat { time = 0.2f, offset = 36, delay = 0.09f * place }));

    /// <summary>
    /// The name is what OnClick binds, and levelName is the label that OnOpen fills with the
    /// level's title.
    /// </summary>
    static Node ModeCard(string name, string levelName, string mode, Tone tone, float sway = 0)
    {
        // The mode's name may reach a little further than the rest, towards the picture.
        const float TextWidth = 400, NameWidth = 440;
        // The level label gets 400 - 120 = 280 of the button's width, which leaves room for the 64
        // wide icon beside it.
        return Kit.Plate(Plates.Panel, Kit.PanelWidth, 490,
            Kit.Plate(Plates.CardBlue, 370, 370, Kit.Icon($"brand/mode-{mode}", 340).At(0, 4).Swaying(sway, period: 5)).At(-218, 12),
            Kit.Column(gap: 10,
                Kit.Label($"loading.{mode}", TextStyles.On(tone, 84), NameWidth),
                Kit.Label($"loading.{mode}.hint", TextStyles.Caption, TextWidth, lines: 2),
                Kit.Space(2),
                Kit.Plate(Kit.ButtonSprite(Tone.Go), TextWidth, 136, Kit.Row(gap: 0,
                    Kit.Icon(Icons.Play, 64),
                    Kit.Text(levelName, TextStyles.On(Tone.Go, 50), TextWidth - 120)).At(0, 8))).At(198, 12))
            .Pressable(name);
    }
}
