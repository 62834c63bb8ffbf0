using Vexmoor.Classic.Field;
using Vexmoor.Classic.Launcher;
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Tests.Classic;

public class AimSweepTests
{
    const int Level = 2;
    const float Step = 0.25f;

    /// <summary>
    /// Fields whose top rows have gaps, as a level leaves them near its end: made up, and the late rows of shipped levels that the bot
    /// played down. Green shots pop none of them.
    /// </summary>
    public static TheoryData<string, string> Fields => new()
    {
        { "one gap", "R R R R R . R R R R R" },
        { "three gaps", "R R R R . . . R R R R" },
        { "islands", "R R . . Y Y Y . . B B\n  R . . . Y Y . . . B" },
        { "two corners", "R . . . . . . . . . R" },
        { "corner pairs", "B B . . . . . . . B B" },
        { "level 4", """
            B B . . . . . Y Y B B
              . . . . . . . Y Y .
            . . . . . . . . Y Y .
            """ },
        { "level 9", """
            B B Y Y . . . . . B B
            """ },
        { "level 13", """
            . . . . Y Y Y . . P P
              . . . . Y Y . P P P
            . . . . . Y . P B B P
              . . . . Y Y P R B P
            . . . . . Y P B B P .
              . . . . Y Y P R R .
            . . . . . Y . R Y Y R
              . . . . Y Y . R Y R
            . . . . . . . . R R .
            """ },
        { "level 17", """
            . . B B P P P B B . .
              . B B P P P P B B .
            """ },
        { "level 22", """
            Y Y B B . . . . . . .
              Y B B . . . . . . .
            Y Y B B . . . . . . .
              Y Y Y Y . . . . . .
            Y Y Y Y . . . . . . .
              . R R . . . . . . .
            . R R . . . . . . . .
            """ },
        { "level 26", """
            . . Y Y . . . Y Y B B
              . . Y . . . . Y B B
            . . Y Y . . . Y Y . .
              Y Y R . P P P R Y Y
            . . . . B B B . . . .
              . . . B B B B . . .
            """ },
        { "level 333", """
            C C O O . . . . . C C
              . C . O . . . . C .
            """ },
        { "level 5050", """
            P P P P B B B . . . .
              . P P . B B . . . .
            B B . Y Y . Y Y . . .
              . B Y C Y Y . Y . .
            . . . C C . C . . . .
              . . . . C C . . . .
            """ },
        { "level 777", """
            . . . R Y Y Y R . . .
              . . R R Y Y R R . .
            . . R R R . R R R . .
              . R R R . . R R R .
            . R R Y . . . Y R R .
              . R Y Y . . Y Y R .
            P P B Y . . . Y B P P
              . B R . . . . R B .
            B B . R . . . R . B B
              . R R . . . . . . .
            B B . R . . . . . . .
              . B Y . . . . . . .
            Y Y . Y B . B . . . .
              . Y Y . B B . . . .
            """ },
        { "level 12345", """
            P P C C R R R C C P P
              P P C Y R R Y C P P
            Y Y Y Y Y O Y Y Y Y Y
              Y Y Y C O O C Y Y Y
            O O P C C . C C P O O
              O O P C . . C P O O
            Y Y P O . . . O P Y Y
              Y Y O . . . . O Y Y
            Y Y O Y R R R Y O Y Y
              . O Y . R R . Y O .
            O O . O R . R O . O O
              . R O . C C . O R .
            R R . R C . C . . R R
              . C R . . . . . C .
            C C . C . . . C . C C
              . C C Y P P . C C .
            . . . . Y O . . . . .
              . . . . . O . . . .
            . . . . . . Y . . . .
            """ },
        { "level 19750", """
            Y Y O O C C C O O Y Y
              . Y O C . . C O Y .
            . R R Y . . . Y R R .
              R R Y . . . . Y R R
            . C Y Y . . . Y Y C .
              . C C R . . R C C .
            . . O R R R R R O . .
              . O O R . . R O O .
            . R R C . . . C R R R
              R R C . . . . C R R
            B B B Y Y . Y Y . . .
              . . . Y Y . Y . . .
            . . . . . Y . . . . .
              . . . . . C . . . .
            """ },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void Every_aim_fires_and_lands_in_the_free_place_that_its_marker_shows(string name, string rows)
    {
        using var game = ClassicPlay.Start($"moves: 5\nbullets: G G\n{rows}", Level);
        List<string> faults = [];
        for (float angle = ShotPath.LowestAngle; angle <= ShotPath.HighestAngle; angle += Step)
        {
            game.LoadClassicLevel(Level);
            var before = Box.grids.Keys.ToHashSet();
            int moves = Controller.remaindBubbles;

            game.PointerDown(ClassicPlay.AimPoint(angle));
            var marker = Controller.SceneRoot.Descendants().FirstOrDefault(node => node is { Name: "LandingMarker", Active: true })?.Position;
            var field = Box.gridsContaner.Position;
            game.PointerUp(ClassicPlay.AimPoint(angle));
            game.FinishTurn();
            // The field may have scrolled to fit its new row.
            marker += Box.gridsContaner.Position - field;

            var landed = Box.grids.Keys.Except(before).ToList();
            if (Controller.remaindBubbles == moves)
                faults.Add($"{angle}° fires nothing");
            else if (landed is not [var place])
                faults.Add($"{angle}° is lost");
            else if (marker is not { } shown || Vector2.Distance(shown, ClassicMapGrid.GetWorldRenderPosFromLogicPos(place)) > 1e-3f)
                faults.Add($"{angle}° lands at {place}, away from its marker");
            else if (place.Y > 0 && !Enumerable.Range(0, 6).Any(direction => before.Contains(ClassicMapGrid.GetAroundGridLogicPos(place, direction))))
                faults.Add($"{angle}° lands at {place}, touching no bubble");
        }
        Assert.True(faults.Count == 0, $"{name}: {faults.Count} faults: {string.Join(", ", faults)}");
    }

    [Theory]
    [InlineData("R R R R R . R R R R R", 90, 5)]
    [InlineData("B B . . . . . . . B B", 53, 6)]
    [InlineData("B B . . . . . . . B B", 127, 4)]
    [InlineData("R . . . . . . . . . R", 30.25f, 5)]
    public void A_shot_that_reaches_the_top_takes_the_place_of_the_top_row_that_it_reached(string row, float angle, int column)
    {
        using var game = ClassicPlay.Start($"bullets: G G\n{row}", Level);
        game.ShootAtAngle(angle);
        game.FinishTurn();
        Assert.Equal(BubbleColor.GREEN, Box.GetGrid(new Vector2(column, 0))?.bubble?.color);
    }

    [Fact]
    public void The_energy_bomb_through_a_gap_goes_off_in_the_top_row()
    {
        using var game = ClassicPlay.Start("bullets: G G\nR R R R R . R R R R R", Level);
        game.LoadEnergyBomb();
        game.ShootAtAngle(90);
        game.RunUntil(() => Controller.round == 2);
        Assert.Equal([0, 1, 2, 8, 9, 10], Box.grids.Keys.Select(place => (int)place.X).Order());
    }
}
