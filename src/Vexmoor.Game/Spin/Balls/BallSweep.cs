using Vexmoor.Spin.Map;

namespace Vexmoor.Spin.Balls;

/// <summary>Where one step of a flight ends, and the ball, centre or wall that ended it there, if any.</summary>
public readonly record struct FlightStep(Vector2 Position, Component? Struck = null);

/// <summary>Steps a flying ball across the field. One that only grazes a ring ball slips past it.</summary>
/// <param name="grazingApproach">The most that the step, multiplied by the way to the ball, may come to in a graze.</param>
/// <param name="grazingGap">How many ball widths apart the two stay in a graze.</param>
public sealed class BallSweep(float grazingApproach, float grazingGap, bool passesFallingBalls)
{
    const int MostContacts = 32;

    readonly Hit[] m_Contacts = new Hit[MostContacts];

    public static BallSweep ForShot() => new(0.35f, 0.8f, passesFallingBalls: true);

    public static BallSweep ForPenalty() => new(0.25f, 0.88f, passesFallingBalls: false);

    /// <summary>A step that also ends where the ball's middle reaches a wall.</summary>
    public FlightStep WithinWalls(Vector2 from, Vector2 move)
    {
        int count = PhysicsWorld.CircleCast(from, 0, move, move.Length(), SpinLayers.Walls, m_Contacts);
        for (int i = 0; i < count; i++)
        {
            // After a bounce the ball starts on the face of a wall that it is leaving.
            var wall = m_Contacts[i].Node.Get<Wall>()!;
            if (Vector2.Dot(move, wall.Inward) >= 0)
                continue;
            var step = AgainstCluster(from, move.Normalized(), m_Contacts[i].Distance);
            return step with { Struck = step.Struck ?? wall };
        }
        return AgainstCluster(from, move.Normalized(), move.Length());
    }

    public FlightStep AgainstCluster(Vector2 from, Vector2 direction, float distance)
    {
        float size = GameMap.BallSize;
        var move = direction * distance;
        int count = PhysicsWorld.CircleCast(from, size / 2, direction, distance, SpinLayers.Cluster, m_Contacts);
        foreach (var contact in m_Contacts.AsSpan(0, count))
        {
            if (contact.Node.Get<SpinBubble>() is not { } ball)
                return new FlightStep(from + move, contact.Node.Get<BallCenter>());

            var toBall = ball.Node.Position - (from + move);
            bool grazes = MathF.Abs(Vector2.Dot(move, toBall)) <= grazingApproach && toBall.Length() >= grazingGap * size;
            if (!grazes && !(ball.mIsFlyBall && passesFallingBalls))
                return new FlightStep(TouchingPoint(from, direction, ball.Node.Position, size), ball);
        }
        return new FlightStep(from + move);
    }

    static Vector2 TouchingPoint(Vector2 from, Vector2 direction, Vector2 ball, float size)
    {
        float along = Vector2.Dot(ball - from, direction), aside = Vector2.Cross(direction, ball - from);
        return from + direction * (along - MathF.Sqrt(MathF.Max(size * size - aside * aside, 0)));
    }
}
