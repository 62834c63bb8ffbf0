/*
 * Plays a full-screen ad inside the game, as the network's Behaviour dictates. Show spends the ad
 * and then reports a failure, stays silent, or opens a HouseAdPanel whose clicks, finish and close
 * become this ad's events.
 */
namespace Vexmoor.Services.Ads;

/// <summary>One full-screen house ad.</summary>
sealed class HouseAd(AdKind kind, HouseAds network) : IFullScreenAd
{
    const int RewardedSeconds = 3;
    const int InterstitialSeconds = 1;

    bool m_IsSpent;

    public event Action<AdValue>? Paid;
    public event Action<string, int>? RewardEarned;
    public event Action<string>? FailedToOpen;
    public event Action? ImpressionRecorded, Clicked, Opened, Closed;

    public string AdSourceName => HouseAds.SourceName;

    /// <summary>
    /// Behaviour is read at each call, so switching to Expire also blocks ads that were loaded
    /// earlier.
    /// </summary>
    public bool CanShow => !m_IsSpent && network.Behaviour != HouseAdBehaviour.Expire;

    public void Destroy() => m_IsSpent = true;

    public void Show()
    {
        // Set before the outcome is known: an ad that fails or stays silent is used up too.
        m_IsSpent = true;
        if (network.Behaviour == HouseAdBehaviour.FailToOpen)
            FailedToOpen?.Invoke("The ad could not be opened.");
        else if (network.Behaviour != HouseAdBehaviour.StaySilent)
            Open();
    }

    void Open()
    {
        bool isRewarded = kind == AdKind.Rewarded;
        var panel = HouseAdPanel.Open(network.Node, isRewarded ? RewardedSeconds : InterstitialSeconds, isRewarded);
        panel.Clicked += () => Clicked?.Invoke();
        panel.Closed += () => Closed?.Invoke();
        // The reward is due when the countdown ends, which is also when the close button appears,
        // so it comes before Closed.
        if (isRewarded)
            panel.Finished += () => RewardEarned?.Invoke("Reward", 1);

        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(HouseAds.PriceOf(kind));
    }
}
