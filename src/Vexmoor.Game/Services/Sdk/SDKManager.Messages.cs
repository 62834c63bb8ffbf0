/*
 * Routes text messages from the native side to the ad handlers of sdkAd or to the game's audio.
 * SDKCall only queues the work in m_Inbox; on the game's thread, ParseMessage then takes the text
 * apart and HandlerOf picks the action by name. Messages run in the order they were posted, and
 * Awake must have created m_Inbox and sdkAd first.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexmoor.Services.Sdk;

public sealed partial class SDKManager
{
    /// <summary>Takes a message from the native side, on any thread: a JSON object whose "Fun" names a notice.</summary>
    public void SDKCall(string value) => m_Inbox.Post(() =>
    {
        Log.Warning($"SDKCall: {Log.Escape(value)}");
        // A null result does not match this pattern, so unreadable text ends here with only the
        // log entry.
        if (ParseMessage(value) is var (name, message))
            HandlerOf(name)?.Invoke(message);
    });

    static (string Name, JsonObject Message)? ParseMessage(string text)
    {
        // Malformed text throws JsonException, and a repeated key can throw ArgumentException as
        // late as the lookup of "Fun", so both steps sit inside the try.
        try
        {
            // A "Fun" that is missing, null, an object or an array gives null; the number 5
            // becomes the name "5", which has no handler.
            return JsonNode.Parse(text) is JsonObject message && message["Fun"] is JsonValue name ? (name.ToString(), message) : null;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Names must match exactly, case included; any other gives null, and SDKCall then drops the
    /// message.
    /// </summary>
    Action<JsonNode?>? HandlerOf(string name) => name switch
    {
        "AdsSdkInitialized" or "MediationSdkInitialized" => sdkAd.OnSDKInitialized,
        "RewardAdLoadSuccess" => sdkAd.RewardAdLoadSuccess,
        "RewardAdLoadFailed" => sdkAd.RewardAdLoadFailed,
        "RewardAdAdDisplayed" => sdkAd.RewardAdAdDisplayed,
        "RewardAdAdClicked" => sdkAd.RewardAdAdClicked,
        "RewardAdDisplayFailed" => sdkAd.RewardAdDisplayFailed,
        "RewardAdVideoCompleted" => sdkAd.RewardAdVideoCompleted,
        "RewardAdHidden" => sdkAd.RewardAdHidden,
        "RewardAdShowSuccess" => sdkAd.RewardAdShowSuccess,
        "onRewarAdRevenuePaid" => sdkAd.OnRewarAdRevenuePaid,
        "InterstitialAdLoadSuccess" => sdkAd.InterstitialAdLoadSuccess,
        "InterstitialAdLoadFailed" => sdkAd.InterstitialAdLoadFailed,
        "InterstitialAdAdDisplayed" => sdkAd.InterstitialAdAdDisplayed,
        "InterstitialAdClicked" => sdkAd.InterstitialAdClicked,
        "InterstitialAdDisplayFailed" => sdkAd.InterstitialAdDisplayFailed,
        "InterstitialAdHidden" => sdkAd.InterstitialAdHidden,
        "onInterstitialAdRevenuePaid" => sdkAd.OnInterstitialAdRevenuePaid,
        "AppOpenAdLoadSuccess" => sdkAd.AppOpenAdLoadSuccess,
        "AppOpenAdLoadFailed" => sdkAd.AppOpenAdLoadFailed,
        "AppOpenAdDisplayed" => sdkAd.AppOpenAdDisplayed,
        "AppOpenAdDisplayFailed" => sdkAd.AppOpenAdDisplayFailed,
        "AppOpenAdClicked" => sdkAd.AppOpenAdClicked,
        "AppOpenAdHidden" => sdkAd.AppOpenAdHidden,
        "BannerAdDisplayed" => sdkAd.BannerAdDisplayed,
        "BannerAdHidden" => sdkAd.BannerAdHidden,
        "SDKCloseGameAudio" => _ => MuteGameAudio(true),
        "SDKOpenGameAudio" => _ => MuteGameAudio(false),
        _ => null,
    };
}
