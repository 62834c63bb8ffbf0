/*
 * Plays the spin item as one routine on the map: it speeds the cluster up frame by frame, deletes
 * the losing balls at top speed, then slows the body to a stop. mAnimating stays true throughout,
 * which keeps TakesInput false, so no aim can begin until the whirl has ended.
 */
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Effects;

namespace Vexmoor.Spin.Rules;

public sealed partial class SpinGameModeComponent
{
    // Radians a second, and the factors on them in each frame.
    const float TopWhirl = 35, SlowWhirl = 2, LastWhirl = 0.1f;
    const float WhirlGain = 1.07f, WhirlLoss = 0.95f, SlowWhirlLoss = 0.88f;

    Routine? m_Whirl;

    /// <summary>Whirls the cluster until its outer balls fly off.</summary>
    public void SpinWheel()
    {
        m_Whirl?.Stop();
        mAnimating = true;
        // The losing balls are chosen here, before the cluster turns.
        m_Whirl = Map.Run(CoSpin(Map.mCenter.Body, Map.FindSpinLosingBalls()));
    }

    IEnumerator<Wait> CoSpin(PinnedBody body, List<SpinBubble> outerBalls)
    {
        GameEntry.Sound.PlaySound(Constant.Sound.Swirl);
        Map.ShowEffect(SpinEffects.Spin, body.Node, seconds: 5, nearer: 0.1f);

        float speed = 1;
        // From 1, growing by 1.07 a frame, the speed passes 35 after 53 frames.
        while (speed < TopWhirl)
        {
            body.AngularVelocity = speed *= WhirlGain;
            yield return Wait.NextFrame;
        }
        outerBalls.ForEach(ball => Map.DeleteBall(ball, useSpin: true));
        while (speed > LastWhirl)
        {
            body.AngularVelocity = speed *= speed < SlowWhirl ? SlowWhirlLoss : WhirlLoss;
            yield return Wait.NextFrame;
        }
        body.AngularVelocity = 0;
        yield return Wait.NextFrame;
        mAnimating = false;
    }
}
