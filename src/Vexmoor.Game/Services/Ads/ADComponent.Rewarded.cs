/*
 * Runs rewarded ads, holding at most one current request with its callbacks and event names. A
 * request moves from ShowRewardVideoAd to ShowCurrentRequest, and then either FinishCurrentRequest
 * pays it or DropCurrentRequest ends it unpaid. Both take the request out of the shared field
 * first, so whichever network event or timeout comes first decides, and later ones find nothing.
 * The next ad is loaded after one is hidden or fails to display.
 */
using System.Text.Json.Nodes;

namespace Vexmoor.Services.Ads;

public sealed partial class ADComponent
{
    /// <summary>
    /// How long a load without an answer holds back another, in the units of Time.RealNow. A load
    /// started at 100 blocks new ones up to and including 115.
    /// </summary>
    const float RewardedReloadGuard = 15;

    RewardVideoAdStatus m_RewardVideoAdStatus;
    RewardVideoAdRequest? m_CurrentRequest;
    int m_NextRequestId;
    bool loadVideoAfterInit;

    public bool IsRewardVideoAdReady => m_RewardVideoAdStatus.isReady;

    /// <summary>Shows a rewarded ad; <paramref name="finishCallBack"/> is the reward: it runs once, after the ad, or never.</summary>
    public void ShowRewardVideoAd(
        string? clickEventName, string? showEventName, string? finishEventName, Action? finishCallBack, Action? showCallBack = null)
    {
        if (!CanServeRewardedAd())
            return;

        SendStageEvents("rew_click");
        if (!string.IsNullOrWhiteSpace(clickEventName))
            Sdk.SendSDKEventWithoutPostfix(clickEventName);

        // Must be set before ShowCurrentRequest, which reads the request from this field.
        m_CurrentRequest = new($"{++m_NextRequestId}", showEventName, finishEventName, showCallBack, finishCallBack);
        Sdk.CloseGameAudio();
        if (m_RewardVideoAdStatus.isReady)
        {
            ShowCurrentRequest();
        }
        else
        {
            OpenWaitingForm(isRewardAd: true);
            RequestLoadRewardVideoAd();
        }
    }

    /// <summary>Shows a rewarded ad under the three event names of a placement, such as "revive".</summary>
    public void ShowRewardVideoAd(string placement, Action reward) =>
        ShowRewardVideoAd($"rew_click_{placement}", $"rew_show_{placement}", $"rew_finish_{placement}", reward);

    public void RequestLoadRewardVideoAd()
    {
        if (m_RewardVideoAdStatus.isLoading && Time.RealNow - m_RewardVideoAdStatus.loadStartTime <= RewardedReloadGuard)
            return;

        // A load replaces the ad that is held, so there is nothing to show until it answers.
        m_RewardVideoAdStatus = m_RewardVideoAdStatus with { isLoading = true, isReady = false, loadStartTime = Time.RealNow };
        m_Network?.LoadRewardVideo();
    }

    /// <summary>
    /// Decides whether a request may go on, and tells the player why not, except when ads are
    /// disabled or one is playing. With no ad ready it starts a load and refuses, so the player has
    /// to ask again; the refused call's reward is not kept.
    /// </summary>
    bool CanServeRewardedAd()
    {
        if (!IsSDKInitialized)
        {
            loadVideoAfterInit = true;
            AdTips.Show(AdTips.ComeBackLater);
            return false;
        }

        if (!GameEntry.Device.IsNetworkConnected())
        {
            AdTips.Show(AdTips.NetworkInvalid);
            return false;
        }

        if (GameEntry.TestLib.IsDisableAD || m_RewardVideoAdStatus.isPlaying)
            return false;

        if (!m_RewardVideoAdStatus.isReady)
        {
            AdTips.Show(AdTips.ComeBackLater);
            RequestLoadRewardVideoAd();
            return false;
        }

        return true;
    }

