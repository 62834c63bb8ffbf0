/*
 * Runs the life of an in-level screen: OnInit binds the controls, OnOpen takes the parameters,
 * subscribes and starts a level, and OnUpdate drives the ad countdown and the mode's board. Most
 * later changes arrive as events, so one opening can carry many levels. The forms opened on top
 * are tracked by serial id, and together with the win and loss flags they decide whether the board
 * is told to pause. OnClose stops a start that is still running and closes the pop-ups that act on
 * the attempt.
 */
using Vexmoor.Core.Modes;
using Vexmoor.Data.Player;

namespace Vexmoor.UI.Level.Shared;

/// <summary>What the in-level screens of both modes have in common. One stays open while its levels follow each other.</summary>
public abstract partial class LevelForm : GameForm
{
    const int PickedUpCoins = 200;
    const int ReminderTexts = 22;

    /// <summary>The serial ids of the other forms that have opened since this one and are still open.</summary>
    readonly HashSet<int> m_BlockingUI = [];

    OpenParam m_OpenParam = new();
    Node m_OperationMask = null!;
    Label m_TextPlayerLevel = null!;
    Image m_ExpProgress = null!;

    /// <summary>Whether the player may act; while not, a mask takes the pointer.</summary>
    public bool EnableOperate
    {
        // The mask's own Active flag is the only record of this state, so it can be read or set
        // only after OnInit has bound the mask.
        get => !m_OperationMask.Active;
        set => m_OperationMask.Active = !value;
    }

    /// <summary>
    /// With two pop-ups open, closing one still leaves the level paused.
    /// </summary>
    public bool IsPaused => m_BlockingUI.Count > 0;

    protected static PlayerDataComponent Player => GameEntry.PlayerData;

    /// <summary>How far below its place the bottom panel waits while a level is built.</summary>
    protected virtual float BottomDropWhileBuilding => HudPanels.BottomAway;

    protected bool IsTestPlay => m_OpenParam.IsTestPlay;

    protected HudPanels Panels { get; private set; } = null!;

    /// <summary>The three stars of the top panel.</summary>
    protected Node[] Stars { get; private set; } = [];

    public void OnButtonSkipLevelClick() => GameEntry.UI.OpenUIForm(UIFormId.Form_004_skip);

    public void OnButtonClickRestartLevel() => RestartLevel();

    /// <summary>Subscribes to the events of one mode alone.</summary>
    protected abstract void ListenToMode();

