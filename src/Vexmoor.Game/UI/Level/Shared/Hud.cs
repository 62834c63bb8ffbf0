using Vexmoor.Services.Ads;

namespace Vexmoor.UI.Level.Shared;

/// <summary>The parts that the layouts of both in-level screens are made of.</summary>
public static partial class Hud
{
    /// <summary>How far above the top panel's middle its content sits, because of the lip and the shadow.</summary>
    public const float TopLift = 12;

    /// <summary>How far to either side of the middle the offers and the small buttons lie.</summary>
    public const float Flank = 452;

    const float BottomHeight = Form_004_ItemButton.Size;

    /// <summary>The whole screen, back to front. Only its controls take the pointer; the rest is the field's.</summary>
    /// <param name="overlays">The mode's own guides and effects.</param>
    public static Node Form(Node board, Node top, Node bottom, IReadOnlyList<LevelItem> items, params IEnumerable<Node> overlays) => Kit.Form(
        new Node("ImageTopLine").At(Anchor.Top, 0, -Kit.HudHeight),
        new Node("ImageBottomLine").At(Anchor.Bottom, 0, HouseBanner.Height + BottomHeight),
        board,
        top.Sorted(3),
        bottom.Sorted(3),
        new Node("Overlays").Stretched().Sorted(8).Containing(overlays).Containing(items.Select(ItemGuide)).Containing(items.Select(FlyIcon)),
        new Node("OperationMask").Stretched().Sorted(20).With(new Blocker()),
        TestModePanel().Sorted(21));

    /// <summary>The bar with the level's number, the mode's own meters, the player's level and the pause button.</summary>
    public static Node Top(params IEnumerable<Node> meters) => Kit.HudBar(
            // Fills the gap that the bar's bounce would open above it.
            Kit.Box(Screen.Width, 200).With(new ColorBox(Palette.Deep)).At(Anchor.Top, 0, 99),
            Kit.Label("LEVEL", TextStyles.HudCaption, 150).At(-452, TopLift + 50),
            Kit.Text("TextLevel", TextStyles.Large, 150).At(-452, TopLift - 22),
            PlayerLevel().At(322, TopLift + 4),
            Kit.IconButton("ButtonPause", Icons.Pause, size: 132).At(456, TopLift))
        .Containing(meters).Named("Top");

    /// <summary>The row of items between the restart and the skip button, just above the banner's strip.</summary>
    public static Node Bottom(IEnumerable<Node> itemButtons, params IEnumerable<Node> extras) => Kit.Box(0, BottomHeight,
            Kit.Row(gap: 44, itemButtons.Select(button => Kit.Box(button.Size.X, button.Size.Y, button))).Named("BottomLayout"),
            Kit.RoundButton("ButtonRestartLevel", Icons.Restart, size: 104).At(-Flank, 0),
            Kit.RoundButton("ButtonSkipLevel", Icons.Skip, Tone.Purple, size: 104).At(Flank, 0))
        .Containing(extras).Named("Bottom").At(Anchor.Bottom, 0, HouseBanner.Height + BottomHeight / 2);

    /// <summary>The rotating offer on the left, and the cards or the ad chest on the right.</summary>
    public static Node Offers() => new Node("Offers").Containing(
        OfferButton("ButtonWatchAd", Icons.Gift).Marked(Kit.Icon(Icons.Video, 58)).At(-Flank, 0),
        OfferButton("ButtonCard", Icons.Cards).At(-Flank, 0),
        OfferButton("CardChest", Icons.Cards).Marked(Kit.Badge("TextLeftCardCount").Scaled(0.8f)).At(Flank, 0),
        Form_004_ADChest.Create().At(Flank, 0));

    static Node OfferButton(string name, string icon) =>
        Kit.Icon("hud/orb", 128).Containing(Kit.Icon(icon, 88).At(0, 2).Swaying(6)).Pressable(name);

    static Node PlayerLevel() => Kit.Picture("hud/medal").Containing(
        new Node("ImagePlayerExpProgress").With(new Image("hud/medal-ring") { FillMode = FillMode.Radial }),
        Kit.Text("TextPlayerLevel", TextStyles.Light.Sized(42), 58).At(0, 1),
        Kit.Icon(Icons.Crown, 50).At(Anchor.Top, 0, 6));

    static Node FlyIcon(LevelItem item) =>
        new Node(item.FlyIconKey).Containing(Kit.Glow(420), Kit.Icon(item.Icon, 210), Kit.Sparkles(220, 220)).Hidden();

    static Node TestModePanel() => Kit.Plate(Plates.Pill, 660, 100,
            Kit.Label("testplay.title", TextStyles.Small, 280).At(-160, 2),
            Kit.TextButton("ButtonReturnEdit", "testplay.return", Tone.Red, width: 280, height: 88).At(170, 0))
        .Named("TestModePanel").At(Anchor.Top, 0, -Kit.HudHeight - 36).Hidden();
}
