namespace Vexmoor.Engine.Hosting;

/// <summary>Everything outside the process, as a host hands it to the engine.</summary>
public sealed record Platform
{
    public required TimeProvider Clock { get; init; }

    public required int Seed { get; init; }

    public required IFileStore Files { get; init; }

    /// <summary>Where the player's files lie.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder that paths under "Assets/" are relative to.</summary>
    public string WorkingFolder { get; init; } = Environment.CurrentDirectory;

    public required IAssetSource Assets { get; init; }

    public required IDevice Device { get; init; }

    /// <summary>Null where there is nothing to hear on; sounds then run their course in silence.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Null where the machine has no protected store.</summary>
    public ISecretStore? Secrets { get; init; }

    public bool IsDevelopmentBuild { get; init; }
}

/// <summary>The services of the machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The user's language as a tag such as "en-US" or "zh-TW".</summary>
    string Locale { get; }

    string Model { get; }

    /// <summary>Whether downloads would go over a mobile carrier's network.</summary>
    bool IsOnCarrierDataNetwork { get; }

    string Clipboard { get; set; }

    /// <returns>
    /// A task that ends false when no program could be started to show the address, or when the one started failed to; it may end on
    /// another thread, long after the call.
    /// </returns>
    Task<bool> OpenAddress(string address);

    /// <summary>Turns typed text, and with it any on-screen keyboard, on or off.</summary>
    void SetTextEntry(bool isOn);
}

/// <summary>A sound device, which pulls samples from the mixer on a thread of its own.</summary>
public interface IAudioOutput
{
    void Start(Mixer mixer);

    void Stop();
}

/// <summary>The machine's protected store for passwords.</summary>
public interface ISecretStore
{
    /// <summary>Answers whether the secret was taken. It may wait for the user, so it is called off the game's thread.</summary>
    bool Store(string key, string secret);
}
