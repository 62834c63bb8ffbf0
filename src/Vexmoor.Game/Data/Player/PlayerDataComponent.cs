using System.Globalization;
using cfg;
using Vexmoor.Data.Saves;
using Vexmoor.Services.Sdk;

namespace Vexmoor.Data.Player;

/// <summary>Everything that the player owns and has reached, and the only writer of the files that hold it.</summary>
public sealed partial class PlayerDataComponent : FrameworkComponent, IUpdatable
{
    const float AutoSaveSeconds = 5;

    // Two retries of the auto-save: a failure that lasts this long is no passing hiccup, and the player ought to know.
    const double FailingSecondsBeforeTelling = 2 * AutoSaveSeconds;
    const float FailureTipSeconds = 3;

    readonly SaveCipher m_Cipher = SaveCipher.FromSetting(Runtime.Assets);
    readonly SaveSlot<CommonData> m_CommonSlot;
    readonly SaveSlot<PerGameData> m_GameSlot;
    readonly SaveCommit m_Commit = new(Runtime.Files, SavePaths.Current.Commit);
    readonly SaveWriter m_Writer;

    // Until their files are loaded these stand in, and are saved nowhere.
    CommonData m_Common = new();
    PerGameData m_Game = PerGameData.NewGameData();
    bool m_Dirty;
    double? m_FailingSince;
    bool m_IsFailureTold;

    // While a purchase pays its prize, what the screens are to hear of it waits here.
    List<GameEventArgs>? m_HeldNotices;

    // The writer ends with the run, after every node is gone, so that whatever the quit saves is written, if the disk lets it in time.
    public PlayerDataComponent()
    {
        (m_CommonSlot, m_GameSlot) = (new(Runtime.Files, m_Cipher), new(Runtime.Files, m_Cipher));
        m_Writer = new SaveWriter(m_Commit);
        PerRun.OnEnd(() => m_Writer.Stop(Runtime.QuitDeadline));
    }

    public static string StoragePath => SavePaths.Current.Storage;

    public static string PlayerDataPath => SavePaths.Current.PlayerData;

    public static string PlayerDataBackupPath => SaveFile.BackupOf(PlayerDataPath);

    /// <summary>The thread that writes the player's files; tests and tools wait for it before they read them.</summary>
    public SaveWriter Writer => m_Writer;

    /// <summary>The mode whose progress is loaded.</summary>
    public GameMode GameMode { get; private set; }

    /// <summary>The current mode's code in analytics events.</summary>
    public string GameModeShortName => IsClassic ? "wj" : "zq";

    public int CurrentLevelId => IsClassic ? GameEntry.MJLevel.CurrentLevelId : GameEntry.Level.CurrentLevelId;

    /// <summary>The player accepted the privacy form in this run.</summary>
    public bool IsAcceptShowed { get; set; }

    /// <summary>The loading form has finished once in this run.</summary>
    public bool IsLoadingFinished { get; set; }

    static Tables Tables => GameEntry.GameData.Tables;

    bool IsClassic => GameMode == GameMode.MJGame;

    public static string GetGameDataPath(GameMode mode) => SavePaths.Current.GameData(mode);

    public static string GetGameDataBackupPath(GameMode mode) => SaveFile.BackupOf(GetGameDataPath(mode));

    // The record of an unfinished save goes first, or the next start would complete it.
    public static void DeleteData()
    {
        if (Runtime.Files.Exists(SavePaths.Current.Commit))
            Runtime.Files.Delete(SavePaths.Current.Commit);
        SaveFile.Delete(Runtime.Files, PlayerDataPath, GetGameDataPath(GameMode.MainGame), GetGameDataPath(GameMode.MJGame));
    }

    public string Encrypt(string text) => m_Cipher.Encrypt(text);

    public string Decrypt(string text) => m_Cipher.Decrypt(text);

    /// <summary>Reads what both modes share, or makes and saves a new player.</summary>
    public void LoadCommon()
    {
        RecoverUnfinishedSave();
        m_Common = m_CommonSlot.Load(PlayerDataPath, () => CommonData.NewPlayer(Tables.TbItem), m_Writer);
        ActivityShowTimes = ToShowTimes(m_Common.ActivityShowTimes);
        MJActivityShowTimes = ToShowTimes(m_Common.MJActivityShowTimes);
        if (m_CommonSlot.IsNew)
            Save();
    }

    /// <summary>Saves the previous mode, then loads this mode's progress and daily activities.</summary>
    public void EnterGameMode(GameMode mode)
    {
        Save();
        LoadGameMode(mode);
    }

    /// <summary>Like <see cref="EnterGameMode"/>, but lets the frames go on while the previous mode's files are written.</summary>
    public IEnumerator<Wait> CoEnterGameMode(GameMode mode)
    {
        Save();
        yield return Wait.Until(() => m_Writer.IsIdle);
        LoadGameMode(mode);
    }

