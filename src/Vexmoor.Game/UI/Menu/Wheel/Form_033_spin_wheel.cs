/*
 * Runs a prize wheel that is spun for an ad once per interval or for coins. ShowButtons derives
 * the state of the buttons and labels from the time of the last free spin, the gold and
 * m_IsRotating; opening, gold changes, a once-a-second update and the spin itself all call it.
 * Both ways of paying end in Spin, which draws and books the prize before it starts the animation,
 * and Award then shows that prize and unlocks the buttons.
 */
using cfg;
using Vexmoor.Data.Items;
using Vexmoor.Services.Sdk;
using Vexmoor.UI.Menu.Rewards;

namespace Vexmoor.UI.Menu.Wheel;

/// <summary>The lucky wheel: a spin for an ad every few minutes, or for coins at any time.</summary>
public sealed partial class Form_033_spin_wheel : GameForm
{
    const int Turns = 5, Ticks = 7;
    const float TurnSeconds = 5, FreeSpinDelay = 0.3f, TickSeconds = 0.285f;

    static readonly TimeSpan s_FreeSpinInterval = TimeSpan.FromSeconds(480);

    Node m_Wheel = null!;
    int m_FreeSpanTick;
    bool m_IsFreeSpanActive, m_IsRotating;

    public sealed record OpenParam(Action? OnClose = null);

    static IReadOnlyList<WheelConfig> Segments => GameEntry.GameData.Tables.TbWheelConfig.DataList;

    static int Price => GameEntry.GameData.GameConfig.SpinPriceCoin;

    static DateTime Now => Runtime.Clock.GetLocalNow().DateTime;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Wheel = Bind("ImageWheel");
        SetText("TextPrice", Price);
        OnClick("ButtonFree", SpinForAd);
        OnClick("ButtonBuy", SpinForCoins);
        OnClick("ButtonClose", () => Close());
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SetCloseCallback((userData as OpenParam)?.OnClose);
        Listen<GoldChangedEventArgs>(_ => ShowButtons());
        ShowButtons();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // The countdown is redrawn only when the whole second changes. Once ShowButtons finds the
        // free spin ready, or while the wheel turns, there is nothing to count down.
        if (m_IsFreeSpanActive || m_IsRotating || m_FreeSpanTick == (int)Time.RealNow)
            return;
        m_FreeSpanTick = (int)Time.RealNow;
        ShowButtons();
    }

    static WheelConfig Draw(Func<WheelConfig, int> weightOf)
    {
        // Weights 10, 30 and 60 give a roll from 0 to 99. A roll of 35 falls to 25 and then to -5,
        // so the second row wins. If no row brings the roll below zero, as when all weights are 0,
        // the first segment is taken.
        int roll = Runtime.Random.Next(Segments.Sum(weightOf));
        return Segments.FirstOrDefault(row => (roll -= weightOf(row)) < 0) ?? Segments[0];
    }

    void ShowButtons()
    {
        var left = s_FreeSpinInterval - (Now - GameEntry.Activities.LastFreeSpanTime);
        m_IsFreeSpanActive = left <= TimeSpan.Zero;
        // With 125 seconds left this reads 02:05. Once left is zero or less the text no longer
        // matters, because the label is hidden below.
        SetText("TextCountDown", $"{left.Minutes:D2}:{left.Seconds:D2}");
        Bind("TextFree").Active = Bind("ImageAD").Active = Bind("ImageActive").Active = m_IsFreeSpanActive;
        Bind("TextCountDown").Active = Bind("ImageCD").Active = !m_IsFreeSpanActive;
        Bind("ButtonFree").Active = Bind<Button>("ButtonClose").Interactable = !m_IsRotating;
        Bind("ButtonBuy").Active = !m_IsRotating && GameEntry.PlayerData.Gold >= Price;
    }

    void SpinForAd()
    {
        if (m_IsFreeSpanActive)
            GameEntry.AD.ShowRewardVideoAd("spin", () => Spin(isFree: true));
        else
            Form_028_tips.Show("033.ComeBackLater");
    }

    void SpinForCoins()
    {
        if (m_IsRotating || GameEntry.PlayerData.Gold < Price)
            return;
        SDKManager.instance.CreateSDKEvent("coin_spend_spin").SetInt("coin", Price).Send();
        Spin(isFree: false);
    }

    // The prize is paid at once, in the change that takes its price or marks the free spin, so that no death keeps the one
    // without the other; the turn only shows it. A free spin counts from the end of its turn, when the player sees it stop.
    void Spin(bool isFree)
    {
        var prize = Draw(row => isFree ? row.FreeWeight : row.BuyWeight);
        float delay = isFree ? FreeSpinDelay : 0;
        if (isFree)
            GameEntry.Activities.TakeFreeSpin(Now.AddSeconds(delay + TurnSeconds));
        var bag = GameEntry.PlayerData.CreateItemBag(0, prize.ItemId, prize.ItemNum);
        var reveal = GameEntry.PlayerData.Purchase(isFree ? 0 : Price, bag, AddItemBy.SpinWheel);
        m_IsRotating = true;
        ShowButtons();
        this.CallRepeatly(TickSeconds, Ticks, Tick, () => GameEntry.Sound.PlaySound(Constant.Sound.WheelStop));
        // The angle is brought into 0 to 360 first, so each spin makes about the same number of
        // turns. A prize at 90 degrees ends at 90 - 1800 = -1710, which the next spin starts from
        // as 90.
        m_Wheel.Rotated(Maths.Repeat(m_Wheel.LocalRotation, 360)).KillTweens();
        m_Wheel.RotateTo(prize.Degree - Turns * 360, TurnSeconds, Ease.OutSine).Delayed(delay).Then(Owe(() => Award(prize, bag, reveal)));
        GameEntry.Event.Fire(this, new SpinWheelEventArgs());
    }

    void Tick()
    {
        GameEntry.Sound.PlaySound(Constant.Sound.WheelTick);
        // The pointer jumps to 18 degrees and swings back within one tick, so it is at rest when
        // the next tick kicks it.
        Bind("Pointer").Rotated(18).RotateTo(0, TickSeconds, Ease.OutBack);
    }

    void Award(WheelConfig prize, ItemBag bag, Action reveal)
    {
        reveal();
        Form_031_rewards.Show(bag, 0);
        GameEntry.Item.CreateItemEvent("spin", prize.ItemId)?.SetInt("count", prize.ItemNum).Send();
        // Must be cleared before ShowButtons, which keeps the buttons hidden and closing disabled
        // while it is set.
        m_IsRotating = false;
        ShowButtons();
    }
}
