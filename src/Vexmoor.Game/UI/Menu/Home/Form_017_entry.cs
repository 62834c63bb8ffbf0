/*
 * Runs the home screen: it wires the buttons to the other forms, keeps chest meters, red dots and
 * the level label up to date, and starts the highest level. OnInit attaches the clicks, while
 * OnOpen fills the screen and starts listening to the player's events. That second part needs the
 * ProcedureMenu as user data, which is also the way back to loading. Levels are started by firing
 * PlayLevelCommandArgs, not by calling into the game directly.
 */
using Vexmoor.Core.Procedures;
using Vexmoor.Data.Player;
using Vexmoor.Services.Sdk;
using Vexmoor.UI.Menu.LevelSelect;
using Vexmoor.UI.Menu.Map;

namespace Vexmoor.UI.Menu.Home;

/// <summary>The home screen of a mode: its level map, the two chests that fill up, and the ways into everything else.</summary>
public sealed partial class Form_017_entry : GameForm
{
    const float LeaveSeconds = 0.5f;
    /// <summary>When the home screen has settled, level select is made, so that its first opening has only its pages to fill.</summary>
    const float LevelSelectAheadSeconds = 1;

    /// <summary>
    /// Held only while the screen is open: OnOpen takes it from the user data and OnClose clears
    /// it.
    /// </summary>
    ProcedureMenu? m_ProcedureMenu;
    ChestMeter m_StarChest = null!, m_LevelChest = null!;

    static PlayerDataComponent Player => GameEntry.PlayerData;

    public override void RunAutoTestAction()
    {
        base.RunAutoTestAction();
        Log.Warning(nameof(RunAutoTestAction));
        PlayHighestLevel();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        (m_StarChest, m_LevelChest) = (Bind<ChestMeter>("StarChest"), Bind<ChestMeter>("LevelChest"));
        OnClick("ButtonStart", PlayHighestLevel);
        // The level is read at the click, so levels passed since OnInit are taken into account.
        OnClick("ButtonLevels", () =>
            GameEntry.UI.OpenUIForm(UIFormId.Form_022_level, new Form_022_level.OpenParam(IsLevelEditor: false, Player.MaxActiveLevelId)));
        OnClick("ButtonShare", () => SDKManager.instance.Share());
        OnClick("ButtonReturn", ReturnToLoading);
        OpensForm("ButtonThemes", UIFormId.Form_037_fish_shop);
        OpensForm("ButtonFree", UIFormId.Form_010_chest);
        OpensForm("ButtonSpinWheel", UIFormId.Form_033_spin_wheel);
        OpensForm("ButtonDailyReward", UIFormId.Form_034_daily_reward);
        OpensForm("ButtonDailyGoals", UIFormId.Form_035_daily_goals);
        OpensForm("ButtonSetting", UIFormId.Form_024_setting);
        FoldsAway("ToggleLeftGroup", "LeftGroup");
        FoldsAway("ToggleRightGroup", "RightGroup");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // ReturnToLoading leaves the cover black, so it is cleared and its fade stopped before the
        // screen is shown again.
        Bind("ImageBlack").Hidden().KillTweens();
        m_ProcedureMenu = userData as ProcedureMenu;
        // Without the menu procedure, the screen opens with its buttons working but with no music,
        // refresh or listeners.
        if (m_ProcedureMenu == null)
            return;

        Log.Info($"GameEntry.PlayerData.GameMode---{Player.GameMode}");
        GameEntry.Sound.PlayMusic(Constant.Music.Menu);
        GameEntry.Theme.ShowOrHideMenuBg(true);
        m_LevelChest.Refresh();
        m_StarChest.Refresh();
        ListenToPlayer();
        GameEntry.Event.Fire(this, new EnterMainMenuEventArgs());
        RefreshRedDots();
        if (!Player.IsDailyChestOpenToday())
            GameEntry.UI.OpenUIForm(UIFormId.Form_019_chest_daily);
        // Scrolling to the player's level is repeated at each opening, since the highest level may
        // have moved on.
        Bind<LevelMapView>("LevelMapView").ShowLevel(Player.MaxActiveLevelId);
        GameEntry.Fish.Init();
        RefreshLevelLabel();
        GameEntry.UI.Run(PrepareLevelSelect());
    }

