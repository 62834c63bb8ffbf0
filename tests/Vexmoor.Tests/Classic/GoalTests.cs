/*
 * Plays short classic levels written as text and checks how their goals are won, lost and counted.
 * Each playing test starts a game with ClassicPlay.Start, shoots through it, and then reads the
 * outcome from the static Controller and Box, which stand for the running game; so the start must
 * come first, and the using declaration ends the game with the test. The ghost's path search is
 * the exception: it is called directly with a drawn picture and needs no game.
 */
using Vexmoor.Classic.Bosses;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Ghosts;
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Classic.Rules.ShootModeCtrlComponent;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;
using static Vexmoor.Tests.Classic.FieldProbe;

namespace Vexmoor.Tests.Classic;

public class GoalTests
{
    /// <summary>
    /// Seven boss cells in rows 0 to 3. It goes after the header lines of a level, so its first
    /// line is row 0; even rows have eleven places and odd rows ten.
    /// </summary>
    const string BossBlock = """
        .   .   .   .   .   .   .   .   .   .   .
          .   .   .   .   @   @   .   .   .   .
        .   .   .   .   @   @   @   .   .   .   .
          .   .   .   .   @   @   .   .   .   .
        """;

    /// <summary>
    /// The order counts: the first goal becomes level 2, and the shield check below expects the
    /// ghost there.
    /// </summary>
    static readonly string[] s_Goals = [PieceLevels.Ghost, PieceLevels.Boss, PieceLevels.Birds, PieceLevels.Bombs];

    [Fact]
    public void The_four_goals_are_won_one_after_another_and_leave_nothing_behind()
    {
        // Gives goal number 0 to level 2, number 1 to level 3 and so on up to level 5, with 60
        // moves each.
        var options = s_Goals.Index()
            .Aggregate(new PlaytestOptions(), (sofar, goal) => sofar.WithClassicLevel(2 + goal.Index, $"moves: 60\n{goal.Item}"));
        using var game = ClassicPlay.Start(5, options);
        // Taken on level 5 and compared after level 5 is loaded again, so that both counts are of
        // the same field.
        var before = Census();
        for (int level = 2; level <= 5; level++)
        {
            bool isOver = false;
            game.LoadClassicLevel(level);
            Controller.ActionAllClear = () => isOver = true;
            Assert.Equal(level == 2, Controller.shield.Node.Active);
            Assert.True(ClassicBot.PlayToTheEnd(game), $"Level {level} was lost.");
            // The bot's win comes before the closing scene is over; the callback tells when the
            // level has really ended.
            game.RunUntil(() => isOver);
        }
        game.LoadClassicLevel(5);
        Assert.Equal(before, Census());

        // The tuple is boxed, but still compares by value, so a single extra node or handler fails
        // the test.
        static object Census() => (Box.gridsContaner.Descendants().Count(), Controller.Node.Children.Count, GameEntry.Event.HandlerCount,
            Box.bubbleTopLine.Position, Box.gridsContaner.Position);
    }

    [Fact]
    public void Each_goal_is_lost_when_the_moves_run_out()
    {
        foreach (string goal in s_Goals)
        {
            using var game = ClassicPlay.Start($"moves: 1\n{goal}");
            game.ShootAtAngle(60);
            game.FinishTurn();
            Assert.Equal(GameOverResultType.Lose, Controller.gameOverResult);
        }
    }

    [Theory]
    [InlineData("Y")]
    [InlineData("BY")]
    public void A_bubble_that_drops_off_a_clear_level_counts_off_its_goal(string hanging)
    {
        // The hanging cell is at column 6 of row 1, held only by the red at 6,0. The shot at 5,1
        // touches both reds. The count goes from 3 up to 4 with the shot, down by three reds and
        // by one dropped cell, to 0.
        using var game = ClassicPlay.Start($"""
            bullets: R
            .   .   .   .   .   R   R   .   .   .   .
              .   .   .   .   .   .   {hanging}   .   .   .
            """);
        Assert.Equal(3, Controller.remainTargetCount);

        game.PlayAt(5, 1);
        // The dropped cell must finish its fall before the count is read.
        game.RunUntil(() => !Controller.HasDroppingBubbles());
        Assert.Equal((GameOverResultType.Win, 0), (Controller.gameOverResult, Controller.remainTargetCount));
    }

    [Theory]
    [InlineData("5,2", "5,2 5,1 5,0", "........... ..........")]
    [InlineData("5,2", "5,2", "########### ##########")]
    [InlineData("5,2", "5,2 4,2 3,2 2,1 3,0", "###.####### ##.#######")]
    [InlineData("5,2", "5,2 6,2 7,2 8,2 8,1", "########### ########.#")]
    [InlineData("5,0", "", "########### ##########")]
    public void The_ghost_takes_the_highest_way_along_the_bubbles(string start, string expected, string picture)
    {
        string[] rows = picture.Split(' ');
        float[] at = [.. start.Split(',').Select(float.Parse)];
        // A '#' is a place that the ghost can't enter; rows under the picture are free. In the
        // third case it walks left along row 2 to column 3, then climbs through the gaps at 2,1
        // and 3,0. The test looks at Y alone, so X must lie within the row.
        var path = GhostPathSearch.FindBest(new Vector2(at), rows.Length,
            place => place.Y < rows.Length && rows[(int)place.Y][(int)place.X] == '#');
        // A missing path reads as an empty text, as for the start at 5,0, which is itself blocked.
        Assert.Equal(expected, string.Join(' ', path?.poses.Select(place => $"{place.X},{place.Y}") ?? []));
    }

