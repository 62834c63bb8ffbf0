namespace Vexmoor.Data.Levels.Classic;

/// <summary>Prepares the levels of the classic mode.</summary>
public sealed partial class MJLevelComponent() : LevelComponentBase(MaxLevelId, ClassicLevelFile.AssetPath)
{
    public const int MaxLevelId = ClassicLevelFile.MaxLevelId;

    public PopBubbleLevelFileData? CurrentLevelData { get; private set; }

    /// <summary>The authored level that the last number past <see cref="MaxLevelId"/> was mapped to.</summary>
    public int CurInfinitLevelId { get; private set; }

    /// <summary>The root of the classic level editor.</summary>
    public Node? mPopLevelEditorObj { get; set; }

    public override bool PrepareGameLevel(int levelId)
    {
        int previousMapping = CurInfinitLevelId;
        try
        {
            if (LoadLevelFile(levelId, mapEndless: true) is { } header)
            {
                // Reading the cells as well refuses a faulty level here, before the controller builds it.
                LevelConfigInfo.Parse(LoadLevelFileJson(GetInfiniteLevelFileId(levelId))!);
                (CurrentLevelData, CurrentLevelId, IsEditMode) = (header, levelId, false);
                return true;
            }
            Log.Warning("get popGameLevelFileData fail");
        }
        catch (InvalidDataException fault)
        {
            Log.Error($"Classic level {levelId} is refused: {fault.Message}");
        }
        CurInfinitLevelId = previousMapping;
        return false;
    }

    protected override void Read(string text) => ClassicLevelFile.ReadAsPlayed(text);

    /// <summary>The classic editor reads its own files, so there is nothing to prepare.</summary>
    public override bool PrepareEditLevel(int levelId) => true;

    /// <summary>The level's header; null when it has no file.</summary>
    /// <exception cref="InvalidDataException">The file is not a classic level.</exception>
    public PopBubbleLevelFileData? LoadLevelFile(int levelId, bool mapEndless)
    {
        if (mapEndless && levelId > MaxLevelId)
        {
            levelId = CurInfinitLevelId = GetInfiniteLevelFileId(levelId);
            Log.Info($"{levelId}---生成的地图id");
        }
        return LoadLevelFileJson(levelId) is { } text ? LoadLevelFileFromJson(levelId, text) : null;
    }

    public PopBubbleLevelFileData LoadLevelFileFromJson(int levelId, string text)
    {
        Log.Info($"获取的关卡---{levelId}");
        return ClassicLevelFile.ReadHeader(text);
    }

    public PopBubbleLevelGameData GenerateGameLevel(PopBubbleLevelFileData header)
    {
        Log.Info($"GenerateGameLevel--{header.Score}");
        return new PopBubbleLevelGameData
        {
            Star1Score = header.star1,
            Star2Score = header.star2,
            Star3Score = header.star3,
            mode = header.mode,
        };
    }

    public List<LevelConfigInfo.BubbleType> GetCurrentLevelBallTypes() =>
        [.. (GameEntry.ClassicShootModeCtrl.curlevelInfo?.AllLayers() ?? []).Select(layer => layer.type).Distinct()];

    /// <summary>Whether the level holds a kind of bubble that is new to the player, who from now on counts as having seen it.</summary>
    public bool HasNewSpecialBall(out LevelConfigInfo.BubbleType bubbleType) => Meet(GetCurrentLevelBallTypes(),
        GameEntry.PlayerData.GetSeenClassicBallTypes(), GameEntry.PlayerData.AddSeenClassicBallType, out bubbleType);

    public override void ShowDailyActivity() =>
        DailyPopUps.ShowNext(GameEntry.PlayerData.MJActivityShowTimes, GameEntry.PlayerData.SetMJActivityShowTime);
}
