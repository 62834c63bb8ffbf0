/*
 * Checks how shots fly, bounce and turn the cluster, and how the aiming line follows the pointer.
 * Each test opens a SpinField, whose Load replaces the level, and fires through its Game with
 * Shoot or pointer events. The results are read from the map and from the game-wide SpinModeCtrl
 * and SpinShooter, so a turn has to be over before its outcome is checked.
 */
using Vexmoor.Playtesting.Spin;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Shooter;
using static Vexmoor.Tests.Spin.Pictures;

namespace Vexmoor.Tests.Spin;

public class SpinFlightTests
{
    /// <summary>
    /// The + is the centre, a dot is an empty place and a ? is a random ball. With each ? turned
    /// into B, an O shot finds no ball of its own colour, so the hit turns the cluster without
    /// popping anything.
    /// </summary>
    const string Hexagon = """
        colors: 6
        penalty: 2
        bullets: O
                ? ? ? ? ?
               ? ? ? ? ? ?
              ? ? ? ? ? ? ?
             ? ? ? . . ? ? ?
            ? ? ? . + . ? ? ?
             ? ? ? . . ? ? ?
              ? ? ? ? ? ? ?
               ? ? ? ? ? ?
                ? ? ? ? ?
        """;

    [Fact]
    public void OnlyAHitOffTheMiddleTurnsTheClusterAndALightOneTurnsFurther()
    {
        using var field = new SpinField(Hexagon.Replace('?', 'B'));
        Assert.Equal(0, Swing(90).Degrees, tolerance: 0.5);

        // 76 and 104 lie 14 degrees to either side of straight up, so their turns must have
        // opposite signs and similar sizes.
        var (degrees, seconds) = Swing(76);
        Assert.InRange(degrees, 90, 180);
        Assert.InRange(seconds, 2, 3.2);
        Assert.InRange(Swing(104).Degrees, -180, -90);

        // Doubling the recorded ball count makes the cluster seem about half gone, and so lighter.
        // The level isn't reloaded for the next shot, as that would set the count anew.
        GameEntry.Level.SetMapBallCount(2 * field.Map.GetBallCount());
        Assert.InRange(Swing(76, reload: false).Degrees, 1.3 * degrees, 270);

        (float Degrees, double Seconds) Swing(float aim, bool reload = true)
        {
            if (reload)
                field.Load(Hexagon.Replace('?', 'B'));
            // The same starting angle each time makes the swings comparable.
            field.Map.mCenter.Node.LocalRotation = 150;
            field.Game.Shoot(aim);
            // Measuring begins only once the shot has landed, so the flight doesn't count towards
            // the seconds.
            field.Game.RunUntil(() => !GameEntry.SpinModeCtrl.HasFlyingBall());
            var (turned, began) = (0f, Time.Now);
            field.Game.RunUntil(() =>
            {
                // The turn is summed from the speed at each step, because comparing angles before
                // and after would lose the direction or a full circle.
                turned += field.Map.mCenter.Body.AngularVelocity * Time.Delta;
                return SpinPlay.IsReady;
            });
            return (float.RadiansToDegrees(turned), Time.Now - began);
        }
    }

    [Fact]
    public void TheTenthBounceEndsAShot()
    {
        using var field = new SpinField(Hanging(""));
        // At one degree the shot goes from wall to wall and hardly climbs, so it never reaches the
        // ring.
        field.Game.Shoot(1);
        // The ball is fetched while it flies, since the controller no longer has a flying ball
        // after the turn.
        var shot = GameEntry.SpinModeCtrl.mFlyBall!;
        field.Game.FinishTurn();
        // Ten bounces, one of the five bullets used and the ring still at its 12 balls: the shot
        // ended without joining the map.
        Assert.Equal((10, 4, 12), (shot.mHitWallCount, SpinShooter.QueueCount, field.Map.GetBallCount()));
    }

    [Fact]
    public void TheLineFollowsThePointerWithoutAllocatingAndNothingIsFiredDownwards()
    {
        using var field = new SpinField(Hanging(""));
        var game = field.Game;
        game.PointerDown(SpinPlay.AimPoint(20));
        var line = Stage.Find<AimLine>()!;
        // Three points make the stretch up to the wall and a stub of 0.6 after the bounce.
        Assert.Equal((3, 0.6f), (line.Points.Count, MathF.Round(Vector2.Distance(line.Points[1], line.Points[2]), 3)));

        // A second of running gets one-time allocations out of the way before the count is taken.
        game.Run(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(30);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        SpinShooter.SetShootingLineReflection(true);
        game.PointerMove(SpinPlay.AimPoint(10));
        // The longer line starts in the middle and then touches the right, the left and the right
        // side.
        Assert.Equal([0, 1, -1, 1], line.Points.Select(point => Math.Sign(point.X)));

        game.PointerMove(SpinPlay.AimPoint(-10));
        Assert.False(line.Node.Active);
        game.PointerUp(SpinPlay.AimPoint(-10));
        // Releasing below the horizontal must use up no bullet.
        Assert.Equal(5, SpinShooter.QueueCount);
    }

    [Fact]
    public void ShotsAtATurningClusterNeverTunnelOrJamTheShooter()
    {
        const int Shots = 2000, ShotsPerLevel = 25;

        using var field = new SpinField(Hexagon);
        // The fixed seed repeats the same aims on every run, so a failure can be reproduced.
        var (game, spin, chance) = (field.Game, GameEntry.SpinModeCtrl, new Random(7));
        float closest = float.MaxValue;
        // The check runs after every step, so a shot that slips through a ball or wall in
        // mid-flight is seen even if it lands properly.
        game.Stepped += CheckShot;
        for (int i = 1; i <= Shots; i++)
        {
            // About half the shots go towards the cluster; the rest cover nearly the whole half
            // circle and so use the walls.
            game.Shoot(chance.Next(2) == 0 ? chance.Range(65, 115) : chance.Range(3, 177));
            Assert.True(spin.HasFlyingBall());
            // Ends when the next shot may be fired or the level has stopped the shooting. A jammed
            // shooter runs into the ten seconds instead.
            game.RunUntil(() => SpinPlay.CanShoot || !spin.mIsCanShooting, limitSeconds: 10);
            Assert.Distinct(field.Map.GetBalls().Select(ball => ball.Slot));
            // The map's list and the nodes under the centre must agree, or a ball would be left
            // that can be seen but not played, or the reverse.
            Assert.Equal(field.Map.GetBallCount(), field.Map.mCenter.Node.Children.Count(child => child.Name.StartsWith("Ball_")));
            if (i % ShotsPerLevel == 0 || !spin.mIsCanShooting)
                field.Load(Hexagon);
        }

        // Between two balls that touch, a shot would come within half a width of one of them.
        Assert.InRange(closest, 0.79f, 1);

        void CheckShot()
        {
            if (spin.mFlyBall is not { Node.Position: var position })
                return;
            Assert.True(spin.m_Walls.DepthOf(position) < 0.001f, $"A shot is behind a wall at {position}.");
            foreach (var ball in field.Map.GetBalls())
                closest = MathF.Min(closest, Vector2.Distance(position, ball.Node.Position) / GameMap.BallSize);
        }
    }
}
