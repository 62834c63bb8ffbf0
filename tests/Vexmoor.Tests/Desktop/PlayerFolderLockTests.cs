/*
 * Checks that one copy of the game at a time holds the player's folder, by taking the lock in this
 * process, from several threads and through the built program. TryTake gives null when another
 * holder has the folder, and otherwise a lock whose Problem tells whether it really locks. Each
 * test works in its own temporary home, which the started programs get as XDG_DATA_HOME, so that
 * they and the test meet in the same folder. A lock lasts until it is disposed, so the tests
 * release one before they expect the next to succeed.
 */
using System.Diagnostics;
using Vexmoor.Desktop;
using Vexmoor.Playtesting.Window;
using Vexmoor.Tests.Sturdiness;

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
        // The lock holds even within one process, which lets the other tests play two copies
        // without starting a program.
        Assert.Null(PlayerFolderLock.TryTake(Folder));
        var before = Snapshot();

        // Null takes the display variables away, so the second copy can't open a window and has to
        // speak on its streams.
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
        // Both streams are joined, so the line may come on either, but nothing else may be said.
        Assert.Equal("Vexmoor is already running.\n", said);
        Assert.Equal(before, Snapshot());
    }

    [SkippableTheory]
    [InlineData("a folder")]
    [InlineData("a link to a file elsewhere")]
    [InlineData("a link to nowhere")]
    [InlineData("a link to a folder elsewhere")]
    [InlineData("a file that the player can't read")]
    [InlineData("a pipe")]
    public void Whatever_stands_in_the_locks_place_a_second_copy_is_refused_and_nothing_outside_is_made_or_locked(string obstacle)
    {
        // A privileged user reads a file whatever its mode, so the obstacle wouldn't be one.
        Skip.If(obstacle.Contains("can't read") && (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess), "Only a user without every right can lack one.");
        Skip.If(obstacle == "a pipe" && OperatingSystem.IsWindows(), "Pipes there have no place among files.");
        string elsewhere = Directory.CreateDirectory(Path.Combine(m_Home.FullName, "elsewhere")).FullName;
        string lockFile = Path.Combine(Folder, PlayerFolderLock.FileName), target = Path.Combine(elsewhere, "target");
        using var pipe = obstacle == "a pipe" ? new PipeInTheWay(lockFile) : null;
        if (pipe == null)
            Place(obstacle, lockFile, target);

        using (var held = PlayerFolderLock.TryTake(Folder))
        {
            Assert.Null(held!.Problem);
            // What stood in the way is renamed, not deleted, and a real lock file takes its place.
            Assert.Equal(lockFile + ".unreadable1", held.SetAside);
            Assert.Null(PlayerFolderLock.TryTake(Folder));
            if (File.Exists(target))
            {
                // Opening without sharing throws if the lock was taken through the link on the
                // player's other file. A link to nowhere or to a folder leaves no file to try.
                using var free = new FileStream(target, FileMode.Open, FileAccess.Read, FileShare.None);
            }
        }

        // The two obstacles with "elsewhere" in their names made the target themselves. For the
        // others the folder must be empty, so a link to nowhere wasn't followed to create a file.
        Assert.Equal(obstacle.Contains("elsewhere") ? ["target"] : [], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        Assert.True(Path.Exists(lockFile + ".unreadable1"));
        // The link itself must have moved; a followed link would leave a plain file here.
        Assert.Equal(obstacle.Contains("link"), new FileInfo(lockFile + ".unreadable1").LinkTarget != null);
        // The first lock is released by now and left an ordinary lock file, so taking it again
        // must set nothing more aside.
        using var again = PlayerFolderLock.TryTake(Folder);
        Assert.Null(again!.Problem);
        Assert.False(Path.Exists(lockFile + ".unreadable2"));
        Assert.False(pipe?.WasWaitedOn ?? false);
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_folder_that_takes_no_file_is_locked_where_the_lock_file_is_there_and_else_only_said_to_be_unlockable(bool hasLockFile)
    {
        if (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess)
            throw new SkipException("Only a user without every right meets a folder that refuses a file.");
        Directory.CreateDirectory(Folder);
        if (hasLockFile)
            File.WriteAllText(Path.Combine(Folder, PlayerFolderLock.FileName), "");
        // Without the write right no file can be created in the folder, but one that is there can
        // still be opened.
        File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            using var first = PlayerFolderLock.TryTake(Folder);
            using var second = PlayerFolderLock.TryTake(Folder);
            // Without a lock file both calls return a lock with a Problem: the folder can't be
            // locked, yet the player isn't kept from the game. With one, the first locks and the
            // second gets null.
            Assert.Equal(hasLockFile, first!.Problem == null);
            Assert.Equal(hasLockFile, second == null);
        }
        finally
        {
            // Gives the write right back even after a failed check, since the cleanup couldn't
            // delete the folder's contents without it.
            File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void Of_copies_that_start_together_on_something_in_the_locks_place_exactly_one_runs()
    {
        // The race is narrow, so it is run many times.
        const int Copies = 8, Rounds = 100;
        string lockFile = Path.Combine(Folder, PlayerFolderLock.FileName);
        for (int round = 0; round < Rounds; round++)
        {
            if (Directory.Exists(Folder))
                Directory.Delete(Folder, recursive: true);
            // A folder in the lock file's place makes the copies compete to set it aside as well
            // as to lock, where one could move away the fresh lock file of another.
            Directory.CreateDirectory(lockFile);

            using var start = new Barrier(Copies);
            var locks = new PlayerFolderLock?[Copies];
            var copies = Enumerable.Range(0, Copies).Select(copy => new Thread(() =>
            {
                // The barrier lets the threads go only when all eight have arrived. Each then
                // writes only its own slot, and the slots are read after the joins.
                start.SignalAndWait();
                locks[copy] = PlayerFolderLock.TryTake(Folder);
            })).ToArray();
            Array.ForEach(copies, thread => thread.Start());
            Array.ForEach(copies, thread => thread.Join());

            Assert.Single(locks, taken => taken != null);
            Assert.Null(locks.Single(taken => taken != null)!.Problem);
            // Released before the next round, which deletes the folder.
            foreach (var taken in locks)
                taken?.Dispose();
        }
    }

    static void Place(string obstacle, string lockFile, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(lockFile)!);
        switch (obstacle)
        {
            case "a folder":
                // The content makes this a folder that a plain delete would refuse.
                Directory.CreateDirectory(Path.Combine(lockFile, "inside"));
                break;
            case "a link to a file elsewhere":
                File.WriteAllText(target, "mine");
                File.CreateSymbolicLink(lockFile, target);
                break;
            case "a link to nowhere":
                // The target is not created, so opening the link for writing could make a file
                // there.
                File.CreateSymbolicLink(lockFile, target);
                break;
            case "a link to a folder elsewhere":
                Directory.CreateDirectory(target);
                Directory.CreateSymbolicLink(lockFile, target);
                break;
            // Stands for the unreadable file; the pipe is made by the caller and doesn't come
            // here.
            default:
                File.WriteAllText(lockFile, "");
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(lockFile, UnixFileMode.None);
                break;
        }
    }

    [SkippableFact]
    public void The_game_holds_its_folder_while_it_runs_and_a_killed_game_holds_nothing()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/usr/bin/Xvfb"), "This test runs the game on a virtual X display.");
        using var display = new VirtualDisplay();
        // The second start shows that what the first game left behind doesn't keep the next one
        // out.
        for (int start = 0; start < 2; start++)
        {
            using (new RealGame(display, RealGame.BuiltProgram, m_Home.FullName))
                Assert.Null(PlayerFolderLock.TryTake(Folder));
            // Succeeds only if the ended game's lock went with it, and is released at the end of
            // the round so that the next game can take the folder.
            using var free = PlayerFolderLock.TryTake(Folder);
            Assert.Null(free!.Problem);
        }
    }

    // The lock file can't be read while it is held, and only its lock matters.
    string Snapshot() => string.Join('\n', Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        .Where(file => Path.GetFileName(file) != PlayerFolderLock.FileName).Select(file => $"{file} {File.GetLastWriteTimeUtc(file):O} {Convert.ToHexString(File.ReadAllBytes(file))}"));
}
