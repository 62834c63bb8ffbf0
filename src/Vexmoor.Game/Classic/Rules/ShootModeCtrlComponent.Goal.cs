using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Rules;

public sealed partial class ShootModeCtrlComponent
{
    const int ReviveMoves = 5;
    const float BonusSpeed = 1.8f;
    const float CelebrationSeconds = 1.5f, FirstLevelPauseSeconds = 0.5f, LossPauseSeconds = 1;

    Routine? m_LossForm;

    public enum GameOverResultType { Lose = -1, Processing = 0, Win = 1 }

    public GameOverResultType gameOverResult { get; private set; }

    public bool IsPlaying => curlevelInfo != null && gameOverResult == GameOverResultType.Processing;

    /// <summary>What is left of the goal: bubbles, rows, birds or the boss's life.</summary>
    public int remainTargetCount { get; set; }

    /// <summary>The revives used in this level.</summary>
    public int addMoveCount { get; set; }

    /// <summary>Called at the moment of a win.</summary>
    public Action? ActionWillClear { get; set; }

    /// <summary>Called when the win's clean-up, bonus and celebration are over.</summary>
    public Action? ActionAllClear { get; set; }

    /// <summary>When set, it is called after a loss in place of the revive and fail forms.</summary>
    public Action? ActionLost { get; set; }

    public void IncreateTarget() => SetTarget(remainTargetCount + 1);

    public void AchieveTarget()
    {
        if (!isRestarting)
            ApproachTarget(remainTargetCount - 1);
    }

    /// <summary>Works out afresh what is left of the goal.</summary>
    public void RefreshTarget() => ApproachTarget(Level.levelMode switch
    {
        LevelMode.RemoveAllBubble => bubbleBox.CountCommonBubbles(),
        LevelMode.SendGhostToTop => (int)ghost!.currentGridPos.Y,
        LevelMode.Boss => boss!.life,
        _ => remainTargetCount,
    });

    public void Win()
    {
        if (!IsPlaying)
            return;
        gameOverResult = GameOverResultType.Win;
        shooter.HideNormalPoint();
        ActionWillClear?.Invoke();
        Run(CoWin());
    }

    public void Lose()
    {
        if (!IsPlaying)
            return;
        gameOverResult = GameOverResultType.Lose;
        m_LossForm = this.CallDelay(LossPauseSeconds, ShowLoss);
    }

    /// <summary>Plays on after a loss, with five more moves.</summary>
    public void Revive(bool isFreeRevive)
    {
        if (gameOverResult != GameOverResultType.Lose)
            return;
        m_LossForm?.Stop();
        addMoveCount++;
        gameOverResult = GameOverResultType.Processing;
        ChangeRemaindBubble(ReviveMoves);
        shooter.Revive();
        NextRound(cleanComboWhenNoRemove: true);
    }

    /// <summary>The celebration that ends the win sequence.</summary>
    public IEnumerator<Wait> RunWinAction()
    {
        GameEntry.Sound.PlaySound(Constant.Sound.Cheer);
        shooter.Node.Active = false;
        var effect = DynamicResourceManager.Create("WinExpEffect", Node);
        yield return Wait.Seconds(CelebrationSeconds);
        effect.Destroy();
    }

    IEnumerator<Wait> CoWin()
    {
        yield return Wait.For(bubbleBox.CleanRemainGrids());
        yield return ghost != null ? Wait.For(ghost.RunWinAction()) : Wait.NextFrame;
        yield return Wait.For(shooter.RunWinAction(BonusSpeed));
        yield return GameEntry.MJLevel.CurrentLevelId > 1 ? Wait.For(RunWinAction()) : Wait.Seconds(FirstLevelPauseSeconds);
        ActionAllClear?.Invoke();
    }

    void ShowLoss()
    {
        if (ActionLost != null)
            ActionLost();
        else
            GameEntry.UI.OpenUIForm(addMoveCount <= 0 ? UIFormId.Form_007_revive : UIFormId.Form_008_fail);
    }

    void ApproachTarget(int left)
    {
        SetTarget(left);
        if (left <= 0)
            Win();
    }

    void SetTarget(int left)
    {
        remainTargetCount = left;
        GameEntry.Event.Fire(this, new BattleTargetChangeEventArgs(left));
    }
}
