/*
 * Builds the ghost's figure from sprite parts and animates it with looping clips. Each clip turns
 * its progress or a wave into arguments for Pose, which alone places the body, arms and mouth.
 * MoveUp and RunWinAction pick the clips by name, and Cheer starts the last one.
 */
using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Specials;

namespace Vexmoor.Classic.Ghosts;

public sealed partial class Ghost
{
    const string Floating = "idle", Flying = "flying", Cheering = "win";
    const float FigureScale = 0.62f;

    Animator m_Animator = null!;
    Node m_Figure = null!, m_Eyes = null!, m_Mouth = null!;
    Limbs m_Arms;

    protected override void Awake()
    {
        Node.Sorted(DrawOrder.HigherThanBubbles).Emit(Bursts.Trail(12, Color.White, Bursts.Aqua)).Containing(
            Rig.Joint().Scaled(FigureScale).Keep(out m_Figure).Containing(
                new Node("Aura").Scaled(2.3f).With(new SpriteRenderer(Fx.Glow) { Color = Bursts.Aqua.WithAlpha(0.6f), IsAdditive = true }),
                Rig.Pair("creatures/GhostArm", 46, -16, out m_Arms),
                Rig.Part("creatures/GhostBody"),
                Rig.Part("creatures/GhostEyes", 0, 14).Keep(out m_Eyes),
                Rig.Part("creatures/GhostMouth", 0, -16).Keep(out m_Mouth)));
        // The animator comes after the parts, because its clips pose them through the fields kept
        // above.
        m_Animator = Node.Add(new Animator(
            new Clip(Floating, 1, _ => Bob(Rig.Wave(0.5f))) { Loops = true },
            new Clip(Flying, 1, _ => Pose(0, -0.07f + 0.04f * Rig.Wave(3), 45 + 15 * Rig.Wave(3), 1)) { Loops = true },
            new Clip(Cheering, 0.5f, t => Hop(Rig.Hump(t))) { Loops = true }));
    }

    void Bob(float swing) => Pose(0.035f * swing, -0.03f * swing, -15 + 14 * swing, mouthScale: 0.7f);

    /// <summary>
    /// On the ground (height 0) the squash is 0.12 with the arms at 0; at the top (height 1) it is
    /// -0.10, with lift 0.25 and arms at 70.
    /// </summary>
    void Hop(float height) => Pose(0.25f * height, 0.12f - 0.22f * height, 70 * height, mouthScale: 1.25f);

    void Pose(float lift, float squash, float armDegrees, float mouthScale)
    {
        m_Figure.At(0, lift).Flex = Rig.Squash(squash);
        m_Arms.Raise(armDegrees);
        m_Mouth.Scaled(mouthScale);
        // The animator is still null until Awake has added it; a pose struck before then counts as
        // not cheering.
        if (m_Animator?.State != Cheering)
            m_Eyes.Blink(phase: 0);
    }

    void Cheer()
    {
        GameEntry.Sound.PlaySound(Constant.Sound.GhostMoan, pitch: 1.5f);
        m_Animator.Play(Cheering);
        // Pose stops blinking the eyes during the cheer, so they are set back to full size here.
        m_Eyes.Flex = Vector2.One;
        m_Eyes.Draw("creatures/GhostEyesHappy");
        m_Figure.ScaleTo(2 * FigureScale, 0.5f, Ease.OutBack);
        Node.Emit(Bursts.Shockwave(Color.White, 3),
            Bursts.Sparks(24, 6, Bursts.Gold, Color.White, Bursts.Aqua) with { Sprite = Fx.Star, PerSecond = 14 });
    }
}