    static IEnumerator<Wait> PrepareLevelSelect()
    {
        yield return Wait.RealSeconds(LevelSelectAheadSeconds);
        GameEntry.UI.PrepareUIForm(UIFormId.Form_022_level);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        m_ProcedureMenu = null;
        base.OnClose(isShutdown, userData);
    }

    void OpensForm(string button, UIFormId form) => OnClick(button, () => GameEntry.UI.OpenUIForm(form));

    void FoldsAway(string toggleName, string groupName)
    {
        // The tray starts hidden and then follows the toggle. The handler counts on IsOn already
        // holding the new state when the click arrives.
        var (toggle, group) = (Bind<Toggle>(toggleName), Bind(groupName).Hidden());
        toggle.AddClickListener(() => group.Active = toggle.IsOn);
    }

    /// <summary>
    /// Covers what can change while the screen is open. A new date matters to the dots because
    /// yesterday's check-in no longer counts, and a bought fish is spawned here because the shop
    /// only announces it.
    /// </summary>
    void ListenToPlayer()
    {
        Listen<LevelChestChangedEventArgs>(_ => m_LevelChest.Refresh());
        Listen<StarChestChangedEventArgs>(_ => m_StarChest.Refresh());
        Listen<DateChangedEventArgs>(_ => RefreshRedDots());
        Listen<CheckinEventArgs>(_ => RefreshRedDots());
        Listen<DailyGoalsChangedEventArgs>(_ => RefreshRedDots());
        Listen<OpenLevelGiftEventArgs>(_ => Bind<LevelMapView>("LevelMapView").RefreshCells());
        Listen<FishPurchasedEventArgs>(purchase => GameEntry.Fish.SpawnNewlyPurchasedFish(purchase.FishId));
        Listen<ChangeLanguageEventArgs>(_ => RefreshLevelLabel());
    }

    void RefreshRedDots()
    {
        bool checkinWaits = !GameEntry.Activities.IsCheckinToday(), goalWaits = GameEntry.Activities.CanOpenDailyGoalsChest();
        Bind("ImageDailyRewardSpot").Active = checkinWaits;
        Bind("ImageDailyGoalsSpot").Active = goalWaits;
        // The group's dot shows if either entry has something waiting, since the entries can't be
        // seen while the tray is folded.
        Bind("ImageLeftGroupSpot").Active = checkinWaits || goalWaits;
    }

    void RefreshLevelLabel()
    {
        // Each mode keeps its own level number: MainGame reads the spin level, and any other mode
        // reads the basic shoot level.
        int level = Player.GameMode == GameMode.MainGame ? Player.ReadSpinLevel() : Player.ReadBasicShootLevel();
        Bind<Label>("TextCurLevel").Text = GameEntry.Language.Format("level.title", level);
    }

    void PlayHighestLevel()
    {
        SDKManager.instance.SendSDKEvent("level_play");
        GameEntry.Event.Fire(this, new PlayLevelCommandArgs(Player.GameMode, Player.MaxActiveLevelId));
    }

    void ReturnToLoading()
    {
        // The cover is made transparent before it is activated, so the screen doesn't flash black
        // at the start of the fade.
        var black = Bind("ImageBlack").Faded(0);
        black.Active = true;
        black.FadeTo(1, LeaveSeconds).Then(() =>
        {
            // This runs half a second later. If the form has closed by then, the procedure is null
            // and its step is skipped, but the game mode is still left.
            m_ProcedureMenu?.EnterLoading();
            Player.ExitGameMode();
        });
    }
}
