using Vexmoor.Playtesting.Classic;
using Vexmoor.Playtesting.Level;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Playtesting.Window;

/// <summary>
/// Plays classic level 4 in the real window with shots at the right and the left wall by turns, waiting each time until the turn is
/// over, and fails when a press leaves the count of moves as it was.
/// </summary>
public sealed class WallShotsCommand : ICommand
{
    const int Level = 4;
    const float RightWall = 53, LeftWall = 127;

    public string Usage => "wall-shots DIR [PROGRAM]";

    public int? Run(string[] arguments)
    {
        if (arguments.Length is not (1 or 2))
            return null;

        string program = Path.GetFullPath(arguments.ElementAtOrDefault(1) ?? RealGame.BuiltProgram);
        var now = DateTimeOffset.Now;
        var saves = Saves.AtClassicLevel(Level).WithDailyPopUpsSeenAt(now);
        var (clicks, aims, moves, movesLabel) = Rehearse(saves, now);

        var home = Directory.CreateTempSubdirectory("vexmoor-home-");
        saves.WriteTo(Path.Combine(home.FullName, "Vexmoor"));
        using var display = new VirtualDisplay();
        using var game = new RealGame(display, program, home.FullName);
        WindowLevel.Enter(game, clicks);

        int press = 0;
        for (; press < moves && !game.HasSent("level_finish"); press++)
        {
            using var before = game.Picture(movesLabel);
            game.Click(aims[press % 2]);
            WindowLevel.Rest();
            using var after = game.Picture(movesLabel);
            using (var picture = game.Picture())
                new DiskFileStore().Write(Path.Combine(arguments[0], $"Walls-{press + 1:00}.png"), picture.ToPng());
            if (!WindowLevel.Differ(before, after))
                throw new PlaytestException($"Press {press + 1}, at {(press % 2 == 0 ? RightWall : LeftWall)} degrees, fired nothing.");
        }
        // Out of moves, the level offers more of them and waits.
        game.Close();
        home.Delete(recursive: true);
        Console.WriteLine($"Level {Level} in the real window: each of {press} presses at the walls, made after the turn before it had ended, fired.");
        return 0;
    }

    /// <summary>Finds the clicks that lead into the level, and where the aims, the moves and their count lie, in a game without a window.</summary>
    static (List<Vector2> Clicks, Vector2[] Aims, int Moves, Rect MovesLabel) Rehearse(Saves saves, DateTimeOffset now)
    {
        using var game = Playtest.Boot(new PlaytestOptions { Now = now, Prepare = saves.WriteTo });
        var clicks = WindowLevel.RehearseEntry(game, saves);
        return (clicks, [ClassicPlay.AimPoint(RightWall), ClassicPlay.AimPoint(LeftWall)], Controller.remaindBubbles,
            Controller.shooter.textRemainCount.Node.WorldRect);
    }
}
