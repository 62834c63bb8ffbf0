/*
 * Keeps one loaded ad ready and tracks the one being shown apart from it, so that a new load can
 * run during a showing. Load replaces m_Held, TryShow moves it to m_Showing, and EndShowing clears
 * that on the first close or failure. Load answers and ad events pass through the inbox before
 * they touch this state, and each carries its load number or its ad, by which late ones are
 * recognized and dropped.
 */
using Vexmoor.Services.Sdk;

namespace Vexmoor.Services.Ads;

/// <summary>Holds the one loaded ad of a full-screen kind, and sees to it that every showing ends in a close or a failure.</summary>
sealed class FullScreenAdSlot(AdKind kind, IAdsSdk sdk, GameThreadInbox inbox)
{
    const float OpenTimeout = 5;

    IFullScreenAd? m_Held;
    IFullScreenAd? m_Showing;
    bool m_HasOpened;
    int m_LatestLoad;

    public required Action<IFullScreenAd> Loaded { get; init; }

    public required Action<string> LoadFailed { get; init; }

    public required Action<string> FailedToOpen { get; init; }

    public required Action Opened { get; init; }

    public required Action Closed { get; init; }

    public void Load()
    {
        // The held ad goes before its successor is known, so a failed load leaves the slot empty.
        m_Held?.Destroy();
        m_Held = null;
        int load = ++m_LatestLoad;
        Log.Info(kind == AdKind.Rewarded ? "Loading the rewarded ad." : "Loading interstitial ad.");
        sdk.Load(kind, ServiceSettings.UnitId(kind), (ad, error) => inbox.Post(() =>
        {
            // If Load runs twice before an answer, the first answer carries 1 while m_LatestLoad
            // is 2: its ad is destroyed, and neither Loaded nor LoadFailed is called for it.
            if (load == m_LatestLoad)
                OnLoadAnswered(ad, error);
            else
                ad?.Destroy();
        }));
    }

    public bool TryShow()
    {
        // False means that nothing has changed and no callback will follow, so the caller has to
        // report the failure.
        if (m_Held is not { CanShow: true } ad)
            return false;

        Log.Info($"Showing {kind.ToString().ToLowerInvariant()} ad.");
        (m_Showing, m_Held, m_HasOpened) = (ad, null, false);
        // Comes after the state is set, because an ad may raise its events from within Show, as
        // HouseAd does.
        ad.Show();
        // Ends a showing that gets no answer. By then m_HasOpened may belong to a later ad;
        // passing this one lets EndShowing ignore the call if its showing is already over.
        inbox.PostAfter(OpenTimeout, () =>
        {
            if (!m_HasOpened)
                OnFailedToOpen(ad, "The ad did not open in time.");
        });
        return true;
    }

    void OnLoadAnswered(IFullScreenAd? ad, string? error)
    {
        if (ad is null || error is not null)
        {
            Log.Error(error is null
                ? $"Unexpected error: {kind} load event fired with null ad and null error."
                : $"{kind} ad failed to load an ad with error : {error}");
            LoadFailed(error ?? "");
            return;
        }

        Log.Info($"{kind} ad loaded with response : {ad.AdSourceName}");
        m_Held = ad;
        ad.Opened += () => inbox.Post(() => OnOpened(ad));
        ad.Closed += () => inbox.Post(() => OnClosed(ad));
        ad.FailedToOpen += reason => inbox.Post(() => OnFailedToOpen(ad, reason));
        Loaded(ad);
    }

    void OnOpened(IFullScreenAd ad)
    {
        if (ad != m_Showing)
            return;

        Log.Info($"{kind} ad full screen content opened.");
        m_HasOpened = true;
        Opened();
    }

    void OnClosed(IFullScreenAd ad)
    {
        if (!EndShowing(ad))
            return;

        Log.Info($"{kind} ad full screen content closed.");
        Closed();
    }

    void OnFailedToOpen(IFullScreenAd ad, string reason)
    {
        if (!EndShowing(ad))
            return;

        Log.Error($"{kind} ad failed to open full screen content with error : {reason}");
        FailedToOpen(reason);
    }

    bool EndShowing(IFullScreenAd ad)
    {
        // Closing and failing both come through here and the first clears m_Showing, so a second
        // notice for the same ad gets false and reaches no callback.
        if (ad != m_Showing)
            return false;

        m_Showing = null;
        ad.Destroy();
        return true;
    }
}
