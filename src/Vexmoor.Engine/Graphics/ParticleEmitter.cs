using System.Runtime.InteropServices;

namespace Vexmoor.Engine.Graphics;

/// <summary>Emits and draws particles. It begins to play whenever it is enabled, and drops its particles when disabled.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Renderer, ILateUpdatable
{
    const float SwayRate = 2.5f;
    const int MaxParticles = 2000;

    readonly List<Particle> m_Particles = [];
    Sprite? m_Sprite;
    double m_Begins;
    float m_Owed;
    bool m_IsFresh;
    Vector2 m_LastPosition;

    public ParticleStyle Style => style;

    public bool PlaysOnEnable { get; init; } = true;

    /// <summary>Multiplies the size of every particle, living ones included.</summary>
    public float SizeScale { get; set; } = 1;

    /// <summary>Shown in place of the style's sprite.</summary>
    public Sprite Sprite
    {
        get => m_Sprite ??= Sprite.Get(style.Sprite);
        set => m_Sprite = value;
    }

    public bool IsEmitting { get; private set; }

    public bool IsAlive => IsEmitting || m_Particles.Count > 0;

    public int Count => m_Particles.Count;

    /// <summary>Begins emitting, unless it already is. The first particles come at the end of the frame, wherever the node is by then.</summary>
    public void Play()
    {
        if (!IsEmitting)
            (IsEmitting, m_IsFresh, m_Begins, m_Owed) = (true, true, Time.Now + style.Delay, 0);
    }

    /// <summary>Emits no more; living particles fade as usual unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            m_Particles.Clear();
    }

    public void LateUpdate()
    {
        m_Particles.RemoveAll(static particle => Time.Now >= particle.Born + particle.Lifetime);
        if (!IsEmitting || Time.Now < m_Begins)
            return;

        var position = Node.Position;
        if (m_IsFresh)
        {
            (m_IsFresh, m_LastPosition) = (false, position);
            for (int i = 0; i < style.Burst; i++)
                Emit(position, age: 0);
            for (int i = 0; style.Prewarm && i < style.PerSecond * style.Lifetime.Max; i++)
                Emit(position, age: i / style.PerSecond);
        }

        m_Owed += style.PerSecond * Time.Delta + style.PerUnitMoved * Vector2.Distance(position, m_LastPosition);
        int due = (int)MathF.Min(m_Owed, MaxParticles);
        for (int i = 1; i <= due; i++)
            Emit(Vector2.Lerp(m_LastPosition, position, (float)i / due), age: 0);
        (m_Owed, m_LastPosition) = (m_Owed % 1, position);
        IsEmitting = style.PerSecond + style.PerUnitMoved > 0 && Time.Now - m_Begins < style.Duration;
    }

    protected override void Awake()
    {
        IsAdditive |= style.IsAdditive;
        _ = Sprite;
        m_Particles.EnsureCapacity((int)MathF.Min(style.Burst + MathF.Ceiling(style.PerSecond * style.Lifetime.Max) + 1, MaxParticles));
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    // A particle's whole flight follows from its birth, so nothing is computed for those that are never drawn.
    protected internal override void Draw(Painter painter)
    {
        var origin = style.FollowsNode ? Node.Position : default;
        var area = Rect.Around(default, Sprite.Size / Sprite.Size.X);
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_Particles))
        {
            float age = (float)(Time.Now - particle.Born), life = age / particle.Lifetime;
            float travel = style.Drag > 0 ? (1 - MathF.Exp(-style.Drag * age)) / style.Drag : age;
            float fall = style.Gravity * (style.Drag > 0 ? (age - travel) / style.Drag : age * age / 2);
            float sway = style.Sway * (MathF.Sin(age * SwayRate + particle.Phase) - MathF.Sin(particle.Phase));
            var position = origin + particle.Position + particle.Velocity * travel + new Vector2(sway, -fall);
            float size = particle.Size * SizeScale * float.Lerp(1, style.EndScale, style.ScaleEase.At(life));
            var right = Maths.Direction(particle.Rotation + particle.Spin * age) * size;
            float alpha = float.MinNumber(1, float.MinNumber(life / style.FadeIn, (1 - life) / style.FadeOut));
            painter.Use(new Matrix3x2(right.X, right.Y, -right.Y, right.X, position.X, position.Y));
            painter.Sprite(Sprite, area, particle.Color.WithAlpha(particle.Color.A * alpha));
        }
    }

    void Emit(Vector2 position, float age)
    {
        if (m_Particles.Count >= MaxParticles)
            return;

        var random = PerRun.Get<Chance>();
        float angle = Node.Rotation + style.Direction.Draw(random);
        var direction = Maths.Direction(angle);
        var offset = style.Area * new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) + direction * style.Radius.Draw(random);
        m_Particles.Add(new Particle(Time.Now - age, style.Lifetime.Draw(random), (style.FollowsNode ? default : position) + offset,
            direction * style.Speed.Draw(random), style.Size.Draw(random), style.Rotation.Draw(random) + (style.FacesDirection ? angle : 0),
            style.Spin.Draw(random), random.Range(0, MathF.Tau), random.Pick(style.Colors)));
    }

    readonly record struct Particle(
        double Born, float Lifetime, Vector2 Position, Vector2 Velocity, float Size, float Rotation, float Spin, float Phase, Color Color);

    // Particles draw from numbers of their own, so that changing an effect never changes a seeded game.
    sealed class Chance() : Random(Runtime.Platform.Seed);
}
