using Vexmoor.Classic.Boosters;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Launcher;

/// <summary>
/// The way that a shot would take from the launcher, traced with circle casts that bounce off the walls. It allocates nothing.
/// </summary>
public sealed class ShotPath
{
    public const float LowestAngle = 25, HighestAngle = 155;

    const int MaxPoints = 6;
    const float AngleTolerance = 1e-3f;
    const float CastRadius = BattleMeta.shootColliderRadius * ClassicScene.Zoom;
    const float BubbleRadius = BattleMeta.bubbleRadius * ClassicScene.Zoom;

    /// <summary>How far from the end of its line a bubble may come to rest: one place.</summary>
    const float LandingReach = 2 * BubbleRadius;

    /// <summary>Enough for a cast to see past every air bubble that a line across the field can cross.</summary>
    const int MostHits = 32;

    static readonly LayerMask s_ShootLayerMask =
        LayerMask.Of(ClassicLayers.ActiveBubble, ClassicLayers.SideWall, ClassicLayers.BubbleBoxTop);

    readonly Hit[] m_Hits = new Hit[MostHits];

    /// <summary>In the world: the start, each bounce and the hit. Empty when there is no path.</summary>
    public List<Vector2> Points { get; } = new(MaxPoints);

    /// <summary>The logic position where the shot ends, or the invalid one.</summary>
    public Vector2 Target { get; private set; } = ClassicMapGrid.mInvalidGridlogicPos;

    public bool HasTarget => !ClassicMapGrid.IsInvalid(Target);

    public void Clear() => Set([], ClassicMapGrid.mInvalidGridlogicPos);

    public void Set(ReadOnlySpan<Vector2> points, Vector2 target)
    {
        Points.Clear();
        Points.AddRange(points);
        Target = target;
    }

    /// <summary>
    /// Traces a shot of <paramref name="content"/>. There is no path for a low aim, for one that leaves the field, and for one that the
    /// release couldn't fire as drawn: a bubble with no free place to take, or a booster that strikes no bubble and takes no place at
    /// the top.
    /// </summary>
    public void Trace(Vector2 origin, Vector2 direction, IShootable content)
    {
        Clear();
        if (direction.Angle() is < LowestAngle - AngleTolerance or > HighestAngle + AngleTolerance)
            return;

        Points.Add(origin);
        Collider? lastWall = null;
        int topPoints = 0;
        while (Points.Count < MaxPoints)
        {
            if (Cast(origin, direction, lastWall, content) is not { } hit)
            {
                if (topPoints == 0)
                    Clear();
                break;
            }

            if (hit.Node.Get<Bubble>() is { } bubble)
            {
                HandleBubbleCollision(hit, bubble, content);
                topPoints = 0;
                break;
            }
            if (HandleBoundaryCollision(hit, content, ref origin, ref direction))
                break;
            if (content is SubMagicItem && HasTarget && topPoints == 0)
                topPoints = Points.Count;
            lastWall = hit.Collider;
        }

        // A booster that strikes no bubble after the top goes off in the place that it took there, so its path ends there too.
        if (topPoints > 0)
            Points.RemoveRange(topPoints, Points.Count - topPoints);
        if (!HasTarget && content is not BurningBomb)
            Clear();
    }

    /// <summary>The nearest thing that the shot meets. It passes through air bubbles, and a rocket, which never turns, through the walls too.</summary>
    Hit? Cast(Vector2 origin, Vector2 direction, Collider? lastWall, IShootable content)
    {
        int count = PhysicsWorld.CircleCast(origin, CastRadius, direction, float.PositiveInfinity, s_ShootLayerMask, m_Hits);
        foreach (var hit in m_Hits.AsSpan(0, count))
        {
            if (hit.Collider == lastWall || ShouldSkipCollision(hit))
                continue;
            var bubble = hit.Node.Get<Bubble>();
            if (bubble?.IsAirBubble() != true && (bubble != null || content is not ItemRocketSkill))
                return hit;
        }
        return null;
    }

    static bool ShouldSkipCollision(in Hit hit) => hit.Node.IsDoomed;

    /// <summary>
    /// The shot ends at the bubble: a booster strikes it, and a bubble or the bomb takes a free place beside it, a bubble one that lies
    /// at the end of its line. Where air or a wall leaves no such place, it stops in the last free place that it flew through.
    /// </summary>
    void HandleBubbleCollision(in Hit hit, Bubble bubble, IShootable content)
    {
        Points.Add(hit.Point + hit.Normal * BubbleRadius / 2);
        if (content is SubMagicItem)
        {
            Target = bubble.grid!.logicPos;
            return;
        }

        Target = Box.GetNearestEmptyGridFromGridLogicPos(bubble.grid!, hit.Point);
        if (content is Bubble && !LandsAtTheEnd())
            Target = Box.GetReachableEmptyGridAround(bubble.grid!, Points[^1], Points[^2]);
        if (!HasTarget)
            StopInTheLastFreePlace();
    }

    /// <summary>Whether the target lies within a place of the line's end, where the shot can fly to it without passing through a bubble.</summary>
    bool LandsAtTheEnd() => HasTarget && DistanceTo(Target, Points[^1]) <= LandingReach && Box.IsClearFlight(Points[^2], Target);

    /// <summary>Ends the path in the last free place that it crossed.</summary>
    void StopInTheLastFreePlace()
    {
        var place = Box.GetLastEmptyGridOnPath(Points, out int segment, out var end);
        if (ClassicMapGrid.IsInvalid(place))
            return;
        Target = place;
        Points.RemoveRange(segment + 1, Points.Count - segment - 1);
        Points.Add(end);
    }

    static float DistanceTo(Vector2 place, Vector2 worldPoint) => Vector2.Distance(ClassicMapGrid.GetWorldRenderPosFromLogicPos(place), worldPoint);

    /// <summary>
    /// Answers whether the shot ends at the wall: a bubble or the bomb stops at the top, in the place of the top row that it reached.
    /// A bubble that can't reach that place from its line, as when it came up through air, stops where it was free last. A booster
    /// takes the free place beside a bubble nearest to where it reached the top, and goes on looking for a bubble to strike in its stead.
    /// </summary>
    bool HandleBoundaryCollision(in Hit hit, IShootable content, ref Vector2 origin, ref Vector2 direction)
    {
        Points.Add(hit.Point + hit.Normal * CastRadius / 2);
        if (hit.Collider == Box.upSideCollider && content is not SubMagicItem)
        {
            Target = content is BurningBomb ? Box.GetTopLineEmptyGridLogicPos(hit.Point) : Box.GetNearestEmptyGridLogicPos(hit.Point);
            if (content is Bubble && !LandsAtTheEnd())
                StopInTheLastFreePlace();
            if (HasTarget)
                return true;
        }
        if (hit.Collider == Box.upSideCollider && content is SubMagicItem)
            Target = Box.GetNearestEmptyGridBesideLogicPos(hit.Point);
        (origin, direction) = (Points[^1], Vector2.Reflect(direction, hit.Normal));
        return false;
    }
}
