/*
 * Checks tweens, sequences and the animator by running the game for set times and looking at node
 * values and at the callbacks noted in Calls. Frame numbers in those notes follow from 60 frames
 * to the second. Tweens belong to a node and end with it.
 */
namespace Vexmoor.Tests.Engine;

public sealed class TweenTests : EngineTests
{
    readonly Node m_Node = new();

    [Fact]
    public void ATweenEasesOutFromTheValueThatItFindsAfterItsDelay()
    {
        m_Node.MoveTo(new Vector2(6, 0), 1).Delayed(0.5f).Then(() => Calls.Add($"done{Time.Frame}"));
        Game.Run(0.25f);
        // Moved during the delay, so the tween has to start from 2 and not from 0. At one second
        // it is half through its time, and easing out has covered 0.75 of the way: 2 + 4 * 0.75 =
        // 5.
        m_Node.Position = new Vector2(2, 0);
        Game.Run(0.75f);
        Near(new Vector2(5, 0), m_Node.Position);

        Game.Run(1);
        Assert.Equal(new Vector2(6, 0), m_Node.Position);
        Assert.Equal(["done90"], Calls);
    }

    [Fact]
    public void ASequencePlaysItsPartsInOrderInEveryLoop()
    {
        // Join starts the scaling together with the move, and the longer of the two sets the
        // length, so the call comes at frame 60. With the pause a loop takes 90 frames: the next
        // call is at 150 and the end at 180.
        Tween.Sequence(m_Node)
            .Append(m_Node.MoveTo(Vector2.UnitX, 0.5f)).Join(m_Node.ScaleTo(2, 1))
            .Call(() => Calls.Add($"{Time.Frame}: {m_Node.Position.X} {m_Node.LocalScale.X}"))
            .Pause(0.5f)
            .Loop(2).Then(() => Calls.Add($"done{Time.Frame}"));
        Game.Run(4);

        Assert.Equal(["60: 1 2", "150: 1 2", "done180"], Calls);
    }

    [Fact]
    public void AYoyoComesBackAndAPathPassesThroughItsPoints()
    {
        var walker = new Node();
        // Two legs of half a second each, there and back, so the node is at 90 degrees after the
        // first and exactly at its start after the second.
        m_Node.RotateTo(90, 0.5f).Yoyo(2);
        walker.MoveThrough([new Vector2(1, 3), new Vector2(2, 0)], 1, Ease.Linear);
        Game.Run(0.5f);
        Assert.Equal(90, m_Node.LocalRotation, 2);
        Near(new Vector2(1, 3), walker.Position);

        Game.Run(0.5f);
        Assert.Equal(0, m_Node.LocalRotation);
    }

    [Fact]
    public void TweensEndByTargetOrWithItAndCompleteOnlyOnRequest()
    {
        Node completed = new(), destroyed = new();
        foreach (var (node, name) in new[] { (m_Node, "killed"), (completed, "completed"), (destroyed, "destroyed") })
            node.MoveTo(Vector2.One, 1).Then(() => Calls.Add(name));
        // The delayed destruction is no tween of the node: KillTweens below leaves it standing,
        // and the node is gone after 1.5 seconds.
        m_Node.Destroy(afterSeconds: 1.5f);

        m_Node.KillTweens();
        completed.KillTweens(complete: true);
        destroyed.Destroy();
        Game.Run(2);

        Assert.Equal(["completed"], Calls);
        Assert.Equal((Vector2.Zero, Vector2.One), (m_Node.Position, completed.Position));
        Assert.True(m_Node.IsGone);
    }

    [Fact]
    public void AnAnimatorRaisesClipEventsOnceAndReportsTheStateItLeaves()
    {
        // The first clip plays from the start, so Play("hit") reports leaving "idle". The event at
        // 0.5 lies on the very end of its clip and must still be raised before the change to Next,
        // while looping "idle" counts as no exit.
        var animator = m_Node.Add(new Animator(
            new Clip("idle", 1) { Loops = true },
            new Clip("hit", 0.5f) { Next = "idle", Events = [(0, () => Calls.Add("begin")), (0.5f, () => Calls.Add("end"))] }));
        animator.Exited += Calls.Add;

        animator.Play("hit");
        Game.Run(3);

        Assert.Equal(["idle", "begin", "end", "hit"], Calls);
    }
}
