using System.Text.Json.Nodes;

namespace Vexmoor.Services.Analytics;

/// <summary>What one paid impression earned, and through whom.</summary>
public sealed record AdRevenue(string MonetizationNetwork, string MediationNetwork, string Currency, double Revenue, JsonObject Parameters);

/// <summary>The service that ties events and ad revenue to the campaign that brought the player.</summary>
public interface IAttributionService
{
    void Start(string developerKey, string storeAppId);

    void SendEvent(string name, JsonObject parameters);

    void LogAdRevenue(AdRevenue revenue);
}

/// <summary>Keeps attribution events in a local file and sends nothing anywhere.</summary>
public sealed class LocalAttribution(EventJournal journal) : IAttributionService
{
    public const string FileName = "attribution.jsonl";
    public const string AdRevenueEvent = "ad_revenue";

    public void Start(string developerKey, string storeAppId) => Log.Info($"Attribution started for {storeAppId}.");

    public void SendEvent(string name, JsonObject parameters) => journal.Append(name, parameters);

    public void LogAdRevenue(AdRevenue revenue) => journal.Append(AdRevenueEvent, new JsonObject
    {
        ["monetizationNetwork"] = revenue.MonetizationNetwork,
        ["mediationNetwork"] = revenue.MediationNetwork,
        ["currency"] = revenue.Currency,
        ["revenue"] = revenue.Revenue,
        ["additionalParameters"] = revenue.Parameters.DeepClone(),
    });
}
