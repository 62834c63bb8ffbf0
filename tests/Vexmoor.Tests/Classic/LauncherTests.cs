/*
 * Checks the launcher: which colours wait in it, which aims fire, what bounces score, and that
 * aiming allocates no memory. The tests act through the playtest's pointer and shot helpers and
 * read the result from Controller.shooter.
 */
using Vexmoor.Classic.Field;
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Tests.Classic;

public class LauncherTests
{
    /// <summary>
    /// The lowest row is only green and orange, so the listed blue, red and yellow pop nothing and
    /// the wall stays whole.
    /// </summary>
    const string Wall = """
        moves: 3
        bullets: B R Y
        R   Y   B   R   Y   B   R   Y   B   R   Y
          G   O   G   O   G   O   G   O   G   O
        """;

    /// <summary>
    /// The colour to be fired next comes first. The cast fails if a slot holds something other than
    /// a bubble.
    /// </summary>
    static BubbleColor[] Waiting => [.. Controller.shooter.ShootLink.Select(slot => ((Bubble)slot.bubble!).color)];

    [Fact]
    public void Listed_colours_come_in_order_can_be_swapped_and_run_out_with_the_moves()
    {
        using var game = ClassicPlay.Start(Wall);
        Assert.Equal([BubbleColor.BLUE, BubbleColor.RED], Waiting);
        game.SwapBubbles();
        Assert.Equal([BubbleColor.RED, BubbleColor.BLUE], Waiting);
        game.PlayAt(5, 2);
        Assert.Equal([BubbleColor.BLUE, BubbleColor.YELLOW], Waiting);
        game.PlayAt(4, 2);
        Assert.Equal([BubbleColor.YELLOW], Waiting);
        Assert.Equal("1", Controller.shooter.textRemainCount.Text);
    }

    [Theory]
    [InlineData("?   ?   ?   ?   ?   ?   ?   ?   ?   ?   ?")]
    [InlineData("Ri  Ri  Ri  Ri  Ri  Ri  Ri  Ri  Ri  Ri  Ri")]
    public void The_first_waiting_bubbles_take_colours_that_are_on_the_field(string row)
    {
        // Seven colours are allowed, but the second row has only red, so both waiting bubbles must
        // be red there.
        using var game = ClassicPlay.Start($"colors: 7\n{row}");
        var onField = Box.grids.Values.Select(grid => grid.bubble!.color).ToHashSet();
        Assert.All(Waiting, color => Assert.Contains(color, onField));
    }

    [Theory]
    [InlineData(24.5f, 3, 0)]
    [InlineData(155.5f, 3, 0)]
    [InlineData(90, 2, 0)]
    [InlineData(55, 2, 25)]
    [InlineData(25, 2, 75)]
    public void A_low_aim_fires_nothing_and_each_bounce_scores_more(float angle, int movesLeft, int score)
    {
        using var game = ClassicPlay.Start(Wall);
        game.ShootAtAngle(angle);
        game.FinishTurn();
        Assert.Equal((movesLeft, score), (Controller.remaindBubbles, game.Score));
    }

    [Fact]
    public void Aiming_allocates_nothing()
    {
        using var game = ClassicPlay.Start(Wall);
        game.PointerDown(ClassicPlay.AimPoint(90));
        // The first sweep takes the one-time costs of first use, so that only the second is
        // measured.
        Sweep();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Sweep();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the sweep really aimed; otherwise zero bytes would prove nothing.
        Assert.True(Controller.shooter.IsAiming);

        void Sweep()
        {
            for (int angle = 20; angle < 150; angle++)
                game.PointerMove(ClassicPlay.AimPoint(angle));
        }
    }
}
