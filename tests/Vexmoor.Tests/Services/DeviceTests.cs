/*
 * Checks the services that deal with the device and the start of the ads: the daily reminder,
 * consent, early ad requests and automated test runs. Each test starts a playtest at the stage it
 * needs, calls the GameEntry components directly and lets game time pass before it looks at
 * settings, files or the screen. Where the start of the ads matters, the test itself calls
 * SDK.Activate and then AD.Init, after any setting that they have to respect.
 */
using System.Text.Json;
using Vexmoor.Services.Ads;
using Vexmoor.Services.Device;
using Vexmoor.Services.Sdk;

namespace Vexmoor.Tests.Services;

public class DeviceTests
{
    [Fact]
    public void TheLastReminderSetIsPendingForTomorrowNoon()
    {
        // The clock stands a minute before midnight, so the two minutes added later cross into the
        // next day and move the second reminder's noon on by a day.
        using var game = Playtest.SkipStartUp(new() { Now = new(2026, 3, 2, 23, 59, 0, TimeSpan.Zero) });
        string path = Path.Combine(game.DataFolder, ReminderFile.FileName);
        Reminder Pending()
        {
            // The file is written in the background, so reading it without waiting could find the
            // old text or none.
            game.WaitForTheDisk();
            return JsonSerializer.Deserialize<Reminder>(File.ReadAllText(path))!;
        }

        GameEntry.Device.InitNotification();
        GameEntry.Device.SetNextNotification("Title", "First");
        Assert.False(File.Exists(path));
        game.Step(2);
        Assert.Equal(new Reminder("notifications", "Title", "First", new(2026, 3, 3, 12, 0, 0), true), Pending());

        game.Clock.Advance(TimeSpan.FromMinutes(2));
        GameEntry.Device.SetNextNotification("Title", "Second");
        GameEntry.TestLib.RunTestLoop("1");
        // The reminder read below must still be the second one, since a test run sets none.
        GameEntry.Device.SetNextNotification("Title", "Ignored in a test run");
        Assert.Equal(("Second", new DateTime(2026, 3, 4, 12, 0, 0)), (Pending().Content, Pending().FireTime));
    }

    [Fact]
    public void RefusedConsentKeepsTheAdsFromStartingAndNobodyWaitingForOne()
    {
        using var game = Playtest.SkipStartUp();
        // Consent has to be refused before the services start, because the start is what it holds
        // back.
        GameEntry.Setting.SetBool(ServiceSettings.AdsAllowedKey, false);
        GameEntry.SDK.Activate();
        GameEntry.AD.Init();
        game.Run(10);
        Assert.False(GameEntry.AD.IsAdEnabled());

        // Nor is the player kept waiting for an interstitial.
        int completions = 0;
        GameEntry.AD.ShowInsVideoAd("ins_show_fail", () => completions++);
        game.Step();
        Assert.Equal(1, completions);
        Assert.False(game.IsOpen<Form_032_loading_ad>());
    }

    [Fact]
    public void ARewardedAdAskedForBeforeTheAdsStartLoadsAsSoonAsTheyDo()
    {
        using var game = Playtest.SkipStartUp();
        GameEntry.SDK.Activate();
        GameEntry.AD.Init();
        GameEntry.AD.ShowRewardVideoAd("coin", () => { });
        game.Step();
        // An early request is answered at once with a tip, but it still makes an ad load as soon
        // as the ads have started.
        Assert.True(game.Shows(GameEntry.Language.GetString(AdTips.ComeBackLater)));

        // Without the early request the first rewarded ad loads six seconds after the start.
        game.RunUntil(() => GameEntry.AD.IsSDKInitialized);
        game.Run(1);
        Assert.True(GameEntry.AD.IsRewardVideoAdReady);
    }

    [Theory]
    [InlineData("7", true)]
    [InlineData("abc", false)]
    public void ATestRunPlaysPastThePrivacyNotice(string scenario, bool isRun)
    {
        // Boot leaves the start-up in place, so the privacy notice is still ahead and only the
        // test run can accept it.
        using var game = Playtest.Boot();
        Stage.Find<GameEntry>()!.OnRunTestLoop(scenario);
        game.Run(10);
        // A numeric scenario starts the run and accepts the notice; text that isn't a number does
        // neither.
        Assert.Equal((isRun, isRun), (GameEntry.TestLib.IsRunTest, GameEntry.Setting.GetBool("IsAcceptPrivacy")));
    }
}
