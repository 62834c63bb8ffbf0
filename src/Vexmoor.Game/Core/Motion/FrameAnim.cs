/*
 * Counts m_SecondsLeft down in Update and, when it runs out, moves m_Frame one step and puts that
 * sprite on the renderer. StepForward runs until the frames are used up, then applies the end
 * action; PingPong hands over to StepBack through m_IsPong. OnEnable starts the countdown again,
 * so deactivating and reactivating the node replays the animation.
 */
namespace Vexmoor.Core.Motion;

/// <summary>A flip-book on the node's sprite renderer, played from the start whenever it is enabled.</summary>
public sealed class FrameAnim : Component, IUpdatable
{
    public enum EAnimEndAction { KeepLast, KeepFirst, Loop, PingPong, DeactiveObj, DestroyObj }

    const int NoFrame = -1;

    int m_Frame = NoFrame;
    float m_SecondsLeft;
    bool m_IsPong;

    public IReadOnlyList<Sprite> mFrames { get; init; } = [];

    public float mPlayDelay { get; init; }

    public float mFrameTime { get; init; } = 0.1f;

    public EAnimEndAction mEndActionType { get; init; }

    public bool mPlaying { get; private set; }

    public void Update()
    {
        if (!mPlaying || mFrames.Count == 0 || m_SecondsLeft <= 0)
            return;
        m_SecondsLeft -= Time.Delta;
        if (m_SecondsLeft > 0)
            return;
        // Time beyond the deadline is dropped, so a slow update still moves by one frame at most.
        m_SecondsLeft = mFrameTime;
        if (m_IsPong)
            StepBack();
        else
            StepForward();
        ShowFrame();
    }

    protected override void OnEnable()
    {
        (m_Frame, m_SecondsLeft) = mPlayDelay > 0 ? (NoFrame, mPlayDelay) : (0, mFrameTime);
        mPlaying = true;
        ShowFrame();
    }

    void StepForward()
    {
        if (++m_Frame < mFrames.Count)
            return;
        mPlaying = mEndActionType is EAnimEndAction.Loop or EAnimEndAction.PingPong;
        switch (mEndActionType)
        {
            case EAnimEndAction.KeepLast:
                m_Frame = mFrames.Count - 1;
                break;
            case EAnimEndAction.KeepFirst or EAnimEndAction.Loop:
                m_Frame = 0;
                break;
            // With three frames the order is 0, 1, 2, 1, 0, 1, so neither end is shown twice. The
            // clamp keeps a single frame at index 0.
            case EAnimEndAction.PingPong:
                (m_Frame, m_IsPong) = (Math.Max(mFrames.Count - 2, 0), true);
                break;
            case EAnimEndAction.DeactiveObj:
                Node.Active = false;
                break;
            case EAnimEndAction.DestroyObj:
                Node.Destroy();
                break;
        }
    }

    void StepBack()
    {
        if (--m_Frame < 0)
            (m_Frame, m_IsPong) = (Math.Min(mFrames.Count - 1, 1), false);
    }

    /// <summary>
    /// An index outside the list clears the sprite: NoFrame during the delay, or one past the end
    /// after DeactiveObj and DestroyObj.
    /// </summary>
    void ShowFrame() => Node.Get<SpriteRenderer>()?.Sprite = m_Frame >= 0 && m_Frame < mFrames.Count ? mFrames[m_Frame] : null;
}
