/*
 * Lays out the home screen: the level map between a top bar and a dock, with chest meters, two
 * folding side trays and the start button. The sizes of the bars decide how much room the map
 * gets. The node names are what the other half of the class uses to attach clicks, toggles and red
 * dots, so a name changed here must change there too.
 */
using Vexmoor.UI.Menu.Map;

namespace Vexmoor.UI.Menu.Home;

public sealed partial class Form_017_entry
{
    /// <summary>
    /// DockLine is the height above the bottom edge from which the dock's buttons are placed.
    /// </summary>
    const float TopBarHeight = 200, DockHeight = 310, DockLine = 194;

    /// <summary>How far the map reaches under each bar, so that no cut edge shows.</summary>
    const float MapTuck = 30;

    /// <summary>
    /// The map takes the height left between the bars plus a tuck at each end: on a screen 1920
    /// high, 1920 - 200 - 310 + 60 = 1470. It sits (310 - 200) / 2 = 55 above the middle, because
    /// the dock is taller than the top bar. The map comes first so that the bars cover its edges,
    /// and the black cover comes last so that it can hide everything.
    /// </summary>
    public static Node Build() => Kit.Form(
        LevelMapView.Build(Screen.Height - TopBarHeight - DockHeight + 2 * MapTuck).At(0, (DockHeight - TopBarHeight) / 2),
        Kit.Box(330, 170).With(new ColorBox(Palette.Deep, cornerRadius: 48)).With(new Blocker()).At(Anchor.Top, 0, -240),
        Kit.HudBar(
            ChestMeter.Build(isStarChest: true).At(-172, 6),
            ChestMeter.Build(isStarChest: false).At(196, 6),
            Kit.IconButton("ButtonReturn", Icons.Back, size: 128).At(Anchor.Left, 84, 10),
            Kit.IconButton("ButtonSetting", Icons.Settings, size: 128).At(Anchor.Right, -84, 10)),
        Kit.CoinCounter(width: 270).At(Anchor.Top, 10, -270),
        SideGroup("Left", Icons.Calendar, Kit.RedDot("ImageLeftGroupSpot"),
            Entry("ButtonDailyReward", Icons.Calendar, "home.checkin").Marked(Kit.RedDot("ImageDailyRewardSpot")),
            Entry("ButtonDailyGoals", Icons.Goals, "home.goals").Marked(Kit.RedDot("ImageDailyGoalsSpot"))).At(Anchor.TopLeft, 98, -326),
        SideGroup("Right", Icons.Gift, null,
            Entry("ButtonSpinWheel", Icons.Wheel, "home.wheel"),
            Entry("ButtonFree", "chests/ad-closed", "home.free")).At(Anchor.TopRight, -98, -326),
        Kit.RoundButton("ButtonShare", Icons.Share, size: 116).At(Anchor.BottomRight, -84, DockHeight + 84),
        Kit.Picture("map/dock").At(Anchor.Bottom, 0, 0).With(new Blocker()),
        DockButton("ButtonLevels", "map/icon-levels", "home.levels").At(Anchor.Bottom, -410, DockLine + 14),
        DockButton("ButtonThemes", Icons.Aquarium, "home.fish").At(Anchor.Bottom, 410, DockLine + 14),
        Kit.ButtonWith("ButtonStart", Tone.Go, 600, 196, Kit.Row(gap: 0,
            Kit.Icon(Icons.Play, 96),
            Kit.Text("TextCurLevel", TextStyles.On(Tone.Go, 70), 470))).At(Anchor.Bottom, 0, DockLine + 10).Pulsing(0.02f),
        Kit.Cover("ImageBlack", Color.Black));

    /// <summary>A round toggle from which a tray of entries hangs while it is on.</summary>
    static Node SideGroup(string side, string icon, Node? mark, Node first, Node second)
    {
        const float Size = 140;
        Node Face(string sign, float size) => Kit.Icon("ui/round-purple", Size).Containing(Kit.Icon(sign, size).At(0, 6));
        // The mark hangs on the folded face, where it stands in for the entries' own dots while
        // the tray hides them. The right side passes null and gets none.
        var folded = Face(icon, 92).Containing(Kit.Icon(Icons.Down, 46).At(0, -62), mark?.At(Anchor.TopRight, -22, -20));
        // FoldsAway pairs the tray and the toggle by these two names. The pivot at the top lets
        // the tray hang down from the toggle and grow from there.
        return new Node().Containing(
            Kit.Plate(Plates.CardDark, 180, 490, first.At(0, 76), second.At(0, -122)).Named($"{side}Group").Pivoted(Anchor.Top).PoppingIn(),
            Kit.Toggle($"Toggle{side}Group", Face(Icons.Up, 76), folded));
    }

    static Node Entry(string name, string sprite, string key) => Kit.PictureButton(name, sprite, key, size: 130);

    static Node DockButton(string name, string sprite, string key) => Kit.PictureButton(name, sprite, key, size: 160);
}
