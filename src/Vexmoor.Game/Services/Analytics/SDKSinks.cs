/*
 * Each sink gives SDKEvent.Send its way to one service, under the event name meant for that
 * service.
 */
namespace Vexmoor.Services.Analytics;

/// <summary>Hands events to the analytics service.</summary>
public sealed class SDKAnalyticsSink(IAnalyticsService service)
{
    public void SendEvent(SDKEvent sdkEvent)
    {
        Log.Info($"{sdkEvent.AnalyticsEventName} {sdkEvent.json.ToJsonString()}");
        // The log shows values with their types, while the service gets text: SetInt with 5 logs 5
        // and sends "5".
        service.LogEvent(sdkEvent.AnalyticsEventName, sdkEvent.ParametersAsText());
    }
}

/// <summary>Hands events to the attribution service.</summary>
public sealed class SDKAttributionSink(IAttributionService service)
{
    public void SendEvent(SDKEvent sdkEvent)
    {
        service.SendEvent(sdkEvent.AttributionEventName, sdkEvent.ParametersAsText());
        Log.Info($"{sdkEvent.AttributionEventName} {sdkEvent.json.ToJsonString()}");
    }
}
