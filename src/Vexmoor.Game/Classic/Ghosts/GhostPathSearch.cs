using Vexmoor.Classic.Field;

namespace Vexmoor.Classic.Ghosts;

/// <summary>A way through empty places, starting with the ghost's own.</summary>
public sealed class EmptyGridPath(Vector2 terminalPos, List<Vector2> poses)
{
    public Vector2 terminalPos { get; set; } = terminalPos;
    public List<Vector2> poses { get; } = poses;

    public EmptyGridPath Copy() => new(terminalPos, [.. poses]);
}

/// <summary>Finds the way that takes the ghost highest. It rises freely, but sideways and down it keeps to bubbles and walls.</summary>
public sealed class GhostPathSearch
{
    static readonly int[] aroundIndexCheckOrdersLeft = [0, 1, 5, 2, 4, 3];

    readonly Func<Vector2, bool> m_HasCell;
    readonly float m_GhostRow;
    readonly float m_BoundRow;
    readonly List<EmptyGridPath> m_Paths = [];
    readonly HashSet<(Vector2 Place, int Direction)> m_Entered = [];

    GhostPathSearch(float ghostRow, int rowCount, Func<Vector2, bool> hasCell) =>
        (m_GhostRow, m_BoundRow, m_HasCell) = (ghostRow, Math.Max(ghostRow + 2, rowCount + 1), hasCell);

    /// <summary>The path that ends highest and, among those, is shortest; none when the ghost is walled in under a bubble.</summary>
    public static EmptyGridPath? FindBest(Vector2 start, int rowCount, Func<Vector2, bool> hasCell)
    {
        var search = new GhostPathSearch(start.Y, rowCount, hasCell);
        search.m_Paths.Add(new EmptyGridPath(start, []));
        search.Expand(search.m_Paths[0], start);
        var best = search.m_Paths.Where(path => path.poses.Count > 0).MinBy(path => (path.terminalPos.Y, path.poses.Count));
        return best == null ? null : search.WithoutDetours(best);
    }

    /// <summary>The search goes depth first and to the left, so it may have reached a gap on the right by way of the left wall.</summary>
    EmptyGridPath WithoutDetours(EmptyGridPath found)
    {
        HashSet<Vector2> seen = [found.poses[0]];
        var ways = new Queue<List<Vector2>>([[found.poses[0]]]);
        while (ways.TryDequeue(out var way) && way.Count < found.poses.Count)
        {
            if (way[^1] == found.terminalPos)
                return new EmptyGridPath(found.terminalPos, way);
            foreach (var next in Around(way[^1]).Where(next => CanStep(way[^1], next) && seen.Add(next)))
                ways.Enqueue([.. way, next]);
        }
        return found;
    }

    void Expand(EmptyGridPath path, Vector2 place)
    {
        path.terminalPos = place;
        if (!m_HasCell(place))
            path.poses.Add(place);

        foreach (int direction in aroundIndexCheckOrdersLeft)
        {
            var next = ClassicMapGrid.GetAroundGridLogicPos(place, direction);
            if (!CanStep(place, next) || path.poses.Contains(next) || !m_Entered.Add((next, direction)))
                continue;

            var fork = path.Copy();
            m_Paths.Add(fork);
            Expand(path, next);
            path = fork;
        }
    }

    bool CanStep(Vector2 from, Vector2 to)
    {
        bool sinksAfterRising = to.Y > from.Y && from.Y < m_GhostRow;
        return IsFree(to) && !sinksAfterRising && (to.Y < from.Y || !IsOpen(to));
    }

    bool IsFree(Vector2 place) => !ClassicMapGrid.IsInvalid(place) && place.Y < m_BoundRow && !m_HasCell(place);

    bool IsOpen(Vector2 place) => Around(place).All(IsFree);

    static IEnumerable<Vector2> Around(Vector2 place) =>
        aroundIndexCheckOrdersLeft.Select(direction => ClassicMapGrid.GetAroundGridLogicPos(place, direction));
}
