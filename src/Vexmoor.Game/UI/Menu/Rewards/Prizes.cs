using Vexmoor.Data.Items;

namespace Vexmoor.UI.Menu.Rewards;

/// <summary>Pictures of what can be won.</summary>
public static class Prizes
{
    const int HandfulOfCoins = 50, HeapOfCoins = 100, SackOfCoins = 150;

    /// <summary>The item's icon; for coins, a pile that grows with the sum.</summary>
    public static Sprite? PictureOf(int itemId, int count) => itemId != (int)ItemId.Coins
        ? GameEntry.Item.GetItemResourceData(itemId)?.Icon
        : Sprite.Get(count switch { >= SackOfCoins => Icons.CoinsLarge, >= HeapOfCoins => Icons.CoinsMedium, >= HandfulOfCoins => Icons.CoinsSmall, _ => Icons.Coin });

    /// <summary>A picture named "ImageItemIcon" over an amount named "TextItemCount".</summary>
    public static Node Show(int itemId, int count, float size) => Kit.Reward("ImageItemIcon", "TextItemCount", size: size).Showing(itemId, count);

    public static Node Showing(this Node prize, int itemId, int count)
    {
        prize.Require<Image>("ImageItemIcon").Sprite = PictureOf(itemId, count);
        prize.Require<Label>("TextItemCount").Text = $"+{count}";
        return prize;
    }
}
