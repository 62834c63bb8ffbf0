/*
 * Connects the classic battle controller and the board to the shared level flow of LevelForm.
 * CoBuildLevel prepares the level data, the board and the HUD, and OnLevelReady then starts play.
 * During play, controller events refresh the score, the goal and the boosters, while the clear
 * callbacks lead to the win. The overrides add the controller, the board or the combo timer to
 * what the base class does on restart, revive, skip and pause.
 */
using Vexmoor.Classic.Rules;
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.UI.Level.Popups;
using Vexmoor.UI.Level.Shared;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.UI.Level.Classic;

/// <summary>The in-level screen of the classic mode. The controller decides on a win or a loss, and offers the revive itself.</summary>
public sealed partial class Form_104_mj_main : LevelForm
{
    const int GoalsTipLevel = 2;

    /// <summary>
    /// Starts as an empty instance, so that the tile count and the thresholds can be read before
    /// the first level is built.
    /// </summary>
    PopBubbleLevelGameData m_LevelData = new();

    protected override LevelComponentBase LevelSource => Levels;

    protected override string LevelText => $" {LevelId}";

    protected override GameMode Mode => GameMode.MJGame;

    protected override int TotalTileCount => m_LevelData.TotalTileCount;

    /// <summary>
    /// The multiplying in Form_006_star is paid for with a rewarded ad, so one has to be ready.
    /// </summary>
    protected override bool CanMultiplyStars => base.CanMultiplyStars && GameEntry.AD.IsRewardVideoAdReady;

    protected override IReadOnlyList<Offer> AdRotation { get; } = [Offer.WatchAd, Offer.Nothing, Offer.Card, Offer.Nothing];

    static MJLevelComponent Levels => GameEntry.MJLevel;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // A booster or a creature can turn up in the middle of any level.
        Sprite.Preload(Runtime.Platform.Assets, "specials", "creatures");
        BindScore();
        BindBoosters();
        BindBoard();
        // Controller and board share the same handlers, so either can report the clearing.
        // m_GameBoard must be set by now.
        Controller.ActionWillClear = m_GameBoard.ActionWillClear = OnGameBoardActionWillClear;
        Controller.ActionAllClear = m_GameBoard.ActionAllClear = WinLevel;
    }

    protected override void ListenToMode()
    {
        Listen<BattleScoreChangeEventArgs>(_ => OnScoreChanged());
        Listen<BattleTargetChangeEventArgs>(_ => RefreshGoal());
        Listen<BattleNewRoundEventArgs>(_ => ShowBoosterBar(true));
        Listen<StopShootGuideEventArgs>(_ => StopShootGuide());
        Listen<ChooseThemeEventArgs>(OnThemeChosen);
    }

    protected override void RestartLevel()
    {
        Controller.RestartGame();
        base.RestartLevel();
    }

    protected override IEnumerator<Wait> CoBuildLevel()
    {
        ShowBoosterBar(true);
        EmptyGauge();
        // Must precede InitStars, which places the stars by this level's thresholds.
        m_LevelData = Levels.GenerateGameLevel(Levels.CurrentLevelData!);
        yield return Wait.For(CoWaitForDailyActivity());

        Controller.ReSetLevels();
        PlaceBoard(m_GameBoard.Node);
        Controller.LoadBattleScene();
        // The build goes on behind this form without waiting for it to close.
        if (Levels.HasNewSpecialBall(out var kind))
            GameEntry.UI.OpenUIForm(UIFormId.Form_039_specialball_firstshow, new Form_039_specialball_firstshow.OpenParams { basicBallType = kind });
        InitStars();
        RefreshGoal();
        yield return Wait.Seconds(StartBeatSeconds);

        // Reset once more after the pause, so that nothing gathered while loading counts towards
        // play.
        Controller.currentPoint = 0;
        EmptyGauge();
        // The level isn't ready until the controller reports its shooter set up, so this checks
        // again every frame.
        while (!Controller.IsInitShooter)
            yield return Wait.NextFrame;
    }

    protected override void OnLevelReady()
    {
        m_GameBoard.StartLevel();
        // Started only now, so that building the level costs no combo time.
        m_Combo.StartTimer();
        if (LevelId == GoalsTipLevel)
            GameEntry.UI.OpenUIForm(UIFormId.Form_105_LevelGoalsTip, new Form_105_LevelGoalsTip.OpenParam { content = "105.intro_1" });
    }

    protected override void OnRevive() => Controller.Revive(isFreeRevive: false);

    // A shot still under way could otherwise lose the level behind its result.
    protected override void OnSkip()
    {
        Controller.ReSetLevels();
        Run(m_GameBoard.CoSkipLevel());
    }

    protected override void OnButtonClickPause()
    {
        m_Combo.PauseTimer();
        base.OnButtonClickPause();
    }

    protected override void OpenOffer(UIFormId form)
    {
        base.OpenOffer(form);
        SwitchAdButton();
    }

    /// <summary>
    /// Comes ahead of WinLevel: it marks the field as won and clears guides and panels out of the
    /// way.
    /// </summary>
    void OnGameBoardActionWillClear()
    {
        OnFieldWon();
        HideGuides();
        Panels.SlideOut();
    }
}
