/*
 * Lays out the item offer from s_Bundles, so cards, prices and button names follow that array. For
 * the counts 3, 6 and 9 the icons measure 110, 130 and 150 and the prices are 300, 600 and 900.
 * The large picture is ImageItemIcon4, one past the last card, and that number must move if a
 * bundle is added.
 */
namespace Vexmoor.UI.Level.Popups;

public sealed partial class Form_011_item_rew
{
    public static Node Build() => Kit.Popup(title: "", close: "ButtonClose", behind: new Node().Stretched().Containing(Purse("Coin")),
        content: Kit.Column(gap: 22,
            Kit.Picture("popups/porthole").Containing(Kit.Rays(330).Faded(0.5f), Kit.Icon(null, 250).Named("ImageItemIcon4").Floating(8)),
            Kit.Text("TextDesc", TextStyles.Body, lines: 2),
            Kit.Row(gap: 14, s_Bundles.Select(Bundle)),
            Kit.AdButton("ButtonWatch", "item.free")));

    static Node Bundle(int count, int index) => Kit.Card(244, 330,
        Kit.Icon(null, 110 + 20 * index).Named($"ImageItemIcon{index + 1}").At(0, 70),
        Kit.Text("", TextStyles.Amount, 120, text: $"×{count}").At(56, 10),
        Kit.ButtonWith($"ButtonBuy{count}", Tone.Go, 228, 120, Kit.Row(gap: 4,
            Kit.Icon(Icons.Coin, 58), Kit.Text("", TextStyles.On(Tone.Go, 48), 104, text: $"{count * CoinsEach}"))).At(0, -96));
}
