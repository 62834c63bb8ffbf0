using Vexmoor.Playtesting.Spin;
using Vexmoor.Tests.Spin;
using Vexmoor.Tiles.Pairs;

namespace Vexmoor.Tests.Tiles;

public class GuideHandTests
{
    [Fact]
    public void TheHandPointsBelowTheCentreThenAtItOnceTheBallsAreGone()
    {
        using var field = new SpinField(Pictures.Ring("R", "bullets: R"), levelId: 1);
        var board = GameBoard.Create().InPixels().Require<GameBoard>();
        var hand = board.Node.Require("Click_forefingerMode1");
        float BelowCentre() => field.Map.mCenter.Node.Position.Y - hand.Position.Y;

        board.StartGuideLevelOne();
        field.Game.Step();
        Assert.True(hand.Active);
        Assert.Equal(1, BelowCentre(), 0.01f);

        field.Game.Shoot(90);
        field.Game.Step();
        Assert.False(hand.Active);
        field.Game.FinishTurn();
        Assert.True(hand.Active);
        Assert.Equal(0, BelowCentre(), 0.01f);

        board.StopAnimation();
        var finger = hand.Children[^1].LocalPosition;
        field.Game.Run(0.3f);
        Assert.Equal(finger, hand.Children[^1].LocalPosition);

        field.Play();
        field.Game.Run(1);
        Assert.Equal((1, false), (field.Wins, hand.Active));
    }
}
