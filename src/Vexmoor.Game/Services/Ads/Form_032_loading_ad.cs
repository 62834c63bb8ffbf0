/*
 * Covers the wait for a full-screen ad and closes itself when the wait is over. OnOpen resets the
 * state of the last opening and listens to the ad events: shows and load failures close the form,
 * while the pre-show notices only set m_IsShowAd. OnUpdate counts real time and, past the limit,
 * reports to the ad component before closing.
 */
namespace Vexmoor.Services.Ads;

/// <summary>The spinner shown while a full-screen ad loads; it reports a timeout when nothing happens.</summary>
public sealed partial class Form_032_loading_ad : GameForm
{
    const float WaitingTime = 5;
    const float FirstOpeningGrace = 1;
    const float SpinSeconds = 5;

    Node m_ImageLoading = null!;
    OpenParam m_OpenParam;
    float m_DisplayTime;
    /// <summary>
    /// Kept across openings, so that only the first one of this instance gets the extra second.
    /// </summary>
    int m_ShowCounter;
    bool m_IsShowAd;

    public readonly record struct OpenParam(bool IsRewardAd);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_ImageLoading = Bind("ImageLoading");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Anything but an OpenParam, null included, becomes the default, which counts as waiting
        // for an interstitial.
        m_OpenParam = userData as OpenParam? ?? default;
        (m_IsShowAd, m_DisplayTime) = (false, 0);
        m_ShowCounter++;
        m_ImageLoading.RotateBy(-360, SpinSeconds, Ease.Linear).Loop().InRealTime();

        Listen<RewardVideoAdLoadFailedEventArgs>(_ =>
        {
            AdTips.Show(AdTips.NoVideo);
            Close();
        });
        Listen<RewardVideoAdPreShowEventArgs>(_ => m_IsShowAd = true);
        Listen<RewardVideoAdShowEventArgs>(_ => Close());
        Listen<RewardVideoAdFinishedEventArgs>(_ => Close());
        Listen<InsAdLoadFailedEventArgs>(_ => Close());
        Listen<InsAdPreShowEventArgs>(_ => m_IsShowAd = true);
        Listen<InsAdShowEventArgs>(_ => Close());
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        m_DisplayTime += realElapseSeconds;
        // The limit is 6 seconds on the first opening and 5 on later ones.
        bool isTimedOut = m_DisplayTime > WaitingTime + (m_ShowCounter == 1 ? FirstOpeningGrace : 0);
        // After a pre-show notice the ad is on its way, so no timeout is reported, yet the form
        // still closes at the limit.
        if (isTimedOut && !m_IsShowAd)
            GameEntry.AD.OnWaitingTimeOut(m_OpenParam.IsRewardAd);

        // The answer may have come while this form was still loading, unheard.
        if (isTimedOut || !GameEntry.AD.IsRequestPending)
            Close();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // The spin loops without end and each OnOpen starts another, so it has to be stopped here.
        m_ImageLoading.KillTweens();
        base.OnClose(isShutdown, userData);
    }
}
