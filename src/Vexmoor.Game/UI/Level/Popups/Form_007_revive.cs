/*
 * Runs a nine-second countdown beside the offer to revive; at 0 the clock merely stops and the
 * buttons go on working. An ad watched to its reward and a coin payment both end in CloseWith,
 * which fires ReviveCommandArgs, while declining passes through an interstitial to the fail
 * screen. OnOpen restarts the clock and OnUpdate runs it down, both through ShowCountDown, which
 * keeps the ring, the number and the count fields in step.
 */
namespace Vexmoor.UI.Level.Popups;

/// <summary>Offers to go on with a lost level, for an ad or for coins. The offer outlasts its countdown.</summary>
/// <remarks>Once free coins have been taken, the countdown stands still for as long as the game runs.</remarks>
public sealed partial class Form_007_revive : LevelPopup
{
    const int COUNT_DOWN_TIME = 9;

    Image m_CountDownRing = null!;
    float m_CountDown;
    /// <summary>
    /// The whole seconds last put on the label, kept so that the text is set and punched only when
    /// the number changes.
    /// </summary>
    int m_CountDownInt;
    bool m_Pause;

    static int Price => GameEntry.GameData.GameConfig.ReviveCoin;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CountDownRing = Bind<Image>("ImageCountDownProgress");
        OnClick("ButtonClose", Decline);
        OnClick("ButtonAdRevive", ReviveByAd);
        OnClick("ButtonCoinRevive", ReviveForCoins);
        OnClick("ButtonSpinCoinRevive", ReviveForCoins);
        OnClick("ButtonFreeCoins", () =>
        {
            // Set on the press, before the ad has answered, so the clock stops even if no coins
            // are earned.
            m_Pause = true;
            OfferFlyingFreeCoins(Bind("Coin"));
        });
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SetText("TextReviveCoin", Price);
        SetText("TextSpinReviveCoin", Price);
        SetText("TextLevelNum", LevelTitle(Player.CurrentLevelId));
        ShowCountDown(COUNT_DOWN_TIME);
        Bind("ImageBubble").Active = Bind("ButtonCoinRevive").Active = Bind("TextDescShoot").Active = IsClassic;
        Bind("ImageSpinItem").Active = Bind("SpinMode").Active = Bind("TextDescSpin").Active = !IsClassic;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // Max makes the last step land on exactly 0, where the test fails from then on.
        if (!m_Pause && m_CountDown > 0)
            ShowCountDown(MathF.Max(m_CountDown - elapseSeconds, 0));
    }

    void ShowCountDown(float seconds)
    {
        (m_CountDown, m_CountDownRing.Fill) = (seconds, seconds / COUNT_DOWN_TIME);
        // With 8.4 seconds left the ring stands at 0.93, but the ceiling is still 9, so the label
        // waits until 8 is reached.
        if ((int)MathF.Ceiling(seconds) == m_CountDownInt)
            return;
        m_CountDownInt = (int)MathF.Ceiling(seconds);
        SetText("TextCountDownNum", m_CountDownInt);
        Bind("TextCountDownNum").Punch(0.25f);
    }

    void Decline()
    {
        Services.SendSDKEvent("ins_revive");
        // An interstitial has just had its turn, so PlayInsAd is false to keep Restart on the fail
        // screen from asking for another.
        AfterInterstitial("ins_show_revive", () => CloseFor(UIFormId.Form_008_fail, new Form_008_fail.OpenParam { PlayInsAd = false }));
    }

    void ReviveByAd()
    {
        Services.SendSDKEvent("rew_revive");
        GameEntry.AD.ShowRewardVideoAd("revive", () => CloseWith(new ReviveCommandArgs()));
    }

    void ReviveForCoins()
    {
        if (TrySpend(Price, IsClassic ? "coin_spend_bubbles" : "coin_spend_revive"))
            CloseWith(new ReviveCommandArgs());
    }
}
