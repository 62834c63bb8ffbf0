using Vexmoor.Classic.Rules;

namespace Vexmoor.Data.Replay;

/// <summary>
/// The source of every draw that shapes a classic level. A development build records levels while the setting
/// <see cref="RecordSetting"/> is on, and plays one back when it finds the asset <see cref="ReplayAssetPath"/>.
/// </summary>
public sealed partial class ReplayMgr : Singleton<ReplayMgr>
{
    public const string RecordSetting = "RecordReplays";
    public const string ReplayAssetPath = "Replay";

    readonly Subscriptions m_Subscriptions = new();
    Recording m_Recording = new();
    bool m_IsModeStale;

    public enum Mode { None = 0, Record = 1, Replay = 2 }

    public static new ReplayMgr Instance => Singleton<ReplayMgr>.Instance ?? throw new InvalidOperationException("There is no ReplayMgr.");

    public Mode mode { get; set; }

    /// <summary>The text of the file to play back.</summary>
    public string? replayAsset { get; set; }

    /// <summary>The level of the loaded replay.</summary>
    public int levelId => m_Recording.LevelId;

    /// <summary>From <paramref name="r1"/> up to but not including <paramref name="r2"/>.</summary>
    public int GetRandomRange(int r1, int r2, string key) => Draw(m_Recording.IntDraws, key, r2 > r1 ? Runtime.Random.Next(r1, r2) : r1);

    public float GetRandomRange(float r1, float r2, string key) =>
        Draw(m_Recording.FloatDraws, key, float.Lerp(r1, r2, Runtime.Random.NextSingle()));

    public float GetRandomValue(string key) => GetRandomRange(0f, 1f, key);

    /// <summary>The first index whose running sum of rates exceeds one draw from 0 to 1, or -1.</summary>
    public int GetRandomIndex(IEnumerable<float> rates, string key)
    {
        float draw = GetRandomValue(key), sum = 0;
        foreach (var (index, rate) in rates.Index())
        {
            sum += rate;
            if (sum > draw)
                return index;
        }
        return -1;
    }

    /// <summary>Has the next level played from that file's text, until <see cref="ResetMode"/>.</summary>
    public void BeginPlayback(string replay)
    {
        Enabled = false;
        (mode, replayAsset) = (Mode.Replay, replay);
    }

    /// <summary>Takes the mode from the asset and the setting; a running level keeps its mode until it is left.</summary>
    public void ResetMode()
    {
        m_IsModeStale = running;
        if (running)
            return;
        replayAsset = Runtime.Assets.ReadText(ReplayAssetPath);
        mode = replayAsset != null ? Mode.Replay : GameEntry.Setting.GetBool(RecordSetting, false) ? Mode.Record : Mode.None;
    }

    protected override void Awake()
    {
        base.Awake();
        ResetMode();
    }

    protected override void OnEnable()
    {
        if (!Runtime.IsDevelopmentBuild)
            mode = Mode.None;
        else if (mode == Mode.Replay && replayAsset == null)
            mode = Mode.Record;
        m_Subscriptions.Add<BattleNewRoundEventArgs>(_ => _elapsedTime = 0);
        UpdateManager.ScheduleUpdate(this);
        LoadReplay(replayAsset!);
    }

    protected override void OnDisable()
    {
        m_Subscriptions.Clear();
        UpdateManager.UnscheduleUpdate(this);
        if (running)
            Log.Guard(() => SaveReplay());
        (running, m_Recording, _elapsedTime) = (false, new Recording(), 0);
        if (m_IsModeStale)
            ResetMode();
    }

    T Draw<T>(OrderedDictionary<string, Queue<T>> draws, string key, T fresh) where T : struct
    {
        switch (mode)
        {
            case Mode.None:
                return fresh;
            case Mode.Record:
                draws.TryAdd(key, []);
                draws[key].Enqueue(fresh);
                return fresh;
            default:
                return mode == Mode.Replay && draws.TryGetValue(key, out var queue)
                    && queue.TryDequeue(out var recorded) ? recorded : default;
        }
    }
}
