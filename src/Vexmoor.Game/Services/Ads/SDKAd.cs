/*
 * Carries requests from the ad policy to a network and notices back. The policy subscribes to the
 * events, and an implementation raises them through the public methods below, because C# lets an
 * event be invoked only inside the class that declares it. Handlers run at once on the caller's
 * thread, so an implementation has to move to the game's thread first. The payload may be null and
 * its content depends on the notice: SDKAdNetwork sends an error text for a failed load and an
 * amount for a payment.
 */
using System.Text.Json.Nodes;

namespace Vexmoor.Services.Ads;

/// <summary>The boundary between the ad policy and an ad network: what the policy may ask, and the notices it hears back.</summary>
/// <remarks>A "free video" is an interstitial.</remarks>
public abstract class SDKAd
{
    /// <summary>
    /// ADComponent starts its preloads and any waiting banner from this notice, so they wait until
    /// OnSDKInitialized is called.
    /// </summary>
    public event Action<JsonNode?>? onSdkInitializedEvent;
    /// <summary>
    /// Raised by RewardAdShowSuccess, whose name does not match the event's.
    /// </summary>
    public event Action<JsonNode?>? showRewardAdFinishCallBackEvent;
    public event Action<JsonNode?>? rewardAdLoadSuccessEvent;
    public event Action<JsonNode?>? rewardAdDisplayedEvent;
    public event Action<JsonNode?>? rewardAdClickedEvent;
    public event Action<JsonNode?>? rewardAdLoadFailedEvent;
    public event Action<JsonNode?>? rewardAdVideoCompletedEvent;
    /// <summary>
    /// SDKAdNetwork sends the amount in millionths of the currency, without the currency code.
    /// </summary>
    public event Action<JsonNode?>? onRewarAdRevenuePaidEvent;
    public event Action<JsonNode?>? rewardAdHiddenEvent;
    public event Action<JsonNode?>? rewardAdDisplayFailedEvent;

    /// <summary>
    /// The interstitial notices match the rewarded ones, except that there is none for a finished
    /// show or a completed video.
    /// </summary>
    public event Action<JsonNode?>? interstitialAdClickedEvent;
    public event Action<JsonNode?>? interstitialAdLoadSuccessEvent;
    public event Action<JsonNode?>? interstitialAdLoadFailedEvent;
    public event Action<JsonNode?>? interstitialAdDisplayFailedEvent;
    public event Action<JsonNode?>? interstitialAdDisplayedEvent;
    public event Action<JsonNode?>? interstitialAdHiddenEvent;
    public event Action<JsonNode?>? onInterstitialAdRevenuePaidEvent;

    /// <summary>
    /// An implementation with app-open ads has to raise the load success, since ADComponent asks
    /// for a showing only after it has heard one.
    /// </summary>
    public event Action<JsonNode?>? appOpenAdClickedEvent;
    public event Action<JsonNode?>? appOpenAdLoadSuccessEvent;
    public event Action<JsonNode?>? appOpenAdLoadFailedEvent;
    public event Action<JsonNode?>? appOpenAdDisplayFailedEvent;
    public event Action<JsonNode?>? appOpenAdDisplayedEvent;
    public event Action<JsonNode?>? appOpenAdHiddenEvent;

    public event Action<JsonNode?>? bannerAdDisplayedEvent;
    public event Action<JsonNode?>? bannerAdHiddenEvent;

    public abstract void InitAndroid();

    public abstract void InitIOS();

    public abstract void LoadRewardVideo();

    /// <summary>
    /// Having no ad ready is an expected case: SDKAdNetwork answers it with RewardAdDisplayFailed
    /// instead of throwing.
    /// </summary>
    public abstract void ShowRewardVideo(string requestId);

    public abstract void LoadFreeVideo();

    public abstract void ShowFreeVideo();

    public abstract void LoadBannerAd();

    public abstract void CloseBannerAd();

