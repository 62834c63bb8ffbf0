/*
 * Checks what reaches the analytics and attribution services by reading back the event files that
 * the playtest keeps, where each event becomes a line of its name and its key=value pairs. Two
 * tests send events through the SDK manager or by watching ads, and compare the lines of both
 * files. The last one drives an EventJournal directly to check how it trims its file.
 */
using System.Text.Json.Nodes;
using Vexmoor.Services.Analytics;

namespace Vexmoor.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void EachFormOfEventReachesItsServicesWithItsNameAndParameters()
    {
        using var game = Playtest.SkipStartUp();
        var sdk = GameEntry.SDK.SDKManager;
        sdk.CreateSDKEvent("level_select").SetInt("level", 3).Send();
        // Events created from here on carry the _wj suffix and mode=wj, which the first
        // level_select must lack.
        sdk.SetSDKEventGameModeName("wj");
        sdk.CreateSDKEvent("level_select").SetInt("level", 4).Send();
        // Without the postfix the name stays bare and the caller's own mode, boost, stands in
        // place of wj. It is also written first, though item was set before it.
        sdk.CreateSDKEventWithoutPostFix("coin_spend_items")
            .SetString("item", "bomb").SetString("mode", "boost").SetFloat("coin", 1.5f).Send();
        // The value doesn't fit in an int. This form of event goes to the first service only,
        // without the fi_zq_ prefix but with the mode suffix.
        sdk.CreateAnalyticsEvent("level_up").SetLong("level", 5_000_000_000).Send();
        sdk.Share();

        string[] both = ["level_select level=3", "level_select_wj mode=wj level=4", "coin_spend_items mode=boost item=bomb coin=1.5"];
        Assert.Equal(
            [.. both.Select(sent => "fi_zq_" + sent), "level_up_wj level=5000000000", "fi_zq_click_share mode=wj"], game.SentEvents());
        Assert.Equal([.. both.Select(sent => "af_zq_" + sent), "af_zq_click_share mode=wj"], game.SentEvents(LocalAttribution.FileName));
        Assert.Equal(GameEntry.Language.GetString("share.android"), game.Device.Clipboard);
    }

    [Fact]
    public void RevenueAddsUpAcrossRestartsUntilItMakesACent()
    {
        using var game = Playtest.Start();
        for (int ad = 0; ad < 3; ad++)
        {
            // Each ad earns 0.004, so 0, 0.004 and 0.008 are pending before the three ads. The
            // third brings the sum to 0.012, which passes a cent, is sent as one total and leaves
            // nothing pending.
            Assert.Equal(0.004f * ad, GameEntry.Setting.GetFloat(PaidRevenueReporter.PendingRevenueKey), 1e-6f);
            game.WaitForRewardedAd();
            GameEntry.AD.ShowRewardVideoAd("coin", () => { });
            game.WatchAd();
            // The restart shows that the pending sum lives in the saved settings and not just in
            // memory.
            game.Restart();
            game.ReachModeChoice();
        }

        var sent = game.SentEvents();
        Assert.Equal(3, sent.Count(line => line == "ad_impression value=0.004 currency=USD precisionType=ESTIMATED"));
        Assert.Equal(3, sent.Count(line => line.StartsWith("Ad_Impression_Revenue ")));
        Assert.Single(sent, line => line.StartsWith("Total_Ads_Revenue_001 value=0.012"));
        // The default of 1 tells a stored zero from a missing key.
        Assert.Equal(0, GameEntry.Setting.GetFloat(PaidRevenueReporter.PendingRevenueKey, 1));
        var attributed = game.SentEvents(LocalAttribution.FileName);
        Assert.Equal(3, attributed.Count(line => line.Contains("revenue=0.004") && line.Contains("REWARDED")));
    }

    [Fact]
    public void AJournalStaysWithinItsBoundAndKeepsTheNewestWholeLines()
    {
        using var game = Playtest.EmptyScene();
        string path = Path.Combine(game.DataFolder, "events.jsonl");
        var journal = new EventJournal(Runtime.Files, path, Runtime.Writer, maxBytes: 1000);
        for (int i = 0; i < 200; i++)
        {
            journal.Append("tick", new JsonObject { ["n"] = i });
            // Waiting after each append measures the file at every stage, so a bound broken only
            // for a moment is caught too.
            Runtime.Writer.WaitUntilIdle();
            Assert.InRange(Runtime.Files.Length(path), 1, 1000);
        }

        var kept = game.SentEvents("events.jsonl");
        // The lower limit catches a trim that throws away nearly everything.
        Assert.InRange(kept.Count, 10, 30);
        // The kept lines must be an unbroken run up to the newest: if 20 are left, they are 180 to
        // 199.
        Assert.Equal(Enumerable.Range(200 - kept.Count, kept.Count).Select(i => $"tick n={i}"), kept);
    }
}
