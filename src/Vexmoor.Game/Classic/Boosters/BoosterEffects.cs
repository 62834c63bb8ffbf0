/*
 * Builds the nodes for booster effects out of particle bursts, sprites and small animations. The
 * two beams start with no width and show only once Stretch has drawn them out to a world point,
 * while the other effects play by themselves for the time given to Lasting. Delays and lifetimes
 * are computed from the shared duration constants, so a changed constant moves the bursts that
 * depend on it.
 */
using Vexmoor.Classic.Specials;

namespace Vexmoor.Classic.Boosters;

/// <summary>What shows around a booster as it appears, flies and strikes.</summary>
public static class BoosterEffects
{
    public const string Summons = "MagicItemSummons";

    const float RocketSeconds = 0.55f, RocketRange = 12;
    const float RainbowSeconds = 0.7f, LightningSeconds = 0.65f;

    public static Node Summoning() => new Node(Summons).Lasting(1.4f).Emit(
        Bursts.Gathering(0.9f, 0.45f, Bursts.Gold, Color.White),
        Bursts.Flash(Bursts.Gold, 1.2f, 0.9f) with { FadeIn = 0.6f, FadeOut = 0.4f },
        Bursts.Shockwave(Color.White, 1.6f) with { Delay = 0.6f });

    public static Node RainbowBeam() => new Node("RainbowBeam").Scaled(0, 1).With(new SpriteRenderer("specials/RainbowBeam"));

    public static Node LightningBeam() => Arc().Scaled(0, 1);

    /// <summary>Draws a beam from its own place to a world point.</summary>
    public static void Stretch(Node beam, Vector2 to)
    {
        // Taken into the parent's space first, because the beam's position, angle and scale are
        // relative to its parent; the beam must therefore have one.
        var span = beam.Parent!.ToLocal(to) - beam.LocalPosition;
        // The scale is the wanted length over the sprite's own width: a span of 6 with a sprite 2
        // wide gives 3.
        beam.Rotated(span.Angle()).Scaled(span.Length() / beam.Require<SpriteRenderer>().Sprite!.WorldSize.X, 1);
    }

    /// <summary>
    /// The figure climbs the node's own Y axis, so turning the node aims the flight. The node lasts
    /// 0.55 + 0.7 = 1.25 seconds, which leaves the puffs time after the flight.
    /// </summary>
    public static Node RocketFlight() => new Node("RocketFlight").Lasting(RocketSeconds + 0.7f)
        .Emit(Bursts.Flash(Bursts.Gold, 2), Bursts.Puffs(10, 3, Color.White) with { Direction = (180, 360) })
        .Containing(RocketFigure.Create().Keep(out var rocket))
        .With(new Animator(new Clip("Flight", RocketSeconds, t => rocket.At(0, t * RocketRange))));

    public static Node RainbowBlast() => new Node("RainbowBlast").Lasting(RainbowSeconds + 1.1f).Emit(
        Bursts.Flash(Color.White, 2, 1.1f) with { Sprite = Fx.Rays, EndScale = 2.8f, Spin = 120, FadeIn = 0.2f },
        Bursts.Shockwave(Color.White, 2.2f, 0.6f) with { Sprite = "specials/RainbowRing" },
        Bursts.Shockwave(Color.White, 3.2f, 0.6f) with { Sprite = "specials/RainbowRing", Delay = RainbowSeconds },
        Bursts.Flash(Color.White, 3) with { Delay = RainbowSeconds },
        Bursts.Sparks(30, 8, Bursts.Spectrum) with { Sprite = Fx.Star, Delay = RainbowSeconds });

    public static Node LightningBlast()
    {
        // The arcs have a node of their own so that the fade takes them alone and not the sparks.
        // InQuart keeps them bright for long: halfway through, only 0.5^4, about 6%, of the fade
        // is done.
        var arcs = new Node("Arcs").Containing(Arc().Scaled(1.9f, 1), Arc().Scaled(-1.9f, 1));
        arcs.FadeTo(0, LightningSeconds, Ease.InQuart);
        return new Node("LightningBlast").Lasting(LightningSeconds + 0.8f).Containing(arcs).Emit(
            Bursts.Flash(Bursts.Aqua, 3),
            Bursts.Sparks(0, 2, Bursts.Aqua, Bursts.Gold) with { PerSecond = 110, Duration = LightningSeconds, Area = new(11, 0.3f) });
    }

    // Mirroring the one drawing every few frames is enough to make it crackle.
    static Node Arc() => new Node("Arc").With(new SpriteRenderer("specials/LightningArc")).Keep(out var arc)
        .With(new Animator(new Clip("Crackle", 0.12f, t => arc.Flex = new Vector2(1, t < 0.5f ? 1 : -0.8f)) { Loops = true }));
}
