namespace Vexmoor.Spin.Map;

/// <summary>The bubble at the hub: the pinned body that carries every ring ball and turns when one is hit.</summary>
public sealed class BallCenter : Component, ILateUpdatable
{
    /// <summary>Just clear of the balls of the innermost ring.</summary>
    public const float Radius = 1.2f * RingGeometry.BallDiameter;

    /// <summary>How far the drawn body reaches from its middle, studs and all, before the centre is scaled to the screen.</summary>
    public const float DrawnRadius = 0.7f;

    // A full cluster hit well off its middle swings about a third of a turn and rests after two and a half seconds.
    const float InertiaPerMass = 0.0044f, AngularDrag = 1.7f, RestingSpeed = 0.04f;

    // A nearly bare centre is pushed fifty times as hard for its mass, and would whirl too fast to follow.
    const float FastestSwing = 6.5f;

    SpriteRenderer m_Frame = null!;

    public PinnedBody Body { get; private set; } = null!;

    /// <summary>Holds the level editor's stand-by balls.</summary>
    public Node tempCenter { get; private set; } = null!;

    /// <summary>The glass in front of the star creatures.</summary>
    public Node mShowSprite { get; private set; } = null!;

    /// <summary>Pushes at a world point. Only the part of the force that misses the hub turns anything.</summary>
    public void Push(Vector2 force, Vector2 point)
    {
        float gain = Vector2.Cross(point - Node.Position, force) / (Body.Mass * Body.InertiaPerMass) * Time.FrameSeconds;
        float allowed = Math.Clamp(Body.AngularVelocity + gain, -FastestSwing, FastestSwing) - Body.AngularVelocity;
        if (gain != 0)
            Body.AddForce(force * Maths.Clamp01(allowed / gain), point);
    }

    public void Break()
    {
        Body.IsFrozen = true;
        m_Frame.Enabled = mShowSprite.Active = false;
    }

    public void LateUpdate()
    {
        if (MathF.Abs(Body.AngularVelocity) < RestingSpeed)
            Body.AngularVelocity = 0;
        mShowSprite.Rotation = 0;
    }

    protected override void Awake()
    {
        Body = Node.Add(new PinnedBody { InertiaPerMass = InertiaPerMass, AngularDrag = AngularDrag });
        Node.Add(new CircleCollider { Radius = Radius, Layer = SpinLayers.BallCenter });
        m_Frame = new Node("Frame", Node) { Z = 0.05f }.Add(new SpriteRenderer("spin/centre"));
        mShowSprite = new Node("Glass", Node) { Z = -0.2f }.With(new SpriteRenderer("spin/centre_glass"));
        tempCenter = new Node("TempCenter", Node);

        AddAnchor("StarPos_1", 0, 0.02f, scale: 1.02f);
        AddAnchor("StarPos_2_1", -0.24f, 0.13f, scale: 0.68f);
        AddAnchor("StarPos_2_2", 0.24f, -0.13f, scale: 0.68f);
        AddAnchor("StarPos_3_1", -0.27f, -0.15f, scale: 0.58f);
        AddAnchor("StarPos_3_2", 0, 0.3f, scale: 0.58f);
        AddAnchor("StarPos_3_3", 0.27f, -0.15f, scale: 0.58f);
    }

    void AddAnchor(string name, float x, float y, float scale) => new Node(name, Node) { Z = -0.1f }.At(x, y).Scaled(scale);
}
