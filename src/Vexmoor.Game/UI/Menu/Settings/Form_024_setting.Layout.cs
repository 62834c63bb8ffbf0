/*
 * Lays out the settings pop-up from rows of switches, a grid of languages and buttons. The button
 * names and the keys in s_Languages are what OnInit looks up to attach its handlers, so both sides
 * must change together, whereas the four switches carry their own behaviour as components.
 */
namespace Vexmoor.UI.Menu.Settings;

public sealed partial class Form_024_setting
{
    public static Node Build() => Kit.Popup("settings.title", close: "ButtonClose", y: 20, content: Kit.Column(gap: 18,
        Kit.Row(gap: 0,
            Switch(new ToggleMusic(), Icons.Music, "settings.music"),
            Switch(new ToggleSound(), Icons.Sound, "settings.sound"),
            Switch(new ToggleVibrate(), Icons.Vibrate, "settings.vibrate"),
            Switch(new ToggleFishShow(), Icons.Fish, "home.fish")),
        Kit.Divider(),
        Kit.Label("settings.language", TextStyles.Body),
        Kit.Grid(columns: 3, gap: 10, s_Languages.Select(choice =>
            Kit.Choice(choice.Key, Kit.Text("", TextStyles.Body.Sized(38), 216, text: choice.Name), 246, 88))),
        Kit.Divider(),
        Kit.TextButton("ButtonGamePlay", "howto.title", Tone.Go, 620, 136, Icons.Help),
        Kit.Row(gap: 20,
            Kit.TextButton("ButtonShare", "settings.share", Tone.Plain, 400, 124, Icons.Share),
            Kit.TextButton("ButtonContact", "settings.contact", Tone.Plain, 400, 124, Icons.Edit)),
        Kit.Row(gap: 20, Kit.LinkButton("ButtonPrivacy", "accept.privacy", 400), Kit.LinkButton("ButtonTerms", "accept.terms", 400))));

    /// <summary>
    /// The node takes the name of the setting's class, such as "ToggleMusic", so renaming a class
    /// renames its node. The setting goes on the toggle's own node because its Awake requires a
    /// Toggle there.
    /// </summary>
    static Node Switch(SettingToggle setting, string icon, string key) =>
        Kit.Column(gap: 2, Kit.IconToggle(setting.GetType().Name, icon).With(setting), Kit.Label(key, TextStyles.Caption, 190));
}
