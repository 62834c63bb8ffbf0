/*
 * Connects the ad network to the game's ad policy. Init takes the network from the SDK manager and
 * subscribes to its events; OnSdkInitialized then sets IsSDKInitialized, repeats a banner wish
 * made too early, and starts either a rewarded load or the delayed preloads. IsAdEnabled gates
 * banner loads, app-open ads and preloads, while isShowBanner keeps the wish for a banner apart
 * from IsBannerDisplay, its state. Network notices that matter to the rest of the game leave as
 * events through Fire.
 */
using System.Text.Json.Nodes;
using Vexmoor.Services.Sdk;

namespace Vexmoor.Services.Ads;

/// <summary>The ad policy: when ads are loaded and shown, and what follows their success, failure or timeout.</summary>
public sealed partial class ADComponent : FrameworkComponent
{
    const float InterstitialPreloadDelay = 1;
    const float RewardedPreloadDelay = 5;

    SDKAd? m_Network;
    bool isShowBanner;
    bool isOpenAdLoaded;
    /// <summary>
    /// Starts true, so the first call of ShowOpenAdOnAppFocus only clears it and counts nothing.
    /// </summary>
    bool ignoreNextAppOpenAdOnAppFocus = true;

    public bool IsSDKInitialized { get; private set; }

    public bool IsBannerDisplay { get; private set; }

    public int MissedAppOpenChances { get; private set; }

    /// <summary>Whether a full-screen request has been made and has not ended yet.</summary>
    public bool IsRequestPending => insAdLoadFinish is not null || m_CurrentRequest is not null;

    static SDKManager Sdk => SDKManager.instance;

    /// <summary>Starts listening to the ad network; the loading screen may call it on each of its visits.</summary>
    public void Init()
    {
        // m_Network doubles as the mark that the handlers are attached; without this return a
        // second visit would attach them again, and one banner notice would fire two game events.
        if (m_Network is not null)
            return;

        m_Network = Sdk.sdkAd;
        m_Network.onSdkInitializedEvent += OnSdkInitialized;
        m_Network.bannerAdDisplayedEvent += _ => OnBannerChanged(true, new BannerAdDisplayEventArgs());
        m_Network.bannerAdHiddenEvent += _ => OnBannerChanged(false, new BannerAdHiddenEventArgs());
        ListenToRewardedAds(m_Network);
        ListenToInterstitials(m_Network);
        ListenToAppOpenAds(m_Network);
    }

    public bool IsAdEnabled() => IsSDKInitialized && !GameEntry.TestLib.IsDisableAD && GameEntry.Device.IsNetworkConnected();

    public void ShowBanner()
    {
        // Stored before the check, so that a call made before the SDK is ready is not lost:
        // OnSdkInitialized reads the flag and calls here again.
        isShowBanner = true;
        if (!IsAdEnabled() || IsBannerDisplay)
            return;

        Sdk.SendSDKEventWithoutPostfix("ban_show");
        m_Network?.LoadBannerAd();
    }

    public void ShowBannerDelay(float delay) => Run(CoShowBanner(delay));

    public void HideBanner()
    {
        // Cleared here without waiting for the network's hidden notice, so a ShowBanner right
        // after this call gets past its display check.
        IsBannerDisplay = false;
        isShowBanner = false;
        m_Network?.CloseBannerAd();
    }

    public void ShowAppOpenAd(string? showEventName, Action? finishCallBack)
    {
        if (IsAdEnabled() && isOpenAdLoaded)
        {
            m_Network?.ShowAppOpenAd();
            SendPlacementEvents("aoa_show", showEventName);
        }

        // Runs whether or not an ad was requested, and without waiting for the ad to end, so the
        // caller can go on in either case.
        finishCallBack?.Invoke();
    }

