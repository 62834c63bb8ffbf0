namespace Vexmoor.Core.Motion;

/// <summary>Carries its node around its parent's origin.</summary>
public sealed class ParticleMoveCircle : Component, IUpdateSchedulable
{
    float m_Angle;

    public float raduis { get; init; } = 1;

    /// <summary>Degrees a second.</summary>
    public float angleSpeed { get; init; } = 120;

    public void ScheduledUpdate()
    {
        m_Angle += angleSpeed * Time.Delta;
        Node.LocalPosition = raduis * Maths.Direction(m_Angle);
    }

    protected override void OnEnable() => UpdateManager.ScheduleUpdate(this);

    protected override void OnDisable() => UpdateManager.UnscheduleUpdate(this);
}

/// <summary>Drifts to the right at a speed of its own, and comes in again from the left.</summary>
public sealed class CloudItem : Component, IUpdatable
{
    const float Edge = 4.5f, Slowest = 0.05f, Fastest = 0.2f;

    float m_Speed;

    public float mSpeedRatio { get; init; } = 1;

    public void Update()
    {
        float x = Node.Position.X + m_Speed * Time.Delta;
        Node.Position = Node.Position.WithX(x > Edge ? -Edge : x);
    }

    protected override void Start() => m_Speed = mSpeedRatio * Runtime.Random.Range(Slowest, Fastest);
}

/// <summary>Turns its node slowly clockwise, like rays behind a prize.</summary>
public sealed class SunLightAni : Component, IUpdatable
{
    const float DegreesPerSecond = -30;

    public void Update() => Node.LocalRotation = (Node.LocalRotation + DegreesPerSecond * Time.Delta) % 360;
}

/// <summary>Slides its node along the depth axis, jumping back after each tile.</summary>
public sealed class ScrollableBackground(float scrollSpeed, float tileSize) : Component, IUpdatable
{
    float m_StartDepth;

    public Collider? VisibleBoundary { get; init; }

    public Collider? PlayerMoveBoundary { get; init; }

    public Collider? EnemySpawnBoundary { get; init; }

    public void Update() => Node.WorldZ = m_StartDepth + (tileSize > 0 ? Maths.Repeat((float)Time.Now * scrollSpeed, tileSize) : 0);

    protected override void Start() => m_StartDepth = Node.WorldZ;
}
