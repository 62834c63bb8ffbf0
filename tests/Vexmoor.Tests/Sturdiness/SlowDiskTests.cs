using System.Diagnostics;
using Vexmoor.Core.Procedures;
using Vexmoor.Data.Player;
using Vexmoor.Tests.Data;
using Vexmoor.UI.Level.Shared;

namespace Vexmoor.Tests.Sturdiness;

/// <summary>
/// A disk whose every write and flush takes 200 ms, or that holds them or stops answering, against the frames and the quit. Nothing
/// answers a held write while the game's thread waits for it, so a frame that waits for the disk shows as a write that waited out
/// the disk's patience; the times themselves are the bench's.
/// </summary>
public sealed class SlowDiskTests
{
    static readonly TimeSpan s_Slow = TimeSpan.FromMilliseconds(200);

    // A guard against a loading that never ends, far beyond what the held writes take.
    static readonly TimeSpan s_LoadingDeadline = TimeSpan.FromSeconds(60);

    const int FrameMilliseconds = 1000 / Time.FramesPerSecond;

    static PlayerDataComponent Player => GameEntry.PlayerData;

    public static TheoryData<string> Roads => ["level won", "ad shown", "theme shown", "level opened", "mode entry", "mode entry with a win to book"];

    [Theory]
    [MemberData(nameof(Roads))]
    public void NoFrameWaitsForTheDisk(string road)
    {
        using var disk = new SlowDisk();
        // A win whose form the game died under left its stars, tiles and coins stashed, and the mode's entry books them.
        var saves = road != "mode entry with a win to book" ? Saves.AtSpinLevel(3)
            : Saves.AtSpinLevel(3).With(saves => (saves.Game.StarStash, saves.Game.TilesStash, saves.Common.GoldStash) = (6, 40, 10));
        using var game = Playtest.Boot((PlaytestOptions)saves with { Files = disk, WaitsForTheDisk = false });
        if (!road.StartsWith("mode entry", StringComparison.Ordinal))
            game.EnterMode(GameMode.MainGame);
        else
            game.ReachModeChoice();
        if (road == "ad shown")
            game.WaitForRewardedAd();
        game.Run(1);
        Player.Writer.WaitUntilIdle();

        disk.Hold();
        disk.ForgetWhatWasWritten();
        switch (road)
        {
            case "level won":
                Player.ActiveLevel(Player.MaxActiveLevelId + 1);
                break;
            case "ad shown":
                GameEntry.AD.ShowRewardVideoAd("coin", () => { });
                game.WatchAd();
                break;
            case "theme shown":
                Player.SetNewThemeShowed(2);
                break;
            case "level opened":
                game.Press("ButtonStart");
                game.RunUntil(() => game.OpenForms.OfType<LevelForm>().Any());
                break;
            case "mode entry" or "mode entry with a win to book":
                // The loading waits for the writer, and meanwhile its bar shows and the frames go on.
                game.Press("btnVornet");
                bool hasShownBar = false;
                for (int frame = 0; frame < Time.FramesPerSecond; frame++)
                {
                    game.Step();
                    hasShownBar |= Stage.Find("SliderProgress")?.IsActiveInScene == true;
                }
                Assert.True(hasShownBar);
                Assert.IsType<ProcedureLoading>(game.Procedure);
                disk.Answer();
                for (var waited = Stopwatch.StartNew(); game.Procedure is ProcedureLoading && waited.Elapsed < s_LoadingDeadline; Thread.Sleep(FrameMilliseconds))
                    game.Step();
                game.WaitForScreen();
                break;
        }
        game.Run(2);
        disk.Answer();
        Player.Writer.WaitUntilIdle();

        Assert.Empty(disk.WrittenOnGameThread);
        Assert.False(disk.HasLostPatience, $"A frame of {road} waited for the disk.");
        if (road == "mode entry with a win to book")
        {
            game.Restart();
            game.EnterMode(GameMode.MainGame);
            Assert.Equal((saves.Game.Star + 6, saves.Game.TotalTiles + 40, saves.Game.GoldChestProgress + 10), (Player.Star, Player.TotalTiles, Player.GoldChestProgress));
            Assert.Equal((0, 0, 0), (Player.StarStash, Player.TilesStash, Player.GoldStash));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuitWaitsAFewSecondsAtMostAndWhatItCouldNotWriteIsNotMade(bool doesDiskAnswer)
    {
        using var disk = new SlowDisk();
        using var game = Playtest.Start((PlaytestOptions)Saves.AtSpinLevel(3).WithCoins(100) with { Files = disk, WaitsForTheDisk = false });
        Player.Writer.WaitUntilIdle();

        disk.Delay = s_Slow;
        if (!doesDiskAnswer)
            disk.StopAnswering();
        Player.Gold = 150;
        Player.Save();
        GameEntry.Setting.SetInt("count", 2);
        GameEntry.Setting.Save();
        Runtime.Shutdown();
        // The quit gave up on the silent disk long before the disk gave up on its writes.
        Assert.False(disk.HasLostPatience, "The quit waited for a disk that doesn't answer.");

        disk.Delay = TimeSpan.Zero;
        disk.Answer();
        game.Restart();
        if (!doesDiskAnswer)
            Assert.Contains(game.LogLines, line => line.Contains("Quitting without saving PlayerData.dat"));
        game.EnterMode(GameMode.MainGame);
        Assert.Equal(doesDiskAnswer ? (150, 2) : (100, 0), (Player.Gold, GameEntry.Setting.GetInt("count")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLogNeverWaitsForTheDiskAndItsLastLinesOnlyForAMoment(bool doesDiskAnswer)
    {
        using var disk = new SlowDisk { Delay = s_Slow };
        var folder = Directory.CreateTempSubdirectory("vexmoor-log-");
        string path = Path.Combine(folder.FullName, "Vexmoor.log");
        if (!doesDiskAnswer)
            disk.StopAnswering();
        var log = new LogFile(path, disk, TimeProvider.System, TextWriter.Null);
        Log.Info("first");
        Log.Info("second");
        Assert.Empty(disk.WrittenOnGameThread);

        log.Dispose();
        Assert.False(disk.HasLostPatience, "The log's last lines waited for a disk that doesn't answer.");
        disk.Answer();
        Assert.Equal(doesDiskAnswer ? ["first", "second"] : [], File.Exists(path) ? File.ReadAllLines(path).Select(line => line.Split("] ")[1]) : []);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void WhenSavesKeepFailingThePlayerIsToldOnceAndNothingWhenTheyWorkAgain()
    {
        var files = new FaultyFiles();
        using var game = Playtest.Start(GameMode.MainGame, new PlaytestOptions { Files = files });
        game.AllowError("No space left");
        game.AllowError("The disk failed");
        string told = GameEntry.Language.GetString("tips.CantSave");
        int tellings = 0;
        bool wasShown = false;
        game.Stepped += () =>
        {
            bool isShown = game.Shows(told);
            tellings += isShown && !wasShown ? 1 : 0;
            wasShown = isShown;
        };
        Player.Writer.WaitUntilIdle();

        files.FailAt(0, FileFault.FullDisk);
        Player.Gold += 10;
        Player.Save();
        game.Run(8);
        Assert.Equal(0, tellings);
        game.Run(60);
        Assert.Equal(1, tellings);

        files.Mend();
        game.Run(12);
        Assert.False(Player.Writer.IsFailing);
        Assert.Equal(1, tellings);

        // A new spell of failures is news again.
        files.FailAt(0, FileFault.FullDisk);
        Player.Gold += 10;
        Player.Save();
        game.Run(30);
        Assert.Equal(2, tellings);
    }
}
