using Vexmoor.Classic.Bosses;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Ghosts;
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Replay;
using Vexmoor.UI.Level.Classic;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Rules;

/// <summary>
/// The controller of the classic mode: sets a level up, runs its turns and keeps its counters. Its node holds whatever is in flight,
/// and its routines are the level's, so that a reset ends both.
/// </summary>
public sealed partial class ShootModeCtrlComponent : FrameworkComponent, IReplayedGame
{
    /// <summary>The least height of the playing area, in the stage's units.</summary>
    public const float ScreenHeightInShooterGame = 10;

    /// <summary>Where the field and the launcher rest on the stage.</summary>
    public const float cameraYOffset = -1;

    const float SlideSpeed = 6, ShortestSlideSeconds = 1.5f;

    /// <summary>A field far taller than any shipped level, such as one tried in the editor, goes by faster so that play soon begins.</summary>
    const float LongestSlideSeconds = 3;

    /// <summary>The number of the level file being played, which past the last authored level comes from the endless list.</summary>
    public int levelId { get; set; }

    /// <summary>The running level; null between levels. One that is set before <see cref="LoadBattleScene"/> is played as it is.</summary>
    public LevelConfigInfo? curlevelInfo { get; set; }

    public LevelConfigInfo Level => curlevelInfo ?? throw new InvalidOperationException("No classic level is loaded.");

    public Boss? boss { get; set; }

    public Ghost? ghost { get; set; }

    /// <summary>The scene has slid into view and the first round has begun.</summary>
    public bool IsInitShooter { get; private set; }

    /// <summary>The in-level form is showing its aiming guide.</summary>
    public bool isGuide { get; set; }

    public bool isRestarting { get; private set; }

    /// <summary>The kind of booster whose neglect the launcher counts; 0 for none.</summary>
    public int tutorialLevelMagicItemType { get; set; }

    public Form_104_mj_main? m_ShooterGameForm { get; private set; }

    public bool HasGoal(LevelMode goal) => curlevelInfo?.levelMode == goal;

    /// <summary>The classic scene has been shown; the launcher waits for a level.</summary>
    public void InGameMode()
    {
        shooter.Node.Active = false;
        (ReplayMgr.Instance.Game, ReplayMgr.Instance.Enabled) = (this, true);
    }

    /// <summary>Ends everything of the previous level, whatever it was in the middle of.</summary>
    public void ReSetLevels()
    {
        curlevelInfo = null;
        ClearGameObjects();
        gameOverResult = GameOverResultType.Processing;
        score = round = combo = addMoveCount = processCount = sideCollisionCount = 0;
        removeThisRound = IsInitShooter = IsBombOnItsWay = false;
        canShoot = true;
        m_ShooterGameForm?.BombProgressSetActive(true);
        Bubble.maxBubbleId = 0;
    }

    /// <summary>Builds the current level, slides it into view and starts its first round.</summary>
    public void LoadBattleScene()
    {
        int shownLevel = GameEntry.MJLevel.CurrentLevelId;
        levelId = shownLevel > MJLevelComponent.MaxLevelId ? GameEntry.MJLevel.CurInfinitLevelId : shownLevel;
        BuildLevel();
    }

    /// <summary>Plays a level from the editor, under its own number and without the in-level form.</summary>
    public void LoadTrial(LevelConfigInfo level)
    {
        m_ShooterGameForm = null;
        ReSetLevels();
        (levelId, curlevelInfo) = (level.metaId, level);
        BuildLevel();
    }

    void BuildLevel()
    {
        IsInitShooter = false;
        ReplayMgr.Instance.running = true;
        curlevelInfo ??= ReadLevel();
        remaindBubbles = Level.queueCount;
        if (levelId < BattleMeta.assistantUnlockLevel)
            Log.Info($"Level {levelId} comes before the assistant.");

        ghost = HasGoal(LevelMode.SendGhostToTop) ? Ghost.Create(bubbleBox.gridsContaner) : null;
        boss = HasGoal(LevelMode.Boss) ? Boss.Create(bubbleBox.gridsContaner) : null;
        bubbleBox.InitGrids();
        LoadNeededPools();
        SetTarget(Level.levelMode switch
        {
            LevelMode.SendGhostToTop => bubbleBox.rowCount,
            LevelMode.SaveBird => Level.levelModeProperty!.countOfTarget,
            LevelMode.Boss => Level.levelModeProperty!.bossLife,
            _ => bubbleBox.CountCommonBubbles(),
        });
        Run(CoSlideIn());
    }

    /// <summary>
    /// Throws the running level away and reads it afresh. No round starts until <see cref="LoadBattleScene"/> has built it.
    /// </summary>
    public void RestartGame()
    {
        isRestarting = true;
        ReSetLevels();
        curlevelInfo = ReadLevel();
        remaindBubbles = Level.queueCount;
        isRestarting = false;
    }

    public void ReturnToLobby()
    {
        ReSetLevels();
        ReplayMgr.Instance.Enabled = false;
    }

    public void ClearGameObjects()
    {
        StopRoutines();
        Node.KillTweens();
        Node.DiscardChildren();
        (boss, ghost) = (null, null);
        bubbleBox.ClearAllBubbles();
        shooter.ClearBubbles();
        shooter.Node.Active = shield.Node.Active = false;
        sceneObjs.KillTweens();
        bubbleBox.Node.KillTweens();
        SwitchToLobbyUI();
        ClearObjectPools();
    }

    void IReplayedGame.ReplayShoot(Vector2[] pathPoints, Vector2 targetGrid) => shooter.ReplayShoot(pathPoints, targetGrid);

    void IReplayedGame.ReplayExchange() => shooter.ExchangeBubble(autoRemoveFirst: true, null);

    protected override void Start()
    {
        GameEntry.Event.Subscribe<OpenUIFormSuccessEventArgs>(OnOpenUIFormSuccess);
        GameEntry.Event.Subscribe<IceBreakEventArgs>(OnIceBreak);
    }

    void OnOpenUIFormSuccess(OpenUIFormSuccessEventArgs opened)
    {
        if (opened.Form is Form_104_mj_main form)
            m_ShooterGameForm = form;
    }

    LevelConfigInfo ReadLevel()
    {
        var level = LevelConfigInfo.Parse(GameEntry.MJLevel.LoadLevelFileJson(levelId)
            ?? throw new FileNotFoundException($"There is no classic level {levelId}."));
        ConfigManager.UnloadConfigFile($"Levels/Level{levelId}");
        return level;
    }

    // The field starts with its top row in view and rises to its last one, so the player sees all of it go by.
    IEnumerator<Wait> CoSlideIn()
    {
        var rest = new Vector2(0, cameraYOffset);
        shooter.Node.Active = false;
        sceneObjs.At(0, cameraYOffset - ScreenHeightInShooterGame);
        bubbleBox.Node.At(0, cameraYOffset - (bubbleBox.height - ScreenHeightInShooterGame));
        float seconds = Math.Clamp(MathF.Abs(bubbleBox.Node.LocalPosition.Y) / SlideSpeed, ShortestSlideSeconds, LongestSlideSeconds);
        sceneObjs.MoveLocalTo(rest, seconds);
        yield return bubbleBox.Node.MoveLocalTo(rest, seconds);

        shooter.Node.Active = true;
        shooter.Revive();
        shooter.Appear();
        ghost?.Node.Active = true;
        shield.Node.Active = ghost != null;
        NextRound(cleanComboWhenNoRemove: true);
        IsInitShooter = true;
    }
}
