namespace Vexmoor.Services.Ads;

/// <summary>How the house ads answer; everything but <see cref="Succeed"/> rehearses a way in which real networks fail.</summary>
public enum HouseAdBehaviour { Succeed, NoFill, FailToOpen, Expire, StaySilent }

/// <summary>An ad network that lives inside the game: it shows the game's own pictures and sends nothing off the machine.</summary>
public sealed class HouseAds : Component, IAdsSdk
{
    public const string SourceName = "House";

    const float AnswerSeconds = 0.3f;
    const int EstimatedPrecision = 1;

    public HouseAdBehaviour Behaviour { get; set; }

    public string MediationName => SourceName;

    public void Configure(AdsConfiguration configuration) =>
        Log.Info($"Ads configured for {configuration.TestDeviceIds.Count} test devices.");

    public void SetPrivacyFlag(int network, string flag, string value) => Log.Info($"Ad network {network}: {flag} = {value}");

    public void Initialize(Action<IReadOnlyList<AdapterStatus>?> onComplete) => Later(() => onComplete([new(SourceName, IsReady: true)]));

    public void OpenAdInspector() => Log.Info("The ad inspector was requested.");

    public void Load(AdKind kind, string unitId, Action<IFullScreenAd?, string?> onComplete) =>
        Answer(() => onComplete(new HouseAd(kind, this), null), error => onComplete(null, error));

    public IBannerView CreateBanner(string unitId) => HouseBanner.Create(this);

    /// <summary>A made-up price, so that the revenue reports have something to add up.</summary>
    internal static AdValue PriceOf(AdKind kind) =>
        new(kind switch { AdKind.Rewarded => 4000, AdKind.Interstitial => 2500, _ => 100 }, "USD", EstimatedPrecision);

    internal void Answer(Action onFilled, Action<string> onFailed) => Later(() =>
    {
        if (Behaviour == HouseAdBehaviour.NoFill)
            onFailed("No fill.");
        else if (Behaviour != HouseAdBehaviour.StaySilent)
            onFilled();
    });

    void Later(Action action) => Tween.Sequence(Node).Pause(AnswerSeconds).Then(action).InRealTime();
}
