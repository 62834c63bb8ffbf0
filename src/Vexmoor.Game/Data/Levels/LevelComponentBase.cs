using Vexmoor.Data.Levels.Spin;

namespace Vexmoor.Data.Levels;

/// <summary>What the level components of both modes share: the current level, its file, endless play and the daily pop-ups.</summary>
public abstract class LevelComponentBase(int maxLevelId, Func<int, string> assetPath) : FrameworkComponent
{
    /// <summary>The answers of <see cref="CheckLevelFileState"/>.</summary>
    public const int FileIsValid = 0, FileIsMissing = -1, FileIsNotValid = -2;

    const int MostTypesOfEasy = 9, MostTypesOfMedium = 14;

    int[]? m_InfiniteLevels;

    /// <summary>The level's number as the player sees it, which in endless play is past the last authored one.</summary>
    public int CurrentLevelId { get; set; }

    public bool IsEditMode { get; set; }

    /// <summary>Makes a level the current one. When that fails the reason is logged and nothing changes.</summary>
    public abstract bool PrepareGameLevel(int levelId);

    public abstract bool PrepareEditLevel(int levelId);

    /// <summary>Reads a file of the mode as play would.</summary>
    /// <exception cref="InvalidDataException">The file is not a level of the mode.</exception>
    protected abstract void Read(string text);

    /// <summary>Opens the first of the day's pop-ups that the player has not had in this mode.</summary>
    public abstract void ShowDailyActivity();

    public void OpenActivityUI(DailyPopUp slot) => DailyPopUps.Open(slot);

    public string? LoadLevelFileJson(int levelId) => Runtime.Assets.ReadText(assetPath(levelId)) is { Length: > 0 } text ? text : null;

    /// <summary>Whether the level's file is there, marked valid and readable as a whole, so that its level can be played.</summary>
    public int CheckLevelFileState(int levelId)
    {
        if (LoadLevelFileJson(levelId) is not { } text)
            return FileIsMissing;
        try
        {
            if (LevelJson.ParseObject(text)["valid"]?.Bool() != true)
                return FileIsNotValid;
            Read(text);
            return FileIsValid;
        }
        catch (InvalidDataException)
        {
            return FileIsNotValid;
        }
    }

    public IReadOnlyList<int> LoadInfiniteLevel() =>
        m_InfiniteLevels ??= InfiniteLevelList.Read(Runtime.Assets.Read(InfiniteLevelList.AssetPath));

    /// <summary>The authored level that is played under a number.</summary>
    public int GetInfiniteLevelFileId(int levelId)
    {
        if (levelId <= maxLevelId)
            return levelId;
        var levels = LoadInfiniteLevel();
        return levels[(levelId - maxLevelId - 1) % levels.Count];
    }

    /// <summary>Wraps a file's theme number around the themes that exist.</summary>
    public int TransformFileThemeId(int themeId) =>
        GameEntry.GameData.Tables.TbThemeConfig.DataList.Count is > 0 and var count ? (themeId - 1) % count + 1 : themeId;

    public int CalcBestTime(LevelFileData level) => level.Time;

    public int CalcLevelGrade(LevelFileData level) => level.Types switch { > MostTypesOfMedium => 2, > MostTypesOfEasy => 1, _ => 0 };

    /// <summary>Finds the first special kind that the player has not met, and records the meeting. Kind 0 is the plain ball.</summary>
    protected static bool Meet<TKind>(IEnumerable<TKind> kinds, ISet<TKind> seen, Action<int> record, out TKind kind)
        where TKind : struct, Enum
    {
        kind = kinds.FirstOrDefault(candidate => Convert.ToInt32(candidate) != 0 && !seen.Contains(candidate));
        int number = Convert.ToInt32(kind);
        if (number != 0)
            record(number);
        return number != 0;
    }
}
