/*
 * Brings up the ads SDK once consent allows it. CoStartAds waits, configures the SDK, and then
 * tries two ways in: at once if consent is already stored, and again when the gathering of consent
 * completes. Both lead to InitializeAds, where m_AdsState keeps a second start from overlapping
 * the first. The callbacks go through m_Inbox, so their work runs on the game's thread.
 */
using Vexmoor.Services.Ads;

namespace Vexmoor.Services.Sdk;

public sealed partial class SDKManager
{
    const float AdsStartDelay = 0.2f;

    static readonly (int Network, string Flag, string Value)[] s_PrivacyFlags =
    [
        (1, "user_consent", "true"), (1, "do_not_sell", "true"),
        (2, "gdpr_consent", "true"),
        (3, "gdpr_consent_available", "true"), (3, "gdpr", "1"),
        (4, "consent", "true"), (4, "do_not_sell", "true"),
        (5, "gdpr_status", "true"), (5, "consent_message_version", "v1.0.0"), (5, "ccpa_status", "true"),
        (6, "gdpr.consent", "true"), (6, "privacy.consent", "true"),
    ];

    AdsState m_AdsState;

    enum AdsState { NotStarted, Starting, Started }

    /// <summary>Whether the player allows ads; without that, the ads SDK is never started.</summary>
    public bool CanRequestAds => services.Consent.CanRequestAds;

    public void InitializeAdsConsent()
    {
        Log.Info("Gathering consent.");
        services.Consent.GatherConsent(error => m_Inbox.Post(() =>
        {
            if (error is not null)
                Log.Error($"Failed to gather consent with error: {error}");
            else
                Log.Info($"Consent gathered; ads may be requested: {services.Consent.CanRequestAds}");

            // An error alone does not stop the ads, because an answer stored earlier can still
            // allow them.
            if (services.Consent.CanRequestAds)
                InitializeAds();
        }));
    }

    /// <summary>Starts the ads SDK; once it has started, announces that again.</summary>
    public void InitializeAds()
    {
        if (m_AdsState == AdsState.Started)
            sdkAd.OnSDKInitialized(null);
        // While Starting, a repeated call does nothing, since OnAdsStarted will make the
        // announcement; when Started, it has just been made above.
        if (m_AdsState != AdsState.NotStarted)
            return;

        m_AdsState = AdsState.Starting;
        // The flags go in before Initialize, so that the SDK starts with them in place.
        foreach (var (network, flag, value) in s_PrivacyFlags)
            services.Ads.SetPrivacyFlag(network, flag, value);
        services.Ads.Initialize(adapters => m_Inbox.Post(() => OnAdsStarted(adapters)));
    }

    IEnumerator<Wait> CoStartAds()
    {
        yield return Wait.Seconds(AdsStartDelay);
        services.Ads.Configure(new(PauseInBackground: true, RaiseNoticesOnGameThread: false, ServiceSettings.TestDeviceIds));
        if (services.Consent.CanRequestAds)
            InitializeAds();
        InitializeAdsConsent();
    }

    void OnAdsStarted(IReadOnlyList<AdapterStatus>? adapters)
    {
        if (adapters is null)
        {
            Log.Error("The ads SDK failed to start.");
            // Going back to NotStarted lets a later InitializeAds try again; left in Starting, it
            // would turn every later call away.
            m_AdsState = AdsState.NotStarted;
            return;
        }

        foreach (var adapter in adapters)
            Log.Info($"Adapter: {adapter.Name}{(adapter.IsReady ? " is initialized." : " not ready.")}");
        services.Ads.OpenAdInspector();
        m_AdsState = AdsState.Started;
        sdkAd.OnSDKInitialized(null);
    }
}
