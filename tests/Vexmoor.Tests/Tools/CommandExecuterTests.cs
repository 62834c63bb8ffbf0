/*
 * Runs small sh commands through CommandExecuter to pin down which text comes back from both
 * output streams, and that a program past its time limit is stopped.
 */
using Vexmoor.Tools.VersionControl;

namespace Vexmoor.Tests.Tools;

public sealed class CommandExecuterTests
{
    /// <summary>
    /// xUnit builds the class anew for each case, so this skip applies to them all; it needs the
    /// Skippable attributes to count as a skip.
    /// </summary>
    public CommandExecuterTests() => Skip.If(OperatingSystem.IsWindows(), "These tests run sh.");

    [SkippableTheory]
    [InlineData("", null, null)]
    [InlineData("-c true", "", null)]
    [InlineData("-c \"printf out; printf err >&2\"", "out", "err")]
    public void ExecuteAnswersWhatWasPrinted(string command, string? expectedOutput, string? expectedError)
    {
        CommandExecuter.Execute("sh", command, out string? output, out string? error);
        Assert.Equal((expectedOutput, expectedError), (output, error));
    }

    [SkippableFact]
    public void LongOutputOnBothStreamsIsReadWhole()
    {
        // Error output comes first and exceeds a pipe's buffer, so reading the streams one after
        // the other would hang.
        var result = CommandExecuter.Run("sh", ["-c", "head -c 900000 /dev/zero >&2; head -c 900000 /dev/zero"], milliseconds: 20_000);
        Assert.Equal((CommandOutcome.Succeeded, 900_000, 900_000), (result.Outcome, result.Output.Length, result.Error.Length));
    }

    [SkippableFact]
    public void AProgramIsStoppedAtItsTimeLimit()
    {
        CommandExecuter.Execute("sh", "-c \"printf begun; sleep 60; printf ended\"", out string? output, out string? error, 1000);
        Assert.Equal("begun", output);
        Assert.Contains("stopped", error);
    }
}
