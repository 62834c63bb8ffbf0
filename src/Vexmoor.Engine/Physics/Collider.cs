namespace Vexmoor.Engine.Physics;

/// <summary>A set of physics layers, each a number from 0 to 31.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public const int LayerCount = 32;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        uint bits = 0;
        foreach (int layer in layers)
            bits |= 1u << layer;
        return new LayerMask(bits);
    }

    public bool Has(int layer) => (Bits >> layer & 1) != 0;
}

/// <summary>A shape that casts can find and that can notice other shapes. It follows its node and pushes nothing.</summary>
public abstract class Collider : Component
{
    int m_Layer;
    LayerMask m_Watches;
    Matrix3x2 m_ShapeWorld;
    Shape m_Shape;

    /// <summary>Raised once when a collider on a watched layer begins to touch this one, however either of them moved.</summary>
    public event Action<Collider>? Entered;

    /// <summary>Raised when such a collider has moved away again.</summary>
    public event Action<Collider>? Exited;

    public int Layer
    {
        get => m_Layer;
        set
        {
            m_Layer = value;
            OnRunningChanged();
        }
    }

    /// <summary>The layers whose colliders raise <see cref="Entered"/> and <see cref="Exited"/> here.</summary>
    public LayerMask Watches
    {
        get => m_Watches;
        set
        {
            m_Watches = value;
            OnRunningChanged();
        }
    }

    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    internal int? ListedLayer { get; set; }

    internal bool IsListedAsWatcher { get; set; }

    internal List<Collider>? Touching { get; set; }

    internal ref readonly Shape Shape
    {
        get
        {
            if (m_ShapeWorld != Node.World)
                m_Shape = Measure(m_ShapeWorld = Node.World);
            return ref m_Shape;
        }
    }

    public bool Contains(Vector2 worldPoint) => Shape.DistanceTo(worldPoint, out _) <= 0;

    internal void Raise(Collider other, bool entered) => (entered ? Entered : Exited)?.Invoke(other);

    private protected abstract Shape Measure(in Matrix3x2 world);

    private protected void Reshape() => m_ShapeWorld = default;

    private protected override void OnRunningChanged() => PhysicsWorld.Relist(this);
}

/// <summary>A disc, whose radius is in the node's own units.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    private protected override Shape Measure(in Matrix3x2 world) =>
        new(Vector2.Transform(Offset, world), Vector2.UnitX, default, Radius * new Vector2(world.M11, world.M12).Length());
}

/// <summary>A box around the node, whose size is in the node's own units.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    private protected override Shape Measure(in Matrix3x2 world)
    {
        Vector2 right = new(world.M11, world.M12), up = new(world.M21, world.M22);
        return new Shape(Vector2.Transform(Offset, world), right.Normalized(), Size / 2 * new Vector2(right.Length(), up.Length()), 0);
    }
}
