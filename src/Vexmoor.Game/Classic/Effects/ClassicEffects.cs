/*
 * Builds node trees that carry particle emitters, each call making a new tree with its styles
 * filled in. Splash, Smoke, Firework and IceBreak go through OneShot, which puts one emitter per
 * style on a single node and adds a trigger set to return it to its pool. EnergySpark and
 * WinExpEffect are put together by hand, with emitters on child nodes and no such trigger. Effects
 * that take a bubble colour get their tints from ColorManager.
 */
using Vexmoor.Classic.Field;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Effects;

/// <summary>The templates of the field's and the launcher's particle effects.</summary>
public static class ClassicEffects
{
    static readonly Color s_Foam = Color.Hex(0xc9f6ff), s_Gold = Color.Hex(0xffd84a);

    /// <summary>Bubbles that boil up from below the screen where a fallen bubble has gone.</summary>
    public static Node Splash() => OneShot("Splash", new ParticleStyle(Fx.Bubble)
    {
        Burst = 5, Lifetime = (0.7f, 1.1f), Direction = (70, 110), Speed = (3, 7), Drag = 2.2f, Gravity = -1,
        Sway = 0.1f, Size = (0.14f, 0.34f),
    });

    /// <summary>
    /// The smoke mixes two tints: the bubble's colour taken 40 percent towards white, and the foam
    /// that IceBreak uses too. Its gravity is below zero, against 9 for the ice shards, so it
    /// drifts up instead of falling.
    /// </summary>
    public static Node Smoke(BubbleColor color) => OneShot("Smoke", new ParticleStyle(Fx.Smoke)
    {
        Burst = 9, Lifetime = (0.5f, 0.8f), Speed = (0.4f, 1.6f), Drag = 3, Gravity = -0.8f, Size = (0.45f, 0.7f), EndScale = 1.8f,
        Rotation = (0, 360), Spin = (-70, 70), FadeOut = 0.8f,
        Colors = [Color.Lerp(ColorManager.GetColor(color), Color.White, 0.4f), s_Foam],
    });

    /// <summary>
    /// Three layers start together and end in turn: the glow after 0.4 seconds, the streaks by 0.55
    /// and the sparks by 1.
    /// </summary>
    public static Node Firework(BubbleColor color) => OneShot("Firework",
        new ParticleStyle(Fx.Glow)
        {
            Burst = 1, Lifetime = 0.4f, Size = 1.4f, EndScale = 2.2f, FadeOut = 1, Colors = Shades(color), IsAdditive = true,
        },
        new ParticleStyle(Fx.Streak)
        {
            Burst = 14, Lifetime = (0.35f, 0.55f), Radius = 0.2f, Speed = (4, 6), Drag = 4.5f, Size = 0.7f, EndScale = 0.3f,
            FacesDirection = true, Colors = Shades(color),
        },
        new ParticleStyle(Fx.Spark)
        {
            Burst = 14, Lifetime = (0.6f, 1), Speed = (1.5f, 4.5f), Drag = 3.5f, Gravity = 3, Size = (0.2f, 0.38f), EndScale = 0.2f,
            Spin = (-200, 200), Colors = Shades(color),
        });

    /// <summary>
    /// The flash is over in 0.25 seconds, before the first shard can end at 0.45.
    /// </summary>
    public static Node IceBreak() => OneShot("IceBreak",
        new ParticleStyle(Fx.Glow) { Burst = 1, Lifetime = 0.25f, Size = 1, EndScale = 1.6f, FadeOut = 1, Colors = [s_Foam] },
        new ParticleStyle(Fx.Shard)
        {
            Burst = 10, Lifetime = (0.45f, 0.8f), Radius = (0.05f, 0.25f), Speed = (1.2f, 3), Gravity = 9, Size = (0.12f, 0.26f),
            Rotation = (0, 360), Spin = (-500, 500), Colors = [Color.White, s_Foam, Color.Hex(0x8fdcff)],
        });

    /// <summary>The spark that carries a fallen bubble's energy to the gauge, over the HUD.</summary>
    public static Node EnergySpark() => new Node("EnergySpark").Sorted(SortLayer.Overlay).Containing(
        new Node("Trail").With(new ParticleEmitter(new ParticleStyle(Fx.Glow)
        {
            PerUnitMoved = 9, Lifetime = 0.22f, Size = 0.28f, EndScale = 0.2f, FadeOut = 1, Colors = [s_Gold], IsAdditive = true,
        })),
        new Node("Glow").Scaled(0.5f).With(new SpriteRenderer(Fx.Glow) { Color = s_Gold }),
        new Node("Spark").Scaled(0.65f).With(new SpriteRenderer(Fx.Spark)));

    /// <summary>Confetti from both lower corners and stars from the middle, over in a second and a half.</summary>
    public static Node WinExpEffect()
    {
        // Both corners share this style, so a change shows on both sides. Its longest lifetime,
        // 1.45 seconds, is also the longest of the whole effect and sets when it is over.
        var confetti = new ParticleStyle(Fx.Confetti)
        {
            Burst = 60, Lifetime = (1.1f, 1.45f), Direction = (-22, 22), Speed = (6, 24), Drag = 2.4f, Gravity = 6, Sway = 0.15f,
            Size = (0.12f, 0.2f), Rotation = (0, 360), Spin = (-600, 600), FadeOut = 0.2f,
            Colors = [s_Gold, Color.Hex(0xff7d8f), Color.Hex(0xa6f04e), Color.Hex(0x5fd4ff), Color.Hex(0xd98cff), Color.White],
        };
        // The turns of 68 and 112 degrees lie 22 to either side of 90, so the one fan of -22 to 22
        // is thrown in mirror image, from upright to 44 degrees inwards.
        return new Node("WinExpEffect").Sorted(DrawOrder.Effect).Containing(
            new Node("Left").At(-2.8f, -3).Rotated(68).With(new ParticleEmitter(confetti)),
            new Node("Right").At(2.8f, -3).Rotated(112).With(new ParticleEmitter(confetti)),
            new Node("Middle").At(0, 1)
                .With(new ParticleEmitter(new ParticleStyle(Fx.Rays)
                {
                    Burst = 1, Lifetime = 1.4f, Size = 3, EndScale = 3, Spin = 40, FadeIn = 0.1f, FadeOut = 0.6f,
                    Colors = [s_Gold.WithAlpha(0.55f)], IsAdditive = true,
                }))
                .With(new ParticleEmitter(new ParticleStyle(Fx.Star)
                {
                    Burst = 26, Lifetime = (0.9f, 1.4f), Speed = (2, 9), Drag = 2.5f, Gravity = 3, Size = (0.25f, 0.6f), EndScale = 0.4f,
                    Spin = (-260, 260), Colors = [s_Gold, Color.Hex(0xfff3a6)],
                })));
    }

    /// <summary>
    /// The second shade is 55 percent of the way to white; Firework gives both to each of its
    /// layers.
    /// </summary>
    static Color[] Shades(BubbleColor color) =>
        [ColorManager.GetParticleColor(color), Color.Lerp(ColorManager.GetParticleColor(color), Color.White, 0.55f)];

    static Node OneShot(string name, params ReadOnlySpan<ParticleStyle> styles)
    {
        var node = new Node(name);
        foreach (var style in styles)
            node.Add(new ParticleEmitter(style));
        return node.With(new ParticleDeadTrigger { ReturnsToPool = true });
    }
}