    /// <summary>Notes that the game came to the foreground, which is the moment for an app-open ad.</summary>
    public void ShowOpenAdOnAppFocus()
    {
        // The flag covers a single return to the foreground. With it set, two calls in a row raise
        // the count by one at most, and only if an interstitial is ready and no request is
        // pending.
        if (ignoreNextAppOpenAdOnAppFocus)
            ignoreNextAppOpenAdOnAppFocus = false;
        else if (!IsRequestPending && m_InsAdStatus.isReady)
            MissedAppOpenChances++;
    }

    /// <summary>For screens that are about to send the player out of the game for a moment.</summary>
    public void IgnoreNextInsAdOnAppFocus()
    {
        ignoreNextAppOpenAdOnAppFocus = true;
        MissedAppOpenChances = 0;
    }

    public void OnWaitingTimeOut(bool isRewardAd)
    {
        if (isRewardAd)
            OnRewardedTimeOut();
        else
            OnInterstitialTimeOut();
    }

    public void OnFocusGained()
    {
        SDKManager.MuteGameAudio(false);
        if (isShowBanner)
            m_Network?.ResumeBannerAd();
    }

    void OnSdkInitialized(JsonNode? value)
    {
        IsSDKInitialized = true;
        // IsSDKInitialized must be set before this, or the repeated call would stop at IsAdEnabled
        // again.
        if (isShowBanner)
            ShowBanner();

        if (loadVideoAfterInit)
            RequestLoadRewardVideoAd();
        else
            Run(CoPreload());

        Fire(new ADSDKInitializedEventArgs());
    }

    IEnumerator<Wait> CoPreload()
    {
        // The interstitial is due 1 second after initialization and the rewarded ad 5 seconds
        // after that. Each step checks again, because the connection may drop or an ad may arrive
        // during the wait.
        yield return Wait.Seconds(InterstitialPreloadDelay);
        if (IsAdEnabled() && !m_InsAdStatus.isReady)
            RequestLoadInsVideoAd();

        yield return Wait.Seconds(RewardedPreloadDelay);
        if (IsAdEnabled() && !IsRewardVideoAdReady)
            RequestLoadRewardVideoAd();
    }

    IEnumerator<Wait> CoShowBanner(float delay)
    {
        yield return Wait.Seconds(delay);
        ShowBanner();
    }

    void OnBannerChanged(bool isDisplayed, GameEventArgs notice)
    {
        IsBannerDisplay = isDisplayed;
        Fire(notice);
    }

    void ListenToAppOpenAds(SDKAd network)
    {
        // A displayed ad still counts as loaded; the flag falls when it is hidden, or when loading
        // or displaying fails.
        network.appOpenAdLoadSuccessEvent += _ => isOpenAdLoaded = true;
        network.appOpenAdLoadFailedEvent += _ => isOpenAdLoaded = false;
        network.appOpenAdDisplayFailedEvent += _ => isOpenAdLoaded = false;
        network.appOpenAdHiddenEvent += _ => isOpenAdLoaded = false;
        network.appOpenAdDisplayedEvent += _ => Fire(new AppOpenAdShowEventArgs());
        network.appOpenAdClickedEvent += _ => Sdk.SendSDKEvent("aoa_click");
    }

    void Fire(GameEventArgs notice) => GameEntry.Event.Fire(this, notice);

    /// <summary>
    /// The kind travels in the form's OpenParam and comes back through OnWaitingTimeOut.
    /// </summary>
    static void OpenWaitingForm(bool isRewardAd) =>
        GameEntry.UI.OpenUIForm(UIFormId.Form_032_loading_ad, new Form_032_loading_ad.OpenParam(isRewardAd));

    static void SendPlacementEvents(string stage, string? placementEvent)
    {
        // Without a placement name nothing is sent, not even the stage; with one, three events go
        // out: the stage in two forms and the placement once.
        if (string.IsNullOrWhiteSpace(placementEvent))
            return;

        SendStageEvents(stage);
        Sdk.SendSDKEventWithoutPostfix(placementEvent);
    }

    static void SendStageEvents(string stage)
    {
        Sdk.SendSDKEventWithoutPostfix(stage);
        Sdk.SendSDKEvent(stage);
    }
}
