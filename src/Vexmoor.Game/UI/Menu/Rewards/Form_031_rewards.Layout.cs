/*
 * Builds the node tree of the rewards pop-up, whose node names are the contract with the class's
 * other part: it binds "Mask", "SingleItem", "ItemGird" and "item_0" by these exact strings.
 */
namespace Vexmoor.UI.Menu.Rewards;

public sealed partial class Form_031_rewards
{
    public static Node Build() => Kit.Form(
        new Node("Mask").Stretched().With(new ColorBox(Palette.Dim.WithAlpha(0.9f))).With(new Button { Animates = false }),
        new Node("Effect").Containing(Kit.Rays(1500).Faded(0.55f), Kit.Glow(950, Palette.Gold.WithAlpha(0.5f))),
        Kit.Confetti(),
        Kit.Ribbon("rewards.title").At(0, 520).PoppingIn(),
        new Node("SingleItem").Containing(Kit.Reward("ImageIcon", "TextCount", size: 360).Named("item_0")),
        Kit.Grid(columns: 3, gap: 30).Named("ItemGird"),
        Kit.Sparkles(800, 640),
        Kit.Label("rewards.continue", TextStyles.Light).At(0, -560).Pulsing());

    /// <summary>
    /// Uses the same child names as the single reward, so Present can fill either one.
    /// </summary>
    static Node GridEntry() => Kit.Plate(Plates.CardGold, 280, 320,
        Kit.Icon(null, 196).Named("ImageIcon").At(0, 40),
        Kit.Text("TextCount", TextStyles.Amount.Sized(66), 240).At(0, -98));
}
