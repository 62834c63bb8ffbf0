namespace Vexmoor.Tiles.Pairs;

/// <summary>A cell of the pair board; y grows upward.</summary>
public readonly record struct Cell(int X, int Y)
{
    /// <summary>The four steps in the order that every search tries them.</summary>
    public static readonly Cell[] Directions = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public bool IsInLineWith(Cell other) => X == other.X || Y == other.Y;

    public Cell StepToward(Cell other) => new(Math.Sign(other.X - X), Math.Sign(other.Y - Y));

    public int ManhattanDistance(Cell other) => Math.Abs(X - other.X) + Math.Abs(Y - other.Y);

    public int ChebyshevDistance(Cell other) => Math.Max(Math.Abs(X - other.X), Math.Abs(Y - other.Y));
}

/// <summary>The tile ids of one layer, with the free ring of cells around them, and where each cell lies.</summary>
public sealed class PairGrid(int width, int height)
{
    public const int Empty = 0;
    public const float TileSize = 64;

    const float RowShift = 32;
    const int UnshiftedRow = 4;
    const float RingInset = 22.4f;

    readonly int[,] m_Board = new int[width, height];

    public int Width => width;

    public int Height => height;

    public int this[Cell cell]
    {
        get => m_Board[cell.X, cell.Y];
        set => m_Board[cell.X, cell.Y] = value;
    }

    public bool Contains(Cell cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < width && cell.Y < height;

    public bool IsBlocked(Cell cell) =>
        Contains(cell) ? this[cell] != Empty : cell.X < -1 || cell.Y < -1 || cell.X > width || cell.Y > height;

    public Vector2 PositionOf(Cell cell) => new(
        (cell.X - (width - 1) / 2f) * TileSize - ShiftOf(cell.Y) + InsetOf(cell.X, width),
        (cell.Y - (height - 1) / 2f) * TileSize + InsetOf(cell.Y, height));

    /// <summary>The cell drawn under a point, which may lie outside the grid.</summary>
    public Cell CellAt(Vector2 point)
    {
        int row = (int)MathF.Round(point.Y / TileSize + (height - 1) / 2f);
        return new((int)MathF.Round((point.X + ShiftOf(row)) / TileSize + (width - 1) / 2f), row);
    }

    public float FitScale(Vector2 room) => MathF.Min(room.X / (TileSize * (width + 0.5f)), room.Y / (TileSize * (height + 0.5f)));

    static float ShiftOf(int row) => (row - UnshiftedRow) * RowShift;

    static float InsetOf(int index, int count) => index < 0 ? RingInset : index >= count ? -RingInset : 0;
}
