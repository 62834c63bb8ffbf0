/*
 * Lays out the pause menu under a fixed title, so the level's name goes into a TextLevel label
 * within the content. LevelExitPopup fills that label and wires ButtonHome, ButtonRestart and
 * ButtonClose by name; the large continue button is ButtonClose, because going on only means
 * closing.
 */
namespace Vexmoor.UI.Level.Popups;

public sealed partial class Form_009_pause
{
    public static Node Build() => Kit.Popup("pause.title", Kit.Column(gap: 28,
        Kit.Text("TextLevel", TextStyles.Heading),
        Kit.Card(Kit.ContentWidth, 270, Kit.Row(gap: 0,
            Entry("ButtonGameplay", Icons.Help, "howto.title"),
            Entry("ButtonTheme", Icons.Fish, "home.fish"),
            Entry("ButtonShare", Icons.Share, "settings.share"))),
        Kit.Row(gap: 20,
            Kit.TextButton("ButtonHome", "pause.home", Tone.Plain, 390, 140, Icons.Home),
            Kit.TextButton("ButtonRestart", "pause.restart", Tone.Plain, 390, 140, Icons.Restart)),
        Kit.TextButton("ButtonClose", "pause.continue", Tone.Go, 620, icon: Icons.Play)));

    static Node Entry(string name, string icon, string key) => Kit.Column(gap: 4, Kit.IconButton(name, icon), Kit.Label(key, TextStyles.Caption, 240));
}
