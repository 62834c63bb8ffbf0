/*
 * Offers a fixed sum of coins and one random booster for watching an ad. OnOpen draws the booster
 * into m_ItemId, which serves both the picture and Grant, so the player gets what was shown. Grant
 * pays, fires an event and closes; Decline closes without paying.
 */
using Vexmoor.Data.Items;
using Vexmoor.Services.Sdk;

namespace Vexmoor.UI.Menu.Chests;

/// <summary>The chest that opens for watching an ad: coins and one booster.</summary>
public sealed partial class Form_010_chest : GameForm
{
    const int Coins = 50, Boosters = 1;

    OpenParam? m_OpenParam;
    int m_ItemId;

    public sealed record OpenParam(Action? OnClose = null);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OnClick("ButtonClose", Decline);
        OnClick("ButtonWatch", () =>
        {
            // With ads not enabled, the watch button acts like the close button and gives no
            // prize.
            if (GameEntry.AD.IsAdEnabled())
                GameEntry.AD.ShowRewardVideoAd("chest", Grant);
            else
                Decline();
        });
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Other or missing data becomes null, and OnClose then has no callback to run.
        m_OpenParam = userData as OpenParam;
        // The upper bound is exclusive, so the + 1 lets rainbow be drawn as well.
        m_ItemId = Runtime.Random.Next((int)ItemId.rocket, (int)ItemId.rainbow + 1);
        SDKManager.instance.SendSDKEvent("chest_open");
        Bind<Image>("ImageItem3").Sprite = GameEntry.Item.GetItemResourceData(m_ItemId)?.Icon;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!isShutdown)
            m_OpenParam?.OnClose?.Invoke();
    }

    void Grant()
    {
        GameEntry.PlayerData.AddRewards(GameEntry.PlayerData.CreateItemBag(Coins, m_ItemId, Boosters), AddItemBy.AD);
        GameEntry.Event.Fire(this, new OpenADChestEventArgs(Coins, m_ItemId, Boosters));
        Close();
    }

    void Decline()
    {
        SDKManager.instance.SendSDKEvent("chest_close");
        Close();
    }
}
