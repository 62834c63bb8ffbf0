namespace Vexmoor.Engine.UI;

/// <summary>Places its node's active children, again whenever they or their sizes change; in between they may be moved freely.</summary>
public abstract class Layout : Component, ILateUpdatable
{
    int? m_Arranged;

    public void LateUpdate()
    {
        if (Node.Parent?.Get<Layout>() is not { IsRunning: true })
            Arrange();
    }

    /// <summary>Brings the places up to date now instead of at the end of the frame.</summary>
    public void Arrange()
    {
        var children = new HashCode();
        foreach (var child in Node.ChildList)
        {
            if (!Counts(child))
                continue;
            child.Get<Layout>()?.Arrange();
            children.Add(child);
            children.Add(child.Size);
        }

        int signature = children.ToHashCode();
        if (signature == m_Arranged)
            return;
        m_Arranged = signature;
        Node.Size = Place([.. Node.ChildList.Where(Counts)]);
    }

    /// <summary>Puts a child's middle at an offset from the middle of the node.</summary>
    protected static void Put(Node child, Vector2 middle) =>
        child.At(Anchor.Center, 0, 0).At(middle + (child.Pivot - Anchor.Center) * child.Size);

    /// <returns>The size that the children take up.</returns>
    protected abstract Vector2 Place(Node[] children);

    protected override void Awake() => Arrange();

    static bool Counts(Node child) => child.Active && !child.IsDoomed;
}

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class StackLayout(Axis axis, float gap = 0) : Layout
{
    /// <summary>Where children sit across the stack: 0 at the left or bottom, 1 at the right or top.</summary>
    public float CrossAlignment { get; init; } = 0.5f;

    protected override Vector2 Place(Node[] children)
    {
        if (children.Length == 0)
            return default;

        var (along, across) = axis == Axis.Horizontal ? (Vector2.UnitX, Vector2.UnitY) : (-Vector2.UnitY, Vector2.UnitX);
        float length = children.Sum(child => Extent(child, along) + gap) - gap, breadth = children.Max(child => Extent(child, across));
        float cursor = -length / 2;
        foreach (var child in children)
        {
            Put(child, along * (cursor + Extent(child, along) / 2) + across * (breadth - Extent(child, across)) * (CrossAlignment - 0.5f));
            cursor += Extent(child, along) + gap;
        }
        return Vector2.Abs(along) * length + across * breadth;
    }

    static float Extent(Node node, Vector2 direction) => MathF.Abs(Vector2.Dot(node.Size, direction));
}

/// <summary>Rows of cells as large as the largest child, filled from the upper left.</summary>
public sealed class GridLayout(int columns, float gapX = 0, float gapY = 0) : Layout
{
    public bool CentersLastRow { get; init; }

    protected override Vector2 Place(Node[] children)
    {
        var gap = new Vector2(gapX, gapY);
        var pitch = children.Aggregate(Vector2.Zero, (largest, child) => Vector2.Max(largest, child.Size)) + gap;
        int rows = (children.Length + columns - 1) / columns;
        for (int i = 0; i < children.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            int inRow = CentersLastRow ? Math.Min(children.Length - row * columns, columns) : columns;
            Put(children[i], new Vector2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row) * pitch);
        }
        return Vector2.Max(new Vector2(columns, rows) * pitch - gap, default);
    }
}
