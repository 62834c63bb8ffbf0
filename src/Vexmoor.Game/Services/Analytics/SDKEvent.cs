using System.Text.Json.Nodes;

namespace Vexmoor.Services.Analytics;

/// <summary>An analytics event in the making: chain its parameters, then <see cref="Send"/> it.</summary>
public sealed class SDKEvent(SDKAnalyticsSink analytics, SDKAttributionSink attribution)
{
    public const string ANALYTICS_PREFIX = "fi_zq_";
    public const string ATTRIBUTION_PREFIX = "af_zq_";

    public string EventName { get; set; } = "";

    public string AnalyticsEventName => AddPrefix ? ANALYTICS_PREFIX + EventName : EventName;

    public string AttributionEventName => AddPrefix ? ATTRIBUTION_PREFIX + EventName : EventName;

    public bool ToAnalytics { get; set; } = true;

    public bool ToAttribution { get; set; } = true;

    public bool AddPrefix { get; set; } = true;

    /// <summary>The parameters in the order in which they were first set.</summary>
    public JsonObject json { get; } = [];

    public SDKEvent SetString(string key, string? value) => Set(key, value ?? "");

    public SDKEvent SetLong(string key, long value) => Set(key, value);

    public SDKEvent SetInt(string key, int value) => Set(key, value);

    public SDKEvent SetFloat(string key, float value) => Set(key, value);

    public void Send()
    {
        if (ToAnalytics)
            analytics.SendEvent(this);
        if (ToAttribution)
            attribution.SendEvent(this);
    }

    /// <summary>The parameters with every value in its text form, which is how both services take them.</summary>
    public JsonObject ParametersAsText() => new(json.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value!.ToString())));

    SDKEvent Set(string key, JsonNode value)
    {
        json[key] = value;
        return this;
    }
}
