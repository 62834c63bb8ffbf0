namespace Vexmoor.Services.Ads;

public enum AdKind { Banner, Interstitial, Rewarded }

/// <summary>What an impression paid, in millionths of the currency.</summary>
public readonly record struct AdValue(long Micros, string CurrencyCode, int Precision);

/// <summary>Whether one mediation adapter came up.</summary>
public readonly record struct AdapterStatus(string Name, bool IsReady);

/// <summary>How the ads SDK is to behave for the whole run.</summary>
public sealed record AdsConfiguration(bool PauseInBackground, bool RaiseNoticesOnGameThread, IReadOnlyList<string> TestDeviceIds);

/// <summary>An ads SDK with mediation; its callbacks and those of its ads may come on any thread.</summary>
public interface IAdsSdk
{
    string MediationName { get; }

    void Configure(AdsConfiguration configuration);

    void SetPrivacyFlag(int network, string flag, string value);

    /// <summary>Starts the SDK; a failed start completes with null.</summary>
    void Initialize(Action<IReadOnlyList<AdapterStatus>?> onComplete);

    void OpenAdInspector();

    /// <summary>Loads a rewarded ad or an interstitial, and completes with the ad or an error text.</summary>
    void Load(AdKind kind, string unitId, Action<IFullScreenAd?, string?> onComplete);

    /// <summary>Creates a banner as wide as the screen, at its bottom.</summary>
    IBannerView CreateBanner(string unitId);
}

/// <summary>What every kind of ad tells about itself.</summary>
public interface IAd
{
    event Action<AdValue>? Paid;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    /// <summary>The mediation adapter that served the ad, when known.</summary>
    string? AdSourceName { get; }

    void Destroy();
}

/// <summary>A loaded rewarded ad or interstitial, good for one showing.</summary>
public interface IFullScreenAd : IAd
{
    event Action? Opened;

    event Action<string, int>? RewardEarned;

    event Action? Closed;

    event Action<string>? FailedToOpen;

    bool CanShow { get; }

    void Show();
}

/// <summary>The strip that banner ads are loaded into.</summary>
public interface IBannerView : IAd
{
    event Action? Loaded;

    event Action<string>? LoadFailed;

    Vector2 Size { get; }

    /// <summary>Loads a fresh ad and shows it when it arrives.</summary>
    void Load();

    void Hide();
}
