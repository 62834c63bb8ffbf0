namespace Vexmoor.Playtesting;

/// <summary>A wall clock that runs with the game's frames and can be put forward.</summary>
public sealed class GameClock(DateTimeOffset start) : TimeProvider
{
    DateTimeOffset m_Now = start;
    long m_Ticks = start.UtcTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => m_Now;

    public override long GetTimestamp() => m_Ticks;

    public void Advance(TimeSpan time)
    {
        m_Now += time;
        m_Ticks += time.Ticks;
    }

    /// <summary>Sets the date and time as a player may on the device: the time that passes, which waits count, goes on as before.</summary>
    public void SetBy(TimeSpan change) => m_Now += change;
}

/// <summary>A device that only takes note of what it is asked to do.</summary>
public sealed class HeadlessDevice(string locale) : IDevice
{
    public string Locale => locale;

    public string Model => "Headless";

    public bool IsOnCarrierDataNetwork { get; set; }

    public string Clipboard { get; set; } = "";

    public List<string> OpenedAddresses { get; } = [];

    public bool IsTextEntryOn { get; private set; }

    /// <summary>Whether a browser answers; a headless machine has none unless a test says so.</summary>
    public bool CanOpenAddresses { get; set; }

    /// <summary>A real opener to hand the addresses to, in place of the answer of <see cref="CanOpenAddresses"/>.</summary>
    public Func<string, Task<bool>>? Opener { get; set; }

    public Task<bool> OpenAddress(string address)
    {
        OpenedAddresses.Add(address);
        return Opener?.Invoke(address) ?? Task.FromResult(CanOpenAddresses);
    }

    public void SetTextEntry(bool isOn) => IsTextEntryOn = isOn;
}

/// <summary>The shipped assets with a few replaced or taken away.</summary>
sealed class PatchedAssets(IReadOnlyDictionary<string, byte[]?> patches) : IAssetSource
{
    public bool Contains(string path) => patches.TryGetValue(path, out byte[]? bytes) ? bytes != null : AssetPack.Shipped.Contains(path);

    public byte[]? Read(string path) => patches.TryGetValue(path, out byte[]? bytes) ? bytes : AssetPack.Shipped.Read(path);

    // A patch stands in for the asset in its pack, and an asset taken away is in none.
    public string? PackOf(string path) => Contains(path) ? AssetPack.Shipped.PackOf(path) : null;
}

/// <summary>The game did something that no player should see, or didn't do what was waited for.</summary>
public sealed class PlaytestException(string message) : Exception(message);
