/*
 * Runs the daily goals popup: it shows progress, sends the player off to work on a goal, and hands
 * out the chests. A claim goes from a row's button to OfferChest, which remembers the index and
 * shows the closed chest, and then to OpenChest, directly or after a reward ad. Progress and
 * claims are read from GameEntry.Activities at each Refresh; the form itself keeps only the index
 * of the chest on offer.
 */
using cfg.goal;
using Vexmoor.Data.Activities;
using Vexmoor.Services.Sdk;
using Vexmoor.UI.Menu.Chests;

namespace Vexmoor.UI.Menu.Daily;

/// <summary>The day's three goals, and the chest that each of them earns.</summary>
public sealed partial class Form_035_daily_goals : GameForm
{
    // How far the bar is filled after no, one, two and three claims; the chests stand at these marks.
    static readonly float[] s_BarFills = [0, 0.43f, 0.68f, 1];

    DailyGoalItem[] m_Items = [];
    /// <summary>
    /// Has meaning only while IsChestWaiting is true; OfferChest sets it before it shows the layer.
    /// </summary>
    int m_SelectedChestIndex;

    public sealed record OpenParam(Action? OnClose = null);

    static ActivitiesComponent Goals => GameEntry.Activities;

    /// <summary>
    /// The layer stays up after opening to show the prize, so its visibility alone is not enough:
    /// the offer must still be there too.
    /// </summary>
    bool IsChestWaiting => Bind("LayerOpenChest").Active && Bind("Offer").Active;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Items = [.. Node.GetAll<DailyGoalItem>()];
        foreach (var (index, item) in m_Items.Index())
        {
            item.Node.Require<Button>("ButtonClaim").AddClickListener(OfferChest, index);
            item.Node.Require<Button>("ButtonGo").AddClickListener(Go, index);
        }
        OnClick("ButtonClose", () => Close());
        OnClick("ButtonCollect", () => OpenChest(isByAd: false));
        OnClick("ButtonAD", () => GameEntry.AD.ShowRewardVideoAd("dgoals", () => OpenChest(isByAd: true)));
        OnClick("ButtonHideBigChest", () => Bind("LayerOpenChest").Hidden());
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SetCloseCallback((userData as OpenParam)?.OnClose);
        Listen<DailyGoalsChangedEventArgs>(_ => Refresh());
        Bind("LayerOpenChest").Hidden();
        Refresh();
    }

    static bool CanClaim(int index) => Goals.IsDailyGoalFinished(index) && !Goals.IsDailyGoalsChestOpen(index);

    void Refresh()
    {
        // The marks go by counts, not by which goal was done. With two goals finished and one
        // claimed, numbers 1 and 2 light up, the first chest is open and the bar stands at 0.43,
        // even if it was the third goal that was claimed.
        var (finished, claimed) = (Goals.DailyGoalFinishCount, Goals.DailyGoalsClaimCount);
        foreach (var (index, item) in m_Items.Index())
        {
            item.Refresh(index);
            var mark = Bind($"Mark{index}");
            mark.SetChildActive("ChestClosed", index >= claimed);
            mark.SetChildActive("ChestOpen", index < claimed);
            mark.SetChildActive("ArrowActive", index < claimed);
            mark.SetChildActive("NumberActive", index < finished);
        }
        // The cap keeps a claim count above three from reading past the table.
        Bind<Image>("ImageBarFill").Fill = s_BarFills[Math.Min(claimed, s_BarFills.Length - 1)];

        // At midnight the goal behind a waiting chest is replaced by one that is not done yet.
        if (IsChestWaiting && !CanClaim(m_SelectedChestIndex))
            Bind("LayerOpenChest").Hidden();
    }

    void Go(int index)
    {
        var player = GameEntry.PlayerData;
        // Without a config nothing happens and the popup stays; otherwise it closes, even for a
        // goal type that has no case here.
        switch (Goals.GetDailyGoalConfig(index)?.GoalType)
        {
            case null:
                return;
            case GoalType.WatchAD:
                GameEntry.UI.OpenUIForm(UIFormId.Form_010_chest);
                break;
            case GoalType.SpinWheel:
                GameEntry.UI.OpenUIForm(UIFormId.Form_033_spin_wheel);
                break;
            case GoalType.PassLevel:
                SDKManager.instance.CreateSDKEventWithoutPostFix("level_play_go").SetInt("level", player.MaxActiveLevelId).Send();
                GameEntry.Event.Fire(this, new PlayLevelCommandArgs(player.GameMode, player.MaxActiveLevelId));
                break;
        }
        Close();
    }

    void OfferChest(int index)
    {
        if (!CanClaim(index))
            return;
        m_SelectedChestIndex = index;
        ShowChest(isOpen: false);
    }

    void OpenChest(bool isByAd)
    {
        // The ad reports back later, when the chest may have been hidden or its goal replaced, so
        // the claim is checked again here as well as in OfferChest.
        if (!IsChestWaiting || !CanClaim(m_SelectedChestIndex))
            return;
        SetText("TextItemNum", $"+{Goals.GetDailyGoalConfig(m_SelectedChestIndex)?.RewardNum * (isByAd ? ChestKit.AdMultiplier : 1)}");
        // This must come before the claim is recorded. It hides the offer, so the chest no longer
        // counts as waiting; otherwise Refresh would find it no longer claimable and hide the
        // layer together with the prize.
        ShowChest(isOpen: true);
        Goals.OpenDailyGoalsChest(m_SelectedChestIndex, isByAd);
        Refresh();
        PlayUISound(Constant.UISound.ChestOpen);
    }

    void ShowChest(bool isOpen)
    {
        Bind("LayerOpenChest").Active = true;
        // Showing or hiding the offer is also what turns IsChestWaiting on or off.
        Bind("ImageBigChestClosed").Active = Bind("Offer").Active = !isOpen;
        Bind("ImageBigChestOpen").Active = Bind("ImageSunLight").Active = Bind("Prize").Active = Bind("ButtonHideBigChest").Active = isOpen;
    }
}
