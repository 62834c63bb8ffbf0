using System.Runtime.CompilerServices;
using Vexmoor.Data.Player;

namespace Vexmoor.Playtesting;

/// <summary>The real game without a display, stepped frame by frame. Any error that it logs unexpectedly is thrown.</summary>
public sealed partial class Playtest : IDisposable
{
    const int KeptLogLines = 2000;

    static Playtest? s_Current;

    readonly PlaytestOptions m_Options;
    readonly IAssetSource m_Assets;
    readonly List<string> m_ExpectedErrors = [];
    readonly List<string> m_UnexpectedErrors = [];

    Playtest(PlaytestOptions options)
    {
        s_Current?.Release();
        (s_Current, m_Options) = (this, options);
        m_Assets = options.Assets.Count == 0 ? AssetPack.Shipped : new PatchedAssets(options.Assets);
        Clock = new GameClock(options.Now);
        Device = new HeadlessDevice(options.Locale);
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("vexmoor-").FullName;
        Log.Written += OnLog;
        options.Prepare?.Invoke(DataFolder);
        Launch();
    }

    public string DataFolder { get; }

    public GameClock Clock { get; }

    public HeadlessDevice Device { get; }

    /// <summary>The bare asset names of the sounds and music played so far, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The latest lines of the log, of every level.</summary>
    public List<string> LogLines { get; } = [];

    /// <summary>Raised before every frame.</summary>
    public event Action? Stepping;

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>Creates the game; no frame has run yet.</summary>
    public static Playtest Boot(PlaytestOptions? options = null) => new(options ?? new PlaytestOptions());

    /// <summary>The engine with an empty scene and the main font, for trying nodes and components by themselves.</summary>
    public static Playtest EmptyScene(PlaytestOptions? options = null) =>
        Boot((options ?? new PlaytestOptions()) with { Scene = () => FontSet.Current = GameFonts.For(GameLanguage.English) });

    /// <summary>Lets errors that contain the text pass from now on; <see cref="LogLines"/> still shows them.</summary>
    public void AllowError(string text) => m_ExpectedErrors.Add(text);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.FramesPerSecond));
            if (m_Options.WaitsForTheDisk)
                WaitForTheDisk();
            Stepping?.Invoke();
            Runtime.Step();
            m_Options.Audio?.Hear();
            if (Runtime.Request == HostRequest.Restart)
                Restart();
            ThrowOnErrors();
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <summary>Steps until the condition holds, and fails if that takes longer than the limit in game time.</summary>
    public void RunUntil(Func<bool> condition, float limitSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, limitSeconds))
            throw new PlaytestException($"Waited {limitSeconds} s in vain for {what}. Open forms: {string.Join(", ", OpenForms.Select(form => form.Node.Name))}.");
    }

    public bool TryRunUntil(Func<bool> condition, float limitSeconds)
    {
        for (int frames = (int)(limitSeconds * Time.FramesPerSecond); !condition(); frames--)
        {
            if (frames <= 0)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Returns once the files handed so far, saves and others, are written or have failed.</summary>
    public void WaitForTheDisk()
    {
        if (!Runtime.IsRunning)
            return;
        ComponentRegistry.Find<PlayerDataComponent>()?.Writer.WaitUntilIdle();
        Runtime.Writer.WaitUntilIdle();
    }

    /// <summary>Quits the game in order and starts it again on the same data folder and clock.</summary>
    public void Restart()
    {
        Runtime.Shutdown();
        Launch();
    }

    public void Dispose()
    {
        Release();
        ThrowOnErrors();
    }

    void Launch()
    {
        Runtime.Start(new Platform
        {
            Clock = Clock,
            Seed = m_Options.Seed,
            Files = m_Options.Files,
            DataFolder = DataFolder,
            WorkingFolder = DataFolder,
            Assets = m_Assets,
            Device = Device,
            Audio = m_Options.Audio,
            IsDevelopmentBuild = m_Options.IsDevelopmentBuild,
        });
        Mixer.Current.Started += voice => Sounds.Add(Path.GetFileNameWithoutExtension(voice.Clip.Name));
        m_Options.Scene();
    }

    void Release()
    {
        if (s_Current != this)
            return;

        s_Current = null;
        Runtime.Shutdown();
        Log.Written -= OnLog;
        if (m_Options.DataFolder == null)
            Directory.Delete(DataFolder, recursive: true);
    }

    void OnLog(LogLevel level, string message)
    {
        if (LogLines.Count == 2 * KeptLogLines)
            LogLines.RemoveRange(0, KeptLogLines);
        LogLines.Add(message);
        if (level == LogLevel.Error)
            m_UnexpectedErrors.Add(message);
    }

    void ThrowOnErrors()
    {
        if (m_UnexpectedErrors.Count == 0)
            return;

        string errors = string.Join('\n', m_UnexpectedErrors.Where(error => !m_ExpectedErrors.Exists(error.Contains)).Distinct());
        m_UnexpectedErrors.Clear();
        if (errors.Length > 0)
            throw new PlaytestException($"The game logged an error in frame {Time.Frame}:\n{errors}");
    }
}
