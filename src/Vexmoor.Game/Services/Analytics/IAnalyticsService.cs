using System.Text.Json.Nodes;

namespace Vexmoor.Services.Analytics;

/// <summary>The service that collects gameplay events.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, JsonObject parameters);
}

/// <summary>Keeps analytics events in a local file and sends nothing anywhere.</summary>
public sealed class LocalAnalytics(EventJournal journal) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    public void LogEvent(string name, JsonObject parameters) => journal.Append(name, parameters);
}
