using System.Text.RegularExpressions;

namespace Vexmoor.Tools.VersionControl;

/// <summary>Updates and commits through the `svn` program. Each operation answers an error text, which is empty on success.</summary>
public sealed partial class SvnClient(string username, string password, string program = "svn")
{
    const int LimitMilliseconds = 120_000;
    const int PathsPerCommand = 200;

    public string Update(string folder)
    {
        var result = Run(["update", "--accept=postpone"], [folder]);

        // An update that leaves conflicts behind still ends with the exit code of success.
        return result.Outcome == CommandOutcome.Succeeded && ConflictLine().IsMatch(result.Output)
            ? $"更新有冲突：\n{string.Join('\n', ConflictLine().Matches(result.Output))}"
            : ErrorOf(result);
    }

    /// <summary>Commits a file or a folder, after adding those of <paramref name="files"/> that are new.</summary>
    public string Commit(string path, IEnumerable<string> files, string message)
    {
        foreach (string[] some in files.Chunk(PathsPerCommand))
        {
            if (ErrorOf(Run(["add", "--force", "--parents"], some)) is { Length: > 0 } error)
                return error;
        }

        return ErrorOf(Run(["commit", "--force-log", $"--message={message}"], [path]));
    }

    static string ErrorOf(CommandResult result) => result.Outcome switch
    {
        CommandOutcome.Succeeded => "",
        CommandOutcome.NotStarted => "未找到svn命令，请先安装Subversion",
        _ => result.Error.Trim() is { Length: > 0 } error ? error : "svn命令失败",
    };

    [GeneratedRegex(@"^(?=.{0,3}C)[ADUCGEB ]{4} [^\r\n]+", RegexOptions.Multiline)]
    private static partial Regex ConflictLine();

    // After "--" nothing is read as an option, and a closing "@" keeps one within a path from being read as a revision.
    CommandResult Run(string[] command, string[] paths) => CommandExecuter.Run(program,
        [
            .. command, "--non-interactive", "--no-auth-cache",
            .. username.Length > 0 ? [$"--username={username}", "--password-from-stdin"] : Array.Empty<string>(),
            "--", .. paths.Select(path => $"{path}@"),
        ],
        input: $"{password}\n", LimitMilliseconds);
}
