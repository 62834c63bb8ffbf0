namespace Vexmoor.Engine.Graphics;

/// <summary>A span of values from which each particle draws its own; written as one number or as a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) pair) => new(pair.Min, pair.Max);

    internal float Draw(Random random) => random.Range(Min, Max);
}

/// <summary>How an emitter's particles are born, move and fade. Lengths are world units, whatever the node's scale.</summary>
public sealed record ParticleStyle(string Sprite)
{
    /// <summary>Particles born at once when the emitter begins to play.</summary>
    public int Burst { get; init; }

    public float PerSecond { get; init; }

    /// <summary>Particles born for each world unit that the node moves, which makes a trail.</summary>
    public float PerUnitMoved { get; init; }

    /// <summary>For how long a steady stream or a trail is emitted.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Seconds between playing and the first particles.</summary>
    public float Delay { get; init; }

    /// <summary>Begins as though a steady stream had been running for a lifetime.</summary>
    public bool Prewarm { get; init; }

    public Spread Lifetime { get; init; } = 0.6f;

    /// <summary>The box around the node in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction a particle is born.</summary>
    public Spread Radius { get; init; }

    /// <summary>Degrees, added to the node's rotation.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; }

    /// <summary>Downward acceleration; negative makes particles rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>How far a particle weaves to either side.</summary>
    public float Sway { get; init; }

    /// <summary>The width at birth.</summary>
    public Spread Size { get; init; } = 0.2f;

    /// <summary>The size at the end of life, as a share of the size at birth.</summary>
    public float EndScale { get; init; } = 1;

    public Ease ScaleEase { get; init; }

    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turns the sprite's right side in the direction in which it was thrown.</summary>
    public bool FacesDirection { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life over which a particle vanishes.</summary>
    public float FadeOut { get; init; } = 0.4f;

    public bool IsAdditive { get; init; }

    /// <summary>Whether living particles move with the node.</summary>
    public bool FollowsNode { get; init; }
}
