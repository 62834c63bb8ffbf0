namespace Vexmoor.UI.Level.Popups;

/// <summary>Offers to skip the level, for coins or for an ad.</summary>
public sealed class Form_004_skip : LevelPopup
{
    // As wide as the panel allows, for the languages whose word for skipping is long.
    const float OfferWidth = 760;

    static int Price => GameEntry.GameData.GameConfig.SkipCoin;

    public static Node Build() => Kit.Popup("item.skip.title", close: "ButtonClose", behind: new Node().Stretched().Containing(Purse("Coin")),
        content: Kit.Column(gap: 20,
            Kit.Picture("popups/porthole").Containing(Kit.Icon(Icons.Skip, 220).Pulsing(), Kit.Icon(Icons.Star, 130).At(150, -140)),
            Kit.Paragraph("skip.message", lines: 2),
            Kit.AdButton("ButtonAdSkip", "skip.go", OfferWidth),
            Kit.CoinButton("ButtonCoinSkip", "TextSkipCoin", "skip.go", OfferWidth),
            FreeCoinsButton("ButtonGetGoldByAd")));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        SetText("TextSkipCoin", Price);
        OnClick("ButtonClose", () => Close());
        OnClick("ButtonGetGoldByAd", OfferFreeCoins);
        OnClick("ButtonAdSkip", () => GameEntry.AD.ShowRewardVideoAd("skip", () => CloseWith(new SkipCommandArgs())));
        OnClick("ButtonCoinSkip", () =>
        {
            if (TrySpend(Price, "coin_spend_skip"))
                CloseWith(new SkipCommandArgs());
        });
    }
}
