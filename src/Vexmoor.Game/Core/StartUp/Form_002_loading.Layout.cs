namespace Vexmoor.Core.StartUp;

public sealed partial class Form_002_loading
{
    public static Node Build() => Kit.Form(
        LagoonBackdrop.Create(),
        Kit.Rays(1300).Faded(0.22f).At(0, 640),
        Kit.Picture("brand/logo").Floating().At(0, 640),
        Kit.Sparkles(940, 340).At(0, 640),
        Kit.ProgressBar("SliderProgress", 800, onWater: true, height: 64).At(0, -420),
        Kit.Label("loading.caption", TextStyles.Light).Named("TextProgress").At(0, -330),
        Kit.Column(gap: 40,
            Kit.Label("loading.choose", TextStyles.Light.Sized(60)).PoppingIn(),
            ModeCard("btnVornet", "TextKelsitLevel", "spin", Tone.Purple).PoppingIn(0.08f),
            ModeCard("btnKelsit", "TextVornetLevel", "classic", Tone.Plain).PoppingIn(0.2f)).Named("ShowMenu").At(0, -150),
        Kit.Cover("ImageBlack", Color.Black));

    static Node ModeCard(string name, string levelName, string mode, Tone tone)
    {
        const float TextWidth = 400;
        return Kit.Plate(Plates.Panel, Kit.PanelWidth, 490,
            Kit.Plate(Plates.CardBlue, 380, 380, Kit.Icon($"brand/mode-{mode}", 350).At(0, 4).Swaying(mode == "spin" ? 14 : 0, period: 5))
                .At(-222, 12),
            Kit.Column(gap: 10,
                Kit.Label($"loading.{mode}", TextStyles.On(tone, 84), TextWidth),
                Kit.Label($"loading.{mode}.hint", TextStyles.Caption, TextWidth, lines: 2),
                Kit.Space(2),
                Kit.Plate(Kit.ButtonSprite(Tone.Go), TextWidth, 136, Kit.Row(gap: 0,
                    Kit.Icon(Icons.Play, 64),
                    Kit.Text(levelName, TextStyles.On(Tone.Go, 50), TextWidth - 120)).At(0, 8))).At(198, 12))
            .Pressable(name);
    }
}
