namespace Vexmoor.Core.Widgets;

/// <summary>A vertical grid in a scroll view that makes only the cells in sight and reuses those that scroll away.</summary>
public sealed class ScorllShowWin(ScrollView scrollRect, Func<Node> cellTempate, Vector2 cellSize) : Component
{
    public enum Direction { Horizontal, Vertical }

    readonly Dictionary<int, Node> m_VisibleCells = [];
    readonly Queue<Node> m_ReusableCells = [];

    /// <summary>Only a vertical list lays out cells.</summary>
    public Direction direction { get; init; } = Direction.Vertical;

    /// <summary>The gap between cells and around them.</summary>
    public Vector2 padding { get; init; }

    public int cellsCount { get; set; }

    /// <summary>Fills a cell for an index.</summary>
    public Action<Node, int>? cellResetCallback { get; set; }

    /// <summary>How many cells stand side by side.</summary>
    public int row { get; private set; }

    /// <summary>How many rows of cells there are.</summary>
    public int line { get; private set; }

    Node Content => scrollRect.Content;

    Vector2 Pitch => cellSize + padding;

    public void ReloadData()
    {
        if (Content.Size.X == 0)
            return;
        foreach (var cell in m_VisibleCells.Values.Concat(m_ReusableCells))
            cell.Destroy();
        m_VisibleCells.Clear();
        m_ReusableCells.Clear();
        if (direction != Direction.Vertical)
            return;

        row = Math.Max((int)(Content.Size.X - padding.X) / Math.Max((int)Pitch.X, 1), 0);
        line = row == 0 ? 0 : (cellsCount + row - 1) / row;
        Content.Size = Content.Size.WithY(Pitch.Y * line + padding.Y);
        ResetVisibleCells();
    }

    public Node? GetCellByIndex(int index) => m_VisibleCells.GetValueOrDefault(index);

    /// <returns>−1 for a cell that is not shown.</returns>
    public int GetIndexOfCell(Node cell) => m_VisibleCells.Where(shown => shown.Value == cell)
        .Select(shown => shown.Key).FirstOrDefault(-1);

    /// <summary>Whether any of the cell's place lies within the scroll view's window.</summary>
    public bool GetCellVisible(int index) => row > 0 && Window().Overlaps(PlaceOf(index));

    protected override void Start()
    {
        scrollRect.Scrolled += ResetVisibleCells;
        ReloadData();
    }

    // Places and the window are measured from the content's upper left corner.
    Rect PlaceOf(int index) => new(padding.X + Pitch.X * (index % row), -Pitch.Y * (index / row + 1), cellSize.X, cellSize.Y);

    Rect Window()
    {
        var size = scrollRect.Node.Size;
        return Rect.Around(new Vector2(Content.Size.X / 2, -(float)scrollRect.Offset - size.Y / 2), size);
    }

    void ResetVisibleCells()
    {
        // All that left are put away first, so that a long jump makes no new cells.
        foreach (var (index, cell) in m_VisibleCells)
        {
            if (!GetCellVisible(index) && m_VisibleCells.Remove(index))
                m_ReusableCells.Enqueue(cell.Hidden());
        }
        for (int index = 0; index < cellsCount; index++)
        {
            if (GetCellVisible(index) && !m_VisibleCells.ContainsKey(index))
                ShowCell(index);
        }
    }

    void ShowCell(int index)
    {
        var cell = m_VisibleCells[index] = m_ReusableCells.TryDequeue(out var spare) ? spare : cellTempate().Under(Content);
        cell.Active = true;
        cellResetCallback?.Invoke(cell, index);
        var pivot = PlaceOf(index).Min + cellSize * cell.Pivot;
        cell.At(Anchor.TopLeft, pivot.X, pivot.Y);
    }
}