    [Fact]
    public void The_shield_sheds_the_rows_far_below_the_ghost_but_spares_a_shot_under_the_last_row()
    {
        // Makes rows 2 to 7 with a shaft in the middle, which the reds in rows 8 and 9 close from
        // below. The text ends with a line break, so the next row follows it directly.
        string walls = string.Concat(Enumerable.Repeat("G G G G G . G G G G G\nB B B B . . B B B B\n", 3));
        using var game = ClassicPlay.Start($"""
            goal: ghost
            bullets: Y R
            P P P P P P P P P P P
            O O O O O O O O O O
            {walls}G G G G Yv R G G G G G
            B B B B R R B B B B
            """);
        // The yellow touches only blue in row 9, so it stays alone in row 10 and must not be shed.
        game.PlayAt(8, 10);
        Assert.Equal((10, "........Y.."), (Controller.remainTargetCount, Row(10)));

        // The red joins the three reds, and their pop opens the shaft for the ghost.
        game.PlayAt(4, 10);
        game.Run(4);
        Assert.Equal((2, 6), (Controller.remainTargetCount, Box.rowCount));
        // Goes through the cells that are shown, not the map, so a shed cell that is still on
        // display would be caught.
        Assert.All(Box.gridsContaner.GetAll<ClassicMapGrid>(), grid => Assert.True(Box.Holds(grid) && grid.Row < 6));
        var bat = Assert.Single(Box.grids.Values, grid => grid.HasExtraStuff(BubbleType.Bat));
        Assert.NotEqual(Controller.ghost!.currentGridPos, bat.logicPos);
    }

    [Fact]
    public void A_track_fills_behind_its_head_and_shortens_at_every_second_refill_down_to_its_least()
    {
        // The track starts at 2,6 and its five steps east fill columns 3 to 7, not the start
        // itself. The second track has no steps and isn't kept.
        using var game = ClassicPlay.Start($"goal: boss\nbirth: R 1\nshortest-track: 4\ntrack: 2 6 E E E E E\ntrack: 0 0\n{BossBlock}");
        var track = Assert.Single(Controller.boss!.tracks);
        Assert.Equal("...RRRRR...", Row(6));

        foreach (int length in (int[])[5, 5, 4, 4, 4])
        {
            game.PlayAt(4, 7);
            Assert.Equal(length, track.trackPoses.Count);
        }
    }

    [Fact]
    public void Only_a_pop_provokes_the_boss_and_its_sprites_ride_on_bubbles_that_can_be_matched()
    {
        // Green is a colour that no carrier has, so the shot at the track doesn't match them.
        using var game = ClassicPlay.Start(
            $"goal: boss\nlife: 3\ncolors: 2\nfairies: 9 9\nbullets: G\ntrack: 0 6 E E E E E E E E E\n{BossBlock}");
        var carriers = Box.grids.Values.Where(grid => grid.HasExtraStuff(BubbleType.Sprite)).ToList();
        Assert.Equal(Controller.boss!.fairyCount, carriers.Count);
        Assert.Equal([BubbleColor.RED, BubbleColor.YELLOW], carriers.Select(grid => grid.bubble!.color).Distinct().Order());

        game.PlayAt(4, 7);
        Assert.Single(game.Sounds, "BossRoar");
    }

    [Fact]
    public void Sprites_that_strike_together_each_take_a_life_and_the_boss_keeps_its_cells()
    {
        // Two steps east put sprites at columns 4 and 5 of row 6. The red shot at 4,7 touches
        // both, so one pop takes the life from 3 to 1.
        using var game = ClassicPlay.Start($"goal: boss\nlife: 3\nbirth: Rs 1\ntrack: 3 6 E E\n{BossBlock}");
        game.PlayAt(4, 7);
        Assert.Equal((1, 1, 2), (Controller.boss!.life, Controller.remainTargetCount, Controller.round));
        Assert.Equal(7, Box.grids.Values.Count(grid => grid.IsBoss));

        // Two sprites strike again with one life left; the count must stop at 0 and not go below.
        game.PlayAt(4, 7);
        game.RunUntil(() => Controller.boss.Node.Require<BossBehaviour>().bossAnimator.State == BossBehaviour.Dead);
        Assert.Equal((GameOverResultType.Win, 0), (Controller.gameOverResult, Controller.remainTargetCount));
    }
}
