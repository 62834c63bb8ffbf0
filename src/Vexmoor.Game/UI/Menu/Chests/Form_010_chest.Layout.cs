/*
 * Lays out the free chest's popup. The amounts shown come from the same Coins and Boosters
 * constants that Grant pays out, so the text and the payment stay equal.
 */
namespace Vexmoor.UI.Menu.Chests;

public sealed partial class Form_010_chest
{
    // A wider panel than most, so that its ribbon holds the long names of a free chest.
    public static Node Build() => Kit.Popup("chest.free", width: Kit.PanelWidth + 100, close: "ButtonClose", content: Kit.Column(gap: 24,
        ChestKit.Showcase(
            ChestKit.Light("ImageLight", 640),
            Kit.Picture("chests/ad-open").At(0, -280),
            Prize("ImageCoins", "TextCoinNum", Icons.CoinsMedium, Coins).Floating(8).At(-220, 170),
            Prize("ImageItem3", "TextItemNum", null, Boosters).Floating(8, period: 2.7f).At(220, 170)),
        Kit.Paragraph("chest.free.hint", lines: 2).Named("TextDesc"),
        Kit.AdButton("ButtonWatch", "chest.watch")));

    /// <summary>
    /// A null icon leaves the picture to OnOpen, which sets it once the booster has been drawn.
    /// </summary>
    static Node Prize(string iconName, string textName, string? icon, int count)
    {
        var prize = Kit.Reward(iconName, textName, icon, size: 190);
        // Coins of 50 reads "+50".
        prize.SetChildText(textName, $"+{count}");
        return prize;
    }
}
