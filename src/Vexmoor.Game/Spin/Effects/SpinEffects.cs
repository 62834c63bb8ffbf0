using Vexmoor.Spin.Balls;

namespace Vexmoor.Spin.Effects;

/// <summary>The named effects of the spin mode, and the pieces that they are made of.</summary>
public static partial class SpinEffects
{
    public const string BallCollisionAlert = nameof(BallCollisionAlert), BallTail = nameof(BallTail), BombExplod = nameof(BombExplod);
    public const string CenterBreak = nameof(CenterBreak), ChangeColor = nameof(ChangeColor), Combo = nameof(Combo);
    public const string HitBallNoCombo = nameof(HitBallNoCombo), HitBomb = nameof(HitBomb), HitWall = nameof(HitWall);
    public const string IceBreak = nameof(IceBreak), IcyBombExplode = nameof(IcyBombExplode), Spin = nameof(Spin);
    public const string SplitBall = nameof(SplitBall), StarGlow = nameof(StarGlow), WoodenCrateSmash = nameof(WoodenCrateSmash);

    // Effects lie over the balls and under the compliments.
    const int Order = 1;

    /// <summary>What the effect loader registers.</summary>
    public static Dictionary<string, Func<Node>> Templates => new()
    {
        [BallCollisionAlert] = Alert,
        [BallTail] = Tail,
        [BombExplod] = Blast,
        [CenterBreak] = Shatter,
        [ChangeColor] = Shimmer,
        [Combo] = Pop,
        [HitBallNoCombo] = Knock,
        [HitBomb] = Doom,
        [HitWall] = Crash,
        [IceBreak] = Shards,
        [IcyBombExplode] = Frost,
        [Spin] = Whirlpool,
        [SplitBall] = Bud,
        [StarGlow] = Radiance,
        [WoodenCrateSmash] = Splinters,
        [GameConstants.Compliment1Effect] = Compliments.Mild,
        [GameConstants.Compliment2Effect] = Compliments.Warm,
        [GameConstants.Compliment3Effect] = Compliments.Highest,
    };

    /// <summary>A named effect, fitted to the screen's shape.</summary>
    public static Node Create(string name)
    {
        var effect = EffectLoadMgr.CreateEffect(name)!;
        EffectLoadMgr.ScaleEffectAccordingToScreenRatio(effect);
        return effect;
    }

    /// <summary>A ball's colour, lightened so that it shines against the water.</summary>
    public static Color GlowOf(int color) => color == 0 ? Color.White : Color.Lerp(SpinBubble.GetBallColor(color), Color.White, 0.35f);

    static Node Emitting(params ReadOnlySpan<ParticleStyle> styles)
    {
        var node = new Node("Effect").Sorted(Order);
        foreach (var style in styles)
            node.Add(new ParticleEmitter(style));
        return node;
    }

    /// <summary>One picture that swells to a width and fades.</summary>
    static ParticleStyle Swell(string sprite, float width, float seconds, int rgb = 0xffffff) => new(sprite)
    {
        Burst = 1, Size = width / 4, EndScale = 4, ScaleEase = Ease.OutCubic, Lifetime = seconds, FadeOut = 0.7f,
        Colors = [Color.Hex(rgb)],
    };

    /// <summary>Bits that are thrown in all directions and slowed by the water.</summary>
    static ParticleStyle Spray(string sprite, int count, float size, float speed, params int[] rgbs) => new(sprite)
    {
        Burst = count, Size = (size * 0.6f, size), Speed = (speed * 0.4f, speed), Drag = 4, Lifetime = (0.4f, 0.75f), EndScale = 0.4f,
        Rotation = (0, 360), Spin = (-240, 240), Colors = rgbs.Length > 0 ? [.. rgbs.Select(rgb => Color.Hex(rgb))] : [Color.White],
    };
}
