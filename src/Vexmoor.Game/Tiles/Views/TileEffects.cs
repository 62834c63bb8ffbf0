/*
 * Turns fixed particle styles into nodes for the boards: a one-burst sparkle for a merge and an
 * explosion of five layers. The factory methods build new emitters on each call, while the pool
 * builds its sparkles once, up front, and from then on only moves, replays or stops them. The
 * emitters share the static styles, so a change to a style shows in each effect made from it.
 */
namespace Vexmoor.Tiles.Views;

/// <summary>The particle effects of the tile boards.</summary>
public static class TileEffects
{
    /// <summary>
    /// Outlasts the longest lifetime set in s_Explosion, the 1.1 seconds of the first smoke.
    /// </summary>
    public const float ExplosionSeconds = 1.2f;

    /// <summary>
    /// Static fields are set in the order they are written, so the colours must stay above the
    /// styles that use them, and s_Sparkle above s_Explosion, which copies it.
    /// </summary>
    static readonly Color[] s_Golds = [Color.Hex(0xfff3a6), Color.Hex(0xffd84a), Color.White];
    static readonly Color[] s_Flames = [Color.Hex(0xffe25a), Color.Hex(0xff9416), Color.Hex(0xff5a2f)];

    static readonly ParticleStyle s_Sparkle = new(Fx.Star)
    {
        Burst = 14, Speed = (1.5f, 4), Drag = 4, Gravity = 2, Size = (0.14f, 0.3f), EndScale = 0.3f, Spin = (-240, 240), Colors = s_Golds,
    };

    static readonly ParticleStyle[] s_Explosion =
    [
        new(Fx.Smoke)
        {
            Burst = 10, Lifetime = (0.7f, 1.1f), Speed = (1, 3), Drag = 3, Gravity = -1.5f, Size = (0.6f, 0.9f), EndScale = 1.8f,
            Rotation = (0, 360), FadeOut = 0.7f, Colors = [Color.Hex(0x4a4680, 0.8f), Color.Hex(0x7a76a8, 0.7f)],
        },
        new(Fx.Smoke)
        {
            Burst = 12, Lifetime = (0.3f, 0.55f), Speed = (1, 4), Drag = 5, Size = (0.5f, 0.8f), EndScale = 1.5f, Rotation = (0, 360),
            Colors = s_Flames,
        },
        new(Fx.Glow) { Burst = 1, Lifetime = 0.35f, Size = 1.6f, EndScale = 2.2f, FadeOut = 0.9f, IsAdditive = true, Colors = s_Golds },
        new(Fx.Ring) { Burst = 1, Lifetime = 0.45f, Size = 0.5f, EndScale = 6, FadeOut = 0.8f, Colors = s_Golds },
        s_Sparkle with { Sprite = Fx.Spark, Burst = 22, Speed = (4, 9), Size = (0.2f, 0.4f), Colors = s_Flames },
    ];

    /// <summary>A burst of stars; it plays at once unless it is for a pool.</summary>
    public static ParticleEmitter Sparkle(Node parent, bool playsAtOnce = true) =>
        new Node("MergeEffect", parent).Sorted(2).Add(new ParticleEmitter(s_Sparkle) { PlaysOnEnable = playsAtOnce });

    public static Node Explosion(Node parent)
    {
        var explosion = new Node("Explosion", parent);
        foreach (var style in s_Explosion)
            explosion.Add(new ParticleEmitter(style));
        return explosion;
    }
}

/// <summary>A few merge effects that are played in turn.</summary>
public sealed class MergeEffectPool(Node parent)
{
    const int Size = 4;

    readonly ParticleEmitter[] m_MergeEffects = [.. Enumerable.Range(0, Size).Select(_ => TileEffects.Sparkle(parent, playsAtOnce: false))];
    int m_MergeEffectIndex;

    public void Play(Vector2 worldPosition)
    {
        // Steps on before playing, so the first call uses index 1 and the turn runs 1, 2, 3, 0. A
        // fifth merge takes over the emitter of the first and moves it, even if that burst is not
        // over.
        m_MergeEffectIndex = (m_MergeEffectIndex + 1) % Size;
        m_MergeEffects[m_MergeEffectIndex].Node.Position = worldPosition;
        m_MergeEffects[m_MergeEffectIndex].Play();
    }

    public void Clear()
    {
        foreach (var effect in m_MergeEffects)
            effect.Stop(clear: true);
    }
}
