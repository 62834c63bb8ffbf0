using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Vexmoor.Tools.VersionControl;

/// <summary>How the run of an external program ended.</summary>
public enum CommandOutcome { Succeeded, Failed, TimedOut, NotStarted }

/// <summary>What an external program printed, and how it ended.</summary>
public sealed record CommandResult(CommandOutcome Outcome, string Output, string Error);

/// <summary>Runs an external program, without a shell, and returns what it printed.</summary>
public static class CommandExecuter
{
    /// <summary>How long the streams may stay open after the end, held by something that the program left running.</summary>
    const int DrainMilliseconds = 1000;

    /// <param name="command">The argument text; with none, nothing is launched. For text from outside, use <see cref="Run"/>.</param>
    /// <param name="error">Null when the program wrote no error.</param>
    /// <param name="seconds">The time limit, which counts in milliseconds; 0 for none.</param>
    public static void Execute(string filename, string? command, out string? output, out string? error, int seconds = 0)
    {
        output = error = null;
        if (string.IsNullOrEmpty(command))
            return;
        var result = Launch(new ProcessStartInfo(filename, command), input: null, seconds);
        output = result.Outcome == CommandOutcome.NotStarted ? null : result.Output;
        error = result.Error.Length > 0 ? result.Error : null;
    }

    /// <summary>Hands each argument over as it is, whatever it contains.</summary>
    /// <param name="input">What the program reads from its standard input: the place for a secret.</param>
    public static CommandResult Run(string filename, IEnumerable<string> arguments, string input = "", int milliseconds = 0) =>
        Launch(new ProcessStartInfo(filename, arguments), input, milliseconds);

    static CommandResult Launch(ProcessStartInfo start, string? input, int milliseconds)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = start.CreateNoWindow = true;
        start.RedirectStandardInput = input != null;
        using var process = new Process { StartInfo = start };
        try
        {
            process.Start();
        }
        catch (Win32Exception fault)
        {
            return new CommandResult(CommandOutcome.NotStarted, "", fault.Message);
        }

        // Both streams are read while it runs, since a program stalls on a full pipe.
        Transcript output = new(process.StandardOutput), error = new(process.StandardError);
        if (input != null)
            Feed(process.StandardInput, input);
        bool hasEnded = process.WaitForExit(milliseconds == 0 ? Timeout.Infinite : milliseconds);
        if (!hasEnded)
            process.Kill(entireProcessTree: true);
        Task.WaitAll([output.Reading, error.Reading], DrainMilliseconds);

        return hasEnded
            ? new CommandResult(process.ExitCode == 0 ? CommandOutcome.Succeeded : CommandOutcome.Failed, output.Text, error.Text)
            : new CommandResult(CommandOutcome.TimedOut, output.Text, $"{error.Text}{start.FileName} was stopped after {milliseconds} ms.");
    }

    static void Feed(StreamWriter stream, string input)
    {
        try
        {
            using (stream)
                stream.Write(input);
        }
        catch (IOException)
        {
            // The program has ended without reading; its exit code tells how.
        }
    }

    sealed class Transcript
    {
        readonly StringBuilder m_Text = new();

        public Transcript(StreamReader stream) => Reading = Task.Factory.StartNew(() => Read(stream), TaskCreationOptions.LongRunning);

        public Task Reading { get; }

        public string Text
        {
            get
            {
                lock (m_Text)
                    return m_Text.ToString();
            }
        }

        void Read(StreamReader stream)
        {
            char[] buffer = new char[4096];
            using (stream)
            {
                for (int count; (count = stream.Read(buffer)) > 0;)
                {
                    lock (m_Text)
                        m_Text.Append(buffer, 0, count);
                }
            }
        }
    }
}
