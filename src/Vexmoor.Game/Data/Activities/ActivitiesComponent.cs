using cfg;
using cfg.goal;
using Vexmoor.Data.Saves;

namespace Vexmoor.Data.Activities;

/// <summary>The current mode's daily meta-game: the check-in streak, the goals, the free spin and the reward cards.</summary>
public sealed partial class ActivitiesComponent : FrameworkComponent
{
    const float DayCheckSeconds = 1;

    readonly SaveSlot<StorageData> m_Slot = new(Runtime.Files, SaveCipher.FromSetting(Runtime.Assets));

    // Until a mode is entered this stands in: it has no goals to count and is saved nowhere.
    StorageData m_Data = StorageData.NewData(Now);
    GameMode m_Mode;
    Routine? m_Watcher;

    public string DataPath => SavePaths.Current.Activities(m_Mode);

    public string DataBackupPath => SaveFile.BackupOf(DataPath);

    /// <summary>The last free spin of the lucky wheel, in local time.</summary>
    public DateTime LastFreeSpanTime
    {
        get => m_Data.LastFreeSpanTime;
        set
        {
            m_Data.LastFreeSpanTime = value;
            Save();
        }
    }

    /// <summary>Marks the free spin as taken without a save of its own, for the save of its prize to carry.</summary>
    public void TakeFreeSpin(DateTime time) => m_Data.LastFreeSpanTime = time;

    static DateTime Now => Runtime.Clock.LocalNow();

    static Tables Tables => GameEntry.GameData.Tables;

    public static void DeleteData() =>
        SaveFile.Delete(Runtime.Files, SavePaths.Current.Activities(GameMode.MainGame), SavePaths.Current.Activities(GameMode.MJGame));

    /// <summary>Loads this mode's activities, which the player's save before has written for the previous mode, and watches for a new day.</summary>
    public void LoadGame(GameMode mode)
    {
        m_Mode = mode;
        m_Data = m_Slot.Load(DataPath, () => StorageData.NewData(Now), GameEntry.PlayerData.Writer);
        if (m_Slot.IsNew)
            Save();
        Run();
    }

    public void Save() => GameEntry.PlayerData.Writer.Hand(m_Slot.Encode());

    /// <summary>The loaded record's file and bytes, for a save of the player's records that it is to join.</summary>
    public IEnumerable<(ISaveFile File, byte[] Bytes)> Encode() => m_Slot.Encode();

    /// <summary>The activities file at that path, for completing a save that a process left unfinished.</summary>
    public ISaveFile FileAt(string path) => m_Slot.FileAt(path);

    /// <summary>Starts watching for a new day.</summary>
    public void Run()
    {
        Stop();
        m_Watcher = Run(CoCheckDayChange());
    }

    public void Stop() => m_Watcher?.Stop();

    /// <summary>The newest date that the game has seen, so a clock set back brings no day round again.</summary>
    public DateTime Today => Now.Date > m_Data.CurrentDateTime.Date ? Now.Date : m_Data.CurrentDateTime.Date;

    // A time after today was taken before the clock went back, and counts as today's.
    public bool IsToday(DateTime time) => time.Date >= Today;

    public bool IsYesterday(DateTime time) => time.Date == Today.AddDays(-1);

    public bool IsToday(long fileTime) => fileTime != 0 && IsToday(Runtime.Clock.FromFileTime(fileTime));

    public bool IsYesterday(long fileTime) => fileTime != 0 && IsYesterday(Runtime.Clock.FromFileTime(fileTime));

    protected override void Start()
    {
        GameEntry.Event.Subscribe<SpinWheelEventArgs>(_ => AddGoalResult(GoalType.SpinWheel));
        GameEntry.Event.Subscribe<RewardVideoAdFinishedEventArgs>(_ => AddGoalResult(GoalType.WatchAD));
        GameEntry.Event.Subscribe<LevelCompleteEventArgs>(level =>
        {
            if (level.IsFirstPass)
                AddGoalResult(GoalType.PassLevel);
        });
    }

    IEnumerator<Wait> CoCheckDayChange()
    {
        yield return Wait.NextFrame;
        while (true)
        {
            // A clock set back starts no new day, or winding it to and fro would renew the cards at will.
            if (Today > m_Data.CurrentDateTime.Date)
                OnDayChanged();
            yield return Wait.RealSeconds(DayCheckSeconds);
        }
    }

    void OnDayChanged()
    {
        m_Data.CurrentDateTime = Now;
        Fire(new DateChangedEventArgs());
        RefreshCheckin();
        RecreateDailyGoals();
        ClearOpenCardCount();
        Save();
    }

    void Fire(GameEventArgs args) => GameEntry.Event.Fire(this, args);
}
