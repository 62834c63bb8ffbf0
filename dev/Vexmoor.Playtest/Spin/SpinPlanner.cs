using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Rules;
using Vexmoor.Spin.Shooter;

namespace Vexmoor.Playtesting.Spin;

/// <summary>Chooses the next shot at a resting cluster by following each aim through the game's own flight and popping rules.</summary>
public sealed class SpinPlanner(GameMap map, int color)
{
    const float FlattestAim = 12, AimStep = 1.5f;
    const int MostBounces = 2;
    const float Win = 1000, Loss = -1000, Crash = -100, Miss = -2;
    const float SwingStep = 2;

    // In degrees for each unit by which a shot misses the hub: a player's feel for it, a little on the safe side.
    readonly float m_SwingPerLeverage =
        50 * GameEntry.Level.CurrentLevelData!.mRotateSpeedRatio * GameEntry.Level.mInitialBallCount / Math.Max(map.GetBallCount(), 1);

    readonly BallSweep m_Sweep = BallSweep.ForShot();
    readonly Dictionary<BallSlot, Ball> m_Balls =
        map.GetBalls().ToDictionary(ball => ball.Slot, ball => new Ball(ball.Slot, ball.mBallType, ball.mColorType));
    readonly Dictionary<(BallSlot Hit, BallSlot Landing), (float Worth, List<BallSlot> Outliers)> m_Outcomes = [];

    /// <summary>The aim in degrees. Chance shifts the aims that are tried and settles ties, so that no position repeats for ever.</summary>
    public float BestAim(Random chance)
    {
        float first = FlattestAim + chance.Range(0, AimStep);
        return Enumerable.Range(0, (int)((180 - 2 * FlattestAim) / AimStep))
            .Select(step => first + step * AimStep)
            .MaxBy(aim => Worth(aim) + chance.Range(0, 0.5f));
    }

    float Worth(float aim)
    {
        Vector2 position = SpinShooter.LaunchPoint, direction = Maths.Direction(aim);
        for (int bounces = 0; ;)
        {
            (position, var struck) = m_Sweep.WithinWalls(position, direction * FlyBall.FLY_SPEED * Time.FrameSeconds);
            switch (struck)
            {
                case BallCenter:
                    return Win - bounces;
                case SpinBubble ball:
                    return Worth(ball, position, direction);
                case Wall { IsBottom: true }:
                    return Miss;
                case Wall when ++bounces > MostBounces:
                    return Loss / 2;
                case Wall wall:
                    direction = Vector2.Reflect(direction, wall.Inward);
                    break;
            }
        }
    }

    float Worth(SpinBubble hit, Vector2 position, Vector2 direction)
    {
        if (hit.mBallType == BallType.Skull)
            return Loss;
        if (map.FindLandingSlot(position, direction) is not { } landing)
            return Miss;
        if (!m_Outcomes.TryGetValue((hit.Slot, landing), out var outcome))
            m_Outcomes[(hit.Slot, landing)] = outcome = Foresee(m_Balls[hit.Slot], landing);

        // A good swing shows new sides of the cluster, unless it takes a ball that sticks out too far to a wall.
        float leverage = Vector2.Cross(hit.Node.Position - map.mCenter.Node.Position, direction);
        bool crashes = outcome.Outliers.Exists(slot => StrikesWall(slot, leverage * m_SwingPerLeverage));
        return outcome.Worth + (crashes ? Crash - MathF.Abs(leverage) : 0.3f * MathF.Abs(leverage));
    }

    bool StrikesWall(BallSlot slot, float swing)
    {
        var center = map.mCenter.Node;
        var arm = center.ToWorld(RingGeometry.Position(slot)) - center.Position;
        for (float turned = 0; turned < MathF.Min(MathF.Abs(swing), 360); turned += SwingStep)
        {
            if (GameEntry.SpinModeCtrl.m_Walls.DepthOf(center.Position + arm.Rotated(turned * MathF.Sign(swing))) > -GameMap.BallSize / 2)
                return true;
        }
        return false;
    }

    (float Worth, List<BallSlot> Outliers) Foresee(Ball hit, BallSlot landing)
    {
        var placed = m_Balls[landing] = new Ball(landing, BallType.Color, hit.mBallType == BallType.Zombie ? 0 : color);
        var result = new ShotResult<Ball>(m_Balls.GetValueOrDefault);
        if (hit.mBallType == BallType.Bomb)
            result.HandleBombExplosion(hit);
        result.CalculateComboBalls(placed);

        HashSet<Ball> gone = result.Pops ? [.. result.Group, .. result.Crates, .. result.Honey, .. result.Victims] : [];
        var kept = result.Pops
            ? RingGeometry.Linked(slot => m_Balls.TryGetValue(slot, out var ball) && !gone.Contains(ball))
            : [.. m_Balls.Keys];
        float worth = result.Pops
            ? 3 + m_Balls.Keys.Except(kept).Sum(Burden) + result.Ice.Count / 2f
            : result.Group.Count / 2f + WorthOfTouching(hit) - Burden(landing);
        m_Balls.Remove(landing);
        return (worth, kept.FindAll(slot => Reach(slot) >= 1));
    }

    static float WorthOfTouching(Ball hit) => hit.mBallType switch
    {
        BallType.Ice or BallType.DoubleIce or BallType.RainbowIce or BallType.GreenIce or BallType.Cloud => 1,
        BallType.Zombie or BallType.Honey or BallType.IceBomb => -3,
        _ => 0,
    };

    /// <summary>How much a ball is in the way: most at the centre's edge and close to the walls.</summary>
    float Burden(BallSlot slot) => 1 + (slot.Layer == 0 ? 2 : 0) + 6 * MathF.Pow(Reach(slot), 6);

    /// <summary>1 where a ball would touch the nearest wall.</summary>
    float Reach(BallSlot slot) =>
        (RingGeometry.Position(slot).Length() * UIAdapter.ScaleRatio + GameMap.BallSize / 2) / map.mMinCenterWallDistance;

    sealed record Ball(BallSlot Slot, BallType mBallType, int mColorType) : IRingBall;
}
