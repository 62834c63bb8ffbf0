namespace Vexmoor.Spin.Balls;

/// <summary>Flies a penalty ball from near a wall towards the centre.</summary>
public sealed class PunishBall : Component, IUpdatable
{
    const float Speed = 10, Range = 50;

    readonly BallSweep m_Sweep = BallSweep.ForPenalty();
    Action<PunishBall, Component?>? mCollisionAction;
    Vector2 mVelocity, mFromPos;

    public SpinBubble mBall { get; private set; } = null!;

    /// <param name="landed">Is given the ball or centre that was touched, or nothing when everything was missed.</param>
    public void StartFly(Vector2 from, Vector2 direction, SpinBubble ball, Action<PunishBall, Component?> landed)
    {
        Node.Position = mFromPos = from;
        (mVelocity, mBall, mCollisionAction) = (direction.Normalized() * Speed, ball, landed);
    }

    public void Update()
    {
        if (mVelocity == default)
            return;
        (Node.Position, var struck) = m_Sweep.AgainstCluster(Node.Position, mVelocity / Speed, Speed * Time.Delta);
        if (struck == null && Vector2.Distance(Node.Position, mFromPos) < Range)
            return;
        mVelocity = default;
        mCollisionAction?.Invoke(this, struck);
    }
}
