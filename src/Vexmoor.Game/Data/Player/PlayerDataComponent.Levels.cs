/*
 * Records how far the player has come in the loaded mode: the highest open level, the best result
 * of each level, and the totals of stars and tiles. FinishLevel only stashes what a win earned;
 * the commit methods later move it into the totals and advance the star chest and the current
 * task. A stash still left when a mode is loaded is committed then. The methods with the MJ prefix
 * work on the same record as their plain counterparts.
 */
using cfg.task;

namespace Vexmoor.Data.Player;

public sealed partial class PlayerDataComponent
{
    /// <summary>The settings that mirror each mode's highest level, for screens that show it before the mode is loaded.</summary>
    public const string ClassicLevelSetting = "VornetLevel", SpinLevelSetting = "KelsitLevel";

    /// <summary>
    /// Spare entries added whenever the star list grows: level 11 on a list of 10 adds 1 + 6, so
    /// levels up to 17 then fit.
    /// </summary>
    const int StarListLead = 6;
    const int FirstLevelWithReminder = 50;

    public int MaxActiveLevelId => m_Game.MaxActiveLevelId;

    public int MJMaxActiveLevelId => MaxActiveLevelId;

    public int Star { get => m_Game.Star; set => EditGame().Star = value; }

    public int StarStash { get => m_Game.StarStash; set => EditGame().StarStash = value; }

    public int TilesStash { get => m_Game.TilesStash; set => EditGame().TilesStash = value; }

    public int TotalTiles
    {
        get => m_Game.TotalTiles;
        set
        {
            // Fired before the write, since the old total is still read from the property here.
            Fire(new TotalTilesChangedEventArgs(TotalTiles, value));
            EditGame().TotalTiles = value;
        }
    }

    public int ReadBasicShootLevel() => GameEntry.Setting.GetInt(ClassicLevelSetting, 1);

    public int ReadSpinLevel() => GameEntry.Setting.GetInt(SpinLevelSetting, 1);

    public void SaveVornetLevelId(int levelId) => WriteSetting(ClassicLevelSetting, levelId);

    public void SaveKelsitLevelId(int levelId) => WriteSetting(SpinLevelSetting, levelId);

    /// <summary>
    /// Levels count from 1 and the list from 0. A level outside the list has 0 stars.
    /// </summary>
    public int LevelStar(int levelId) => m_Game.LevelStarList.ElementAtOrDefault(levelId - 1);

    public int MJLevelStar(int levelId) => LevelStar(levelId);

    public int AllLevelStars() => m_Game.LevelStarList.Sum();

    /// <summary>Unlocks every level up to this one.</summary>
    public void ActiveLevel(int levelId)
    {
        // The highest level never goes down here, and replaying an older level changes neither the
        // setting nor the scenes.
        if (levelId <= MaxActiveLevelId)
            return;
        EditGame().MaxActiveLevelId = levelId;
        if (IsClassic)
            SaveVornetLevelId(levelId);
        else
            SaveKelsitLevelId(levelId);
        Fire(new ActiveNewLevelEventArgs(levelId));
        UnlockScenesReachedBy(levelId);
    }

    /// <summary>Records a win with its result of <paramref name="levelStar"/> stars, and stashes the stars and tiles it earned.</summary>
    public void FinishLevel(int levelId, int levelStar, int stars, int tiles)
    {
        if (levelId <= 0)
            return;
        var best = EditGame().LevelStarList;
        if (best.Count < levelId)
            best.AddRange(new int[levelId - best.Count + StarListLead]);
        // Has to be read before the next line raises the entry; 0 stands for a level not yet won
        // with a star.
        bool isFirstPass = best[levelId - 1] == 0;
        // A replay can only improve the result: 2 stars after 3 leave 3.
        best[levelId - 1] = Math.Max(best[levelId - 1], levelStar);

        if (isFirstPass)
        {
            LevelChestProgress++;
            AdvanceTask(TaskType.FinishLevels, 1);
            if (levelId >= FirstLevelWithReminder)
                Log.Guard(ScheduleReminder, levelId);
        }
        StashTiles(tiles);
        StashStar(stars);
        Fire(new LevelCompleteEventArgs(isFirstPass, levelStar));
    }

    public void MJFinishLevel(int levelId, int levelStar, int stars, int tiles) => FinishLevel(levelId, levelStar, stars, tiles);

    public void StashStar(int stars) => StarStash += stars;

    public void StashTiles(int tiles) => TilesStash += tiles;

    public void CommitStarStash()
    {
        int stash = StarStash;
        if (stash <= 0)
            return;
        // Cleared as it is booked, so a second call finds 0 and adds nothing. A stash of 9 adds 9
        // to the total and to the star chest, and to the task if that collects stars.
        StarStash = 0;
        Star += stash;
        StarChestProgress += stash;
        AdvanceTask(TaskType.CollectStars, stash);
    }

    public void CommitTilesStash()
    {
        int stash = TilesStash;
        if (stash <= 0)
            return;
        TilesStash = 0;
        TotalTiles += stash;
        AdvanceTask(TaskType.MatchTiles, stash);
    }

    static void ScheduleReminder(int levelId)
    {
        // An even draw between two texts: after level 60 one names level 60, the other the next
        // level, 61.
        var (key, level) = Runtime.Random.Next(2) == 1 ? ("notify.beatrecord", levelId) : ("notify.canyoudoit", levelId + 1);
        string Text(string part) => string.Format(GameEntry.Language.GetString(key + part), level);
        GameEntry.Device.SetNextNotification(Text(".title"), Text(".content"));
    }
}
