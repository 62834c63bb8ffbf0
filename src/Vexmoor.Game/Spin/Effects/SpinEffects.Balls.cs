/*
 * Builds the effects of balls, bombs, walls and the laser, mostly by passing Swell and Spray
 * styles to Emitting, which puts one emitter for each on a single node. The private builders are
 * reached by name through Templates, while LaserOn and LaserSight are called directly. A "with"
 * clause replaces the defaults of Swell or Spray, so a change to those defaults reaches every
 * style here that doesn't override them.
 */
namespace Vexmoor.Spin.Effects;

public static partial class SpinEffects
{
    const int Frosty = 0xd8f8ff, Icy = 0x86d8ff, Flame = 0xff9416, Ember = 0xffe14a, Danger = 0xff3b4e;

    static Node Alert()
    {
        var node = new Node("Alert").Scaled(0.62f).With(new SpriteRenderer("spin/alert"));
        // Yoyo sends the flex back and forth, so the alert pulses for as long as it is shown.
        node.FlexTo(new Vector2(1.2f), 0.35f, Ease.InOutSine).Yoyo();
        return node;
    }

    /// <summary>
    /// Both styles emit by distance, so a ball at rest leaves nothing. At FlyBall's speed of 15
    /// that makes about 210 glows and 45 bubbles a second. Sorted(0) replaces the order of 1 from
    /// Emitting and puts the tail beneath other effects.
    /// </summary>
    static Node Tail() => Emitting(
        new ParticleStyle(Fx.Glow) { PerUnitMoved = 14, Size = 0.7f, EndScale = 0.2f, Lifetime = 0.2f, FadeOut = 1 },
        new ParticleStyle(Fx.Bubble) { PerUnitMoved = 3, Size = (0.08f, 0.18f), Speed = (0.2f, 0.7f), Gravity = -2, Lifetime = 0.45f })
        .Sorted(0);

    /// <summary>
    /// Swell starts at a quarter of the given width and grows fourfold: this glow goes from 0.3 to
    /// 1.2.
    /// </summary>
    static Node Pop() => Emitting(
        Swell(Fx.Glow, 1.2f, 0.2f) with { IsAdditive = true }, Swell(Fx.Ring, 0.95f, 0.35f) with { IsAdditive = true },
        Spray(Fx.Dot, 7, 0.14f, 5), Spray(Fx.Spark, 3, 0.4f, 3.6f) with { IsAdditive = true });

    static Node Knock() => Emitting(Swell(Fx.Ring, 0.85f, 0.3f), Spray(Fx.Bubble, 5, 0.18f, 1.8f) with { Gravity = -4 });

    /// <summary>
    /// Half of Spray's usual drag lets the shards carry further, and the longer lifetime gives
    /// gravity time to bend their paths.
    /// </summary>
    static Node Shards() => Emitting(
        Swell(Fx.Ring, 0.9f, 0.3f, Frosty),
        Spray(Fx.Shard, 9, 0.2f, 3.2f, Frosty, Icy) with { Gravity = 7, Drag = 2, Lifetime = (0.6f, 1), EndScale = 0.8f });

    static Node Frost() => Emitting(
        Swell(Fx.Glow, 3, 0.5f, Icy), Swell(Fx.Ring, 2, 0.5f, Frosty),
        Spray(Fx.Smoke, 8, 0.6f, 2.6f, Frosty) with { EndScale = 1.4f, FadeOut = 1 }, Spray(Fx.Spark, 14, 0.34f, 4.5f));

    static Node Splinters() => Emitting(
        Spray(Fx.Smoke, 4, 0.5f, 1.2f, 0xf0d2a0) with { EndScale = 1.3f, FadeOut = 1 },
        Spray("spin/splinter", 8, 0.32f, 4) with { Gravity = 8, Drag = 2, Lifetime = (0.6f, 0.9f), EndScale = 0.9f });

    static Node Blast() => Emitting(
        Spray(Fx.Smoke, 3, 0.6f, 1.6f, 0x4a4668) with { EndScale = 1.5f, FadeOut = 1 },
        Swell("spin/blast", 1.25f, 0.35f) with { Rotation = (0, 360), FadeOut = 0.4f }, Spray(Fx.Spark, 6, 0.3f, 5, Flame, Ember));

