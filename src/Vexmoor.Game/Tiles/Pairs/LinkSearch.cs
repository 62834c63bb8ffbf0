/*
 * Decides whether two tiles can be linked and records the route. CheckPath and FindPath try a
 * straight leg, then one turn, then two, so the simplest link wins. OneTurn is built from two
 * legs, and TwoTurns walks away from the start and asks OneTurn for the rest. The ring of free
 * cells around the grid lets routes run along the outside.
 */
namespace Vexmoor.Tiles.Pairs;

public enum MergeNodeType { Normal, Corner, Begin, End }

/// <summary>One cell of a recorded link.</summary>
public readonly record struct MergeNode(Cell Cell, MergeNodeType Type);

/// <summary>The link rule: two equal tiles connect along free cells with at most two turns.</summary>
public static class LinkSearch
{
    /// <summary>
    /// Both cells must lie inside the grid. A cell doesn't link to itself, as all three searches
    /// turn that down.
    /// </summary>
    public static bool CheckPath(this PairGrid grid, Cell from, Cell to) =>
        grid[from] == grid[to] && (grid.IsLegFree(from, to) || grid.OneTurn(from, to) is not null || grid.TwoTurns(from, to) is not null);

    /// <summary>Records the link with the fewest turns in <paramref name="path"/>, which unequal tiles leave as it was.</summary>
    public static bool FindPath(this PairGrid grid, Cell from, Cell to, List<MergeNode> path)
    {
        if (grid[from] != grid[to])
            return false;

        // The previous link is lost from here on, even if no route is found and the result is
        // false.
        path.Clear();
        path.Add(new(from, MergeNodeType.Begin));
        if (grid.IsLegFree(from, to))
        {
            AppendLeg(path, to, MergeNodeType.End);
        }
        else if (grid.OneTurn(from, to) is { } corner)
        {
            AppendLeg(path, corner, MergeNodeType.End);
            AppendLeg(path, to, MergeNodeType.End);
        }
        else if (grid.TwoTurns(from, to) is var (first, second))
        {
            AppendLeg(path, first, MergeNodeType.Corner);
            AppendLeg(path, second, MergeNodeType.End);
            AppendLeg(path, to, MergeNodeType.End);
        }
        else
        {
            path.Clear();
        }

        return path.Count > 0;
    }

    /// <summary>The two ends of a route and, between them, every cell at which it turns.</summary>
    public static List<Cell> EndsAndTurns(IReadOnlyList<Cell> route) =>
        [.. route.Where((_, i) => i == 0 || i == route.Count - 1 || !route[i - 1].IsInLineWith(route[i + 1]))];

    static bool IsLegFree(this PairGrid grid, Cell from, Cell to)
    {
        if (from == to || !from.IsInLineWith(to))
            return false;

        var step = from.StepToward(to);
        // Tests just the cells in between: from (1,1) to (4,1) these are (2,1) and (3,1). The ends
        // hold tiles or are corners that the caller tests, and neighbours have nothing between
        // them.
        for (var cell = from + step; cell != to; cell += step)
        {
            if (grid.IsBlocked(cell))
                return false;
        }

        return true;
    }

    static Cell? OneTurn(this PairGrid grid, Cell from, Cell to)
    {
        // For cells in line, both possible corners would fall on the ends themselves.
        if (from.IsInLineWith(to))
            return null;

        // From (1,1) to (4,3) the candidates are (1,3) and then (4,1).
        foreach (var corner in (ReadOnlySpan<Cell>)[new(from.X, to.Y), new(to.X, from.Y)])
        {
            if (!grid.IsBlocked(corner) && grid.IsLegFree(from, corner) && grid.IsLegFree(corner, to))
                return corner;
        }

        return null;
    }

    static (Cell First, Cell Second)? TwoTurns(this PairGrid grid, Cell from, Cell to)
    {
        (Cell, Cell)? best = null;
        int bestLength = int.MaxValue;
        foreach (var step in Cell.Directions)
        {
            // Walking along the line shared with the target stays in line with it, where OneTurn
            // finds nothing.
            if (step.X == 0 ? from.X == to.X : from.Y == to.Y)
                continue;

            // The walk ends at the latest beyond the ring, where cells count as blocked.
            for (var first = from + step; !grid.IsBlocked(first); first += step)
            {
                if (grid.OneTurn(first, to) is not { } second)
                    continue;

                // For (1,1) and (3,1) with (2,1) taken, going up turns at (1,2) and (3,2): 1 + 3 =
                // 4. Going down is also 4, and the earlier direction is kept.
                int length = from.ManhattanDistance(first) + first.ManhattanDistance(to);
                if (length < bestLength)
                    (best, bestLength) = ((first, second), length);
                // A step further adds one to the way out and shortens the rest by one at most, so
                // this direction can't get any shorter.
                break;
            }
        }

        return best;
    }

    /// <summary>
    /// Needs a path that already holds the start of the leg, and a target in line with it. The
    /// start is not added again, so joined legs share their corner once.
    /// </summary>
    static void AppendLeg(List<MergeNode> path, Cell to, MergeNodeType endType)
    {
        var from = path[^1].Cell;
        var step = from.StepToward(to);
        for (var cell = from + step; cell != to; cell += step)
            path.Add(new(cell, MergeNodeType.Normal));
        path.Add(new(to, endType));
    }
}
