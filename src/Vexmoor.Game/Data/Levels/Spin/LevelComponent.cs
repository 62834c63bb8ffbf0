using Vexmoor.Spin.Shooter;

namespace Vexmoor.Data.Levels.Spin;

/// <summary>Prepares and stores the levels of the spin mode.</summary>
public sealed partial class LevelComponent() : LevelComponentBase(MaxLevelId, SpinLevelFile.AssetPath)
{
    public const int MaxLevelId = SpinLevelFile.MaxLevelId;

    static readonly int[] finishEventLevels =
        [.. Enumerable.Range(1, 10), .. Enumerable.Range(15, 11), 45, 46, 47, 100, 138, 139, 140, 300, 1000, 2000];

    public LevelFileData? CurrentLevelData { get; set; }

    /// <summary>Set while a level is being played; shots are taken only then.</summary>
    public bool IsInGameMode { get; set; }

    public int MaxActiveLevelId => GameEntry.PlayerData.MaxActiveLevelId;

    public override bool PrepareGameLevel(int levelId)
    {
        if (LoadLevelFile(levelId, mapEndless: true) is not { IsValid: true } level)
            return false;
        (CurrentLevelData, CurrentLevelId, IsEditMode) = (level, levelId, false);
        return true;
    }

    /// <summary>Opens any level, also one that isn't valid or has no file yet.</summary>
    public override bool PrepareEditLevel(int levelId)
    {
        (CurrentLevelData, CurrentLevelId, IsEditMode) = (LoadLevelFile(levelId, mapEndless: false), levelId, true);
        return true;
    }

    /// <summary>Why the level's own file can't be read; null when it can, or when there is none.</summary>
    public string? FaultOfFile(int levelId)
    {
        try
        {
            if (LoadLevelFileJson(levelId) is { } text)
                Read(text);
            return null;
        }
        catch (InvalidDataException fault)
        {
            return fault.Message;
        }
    }

    public LevelFileData? LoadLevelFile(int levelId, bool mapEndless)
    {
        int fileId = mapEndless ? GetInfiniteLevelFileId(levelId) : levelId;
        if (LoadLevelFileJson(fileId) is { } text)
            return LoadLevelFileFromJson(fileId, text);
        Log.Error($"没有地图资源--{fileId}");
        return null;
    }

    protected override void Read(string text) => SpinLevelFile.Read(text);

    public GameLevelData GenerateGameLevel(LevelFileData level)
    {
        Log.Info("GenerateGameLevel--GameLevelData");
        return new GameLevelData
        {
            Types = level.Types,
            ThemeId = level.Theme,
            Time = level.Time,
            Score = level.Score,
            Bomb = level.Bomb,
            Move = level.Move,
            mShootBallCount = level.mShootBallCount,
            pos = level.pos,
            ballList = [.. level.ballList],
        };
    }

    /// <summary>Prepared levels are not kept by index, so there is none.</summary>
    public GameLevelData? GetLevel(int index) => null;

    /// <summary>The number itself for a milestone level, else -1.</summary>
    public int GetFinishEventLevel(int levelId) => finishEventLevels.Contains(levelId) ? levelId : -1;

    public List<BallType> GetCurrentLevelBallTypes() => [.. (mMap?.GetBalls() ?? []).Select(ball => ball.mBallType).Distinct()];

    /// <summary>Whether the map holds a kind of ball that is new to the player, who from now on counts as having seen it.</summary>
    public bool HasNewSpecialBall(out BallType ballType) =>
        Meet(GetCurrentLevelBallTypes(), GameEntry.PlayerData.GetSeenBallTypes(), GameEntry.PlayerData.AddSeenBallType, out ballType);

    public override void ShowDailyActivity() =>
        DailyPopUps.ShowNext(GameEntry.PlayerData.ActivityShowTimes, GameEntry.PlayerData.SetActivityShowTime);

    public void OnStartEnter(string message)
    {
        if (message == nameof(UseSpinToContinue))
            UseSpinToContinue();
        else if (CurrentLevelId == 1)
            Log.Info("提示引导--发射球");
    }

    /// <summary>Takes back the shot in flight and refills the launcher.</summary>
    public void UseSpinToContinue()
    {
        if (mFlyBall == null)
            return;
        mFlyBall.Node.Destroy();
        mFlyBall = null;
        SpinShooter.FillQueue();
    }
}
