using System.Diagnostics;
using Vexmoor.Core.Procedures;
using Vexmoor.Data.Player;
using Vexmoor.Tests.Data;
using Vexmoor.UI.Level.Shared;

namespace Vexmoor.Tests.Sturdiness;

/// <summary>A disk whose every write and flush takes 200 ms, or that stops answering, against the frames and the quit.</summary>
public sealed class SlowDiskTests(Xunit.Abstractions.ITestOutputHelper output)
{
    static readonly TimeSpan s_Slow = TimeSpan.FromMilliseconds(200);

    // Five writes' worth: no frame takes that long unless it waits for the disk.
    static readonly TimeSpan s_LongestFrame = 5 * s_Slow;

    // A few seconds of waiting, and a little to spare.
    static readonly TimeSpan s_LongestQuit = TimeSpan.FromSeconds(5);

    static readonly TimeSpan s_LongestWait = TimeSpan.FromSeconds(60);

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
        var worst = TimeSpan.Zero;
        var frame = new Stopwatch();
        game.Stepping += frame.Restart;
        game.Stepped += () => worst = TimeSpan.FromTicks(Math.Max(worst.Ticks, frame.Elapsed.Ticks));
        if (!road.StartsWith("mode entry", StringComparison.Ordinal))
            game.EnterMode(GameMode.MainGame);
        else
            game.ReachModeChoice();
        if (road == "ad shown")
            game.WaitForRewardedAd();
        game.Run(1);
        Player.Writer.WaitUntilIdle();

        (disk.Delay, worst) = (s_Slow, TimeSpan.Zero);
        disk.ForgetWhatWasWritten();
        switch (road)
        {
            case "level won":
                Measure(() => Player.ActiveLevel(Player.MaxActiveLevelId + 1));
                break;
            case "ad shown":
                GameEntry.AD.ShowRewardVideoAd("coin", () => { });
                game.WatchAd();
                break;
            case "theme shown":
                Measure(() => Player.SetNewThemeShowed(2));
                break;
            case "level opened":
                game.Press("ButtonStart");
                game.RunUntil(() => game.OpenForms.OfType<LevelForm>().Any());
                break;
            case "mode entry" or "mode entry with a win to book":
                game.Press("btnVornet");
                // The writer takes real time, so the frames come at the window's pace; meanwhile the loading bar shows.
                bool hasShownBar = false;
                for (var waited = Stopwatch.StartNew(); game.Procedure is ProcedureLoading && waited.Elapsed < s_LongestWait; Thread.Sleep(FrameMilliseconds))
                {
                    game.Step();
                    hasShownBar |= Stage.Find("SliderProgress")?.IsActiveInScene == true;
                }
                Assert.True(hasShownBar);
                game.WaitForScreen();
                break;
        }
        game.Run(2);

        output.WriteLine($"{road}: worst frame {worst.TotalMilliseconds:0} ms");
        Assert.Empty(disk.WrittenOnGameThread);
        Assert.True(worst < s_LongestFrame, $"A frame of {road} took {worst.TotalMilliseconds:0} ms.");
        if (road == "mode entry with a win to book")
        {
            Player.Writer.WaitUntilIdle();
            game.Restart();
            game.EnterMode(GameMode.MainGame);
            Assert.Equal((saves.Game.Star + 6, saves.Game.TotalTiles + 40, saves.Game.GoldChestProgress + 10), (Player.Star, Player.TotalTiles, Player.GoldChestProgress));
            Assert.Equal((0, 0, 0), (Player.StarStash, Player.TilesStash, Player.GoldStash));
        }

        void Measure(Action action)
        {
            frame.Restart();
            action();
            worst = TimeSpan.FromTicks(Math.Max(worst.Ticks, frame.Elapsed.Ticks));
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
        var quit = Stopwatch.StartNew();
        Runtime.Shutdown();
        quit.Stop();
        output.WriteLine($"{(doesDiskAnswer ? "slow" : "silent")} disk: the quit took {quit.Elapsed.TotalSeconds:0.0} s");
        Assert.True(quit.Elapsed < s_LongestQuit, $"The quit took {quit.Elapsed.TotalSeconds:0.0} s.");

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
        var logging = Stopwatch.StartNew();
        var log = new LogFile(path, disk, TimeProvider.System, TextWriter.Null);
        Log.Info("first");
        Log.Info("second");
        Assert.True(logging.Elapsed < s_Slow, $"Two lines took {logging.Elapsed.TotalMilliseconds:0} ms.");

        log.Dispose();
        output.WriteLine($"{(doesDiskAnswer ? "slow" : "silent")} disk: the log took {logging.Elapsed.TotalSeconds:0.0} s");
        Assert.True(logging.Elapsed < s_LongestQuit);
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
