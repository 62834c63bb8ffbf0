using Vexmoor.UI.Level.Popups;

namespace Vexmoor.UI.Level.Shared;

// A level ends once: whichever of the win and the loss comes first shuts the other out, until a revive or a new start.
public abstract partial class LevelForm
{
    const int MostStars = 3;
    const int CoinsForWin = 10;
    const int FirstLevelWithStarMultiplier = 5;
    const float ClearPause = 0.2f, FirstLevelClearPause = 0.3f, FirstLevelResultPause = 0.1f, LossPause = 1;

    Routine? m_LevelEnd;

    /// <summary>True from the start of the way to the win, some time before the result is stored.</summary>
    bool m_IsLevelFinished;

    bool m_IsFieldWon;

    public bool IsGameWin { get; private set; }

    public bool IsGameFailed { get; private set; }

    /// <summary>The stars earned in this level so far.</summary>
    public int LevelStarScore { get; protected set; }

    protected bool HasEnded => m_IsLevelFinished || IsGameFailed;

    protected int ReviveTimes { get; private set; }

    protected abstract int TotalTileCount { get; }

    protected virtual bool CanMultiplyStars => LevelId >= FirstLevelWithStarMultiplier && Player.StarStash > 0;

    /// <summary>Goes on with a lost level.</summary>
    public void Revive()
    {
        if (m_IsLevelFinished)
            return;

        m_LevelEnd?.Stop();
        ReviveTimes++;
        IsGameFailed = false;
        EnableOperate = true;
        OnRevive();
    }

    protected abstract void OnRevive();

    /// <summary>Ends the play on a field that the player has paid to leave.</summary>
    protected abstract void OnSkip();

    /// <summary>What the mode shows between a cleared field and the result.</summary>
    protected virtual IEnumerator<Wait> CoCelebrate()
    {
        yield break;
    }

    protected void WinLevel()
    {
        if (HasEnded)
            return;

        StopPlay();
        m_IsLevelFinished = true;
        OnFieldWon();
        m_LevelEnd = Run(CoAllClear());
    }

    /// <summary>The field is won, though its celebration may still run before the result.</summary>
    protected void OnFieldWon()
    {
        m_IsFieldWon = true;
        CloseAttemptPopups();
    }

    // A won field or a new attempt leaves such a pop-up nothing to act on: it would take coins, or the win, for nothing.
    static bool ActsOnTheAttempt(UIFormLogic form) => form is Form_004_skip or LevelExitPopup or Form_007_revive or Form_008_fail;

    static void CloseAttemptPopups()
    {
        foreach (var form in GameEntry.UI.OpenForms.Where(ActsOnTheAttempt).ToList())
            ((GameForm)form).Close();
    }

    /// <param name="isFinal">No revive is offered.</param>
    protected void LoseLevel(float delay, bool isFinal)
    {
        if (HasEnded)
            return;

        StopPlay(isLoss: true);
        IsGameFailed = true;
        m_LevelEnd = Run(CoGameFailed(delay, isFinal));
    }

    // A skip has been paid for, so it counts even when the level was lost behind its pop-up.
    void SkipLevel()
    {
        if (m_IsLevelFinished)
            return;

        StopPlay();
        (m_IsLevelFinished, IsGameFailed, LevelStarScore) = (true, false, 1);
        OnSkip();
        m_LevelEnd = Run(CoFinishLevel());
    }

    IEnumerator<Wait> CoAllClear()
    {
        yield return Wait.Seconds(LevelId == FirstLevel ? FirstLevelClearPause : ClearPause);
        yield return Wait.For(CoCelebrate());
        yield return Wait.For(CoFinishLevel());
    }

    IEnumerator<Wait> CoFinishLevel()
    {
        IsGameWin = true;
        if (IsTestPlay)
        {
            TestPlayDialogs.ShowWin(leave: () => Close());
            yield break;
        }

        SendLevelEvent("level_finish");
        if (Player.LevelStar(LevelId) == 0 && GameEntry.Level.GetFinishEventLevel(LevelId) is > 0 and var milestone)
            GameEntry.SDK.SDKManager.SendSDKEvent($"level_{milestone:D3}");
        GameEntry.Event.FireNow(this, new AllTilesClearEventArgs());
        yield return Wait.For(CoPlayWinAni());
    }

    IEnumerator<Wait> CoPlayWinAni()
    {
        if (LevelId == FirstLevel)
            LevelStarScore = MostStars;
        Player.FinishLevel(LevelId, LevelStarScore, LevelStarScore, TotalTileCount);
        Player.ActiveLevel(LevelId + 1);
        GameEntry.Sound.StopMusic();
        GameEntry.Sound.PlaySound(Constant.Sound.Win);
        if (LevelId == FirstLevel)
        {
            // No win form follows to count the stashed stars and tiles, so they count now.
            Player.CommitStarStash();
            Player.CommitTilesStash();
            yield return Wait.Seconds(FirstLevelResultPause);
            GameEntry.Event.Fire(this, new PlayNextLevelCommandArgs());
            yield break;
        }

        Panels.SlideOut();
        Player.StashGold(CoinsForWin);
        if (CanMultiplyStars)
            GameEntry.UI.OpenUIForm(UIFormId.Form_006_star, new Form_006_star.OpenParam { LevelId = LevelId, Score = LevelStarScore });
        else
            GameEntry.UI.OpenUIForm(UIFormId.Form_005_win, new Form_005_win.OpenParam { LevelId = LevelId, Score = LevelStarScore });
    }

    IEnumerator<Wait> CoGameFailed(float delay, bool isFinal)
    {
        yield return Wait.Seconds(delay);
        if (IsTestPlay)
        {
            TestPlayDialogs.ShowLoss(leave: () => Close(), Revive);
            yield break;
        }

        yield return Wait.Seconds(LossPause);
        GameEntry.Sound.StopMusic();
        GameEntry.Sound.PlaySound(Constant.Sound.Lose);
        if (isFinal)
            GameEntry.UI.OpenUIForm(UIFormId.Form_008_fail, new Form_008_fail.OpenParam { PlayInsAd = true });
        else
            GameEntry.UI.OpenUIForm(UIFormId.Form_007_revive);
    }
}
