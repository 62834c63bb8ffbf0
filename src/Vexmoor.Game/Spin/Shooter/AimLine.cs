/*
 * Draws where a shot would go. Aim rebuilds one list of points by casting rays from the launcher,
 * copies it to every stroke, and shows either the dots with their arrow or the laser with its
 * sight. Each cast starts at the last point in that list, so the order in which points are added
 * decides the path. Paint colours the line for the next ball, and Update keeps the dots and the
 * sight moving between aims.
 */
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Effects;
using Vexmoor.Spin.Map;

namespace Vexmoor.Spin.Shooter;

/// <summary>The aiming line: a row of dots up to the first thing in the way, or a laser that reflects off the walls.</summary>
public sealed class AimLine : Component, IUpdatable
{
    const float Reach = 1000, WallGap = 0.05f, BallGap = 0.2f, StubLength = 0.6f;
    const float normalLineWidth = 0.1f, reflectionLineWidth = 0.6f;
    const float DotSpacing = 0.3f, DotSpeed = 0.7f, SightTurnRate = 120;
    const int LaserPoints = 4;

    readonly List<Vector2> m_Points = [];
    readonly Hit[] m_Hits = new Hit[16];
    LineRenderer[] m_Strokes = [];
    Node m_Dots = null!, m_Laser = null!, currentArrow = null!, currentTurnPoint = null!, m_HitPoint = null!;
    Node[] m_Tinted = [];

    public IReadOnlyList<Vector2> Points => m_Points;

    public void Aim(Vector2 from, Vector2 target, bool isLaser)
    {
        m_Points.Clear();
        m_Points.Add(from);
        bool turns = false;
        if (isLaser)
            TraceLaser((target - from).Normalized());
        else
            turns = TraceDots((target - from).Normalized());

        foreach (var stroke in m_Strokes)
        {
            stroke.Points.Clear();
            stroke.Points.AddRange(m_Points);
        }
        (m_Dots.Active, m_Laser.Active) = (!isLaser, isLaser);
        (currentArrow.Active, currentTurnPoint.Active) = (m_Points.Count > 1, turns);
        // When nothing was hit the list holds only the start: the arrow is hidden, and the sight
        // stays at the launcher.
        currentArrow.Position = m_HitPoint.Position = m_Points[^1];
        // Needs two points for a direction. After a turn, the last but one is the point at the
        // wall, which is where the turn mark belongs.
        if (m_Points is [.., var before, var last])
            (currentArrow.Rotation, currentTurnPoint.Position) = ((last - before).Angle(), before);
    }

    public void Paint(Color color)
    {
        foreach (var node in m_Tinted)
            node.Tint = color;
        m_HitPoint.Tint = Color.Lerp(color, Color.White, 0.6f).WithAlpha(0.9f);
    }

    public void Update()
    {
        // The offset wraps at one DotSpacing, where the pattern repeats, so no jump shows. The
        // beam's spacing is a quarter of that and so repeats there too.
        foreach (var stroke in m_Strokes)
            stroke.DotOffset = (stroke.DotOffset + DotSpeed * Time.Delta) % DotSpacing;
        m_HitPoint.LocalRotation += SightTurnRate * Time.Delta;
    }

    protected override void Awake()
    {
        Node.Z = 0.1f;
        m_Dots = new Node("Dots", Node);
        m_Laser = new Node("Laser", Node);
        Node halos = new("Halos", m_Dots), beam = new("Beam", m_Laser), cores = new("Cores", m_Dots), core = new("Core", m_Laser);
        var glow = Sprite.Get(Fx.Glow);
        m_Strokes =
        [
            halos.Add(new LineRenderer { Dot = Sprite.Get("spin/aim_halo"), Width = 2.8f * normalLineWidth, DotSpacing = DotSpacing }),
            cores.Add(new LineRenderer { Dot = Sprite.Get("spin/aim_dot"), Width = normalLineWidth, DotSpacing = DotSpacing }),
            beam.Add(new LineRenderer { Dot = glow, Width = reflectionLineWidth, DotSpacing = DotSpacing / 4, Color = Faint(0.4f) }),
            beam.Add(new LineRenderer { Width = 0.13f, Color = Faint(0.9f) }),
            core.Add(new LineRenderer { Width = 0.05f }),
        ];
        currentArrow = new Node("Arrow", m_Dots) { Z = -0.5f }.With(new SpriteRenderer("spin/aim_arrow"));
        currentTurnPoint = new Node("TurnPoint", m_Dots) { Z = -0.5f }.With(new SpriteRenderer("spin/aim_turn"));
        m_HitPoint = SpinEffects.LaserSight().Under(m_Laser);
        m_HitPoint.Z = -0.5f;
        // The cores are left out, so the middle of each line keeps its own colour while the halo
        // around it takes the ball's.
        m_Tinted = [halos, beam, currentArrow, currentTurnPoint];

        static Color Faint(float alpha) => Color.White.WithAlpha(alpha);
    }

    void TraceLaser(Vector2 direction)
    {
        // Four points are the start and three hits, so the beam reflects twice at most.
        while (m_Points.Count < LaserPoints && Cast(direction, out var point, out var wall))
        {
            // Stopping 0.05 short keeps the next cast from starting on the wall that it has just
            // met.
            m_Points.Add(point - direction * WallGap);
            // Only a wall other than the bottom one reflects; a ball or the bottom ends the beam.
            if (wall is null or { IsBottom: true })
                return;
            direction = Vector2.Reflect(direction, wall.Inward);
        }
    }

    /// <returns>Whether the line turns at a side wall.</returns>
    bool TraceDots(Vector2 direction)
    {
        if (!Cast(direction, out var point, out var wall))
            return false;
        m_Points.Add(point - direction * (wall == null ? BallGap : WallGap));
        if (wall is not { IsSide: true })
            return false;
        // The stub after the turn has a fixed length of 0.6 and is not cast, so it only hints at
        // the new direction and may overlap a ball.
        m_Points.Add(m_Points[^1] + Vector2.Reflect(direction, wall.Inward) * StubLength);
        return true;
    }

    // Shots pass through falling balls, so the line does too.
    bool Cast(Vector2 direction, out Vector2 point, out Wall? wall)
    {
        // The first hit that passes the test wins, so this relies on CircleCast filling m_Hits
        // from the nearest outwards.
        foreach (var hit in m_Hits.AsSpan(0, PhysicsWorld.CircleCast(m_Points[^1], 0, direction, Reach, SpinLayers.Solid, m_Hits)))
        {
            if (hit.Node.Get<SpinBubble>() is { mIsFlyBall: true })
                continue;
            (point, wall) = (hit.Point, hit.Node.Get<Wall>());
            return true;
        }
        (point, wall) = (default, null);
        return false;
    }
}
