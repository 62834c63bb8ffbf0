/*
 * Shows an ice block over a bubble and shatters it when the cell is hit or falls. Both ways end in
 * Shatter and differ in speed, and only a hit makes a sound.
 */
using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;

namespace Vexmoor.Classic.Covers;

/// <summary>A block of ice that takes one hit for its bubble.</summary>
public sealed class ExtraIce : Cover
{
    const float BreakSeconds = 0.2f;

    Node m_Block = null!, m_Cracks = null!;

    public override void Remove(CallFunc? callback)
    {
        GameEntry.Sound.PlaySound(Constant.Sound.IceBreak);
        Shatter(BreakSeconds, callback);
    }

    public override void Drop(CallFunc? callback) => Shatter(LeaveSeconds, callback);

    protected override void Awake() => Node.Sorted(1).Containing(
        Rig.OnBubble(Rig.Part("specials/Ice"), Rig.Part("specials/IceCracks").Hidden().Keep(out m_Cracks)).Keep(out m_Block));

    void Shatter(float seconds, CallFunc? callback)
    {
        // The cracks are built hidden. The swelling, the fade and the destruction share one
        // duration, so the block has faded out when the callback runs.
        m_Cracks.Active = true;
        m_Block.FlexTo(new Vector2(1.3f), seconds);
        m_Block.FadeTo(0, seconds, Ease.InCubic);
        DestroyAfter(seconds, callback);
    }
}
