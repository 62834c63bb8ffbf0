/*
 * Draws the aim line as two dotted renderers, a wide glow and narrow dots, plus three particle
 * emitters. Awake creates them all, so SetLineType and ShowPath rely on it having run. ShowPath
 * replaces the points and places the emitters, while SetLineType changes colours alone, so either
 * can be called without the other. The dots march only while the component is enabled, because
 * that is when it is scheduled for updates.
 */
using Vexmoor.Classic.Field;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Launcher;

/// <summary>Draws the aim line: dots that march along the first two legs of the path, with sparkles at its start, bounce and end.</summary>
public sealed class ShooterBehaviour : Component, IUpdateSchedulable
{
    const int ShownPoints = 3;
    const float DotSpacing = 0.3f, DotSpeed = 1.1f;
    const float Lightening = 0.15f;

    static readonly Color s_MagicColor = Color.Hex(0xffd84a);

    static readonly ParticleStyle s_Glow = new(Fx.Glow)
    {
        PerSecond = 7, Lifetime = 0.7f, Size = 1.2f, EndScale = 1.5f, FadeIn = 0.3f, FadeOut = 0.6f, IsAdditive = true, FollowsNode = true,
    };

    static readonly ParticleStyle s_Sparkle = new(Fx.Spark)
    {
        PerSecond = 22, Lifetime = (0.2f, 0.4f), Speed = (0.4f, 1.1f), Size = (0.14f, 0.3f), EndScale = 0.2f, FollowsNode = true,
    };

    LineRenderer m_Base = null!, m_Top = null!;
    ParticleEmitter m_RootParticle = null!, m_CornerParticle = null!, m_TerminalParticle = null!;

    /// <summary>
    /// The colours must keep the order that BubbleColor has from RED on, since SetLineType converts
    /// by offset: Red is 0 and gives RED itself, Blue is 2 and gives the value two after it.
    /// MagicItem is handled apart.
    /// </summary>
    public enum LineType { Red, Yellow, Blue, Pink, Orange, Cyan, Green, MagicItem }

    public IReadOnlyList<Vector2> Points => m_Top.Points;

    /// <summary>
    /// Measures only the legs that ShowPath kept, not the whole path.
    /// </summary>
    public float GetLineLength() => m_Top.Length;

    public void SetLineType(LineType type)
    {
        var tint = type == LineType.MagicItem ? s_MagicColor : ColorManager.GetColor(BubbleColor.RED + (int)type);
        m_Base.Color = m_RootParticle.Color = Color.Lerp(tint, Color.White, Lightening);
        m_CornerParticle.Color = m_TerminalParticle.Color = Color.Lerp(tint, Color.White, 0.6f);
    }

    public void ShowPath(List<Vector2> path)
    {
        // A path of six points is cut to its start, first bounce and next point; a shorter one is
        // shown whole.
        int count = Math.Min(path.Count, ShownPoints);
        m_Base.Points.Clear();
        m_Top.Points.Clear();
        for (int i = 0; i < count; i++)
        {
            m_Base.Points.Add(path[i]);
            m_Top.Points.Add(path[i]);
        }

        // With two points the corner sparkle stops and the terminal one sits at path[1]. With none
        // or one, all three emitters stop.
        PlayAt(m_RootParticle, count > 1 ? path[0] : null);
        PlayAt(m_CornerParticle, count > 2 ? path[1] : null);
        PlayAt(m_TerminalParticle, count > 1 ? path[count - 1] : null);
    }

    /// <summary>
    /// The dots repeat every 0.3, so wrapping there makes no visible jump: 0.29 plus 0.022 becomes
    /// 0.012. Sharing one offset keeps each glow on its dot.
    /// </summary>
    public void ScheduledUpdate() => m_Base.DotOffset = m_Top.DotOffset = (m_Top.DotOffset + DotSpeed * Time.Delta) % DotSpacing;

    protected override void Awake()
    {
        Node.Sorted(DrawOrder.AimLine);
        m_Base = Node.Add(new LineRenderer { Dot = Sprite.Get("classic/AimGlow"), Width = 0.36f, DotSpacing = DotSpacing });
        m_Top = Node.Add(new LineRenderer { Dot = Sprite.Get("classic/AimDot"), Width = 0.115f, DotSpacing = DotSpacing });
        m_RootParticle = CreateEmitter("Root", s_Glow, DrawOrder.TopLine);
        m_CornerParticle = CreateEmitter("Corner", s_Sparkle, DrawOrder.Effect);
        m_TerminalParticle = CreateEmitter("Terminal", s_Sparkle, DrawOrder.Effect);
    }

    protected override void OnEnable() => UpdateManager.ScheduleUpdate(this);

    protected override void OnDisable() => UpdateManager.UnscheduleUpdate(this);

    ParticleEmitter CreateEmitter(string name, ParticleStyle style, int order) =>
        new Node(name, Node).Sorted(order).Add(new ParticleEmitter(style) { PlaysOnEnable = false });

    static void PlayAt(ParticleEmitter emitter, Vector2? position)
    {
        if (position == null)
        {
            emitter.Stop();
            return;
        }
        emitter.Node.Position = position.Value;
        emitter.Play();
    }
}
