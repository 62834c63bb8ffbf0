/*
 * Moves a shot along mVelocity once a frame, using BallSweep to find what the step strikes. Move
 * reports a wall, ball or centre to the delegate, which may change mVelocity or destroy the ball,
 * and only then checks whether the flight has ended and the tail must be let go. Until StartFly or
 * the setter gives a velocity, Update only counts time.
 */
using Vexmoor.Spin.Effects;
using Vexmoor.Spin.Map;

namespace Vexmoor.Spin.Balls;

/// <summary>Flies a shot in a straight line and reports what it strikes.</summary>
public sealed class FlyBall(SpinBubble ball) : Component, IUpdatable
{
    public const float FLY_SPEED = 15;

    /// <summary>In ball widths; a longer step could leap a ball.</summary>
    const float LongestStep = 1.2f;

    /// <summary>
    /// Outlasts the tail's longest-lived particles, which last 0.45 seconds, so they can fade
    /// before the node goes.
    /// </summary>
    const float TailSeconds = 0.5f;

    readonly BallSweep m_Sweep = BallSweep.ForShot();
    IFlyBallEventDelegate? mEventDelegate;
    Node mTailEffect = null!;

    public SpinBubble mBall => ball;

    public float mFlyTime { get; private set; }

    public int mHitWallCount { get; private set; }

    public Vector2 mVelocity { get; set; }

    public void StartFly(Vector2 from, Vector2 to, IFlyBallEventDelegate eventDelegate)
    {
        Node.Position = from;
        mVelocity = (to - from).Normalized() * FLY_SPEED;
        SetDelegate(eventDelegate);
    }

    public void SetDelegate(IFlyBallEventDelegate eventDelegate) => mEventDelegate = eventDelegate;

    public void Update()
    {
        if (mVelocity != default && !Node.IsDoomed)
            Move();
        mFlyTime += Time.Delta;
    }

    protected override void Awake()
    {
        mTailEffect = SpinEffects.Create(SpinEffects.BallTail).Under(Node).Tinted(SpinEffects.GlowOf(ball.mColorType));
        mTailEffect.Z = 0.02f;
    }

    void Move()
    {
        var direction = mVelocity.Normalized();
        // The cap takes over once a frame lasts longer than 0.08 × BallSize seconds (1.2 / 15).
        float length = MathF.Min(mVelocity.Length() * Time.Delta, LongestStep * GameMap.BallSize);
        (Node.Position, var struck) = m_Sweep.WithinWalls(Node.Position, direction * length);
        switch (struck)
        {
            case Wall wall:
                // The velocity is left as it was, so a bounce needs the delegate to set a new one.
                // The first wall reports 1.
                mEventDelegate?.OnFlyballHitWall(wall, ++mHitWallCount);
                GameEntry.Sound.PlaySound(Constant.Sound.WallBounce);
                break;
            case SpinBubble hit:
                // Stopped before the delegate is told, so a velocity set there survives. The
                // direction was taken earlier and still holds the way of arrival.
                mVelocity = default;
                mEventDelegate?.OnFlyBallHitBall(hit, direction);
                break;
            case BallCenter center:
                mEventDelegate?.OnFlyballHitCenter(center, direction);
                break;
        }
        if (mVelocity == default || Node.IsDoomed)
            LeaveTail();
    }

    void LeaveTail()
    {
        // Moved out from under the ball, so that the tail outlives it.
        mTailEffect.SetParent(Node.Parent, keepWorld: true);
        foreach (var emitter in mTailEffect.GetAll<ParticleEmitter>())
            emitter.Stop();
        mTailEffect.Destroy(TailSeconds);
    }
}