    protected virtual void OnButtonClickPause() => GameEntry.UI.OpenUIForm(UIFormId.Form_009_pause);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // HudPanels takes the panels' present positions as their resting places, so it must be
        // made before anything moves them.
        Panels = new HudPanels(Bind("Top"), Bind("Bottom"), BottomDropWhileBuilding);
        Stars = [Bind("ImageStar1"), Bind("ImageStar2"), Bind("ImageStar3")];
        m_OperationMask = Bind("OperationMask");
        m_TextPlayerLevel = Bind<Label>("TextPlayerLevel");
        m_ExpProgress = Bind<Image>("ImagePlayerExpProgress");
        OnClick("ButtonPause", OnButtonClickPause);
        OnClick("ButtonSkipLevel", OnButtonSkipLevelClick);
        OnClick("ButtonRestartLevel", OnButtonClickRestartLevel);
        OnClick("ButtonReturnEdit", () => Close());
        BindItems();
        BindAdWidgets();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Null, or data of another type, opens the form for normal play. This is set before
        // StartNewLevel, which already reads IsTestPlay.
        m_OpenParam = userData as OpenParam ?? new OpenParam();
        PlayMusic();
        // Comes before the level starts, because PutAway and SlideIn both work from the top
        // panel's resting place.
        Panels.KeepClearOf(Screen.SafeArea);
        // An id left from an earlier opening would keep IsPaused true.
        m_BlockingUI.Clear();
        // The listeners are in place before StartNewLevel, so events raised during the start are
        // heard.
        ListenToForms();
        ListenToCommands();
        ListenToPlayer();
        ListenToItems();
        ListenToMode();
        RefreshPlayerLevel();
        StartNewLevel();
        Bind("TestModePanel").Active = IsTestPlay;
        if (IsTestPlay)
            GameEntry.UI.ShowTips("EnterTestPlay");
        ScheduleNotification();
        OpenAdWidgets();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // BeginLevel runs this routine on GameEntry.UI and not on the form, so it is stopped here
        // by hand.
        m_LevelStart?.Stop();
        GameEntry.Theme.ShowOrHideGameBg(false);
        if (!isShutdown)
            CloseAttemptPopups();
        base.OnClose(isShutdown, userData);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // Counts in real time and goes on while the board is paused.
        UpdateAdButton(realElapseSeconds);
        // The board is still called during a pause, and the mode decides what that stops. The
        // celebration of a won field is not paused by the win, as IsGameWin turns true only after
        // it.
        UpdateBoard(elapseSeconds, isPaused: IsPaused || IsGameWin || IsGameFailed);
    }

    protected abstract void UpdateBoard(float elapseSeconds, bool isPaused);

    /// <summary>Fits a tile board between the two edge markers.</summary>
    protected void PlaceBoard(Node board)
    {
        const float Lift = 15;
        // Both markers are converted to the space of the board's parent, which must exist. With
        // top 900 and bottom -500, the board is 1400 high and its centre lies at 200 + 15 = 215.
        float top = board.Parent!.ToLocal(Bind("ImageTopLine").Position).Y, bottom = board.Parent.ToLocal(Bind("ImageBottomLine").Position).Y;
        board.LocalPosition = new Vector2(0, (top + bottom) / 2 + Lift);
        board.Size = board.Size.WithY(top - bottom);
    }

    protected void RefreshPlayerLevel()
    {
        m_TextPlayerLevel.Text = $"{Player.UserLevel}";
        // 50 of 200 points fill a quarter of the bar. The lower bound of 1 avoids a division by
        // zero when no next level's experience is given.
        m_ExpProgress.Fill = Maths.Clamp01((float)Player.UserExp / Math.Max(Player.UserNextLevelExp, 1));
    }

    protected static void LightStar(Node star)
    {
        star.Active = true;
        star.Punch(0.4f, 0.3f, vibrato: 1, elasticity: 0.5f);
    }

    protected static void PlayMusic() => GameEntry.Sound.PlayMusic(Constant.Music.Level);

    /// <summary>
    /// Next yields 0 to 21, so adding 1 picks a text key from 1 to 22.
    /// </summary>
    static void ScheduleNotification() => GameEntry.Device.SetNextNotification(
        GameEntry.Language.GetString("notify.title"),
        GameEntry.Language.GetString($"notify.content.{Runtime.Random.Next(ReminderTexts) + 1}"));

    /// <summary>
    /// Shows the fish even if the player has hidden them, so that the purchase can be seen; the
    /// callback then applies the player's setting as it stands at that moment.
    /// </summary>
    static void ShowNewFish(FishPurchasedEventArgs purchase)
    {
        GameEntry.Fish.ShowFishInCurMode(true);
        GameEntry.Fish.SpawnNewlyPurchasedFish(purchase.FishId, () => GameEntry.Fish.ShowFishInCurMode(Player.IsShowFish));
    }

    void ListenToForms()
    {
        Listen<OpenUIFormSuccessEventArgs>(opened =>
        {
            // The form hears of its own opening too, and counting that would pause it for as long
            // as it is open.
            if (opened.Form != this)
                m_BlockingUI.Add(opened.SerialId);
            // CloseAttemptPopups reaches only forms already open; this catches one whose opening
            // completes after the win.
            if (m_IsFieldWon && ActsOnTheAttempt(opened.Form))
                ((GameForm)opened.Form).Close();
        });
        Listen<CloseUIFormCompleteEventArgs>(closed => m_BlockingUI.Remove(closed.SerialId));
    }

    void ListenToPlayer()
    {
        Listen<ChooseSceneEventArgs>(choice => GameEntry.Theme.SelectScene(choice.SceneId));
        Listen<UserLevelUpEventArgs>(_ => m_TextPlayerLevel.Node.Punch(1.2f, 0.2f));
        Listen<FishPurchasedEventArgs>(ShowNewFish);
        Listen<PickupCoinEventArgs>(_ =>
        {
            // These coins are committed at once, whereas CoPlayWinAni only stashes those for a
            // win.
            Player.StashGold(PickedUpCoins);
            Player.CommitGoldStash();
        });
    }

    /// <summary>How an in-level screen is opened.</summary>
    /// <param name="IsTestPlay">A trial from an editor: dialogs in place of the results, and no guides, progress or analytics.</param>
    public sealed record OpenParam(GameBase? Game = null, bool IsTestPlay = false);
}
