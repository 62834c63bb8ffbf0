namespace Vexmoor.Engine.Scene;

public sealed partial class Node
{
    Vector2 m_AnchoredPosition;
    Vector2 m_LocalScale = Vector2.One;
    Vector2 m_Flex = Vector2.One;
    float m_LocalRotation;
    Matrix3x2 m_World;
    bool m_IsWorldStale = true;

    /// <summary>The pivot's offset from the node's anchor; the same as <see cref="LocalPosition"/> outside the UI.</summary>
    public Vector2 AnchoredPosition
    {
        get => m_AnchoredPosition;
        set => Change(ref m_AnchoredPosition, value);
    }

    public Vector2 LocalPosition
    {
        get => m_AnchorPoint + m_AnchoredPosition;
        set => AnchoredPosition = value - m_AnchorPoint;
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            m_LocalRotation = value;
            MarkWorldStale();
        }
    }

    public Vector2 LocalScale
    {
        get => m_LocalScale;
        set => Change(ref m_LocalScale, value);
    }

    /// <summary>A passing factor on top of the scale, so that punches and squashes never disturb the scale itself.</summary>
    public Vector2 Flex
    {
        get => m_Flex;
        set => Change(ref m_Flex, value);
    }

    /// <summary>Depth in world units, added to the parent's; smaller is nearer.</summary>
    public float Z { get; set; }

    public Vector2 Position
    {
        get => World.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float WorldZ
    {
        get => Z + (Parent?.WorldZ ?? 0);
        set => Z = value - (Parent?.WorldZ ?? 0);
    }

    public float Rotation
    {
        get => m_LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 WorldScale
    {
        get => m_LocalScale * (Parent?.WorldScale ?? Vector2.One);
        set => LocalScale = Parent?.WorldScale is { X: not 0, Y: not 0 } above ? value / above : value;
    }

    /// <summary>The transform from this node's space to the world.</summary>
    public ref readonly Matrix3x2 World
    {
        get
        {
            if (m_IsWorldStale)
                ComputeWorld();
            return ref m_World;
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, World);

    /// <summary>A world point in this node's space; the origin while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) => Matrix3x2.Invert(World, out var inverse) ? Vector2.Transform(worldPoint, inverse) : default;

    void Change(ref Vector2 current, Vector2 value)
    {
        if (current == value)
            return;
        current = value;
        MarkWorldStale();
    }

    void MarkWorldStale()
    {
        if (m_IsWorldStale)
            return;
        m_IsWorldStale = true;
        foreach (var child in m_Children)
            child.MarkWorldStale();
    }

    void ComputeWorld()
    {
        var right = m_LocalRotation == 0 ? Vector2.UnitX : Maths.Direction(m_LocalRotation);
        var scale = m_LocalScale * m_Flex;
        var position = LocalPosition;
        var local = new Matrix3x2(right.X * scale.X, right.Y * scale.X, -right.Y * scale.Y, right.X * scale.Y, position.X, position.Y);
        m_World = Parent == null ? local : local * Parent.World;
        m_IsWorldStale = false;
    }

    // Late callbacks still ask where a node was when it went.
    void KeepLastPlace() => ComputeWorld();
}
