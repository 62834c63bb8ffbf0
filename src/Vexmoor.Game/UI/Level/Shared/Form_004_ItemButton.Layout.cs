/*
 * Builds an item's button as a stack whose order is the drawing order: glow, plain face, optional
 * gauge, the in-use and grey faces, icon and lock. The state layers and both corner marks start
 * hidden, and the component added last switches them by name, so names must match its Awake.
 */
namespace Vexmoor.UI.Level.Shared;

public sealed partial class Form_004_ItemButton
{
    /// <summary>
    /// Also sets the height of the HUD's bottom row, so a change here moves that row and the line
    /// above it.
    /// </summary>
    public const float Size = 134;

    /// <summary>
    /// Shared by the plus sign and the stock badge, so that both marks shrink alike.
    /// </summary>
    const float MarkScale = 0.84f;

    /// <param name="gauge">Drawn over the button's face and under its icon.</param>
    public static Node Create(LevelItem item, bool isGuideButton = false, Node? gauge = null) => Kit.Box(Size, Size,
            new Node("GaugeFull").Containing(Kit.Glow(300, Palette.Gold), Kit.Rays(330), Kit.Sparkles(Size, Size).Sorted(1)).Hidden(),
            Face(Tone.Plain),
            gauge,
            Face(Tone.Go).Containing(Kit.Sparkles(Size, Size).Sorted(1)).Named("UsingItem").Hidden(),
            Face(Tone.Grey).Named("Gray").Hidden(),
            Kit.Icon(item.Icon, Size * 0.7f).At(0, 8),
            Kit.Icon(Icons.Lock, 62).Named("Lock").At(Anchor.TopRight, -18, -18).Hidden())
        .Marked(Kit.Plate(Plates.BadgeGreen, 68, 68, Kit.Icon(Icons.Plus, 40).At(0, 2)).Scaled(MarkScale).Named("Plus").Hidden())
        .Marked(Kit.Badge("TextCount").Scaled(MarkScale).Named("ImageNum").Hidden())
        .Named(item.ButtonKey)
        .With(new Button { Colors = new ButtonColors { Disabled = Color.Grey(0.78f) } })
        .With(new Form_004_ItemButton((int)item.Id, isGuideButton));

    /// <summary>The button's body in a tone.</summary>
    public static Node Face(Tone tone) => Kit.Plate(Kit.ButtonSprite(tone), Size, Size);
}
