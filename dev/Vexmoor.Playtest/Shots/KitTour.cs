/*
 * Builds two sample forms out of Kit parts and photographs each in its own game. Popup and
 * Controls only lay the parts out. Show then fills in what a bare layout lacks, such as slider
 * values, toggle states and label texts, and finds its targets by component type or node name. A
 * part added to either layout is therefore filled in without further code, as long as its name
 * follows the same rules.
 */
namespace Vexmoor.Playtesting;

/// <summary>The parts of the <see cref="Kit"/> side by side, for whoever builds a form or changes the look.</summary>
public sealed class KitTour : IShotTour
{
    const string Word = "LEVEL";

    public void Take(Album album)
    {
        Show(album, "Kit-popup", Popup);
        Show(album, "Kit-controls", Controls);
    }

    /// <summary>
    /// Takes a builder rather than a finished node, so that the parts are made only once the game
    /// has booted.
    /// </summary>
    static void Show(Album album, string name, Func<Node> build)
    {
        using var game = Saves.AtSpinLevel(2).WithCoins(1250).BootLoaded();
        var sample = Kit.Form(LagoonBackdrop.Create(), build()).InPixels().Sorted(SortLayer.UI);
        foreach (var bar in sample.GetAll<Slider>())
            bar.Value = 0.6f;
        // The name alone decides the state: a toggle called Lit is on and any other is off.
        foreach (var toggle in sample.GetAll<Toggle>())
            toggle.IsOn = toggle.Node.Name == "Lit";
        // Empty labels get a short number so that they show up in the picture. Labels directly
        // under an input field are left alone, or the field would look as if someone had typed
        // into it.
        foreach (var label in sample.GetAll<Label>().Where(label => label.Text.Length == 0 && label.Node.Parent!.Get<InputField>() == null))
            label.Text = "25";
        // Only Popup has a slot of this name, and for Controls nothing happens. The slot called
        // Missed stays as it was built.
        sample.Find("Earned")?.Active = true;
        game.Run(1.5f);
        album.Add(game, name);
    }

    static Node Popup() => Kit.Popup(title: Word, close: "ButtonClose", behind: Kit.Celebration(), content: Kit.Column(gap: 26,
        Kit.Row(gap: 10, Kit.StarSlot("Earned", 220), Kit.StarSlot("Missed", 220)),
        Kit.Card(Kit.ContentWidth, 240, Kit.Row(gap: 50, Kit.Reward("", "", Icons.CoinsLarge), Kit.Reward("", "", Icons.Rocket))),
        Kit.ProgressBar("", 640, Tone.Ad, textName: ""),
        Kit.AdButton("", Word),
        Kit.CoinButton("", "", Word),
        Kit.Row(gap: 30, Kit.IconButton("", Icons.Home), Kit.PrimaryButton("", Word, 480)),
        Kit.LinkButton("", Word)));

    /// <summary>
    /// Switches, icon toggles and choices come in twos, one named Lit and one not, so that both
    /// looks stand side by side.
    /// </summary>
    static Node Controls() => Kit.Form(
        Kit.HudBar(
            Kit.CoinCounter().At(-340, 10),
            Kit.ProgressBar("", 400, onWater: true).At(70, 10),
            Kit.IconButton("", Icons.Pause).At(430, 10)),
        Kit.Panel(title: null, Kit.Column(gap: 26,
            Kit.Label(Word, TextStyles.Heading),
            Kit.Row(gap: 30, Kit.Switch("Lit"), Kit.Switch(""), Kit.IconToggle("Lit", Icons.Music), Kit.IconToggle("", Icons.Sound)),
            Kit.Row(gap: 20,
                Kit.Choice("Lit", Kit.Label(Word, TextStyles.Body, 300), 360),
                Kit.Choice("", Kit.Label(Word, TextStyles.Body, 300), 360)),
            Kit.Divider(),
            Kit.Slider("", 600),
            Kit.Row(gap: 20, Kit.Input("", 370, Word), Kit.Dropdown("", 370)),
            Kit.CheckBox("Lit", Word))).At(0, 230),
        Kit.Speech(Kit.Label(Word, TextStyles.Body, 400)).At(0, -380),
        Kit.Row(gap: 50,
            Kit.IconButton("", Icons.Rainbow).Marked(Kit.Badge("")),
            Kit.PictureButton("", Icons.Wheel, Word).Marked(Kit.RedDot("")),
            Kit.RoundButton("", Icons.Plus, Tone.Go),
            Kit.TextButton("", Word, Tone.Purple, 260, 100)).At(0, -620),
        Kit.TappingHand("").At(90, -640));
}
