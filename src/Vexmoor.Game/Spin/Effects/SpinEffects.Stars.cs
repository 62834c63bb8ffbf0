/*
 * Adds the gold and cream effects for stars, and the radiance and shattering of the centre, from
 * the same Swell and Spray pieces.
 */
namespace Vexmoor.Spin.Effects;

public static partial class SpinEffects
{
    const int Gold = 0xffd84a, Cream = 0xfff6c8;

    /// <summary>
    /// Makes a new style at each read; Compliments varies it with its own count, area, size and
    /// speed.
    /// </summary>
    public static ParticleStyle StarBurst => Spray(Fx.Star, 14, 0.24f, 4, Gold, Cream);

    /// <summary>
    /// Sparks come at 14 a second even at rest, plus 7 for each unit moved.
    /// </summary>
    public static Node StarTrail() =>
        Emitting(Spray(Fx.Spark, 0, 0.3f, 1, Gold, Cream) with { PerSecond = 14, PerUnitMoved = 7 }).Sorted(0);

    public static Node PassStar() => Emitting(Swell(Fx.Glow, 1.6f, 0.5f, Gold), Swell(Fx.Ring, 1.2f, 0.6f, Cream));

    static Node Radiance() => Emitting(
        Swell(Fx.Rays, 3.6f, 1.4f, Cream) with { Spin = 40 }, Swell(Fx.Ring, 2.6f, 0.7f, Gold),
        Spray(Fx.Spark, 12, 0.36f, 4, Gold, Cream) with { Radius = 0.4f });

    static Node Shatter()
    {
        // Shakes the camera as the effect is built, not when its particles appear.
        Camera.Shake(0.06f, 0.3f);
        return Emitting(
            Swell(Fx.Rays, 8, 1.8f, Cream) with { Spin = 30 }, Swell(Fx.Glow, 5, 0.5f), Swell(Fx.Ring, 6, 0.7f, Frosty),
            Spray(Fx.Shard, 26, 0.32f, 9, Frosty, Icy, Gold) with { Radius = 0.4f, Gravity = 6, Drag = 2, Lifetime = (0.9f, 1.6f) },
            Spray(Fx.Bubble, 18, 0.4f, 7) with { Gravity = -5, Lifetime = (1, 1.8f), EndScale = 1 });
    }
}
