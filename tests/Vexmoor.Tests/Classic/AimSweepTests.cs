/*
 * Fires shots and boosters at many pictures of the classic field and compares where they end with
 * what the aiming line and markers announced. The data sets build on one another: AirFields is
 * derived from Fields, and BoosterFields pairs both with three boosters. One theory leaves its
 * sweep to LandingSweep, the other loops over the angles itself and gathers faults before it
 * asserts; the remaining tests pin single angles to known places. The tests read static state such
 * as Box, Controller and GameEntry, so ClassicPlay.Start has to come first in each.
 */
using System.Text.RegularExpressions;
using Vexmoor.Classic.Boosters;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Launcher;
using Vexmoor.Classic.Rules;
using Vexmoor.Data.Items;
using Vexmoor.Playtesting.Classic;
using Xunit.Abstractions;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Tests.Classic;

/// <summary>
/// In the pictures the first line is row 0, the top row. Even rows have eleven places and odd rows
/// ten, indented because they sit half a cell to the right. A dot is a free place, '~' an air
/// bubble and a letter a coloured one.
/// </summary>
public class AimSweepTests(ITestOutputHelper output)
{
    /// <summary>
    /// The same number goes to ClassicPlay.Start and to LoadClassicLevel, which the booster sweep
    /// calls again before each aim, so the two must agree.
    /// </summary>
    const int Level = 2;
    /// <summary>
    /// Degrees between two aims. A quarter is exact in binary, so adding it hundreds of times does
    /// not pile up rounding errors as 0.1 would; a smaller step finds narrower faults but plays
    /// more shots.
    /// </summary>
    const float Step = 0.25f;
    /// <summary>
    /// The diameter of a bubble in world units, used to express measured distances in cells.
    /// </summary>
    const float CellWidth = 2 * BattleMeta.bubbleRadius * ClassicScene.Zoom;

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
                // A picture with fewer than three bubbles comes back unchanged, as "two corners"
                // does, and is left out because it would only repeat a case of Fields.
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
                // The 16 pictures of Fields and the 17 of AirFields make 33 for each booster, 99
                // cases in all, so a picture added to Fields usually costs six more sweeps here.
                foreach (object[] known in Fields.Concat(AirFields))
                    fields.Add((string)known[0], (string)known[1], item);
            }
            return fields;
        }
    }

    /// <summary>
    /// Plain shots, one every Step degrees. The sweep collects the faults of the whole field, so
    /// that a failure lists every bad aim of the picture instead of stopping at the first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fields))]
    [MemberData(nameof(AirFields))]
    public void Every_aim_fires_and_lands_on_its_marker_beside_its_lines_end_and_through_no_bubble(string name, string rows)
    {
        var sweep = LandingSweep.Over(rows, Step);
        Assert.True(sweep.Faults.Count == 0, $"{name}: {sweep.Summary}: {string.Join(", ", sweep.Faults)}");
    }

    /// <summary>
    /// Every aim of a booster: a line is drawn exactly where the release fires, the rainbow and the lightning go off at the place whose
    /// cells are marked, also one that they took at the top wall, and the marked bubbles go with those that hung from them, no others.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoosterFields))]
    public void Wherever_a_booster_draws_its_line_its_release_fires_and_takes_the_marked_bubbles(string name, string rows, ItemId item)
    {
        using var game = ClassicPlay.Start($"moves: 5\nbullets: G G\n{rows}", Level);
        // Each aim that fires uses up one booster. Even a full circle in quarter degrees would be
        // 1440 aims, so the stock cannot run out during the sweep and pass for aims that did not
        // fire.
        GameEntry.PlayerData.AddItem((int)item, 10000, default);
        // The shooter and its line are looked up once and used for every aim, which relies on
        // LoadClassicLevel keeping the same shooter.
        var (shooter, path) = (Controller.shooter, new ShotPath());
        var line = shooter.Node.GetAll<LineRenderer>().First();
        List<string> faults = [];
        var (aims, lines, fires, atTheTop, farFromTheLine, farthestFromThePath, farthestFromTheLine) = (0, 0, 0, 0, 0, 0f, 0f);
        // The count of aims goes up in the loop header, because the body leaves early with
        // continue for rockets and for aims that did not fire.
        for (float angle = ShotPath.LowestAngle; angle <= ShotPath.HighestAngle; angle += Step, aims++)
        {
            // The previous aim may have taken bubbles, so the field is loaded anew. The bubbles
            // and the stock are noted only after the booster is loaded, so that any later
            // difference comes from this release alone.
            game.LoadClassicLevel(Level);
            game.LoadBooster(item);
            var before = Box.grids.Keys.ToHashSet();
            int stock = GameEntry.PlayerData.GetItemCount(item);
            var booster = (MagicItem)shooter.CurrentSlot.bubble!;

            // While the pointer is held, everything the player is shown is read: whether a line is
            // drawn, where it ends and which places are marked. The release ends the aiming, so
            // none of this may move below PointerUp.
            game.PointerDown(ClassicPlay.AimPoint(angle));
            bool isDrawn = shooter.IsAiming;
            var lineEnd = line.Points.LastOrDefault();
            // A second path, traced from the same position and direction, tells the target without
            // relying on what is drawn.
            path.Trace(shooter.Node.Position, shooter.shooterDirection, booster);
            var target = ClassicMapGrid.GetWorldRenderPosFromLogicPos(path.Target);
            // Markers are matched to places by their centres. One that lies on no centre becomes
            // the invalid place, which keeps the set from matching the expected places further
            // down.
            var marked = Controller.SceneRoot.Descendants().Where(node => node is { Name: "AreaMarker", Active: true })
                .Select(marker => PlaceAt(marker.Position)).ToHashSet();
            game.PointerUp(ClassicPlay.AimPoint(angle));
            game.FinishTurn();

            // The stock is the sign of a shot: it falls by exactly one when the release fires.
            // Otherwise the booster is still in the shooter and has to be removed before the next
            // aim loads another.
            bool hasFired = GameEntry.PlayerData.GetItemCount(item) == stock - 1;
            if (!hasFired)
                shooter.DestroyMagicItem();
            lines += isDrawn ? 1 : 0;
            fires += hasFired ? 1 : 0;
            // Markers may also lie on free places, so only those that held a bubble before the
            // shot are compared with what disappeared.
            var markedBubbles = before.Where(marked.Contains).ToHashSet();
            var removed = before.Except(Box.grids.Keys).ToHashSet();
            // An aim adds at most one fault from this chain. Neither line nor shot is fine; a line
            // without a shot, or the reverse, is a fault. A shot must mark at least one bubble and
            // remove exactly the marked ones plus those that hung from them.
            if (isDrawn && !hasFired)
                faults.Add($"{angle}° draws a line and fires nothing");
            else if (!isDrawn && hasFired)
                faults.Add($"{angle}° fires without a line");
            else if (hasFired && markedBubbles.Count == 0)
                faults.Add($"{angle}° marks no bubble");
            else if (hasFired && !removed.SetEquals(markedBubbles.Union(HangingFrom(before, markedBubbles))))
                faults.Add($"{angle}° marks {string.Join(" ", markedBubbles)} and takes {string.Join(" ", removed)}");
            // What follows compares the place where a booster went off with its target. It is
            // measured for the rainbow and the lightning only, and the summary leaves it out for
            // the rocket.
            if (!hasFired || item == ItemId.rocket)
                continue;

            var end = booster.Node.Position;
            // A target that held no bubble before the shot is a free place taken at the top; any
            // other is a bubble that was struck.
            atTheTop += before.Contains(path.Target) ? 0 : 1;
            // These distances only go into the summary. The drawn line may stop short of the full
            // path, so its end is no measure of a fault.
            farFromTheLine += Vector2.Distance(lineEnd, end) > CellWidth ? 1 : 0;
            farthestFromTheLine = MathF.Max(farthestFromTheLine, Vector2.Distance(lineEnd, end));
            farthestFromThePath = MathF.Max(farthestFromThePath, Vector2.Distance(path.Points[^1], end));
            // The booster must stop on the centre of its target, apart from float rounding, and
            // the marked places must be the very ones it would remove from there, free places
            // included.
            if (Vector2.Distance(end, target) > 1e-3f || !marked.SetEquals(booster.GetRemovePoses([], path.Target)))
                faults.Add($"{angle}° goes off at {end}, not at its target {path.Target} whose places it marks");
        }
        // Written before the assertion, so the figures are there for passing fields too.
        output.WriteLine($"{name}, {item}: {aims} aims, {lines} lines, {fires} fires" + (item == ItemId.rocket ? "" :
            $" ({atTheTop} at the top), going off at most {farthestFromThePath / CellWidth:0.00} cells from the end of the path; "
            + $"{farFromTheLine} more than a cell from the end of the drawn part, at most {farthestFromTheLine / CellWidth:0.00}"));
        Assert.True(faults.Count == 0, $"{name}, {item}: {faults.Count} faults: {string.Join(", ", faults)}");
    }

    /// <summary>
    /// At 90 degrees the shot flies straight up the middle into column 5 of 0 to 10. The angles 53
    /// and 127 mirror each other, as 53 + 127 = 180, and so do their columns 6 and 4. No neighbour
    /// is green, so the shot stays where it landed and can be read afterwards.
    /// </summary>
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

    /// <summary>
    /// In the first case the shot crosses the air in row 2 and fills the gap in row 1. In the
    /// second, four full rows leave no room beside a red bubble, so it stays below them in row 4.
    /// In the third it stops in row 1, below the air of column 9 and the red bubble of column 10.
    /// </summary>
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

    /// <summary>
    /// The last bubbles of a level: a booster aimed at the top goes off in the free place beside a bubble that it reached there, and
    /// takes what hangs from what it takes, unless it strikes a bubble on its way back.
    /// </summary>
    [Theory]
    [InlineData(ItemId.rainbow, "R . . . . . . . . . .", 34.4f, 1, 0)]
    [InlineData(ItemId.lightning, "R . . . . . . . . . .", 34.4f, 1, 0)]
    [InlineData(ItemId.lightning, "R R R R R . R R R R R\n  Y Y Y Y . . Y Y Y Y\nB B B . . . . . B B B", 90, 5, 0)]
    [InlineData(ItemId.rainbow, "R . . . . . . . . . R", 73, 9, 1)]
    [InlineData(ItemId.rainbow, "R . . . . . . . . . R", 71, 10, 1)]
    public void A_booster_that_reaches_the_top_goes_off_in_the_free_place_there_unless_it_strikes_a_bubble_further_on(
        ItemId item, string rows, float angle, int column, int left)
    {
        // In the third case all 10 + 8 + 6 = 24 bubbles go, since the lower rows hang from the top
        // one. The last two cases lie two degrees apart: at 73 the rainbow goes off in free column
        // 9, at 71 on the bubble in column 10, and both leave only the far corner.
        using var game = ClassicPlay.Start($"bullets: G G\n{rows}", Level);
        GameEntry.PlayerData.AddItem((int)item, 1, default);
        game.LoadBooster(item);
        // Held from before the shot, so that the place where the booster stopped can still be read
        // from its node afterwards.
        var booster = Controller.shooter.CurrentSlot.bubble!.Node;
        var place = ClassicMapGrid.GetWorldRenderPosFromLogicPos(new Vector2(column, 0));

        game.ShootAtAngle(angle);
        game.FinishTurn();

        Assert.Equal(0, GameEntry.PlayerData.GetItemCount(item));
        Assert.True(Vector2.Distance(booster.Position, place) < 1e-3f, $"went off at {booster.Position}, not at {place}");
        Assert.Equal(left, Box.grids.Count);
    }

    /// <summary>
    /// Columns 3, 4, 6 and 7 are gone at the end, so from the gap at column 5 the blast reaches two
    /// places to either side. The test waits for round 2, when the turn is over, and sorts the
    /// columns because the order of the map's keys is not what is tested.
    /// </summary>
    [Fact]
    public void The_energy_bomb_through_a_gap_goes_off_in_the_top_row()
    {
        using var game = ClassicPlay.Start("bullets: G G\nR R R R R . R R R R R", Level);
        game.LoadEnergyBomb();
        game.ShootAtAngle(90);
        game.RunUntil(() => Controller.round == 2);
        Assert.Equal([0, 1, 2, 8, 9, 10], Box.grids.Keys.Select(place => (int)place.X).Order());
    }

    /// <summary>The place of the field whose centre lies at a world point, or the invalid one.</summary>
    static Vector2 PlaceAt(Vector2 worldPoint)
    {
        // The search goes one row past the last one, since a marker may lie on a free place just
        // below the field. The column loop runs the full width for short rows too, and the
        // availability test drops the place they lack.
        for (int row = 0; row <= Box.rowCount; row++)
        {
            for (int column = 0; column < BattleMeta.bubblesCountPerRow; column++)
            {
                var place = new Vector2(column, row);
                if (ClassicMapGrid.IsGridLogicPosAvailible(place)
                    && Vector2.Distance(ClassicMapGrid.GetWorldRenderPosFromLogicPos(place), worldPoint) < 1e-3f)
                    return place;
            }
        }
        return ClassicMapGrid.mInvalidGridlogicPos;
    }

    /// <summary>The bubbles that nothing holds to the top row any more once the taken ones are gone.</summary>
    static IEnumerable<Vector2> HangingFrom(HashSet<Vector2> field, HashSet<Vector2> taken)
    {
        // Works out the hold independently of the game, spreading from the remaining bubbles of
        // the top row to their neighbours. With (0,0) and (0,1) in the field and (0,0) taken,
        // nothing is left in row 0, the loop never runs and (0,1) is returned as hanging.
        var left = field.Except(taken).ToHashSet();
        var held = left.Where(place => place.Y == 0).ToHashSet();
        for (var reached = held.ToList(); reached.Count > 0;)
        {
            // Add is false for a place already held, so each place is visited once and the loop
            // ends. The list is built at once because the filter changes held, and neighbours
            // outside the field drop out as they are not in left.
            reached = [.. reached.SelectMany(place => Enumerable.Range(0, ClassicMapGrid.DirectionCount)
                .Select(direction => ClassicMapGrid.GetAroundGridLogicPos(place, direction)))
                .Where(place => left.Contains(place) && held.Add(place))];
        }
        return left.Except(held);
    }

    /// <summary>Turns every third bubble of a picture into air.</summary>
    static string Aired(string rows)
    {
        // The count runs on across the rows. "R R . . Y Y Y . . B B" becomes "R R . . ~ Y Y . . ~
        // B", with the third and sixth bubbles replaced; spaces and dots are neither matched nor
        // counted.
        int count = 0;
        return Regex.Replace(rows, @"[^\s.]+", word => ++count % 3 == 0 ? "~" : word.Value);
    }
}
