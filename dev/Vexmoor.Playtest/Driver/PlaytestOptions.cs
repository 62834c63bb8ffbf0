namespace Vexmoor.Playtesting;

/// <summary>The machine that a headless game finds itself on.</summary>
public sealed record PlaytestOptions
{
    /// <summary>Null gives a new, empty folder that is deleted afterwards.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    public DateTimeOffset Now { get; init; } = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    public string Locale { get; init; } = ShotsCommand.Locale;

    public IFileStore Files { get; init; } = new DiskFileStore(flushToDisk: false);

    /// <summary>Assets that replace or add to the packaged ones, by logical path. Null bytes take an asset away.</summary>
    public IReadOnlyDictionary<string, byte[]?> Assets { get; init; } = new Dictionary<string, byte[]?>();

    public bool IsDevelopmentBuild { get; init; }

    /// <summary>
    /// Whether each frame waits until the files handed so far are written, as a window's frames outlast a plain disk's writes.
    /// False lets headless frames, which come far faster, run on while a slow disk writes.
    /// </summary>
    public bool WaitsForTheDisk { get; init; } = true;

    /// <summary>Hears the mixer's output frame by frame; null lets sounds run their course in silence.</summary>
    public Listener? Audio { get; init; }

    /// <summary>Runs before the game is created, given the data folder: the place to put save files.</summary>
    public Action<string>? Prepare { get; init; }

    /// <summary>What is created once the engine runs.</summary>
    public Action Scene { get; init; } = () => StartScene.Create();

    public PlaytestOptions WithAsset(string path, byte[]? bytes) => this with { Assets = new Dictionary<string, byte[]?>(Assets) { [path] = bytes } };
}
