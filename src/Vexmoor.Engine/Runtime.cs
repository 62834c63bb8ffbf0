namespace Vexmoor.Engine;

/// <summary>What the game has asked its host to do after the current frame.</summary>
public enum HostRequest { None, Quit, Restart }

/// <summary>One run of the engine: a host starts it, steps it frame by frame and shuts it down.</summary>
public static class Runtime
{
    static Platform? s_Platform;
    static FileWriter? s_Writer;

    /// <summary>How long a quit waits at most for files that are still being written; what isn't written by then is logged and left.</summary>
    public static readonly TimeSpan QuitWaitLimit = TimeSpan.FromSeconds(4);

    /// <summary>Raised at shutdown while everything still exists; the last to subscribe is told first.</summary>
    public static event Action? Quitting;

    public static bool IsRunning => s_Platform != null;

    public static bool IsQuitting { get; private set; }

    public static HostRequest Request { get; set; }

    /// <summary>Why the game asked to quit, when it can't go on; the host tells the player.</summary>
    public static Exception? Failure { get; set; }

    public static Platform Platform => s_Platform ?? throw new InvalidOperationException("The engine is not running.");

    public static TimeProvider Clock => Platform.Clock;

    public static IFileStore Files => Platform.Files;

    public static string DataFolder => Platform.DataFolder;

    public static IDevice Device => Platform.Device;

    /// <summary>Writes small files away from the frames.</summary>
    public static FileWriter Writer => s_Writer ?? throw new InvalidOperationException("The engine is not running.");

    /// <summary>While quitting, when waiting for the disk ends.</summary>
    public static Deadline QuitDeadline { get; private set; }

    public static bool IsDevelopmentBuild => Platform.IsDevelopmentBuild;

    public static LayeredAssets Assets { get; private set; } = new();

    /// <summary>The run's plain random numbers, which follow from the host's seed.</summary>
    public static Random Random { get; private set; } = new(0);

    public static void Start(Platform platform)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running.");

        s_Platform = platform;
        s_Writer = new FileWriter();
        Random = new Random(platform.Seed);
        Assets = new LayeredAssets(platform.Assets);
        if (platform.IsDevelopmentBuild)
            Assets.Override(new LooseAssets(Path.Combine(platform.WorkingFolder, "Assets", "Resources")));
        platform.Audio?.Start(Mixer.Current);
    }

    /// <summary>Advances the game by one fixed frame.</summary>
    public static void Step()
    {
        Time.Advance();
        Writer.LogWhatWasWritten();
        Stage.StartNewcomers();
        InputQueue.Deliver();
        PhysicsWorld.Step();
        Stage.Update();
        Routine.ResumeAll();
        Tween.AdvanceAll();
        Stage.LateUpdate();
        Stage.RemoveDoomed();
        if (Platform.Audio == null)
            Mixer.Current.Skip(Time.FrameSeconds);
    }

    /// <summary>Ends the run and forgets all of it, so that the process can start another.</summary>
    public static void Shutdown()
    {
        if (!IsRunning)
            return;

        IsQuitting = true;
        QuitDeadline = Deadline.After(QuitWaitLimit);
        foreach (var handler in (Quitting?.GetInvocationList() ?? []).Reverse())
            Log.Guard((Action)handler);
        Stage.Clear();
        Platform.Audio?.Stop();
        PerRun.Clear();
        Writer.Stop(QuitDeadline);
        s_Writer = null;
        Time.Reset();
        Quitting = null;
        Request = HostRequest.None;
        Failure = null;
        IsQuitting = false;
        s_Platform = null;
    }
}
