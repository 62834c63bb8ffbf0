/*
 * Builds the boss from nested nodes and moves it by clips that set its pose afresh from their
 * progress. BuildFigure must run first, since it fills the node fields that the other methods use.
 * Its clips call Pose, directly or through Reel and Sink, while ShowFace answers a change of state
 * and ShowLife a hit.
 */
using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Specials;

namespace Vexmoor.Classic.Bosses;

public sealed partial class BossBehaviour
{
    const float AttackSeconds = 0.7f, HitSeconds = 0.5f, DeathSeconds = 1.6f, LifeBarSeconds = 0.3f;
    const float FigureScale = 1.04f;

    /// <summary>The head hides the boss's own cells, but the tentacles must not hide a track that runs close by.</summary>
    const int BehindBubbles = DrawOrder.Bubble - DrawOrder.HigherThanBubbles;

    static readonly Color s_Hurt = Color.Hex(0xff8a8a), s_Beaten = Color.Hex(0xb9b4d6), s_Ink = Color.Hex(0xb04cf0);

    readonly Limbs[] m_Tentacles = new Limbs[3];
    Node m_Figure = null!, m_Head = null!, m_Crown = null!, m_Eyes = null!, m_Mouth = null!, m_LifeBar = null!, m_LifeFill = null!;

    Animator BuildFigure()
    {
        // Adding BehindBubbles to this order gives DrawOrder.Bubble - 1, so the tentacles lie just
        // under the bubbles while the head stays above them.
        Node.Sorted(DrawOrder.HigherThanBubbles - 1).Containing(
            Rig.Joint().Scaled(FigureScale).Keep(out m_Figure).Containing(
                Rig.Pair("creatures/BossTentacle", 78, -30, out m_Tentacles[0]).Scaled(0.85f).Sorted(BehindBubbles),
                Rig.Pair("creatures/BossTentacle", 56, -70, out m_Tentacles[1]).Scaled(0.8f).Sorted(BehindBubbles),
                Rig.Pair("creatures/BossTentacle", 20, -100, out m_Tentacles[2]).Scaled(0.68f).Sorted(BehindBubbles),
                Rig.Part("creatures/BossHead", 0, 2).Keep(out m_Head).Containing(
                    Rig.Part("creatures/BossCrown", 14, 92).Scaled(0.8f).Keep(out m_Crown),
                    Rig.Part("creatures/BossEyes", 0, -8).Keep(out m_Eyes),
                    Rig.Part("creatures/BossMouth", 0, -74).Keep(out m_Mouth))),
            Rig.Part("creatures/BossLifeTrack", 0, -108).Scaled(0.7f).Keep(out m_LifeBar).Containing(
                Rig.Part("creatures/BossLifeFill", -102).Keep(out m_LifeFill)));

        // Attacking leads into Conjuring, which loops until OnStateUpdate picks another state;
        // Reeling falls back to Idle, and Dead leads nowhere by itself.
        return new Animator(
            new Clip(Idle, 1, _ => Pose(0.025f * Rig.Wave(0.5f), 0, sway: 9, perSecond: 0.5f)) { Loops = true },
            new Clip(Attacking, AttackSeconds, t => Pose(0.14f * Rig.Hump(2 * t), 55 * t, sway: 12, perSecond: 3)) { Next = Conjuring },
            new Clip(Conjuring, 1, _ => Pose(0.04f * Rig.Wave(3), 40, sway: 20, perSecond: 3)) { Loops = true },
            new Clip(Reeling, HitSeconds, Reel) { Next = Idle },
            new Clip(Dead, DeathSeconds, Sink));
    }

    void Pose(float squash, float armDegrees, float sway, float perSecond)
    {
        m_Head.Flex = Rig.Squash(squash);
        m_Crown.LocalRotation = -10 + 60 * squash;
        if (bossAnimator?.State == Idle)
            m_Eyes.Blink(phase: 0.5f);
        // The pairs rest at 22, 0 and -22 degrees and share the lift unequally: armDegrees of 40
        // adds 40, 20 and about 13.
        for (int pair = 0; pair < m_Tentacles.Length; pair++)
            m_Tentacles[pair].Raise(22 - 22 * pair + armDegrees / (pair + 1) + sway * Rig.Wave(perSecond, 0.3f * pair));
    }

    void Reel(float t)
    {
        Pose(0.2f * Rig.Hump(3 * t) * (1 - t), 50 * Rig.Hump(t), sway: 10, perSecond: 6);
        // Pose resets neither the figure's rotation nor its tint, so both must be back at zero and
        // white when t reaches 1.
        m_Figure.Rotated(9 * Rig.Hump(4 * t) * (1 - t)).Tint = Color.Lerp(s_Hurt, Color.White, t * t);
    }

    void Sink(float t)
    {
        Pose(0.16f * t, -35 * t, sway: 5 * (1 - t), perSecond: 2);
        // This must follow Pose, which also turns the crown. It slides from its built place at
        // (14, 92) to (64, 78), in pixels turned into units.
        m_Crown.Rotated(-10 - 35 * t).At(new Vector2(14 + 50 * t, 92 - 14 * t) / Screen.PixelsPerUnit);
        m_Figure.Rotated(-12 * t).Tint = Color.Lerp(Color.White, s_Beaten, t);
        m_LifeBar.Alpha = 1 - t;
    }

    void ShowFace(string state)
    {
        var (eyes, mouth) = state switch
        {
            Attacking or Conjuring => ("BossEyes", "BossMouthRoar"),
            Reeling => ("BossEyesHit", "BossMouthOuch"),
            Dead => ("BossEyesDead", "BossMouthOuch"),
            _ => ("BossEyes", "BossMouth"),
        };
        // Blinking runs only in Idle, so a blink cut short would leave the eyes squeezed in the
        // next state.
        m_Eyes.Flex = Vector2.One;
        m_Eyes.Draw($"creatures/{eyes}");
        m_Mouth.Draw($"creatures/{mouth}");
        if (state is Attacking or Dead)
            new Node("Ink", Node).Sorted(-1).Lasting(1).Emit(Bursts.Puffs(14, 5, s_Ink), Bursts.Shockwave(s_Ink, 4, AttackSeconds));
    }

    void ShowLife(float share)
    {
        m_LifeFill.KillTweens();
        m_LifeFill.ScaleTo(new Vector2(share, 1), LifeBarSeconds);
        m_LifeBar.Punch(0.15f);
    }
}
