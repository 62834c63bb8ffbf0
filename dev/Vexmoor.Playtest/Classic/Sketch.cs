using Vexmoor.Classic.Field;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Playtesting.Classic;

/// <summary>The field as the bot pictures it, so that it can think a shot through without touching the game.</summary>
sealed class Sketch
{
    public const int Columns = 11;

    /// <summary>Free rows below the lowest cell: one for a shot to land in, and one that is always open water.</summary>
    const int SpareRows = 2;

    readonly int[][] m_Neighbours;

    Sketch(Cell[] cells, int[][] neighbours) => (Cells, m_Neighbours) = (cells, neighbours);

    public Cell[] Cells { get; }

    /// <summary>The birds or sprites that imagined shots have popped, and those that they have only cut off.</summary>
    public int PrizesPopped { get; private set; }
    public int PrizesDropped { get; private set; }

    /// <summary>Pictures the field; <paramref name="prize"/> is the creature whose bubbles the goal wants popped, if any.</summary>
    public static Sketch Of(BubbleBox box, BubbleType prize, int leastRows)
    {
        int rows = Math.Max(leastRows, box.grids.Values.Select(grid => grid.Row + 1).DefaultIfEmpty().Max()) + SpareRows;
        var cells = new Cell[rows * Columns];
        var anchors = box.Anchors().ToHashSet();
        foreach (var grid in box.grids.Values)
        {
            var bubble = grid.bubble!;
            cells[IndexOf(grid.logicPos)] = new Cell(true, bubble.type, bubble.color, bubble.leftColor, bubble.rightColor,
                grid.HasExtraStuff(BubbleType.Ice), anchors.Contains(grid), grid.HasExtraStuff(prize));
        }
        return new Sketch(cells, [.. Enumerable.Range(0, cells.Length).Select(index => FindNeighbours(index, rows))]);
    }

    public static int IndexOf(Vector2 logicPos) => (int)logicPos.Y * Columns + (int)logicPos.X;

    public int[] Around(int index) => m_Neighbours[index];

    /// <summary>The field as it will be once a bubble of the colour has landed at a free place.</summary>
    public Sketch After(int landing, BubbleColor color)
    {
        var next = new Sketch([.. Cells], m_Neighbours);
        next.Cells[landing] = new Cell(Filled: true, Color: color, Anchor: landing < Columns);

        var group = next.Group(landing);
        HashSet<int> hit = group.Count < BubbleBox.SmallestGroup ? [] : [.. group.Where(index => !Cells[index].Iced)];
        foreach (int neighbour in Around(landing))
        {
            next.Cells[neighbour].Iced = false;
            if (Cells[neighbour].IsBomb)
                next.Blast(neighbour, hit);
        }
        foreach (int index in hit)
            next.Pop(index);
        if (hit.Count > 0)
            next.DropLooseCells();
        return next;
    }

    /// <summary>The cells that pop together with a cell, itself included.</summary>
    public List<int> Group(int start)
    {
        List<int> group = [start];
        var color = Cells[start].Color;
        for (int next = 0; next < group.Count && color != BubbleColor.Random; next++)
        {
            if (Cells[group[next]].Type != BubbleType.Normal)
                continue;
            foreach (int index in Around(group[next]))
            {
                if (Cells[index].Matches(color) && !group.Contains(index))
                    group.Add(index);
            }
        }
        return group;
    }

    static int[] FindNeighbours(int index, int rows)
    {
        var place = new Vector2(index % Columns, index / Columns);
        if (!ClassicMapGrid.IsGridLogicPosAvailible(place))
            return [];
        return [.. Enumerable.Range(0, ClassicMapGrid.DirectionCount)
            .Select(direction => ClassicMapGrid.GetAroundGridLogicPos(place, direction))
            .Where(neighbour => !ClassicMapGrid.IsInvalid(neighbour) && neighbour.Y < rows)
            .Select(IndexOf)];
    }

    // A rocket is pictured as taking only itself: whatever its line takes comes as a bonus.
    void Blast(int index, HashSet<int> hit)
    {
        if (!Cells[index].Filled || !hit.Add(index))
            return;
        var reach = Cells[index].Type switch
        {
            BubbleType.AreaBomb => Around(index),
            BubbleType.LineBomb => Enumerable.Range(index - index % Columns, Columns),
            _ => [],
        };
        foreach (int reached in reach)
            Blast(reached, hit);
    }

    void Pop(int index)
    {
        ref var cell = ref Cells[index];
        if (cell.Iced || cell.Type == BubbleType.Boss)
        {
            cell.Iced = false;
            return;
        }
        PrizesPopped += cell.Prize ? 1 : 0;
        cell = default;
    }

    void DropLooseCells()
    {
        bool[] held = [.. Cells.Select(cell => cell.Anchor)];
        var frontier = new Stack<int>(Enumerable.Range(0, Cells.Length).Where(index => held[index]));
        while (frontier.TryPop(out int index))
        {
            foreach (int neighbour in Around(index))
            {
                if (!Cells[neighbour].Filled || held[neighbour])
                    continue;
                held[neighbour] = true;
                frontier.Push(neighbour);
            }
        }

        for (int index = 0; index < Cells.Length; index++)
        {
            if (held[index] || Cells[index].Type == BubbleType.Boss)
                continue;
            PrizesDropped += Cells[index].Prize ? 1 : 0;
            Cells[index] = default;
        }
    }

    /// <summary>One place of the sketch; the default value is an empty one.</summary>
    public record struct Cell(bool Filled, BubbleType Type = default, BubbleColor Color = default, BubbleColor Left = default,
        BubbleColor Right = default, bool Iced = false, bool Anchor = false, bool Prize = false)
    {
        public readonly bool IsBomb => Type is BubbleType.AreaBomb or BubbleType.LineBomb or BubbleType.Rocket;

        public readonly bool Matches(BubbleColor color) => Color == color || Left == color || Right == color;
    }
}