    void ListenToRewardedAds(SDKAd network)
    {
        network.rewardAdLoadSuccessEvent += OnRewardedLoaded;
        network.rewardAdLoadFailedEvent += OnRewardedLoadFailed;
        network.rewardAdDisplayFailedEvent += OnRewardedDisplayFailed;
        network.rewardAdDisplayedEvent += _ => Fire(new RewardVideoAdShowEventArgs());
        network.showRewardAdFinishCallBackEvent += _ => FinishCurrentRequest();
        network.rewardAdHiddenEvent += OnRewardedHidden;
        network.rewardAdClickedEvent += _ => Log.Info("AdManager rewarded ad clicked");
        network.rewardAdVideoCompletedEvent += _ => Log.Info("AdManager rewarded video completed");
        network.onRewarAdRevenuePaidEvent += value => Log.Info($"AdManager rewarded ad paid {value?.ToJsonString()}");
    }

    /// <summary>
    /// Called for a new request and after each load; without a request the loaded ad just stays
    /// ready.
    /// </summary>
    void ShowCurrentRequest()
    {
        if (m_CurrentRequest is not { } request || m_RewardVideoAdStatus.isPlaying)
            return;

        Log.Info($"AdManager ProcessRewardAdRequestShow {request.requestId}");
        SendPlacementEvents("rew_show", request.showEventName);
        Log.Guard(request.showCallback);
        // The ad is used up, so it stops being ready. The status changes before the network call,
        // or a display failure raised within that call would have its reset of isPlaying
        // overwritten.
        m_RewardVideoAdStatus = m_RewardVideoAdStatus with { isPlaying = true, isReady = false };
        Fire(new RewardVideoAdPreShowEventArgs());
        m_Network?.ShowRewardVideo(request.requestId);
    }

    void FinishCurrentRequest()
    {
        // Both the finish event and the hidden event lead here, and only the first finds a
        // request, so the reward is paid once.
        if (TakeCurrentRequest() is not { } request)
            return;

        SendPlacementEvents("rew_finish", request.finishEventName);
        Log.Guard(request.finishCallback);
        Fire(new RewardVideoAdFinishedEventArgs());
    }

    /// <summary>Ends the request unpaid, so that the next ad to load doesn't play unasked.</summary>
    bool DropCurrentRequest()
    {
        // Audio is opened only if a request was pending, since it was that request that closed it.
        // The answer lets the timeout show its tip only when someone was waiting.
        if (TakeCurrentRequest() is null)
            return false;

        Sdk.OpenGameAudio();
        return true;
    }

    /// <summary>
    /// Empties the field and ends the playing state before the caller runs any callback, so a
    /// reward that asks for another ad is not refused as still playing, nor is its new request
    /// wiped.
    /// </summary>
    RewardVideoAdRequest? TakeCurrentRequest()
    {
        var request = m_CurrentRequest;
        m_CurrentRequest = null;
        m_RewardVideoAdStatus.isPlaying = false;
        return request;
    }

    void OnRewardedLoaded(JsonNode? value)
    {
        m_RewardVideoAdStatus = m_RewardVideoAdStatus with { isLoading = false, isReady = true };
        ShowCurrentRequest();
    }

    void OnRewardedLoadFailed(JsonNode? value)
    {
        // A failed load leaves isPlaying as it was; dropping the request is what clears it.
        m_RewardVideoAdStatus = m_RewardVideoAdStatus with { isLoading = false, isReady = false };
        Fire(new RewardVideoAdLoadFailedEventArgs());
        DropCurrentRequest();
    }

    void OnRewardedDisplayFailed(JsonNode? value)
    {
        DropCurrentRequest();
        RequestLoadRewardVideoAd();
    }

    void OnRewardedHidden(JsonNode? value)
    {
        FinishCurrentRequest();
        RequestLoadRewardVideoAd();
    }

    void OnRewardedTimeOut()
    {
        // Lets the next request load at once instead of waiting for the reload guard to pass.
        m_RewardVideoAdStatus.isLoading = false;
        // isPlaying has to be tested first, because dropping the request clears it. An ad on
        // screen keeps its request and can still pay.
        if (!m_RewardVideoAdStatus.isPlaying && DropCurrentRequest())
            AdTips.Show(AdTips.NoVideo);
    }

    sealed record RewardVideoAdRequest(
        string requestId, string? showEventName, string? finishEventName, Action? showCallback, Action? finishCallback);

    /// <summary>
    /// loadStartTime has meaning only while isLoading is set.
    /// </summary>
    record struct RewardVideoAdStatus(bool isLoading, bool isPlaying, bool isReady, double loadStartTime);
}
