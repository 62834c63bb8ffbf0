using System.Text.RegularExpressions;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Launcher;
using Vexmoor.Data.Items;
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

    /// <summary>
    /// The same fields with every third bubble turned to air, a lone air bubble below a gap, and bubbles behind so much air that no free
    /// place lies beside them.
    /// </summary>
    public static TheoryData<string, string> AirFields
    {
        get
        {
            var fields = new TheoryData<string, string>
            {
                { "air below a gap", "R R R R R R R R R R R\n  R R R R . R R R R R\n. . . . ~ . . . . . ." },
                { "sealed by air", """
                    R R R R R R R R R R R
                      R R R R R R R R R R
                    ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~
                      ~ ~ ~ ~ ~ ~ ~ ~ ~ ~
                    ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~
                      ~ ~ ~ ~ ~ ~ ~ ~ ~ ~
                    """ },
            };
            foreach (object[] known in Fields)
            {
                if (Aired((string)known[1]) is var aired && aired != (string)known[1])
                    fields.Add($"{known[0]}, aired", aired);
            }
            return fields;
        }
    }

    public static TheoryData<string, string, ItemId> BoosterFields
    {
        get
        {
            var fields = new TheoryData<string, string, ItemId>();
            foreach (var item in (ItemId[])[ItemId.rocket, ItemId.rainbow, ItemId.lightning])
            {
                foreach (object[] known in Fields.Concat(AirFields))
                    fields.Add((string)known[0], (string)known[1], item);
            }
            return fields;
        }
    }

    [Theory]
    [MemberData(nameof(Fields))]
    [MemberData(nameof(AirFields))]
    public void Every_aim_fires_and_lands_on_its_marker_beside_its_lines_end_and_through_no_bubble(string name, string rows)
    {
        var sweep = LandingSweep.Over(rows, Step);
        Assert.True(sweep.Faults.Count == 0, $"{name}: {sweep.Summary}: {string.Join(", ", sweep.Faults)}");
    }

    [Theory]
    [MemberData(nameof(BoosterFields))]
    public void Wherever_a_booster_draws_its_line_its_release_fires_and_takes_the_marked_bubbles(string name, string rows, ItemId item)
    {
        using var game = ClassicPlay.Start($"moves: 5\nbullets: G G\n{rows}", Level);
        GameEntry.PlayerData.AddItem((int)item, 10000, default);
        List<string> faults = [];
        for (float angle = ShotPath.LowestAngle; angle <= ShotPath.HighestAngle; angle += Step)
        {
            game.LoadClassicLevel(Level);
            game.LoadBooster(item);
            var before = Box.grids.Keys.ToHashSet();
            int stock = GameEntry.PlayerData.GetItemCount(item);

            game.PointerDown(ClassicPlay.AimPoint(angle));
            bool isDrawn = Controller.shooter.IsAiming;
            var marked = Controller.SceneRoot.Descendants().Where(node => node is { Name: "AreaMarker", Active: true })
                .Select(marker => before.FirstOrDefault(place =>
                    Vector2.Distance(marker.Position, ClassicMapGrid.GetWorldRenderPosFromLogicPos(place)) < 1e-3f, new(-1)))
                .Where(place => place.X >= 0).ToList();
            game.PointerUp(ClassicPlay.AimPoint(angle));
            game.FinishTurn();

            bool hasFired = GameEntry.PlayerData.GetItemCount(item) == stock - 1;
            if (!hasFired)
                Controller.shooter.DestroyMagicItem();
            if (isDrawn && !hasFired)
                faults.Add($"{angle}° draws a line and fires nothing");
            else if (!isDrawn && hasFired)
                faults.Add($"{angle}° fires without a line");
            else if (hasFired && (marked.Count == 0 || marked.Any(Box.grids.ContainsKey)))
                faults.Add($"{angle}° spares a marked bubble or marks none");
        }
        Assert.True(faults.Count == 0, $"{name}, {item}: {faults.Count} faults: {string.Join(", ", faults)}");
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

    [Theory]
    [InlineData("R R R R R R R R R R R\n  R R R R . R R R R R\n. . . . ~ . . . . . .", 95, 4, 1)]
    [InlineData("R R R R R R R R R R R\n  R R R R R R R R R R\n~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~\n  ~ ~ ~ ~ ~ ~ ~ ~ ~ ~", 90, 5, 4)]
    [InlineData("R R ~ R R . ~ R R ~ R", 61, 9, 1)]
    public void A_shot_passes_through_air_and_lands_where_it_finds_room(string rows, float angle, int column, int row)
    {
        using var game = ClassicPlay.Start($"bullets: G G\n{rows}", Level);
        game.ShootAtAngle(angle);
        game.FinishTurn();
        Assert.Equal(BubbleColor.GREEN, Box.GetGrid(new Vector2(column, row))?.bubble?.color);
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

    /// <summary>Turns every third bubble of a picture into air.</summary>
    static string Aired(string rows)
    {
        int count = 0;
        return Regex.Replace(rows, @"[^\s.]+", word => ++count % 3 == 0 ? "~" : word.Value);
    }
}
