using Vexmoor.Data.Items;
using Vexmoor.Data.Player;
using Vexmoor.Services.Sdk;

namespace Vexmoor.UI.Level.Popups;

/// <summary>What the pop-ups of a level share: the level's title, free coins, and paying or sitting through an ad to go on.</summary>
public abstract class LevelPopup : GameForm
{
    protected const int FlyingCoins = 5;
    protected const float CoinScatter = 200;

    const int FreeCoins = 100;

    protected static PlayerDataComponent Player => GameEntry.PlayerData;

    protected static SDKManager Services => SDKManager.instance;

    protected static bool IsClassic => Player.GameMode == GameMode.MJGame;

    /// <summary>False from the moment it begins to close; an ad's late answer must then do nothing.</summary>
    protected bool IsLive => Available && !IsClosing;

    /// <summary>The coin counter in the upper right corner, above the panel; coins fly to its icon, which gets that name.</summary>
    protected static Node Purse(string iconName)
    {
        var counter = Kit.CoinCounter().At(Anchor.TopRight, -185, -80).Sorted(1);
        counter.Require("Icon").Name = iconName;
        return counter;
    }

    protected static Node FreeCoinsButton(string name, float width = 360) => Kit.ButtonWith(name, Tone.Ad, width, 136, Kit.Row(gap: 6,
        Kit.Icon(Icons.Video, 78),
        Kit.Text("", TextStyles.On(Tone.Ad, 52), 140, text: $"+{FreeCoins}"),
        Kit.Icon(Icons.Coin, 70).Named("ImageFreeCoins")));

    /// <summary>A pop-up whose ribbon the form fills through the label of that name.</summary>
    protected static Node PopupTitledBy(string titleName, Node content, string? close = null, Node? behind = null)
    {
        var popup = Kit.Popup(title: "", content, close, behind);
        popup.Require("TextTitle").Name = titleName;
        return popup;
    }

    protected static string LevelTitle(int levelId) => GameEntry.Language.Format("level.title", levelId);

    protected static void OfferFreeCoins() => GameEntry.AD.ShowRewardVideoAd("coin", () => Player.AddRewards(FreeCoins, null, AddItemBy.AD));

    /// <summary>The same offer, with coins that fly into the purse in place of the reward pop-up.</summary>
    protected void OfferFlyingFreeCoins(Node purse) => GameEntry.AD.ShowRewardVideoAd("coin", () =>
        GameEntry.Item.CreateFlyingItems((int)ItemId.Coins, FlyingCoins, Bind("ImageFreeCoins").Position, purse, CoinScatter,
            Owe(() => Player.AddRewards(FreeCoins, null, AddItemBy.AD, showUI: false))));

    /// <summary>Takes the price and reports it, or shakes the purse when that holds too little.</summary>
    protected bool TrySpend(int price, string eventName)
    {
        if (Player.Gold < price)
        {
            PlayUISound(Constant.UISound.Denied);
            Bind("GoldItem").Punch(0.15f);
            return false;
        }

        Services.SendSDKEvent(eventName);
        Player.Gold -= price;
        return true;
    }

    protected void AfterInterstitial(string showEventName, Action goOn) => GameEntry.AD.ShowInsVideoAd(showEventName, () =>
    {
        if (IsLive)
            goOn();
    });

    protected void CloseWith(GameEventArgs command)
    {
        if (!IsLive)
            return;
        Close();
        GameEntry.Event.Fire(this, command);
    }

    protected void CloseFor(UIFormId next, object? userData = null)
    {
        if (!IsLive)
            return;
        GameEntry.UI.OpenUIForm(next, userData);
        Close();
    }

    protected void GoHome()
    {
        CloseWith(new EnterMainMenuCommandArgs());
        GameEntry.Theme.ShowOrHideGameBg(false);
    }
}
