/*
 * Draws a cloud that idles in one of two looping clips and is blown away when its cell is hit or
 * falls. Awake builds the animator, Start picks the idle clip, and Remove adds a sound to what
 * Drop does.
 */
using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Specials;

namespace Vexmoor.Classic.Covers;

/// <summary>A dozing cloud that hides its bubble's colour until something stirs next to it.</summary>
public sealed class ExtraStuffCloud : Cover
{
    const string Breathe = "breathe", Sway = "sway", Blown = "remove";
    const float IdleSeconds = 3;

    Animator m_Animator = null!;

    public override void Remove(CallFunc? callback)
    {
        GameEntry.Sound.PlaySound(Constant.Sound.CloudPuff);
        Drop(callback);
    }

    public override void Drop(CallFunc? callback)
    {
        // Start may have set a speed of up to 1.5, at which the clip would end before DestroyAfter
        // removes the node.
        m_Animator.Speed = 1;
        m_Animator.Play(Blown);
        Node.Emit(Bursts.Puffs(6, 2, Color.White) with { Size = (0.2f, 0.32f), Lifetime = LeaveSeconds });
        DestroyAfter(LeaveSeconds, callback);
    }

    protected override void Awake()
    {
        var puff = Rig.OnBubble(Rig.Part("specials/Cloud").Scaled(0.95f)).Under(Node.Sorted(3));
        m_Animator = Node.Add(new Animator(
            new Clip(Breathe, IdleSeconds, t => puff.Flex = Rig.Squash(0.04f * Rig.Hump(2 * t))) { Loops = true },
            new Clip(Sway, IdleSeconds, t => puff.LocalRotation = 7 * Rig.Hump(2 * t)) { Loops = true },
            new Clip(Blown, LeaveSeconds, t => (puff.Flex, puff.Alpha) = (new Vector2(1 + 0.5f * t), 1 - t))));
    }

    protected override void Start()
    {
        // The cloud can be blown away before Start has run, and an idle clip must not replace
        // that.
        if (m_Animator.State == Blown)
            return;
        m_Animator.Play(Runtime.Random.Next(2) == 0 ? Breathe : Sway);
        m_Animator.Speed = Runtime.Random.Range(1, 1.5f);
    }
}
