/*
 * Shows a tutorial chosen by level id in ShowPlayGuide: a hand that sweeps the aim, or a pointer
 * at the launcher's bubble changer. HideGuides clears both kinds through StopShootGuide, whichever
 * was shown. The sweep runs as a routine kept in m_Sweep so that it can be stopped.
 */
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.UI.Level.Classic;

public sealed partial class Form_104_mj_main
{
    const int BounceGuide = 2, SwitchGuide = 3;
    const float StraightUp = 90, SweepLeft = 130, SweepRight = 45, SweepSpeed = 45;
    const float HandDistance = 2;

    Routine? m_Sweep;

    protected override bool ShowPlayGuide(int levelId)
    {
        if (levelId is FirstLevel or BounceGuide)
            ShowShootGuide(levelId);
        else if (levelId == SwitchGuide)
            ShowSwitchGuide();
        else
            return false;
        return true;
    }

    protected override void HideGuides()
    {
        base.HideGuides();
        StopShootGuide();
    }

    void ShowShootGuide(int levelId)
    {
        Controller.isGuide = Bind("FirstHand").Active = Bind("GuideFirstPlay").Active = true;
        // The key ends in the level id, such as "guide.shoot_2", so each level with this guide
        // needs its own text.
        Bind<Label>("Text_guide_fire").Text = GameEntry.Language.GetString($"guide.shoot_{levelId}");
        m_Sweep = Run(CoSweep(swingsBack: levelId == FirstLevel));
    }

    /// <summary>Aims for the player: to and fro, or again and again from straight up towards the right wall.</summary>
    IEnumerator<Wait> CoSweep(bool swingsBack)
    {
        var hand = Bind("FirstHand");
        float angle = StraightUp, speed = swingsBack ? SweepSpeed : -SweepSpeed;
        while (true)
        {
            var direction = Maths.Direction(angle);
            Controller.shooter.RefreshShootPathForGuide(direction);
            hand.Position = Controller.shooter.Node.Position + direction * HandDistance;
            yield return Wait.NextFrame;

            angle += speed * Time.Delta;
            // Speed is set by sign rather than negated, so overshooting a limit can't make it flip
            // back and forth. Swinging, the angle climbs from 90 to 130, then runs between 45 and
            // 130; otherwise it falls from 90 to 45 in a second and jumps back to 90.
            if (angle >= SweepLeft)
                speed = -SweepSpeed;
            else if (angle <= SweepRight)
                (angle, speed) = swingsBack ? (angle, SweepSpeed) : (StraightUp, speed);
        }
    }

    void StopShootGuide()
    {
        // The sweep redraws the path each frame, so it must stop before the path is hidden.
        m_Sweep?.Stop();
        Controller.isGuide = Bind("FirstHand").Active = Bind("GuideFirstPlay").Active = false;
        Controller.shooter.HideNormalPoint();
        HideSwitchGuide();
    }

    void ShowSwitchGuide()
    {
        var guide = Bind("GuideSwitchBubble");
        (guide.Active, guide.Position) = (true, Controller.shooter.bubbleChanger.Position);
        Controller.shooter.OnBubbleChangerClicked = () =>
        {
            // Clears this callback first, so a further click can't finish the guide twice.
            HideSwitchGuide();
            FinishGuide(SwitchGuide);
        };
    }

    void HideSwitchGuide() => (Controller.shooter.OnBubbleChangerClicked, Bind("GuideSwitchBubble").Active) = (null, false);
}
