/*
 * Hands out one item for a rewarded ad or a bundle for coins, then closes. OnOpen must run first,
 * since it picks the item that Watch, Buy and Deliver work on. An ad leads to Deliver, while Buy
 * settles the purchase at once and shows it after a short delay.
 */
using Vexmoor.Data.Items;

namespace Vexmoor.UI.Level.Popups;

/// <summary>Offers an item that the player has run out of: one for an ad, or several for coins.</summary>
public sealed partial class Form_011_item_rew : LevelPopup
{
    const int CoinsEach = 100;
    const float DeliverySeconds = 0.5f;

    /// <summary>
    /// The layout builds a card from each count and OnInit wires ButtonBuy plus that count, so both
    /// read this array.
    /// </summary>
    static readonly int[] s_Bundles = [3, 6, 9];

    cfg.Item m_Item = null!;
    /// <summary>
    /// True from a purchase until the next opening, so that a second press during the delay cannot
    /// buy again.
    /// </summary>
    bool m_IsDelivering;

    public sealed class OpenParam
    {
        public int RequiredItemId { get; init; }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OnClick("ButtonClose", () => Close());
        OnClick("ButtonWatch", Watch);
        foreach (int count in s_Bundles)
            OnClick($"ButtonBuy{count}", () => Buy(count));
    }

    /// <summary>
    /// The argument must be an OpenParam whose id has an item config; otherwise this throws. A
    /// missing icon resource only leaves the pictures without a sprite.
    /// </summary>
    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_Item, m_IsDelivering) = (GameEntry.Item.GetItemConfig(((OpenParam)userData!).RequiredItemId)!, false);
        for (int i = 1; i <= s_Bundles.Length + 1; i++)
            Bind<Image>($"ImageItemIcon{i}").Sprite = GameEntry.Item.GetItemResourceData(m_Item.Id)?.Icon;
        SetText("TextTitle", GameEntry.Language.GetString(m_Item.TitleId));
        SetText("TextDesc", GameEntry.Language.GetString(m_Item.DescId));
    }

    void Watch()
    {
        if (GameEntry.AD.IsAdEnabled())
            GameEntry.AD.ShowRewardVideoAd(m_Item.Key, () => Deliver(1, AddItemBy.AD));
        else
            Close();
    }

    void Buy(int count)
    {
        int price = count * CoinsEach;
        if (m_IsDelivering)
            return;
        // Six items cost 600: a purse of exactly 600 passes, 599 gets the denied sound and closes
        // the offer.
        if (Player.Gold < price)
        {
            PlayUISound(Constant.UISound.Denied);
            Close();
            return;
        }

        // The boosters are paid in the change that takes their price; the pause lets the purse count down before they fly.
        m_IsDelivering = true;
        // Purchase returns the action that shows the items; it is kept here and run after
        // DeliverySeconds, just before the form closes.
        var reveal = Player.Purchase(price, Player.CreateItemBag(0, m_Item.Id, count), AddItemBy.SpendGold);
        Services.CreateSDKEventWithoutPostFix("coin_spend_items")
            .SetString("mode", m_Item.Group).SetString("item", m_Item.Key).SetInt("count", count).SetInt("coin", price).Send();
        this.CallDelay(DeliverySeconds, Owe(() =>
        {
            reveal();
            Close();
        }));
    }

    void Deliver(int count, AddItemBy by)
    {
        Player.AddRewards(Player.CreateItemBag(0, m_Item.Id, count), by, showUI: false);
        Close();
    }
}
