using Vexmoor.Data.Levels;

namespace Vexmoor.UI.Level.Shared;

public abstract partial class LevelForm
{
    /// <summary>The level that is played with the panels out of sight, and that leads straight to the next.</summary>
    protected const int FirstLevel = 1;

    /// <summary>The pause before the panels come in, and again before play begins.</summary>
    protected const float StartBeatSeconds = 0.5f;

    const int FirstLevelWithDailyPopUps = 12;
    const int LastLevelWithoutBanner = 2;
    const float BannerDelay = 2;

    Routine? m_LevelStart;
    bool m_IsDailyActivityOver;

    /// <summary>The number of the level being played.</summary>
    public int LevelId => LevelSource.CurrentLevelId;

    protected virtual string LevelText => $"{LevelId}";

    protected abstract LevelComponentBase LevelSource { get; }

    /// <summary>Builds the field, and ends when it is time for the panels to come in.</summary>
    protected abstract IEnumerator<Wait> CoBuildLevel();

    /// <summary>The panels are in and the player may act.</summary>
    protected abstract void OnLevelReady();

    protected virtual void StartNewLevel()
    {
        if (!IsTestPlay)
            GameEntry.Theme.SelectScene(Player.SceneId);
        GameEntry.Theme.ShowOrHideGameBg(true);
        GameEntry.Fish.ShowFishInCurMode(Player.IsShowFish);
        Bind<Label>("TextLevel").Text = LevelText;
        RefreshItems();
        BeginLevel(CoStartLevel());
    }

    protected virtual void RestartLevel() => BeginLevel(CoBuildLevelAndPlayStartAni());

    /// <summary>From the twelfth level on, lets one of the day's pop-ups come first.</summary>
    protected IEnumerator<Wait> CoWaitForDailyActivity()
    {
        if (LevelId < FirstLevelWithDailyPopUps || GameEntry.Fish.IsUnlockFishLevel())
            yield break;

        m_IsDailyActivityOver = false;
        LevelSource.ShowDailyActivity();
        while (!m_IsDailyActivityOver)
            yield return Wait.NextFrame;
    }

    void ListenToCommands()
    {
        Listen<ReviveCommandArgs>(_ => Revive());
        Listen<SkipCommandArgs>(_ => SkipLevel());
        Listen<PlayNextLevelCommandArgs>(_ => PlayNextLevel());
        Listen<RestartLevelCommandArgs>(_ =>
        {
            PlayMusic();
            RestartLevel();
        });

        // The mode clears its field at once, while the form stays until the menu is there.
        Listen<EnterMainMenuCommandArgs>(_ =>
        {
            StopPlay();
            CloseAttemptPopups();
        });

        // A pop-up that fails to open will never report its closing.
        Listen<DailyActivityCompleteEventArgs>(_ => m_IsDailyActivityOver = true);
        Listen<OpenUIFormFailureEventArgs>(_ => m_IsDailyActivityOver = true);
    }

    void PlayNextLevel()
    {
        PlayMusic();
        int next = Player.MaxActiveLevelId > LevelId ? LevelId + 1 : LevelId;
        bool isPrepared = false;
        Log.Guard(() => isPrepared = LevelSource.PrepareGameLevel(next));
        if (isPrepared)
        {
            StartNewLevel();
            return;
        }

        GameEntry.UI.ShowTips("tips.LevelUnavailable", duration: 2);
        GameEntry.Event.Fire(this, new EnterMainMenuCommandArgs());
    }

    void BeginLevel(IEnumerator<Wait> steps)
    {
        StopPlay();
        CloseAttemptPopups();
        (m_IsLevelFinished, m_IsFieldWon, IsGameWin, IsGameFailed, ReviveTimes) = (false, false, false, false, 0);
        m_LevelStart = GameEntry.UI.Run(steps);
    }

    /// <summary>Takes the pointer away and ends whatever the form was still going to do for this level.</summary>
    /// <param name="isLoss">The attempt may yet be revived.</param>
    void StopPlay(bool isLoss = false)
    {
        EnableOperate = false;
        m_LevelStart?.Stop();
        m_LevelEnd?.Stop();
        if (isLoss)
            HideGuidesForLoss();
        else
            HideGuides();
    }

    IEnumerator<Wait> CoStartLevel()
    {
        yield return Wait.For(CoBuildLevelAndPlayStartAni());
        if (Player.MaxActiveLevelId > LastLevelWithoutBanner)
            GameEntry.AD.ShowBannerDelay(BannerDelay);
    }

    IEnumerator<Wait> CoBuildLevelAndPlayStartAni()
    {
        if (!IsTestPlay)
            SendLevelEvent("level_start");
        Panels.PutAway();
        yield return Wait.For(CoBuildLevel());

        if (LevelId != FirstLevel)
            Panels.SlideIn();
        yield return Wait.Seconds(StartBeatSeconds);

        EnableOperate = true;
        OnLevelReady();
        if (!IsTestPlay)
            StartGuide(LevelId);
        Log.Info("Level ready to play");
    }

    void SendLevelEvent(string name) => GameEntry.SDK.SDKManager.CreateSDKEvent(name).SetInt("level", LevelId).Send();
}
