namespace Vexmoor.UI;

// Flourishes take no room in a row or a column, and begin again each time they are shown.
public static partial class Kit
{
    /// <summary>Rays and falling confetti, to go behind the panel of a win or a prize.</summary>
    public static Node Celebration() => new Node("Celebration").Stretched().Containing(Rays(1900).Faded(0.4f).At(0, 260), Confetti());

    /// <summary>Slowly turning rays of light.</summary>
    public static Node Rays(float size) =>
        new Node("Rays").Containing(Icon(Fx.Rays, size).Tinted(Palette.Sunlight).With(new SunLightAni()));

    /// <summary>A soft patch of light.</summary>
    public static Node Glow(float size, Color? color = null) =>
        new Node("Glow").Containing(Icon(Fx.Glow, size).Tinted(color ?? Palette.Sunlight));

    /// <summary>Confetti that keeps falling from the top of its parent.</summary>
    public static Node Confetti() => new Node("Confetti").At(Anchor.Top, 0, 30).With(new ParticleEmitter(new ParticleStyle(Fx.Confetti)
    {
        Burst = 40,
        PerSecond = 16,
        Area = new Vector2(2 * Camera.HalfWidth, 0.2f),
        Direction = (250, 290),
        Speed = (0.5f, 6),
        Gravity = 2.2f,
        Drag = 1.2f,
        Sway = 0.2f,
        Lifetime = (3, 5),
        Size = (0.09f, 0.15f),
        Rotation = (0, 360),
        Spin = (-260, 260),
        Colors = Palette.Festive,
        FadeOut = 0.25f,
    }));

    /// <summary>Glints that come and go within an area.</summary>
    public static Node Sparkles(float width, float height) => new Node("Sparkles").With(new ParticleEmitter(new ParticleStyle(Fx.Spark)
    {
        PerSecond = 6,
        Prewarm = true,
        Area = new Vector2(width, height) / Screen.PixelsPerUnit,
        Lifetime = (0.6f, 1.1f),
        Size = (0.16f, 0.4f),
        Spin = (-60, 60),
        Colors = [Color.White, Palette.Sunlight],
        FadeIn = 0.4f,
        FadeOut = 0.5f,
        FollowsNode = true,
    }));

    /// <summary>Sets off a shower of little stars on a node, now; it clears itself away.</summary>
    public static void Burst(Node on)
    {
        if (on.IsActiveInScene)
            CreateBurst(on).With(new GoneWhenHidden());
    }

    static Node CreateBurst(Node on) => new Node("Burst", on).With(new ParticleEmitter(new ParticleStyle(Fx.Star)
    {
        Burst = 16,
        Speed = (2, 6),
        Drag = 4,
        Gravity = 3,
        Lifetime = (0.45f, 0.8f),
        Size = (0.14f, 0.3f),
        EndScale = 0.3f,
        Spin = (-300, 300),
        Colors = [Palette.Gold, Palette.Sunlight, Color.White],
    })).With(new ParticleDeadTrigger());

    /// <summary>A hand that keeps tapping the point where the node is.</summary>
    public static Node TappingHand(string name) => new Node(name).Containing(
        Icon(Fx.Ring, 150).With(new Idle(static (ring, seconds) => ring.Scaled(seconds % 1).Faded(1 - seconds % 1))),
        Picture(Icons.Hand).With(new Idle(static (hand, seconds) => hand.At(new Vector2(16, -22) * (1 - MathF.Cos(seconds * MathF.Tau))))));

    /// <summary>Makes the node breathe, to draw the eye. It takes over the node's scale.</summary>
    public static Node Pulsing(this Node node, float amount = 0.04f, float period = 1.3f) =>
        node.With(new Idle((self, seconds) => self.Scaled(1 + amount * MathF.Sin(seconds * MathF.Tau / period))));

    /// <summary>Rocks the node about its pivot and the rotation that it has now.</summary>
    public static Node Swaying(this Node node, float degrees = 4, float period = 3, float phase = 0)
    {
        float rest = node.LocalRotation;
        return node.With(new Idle((self, seconds) => self.Rotated(rest + degrees * MathF.Sin((seconds / period + phase) * MathF.Tau))));
    }

    /// <summary>Wraps the node in a box of its size, within which it bobs like something in water.</summary>
    public static Node Floating(this Node node, float distance = 12, float period = 3.2f) =>
        Box(node.Size.X, node.Size.Y, node.With(new RandomFloat { offset = distance, time = period / 4 }));

    /// <summary>Makes the node spring up from nothing each time it is shown. It takes over the node's scale.</summary>
    public static Node PoppingIn(this Node node, float delay = 0) => node.With(new AnimateTransform
    {
        scale = new() { targetValue = Vector3.One, duration = 0.4f, delay = delay, easeType = Ease.OutBack },
    });

    /// <summary>Poses its node each frame from the seconds since it was shown.</summary>
    sealed class Idle(Action<Node, float> pose) : Component, IUpdatable
    {
        double m_Began;

        public void Update() => pose(Node, (float)(Time.RealNow - m_Began));

        protected override void OnEnable()
        {
            m_Began = Time.RealNow;
            Update();
        }
    }
}
