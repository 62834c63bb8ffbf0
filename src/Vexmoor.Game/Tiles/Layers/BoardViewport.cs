namespace Vexmoor.Tiles.Layers;

/// <summary>The layered board's geometry: where tiles lie, the scale that fits them, and how far zoom and pan may go.</summary>
public sealed class BoardViewport
{
    public static readonly Vector2 TileSize = new(110, 143);

    static readonly Vector2 s_LayerOffset = new(-12.5f, 12.5f);
    static readonly Vector2 s_SmallestArea = TileSize * 5;

    Vector2 m_ViewSize;
    Vector2 m_ActiveAreaSize;
    Vector2 m_ActiveAreaCenter;

    public float MinScale { get; private set; } = 1;

    public float MaxScale { get; private set; } = 1;

    public float FitScale { get; private set; } = 1;

    public Vector2 FitPosition => -m_ActiveAreaCenter * FitScale;

    public static Vector2 PositionOf(int layer, int gridX, int gridY) => TileSize * new Vector2(gridX, gridY) / 2 + s_LayerOffset * layer;

    public void Measure(IReadOnlyCollection<Vector2> tilePositions, Vector2 viewSize)
    {
        var (min, max) = tilePositions.Count == 0
            ? (Vector2.Zero, Vector2.Zero)
            : (tilePositions.Aggregate(Vector2.Min), tilePositions.Aggregate(Vector2.Max));
        m_ViewSize = viewSize;
        m_ActiveAreaCenter = (min + max) / 2;
        m_ActiveAreaSize = max - min + TileSize;

        var scales = viewSize / Vector2.Max(m_ActiveAreaSize, s_SmallestArea);
        MaxScale = scales.Y;
        FitScale = MathF.Min(scales.X, scales.Y);
        MinScale = MathF.Min(FitScale, 1);
    }

    /// <summary>Keeps a small board inside the view, and the view inside a large board.</summary>
    public Vector2 LimitPosition(Vector2 position, float scale)
    {
        var slack = Vector2.Abs(m_ViewSize - m_ActiveAreaSize * scale) / 2;
        var centred = -m_ActiveAreaCenter * scale;
        return Vector2.Clamp(position, centred - slack, centred + slack);
    }
}
