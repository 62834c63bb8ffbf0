using Vexmoor.Tiles.Pairs;

namespace Vexmoor.Tests.Tiles;

public class LinkSearchTests
{
    [Fact]
    public void AgreesWithBruteForceOnRandomBoards()
    {
        var random = new Random(12);
        var path = new List<MergeNode>();
        for (int board = 0; board < 300; board++)
        {
            var grid = new PairGrid(random.Next(1, 8), random.Next(1, 8));
            double density = random.NextDouble();
            var tiles = CellsOf(grid).Where(_ => random.NextDouble() < density).ToList();
            tiles.ForEach(cell => grid[cell] = random.Next(1, 4));

            foreach (var (from, to) in tiles.SelectMany(from => tiles.Where(to => to != from).Select(to => (from, to))))
            {
                int? turns = grid[from] == grid[to] ? FewestTurns(grid, from, to) : null;
                Assert.Equal(turns is not null, grid.CheckPath(from, to));
                Assert.Equal(turns is not null, grid.FindPath(from, to, path));
                if (turns is null)
                    continue;

                var route = path.ConvertAll(node => node.Cell);
                Assert.Equal((from, to, turns + 2), (route[0], route[^1], LinkSearch.EndsAndTurns(route).Count));
                Assert.All(route.Zip(route.Skip(1)), step => Assert.Equal(1, step.First.ManhattanDistance(step.Second)));
                Assert.DoesNotContain(route[1..^1], grid.IsBlocked);
            }
        }
    }

    [Theory]
    [InlineData("..1 ... 1..", 0, 0, 2, 2, "0,0 0,2 2,2")]
    [InlineData("121 222 222", 0, 2, 2, 2, "0,2 0,3 2,3 2,2")]
    [InlineData(".1. .2. .1.", 1, 0, 1, 2, "1,0 2,0 2,2 1,2")]
    [InlineData("21.. 22.. 21..", 1, 0, 1, 2, "1,0 2,0 2,2 1,2")]
    [InlineData(".12. .22. .12.", 1, 0, 1, 2, "1,0 0,0 0,2 1,2")]
    public void PrefersTheShortestLinkThenTheEarliestDirection(string rows, int x1, int y1, int x2, int y2, string expected)
    {
        var path = new List<MergeNode>();
        Assert.True(Parse(rows).FindPath(new(x1, y1), new(x2, y2), path));
        Assert.Equal(expected, string.Join(' ', LinkSearch.EndsAndTurns(path.ConvertAll(node => node.Cell)).Select(c => $"{c.X},{c.Y}")));
    }

    [Fact]
    public void TheRouteOfAFailedLinkNumbersItsCorners()
    {
        var route = AStar.FindPath(Parse("1222 2222 2221"), new(0, 2), new(3, 0))!;
        Assert.Equal([1, 2, 3], route.Select(point => point.Turn).Where(turn => turn > 0));
        Assert.Null(AStar.FindPath(Parse("22222 21212 22222"), new(1, 1), new(3, 1)));
    }

    [Fact]
    public void EveryCellIsHitWhereItIsDrawn()
    {
        var grid = new PairGrid(9, 9);
        Assert.Equal(new Vector2(-128, -256), grid.PositionOf(new(0, 0)));
        Assert.Equal(-169.6f, grid.PositionOf(new(-1, 0)).X, 0.001f);
        Assert.All(CellsOf(grid), cell => Assert.Equal(cell, grid.CellAt(grid.PositionOf(cell) + new Vector2(30, -30))));
    }

    static IEnumerable<Cell> CellsOf(PairGrid grid) =>
        from x in Enumerable.Range(0, grid.Width) from y in Enumerable.Range(0, grid.Height) select new Cell(x, y);

    static PairGrid Parse(string rowsFromTop)
    {
        string[] rows = rowsFromTop.Split(' ');
        var grid = new PairGrid(rows[0].Length, rows.Length);
        foreach (var cell in CellsOf(grid))
            grid[cell] = Math.Max(0, rows[^(cell.Y + 1)][cell.X] - '0');
        return grid;
    }

    /// <summary>Floods outward one straight run at a time.</summary>
    static int? FewestTurns(PairGrid grid, Cell from, Cell to)
    {
        HashSet<Cell> reached = [from];
        for (int turns = 0; turns <= 2; turns++)
        {
            foreach (var (start, step) in reached.SelectMany(start => Cell.Directions.Select(step => (start, step))).ToList())
            {
                for (var cell = start + step; cell == to || !grid.IsBlocked(cell); cell += step)
                {
                    if (cell == to)
                        return turns;
                    reached.Add(cell);
                }
            }
        }

        return null;
    }
}
