/*
 * Plays a looping demonstration of the time bomb above its explanation. A single clock,
 * m_PassedTime, drives everything: OnUpdate advances it and derives the fuse, the bomb and the
 * explosion from it, so no other state has to be kept in step.
 */
namespace Vexmoor.UI.Level.Popups;

/// <summary>Explains the time bomb with one that swells, goes off and comes back, again and again.</summary>
public sealed class Form_004_guide_timebomb : NoticePopup
{
    const float FuseSeconds = 2, GoneSeconds = 4, Swell = 0.5f;

    static readonly ParticleStyle s_Explosion = new(Fx.Smoke)
    {
        Burst = 18,
        Speed = (1, 3.5f),
        Drag = 3,
        Size = (0.5f, 0.9f),
        Colors = [Palette.Gold, Palette.Red, Palette.Sunlight],
    };

    Node m_Bomb = null!, m_Explosion = null!;
    Image m_Fuse = null!;
    float m_PassedTime;

    public static Node Build() => Notice("guide.timebomb.title", Porthole(
            new Node("ImageProgress").With(new Image("popups/countdown") { FillMode = FillMode.Radial }),
            Kit.Icon(Icons.Bomb, 170).Named("ImageBomb"),
            new Node("Explosion").With(new ParticleEmitter(s_Explosion))),
        Kit.Paragraph("guide.timebomb"));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        (m_Bomb, m_Explosion, m_Fuse) = (Bind("ImageBomb"), Bind("Explosion"), Bind<Image>("ImageProgress"));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_PassedTime = 0;
        // Poses the picture for time 0 at once, so a reopened popup doesn't show where the last
        // one stopped.
        OnUpdate(0, 0);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // The remainder wraps the clock every 2 + 4 = 6 s and keeps any overshoot.
        m_PassedTime = (m_PassedTime + elapseSeconds) % (FuseSeconds + GoneSeconds);
        m_Fuse.Fill = Maths.Clamp01(m_PassedTime / FuseSeconds);
        m_Explosion.Active = m_PassedTime >= FuseSeconds;
        m_Bomb.Active = !m_Explosion.Active;
        // The bomb peaks halfway through the fuse and is back to normal when it goes off: scale
        // 1.25 at 0.5 s, 1.5 at 1 s, 1 at 2 s.
        m_Bomb.Scaled(1 + Swell * (1 - MathF.Abs(2 * m_Fuse.Fill - 1)));
    }
}
