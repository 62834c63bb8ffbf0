/*
 * Puts something unfit where the game keeps a file, such as a pipe, a folder, a link or a file of
 * a gigabyte, and checks that it is moved aside under a new name while saving goes on. Elsewhere
 * makes the things that links lead to, which must stay untouched, and Place puts the obstacle down
 * before the game or the log opens its files. Two tests put the gigabyte over saves that have
 * backups and check that play goes on from those. The last one does the same as the first for the
 * log.
 */
using System.Text.Json.Nodes;
using Vexmoor.Data.Player;
using Vexmoor.Data.Saves;
using Vexmoor.Services.Analytics;
using Vexmoor.Services.Device;
using Vexmoor.Tests.Data;

namespace Vexmoor.Tests.Sturdiness;

public sealed class InTheWayTests
{
    /// <summary>
    /// The text of the file that links lead to; a write that followed a link would change it.
    /// </summary>
    const string Kept = "Kept elsewhere";

    static readonly string s_Analytics = LocalAnalytics.FileName, s_Attribution = LocalAttribution.FileName, s_Reminder = ReminderFile.FileName;

    /// <summary>
    /// The last value asks for a disk that delays by 200 milliseconds, so some obstacles are also
    /// met while writes lag behind the game.
    /// </summary>
    public static TheoryData<string, string, bool> PlayerPaths => new()
    {
        { SettingComponent.FileName, "a pipe", false },
        { SettingComponent.FileName, "a folder", false },
        { SettingComponent.FileName, "a link to a file elsewhere", false },
        { SettingComponent.FileName, "a link to nowhere", false },
        { "Storage/SaveCommit.txt", "a pipe", false },
        { "Storage/SaveCommit.txt", "a link to a file elsewhere", false },
        { "Storage/PlayerData.dat", "a folder", false },
        { "Storage/PlayerData.dat", "a link to a file elsewhere", false },
        { "Storage/PlayerData.dat", "a link to a folder elsewhere", false },
        { "Storage/PlayerData.dat", "a sparse gigabyte", false },
        { "Storage/PlayerData.dat.tmp", "a link to a file elsewhere", true },
        { "Storage/Game2.dat", "a folder", false },
        { "Storage/Game2.dat", "a sparse gigabyte", true },
        { "Storage/PlayerDataBackup.dat", "a pipe", false },
        { "Storage/Game2Backup.dat", "a link to a file elsewhere", false },
        { s_Reminder, "a folder", true },
        { s_Reminder, "a pipe", false },
        { s_Reminder, "a link to a file elsewhere", false },
        { s_Analytics, "a folder", false },
        { s_Analytics, "a pipe", false },
        { s_Analytics, "a link to a file elsewhere", true },
        { s_Analytics, "a link to a folder elsewhere", false },
        { s_Analytics, "a sparse gigabyte", false },
        { s_Attribution, "a folder", false },
        { s_Attribution, "a link to a file elsewhere", false },
    };

