namespace Vexmoor.Tiles.Pairs;

/// <summary>One cell of a route found by <see cref="AStar"/>.</summary>
public sealed class WayPoint(Cell cell)
{
    public Cell Cell => cell;

    /// <summary>The number of this corner along the route, or 0 where the route runs straight.</summary>
    public int Turn { get; set; }

    /// <summary>The cost of the cheapest known way from the start.</summary>
    public int G { get; set; }

    public WayPoint? Parent { get; set; }
}

/// <summary>Finds a route with any number of turns, to show why two tiles don't link.</summary>
public static class AStar
{
    const int TurnCost = 1000;

    /// <summary>Cells are visited nearest first; the cost only chooses, among routes of one length, the straighter.</summary>
    public static List<WayPoint>? FindPath(PairGrid grid, Cell start, Cell end)
    {
        var open = new Queue<WayPoint>([new WayPoint(start)]);
        var reached = new Dictionary<Cell, WayPoint> { [start] = open.Peek() };
        var closed = new HashSet<Cell>();
        while (open.TryDequeue(out var current))
        {
            if (current.Cell == end)
                return TraceBack(current);

            closed.Add(current.Cell);
            foreach (var step in Cell.Directions)
            {
                var cell = current.Cell + step;
                if (closed.Contains(cell) || (cell != end && grid.IsBlocked(cell)))
                    continue;

                int cost = current.G + 1 + (TurnsAt(current, cell) ? TurnCost : 0);
                if (!reached.TryGetValue(cell, out var next))
                    open.Enqueue(reached[cell] = next = new WayPoint(cell));
                else if (cost >= next.G)
                    continue;

                (next.G, next.Parent) = (cost, current);
            }
        }

        return null;
    }

    static bool TurnsAt(WayPoint point, Cell next) => point.Parent is { } parent && !parent.Cell.IsInLineWith(next);

    static List<WayPoint> TraceBack(WayPoint end)
    {
        var route = new List<WayPoint>();
        for (var point = end; point is not null; point = point.Parent)
            route.Add(point);
        route.Reverse();

        int turns = 0;
        for (int i = 1; i < route.Count - 1; i++)
        {
            if (TurnsAt(route[i], route[i + 1].Cell))
                route[i].Turn = ++turns;
        }

        return route;
    }
}
