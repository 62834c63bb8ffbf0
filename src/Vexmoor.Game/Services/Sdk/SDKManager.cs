using Vexmoor.Services.Ads;
using Vexmoor.Services.Analytics;

namespace Vexmoor.Services.Sdk;

/// <summary>The game's one door to the outside services: events, the start of ads, audio around ads, sharing and reviews.</summary>
public sealed partial class SDKManager(OutsideServices services) : Component
{
    static readonly string[] s_SoundGroups = [SoundExtension.SoundGroup, SoundExtension.UISoundGroup, SoundExtension.MusicGroup];

    GameThreadInbox m_Inbox = null!;

    public static SDKManager instance => GameEntry.SDK.SDKManager;

    public SDKAd sdkAd { get; private set; } = null!;

    /// <summary>Silences the game, or gives each sound group back the setting that the player chose.</summary>
    public static void MuteGameAudio(bool mute)
    {
        foreach (string group in s_SoundGroups)
            GameEntry.Sound.TempMute(group, mute);
    }

    public void CloseGameAudio() => MuteGameAudio(true);

    public void OpenGameAudio() => MuteGameAudio(false);

    public void Share()
    {
        SendSDKEventWithoutPostfix("click_share");
        services.Store.Share(GameEntry.Language.GetString("share.android"));
    }

    /// <returns>False when there is no network to review over.</returns>
    public bool ShowStoreReview()
    {
        if (!GameEntry.Device.IsNetworkConnected())
            return false;

        Run(services.Store.RequestReview());
        return true;
    }

    protected override void Awake()
    {
        m_Inbox = Node.Add<GameThreadInbox>();
        var revenue = new PaidRevenueReporter(services.Analytics, services.Attribution, services.Ads.MediationName);
        sdkAd = new SDKAdNetwork(services.Ads, m_Inbox, revenue);
    }

    protected override void Start()
    {
        services.Attribution.Start(ServiceSettings.AttributionDeveloperKey, ServiceSettings.StoreAppId);
        Run(CoStartAds());
    }
}
