/*
 * Builds particle styles and hangs them on nodes as finished effects. Each style method works out
 * its proportions from a few arguments, and callers override single properties of the result, as
 * Gathering and Trail do with Sparks. Emit gives each style a child node with its own emitter, and
 * Lasting sets when the whole effect ends.
 */
namespace Vexmoor.Classic.Specials;

/// <summary>The particles from which the blasts of specials, boosters and creatures are made.</summary>
public static class Bursts
{
    public static readonly Color Gold = Color.Hex(0xffd84a), Fire = Color.Hex(0xff7a1a), Aqua = Color.Hex(0x7fe8ff);
    public static readonly Color Pink = Color.Hex(0xff6fb5), Soot = Color.Hex(0x5a3050, 0.8f);
    /// <summary>
    /// Static fields are initialised in textual order, so Gold and Fire must stay declared above
    /// this array, or it would pick up their default values.
    /// </summary>
    public static readonly Color[] Flames = [Color.Hex(0xfff3a0), Gold, Fire];
    public static readonly Color[] Spectrum =
        [.. new[] { 0xff3b4a, 0xff9416, 0xffe23a, 0x4fd62a, 0x22a8f5, 0xb03fe8 }.Select(rgb => Color.Hex(rgb))];

    public static Node Emit(this Node node, params IEnumerable<ParticleStyle> styles) =>
        node.Containing(styles.Select(style => new Node("Particles").With(new ParticleEmitter(style))));

    /// <summary>Ends the effect after that long, in its pool if it has one.</summary>
    public static Node Lasting(this Node node, float seconds) =>
        node.With(new TimerDeadTrigger { lifeTime = seconds, ReturnsToPool = true });

    /// <summary>
    /// The glow ends at about the size given, as 0.6 times 1.7 is 1.02: a size of 2.6 grows from
    /// 1.56 to about 2.65.
    /// </summary>
    public static ParticleStyle Flash(Color color, float size, float seconds = 0.35f) => new(Fx.Glow)
    {
        Burst = 1, Size = size * 0.6f, EndScale = 1.7f, Lifetime = seconds, FadeOut = 0.7f, Colors = [color], IsAdditive = true,
    };

    /// <summary>
    /// Starts at a fifth and grows fivefold, so the size given is the final one: 2.2 starts at
    /// 0.44.
    /// </summary>
    public static ParticleStyle Shockwave(Color color, float size, float seconds = 0.45f) => new(Fx.Ring)
    {
        Burst = 1, Size = size / 5, EndScale = 5, ScaleEase = Ease.OutCubic, Lifetime = seconds, FadeOut = 0.6f, Colors = [color],
    };

    /// <summary>
    /// A count of 0 leaves out the burst for callers that set PerSecond or PerUnitMoved instead,
    /// and a negative speed sends the sparks inwards.
    /// </summary>
    public static ParticleStyle Sparks(int count, float speed, params Color[] colors) => new(Fx.Spark)
    {
        Burst = count, Speed = (speed * 0.4f, speed), Drag = 3.5f, Size = (0.16f, 0.36f), EndScale = 0.3f, Spin = (-240, 240),
        Lifetime = (0.45f, 0.8f), Colors = colors,
    };

    public static ParticleStyle Puffs(int count, float speed, params Color[] colors) => new(Fx.Smoke)
    {
        Burst = count, Speed = (speed * 0.3f, speed), Drag = 4, Gravity = -0.8f, Size = (0.35f, 0.6f), EndScale = 1.8f,
        Rotation = (0, 360), Spin = (-60, 60), Lifetime = (0.45f, 0.75f), FadeOut = 0.6f, Colors = colors,
    };

    public static ParticleStyle Debris(int count, params Color[] colors) => new(Fx.Shard)
    {
        Burst = count, Speed = (1.2f, 3.2f), Gravity = 8, Size = (0.1f, 0.22f), Rotation = (0, 360), Spin = (-500, 500),
        Lifetime = (0.5f, 0.8f), Colors = colors,
    };

    /// <summary>Sparks that are drawn into the middle from a circle, for a while.</summary>
    public static ParticleStyle Gathering(float radius, float seconds, params Color[] colors) =>
        Sparks(0, 0, colors) with
        {
            PerSecond = 45,
            Duration = seconds,
            Radius = radius,
            Speed = -2.5f * radius,
            Drag = 0,
            Lifetime = 0.4f,
        };

    /// <summary>Glitter left behind by whatever moves.</summary>
    public static ParticleStyle Trail(float perUnit, params Color[] colors) =>
        Sparks(0, 0.7f, colors) with { PerUnitMoved = perUnit, Size = (0.1f, 0.24f) };
}
