/*
 * Checks the rules of the classic field: neighbours, popping and falling, scoring, the reading of
 * level text and the removal of cells. Most tests start a small drawn level with
 * ClassicPlay.Start, place bullets with PlayAt and read the static Box and Controller. The last
 * two call Box.RemoveGrids directly, which only prepares a removal and returns the action that
 * carries it out, so that the field can be changed in between.
 */
using Vexmoor.Classic.Field;
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Tests.Classic;

public class FieldTests
{
    /// <summary>
    /// The yellow bubble in row 1 hangs only from the red at column 6, and the X in row 2 only from
    /// that yellow, so popping the reds drops both.
    /// </summary>
    const string TwoRedsHoldingABranch = """
        bullets: R B Y B
        B   Y   .   .   .   R   R   .   .   B   B
          .   .   .   .   .   .   Y   .   .   .
        .   .   .   .   .   .   .   X   .   .   .
        """;

    /// <summary>
    /// Direction 0 is the upper left. An even row touches its own column and the one before it in
    /// the rows above and below, an odd row its own and the next: (4,2) meets 3 and 4, (9,1) meets
    /// 9 and 10.
    /// </summary>
    [Theory]
    [InlineData(4, 2, "3,1 4,1 5,2 4,3 3,3 3,2")]
    [InlineData(9, 1, "9,0 10,0 - 10,2 9,2 8,1")]
    [InlineData(0, 0, "- - 1,0 0,1 - -")]
    public void Neighbours_run_clockwise_and_stop_at_the_edges(int column, int row, string expected)
    {
        var around = Enumerable.Range(0, 6).Select(direction => ClassicMapGrid.GetAroundGridLogicPos(new Vector2(column, row), direction));
        Assert.Equal(expected, string.Join(' ', around.Select(place => ClassicMapGrid.IsInvalid(place) ? "-" : $"{place.X},{place.Y}")));
    }

    [Fact]
    public void A_group_pops_what_it_held_falls_and_the_combo_multiplies()
    {
        using var game = ClassicPlay.Start(TwoRedsHoldingABranch);
        game.PlayAt(5, 1);
        game.RunUntil(() => !Controller.HasDroppingBubbles());
        // Three reds at 16 each and 150 for the two that fall. Of the eight bubbles four are left.
        Assert.Equal(3 * 16 + 50 + 100 + BounceScore, game.Score);
        Assert.Equal((4, 4, 1), (Box.grids.Count, Controller.remainTargetCount, Controller.combo));

        // Bounces are taken out here and added back with the later count, because that count runs
        // on from shot to shot. The second group scores 32 a bubble, twice the first, after a
        // combo of 1.
        int before = game.Score - BounceScore;
        game.PlayAt(9, 1);
        Assert.Equal(before + 3 * 32 + BounceScore, game.Score);

        // Yellow meets a single yellow, so nothing pops: the bullet stays as the third bubble and
        // the combo returns to 0.
        game.PlayAt(1, 1);
        Assert.Equal((3, 3, 0), (Box.grids.Count, Controller.remainTargetCount, Controller.combo));
    }

    [Fact]
    public void Loop_rows_repeat_until_the_birds_fit_and_the_missing_birds_are_scattered()
    {
        string rows = string.Concat(Enumerable.Repeat("B B B B B B B B B B B\nY Y Y Y Y Y Y Y Y Y\n", 4));
        using var game = ClassicPlay.Start($"""
            goal: birds
            birds: 6
            loop: 2
            scatter-birds: 1 4
            Rb  R   R   R   R   R   R   R   R   R   R
              G   G   G   G   G   G   G   G   G   G
            {rows}
            """);

        // Column 1 shows the two loop rows three times above the eight fixed ones, 14 rows in all.
        // The picture marks a single bird, so the rest of the six come from repeating and
        // scattering.
        Assert.Equal("RGRGRGBYBYBYBY", string.Concat(Enumerable.Range(0, Box.rowCount).Select(row => $"{ColorAt(1, row)}"[0])));
        Assert.Equal(6, Box.grids.Values.Count(grid => grid.HasExtraStuff(BubbleType.Bird)));
    }

    [Fact]
    public void A_cover_without_a_colour_lies_on_a_bubble_that_can_be_matched()
    {
        using var game = ClassicPlay.Start("colors: 2\n?c ?i . . . . . . . . .");
        // The colour is not written in the level, so only the range is checked: with two colours
        // it is red or yellow.
        Assert.All([ColorAt(0, 0), ColorAt(1, 0)], color => Assert.InRange(color, BubbleColor.RED, BubbleColor.YELLOW));
    }

    [Fact]
    public void A_two_coloured_bubble_joins_a_group_without_passing_it_on()
    {
        using var game = ClassicPlay.Start("""
            bullets: R
            B   .   .   .   R   RY  R   .   .   .   .
            """);
        // The bullet, the red at column 4 and the two-coloured bubble make the three that pop. The
        // red at column 6 touches only the two-coloured one and stays.
        game.PlayAt(3, 1);
        Assert.Equal([new(0, 0), new(6, 0)], Box.grids.Keys);
    }

    [Fact]
    public void A_removal_calls_back_once_when_its_cells_have_gone_before_or_during_it()
    {
        using var game = ClassicPlay.Start(TwoRedsHoldingABranch);
        int calls = 0;
        ClassicMapGrid early = Box.GetGrid(new(5, 0))!, late = Box.GetGrid(new(6, 0))!;
        // One cell is destroyed before the removal runs and the other after it has started;
        // neither may hold back the callback or cause a second one.
        var run = Box.RemoveGrids([Bombed(early), Bombed(late)], () => calls++);
        early.Node.Destroy();
        game.Step();
        run();
        late.Node.Destroy();
        game.Run(3);

        Assert.Equal(1, calls);
        Assert.Equal(4, Box.gridsContaner.GetAll<ClassicMapGrid>().Count());
    }

    [Fact]
    public void A_cell_that_loses_its_hold_after_a_removal_was_prepared_falls_and_leaves_the_map()
    {
        using var game = ClassicPlay.Start(TwoRedsHoldingABranch);
        var run = Box.RemoveGrids([Bombed(Box.GetGrid(new(0, 0))!)], null);
        // The yellow bubble loses its hold only now, after the removal was prepared, so what falls
        // has to be worked out when run is called.
        Box.RemoveGrid(Box.GetGrid(new(6, 0))!);
        run();

        Assert.Null(Box.GetGrid(new(6, 1)));
        Assert.True(Controller.HasDroppingBubbles());
    }

    static BubbleColor ColorAt(int column, int row) => Box.GetGrid(new Vector2(column, row))!.bubble!.color;

    /// <summary>
    /// The n-th bounce is worth 25 * n, so three bounces give 25 + 50 + 75 = 25 * 3 * 4 / 2 = 150.
    /// </summary>
    static int BounceScore => 25 * Controller.sideCollisionCount * (Controller.sideCollisionCount + 1) / 2;

    static BubbleBox.RemoveBallData Bombed(ClassicMapGrid grid) => new(BubbleBox.RemoveType.Bombed, grid, 0, default);
}
