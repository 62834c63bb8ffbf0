namespace Vexmoor.Engine.Scene;

// Every node has a rectangle, anchored in its parent's. Outside the UI it is empty and plays no part.
public sealed partial class Node
{
    Vector2 m_AnchorMin = Anchor.Center;
    Vector2 m_AnchorMax = Anchor.Center;
    Vector2 m_Pivot = Anchor.Center;
    Vector2 m_SizeDelta;
    Vector2 m_Size;
    Vector2 m_AnchorPoint;

    /// <summary>The anchors' lower left corner as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => m_AnchorMin;
        set => Reshape(ref m_AnchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => m_AnchorMax;
        set => Reshape(ref m_AnchorMax, value);
    }

    /// <summary>The point of the node's own rectangle that lies at its position.</summary>
    public Vector2 Pivot
    {
        get => m_Pivot;
        set => Reshape(ref m_Pivot, value);
    }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => m_SizeDelta;
        set => Reshape(ref m_SizeDelta, value);
    }

    public Vector2 Size
    {
        get => m_Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => new(-m_Pivot * m_Size, (Vector2.One - m_Pivot) * m_Size);

    public Rect WorldRect => Rect.Transformed(World);

    Vector2 AnchorSpan => (Parent?.m_Size ?? default) * (m_AnchorMax - m_AnchorMin);

    void Reshape(ref Vector2 current, Vector2 value)
    {
        if (current == value)
            return;
        current = value;
        RefreshRect(pivotMayHaveMoved: true);
    }

    void RefreshRect(bool pivotMayHaveMoved = false)
    {
        var frame = Parent?.Rect ?? default;
        var size = m_SizeDelta + AnchorSpan;
        m_AnchorPoint = frame.Min + frame.Size * (m_AnchorMin + (m_AnchorMax - m_AnchorMin) * m_Pivot);
        MarkWorldStale();
        if (size == m_Size && !pivotMayHaveMoved)
            return;

        m_Size = size;
        foreach (var child in m_Children)
            child.RefreshRect();
    }
}
