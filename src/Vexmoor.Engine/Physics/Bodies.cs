namespace Vexmoor.Engine.Physics;

/// <summary>A component that the physics step moves while it is enabled.</summary>
public abstract class Body : Component
{
    public float Mass { get; set; } = 1;

    internal abstract void Move(float seconds);

    private protected override void OnRunningChanged() => PhysicsWorld.Relist(this);
}

/// <summary>A body pinned at its node's position, which forces can only turn.</summary>
public sealed class PinnedBody : Body
{
    float m_Torque;

    /// <summary>The moment of inertia of each unit of mass.</summary>
    public float InertiaPerMass { get; set; } = 1;

    /// <summary>The share of its speed that it loses in a second, roughly.</summary>
    public float AngularDrag { get; set; }

    /// <summary>Radians a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>While set, the body stands still and ignores forces.</summary>
    public bool IsFrozen { get; set; }

    /// <summary>Pushes at a world point for the length of the next step.</summary>
    public void AddForce(Vector2 force, Vector2 worldPoint) => m_Torque += Vector2.Cross(worldPoint - Node.Position, force);

    internal override void Move(float seconds)
    {
        AngularVelocity = IsFrozen ? 0 : (AngularVelocity + m_Torque / (Mass * InertiaPerMass) * seconds) / (1 + AngularDrag * seconds);
        m_Torque = 0;
        if (AngularVelocity != 0)
            Node.LocalRotation = (Node.LocalRotation + float.RadiansToDegrees(AngularVelocity * seconds)) % 360;
    }
}

/// <summary>A body in free fall.</summary>
public sealed class FallingBody : Body
{
    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    internal override void Move(float seconds)
    {
        Velocity -= new Vector2(0, PhysicsWorld.Gravity * seconds);
        Node.Position += Velocity * seconds;
        Node.LocalRotation += Spin * seconds;
    }
}
