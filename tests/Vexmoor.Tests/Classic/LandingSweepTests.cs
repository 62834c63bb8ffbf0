using System.Text.RegularExpressions;
using Vexmoor.Playtesting.Classic;
using Xunit.Abstractions;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Tests.Classic;

public class LandingSweepTests(ITestOutputHelper output)
{
    const float Step = 0.1f;

    /// <summary>Shipped levels, each played down by the bot and then swept as it stands, and with every third bubble below its top row turned to air.</summary>
    public static TheoryData<int, int, bool> PlayedFields
    {
        get
        {
            var fields = new TheoryData<int, int, bool>();
            foreach (var (level, shots) in (ReadOnlySpan<(int, int)>)[(10265, 14), (22, 14), (26, 16), (5050, 16), (12345, 20), (19750, 20)])
            {
                fields.Add(level, shots, false);
                fields.Add(level, shots, true);
            }
            return fields;
        }
    }

    [Theory]
    [MemberData(nameof(PlayedFields))]
    public void Every_shot_on_a_played_field_lands_on_its_marker_beside_its_lines_end_and_through_no_bubble(int level, int shots, bool aired)
    {
        string rows = PlayedDown(level, shots, aired);
        var sweep = LandingSweep.Over(rows, Step);
        output.WriteLine($"{rows}\n{sweep.Summary}");
        Assert.True(sweep.Faults.Count == 0, $"level {level}{(aired ? ", aired" : "")}: {sweep.Summary}: {string.Join(", ", sweep.Faults)}");
    }

    /// <summary>
    /// A shot that comes up through air under a bubble whose free neighbour lies beyond the bubble beside the air. It used to land in
    /// that neighbour, flying through the bubble on its way, though its line ended under the first.
    /// </summary>
    [Fact]
    public void A_shot_that_comes_up_through_air_under_a_bubble_lands_where_its_line_ends()
    {
        const string rows = """
            R R R R R R R R R R R
              R R R R R R R R R R
            R R R R R R R R R R R
              R R R R R R R R R R
            R R R R R R R R R R .
              . . . . . . . . ~ R
            """;
        var sweep = LandingSweep.Over(rows, 65.15f, 65.15f, Step);
        Assert.True(sweep.Faults.Count == 0, string.Join(", ", sweep.Faults));
        Assert.Equal(new Vector2(8, 6), sweep.Landings[65.15f]);
    }

    /// <summary>The field of a level after the bot's shots, or as it stood before the shot that ended it.</summary>
    static string PlayedDown(int level, int shots, bool aired)
    {
        // The seed of the level's second proof.
        using var game = ClassicPlay.Start(level, new PlaytestOptions { Seed = level * 10 + 2 });
        string rows = "";
        for (int shot = 0; shot < shots && Controller.IsPlaying; shot++)
        {
            rows = LandingSweep.Picture();
            ClassicBot.TakeTurn(game);
            game.FinishTurn();
        }
        if (Controller.IsPlaying)
            rows = LandingSweep.Picture();
        return aired ? AiredBelowTheTopRow(rows) : rows;
    }

    /// <summary>Turns every third bubble below the top row of a picture into air.</summary>
    static string AiredBelowTheTopRow(string rows)
    {
        int count = 0;
        var lines = rows.Split('\n');
        return string.Join('\n', lines.Take(1).Concat(lines.Skip(1).Select(line =>
            Regex.Replace(line, @"[^\s.]+", word => ++count % 3 == 0 ? "~" : word.Value))));
    }
}
