using Vexmoor.Classic.Rules;

namespace Vexmoor.Classic.Field;

public sealed partial class BubbleBox
{
    const float SnapReach = 2 * BattleMeta.bubbleRadius;

    /// <summary>How far apart the points lie at which a path is looked at, a tenth of a bubble.</summary>
    const float PathStep = BattleMeta.bubbleRadius / 5;

    /// <summary>The order in which the places around a cell are offered: beside and below first, so that they win a tie.</summary>
    static readonly int[] nearestDirectionIndexs = [2, 3, 4, 5, 0, 1];

    /// <summary>How many of those lie beside or below the cell.</summary>
    const int SideAndBelow = 4;

    /// <summary>
    /// The free place nearest to where a shot met a cell. A shot that slipped in beside a cell that is boxed in takes a place one step further.
    /// </summary>
    public Vector2 GetNearestEmptyGridFromGridLogicPos(ClassicMapGrid hit, Vector2 worldPoint)
    {
        var search = new NearestPlace(gridsContaner.ToLocal(worldPoint), float.PositiveInfinity);
        OfferFreePlacesAround(hit.logicPos, ref search);
        if (!search.HasFound)
        {
            foreach (var place in hit.aroundGridLogicPoses)
            {
                if (!ClassicMapGrid.IsInvalid(place))
                    OfferFreePlacesAround(place, ref search);
            }
        }
        return search.Best;
    }

    /// <summary>
    /// The free place beside a cell nearest to the end of a shot's line, within a place of it, that the shot can fly to straight from
    /// <paramref name="worldFrom"/> without passing through a bubble; the invalid place when there is none.
    /// </summary>
    public Vector2 GetReachableEmptyGridAround(ClassicMapGrid hit, Vector2 worldEnd, Vector2 worldFrom)
    {
        var (end, from) = (gridsContaner.ToLocal(worldEnd), gridsContaner.ToLocal(worldFrom));
        var (best, distance) = (ClassicMapGrid.mInvalidGridlogicPos, SnapReach);
        foreach (int direction in nearestDirectionIndexs)
        {
            var place = ClassicMapGrid.GetAroundGridLogicPos(hit.logicPos, direction);
            if (ClassicMapGrid.IsInvalid(place) || grids.ContainsKey(place))
                continue;
            float along = Vector2.Distance(ClassicMapGrid.GetRenderPosFromLogicPos(place), end);
            if (along <= distance && IsClearFlightFrom(from, place))
                (best, distance) = (place, along);
        }
        return best;
    }

    /// <summary>The free place of the top row nearest to where a shot reached the top wall.</summary>
    public Vector2 GetNearestEmptyGridLogicPos(Vector2 worldPoint) => NearestOfTopRow(worldPoint, float.PositiveInfinity, freeOnly: true);

    /// <summary>The top-row place where the energy bomb goes off, taken or not.</summary>
    public Vector2 GetTopLineEmptyGridLogicPos(Vector2 worldPoint) => NearestOfTopRow(worldPoint, SnapReach, freeOnly: false);

    /// <summary>
    /// The free place beside or below a cell nearest to where a booster reached the top wall, no further from it than a bubble is wide;
    /// the invalid place when none lies so near.
    /// </summary>
    public Vector2 GetNearestEmptyGridBesideLogicPos(Vector2 worldPoint)
    {
        var search = new NearestPlace(gridsContaner.ToLocal(worldPoint), SnapReach);
        foreach (var logicPos in grids.Keys)
            OfferFreePlacesAround(logicPos, ref search, SideAndBelow);
        return search.Best;
    }