    /// <summary>
    /// ADComponent calls this at each focus gain while a banner is wanted, so an implementation
    /// must cope with a banner that is already visible.
    /// </summary>
    public abstract void ResumeBannerAd();

    public abstract void LoadAppOpenAd();

    public abstract void ShowAppOpenAd();

    /// <summary>
    /// The consent hooks do nothing unless overridden, so a network without consent handling can
    /// leave them out.
    /// </summary>
    public virtual void OnCMPConsentEvent() { }

    public virtual void OnCMPErrorEvent() { }

    public void OnSDKInitialized(JsonNode? value)
    {
        // The notice is not stored, so a handler attached later misses it; this warning is the
        // trace left by a start-up that ended before ADComponent.Init had subscribed.
        if (onSdkInitializedEvent is null)
            Log.Warning("onSdkInitializedEvent is null");
        onSdkInitializedEvent?.Invoke(value);
    }

    /// <summary>
    /// The raise methods share one pattern: with no subscriber the notice is dropped without a log
    /// entry, and a null payload is passed on as it is.
    /// </summary>
    public void RewardAdShowSuccess(JsonNode? value) => showRewardAdFinishCallBackEvent?.Invoke(value);
    public void RewardAdLoadSuccess(JsonNode? value) => rewardAdLoadSuccessEvent?.Invoke(value);
    public void RewardAdAdDisplayed(JsonNode? value) => rewardAdDisplayedEvent?.Invoke(value);
    public void RewardAdAdClicked(JsonNode? value) => rewardAdClickedEvent?.Invoke(value);
    public void RewardAdLoadFailed(JsonNode? value) => rewardAdLoadFailedEvent?.Invoke(value);
    public void RewardAdVideoCompleted(JsonNode? value) => rewardAdVideoCompletedEvent?.Invoke(value);
    public void OnRewarAdRevenuePaid(JsonNode? value) => onRewarAdRevenuePaidEvent?.Invoke(value);
    public void RewardAdHidden(JsonNode? value) => rewardAdHiddenEvent?.Invoke(value);
    public void RewardAdDisplayFailed(JsonNode? value) => rewardAdDisplayFailedEvent?.Invoke(value);

    public void InterstitialAdClicked(JsonNode? value) => interstitialAdClickedEvent?.Invoke(value);
    public void InterstitialAdLoadSuccess(JsonNode? value) => interstitialAdLoadSuccessEvent?.Invoke(value);
    public void InterstitialAdLoadFailed(JsonNode? value) => interstitialAdLoadFailedEvent?.Invoke(value);
    public void InterstitialAdDisplayFailed(JsonNode? value) => interstitialAdDisplayFailedEvent?.Invoke(value);
    public void InterstitialAdAdDisplayed(JsonNode? value) => interstitialAdDisplayedEvent?.Invoke(value);
    public void InterstitialAdHidden(JsonNode? value) => interstitialAdHiddenEvent?.Invoke(value);
    public void OnInterstitialAdRevenuePaid(JsonNode? value) => onInterstitialAdRevenuePaidEvent?.Invoke(value);

    public void AppOpenAdClicked(JsonNode? value) => appOpenAdClickedEvent?.Invoke(value);
    public void AppOpenAdLoadSuccess(JsonNode? value) => appOpenAdLoadSuccessEvent?.Invoke(value);
    public void AppOpenAdLoadFailed(JsonNode? value) => appOpenAdLoadFailedEvent?.Invoke(value);
    public void AppOpenAdDisplayFailed(JsonNode? value) => appOpenAdDisplayFailedEvent?.Invoke(value);
    public void AppOpenAdDisplayed(JsonNode? value) => appOpenAdDisplayedEvent?.Invoke(value);
    public void AppOpenAdHidden(JsonNode? value) => appOpenAdHiddenEvent?.Invoke(value);

    public void BannerAdDisplayed(JsonNode? value) => bannerAdDisplayedEvent?.Invoke(value);
    public void BannerAdHidden(JsonNode? value) => bannerAdHiddenEvent?.Invoke(value);
}
