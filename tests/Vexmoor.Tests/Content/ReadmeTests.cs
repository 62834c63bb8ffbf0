/*
 * Compares the packages that the .ci/run script installs with the install line of the README, so
 * that the two can't drift apart.
 */
using System.Text.RegularExpressions;

namespace Vexmoor.Tests.Content;

public sealed partial class ReadmeTests
{
    // Only the classic editor's tests use Subversion, and they are skipped without it.
    const string TestsOnly = "subversion";

    [Fact]
    public void The_readme_installs_every_tool_that_the_checks_install_for_the_real_window()
    {
        // The tests run from their output folder, so the repository is found by climbing until a
        // folder holds .ci/run. They have to run from inside the repository.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, ".ci", "run")))
            root = root.Parent!;
        // The names are split at single spaces, so the script's list has to be written that way.
        string[] needed = [.. Packages().Match(File.ReadAllText(Path.Combine(root.FullName, ".ci", "run"))).Groups[1].Value.Split(' ').Except([TestsOnly])];
        string readme = File.ReadAllText(Path.Combine(root.FullName, "README.md"));

        // All packages must stand on one line, the only one in the README with this command.
        var install = Assert.Single(readme.Split('\n'), line => line.Contains("apt-get install"));
        Assert.Empty(needed.Except(install.Split(' ')));
        Assert.Contains("scripts/playtest bench", readme);
    }

    [GeneratedRegex(@"packages=\(([^)]*)\)")]
    private static partial Regex Packages();
}
