/*
 * Shows the result of a won level and turns the stashed stars, tiles and coins into the player's
 * own. OnOpen draws the task and the chest as they stood before the win, then starts the show that
 * calls BookWin midway. ShowTask and ShowChest redraw from Player, so they are called again after
 * each change. Both ways out go through Leave, which may put another form before the next level or
 * the menu, and OnClose commits leftover coins and saves.
 */
using cfg;
using cfg.task;
using Vexmoor.UI.Menu.Chests;
using Vexmoor.UI.Menu.Promotion;

namespace Vexmoor.UI.Level.Popups;

/// <summary>The result of a won level: its stars, the current task and the gold chest.</summary>
public sealed partial class Form_005_win : LevelPopup
{
    const float LightTurnSeconds = 10, ChestShakeDistance = 10, ChestShakeSeconds = 0.3f;

    Node m_Chest = null!, m_ChestLight = null!, m_Purse = null!;
    Image m_TaskProgress = null!;

    public sealed class OpenParam
    {
        public int LevelId { get; init; }

        /// <summary>The stars earned in the level.</summary>
        public int Score { get; init; }
    }

    static int ChestTarget => GameEntry.GameData.Tables.TbChestConfig[ChestConfig.GoldChest].TargetNum;

    public override void RunAutoTestAction()
    {
        base.RunAutoTestAction();
        if (Runtime.Random.Next(2) == 1)
            OnButtonClickPlay();
        else
            OnButtonClickHome();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        (m_Chest, m_ChestLight, m_Purse) = (Bind("ImageChest"), Bind("ImageChestLight"), Bind("ImageGold"));
        m_TaskProgress = Bind<Image>("ImageTaskProgress");
        OnClick("ButtonHome", OnButtonClickHome);
        OnClick("ButtonPlay", OnButtonClickPlay);
        OnClick("ButtonAD", OnButtonClickAD);
        OnClick("ButtonFreeCoins", OnButtonFreeCoinsClick);
        OnClick("ButtonShare", () => Services.Share());
        Bind<Button>("ButtonChest").Clicked += OnButtonClickChest;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var result = (OpenParam)userData!;
        GameEntry.Device.Vibrate();
        SetText("TextLevelNum", LevelTitle(result.LevelId));
        SetText("TextStar", Player.Star);
        ShowTask();
        ShowChest();
        Run(RunOpenAni(result.Score, bookWin: Owe(BookWin)));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // Coins may still be flying, so they are committed here, before the save that has to
        // include them.
        Player.CommitGoldStash();
        Player.Save();
    }

    static void BookWin()
    {
        // Both stashes must be committed before the check, because they can be what completes the
        // task.
        Player.CommitStarStash();
        Player.CommitTilesStash();
        if (Player.CurrentTaskProgress >= Player.CurrentTaskRequiredNum)
            Player.FinishTask(isWatchAD: false);
    }

    void OnButtonClickHome() => Leave(CloseAction.EnterMainMenu);

    void OnButtonClickPlay() => Leave(CloseAction.PlayNextLevel);

    void OnButtonClickAD() => GameEntry.AD.ShowRewardVideoAd("win", FinishTaskByAd);

    void OnButtonFreeCoinsClick() => OfferFlyingFreeCoins(m_Purse);

    void Leave(CloseAction onwards)
    {
        // Ignores a second press once the popup is on its way out.
        if (!IsLive)
            return;

        Close();
        // Checked only on the way to the next level; if it returns true, nothing more is opened
        // here.
        if (onwards == CloseAction.PlayNextLevel && GameEntry.Fish.CheckUnlockFishLevel())
            return;
        // At most one of these forms appears, and it is given the chosen way on, since CarryOut
        // isn't called here then.
        if (Form_026_newgame.NeedShow())
            GameEntry.UI.OpenUIForm(UIFormId.Form_026_newgame, new Form_026_newgame.OpenParam(onwards));
        else if (Form_027_rate.NeedShow())
            GameEntry.UI.OpenUIForm(UIFormId.Form_027_rate, new Form_027_rate.OpenParam(onwards == CloseAction.PlayNextLevel));
        else
            onwards.CarryOut();
    }

    void ShowTask()
    {
        var (type, required, progress) = (Player.CurrentTaskConfig.TaskType, Player.CurrentTaskRequiredNum, Player.CurrentTaskProgress);
        // For level tasks the text names the last level needed: 5 required, 2 done and level 20
        // active gives 5 - 2 - 1 + 20 = 22, as levels 20, 21 and 22 remain.
        int number = type == TaskType.FinishLevels ? required - progress - 1 + Player.MaxActiveLevelId : required;
        SetText("TextTaskDesc", GameEntry.Language.Format($"taskdesc.{type}", number));
        SetText("TextTaskReward", $"x{Player.CurrentTaskRewardCoin}");
        // A fill still running from the star count would overwrite the value set below.
        m_TaskProgress.Node.KillTweens();
        if (required > 0)
            m_TaskProgress.Fill = Maths.Clamp01((float)progress / required);
    }

    void ShowChest()
    {
        float fill = Bind<Image>("ImageChestProgress").Fill = Maths.Clamp01((float)Player.GoldChestProgress / ChestTarget);
        // Rounded down, so 199 of 200 shows 99% and 100% appears only for a full chest.
        SetText("TextChestProgress", $"{(int)(fill * 100)}%");
        // Back to the rest pose, since a wobble or shake may be cut off halfway.
        m_Chest.Rotated(0).At(0, 0).KillTweens();
        m_ChestLight.KillTweens();
        m_ChestLight.Active = Player.GoldChestProgress >= ChestTarget;
        if (!m_ChestLight.Active)
            return;
        m_ChestLight.RotateBy(-360, LightTurnSeconds, Ease.Linear).Loop();
        m_Chest.Wobble();
    }

    void OnButtonClickChest()
    {
        bool hasOpened = Player.OpenGoldChest();
        PlayUISound(hasOpened ? Constant.UISound.ChestOpen : Constant.UISound.Click);
        // Has to come before the shake, because it kills the chest's tweens.
        ShowChest();
        if (!hasOpened)
            m_Chest.Shake(ChestShakeDistance, ChestShakeSeconds);
    }

    void FinishTaskByAd()
    {
        Player.FinishTask(isWatchAD: true);
        // Also sends off whatever coins are still stashed, this time from the task's coin.
        CollectCoins(Bind("ImageTaskCoin"));
        ShowTask();
    }
}
