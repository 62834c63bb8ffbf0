/*
 * Fulfils the ad policy's requests on top of an IAdsSdk. One FullScreenAdSlot for each full-screen
 * kind loads and shows the ads, and the callbacks set in the constructor turn its outcomes into
 * SDKAd notices. The slots have already passed through the inbox when they call, so those
 * callbacks raise notices directly; handlers attached here to SDK events post to the inbox
 * themselves. The banner view is created at the first load and then kept. Watch adds logging and
 * revenue reporting to an ad of any kind.
 */
using Vexmoor.Services.Analytics;
using Vexmoor.Services.Sdk;

namespace Vexmoor.Services.Ads;

/// <summary>Drives the ads SDK, and turns its callbacks into the policy's notices on the game's thread.</summary>
public sealed class SDKAdNetwork : SDKAd
{
    readonly IAdsSdk m_Sdk;
    readonly GameThreadInbox m_Inbox;
    readonly PaidRevenueReporter m_Revenue;
    readonly FullScreenAdSlot m_Rewarded;
    readonly FullScreenAdSlot m_Interstitial;
    IBannerView? m_BannerView;

    public SDKAdNetwork(IAdsSdk sdk, GameThreadInbox inbox, PaidRevenueReporter revenue)
    {
        (m_Sdk, m_Inbox, m_Revenue) = (sdk, inbox, revenue);
        m_Rewarded = new(AdKind.Rewarded, sdk, inbox)
        {
            Loaded = ad =>
            {
                // Each load brings a new ad object with its own events, so this runs for every
                // one, and before it can be shown; otherwise its impression and payment would go
                // unheard.
                Watch(ad, AdKind.Rewarded, "Rewarded ad");
                ad.RewardEarned += (type, amount) =>
                    inbox.Post(() => Log.Info($"Rewarded ad rewarded the user. Type: {type}, amount: {amount}."));
                RewardAdLoadSuccess(true);
            },
            LoadFailed = error => RewardAdLoadFailed(error),
            FailedToOpen = error => RewardAdLoadFailed(error),
            Opened = () =>
            {
                // The audio stops when the ad has opened, not when it is requested, so a showing
                // that fails to open leaves the game's sound alone.
                SDKManager.instance.CloseGameAudio();
                RewardAdVideoCompleted(null);
            },
            Closed = () =>
            {
                // The hidden notice goes first, so its handlers have run before the game's audio
                // comes back.
                RewardAdHidden(true);
                SDKManager.instance.OpenGameAudio();
            },
        };
        m_Interstitial = new(AdKind.Interstitial, sdk, inbox)
        {
            Loaded = ad =>
            {
                Watch(ad, AdKind.Interstitial, "Interstitial ad");
                InterstitialAdLoadSuccess(null);
            },
            LoadFailed = error => InterstitialAdLoadFailed(error),
            FailedToOpen = error => InterstitialAdDisplayFailed(error),
            Opened = () => SDKManager.instance.CloseGameAudio(),
            Closed = () =>
            {
                InterstitialAdHidden(true);
                SDKManager.instance.OpenGameAudio();
            },
        };
    }

    public override void LoadRewardVideo() => m_Rewarded.Load();

    public override void ShowRewardVideo(string requestId)
    {
        // True only means that the showing has begun; its end arrives through the slot's
        // callbacks. On false the slot calls nothing, so the failure must be raised here or the
        // request would stay unanswered.
        if (m_Rewarded.TryShow())
            return;

        Log.Info("  _rewardedAd.isnoReady");
        RewardAdDisplayFailed(null);
    }

    public override void LoadFreeVideo()
    {
        Log.Info("loadFreeVideo");
        m_Interstitial.Load();
    }

    public override void ShowFreeVideo()
    {
        if (m_Interstitial.TryShow())
        {
            // Raised before the ad confirms that it opened, so InterstitialAdDisplayFailed can
            // still follow for the same showing.
            InterstitialAdAdDisplayed(null);
            return;
        }

        Log.Error("Interstitial ad is not ready yet.");
        InterstitialAdDisplayFailed(null);
    }

    public override void LoadBannerAd()
    {
        // Reusing one view keeps its handlers attached once; a second view would be another strip
        // with handlers of its own.
        m_BannerView ??= CreateBannerView();
        Log.Info("Loading banner ad.");
        m_BannerView.Load();
    }

    public override void CloseBannerAd()
    {
        // Before the first load there is no view, and closing then does nothing.
        if (m_BannerView is null)
            return;

        Log.Info("Hiding banner view.");
        m_BannerView.Hide();
    }

    // This network needs no platform start-up, keeps its banner across focus changes and has no app-open ads.
    public override void InitAndroid() { }

    public override void InitIOS() { }

    public override void ResumeBannerAd() { }

    public override void LoadAppOpenAd() { }

    public override void ShowAppOpenAd() { }

    IBannerView CreateBannerView()
    {
        Log.Info("Creating banner view.");
        var view = m_Sdk.CreateBanner(ServiceSettings.UnitId(AdKind.Banner));
        // The source name and size are read when the posted action runs, not at the moment of the
        // event.
        view.Loaded += () => m_Inbox.Post(() =>
        {
            Log.Info($"Banner view loaded an ad with response : {view.AdSourceName}");
            Log.Info($"Ad Height: {view.Size.Y}, width: {view.Size.X}");
        });
        view.LoadFailed += error => m_Inbox.Post(() => Log.Error($"Banner view failed to load an ad with error : {error}"));
        Watch(view, AdKind.Banner, "Banner view");
        Log.Info("Banner view created.");
        return view;
    }

    void Watch(IAd ad, AdKind kind, string label)
    {
        ad.ImpressionRecorded += () => m_Inbox.Post(() => Log.Info($"{label} recorded an impression."));
        ad.Clicked += () => m_Inbox.Post(() => Log.Info($"{label} was clicked."));
        // Amounts are in millionths: the 4000 that a rewarded house ad pays is 0.004 USD.
        ad.Paid += paid => m_Inbox.Post(() =>
        {
            Log.Info($"{label} paid {paid.Micros} {paid.CurrencyCode}.");
            // Rewarded payments go both to the policy as a notice and to the revenue report; the
            // other kinds go to the report alone.
            if (kind == AdKind.Rewarded)
            {
                OnRewarAdRevenuePaid(paid.Micros);
                Log.Info($"OnPaidEvent {paid}");
            }

            // The source name may be null when the adapter is not known.
            m_Revenue.Report(kind, paid, ServiceSettings.UnitId(kind), ad.AdSourceName);
        });
    }
}
