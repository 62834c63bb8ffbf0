/*
 * Checks the life of nodes and components, the active flag, placement under a parent, and what a
 * restart clears. Life-cycle tests attach a Probe that writes to Calls and compare the whole list,
 * so a call too many fails them as surely as a missing one. Waking and enabling happen at once,
 * while start, update and destruction need Game to step.
 */
namespace Vexmoor.Tests.Engine;

public sealed class SceneTests : EngineTests
{
    [Fact]
    public void AComponentWakesAtOnceStartsBeforeItsUpdateAndEndsWithTheFrame()
    {
        var parent = new Node();
        var node = new Node("child", parent).With(new Probe(Calls));
        Assert.Equal(["awake", "enable"], Calls);

        // Destruction waits for the end of the frame, so the child still gets its start and one
        // update in the first step, and nothing in the second.
        parent.Destroy();
        Assert.False(node.IsGone);
        Game.Step(2);

        Assert.True(node.IsGone);
        Assert.Equal(["awake", "enable", "start", "update", "disable", "destroy"], Calls);
    }

    [Fact]
    public void TheActiveFlagIsInheritedAndAComponentSwitchedOffAndOnUpdatesOnce()
    {
        var parent = new Node().Hidden();
        var node = new Node("child", parent).With(new Probe(Calls));
        Game.Step();
        // Active is the node's own flag and stays true under a hidden parent; that the component
        // is held back shows in the missing "enable".
        Assert.True(node.Active);
        Assert.Equal(["awake"], Calls);

        parent.Active = true;
        parent.Active = false;
        parent.Active = true;
        Game.Step();
        Assert.Equal(["awake", "enable", "disable", "enable", "start", "update"], Calls);
    }

    [Fact]
    public void ReparentingCanKeepThePlaceInTheWorld()
    {
        var panel = new Node("panel", Canvas()).Sized(400, 200).At(Anchor.TopLeft, 300, -300).Rotated(30);
        var star = new Node().At(1, 2).Scaled(0.5f);

        // The canvas is in pixels and the panel is turned by 30 degrees, so the star's local
        // values all have to change for its world values to stay.
        star.SetParent(panel, keepWorld: true);

        Near(new Vector2(1, 2), star.Position);
        Near(new Vector2(0.5f), star.WorldScale);
        Assert.Equal(0, star.Rotation, 3);
    }

    [Fact]
    public void AnchoredRectanglesFollowTheirParent()
    {
        var panel = new Node().Sized(400, 200);
        var filling = new Node("", panel).Stretched(10, 20, 30, 40);
        var corner = new Node("", filling).Sized(50, 50).At(Anchor.TopRight, -25, -25);

        panel.Size = new Vector2(600, 400);

        // The margins are left, top, right and bottom. The panel now spans -300 to 300 and -200 to
        // 200, so the left edge is -300 + 10, the bottom -200 + 40, the width 600 - 40 and the
        // height 400 - 60.
        Assert.Equal(new Rect(-290, -160, 560, 340), filling.WorldRect);
        Assert.Equal(filling.WorldRect.Max, corner.WorldRect.Max);
    }

    [Fact]
    public void ShutdownLeavesNothingOfTheRun()
    {
        var node = new Node().With(new Probe(Calls));
        Time.Scale = 0;
        // Must be the first draw of this run, as it is compared with the first draw after the
        // restart, which begins the same sequence again.
        int firstDraw = Runtime.Random.Next();
        Game.Step(3);

        Game.Restart();

        Assert.True(node.IsGone);
        Assert.Empty(Stage.Root.Children);
        Assert.Equal((0, 1f, firstDraw), (Time.Frame, Time.Scale, Runtime.Random.Next()));
    }
}
