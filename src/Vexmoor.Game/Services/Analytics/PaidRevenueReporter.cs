/*
 * Turns each paid ad impression into two analytics events, a share of a running total, and one
 * attribution record. Report converts the micros once and hands the value to each step. The total
 * lives in the game's settings rather than in this object, and goes out as an event only when it
 * reaches TotalThreshold.
 */
using System.Text.Json.Nodes;
using Vexmoor.Services.Ads;

namespace Vexmoor.Services.Analytics;

/// <summary>Reports each paid impression to both services, and a running total whenever a cent has gathered.</summary>
public sealed class PaidRevenueReporter(IAnalyticsService analytics, IAttributionService attribution, string mediationNetwork)
{
    public const string PendingRevenueKey = "PendingAdRevenue";

    const double MicrosPerUnit = 1_000_000;
    const float TotalThreshold = 0.01f;
    const string ReportedCurrency = "USD";

    public void Report(AdKind kind, AdValue paid, string unitId, string? adSourceName)
    {
        double value = paid.Micros / MicrosPerUnit;
        // A failure in here is only logged, so the attribution record below still goes out. If
        // ReportImpression throws, the amount does not reach the total.
        try
        {
            ReportImpression(value, paid.Precision);
            AddToTotal(value);
        }
        catch (Exception exception)
        {
            Log.Error($"Error logging paid event: {exception.Message}");
        }

        var revenue = new AdRevenue(adSourceName ?? "", mediationNetwork, paid.CurrencyCode, value, Describe(kind, unitId));
        attribution.LogAdRevenue(revenue);
        Log.Info($"Ad revenue of {paid.Micros} micros from '{revenue.MonetizationNetwork}': {revenue.Parameters.ToJsonString()}");
    }

    void ReportImpression(double value, int precision)
    {
        JsonObject parameters = new() { ["value"] = value, ["currency"] = ReportedCurrency, ["precisionType"] = NameOf(precision) };
        // One object can serve both events because EventJournal clones the parameters before it
        // keeps them.
        analytics.LogEvent("ad_impression", parameters);
        analytics.LogEvent("Ad_Impression_Revenue", parameters);
    }

    void AddToTotal(double value)
    {
        float total = (float)(value + GameEntry.Setting.GetFloat(PendingRevenueKey, 0));
        // Impressions of 4,000 micros bring the total to 0.004, 0.008, then 0.012, which passes
        // the threshold: 0.012 is sent whole and the total restarts at 0.
        if (total >= TotalThreshold)
        {
            analytics.LogEvent("Total_Ads_Revenue_001", new JsonObject { ["value"] = total, ["currency"] = ReportedCurrency });
            total = 0;
        }

        // Stored after each impression, so that an amount still below the threshold carries over
        // to the next run.
        GameEntry.Setting.SetFloat(PendingRevenueKey, total);
        GameEntry.Setting.Save();
    }

    static JsonObject Describe(AdKind kind, string unitId)
    {
        var parameters = new JsonObject
        {
            ["country"] = "US",
            ["ad_unit"] = unitId,
            ["ad_type"] = kind == AdKind.Rewarded ? "REWARDED" : kind.ToString(),
            ["placement"] = "place",
        };
        if (kind != AdKind.Rewarded)
            parameters["af_quantity"] = "1";
        return parameters;
    }

    static string NameOf(int precision) => precision switch
    {
        0 => "UNKNOWN",
        1 => "ESTIMATED",
        2 => "PUBLISHER_PROVIDED",
        3 => "PRECISE",
        _ => "Invalid",
    };
}
