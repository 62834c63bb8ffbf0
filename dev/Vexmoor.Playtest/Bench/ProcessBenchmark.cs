/*
 * Publishes the game and the floor, runs them as processes of their own on a virtual display and
 * compares their time to the first frame and their peak memory. Starts alternate between the two
 * programs. For memory, the floor rests for two seconds after its first frame, while the game is
 * clicked into the fullest level of each mode and takes a few shots. ClicksIntoLevel finds where
 * to click by playing the same way in this process first.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vexmoor.Desktop;
using Vexmoor.Playtesting.Window;

namespace Vexmoor.Playtesting.Bench;

/// <summary>Start-up and memory of the published game against the floor's process, which is published in the same way.</summary>
public sealed class ProcessBenchmark : IBenchmark
{
    const int Starts = 11, Shots = 3;
    const double StartTarget = 1.5, MemoryTarget = 2;

    static readonly TimeSpan s_Rest = TimeSpan.FromSeconds(2);

    public IEnumerable<Figure> Measure(GameWindow window)
    {
        string game = Path.Combine(Publish(), "Vexmoor"), floor = Path.Combine(Publish("dev/Vexmoor.Floor"), "Vexmoor.Floor");
        using var display = new VirtualDisplay();
        var home = Directory.CreateTempSubdirectory("vexmoor-home-");
        FullestLevels.OfBothModes[0].WriteTo(Path.Combine(home.FullName, "Vexmoor"));

        var (gameStarts, floorStarts) = (new FrameTimes(), new FrameTimes());
        for (int i = 0; i < Starts; i++)
        {
            Run(game, gameStarts, TimeSpan.Zero);
            Run(floor, floorStarts, TimeSpan.Zero);
        }
        yield return Figure.Ratio("process start to first frame", gameStarts.Median, floorStarts.Median, StartTarget, "ms");

        double floorMemory = Run(floor, new FrameTimes(), s_Rest);
        foreach (var saves in FullestLevels.OfBothModes)
        {
            double memory = MemoryInLevel(display, game, saves, home.CreateSubdirectory($"{saves.Mode}").FullName);
            yield return Figure.Ratio($"{FullestLevels.NameOf(saves)}, peak resident memory", memory, floorMemory, MemoryTarget, "MB");
        }
        home.Delete(recursive: true);

        double Run(string program, FrameTimes starts, TimeSpan stay)
        {
            var command = display.Command(program);
            (command.Environment["XDG_DATA_HOME"], command.RedirectStandardOutput, command.RedirectStandardError) = (home.FullName, true, true);
            // The clock covers the creation of the process as well as its start-up, and stops when
            // the message is read from its output. A null line means that the output has closed,
            // which is reported as the program having ended.
            starts.Begin();
            using var process = Process.Start(command)!;
            while (!(process.StandardOutput.ReadLine() ?? throw new PlaytestException($"{program} ended.")).Contains(GameWindow.FirstFrameMessage))
                continue;
            starts.End();
            Thread.Sleep(stay);
            double megabytes = PeakMegabytes(process.Id);
            process.Kill();
            process.WaitForExit();
            return megabytes;
        }
    }

    // The way of a returning player: the choice of modes, the home screen, the level and a few shots.
    static double MemoryInLevel(VirtualDisplay display, string program, Saves saves, string home)
    {
        var clicks = ClicksIntoLevel(saves);
        saves.WithDailyPopUpsSeenAt(DateTimeOffset.Now).WriteTo(Path.Combine(home, "Vexmoor"));
        using var game = new RealGame(display, program, home);
        game.WaitUntil(() => game.HasSent("loading_finish"));
        ClickUntil(clicks[0], "_mode_");
        ClickUntil(clicks[1], "level_start");
        Thread.Sleep(s_Rest);
        for (int i = 0; i < Shots; i++)
            RestAndClick(Vector2.Zero);
        // The saves are shared through FullestLevels.OfBothModes, so the real time set above is
        // replaced by a playtest's for whoever starts from them next.
        saves.WithDailyPopUpsSeenAt(new PlaytestOptions().Now);
        return PeakMegabytes(game.ProcessId);

        // Each round waits two seconds before it looks for the event, which gives the last click
        // time to take effect. Clicking again too early could hit whatever the next screen has at
        // that point.
        void ClickUntil(Vector2 point, string eventName) => game.WaitUntil(() =>
        {
            Thread.Sleep(s_Rest);
            bool isSent = game.HasSent(eventName);
            if (!isSent)
                game.Click(point);
            return isSent;
        }, what: eventName);

        void RestAndClick(Vector2 point)
        {
            Thread.Sleep(s_Rest);
            game.Click(point);
        }
    }

    internal static List<Vector2> ClicksIntoLevel(Saves saves)
    {
        List<Vector2> clicks = [];
        using var game = Playtest.Boot(saves);
        // Notes where the pointer is released. MemoryInLevel counts on the order: the first click
        // chooses the mode and the second starts the level.
        game.Stepped += () =>
        {
            if (Pointer.WentUp)
                clicks.Add(Pointer.Position);
        };
        game.EnterMode(saves.Mode);
        game.Press("ButtonStart");
        return clicks;
    }

    static double PeakMegabytes(int processId)
    {
        using var process = Process.GetProcessById(processId);
        return process.PeakWorkingSet64 / (double)(1 << 20);
    }

    /// <summary>
    /// Without a project the script is given only the runtime identifier. The first line that it
    /// prints is taken as the published folder, and no line at all as a failure.
    /// </summary>
    static string Publish(params IEnumerable<string> project)
    {
        string script = Path.GetFullPath("../../../../scripts/publish", AppContext.BaseDirectory);
        using var process = Process.Start(new ProcessStartInfo(script, [RuntimeInformation.RuntimeIdentifier, .. project]) { RedirectStandardOutput = true })!;
        string? folder = process.StandardOutput.ReadLine();
        process.WaitForExit();
        return folder ?? throw new PlaytestException("Publishing failed.");
    }
}