    public void ExitGameMode() => Analytics.SetSDKEventGameModeName("");

    /// <summary>Hands the loaded records to the writer as one change; what fails is tried again by the auto-save.</summary>
    /// <remarks>
    /// A prize lies in the shared record, what paid for it in the mode's, and the mark of a daily prize taken in the activities,
    /// so none of these files may change without the others.
    /// </remarks>
    public void Save()
    {
        m_Game.DailyChestOpenTime = m_DailyChestOpenTime.ToString(CultureInfo.InvariantCulture);
        m_Common.ActivityShowTimes = FromShowTimes(ActivityShowTimes);
        m_Common.MJActivityShowTimes = FromShowTimes(MJActivityShowTimes);
        m_Writer.Hand([.. m_GameSlot.Encode(), .. m_CommonSlot.Encode(), .. GameEntry.Activities.Encode()]);
    }

    // Both files load before anything saves, so that neither load has to wait for the writer.
    void LoadGameMode(GameMode mode)
    {
        GameMode = mode;
        Analytics.SendSDKEvent("mode_" + GameModeShortName);
        Analytics.SetSDKEventGameModeName(GameModeShortName);

        RecoverUnfinishedSave();
        m_Game = m_GameSlot.Load(GetGameDataPath(mode), PerGameData.NewGameData, m_Writer);
        GameEntry.Activities.LoadGame(mode);
        UpdateCurrentTask();
        UpdateNextLevelExp();
        long.TryParse(m_Game.DailyChestOpenTime, CultureInfo.InvariantCulture, out m_DailyChestOpenTime);
        UnlockScenesReachedBy(MaxActiveLevelId);
        BookLeftStashes();
    }

    // No win form is open as a mode is entered, so a stash left is that of a win whose form the game died under: it counts now,
    // once, and the star multiplier of a later win multiplies only that win's stars.
    void BookLeftStashes()
    {
        if (StarStash <= 0 && TilesStash <= 0 && GoldStash <= 0)
            return;
        CommitStarStash();
        CommitTilesStash();
        CommitGoldStash();
        SaveAtOnce();
    }

    ISaveFile? SaveFileAt(string path) =>
        path == PlayerDataPath ? m_CommonSlot.FileAt(path)
        : Enum.GetValues<GameMode>().Any(mode => GetGameDataPath(mode) == path) ? m_GameSlot.FileAt(path)
        : Enum.GetValues<GameMode>().Any(mode => SavePaths.Current.Activities(mode) == path) ? GameEntry.Activities.FileAt(path)
        : null;

    void RecoverUnfinishedSave()
    {
        m_Writer.WaitUntilIdle();
        try
        {
            m_Commit.Recover(SaveFileAt);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Error($"Could not finish the last save: {exception.Message}");
        }
    }

    protected override void Awake() => Runtime.Quitting += SaveWhatIsDue;

    protected override void Start() => Run(CoAutoSave());

    void IUpdatable.Update()
    {
        m_Writer.LogWhatWasWritten();
        TellWhenSavesKeepFailing();
    }

    // Said once for each spell of failures; that saving works again goes without saying.
    void TellWhenSavesKeepFailing()
    {
        if (!m_Writer.IsFailing)
        {
            (m_FailingSince, m_IsFailureTold) = (null, false);
            return;
        }
        m_FailingSince ??= Time.RealNow;
        if (m_IsFailureTold || Time.RealNow - m_FailingSince < FailingSecondsBeforeTelling)
            return;
        m_IsFailureTold = true;
        GameEntry.UI.ShowTips("tips.CantSave", FailureTipSeconds);
    }

    IEnumerator<Wait> CoAutoSave()
    {
        while (true)
        {
            yield return Wait.RealSeconds(AutoSaveSeconds);
            SaveWhatIsDue();
        }
    }

    void SaveWhatIsDue()
    {
        if (m_Dirty)
        {
            m_Dirty = false;
            Save();
        }
        m_Writer.Retry();
    }

    // The flag stays set, so the auto-save follows up and the backup holds the change too.
    void SaveAtOnce()
    {
        m_Dirty = true;
        Save();
    }

    /// <summary>The shared record, for a change that the next auto-save is to write.</summary>
    CommonData EditCommon()
    {
        m_Dirty = true;
        return m_Common;
    }

    /// <summary>The mode's record, for a change that the next auto-save is to write.</summary>
    PerGameData EditGame()
    {
        m_Dirty = true;
        return m_Game;
    }

    static SDKManager Analytics => SDKManager.instance;

    void Fire(GameEventArgs args)
    {
        if (m_HeldNotices != null)
            m_HeldNotices.Add(args);
        else
            GameEntry.Event.Fire(this, args);
    }
}
