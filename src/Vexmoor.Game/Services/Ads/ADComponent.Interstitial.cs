/*
 * Runs interstitial ads from request to completion, with one status and one stored completion
 * shared by all steps. A request shows a ready ad at once, or else opens the waiting form until a
 * network event or the timeout ends the wait. Loading and showing are separate: an ad that loads
 * with no completion stored stays ready for the next request. Game audio is closed when a request
 * is accepted and opened again when its ad is hidden or the attempt fails.
 */
using System.Text.Json.Nodes;

namespace Vexmoor.Services.Ads;

public sealed partial class ADComponent
{
    InsAdStatus m_InsAdStatus;

    /// <summary>The completion of the pending request; true means that its ad was shown and closed.</summary>
    Action<bool>? insAdLoadFinish;

    /// <summary>Tries to show an interstitial; <paramref name="finishCallBack"/> runs once when the attempt is over.</summary>
    public void ShowInsVideoAd(string? showEventName, Action? finishCallBack)
    {
        bool isConnected = GameEntry.Device.IsNetworkConnected();
        if (!isConnected)
            AdTips.Show(AdTips.NetworkInvalid);

        // A player who refused ads is not kept waiting for one that can never load.
        if (!isConnected || GameEntry.TestLib.IsDisableAD || (!IsSDKInitialized && !Sdk.CanRequestAds))
        {
            finishCallBack?.Invoke();
            return;
        }

        Sdk.CloseGameAudio();
        // Stored before anything is shown, because ShowPendingInterstitial does nothing without a
        // completion.
        insAdLoadFinish = wasShown => OnInterstitialOver(wasShown, showEventName, finishCallBack);
        if (m_InsAdStatus.isReady)
        {
            ShowPendingInterstitial();
            return;
        }

        // A load already under way will serve this request too, through OnInterstitialLoaded.
        if (!m_InsAdStatus.isLoading)
        {
            RequestLoadInsVideoAd();
            Log.Info($"ShowInsVideoAd {showEventName}, isReady = {m_InsAdStatus.isReady}, isLoading = {m_InsAdStatus.isLoading}");
        }

        OpenWaitingForm(isRewardAd: false);
    }

    public void RequestLoadInsVideoAd()
    {
        Log.Info($"RequestLoadInsVideoAd isLoading={m_InsAdStatus.isLoading}");
        if (!GameEntry.Device.IsNetworkConnected() || !IsSDKInitialized || m_InsAdStatus.isPlaying)
            return;

        // The whole status is replaced, so an ad that was ready no longer counts as such until
        // this load answers.
        m_InsAdStatus = new() { isLoading = true };
        m_Network?.LoadFreeVideo();
    }

    void ListenToInterstitials(SDKAd network)
    {
        network.interstitialAdLoadSuccessEvent += OnInterstitialLoaded;
        network.interstitialAdLoadFailedEvent += OnInterstitialLoadFailed;
        network.interstitialAdDisplayFailedEvent += OnInterstitialDisplayFailed;
        network.interstitialAdDisplayedEvent += _ => Fire(new InsAdShowEventArgs());
        network.interstitialAdHiddenEvent += OnInterstitialHidden;
        network.interstitialAdClickedEvent += _ => Log.Info("AdManager interstitial clicked");
        network.onInterstitialAdRevenuePaidEvent += value => Log.Info($"AdManager interstitial paid {value?.ToJsonString()}");
    }

    void ShowPendingInterstitial()
    {
        if (insAdLoadFinish is null || m_InsAdStatus.isPlaying)
            return;

        // Marked before the network is called, so that a failure event raised within that call can
        // still reset it.
        m_InsAdStatus.isPlaying = true;
        Fire(new InsAdPreShowEventArgs());
        m_Network?.ShowFreeVideo();
    }

    /// <summary>
    /// The field is emptied before the call, so a callback that asks for another ad can store its
    /// own completion without losing it, and a second closing event finds nothing to run.
    /// </summary>
    void CompleteInterstitial(bool wasShown)
    {
        var completion = insAdLoadFinish;
        insAdLoadFinish = null;
        completion?.Invoke(wasShown);
    }

    static void OnInterstitialOver(bool wasShown, string? showEventName, Action? finishCallBack)
    {
        Log.Info($"InsAdLoadFinish {showEventName} with {wasShown}");
        if (wasShown)
        {
            SendPlacementEvents("ins_show", showEventName);
        }
        else
        {
            Log.Warning("insAdLoadFailed");
            // Only the failed attempt opens the audio here; after a shown ad OnInterstitialHidden
            // has already done so.
            Sdk.OpenGameAudio();
        }

        Log.Guard(finishCallBack);
    }

    void OnInterstitialLoaded(JsonNode? value)
    {
        m_InsAdStatus = m_InsAdStatus with { isReady = true, isLoading = false };
        ShowPendingInterstitial();
    }

    /// <summary>
    /// Clearing the status lets the next request start a load of its own. No new load is started
    /// here, unlike after a failed display.
    /// </summary>
    void OnInterstitialLoadFailed(JsonNode? value)
    {
        m_InsAdStatus = default;
        CompleteInterstitial(wasShown: false);
        Fire(new InsAdLoadFailedEventArgs());
    }

    void OnInterstitialDisplayFailed(JsonNode? value)
    {
        OnInterstitialLoadFailed(value);
        RequestLoadInsVideoAd();
    }

    void OnInterstitialHidden(JsonNode? value)
    {
        if (insAdLoadFinish is null)
            Log.Info("AdManager insAdLoadFinish is null");

        // Reset before the completion runs, since RequestLoadInsVideoAd refuses while an ad is
        // playing and the callback may ask for one.
        m_InsAdStatus = default;
        Sdk.OpenGameAudio();
        CompleteInterstitial(wasShown: true);
        RequestLoadInsVideoAd();
    }

    /// <summary>
    /// Ends only a wait: without a completion nobody is waiting, and an ad on screen ends through
    /// its own events. Should the ad still load afterwards, it is kept ready and not shown.
    /// </summary>
    void OnInterstitialTimeOut()
    {
        if (insAdLoadFinish is null || m_InsAdStatus.isPlaying)
            return;

        // The load is given up too, or every later request would wait for it instead of starting its own.
        Log.Warning("insAd timeout");
        m_InsAdStatus.isLoading = false;
        CompleteInterstitial(wasShown: false);
    }

    record struct InsAdStatus(bool isLoading, bool isPlaying, bool isReady);
}
