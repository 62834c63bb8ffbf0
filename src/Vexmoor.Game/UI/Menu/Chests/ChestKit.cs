namespace Vexmoor.UI.Menu.Chests;

/// <summary>The parts and the moves that all chests share.</summary>
public static class ChestKit
{
    public const int AdMultiplier = 2;

    const float WobbleRest = 1;

    static readonly (float Degrees, float Seconds)[] s_Wobble = [(6.7f, 0.15f), (-6.7f, 0.35f), (3, 0.25f), (0, 0.25f)];

    /// <summary>A window on the sea floor, for a chest to stand in.</summary>
    public static Node Showcase(params IEnumerable<Node?> children) => Kit.Picture("chests/showcase").Containing(children);

    /// <summary>The light that pours from an open chest.</summary>
    public static Node Light(string name, float size) =>
        new Node(name).Containing(Kit.Rays(size), Kit.Glow(size * 0.9f, Palette.Gold), Kit.Sparkles(size * 0.6f, size * 0.6f)).PoppingIn();

    /// <summary>The choice between doubling a prize for an ad and taking it as it is.</summary>
    public static Node Offer() => Kit.Column(gap: 8,
        Kit.AdButton("ButtonAD", "chest.double", 620),
        Kit.TextButton("ButtonCollect", "chest.collect", Tone.Go, 480, 140)).Named("Offer");

    /// <summary>Rocks the node now and then, until its tweens are killed.</summary>
    public static Tween Wobble(this Node node)
    {
        var wobble = Tween.Sequence(node);
        float from = 0;
        foreach (var (degrees, seconds) in s_Wobble)
        {
            wobble.Append(Tween.Between(node, from, degrees, seconds, angle => node.LocalRotation = angle, Ease.InOutSine));
            from = degrees;
        }
        return wobble.Pause(WobbleRest).Loop().InRealTime();
    }

    /// <summary>Poses a closed chest that is about to burst open: it rattles ever harder as the progress goes from 0 to 1.</summary>
    public static void Rattle(this Node chest, float progress)
    {
        const float Shakes = 4, Degrees = 11, Swell = 0.1f;
        chest.Rotated(Degrees * progress * MathF.Sin(progress * Shakes * MathF.Tau)).Scaled(1 + Swell * progress, 1 - Swell * progress);
    }
}
