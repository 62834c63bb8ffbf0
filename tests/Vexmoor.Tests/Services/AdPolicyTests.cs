/*
 * Drives the ad services through a playtest whose ads can be told to succeed or fail, and checks
 * what the asker gets back and what state the game is left in. The constructor starts the
 * services, and the request helpers count their callbacks in m_Callbacks. A test picks how ads
 * behave, asks for one, moves the game on with Run, RunUntil or WatchAd, and then reads the count,
 * the sent events and the stage. AssertAllIsAsBefore closes the main scenarios: no ad or loading
 * form may be left open, and the sound mutes must be those the constructor set.
 */
using Vexmoor.Services.Ads;

namespace Vexmoor.Tests.Services;

public sealed class AdPolicyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each gets a game of its own and a callback
    /// count that begins at zero.
    /// </summary>
    readonly Playtest m_Game = Playtest.SkipStartUp();
    int m_Callbacks;

    public AdPolicyTests()
    {
        // Music is muted beforehand so that an ad which unmutes everything when it ends can be
        // told from one that restores the mutes it found.
        GameEntry.Sound.Mute(SoundExtension.MusicGroup, true);
        m_Game.StartServices();
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void AWatchedAdPaysOnceAndIsReportedInOrder()
    {
        int finishedEvents = 0;
        GameEntry.Event.Subscribe<RewardVideoAdFinishedEventArgs>(_ => finishedEvents++);
        m_Game.WaitForRewardedAd();
        // The zq in the fi_zq_ prefix is there whatever the mode is called; only the _zq suffix
        // and mode=zq in the expected lines come from this name.
        GameEntry.SDK.SDKManager.SetSDKEventGameModeName("zq");

        RequestRewarded();
        // Still inside the ad: it can't be closed yet, the game's sounds are off and nothing has
        // been paid.
        m_Game.Run(2.9f);
        Assert.True(GameEntry.Sound.IsMuted(SoundExtension.SoundGroup));
        Assert.False(m_Game.CanPress("ButtonCloseAd"));
        Assert.Equal(0, m_Callbacks);
        m_Game.WatchAd();
        // The extra seconds would bring out a second payment or a late event, and give the next
        // rewarded ad time to load.
        m_Game.Run(10);

        Assert.Equal((1, 1), (m_Callbacks, finishedEvents));
        AssertAllIsAsBefore();
        Assert.True(GameEntry.AD.IsRewardVideoAdReady);
        // Nine lines, stage by stage: click, click_zq, click_coin, then the same for show and
        // finish. The coin suffix is the placement that RequestRewarded passes.
        string[] expected =
        [
            .. from stage in (string[])["click", "show", "finish"]
               from suffix in (string[])["", "_zq", "_coin"]
               select $"fi_zq_rew_{stage}{suffix} mode=zq",
        ];
        Assert.Equal(expected, m_Game.SentEvents().Where(sent => sent.Contains("rew_")));
    }

    [Theory]
    [InlineData(HouseAdBehaviour.NoFill, false)]
    [InlineData(HouseAdBehaviour.StaySilent, false)]
    [InlineData(HouseAdBehaviour.StaySilent, true)]
    [InlineData(HouseAdBehaviour.FailToOpen, true)]
    [InlineData(HouseAdBehaviour.Expire, true)]
    public void AFailedRewardedAdNeverPaysAndALaterOneWorks(HouseAdBehaviour failure, bool afterLoading)
    {
        FailAds(failure, afterLoading);
        RequestRewarded();
        m_Game.Run(16);
        AssertAllIsAsBefore();

        // A request that finds no ad ready only starts a load, whose ad must then wait to be asked for.
        m_Game.MakeAds(HouseAdBehaviour.Succeed);
        // With an ad already loaded a request would show it, so only the cases without one ask
        // here.
        if (!GameEntry.AD.IsRewardVideoAdReady)
            RequestRewarded();
        m_Game.WaitForRewardedAd();
        m_Game.Run(1);
        AssertAllIsAsBefore();
        // Zero covers both the request that failed and the one that only started a load.
        Assert.Equal(0, m_Callbacks);

        RequestRewarded();
        m_Game.WatchAd();
        Assert.Equal(1, m_Callbacks);
    }

    /// <summary>
    /// The last value is the longest the asker may be kept waiting. An ad that loaded and then
    /// stays silent has to be given up within 5.2 seconds, while one that fails to open must
    /// complete within 0.1.
    /// </summary>
    [Theory]
    [InlineData(HouseAdBehaviour.NoFill, false, 1)]
    [InlineData(HouseAdBehaviour.StaySilent, false, 6.2f)]
    [InlineData(HouseAdBehaviour.StaySilent, true, 5.2f)]
    [InlineData(HouseAdBehaviour.FailToOpen, true, 0.1f)]
    [InlineData(HouseAdBehaviour.Expire, true, 0.1f)]
    public void AFailedInterstitialCompletesOnceAndALaterOneShows(HouseAdBehaviour failure, bool afterLoading, float withinSeconds)
    {
        FailAds(failure, afterLoading);
        // The callback has to come even though the game is paused, or a player would be stuck
        // behind an ad that never shows.
        GameEntry.Base.PauseGame();
        RequestInterstitial();
        m_Game.RunUntil(() => m_Callbacks == 1, withinSeconds);
        m_Game.Run(0.1f);
        AssertAllIsAsBefore();

        m_Game.MakeAds(HouseAdBehaviour.Succeed);
        // Ads work again from here, and one that loads now must not open by itself for the request
        // that has already completed.
        m_Game.Run(10);
        Assert.False(m_Game.IsAdShowing);
        RequestInterstitial();
        m_Game.WatchAd();
        m_Game.Run(10);

        // One callback comes from the failed request and one from the ad that was watched, yet
        // only the latter is reported as shown.
        Assert.Equal(2, m_Callbacks);
        Assert.Single(m_Game.SentEvents(), "fi_zq_ins_show_fail");
        AssertAllIsAsBefore();
    }

    [Fact]
    public void AnInterstitialThatMustLoadFirstServesOnlyTheLatestRequest()
    {
        // Adding 100 tells the two requests apart: a count of 1 means only the later one was
        // served, 100 only the earlier one and 101 both.
        GameEntry.AD.ShowInsVideoAd("ins_show_star", () => m_Callbacks += 100);
        RequestInterstitial();
        m_Game.WaitFor<Form_032_loading_ad>();
        m_Game.WatchAd();

        Assert.Equal(1, m_Callbacks);
        AssertAllIsAsBefore();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutNetworkOrInATestRunNothingShowsAndTheFlowGoesOn(bool isOffline)
    {
        // With an ad loaded first, a refusal below can only come from the missing network or the
        // test run, not from a lack of ads.
        m_Game.WaitForRewardedAd();
        if (isOffline)
            m_Game.SetNetworkReachable(false);
        else
            GameEntry.TestLib.RunTestLoop("1");

        RequestRewarded();
        GameEntry.AD.ShowBanner();
        Assert.Equal(0, m_Callbacks);
        RequestInterstitial();
        // The callback runs inside the request, with no step in between, because the game's flow
        // waits on it. A rewarded request pays nothing here, so its callback stays out of the
        // count.
        Assert.Equal(1, m_Callbacks);
        m_Game.Run(0.5f);

        // The player is told about the network only when it is missing; a test run skips the ads
        // without a word.
        Assert.Equal(isOffline, m_Game.Shows(GameEntry.Language.GetString(AdTips.NetworkInvalid)));
        Assert.Null(Stage.Find<HouseBanner>());
        AssertAllIsAsBefore();
    }

    [Fact]
    public void ABannerHiddenWhileLoadingStaysHidden()
    {
        GameEntry.AD.ShowBanner();
        // The hide comes before the banner has loaded, so a load that ends within the next second
        // must not bring it up.
        GameEntry.AD.HideBanner();
        m_Game.Run(1);
        Assert.Null(Stage.Find<HouseBanner>());

        GameEntry.AD.ShowBannerDelay(1);
        m_Game.Run(2);
        // Checking where the banner's upper corner falls on the screen pins down its place as well
        // as its presence.
        Assert.Equal(HouseBanner.Height, Camera.WorldToScreen(Stage.Find<HouseBanner>()!.Node.WorldRect.Max).Y, 0.1f);
    }

    [Fact]
    public void NativeMessagesFromAnotherThreadAreHandledOnTheGames()
    {
        var threads = new List<int>();
        var sdk = GameEntry.SDK.SDKManager;
        sdk.sdkAd.bannerAdDisplayedEvent += _ => threads.Add(Environment.CurrentManagedThreadId);
        // Four messages that lead to no handler come before the valid one: empty text, an array, a
        // Fun that isn't text and an unknown name. Each must be passed over without holding up the
        // last.
        string[] messages = ["", "[1]", """{"Fun":{}}""", """{"Fun":"Unknown"}""", """{"Fun":"BannerAdDisplayed"}"""];
        var native = new Thread(() => Array.ForEach(messages, sdk.SDKCall));
        native.Start();
        // Joining first means that all messages have been handed over before the single step that
        // has to handle them.
        native.Join();
        m_Game.Step();

        // One entry with this thread's id shows that the handler ran once, and not on the thread
        // that sent the message.
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        Assert.True(GameEntry.AD.IsBannerDisplay);
    }

    /// <summary>
    /// Sets the failure either before or after an ad has loaded. With afterLoading the ad is loaded
    /// while ads still work, so the failure strikes when it is shown; otherwise it strikes the
    /// load. The seven seconds let loads that start by themselves run into it.
    /// </summary>
    void FailAds(HouseAdBehaviour failure, bool afterLoading)
    {
        if (afterLoading)
            m_Game.WaitForRewardedAd();
        m_Game.MakeAds(failure);
        m_Game.Run(7);
    }

    void RequestRewarded() => GameEntry.AD.ShowRewardVideoAd("coin", () => m_Callbacks++);

    void RequestInterstitial() => GameEntry.AD.ShowInsVideoAd("ins_show_fail", () => m_Callbacks++);

    void AssertAllIsAsBefore()
    {
        Assert.False(m_Game.IsAdShowing || m_Game.IsOpen<Form_032_loading_ad>());
        Assert.Equal([SoundExtension.MusicGroup], GameEntry.Sound.Groups.Where(group => group.Mute).Select(group => group.Name));
    }
}
