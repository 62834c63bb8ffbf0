namespace Vexmoor.Spin.Map;

/// <summary>One side of the field. Its face lies at its node's position and looks <see cref="Inward"/>.</summary>
public sealed class Wall(Vector2 inward) : Component
{
    const float Thickness = 2, Length = 40;

    public Vector2 Inward => inward;

    public bool IsBottom => inward.Y > 0;

    public bool IsSide => inward.X != 0;

    /// <summary>How far behind the face a point lies; negative inside the field.</summary>
    public float DepthOf(Vector2 point) => Vector2.Dot(Node.Position - point, inward);

    protected override void Awake() => Node.Add(new BoxCollider
    {
        Layer = SpinLayers.Wall,
        Size = IsSide ? new Vector2(Thickness, Length) : new Vector2(Length, Thickness),
        Offset = -inward * Thickness / 2,
    });
}

/// <summary>The four walls: three at the edges of the screen, and the top one beneath a line of floats.</summary>
public sealed class Walls : Component
{
    /// <summary>Where the top wall stands until it is told otherwise, so that the first map can measure against it.</summary>
    public const float DefaultTop = 3.7f;

    Wall[] m_All = [];
    Node m_Floats = null!;

    public Wall m_TopWall { get; private set; } = null!;

    public float m_TopUIPos => m_TopWall.Node.Position.Y;

    public float m_BottomUIPos { get; private set; }

    /// <summary>How far a point lies behind the wall that it has gone furthest through.</summary>
    public float DepthOf(Vector2 point)
    {
        float deepest = float.MinValue;
        foreach (var wall in m_All)
            deepest = MathF.Max(deepest, wall.DepthOf(point));
        return deepest;
    }

    public void ShowFloats(bool show)
    {
        m_Floats.KillTweens();
        m_Floats.Alpha = 0;
        if (show)
            m_Floats.FadeTo(1, 0.4f);
    }

    protected override void Awake()
    {
        m_TopWall = Build("TopWall", new Vector2(0, DefaultTop));
        m_All =
        [
            m_TopWall, Build("BottomWall", new Vector2(0, -Camera.HalfHeight)),
            Build("LeftWall", new Vector2(-Camera.HalfWidth, 0)), Build("RightWall", new Vector2(Camera.HalfWidth, 0)),
        ];

        m_Floats = new Node("Floats", m_TopWall.Node) { Z = 0.5f, Alpha = 0 };
        var span = Sprite.Get("spin/float_line");
        for (float x = span.WorldSize.X / 2 - Camera.HalfWidth; x < Camera.HalfWidth; x += span.WorldSize.X)
            new Node("Span", m_Floats).At(x, 0).Add(new SpriteRenderer(span));
    }

    protected override void Start() => GameEntry.Event.Subscribe<SetBubbleWallPosEventArgs>(OnSetWallPos);

    void OnSetWallPos(SetBubbleWallPosEventArgs e)
    {
        m_BottomUIPos = e.BottomPosValue;
        m_TopWall.Node.Position = new Vector2(0, e.TopPosValue);
        Log.Info($"topwallpos--{m_TopUIPos}");
    }

    Wall Build(string name, Vector2 position) => new Node(name, Node).At(position).Add(new Wall(-position.Normalized()));
}
