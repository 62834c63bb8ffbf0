/*
 * Defines the two effects that Form_104_mj_main plays for an earned star, under the names by which
 * it asks the effect loader for them. RisingStar is shown first and then flown to its slot, where
 * Burst marks the landing.
 */
namespace Vexmoor.UI.Level.Classic;

/// <summary>The effects of a star earned in the classic mode. They are measured in pixels, for use within a form.</summary>
public static class StarEffects
{
    public const string LevelStar = nameof(LevelStar), Starburst = nameof(Starburst);

    /// <summary>What the effect loader registers.</summary>
    public static Dictionary<string, Func<Node>> Templates => new() { [LevelStar] = RisingStar, [Starburst] = Burst };

    /// <summary>
    /// Both effects vary this base through with, which copies it, so a change here alters both.
    /// </summary>
    static ParticleStyle Sparks => new(Fx.Spark)
    {
        Lifetime = (0.3f, 0.55f),
        Size = (0.18f, 0.4f),
        EndScale = 0.3f,
        Spin = (-200, 200),
        Colors = [Palette.Gold, Palette.Sunlight, Color.White],
    };

    static Node RisingStar()
    {
        var body = new Node("Body").Scaled(0).Containing(Kit.Rays(520).Faded(0.7f), Kit.Icon(Icons.Star, 240));
        // The emitter sits on the outer node, which the flight moves, so PerUnitMoved leaves a
        // trail of sparks. The clip poses only the body inside: it reaches full size a third of
        // the way through, then finishes two swings whose 14 degrees fade to nothing.
        return new Node(LevelStar)
            .With(new ParticleEmitter(Sparks with { Burst = 10, PerSecond = 16, PerUnitMoved = 6, Speed = (1, 3), Radius = 0.3f }))
            .Containing(body)
            .With(new Animator(new Clip("Rise", 1.2f, t =>
                body.Scaled(Ease.OutBack.At(t * 3)).Rotated(14 * MathF.Sin(t * 2 * MathF.Tau) * (1 - t)))));
    }

    static Node Burst() => new Node(Starburst)
        .With(new ParticleEmitter(new ParticleStyle(Fx.Ring) { Burst = 1, Size = 0.4f, EndScale = 3.5f, Lifetime = 0.45f, Colors = [Palette.Sunlight] }))
        .With(new ParticleEmitter(Sparks with { Burst = 16, Speed = (2, 5), Drag = 4 }));
}
