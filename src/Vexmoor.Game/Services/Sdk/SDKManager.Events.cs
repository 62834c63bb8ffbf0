using Vexmoor.Services.Analytics;

namespace Vexmoor.Services.Sdk;

public sealed partial class SDKManager
{
    readonly SDKAnalyticsSink sdkAnalytics = new(services.Analytics);
    readonly SDKAttributionSink sdkAttribution = new(services.Attribution);
    string m_SDKEventGameModeName = "";

    string GameModePostfix => m_SDKEventGameModeName.Length > 0 ? $"_{m_SDKEventGameModeName}" : "";

    /// <summary>Names the mode that later events are tagged with; empty outside the modes.</summary>
    public void SetSDKEventGameModeName(string? name) => m_SDKEventGameModeName = name ?? "";

    public void SendSDKEvent(string eventName, bool toAnalytics = true, bool toAttribution = true) =>
        SendSDKEventWithoutPostfix(eventName + GameModePostfix, toAnalytics, toAttribution);

    public void SendSDKEventWithoutPostfix(string eventName, bool toAnalytics = true, bool toAttribution = true)
    {
        var sdkEvent = CreateSDKEventWithoutPostFix(eventName);
        (sdkEvent.ToAnalytics, sdkEvent.ToAttribution) = (toAnalytics, toAttribution);
        sdkEvent.Send();
    }

    /// <summary>An event for both services, with the mode at the end of its name and as its first parameter.</summary>
    public SDKEvent CreateSDKEvent(string eventName) => CreateSDKEventWithoutPostFix(eventName + GameModePostfix);

    /// <summary>An event for both services, with the mode only as its first parameter.</summary>
    public SDKEvent CreateSDKEventWithoutPostFix(string eventName)
    {
        var sdkEvent = new SDKEvent(sdkAnalytics, sdkAttribution) { EventName = eventName };
        return string.IsNullOrWhiteSpace(m_SDKEventGameModeName) ? sdkEvent : sdkEvent.SetString("mode", m_SDKEventGameModeName);
    }

    /// <summary>An event for the analytics service alone, without prefix, and with the mode only at the end of its name.</summary>
    public SDKEvent CreateAnalyticsEvent(string eventName) =>
        new(sdkAnalytics, sdkAttribution) { EventName = eventName + GameModePostfix, ToAttribution = false, AddPrefix = false };
}
