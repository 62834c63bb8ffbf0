using Vexmoor.Data.Saves;

namespace Vexmoor.Tests.Sturdiness;

public sealed class InTheWayTests
{
    [SkippableTheory]
    [InlineData(SettingComponent.FileName, "a pipe")]
    [InlineData(SettingComponent.FileName, "a folder")]
    [InlineData("Storage/SaveCommit.txt", "a pipe")]
    [InlineData("Storage/PlayerData.dat", "a folder")]
    [InlineData("Storage/Game2.dat", "a folder")]
    [InlineData("Storage/PlayerDataBackup.dat", "a pipe")]
    public void WhatStandsInAPlayerFilesPlaceIsSetAsideOnceAndEverySaveAfterWorks(string file, string obstacle)
    {
        Skip.If(obstacle == "a pipe" && OperatingSystem.IsWindows(), "Pipes there have no place among files.");
        PipeInTheWay? pipe = null;
        using var game = Playtest.Boot(new PlaytestOptions
        {
            Files = new DiskFileStore(flushToDisk: false),
            Prepare = folder =>
            {
                string path = Path.Combine(folder, file);
                if (obstacle == "a pipe")
                    pipe = new PipeInTheWay(path);
                else
                    Directory.CreateDirectory(Path.Combine(path, "inside"));
            },
        });
        using var _ = pipe;
        string aside = Path.Combine(game.DataFolder, file) + ".unreadable1";
        int gold = -1, chest = -1;
        for (int start = 0; start < 3; start++)
        {
            var player = GameEntry.PlayerData;
            player.LoadCommon();
            player.EnterGameMode(GameMode.MJGame);
            Assert.Equal(gold < 0 ? player.Gold : gold, player.Gold);
            Assert.Equal(chest < 0 ? player.StarChestProgress : chest, player.StarChestProgress);
            Assert.Equal(start, GameEntry.Setting.GetInt("Starts"));
            gold = player.Gold += 100;
            chest = ++player.StarChestProgress;
            GameEntry.Setting.SetInt("Starts", start + 1);
            GameEntry.Setting.Save();
            player.Save();
            game.Restart();
        }

        Assert.False(pipe?.WasWaitedOn ?? false);
        Assert.Equal(obstacle == "a folder", Directory.Exists(aside));
        Assert.False(Path.Exists(aside[..^1] + "2"));
        Assert.Single(game.LogLines, line => line.Contains($"kept as {Path.GetFileName(aside)}", StringComparison.Ordinal));
    }

    [SkippableTheory]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    public void WhatStandsInTheLogsPlaceIsSetAsideAndTheLogBeginsAnew(string obstacle)
    {
        Skip.If(obstacle == "a pipe" && OperatingSystem.IsWindows(), "Pipes there have no place among files.");
        var folder = Directory.CreateTempSubdirectory("vexmoor-log-");
        try
        {
            string path = Path.Combine(folder.FullName, "Vexmoor.log");
            using var pipe = obstacle == "a pipe" ? new PipeInTheWay(path) : null;
            if (pipe == null)
                Directory.CreateDirectory(Path.Combine(path, "inside"));
            using (new LogFile(path, new DiskFileStore(flushToDisk: false), TimeProvider.System, TextWriter.Null))
            {
                Log.Info("First");
                Log.Info("Second");
            }

            Assert.False(pipe?.WasWaitedOn ?? false);
            Assert.Equal(obstacle == "a folder", Directory.Exists(path + ".unreadable1"));
            Assert.Equal(["First", "The log was no file, so it is kept as Vexmoor.log.unreadable1.", "Second"],
                File.ReadAllLines(path).Select(line => line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..]));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
