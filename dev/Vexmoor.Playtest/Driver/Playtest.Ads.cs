using System.Text.Json.Nodes;
using Vexmoor.Services.Ads;
using Vexmoor.Services.Analytics;
using Vexmoor.Services.Sdk;

namespace Vexmoor.Playtesting;

public sealed partial class Playtest
{
    public bool IsAdShowing => Stage.Find<HouseAdPanel>() != null;

    /// <summary>After <see cref="SkipStartUp"/>, starts the services as the loading screen does and waits for the ads SDK.</summary>
    public void StartServices()
    {
        GameEntry.SDK.Activate();
        GameEntry.AD.Init();
        RunUntil(() => GameEntry.AD.IsSDKInitialized);
    }

    /// <summary>Steps until a rewarded ad has loaded, which is some six seconds after the loading screen began.</summary>
    public void WaitForRewardedAd() => RunUntil(() => GameEntry.AD.IsRewardVideoAdReady, what: "a rewarded ad to load");

    /// <summary>Waits for a full-screen ad of either kind, sits through it and closes it; its callback has run when this returns.</summary>
    public void WatchAd()
    {
        RunUntil(() => IsAdShowing, limitSeconds: 10, "an ad to show");
        Press("ButtonCloseAd");
        Step(2);
    }

    /// <summary>Sets how ads answer from now on, and lets the errors pass that failing ads log.</summary>
    public void MakeAds(HouseAdBehaviour behaviour)
    {
        GameEntry.SDK.HouseAds.Behaviour = behaviour;
        foreach (string error in (string[])["failed to load an ad", "failed to open full screen content", "ad is not ready yet"])
            AllowError(error);
    }

    public void SetNetworkReachable(bool isReachable) => GameEntry.Setting.SetBool(ServiceSettings.NetworkReachableKey, isReachable);

    /// <summary>The recorded events, oldest first, each as "name" or "name key=value key=value".</summary>
    public List<string> SentEvents(string fileName = LocalAnalytics.FileName)
    {
        WaitForTheDisk();
        return [.. WholeLines.In(Path.Combine(DataFolder, fileName)).Select(line => DescribeEvent(JsonNode.Parse(line)!))];
    }

    static string DescribeEvent(JsonNode entry) =>
        $"{entry["name"]}" + string.Concat(entry["parameters"]!.AsObject().Select(pair => $" {pair.Key}={pair.Value}"));
}