    static Node Doom()
    {
        // The shake belongs to building the node, so calling this builder jolts the camera even if
        // the result isn't shown.
        Camera.Shake(0.12f, 0.45f);
        return Emitting(
            Spray(Fx.Smoke, 12, 1, 4, 0x2a0f38, 0x5a1a52) with { EndScale = 1.6f, Lifetime = (0.7f, 0.95f), FadeOut = 0.8f },
            Swell(Fx.Ring, 4, 0.6f, Danger), Swell("spin/blast", 2.4f, 0.45f), Spray(Fx.Spark, 14, 0.4f, 8, Danger, Ember),
            Swell("spin/skull", 1.5f, 0.95f) with { Gravity = -1.2f, FadeOut = 0.3f });
    }

    // Its debris flies to the right, away from a wall on the left.
    static Node Crash()
    {
        Camera.Shake(0.1f, 0.4f);
        // The ring repeats: one at once, then 2.5 a second for 2 seconds, about five more. The
        // streaks set Rotation and Spin to 0 because Spray's random values would turn them away
        // from their line of flight.
        return Emitting(
            Swell(Fx.Ring, 1.8f, 0.7f, Danger) with { PerSecond = 2.5f, Duration = 2 }, Swell("spin/blast", 1.7f, 0.6f),
            Spray(Fx.Streak, 10, 0.8f, 8, Ember, Flame) with { Direction = (-70, 70), FacesDirection = true, Rotation = 0, Spin = 0 },
            Spray(Fx.Star, 7, 0.32f, 5, Ember) with { Direction = (-80, 80), Gravity = 5, Lifetime = (0.7f, 1.2f) });
    }

    /// <summary>
    /// The ring follows the node, so it stays around a ball that moves, while the bubbles are left
    /// behind.
    /// </summary>
    static Node Bud() => Emitting(
        Swell(Fx.Ring, 1.1f, 0.4f) with { FollowsNode = true }, Spray(Fx.Bubble, 6, 0.2f, 2.2f) with { Lifetime = 0.45f });

    static Node Shimmer() => Emitting(
        Swell(Fx.Glow, 1.1f, 0.35f) with { FollowsNode = true },
        Spray(Fx.Spark, 7, 0.26f, 2, Danger, Ember, Icy, 0x8cf060, 0xd98cff) with { Lifetime = 0.55f, FollowsNode = true });

    /// <summary>
    /// Spelt out in full because it shares little with Swell: the swirls overlap, spin and fade in.
    /// The bubbles have a burst of 0 and come only from the rate, 50 a second for 1.6 seconds,
    /// about 80 in all.
    /// </summary>
    static Node Whirlpool() => Emitting(
        new ParticleStyle("spin/swirl")
        {
            Burst = 1, PerSecond = 5, Duration = 1.5f, Size = (3.5f, 6), EndScale = 1.5f, Lifetime = 0.8f, Rotation = (0, 360),
            Spin = (500, 800), FadeIn = 0.3f, FadeOut = 0.6f, Colors = [Color.Hex(Frosty, 0.8f)],
        },
        Spray(Fx.Bubble, 0, 0.3f, 7) with { PerSecond = 50, Duration = 1.6f, Radius = (0.5f, 2), Drag = 1.5f });

    /// <summary>The glow around the next ball while the laser is on.</summary>
    public static Node LaserOn() => Emitting(
        Swell(Fx.Ring, 1.9f, 1, Ember) with { PerSecond = 2 },
        Spray(Fx.Spark, 0, 0.3f, 1.6f, Ember, Frosty) with { PerSecond = 14, Radius = 0.3f }).Sorted(0);

    /// <summary>
    /// The sprite and the emitter share one node, so moving or hiding it affects both.
    /// </summary>
    public static Node LaserSight() =>
        Emitting(Spray(Fx.Spark, 0, 0.28f, 2.4f) with { PerSecond = 24 }).With(new SpriteRenderer("spin/laser_sight"));
}
