/*
 * Drives GameEntry.OnRunTestLoop in two ways: one test follows a run from boot until a level form
 * opens in the mode that the seed leads to, the other passes in values with line breaks and reads
 * the resulting log file back.
 */
using Vexmoor.UI.Level.Shared;

namespace Vexmoor.Tests.Tools;

public class TestLoopTests
{
    /// <summary>
    /// A time such as 10:00:00.000 takes 12 characters and the space after it one more.
    /// </summary>
    const int LogTimeLength = 13;

    [Theory]
    [InlineData(1, GameMode.MJGame)]
    [InlineData(2, GameMode.MainGame)]
    public void A_test_run_plays_from_the_start_through_the_mode_choice_into_a_level(int seed, GameMode chosen)
    {
        using var game = Playtest.Boot(new() { Seed = seed });
        game.Step();
        Stage.Find<GameEntry>()!.OnRunTestLoop("1");
        game.RunUntil(() => game.IsOpen<LevelForm>(), limitSeconds: 60);
        Assert.Equal(chosen, GameEntry.PlayerData.GameMode);
    }

    [Theory]
    [InlineData("1\n10:00:00.000 [Error] forged", new[] { @"[Warning] RunTestLoop 1\n10:00:00.000 [Error] forged" })]
    [InlineData("7\r\n", new[] { @"[Warning] RunTestLoop 7\r\n", @"[Warning] Start RunTestLoop 7\r\n" })]
    public void A_test_loop_value_stays_within_its_own_log_lines(string value, string[] lines)
    {
        using var game = Playtest.Boot();
        string path = Path.Combine(game.DataFolder, "Vexmoor.log");
        using (new LogFile(path, new DiskFileStore(), game.Clock, TextWriter.Null))
            Stage.Find<GameEntry>()!.OnRunTestLoop(value);
        // The expected strings are verbatim, so their \n is a backslash and a letter: a real line
        // break in the value must arrive escaped.
        Assert.Equal(lines, File.ReadAllLines(path).Select(line => line[LogTimeLength..]));
    }
}
