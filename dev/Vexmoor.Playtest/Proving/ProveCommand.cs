/*
 * Plays a range of levels in several processes and reports which were won. Run normally goes to
 * Lead, which starts one Collect per job; each Collect launches this program again with the worker
 * option, and that process goes to Work. A worker prints one line per level, which Collect parses
 * into the shared ProofReport, where each level has a slot of its own.
 */
using System.Diagnostics;

namespace Vexmoor.Playtesting.Proving;

/// <summary>Has a bot win every level of a range. One process holds one game at a time, so the range is dealt out to workers.</summary>
public sealed class ProveCommand : ICommand
{
    const string WorkerOption = "--every";

    public string Usage => "prove spin|classic FROM TO [--jobs N]";

    public int? Run(string[] arguments)
    {
        if (arguments is not [var mode, var first, var last, .. var options]
            || Implementations.Of<IBot>().FirstOrDefault(bot => bot.Mode == mode) is not { } player
            || !int.TryParse(first, out int from) || !int.TryParse(last, out int to) || from < 1 || to < from)
            return null;

        return options switch
        {
            [] => Lead(mode, from, to, Environment.ProcessorCount),
            ["--jobs", var text] when int.TryParse(text, out int jobs) && jobs > 0 => Lead(mode, from, to, jobs),
            [WorkerOption, var text] when int.TryParse(text, out int step) && step > 0 => Work(player, from, to, step),
            _ => null,
        };
    }

    static int Lead(string mode, int from, int to, int jobs)
    {
        var clock = Stopwatch.StartNew();
        var report = new ProofReport(from, to);
        // No more workers than levels, since each worker starts at a different level of the range.
        jobs = Math.Min(jobs, to - from + 1);
        // Starts are consecutive and the step is the number of jobs, so each level falls to
        // exactly one worker. Levels 1 to 10 with 3 jobs are dealt as 1 4 7 10, 2 5 8 and 3 6 9.
        Task.WaitAll(Enumerable.Range(from, jobs).Select(start => Collect(report, mode, start, to, jobs)));
        report.Write(Console.Out, clock.Elapsed);
        return report.AllWon ? 0 : 1;
    }

    static async Task Collect(ProofReport report, string mode, int from, int to, int step)
    {
        string[] arguments = [typeof(ProveCommand).Assembly.Location, "prove", mode, $"{from}", $"{to}", WorkerOption, $"{step}"];
        using var worker = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        while (await worker.StandardOutput.ReadLineAsync() is { } line)
        {
            // Anything else that the game prints to standard output parses to null and is skipped.
            if (LevelProof.FromLine(line) is { } proof)
                report.Add(proof);
        }
        // The exit code isn't looked at: levels that a worker never reported stay unwon in the
        // report, which makes Lead return 1.
        await worker.WaitForExitAsync();
    }

    static int Work(IBot bot, int from, int to, int step)
    {
        for (int level = from; level <= to; level += step)
            Console.WriteLine(LevelProof.Run(bot, level).ToLine());
        return 0;
    }
}
