/*
 * Compares the processor time of two programs, run one after the other on one virtual display with
 * one temporary home folder: the floor first, then the built game. CoresOf writes the saves,
 * starts the program, brings the game to its home screen, lets it settle and samples its processor
 * time around a plain wait. The two results end up in one ratio figure, and the folder goes away
 * even if a run fails.
 */
using Vexmoor.Desktop;
using Vexmoor.Playtesting.Window;

namespace Vexmoor.Playtesting.Bench;

/// <summary>What the home map costs the machine while the player only looks at it, in the real window, against the floor's process.</summary>
public sealed class RestBenchmark : IBenchmark
{
    const double Target = 1.4;

    static readonly TimeSpan s_Settle = TimeSpan.FromSeconds(3), s_Watched = TimeSpan.FromSeconds(30);

    public IEnumerable<Figure> Measure(GameWindow window)
    {
        using var display = new VirtualDisplay();
        var home = Directory.CreateTempSubdirectory("vexmoor-rest-");
        try
        {
            double floor = CoresOf(display, Path.Combine(AppContext.BaseDirectory, "Vexmoor.Floor.dll"), home.FullName, atHome: false);
            double game = CoresOf(display, RealGame.BuiltProgram, home.FullName, atHome: true);
            yield return Figure.Ratio($"home map at rest for {s_Watched.TotalSeconds:0} s, processor", game, floor, Target, "cores");
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    static double CoresOf(VirtualDisplay display, string program, string home, bool atHome)
    {
        var saves = Saves.AtSpinLevel(17);
        var choice = ProcessBenchmark.ClicksIntoLevel(saves)[0];
        // The saves must lie in the home folder before the process below starts.
        saves.WithDailyPopUpsSeenAt(DateTimeOffset.Now).WriteTo(Path.Combine(home, "Vexmoor"));
        using var game = atHome ? new RealGame(display, program, home) : new RealGame(display, program, home, startMessage: GameWindow.FirstFrameMessage);
        if (atHome)
        {
            game.WaitUntil(() => game.HasSent("loading_finish"));
            game.WaitUntil(() =>
            {
                // Each try waits 3 s first, so that the last click can take effect before another
                // one is sent.
                Thread.Sleep(s_Settle);
                bool isHome = game.HasSent("_mode_");
                if (!isHome)
                    game.Click(choice);
                return isHome;
            }, what: "the home screen");
        }
        Thread.Sleep(s_Settle);
        var before = game.ProcessorTime;
        Thread.Sleep(s_Watched);
        // Processor time over watched time gives cores in use: 45 s of work in 30 s is 1.5.
        return (game.ProcessorTime - before) / s_Watched;
    }
}
