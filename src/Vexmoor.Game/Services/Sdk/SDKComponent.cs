using Vexmoor.Services.Ads;
using Vexmoor.Services.Analytics;

namespace Vexmoor.Services.Sdk;

/// <summary>The outside services, one for each job.</summary>
public sealed record OutsideServices(
    IAdsSdk Ads, IConsentService Consent, IAnalyticsService Analytics, IAttributionService Attribution, IStoreService Store);

/// <summary>Chooses the outside services, and holds the object that drives them asleep until the loading screen activates it.</summary>
public sealed class SDKComponent : FrameworkComponent
{
    public SDKManager SDKManager { get; private set; } = null!;

    /// <summary>The game's own stand-in for an ad network.</summary>
    public HouseAds HouseAds { get; private set; } = null!;

    /// <summary>Starts attribution, consent and ads.</summary>
    public void Activate() => SDKManager.Node.Active = true;

    protected override void Awake()
    {
        HouseAds = new Node("HouseAds", Node).Add<HouseAds>();
        var services = new OutsideServices(
            HouseAds,
            new StoredConsent(),
            new LocalAnalytics(JournalOf(LocalAnalytics.FileName)),
            new LocalAttribution(JournalOf(LocalAttribution.FileName)),
            new LocalStore());
        SDKManager = new Node("SDKManager", Node).Hidden().Add(new SDKManager(services));
    }

    static EventJournal JournalOf(string fileName) => new(Runtime.Files, Path.Combine(Runtime.DataFolder, fileName), Runtime.Writer);
}
