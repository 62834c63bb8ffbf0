/*
 * Runs the tapping hand of the first guide. StartGuideLevelOne turns the guide on, and Update then
 * polls the spin controller to hide the hand, show it again or end the guide. m_IsGuide1 says
 * whether the guide runs, and m_Guide1Step counts its steps, which CoShowInvalidPath also reads.
 */
namespace Vexmoor.Tiles.Pairs;

// The hand that shows a new player where to shoot in the first spin level.
public sealed partial class GameBoard : IUpdatable
{
    const float GuideWaitSeconds = 5;
    const int BelowCentre = -1;

    Node m_GuideHand = null!;
    bool m_IsGuide1;
    int m_Guide1Step;

    public bool IsGuideHandShown => m_GuideHand.Active;

    public void StartGuideLevelOne()
    {
        (m_IsGuide1, m_Guide1Step) = (true, 1);
        ShowGuideOneHandAni(BelowCentre);
    }

    public void GuideLevelOneStep()
    {
        // Expects a started guide, for the hand is shown without a look at m_IsGuide1.
        m_Guide1Step++;
        ShowGuideOneHandAni(BelowCentre);
    }

    public void StopGuideOne()
    {
        if (m_IsGuide1)
            HideGuide1HandAni();
    }

    public IEnumerator<Wait> WaitAndEndGuide()
    {
        yield return Wait.Seconds(GuideWaitSeconds);
        EndGuideOne();
    }

    /// <summary>Hides the hand for good.</summary>
    public void EndGuideOne()
    {
        // Has to come before the flag is cleared, because StopGuideOne hides the hand only while
        // the guide is on.
        StopGuideOne();
        m_IsGuide1 = false;
    }

    public void Update()
    {
        if (m_IsGuide1)
            ListenGuideOne();
    }

    void ListenGuideOne()
    {
        var spin = GameEntry.SpinModeCtrl;
        if (spin.HasFlyingBall())
        {
            HideGuide1HandAni();
        }
        else if (spin.AreAllBallsCleared())
        {
            // The test for a shown hand keeps this from placing and starting it anew at every
            // update.
            if (!spin.IsAttackingGlass() && !IsGuideHandShown)
                ShowGuideOneHandAni(offset: 0);
        }
        else if (spin.IsAttackingGlass())
        {
            EndGuideOne();
        }
    }

    /// <summary>Holds the hand still; it taps again from the start when it is next shown.</summary>
    public void StopAnimation() => SetHandMoving(false);

    void ShowGuideOneHandAni(int offset)
    {
        // Without a map the hand is placed from the origin.
        m_GuideHand.Position = (GameEntry.Level.mMap?.mCenter.Node.Position ?? default) + new Vector2(0, offset);
        m_GuideHand.Active = true;
        SetHandMoving(true);
    }

    void HideGuide1HandAni()
    {
        m_GuideHand.Active = false;
        StopAnimation();
    }

    void SetHandMoving(bool isMoving)
    {
        // Switches the hand's updating components on or off without touching the node's
        // visibility.
        foreach (var motion in m_GuideHand.GetAll<IUpdatable>().OfType<Component>())
            motion.Enabled = isMoving;
    }
}