    /// <summary>
    /// The free place that a shot along the world path was in last before its end, where the field can hold it and the shot can
    /// settle in without flying through a bubble, with the segment and the point where it was there; the invalid place when the path
    /// never crossed one.
    /// </summary>
    public Vector2 GetLastEmptyGridOnPath(IReadOnlyList<Vector2> path, out int segment, out Vector2 worldPoint)
    {
        for (segment = path.Count - 2; segment >= 0; segment--)
        {
            Vector2 from = gridsContaner.ToLocal(path[segment + 1]), to = gridsContaner.ToLocal(path[segment]);
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / PathStep));
            for (int step = 0; step <= steps; step++)
            {
                var point = Vector2.Lerp(from, to, (float)step / steps);
                var place = PlaceAt(point);
                if (!ClassicMapGrid.IsInvalid(place) && !grids.ContainsKey(place) && IsHeld(place) && IsClearFlightFrom(to, place))
                {
                    worldPoint = gridsContaner.ToWorld(point);
                    return place;
                }
            }
        }
        (segment, worldPoint) = (-1, default);
        return ClassicMapGrid.mInvalidGridlogicPos;
    }

    /// <summary>Whether a bubble in the place would hang in the top row or beside another.</summary>
    bool IsHeld(Vector2 place)
    {
        for (int direction = 0; direction < ClassicMapGrid.mAroundDir.Length; direction++)
        {
            if (grids.ContainsKey(ClassicMapGrid.GetAroundGridLogicPos(place, direction)))
                return true;
        }
        return place.Y == 0;
    }

    /// <summary>Whether a shot flies from a point of the world straight to the centre of a place without passing through a bubble. Air lets it through.</summary>
    public bool IsClearFlight(Vector2 worldPoint, Vector2 place) => IsClearFlightFrom(gridsContaner.ToLocal(worldPoint), place);

    bool IsClearFlightFrom(Vector2 localPoint, Vector2 place)
    {
        var centre = ClassicMapGrid.GetRenderPosFromLogicPos(place);
        foreach (var grid in grids.Values)
        {
            if (grid.bubble is { } bubble && !bubble.IsAirBubble()
                && ClassicMapGrid.GetRenderPosFromLogicPos(grid.logicPos).DistanceToSegment(localPoint, centre) < BattleMeta.bubbleRadius)
                return false;
        }
        return true;
    }

    /// <summary>The place of the field whose centre is nearest to a point of the cell container, or the invalid one.</summary>
    Vector2 PlaceAt(Vector2 localPoint)
    {
        var search = new NearestPlace(localPoint, SnapReach);
        float row = ((-localPoint.Y - Headroom) / BattleMeta.bubbleRadius - 1) / ClassicMapGrid.kSqr3;
        for (int near = (int)MathF.Floor(row); near <= (int)MathF.Floor(row) + 1; near++)
        {
            for (int column = 0; column < BattleMeta.bubblesCountPerRow && near >= 0; column++)
            {
                var place = new Vector2(column, near);
                if (ClassicMapGrid.IsGridLogicPosAvailible(place))
                    search.Offer(place);
            }
        }
        return search.Best;
    }

    Vector2 NearestOfTopRow(Vector2 worldPoint, float reach, bool freeOnly)
    {
        var search = new NearestPlace(gridsContaner.ToLocal(worldPoint), reach);
        for (int column = 0; column < BattleMeta.bubblesCountPerRow; column++)
        {
            var place = new Vector2(column, 0);
            if (!freeOnly || !grids.ContainsKey(place))
                search.Offer(place);
        }
        return search.Best;
    }

    void OfferFreePlacesAround(Vector2 logicPos, ref NearestPlace search, int directions = ClassicMapGrid.DirectionCount)
    {
        foreach (int direction in nearestDirectionIndexs.AsSpan(0, directions))
        {
            var place = ClassicMapGrid.GetAroundGridLogicPos(logicPos, direction);
            if (!ClassicMapGrid.IsInvalid(place) && !grids.ContainsKey(place))
                search.Offer(place);
        }
    }

    struct NearestPlace(Vector2 point, float reach)
    {
        float m_Distance = float.PositiveInfinity;

        public Vector2 Best { get; private set; } = ClassicMapGrid.mInvalidGridlogicPos;

        public readonly bool HasFound => !ClassicMapGrid.IsInvalid(Best);

        public void Offer(Vector2 place)
        {
            float distance = Vector2.Distance(ClassicMapGrid.GetRenderPosFromLogicPos(place), point);
            if (distance < m_Distance && distance <= reach)
                (Best, m_Distance) = (place, distance);
        }
    }
}
