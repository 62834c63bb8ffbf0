using System.Diagnostics;
using Vexmoor.Desktop;
using Vexmoor.Playtesting.Window;

namespace Vexmoor.Tests.Desktop;

public sealed class PlayerFolderLockTests : IDisposable
{
    readonly DirectoryInfo m_Home = Directory.CreateTempSubdirectory("vexmoor-home-");

    string Folder => Path.Combine(m_Home.FullName, "Vexmoor");

    public void Dispose() => m_Home.Delete(recursive: true);

    [Fact]
    public void A_second_copy_says_in_one_line_that_the_game_runs_and_leaves_the_folder_alone()
    {
        Saves.AtSpinLevel(12).WithCoins(500).WriteTo(Folder);
        File.WriteAllText(Path.Combine(Folder, SettingComponent.FileName), """{"IsAcceptPrivacy": true}""");
        using var held = PlayerFolderLock.TryTake(Folder);
        Assert.NotNull(held);
        Assert.Null(PlayerFolderLock.TryTake(Folder));
        var before = Snapshot();

        var command = new ProcessStartInfo("dotnet", [RealGame.BuiltProgram])
        {
            Environment = { ["XDG_DATA_HOME"] = m_Home.FullName, ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var second = Process.Start(command)!;
        string said = second.StandardError.ReadToEnd() + second.StandardOutput.ReadToEnd();
        second.WaitForExit();

        Assert.Equal(4, second.ExitCode);
        Assert.Equal("Vexmoor is already running.\n", said);
        Assert.Equal(before, Snapshot());
    }

    [SkippableFact]
    public void The_game_holds_its_folder_while_it_runs_and_a_killed_game_holds_nothing()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/usr/bin/Xvfb"), "This test runs the game on a virtual X display.");
        using var display = new VirtualDisplay();
        for (int start = 0; start < 2; start++)
        {
            using (new RealGame(display, RealGame.BuiltProgram, m_Home.FullName))
                Assert.Null(PlayerFolderLock.TryTake(Folder));
            using var free = PlayerFolderLock.TryTake(Folder);
            Assert.Null(free!.Problem);
        }
    }

    // The lock file can't be read while it is held, and only its lock matters.
    string Snapshot() => string.Join('\n', Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        .Where(file => Path.GetFileName(file) != PlayerFolderLock.FileName).Select(file => $"{file} {File.GetLastWriteTimeUtc(file):O} {Convert.ToHexString(File.ReadAllBytes(file))}"));
}