    [SkippableTheory]
    [MemberData(nameof(PlayerPaths))]
    public void WhatStandsInAPlayerFilesPlaceIsSetAsideOnceAndEverySaveAfterWorks(string file, string obstacle, bool isDiskSlow)
    {
        Skip.If(obstacle == "a pipe" && OperatingSystem.IsWindows(), "Pipes there have no place among files.");
        var elsewhere = Directory.CreateTempSubdirectory("vexmoor-elsewhere-");
        string target = Elsewhere(elsewhere.FullName, obstacle);
        using var disk = isDiskSlow ? new SlowDisk { Delay = TimeSpan.FromMilliseconds(200) } : null;
        PipeInTheWay? pipe = null;
        using var game = Playtest.Boot(new PlaytestOptions
        {
            Files = disk ?? (IFileStore)new DiskFileStore(flushToDisk: false),
            Prepare = folder => pipe = Place(obstacle, Path.Combine(folder, file), target),
        });
        // Prepare sets the pipe during Boot, so it can be taken over only here. Being declared
        // after the game, it is let go of before the game closes; without a pipe this does
        // nothing.
        using var _ = pipe;
        string path = Path.Combine(game.DataFolder, file), aside = path + ".unreadable1";
        // Below zero means that no start has been seen yet, so the first pass compares the values
        // with themselves and takes what it finds.
        int gold = -1, chest = -1;
        // The first start meets the obstacle; the other two must find ordinary files holding what
        // the start before them saved.
        for (int start = 0; start < 3; start++)
        {
            var player = GameEntry.PlayerData;
            player.LoadCommon();
            player.EnterGameMode(GameMode.MJGame);
            // From a balance G at the first start, the second must load G + 100 and the third G +
            // 200; a lost save breaks the chain.
            Assert.Equal(gold < 0 ? player.Gold : gold, player.Gold);
            Assert.Equal(chest < 0 ? player.StarChestProgress : chest, player.StarChestProgress);
            Assert.Equal(start, GameEntry.Setting.GetInt("Starts"));
            gold = player.Gold += 100;
            chest = ++player.StarChestProgress;
            GameEntry.Setting.SetInt("Starts", start + 1);
            GameEntry.Setting.Save();
            player.Save();
            foreach (string journal in new[] { s_Analytics, s_Attribution })
                new EventJournal(Runtime.Files, Path.Combine(game.DataFolder, journal), Runtime.Writer).Append("start", new() { ["start"] = start });
            var reminders = new ReminderFile(Runtime.Files, Path.Combine(game.DataFolder, s_Reminder), Runtime.Writer);
            reminders.CancelAll();
            reminders.Schedule(new("channel", "Come back", $"Start {start}", new DateTime(2026, 3, 3, 12, 0, 0), ShowInForeground: true));
            game.Restart();
        }
        // Saves, journals and reminders go through a writer, so the files are looked at only when
        // the disk has caught up.
        game.WaitForTheDisk();

        // Opening a pipe with nobody at its other end blocks, so the game must recognise it
        // without opening it.
        Assert.False(pipe?.WasWaitedOn ?? false);
        // This and the next two checks compare two answers, so they also fail if the wrong kind of
        // thing stands aside. Directory.Exists follows links, hence the test that a folder isn't
        // one.
        Assert.Equal(obstacle == "a folder", Directory.Exists(aside) && new DirectoryInfo(aside).LinkTarget == null);
        Assert.Equal(obstacle.StartsWith("a link", StringComparison.Ordinal), Path.Exists(aside) && new FileInfo(aside).LinkTarget == target);
        Assert.Equal(obstacle == "a sparse gigabyte" ? Gigabyte : null, PlainFile.IsAt(aside) ? new FileInfo(aside).Length : (long?)null);
        // The name ending in 2 would show that something was set aside a second time, such as a
        // good file from a later start.
        Assert.False(Path.Exists(aside[..^1] + "2"));
        Assert.Single(game.LogLines, line => line.Contains($"kept as {Path.GetFileName(aside)}", StringComparison.Ordinal));
        // A save written through the link to nowhere would have made a third entry here.
        Assert.Equal(["file", "folder"], elsewhere.GetFileSystemInfos().Select(entry => entry.Name).Order());
        Assert.Equal(Kept, File.ReadAllText(Path.Combine(elsewhere.FullName, "file")));
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(elsewhere.FullName, "folder")));
        elsewhere.Delete(recursive: true);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.tmp", SearchOption.AllDirectories));
        foreach (string journal in new[] { s_Analytics, s_Attribution })
        {
            // Each start's event must be there once and in order; events under other names are
            // passed over.
            Assert.Equal([0, 1, 2], File.ReadLines(Path.Combine(game.DataFolder, journal))
                .Select(line => JsonNode.Parse(line)!).Where(entry => (string?)entry["name"] == "start")
                .Select(entry => (int)entry["parameters"]!["start"]!));
        }
        // Each start cancels the reminders before it schedules its own, so the last one must be in
        // the file.
        Assert.Contains("Start 2", File.ReadAllText(Path.Combine(game.DataFolder, s_Reminder)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Storage/PlayerData.dat")]
    [InlineData("Storage/Game1.dat")]
    public void ASaveTooLongToReadIsNeverReadGivesWayToItsBackupAndIsKeptAside(string file)
    {
        // Far less than the file; reading it whole would take a gigabyte and more.
        const long MostAllocated = 64 << 20;
        using var game = Playtest.Boot();
        string path = Path.Combine(game.DataFolder, file), backup = SaveFile.BackupOf(path);
        bool isCommon = file.EndsWith("PlayerData.dat", StringComparison.Ordinal);
        // The coins are in the shared save and the chest's progress in the mode's, so each file is
        // judged by a number it holds itself. SaveAndRestart sets both alike, which lets one test
        // serve either file.
        int Progress() => isCommon ? Player.Gold : Player.StarChestProgress;
        // Answers the bytes allocated by loading, counted on the calling thread only.
        long Start()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Player.LoadCommon();
            Player.EnterGameMode(GameMode.MainGame);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        void SaveAndRestart(int progress)
        {
            (Player.Gold, Player.StarChestProgress) = (progress, progress);
            Player.Save();
            game.Restart();
        }

        Start();
        SaveAndRestart(1);
        Start();
        // A second save gives the first one the chance to become a backup. Whether the backup
        // holds 1 or 2 is left open; the test only remembers which.
        SaveAndRestart(2);
        var cipher = SaveCipher.FromSetting(Runtime.Assets);
        int BackedUp() => isCommon ? new SaveFile<CommonData>(Runtime.Files, cipher, backup).Load()!.Gold
            : new SaveFile<PerGameData>(Runtime.Files, cipher, backup).Load()!.StarChestProgress;
        int backedUp = BackedUp();
        Assert.InRange(backedUp, 1, 2);
        // File.Create empties the save, and the new length then makes it a gigabyte of zeros,
        // 1,073,741,824 bytes.
        using (var damaged = File.Create(path))
            damaged.SetLength(Gigabyte);

        // The limit is 67,108,864 bytes, a sixteenth of the file, so reading it into memory here
        // would go far past it.
        Assert.InRange(Start(), 0, MostAllocated);
        Assert.Equal(backedUp, Progress());
        (Player.Gold, Player.StarChestProgress) = (3, 3);
        Player.Save();
        game.WaitForTheDisk();
        // The first save after the loss must not replace the good backup, neither with the damaged
        // file nor with the new value 3.
        Assert.Equal(backedUp, BackedUp());
        game.Restart();
        Start();
        Assert.Equal(3, Progress());
        Assert.Equal(Gigabyte, new FileInfo(path + ".unreadable1").Length);
        Assert.Single(game.LogLines, line => line.Contains($"kept as {Path.GetFileName(path)}.unreadable1", StringComparison.Ordinal));
    }

    [Fact]
    public void SavesTooLongToReadLetTheLoadingFormOpenAndThePlayerGoOnFromTheBackups()
    {
        using var game = Playtest.Start(GameMode.MainGame, new PlaytestOptions
        {
            Prepare = folder =>
            {
                Saves.AtSpinLevel(12).WithCoins(500).WriteTo(folder);
                var paths = new SavePaths(folder);
                foreach (string path in new[] { paths.PlayerData, paths.GameData(GameMode.MainGame) })
                {
                    // The backup has to be copied first, because the next line empties the save.
                    File.Copy(path, SaveFile.BackupOf(path));
                    using var damaged = File.Create(path);
                    damaged.SetLength(Gigabyte);
                }
            },
        });

        // Both saves are overwritten, so the level and the coins can only have come from the
        // backups.
        Assert.Equal((12, 500), (Player.MaxActiveLevelId, Player.Gold));
        Player.Save();
        game.WaitForTheDisk();
        var saved = new SavePaths(game.DataFolder);
        Assert.All(new[] { saved.PlayerData, saved.GameData(GameMode.MainGame) }, path => Assert.Equal(Gigabyte, new FileInfo(path + ".unreadable1").Length));
    }

    const long Gigabyte = 1L << 30;

    static PlayerDataComponent Player => GameEntry.PlayerData;

    /// <summary>Makes a file and a folder elsewhere, which nothing may change, and answers where the obstacle's link leads.</summary>
    static string Elsewhere(string folder, string obstacle)
    {
        File.WriteAllText(Path.Combine(folder, "file"), Kept);
        Directory.CreateDirectory(Path.Combine(folder, "folder"));
        // Nothing is ever made under the name "nowhere", so that link dangles. Obstacles that
        // aren't links get the file's path too, but Place doesn't use it for them.
        return Path.Combine(folder, obstacle switch { "a link to a folder elsewhere" => "folder", "a link to nowhere" => "nowhere", _ => "file" });
    }

    /// <summary>Puts the obstacle at the path; a pipe is given back to be let go of.</summary>
    static PipeInTheWay? Place(string obstacle, string path, string target)
    {
        // The obstacle comes before the game's first start, so the folder it belongs in may not
        // exist yet.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (obstacle)
        {
            case "a pipe":
                return new PipeInTheWay(path);
            case "a folder":
                // With something inside, the folder can't be cleared away by a plain,
                // non-recursive delete.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "a link to a folder elsewhere":
                Directory.CreateSymbolicLink(path, target);
                break;
            case "a link to a file elsewhere" or "a link to nowhere":
                File.CreateSymbolicLink(path, target);
                break;
            default:
                // Sparse: the disk holds none of it.
                using (var file = File.Create(path))
                    file.SetLength(Gigabyte);
                break;
        }
        return null;
    }

    [SkippableTheory]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    [InlineData("a link to a file elsewhere")]
    public void WhatStandsInTheLogsPlaceIsSetAsideAndTheLogBeginsAnew(string obstacle)
    {
        Skip.If(obstacle == "a pipe" && OperatingSystem.IsWindows(), "Pipes there have no place among files.");
        var folder = Directory.CreateTempSubdirectory("vexmoor-log-");
        try
        {
            string path = Path.Combine(folder.FullName, "Player", "Vexmoor.log"), target = Elsewhere(folder.FullName, obstacle);
            // Let go of at the end of the try block, before the folder is deleted.
            using var pipe = Place(obstacle, path, target);
            // Leaving this block closes the log, so the checks below read a finished file.
            using (new LogFile(path, new DiskFileStore(flushToDisk: false), TimeProvider.System, TextWriter.Null))
            {
                Log.Info("First");
                Log.Info("Second");
            }

            Assert.False(pipe?.WasWaitedOn ?? false);
            Assert.Equal(obstacle == "a folder", Directory.Exists(path + ".unreadable1"));
            Assert.Equal(obstacle == "a link to a file elsewhere", new FileInfo(path + ".unreadable1").LinkTarget == target);
            Assert.Equal(Kept, File.ReadAllText(Path.Combine(folder.FullName, "file")));
            // The obstacle is dealt with when the first line is written, so the notice stands
            // right after it. What precedes the message on a line, up to "] ", is cut off.
            Assert.Equal(["First", "The log was no file, so it is kept as Vexmoor.log.unreadable1.", "Second"],
                File.ReadAllLines(path).Select(line => line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..]));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
