/*
 * Checks the course of a spin level: earning stars, winning, losing, being replaced by the next,
 * and being edited and saved. Most of it runs on a SpinField built from a drawn level, which
 * records wins, the loss reason, wall hits and landed stars while Play or Shoot moves the game.
 * The test of the loss screen goes through LevelPlay instead, as it needs the level's own display.
 * The editor tests switch on IsEditMode and load a GameMap of their own, separate from the
 * field's.
 */
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Playtesting.Level;
using Vexmoor.Playtesting.Spin;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Rules;
using Vexmoor.Spin.Shooter;
using Vexmoor.Spin.Stars;
using static Vexmoor.Tests.Spin.Pictures;

namespace Vexmoor.Tests.Spin;

public class SpinLevelTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(10, 2)]
    public void ClearingTheMapEarnsTheStarsButOnlyTheCentreWins(int levelId, int starFlights)
    {
        using var field = new SpinField(Ring("R", "bullets: R"), levelId);
        Assert.Equal([true, false, false], MarkersShown());
        field.Play();
        field.Game.Run(2);
        // A level starts with one star, so reaching three means that two were earned. In level 10
        // both fly to their places, in level 1 none does.
        Assert.Equal((0, 3, starFlights), (field.Wins, GameEntry.Level.mCurStar, field.StarsLanded));
        Assert.Equal([true, false, false], MarkersShown());
        Assert.Equal([0, 1, 0], GameEntry.Level.mComplimentCount);
        Assert.Equal(("0", 1), (field.Game.TextOf("TmpScore"), Stage.Root.Require<Slider>("SliderProgress").Value));

        // With the ring gone nothing stands before the centre, and hitting that is what wins.
        field.Play();
        Assert.Equal(1, field.Wins);
        int arrived = 0;
        for (int i = 0; i < 3; i++)
            StarMgr.CenterStarMoveToStar(i, Stage.Root.Require($"ImageStar{i + 1}"), delay: 0, () => arrived++);
        field.Game.RunUntil(() => arrived == 3, limitSeconds: 3);

        // The markers of the stars ahead stay out of sight; an earned star shows in the form's own star.
        static bool[] MarkersShown() => [.. Enumerable.Range(1, ScoreBar.StarCount).Select(n => Stage.Root.Require<Image>($"Marker{n}").Enabled)];
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASkullOrAWallLosesTheLevelOnTheScreen(bool isSkull)
    {
        var options = new PlaytestOptions().WithSpinLevel(10, isSkull ? Ring("!", "colors: 1") : LongArm);
        using var game = LevelPlay.Start(Saves.AtSpinLevel(10), options);
        // In the ring any ball is a skull. On the arm, a hit this near the tip swings it into a
        // wall.
        game.ShootAt(SpinPlay.Map.GetBalls()[^3]);
        game.FinishTurn();
        game.Step(2);
        Assert.True(game.Hud.IsGameFailed);
        Assert.False(GameEntry.SpinModeCtrl.TakesInput);
    }

    [Fact]
    public void TheNextLevelStartsWithOneStar()
    {
        using var field = new SpinField(Ring("R", "bullets: R"));
        field.Play();
        field.Load(Hanging(""));
        Assert.Equal(1, GameEntry.Level.mCurStar);
        // One tagged node means that the star targets of the level before are gone, not merely
        // hidden beneath the new ones.
        Assert.Single(Stage.ActiveNodes(), node => node.Tag == StarMgr.TargetTag);
    }

    [Fact]
    public void ASkullLosesEvenBesideAMatchAndStopsTheShooting()
    {
        // The shot is red and the skull hangs between two red balls, so a match is within reach.
        // The ball count below shows that nothing was popped.
        using var field = new SpinField(Hanging("R R R R/R ! R"));
        int before = field.Map.GetBallCount();
        field.Play();
        field.Game.Run(2);
        // The level is lost, so this shot must not leave the shooter.
        field.Game.Shoot(80);

        Assert.Equal((SpinGameModeComponent.HitSkullReason, before), (field.LossReason, field.Map.GetBallCount()));
        Assert.False(GameEntry.SpinModeCtrl.HasFlyingBall());
    }

    [Fact]
    public void AShotInTheAirWinsNothingOnceTheLevelIsLost()
    {
        // Nothing is drawn below the centre, so a shot straight up would reach it and win if the
        // level weren't lost in mid-flight.
        using var field = new SpinField("G G G\n. . . .\n. . + . .");
        field.Game.Shoot(90);
        GameEntry.SpinModeCtrl.OnGameLose("");
        field.Game.Run(1);
        Assert.Equal(0, field.Wins);
    }

    [Fact]
    public void AnArmThatIsTooLongIsMarkedStrikesTheWallAndIsThrownOffByTheSpinItem()
    {
        using var field = new SpinField(LongArm);
        var tip = Assert.Single(field.Map.GetBalls(), ball => ball.IsCollisionAlert);
        field.Game.ShootAt(field.Map.GetBalls()[^3]);
        field.Game.FinishTurn();
        Assert.Contains(tip, field.WallHits);

        // The spin item has to rid the cluster of whatever is too far out. Afterwards no ball may
        // be left that could strike a wall, and all 12 of the innermost ring must still be there.
        GameEntry.SpinModeCtrl.SpinWheel();
        Assert.False(GameEntry.SpinModeCtrl.TakesInput);
        field.Game.FinishTurn();
        Assert.Empty(field.Map.FindSpinLosingBalls());
        Assert.Equal(12, field.Map.GetBalls().Count(ball => ball.Slot.Layer == 0));
    }

    [Theory]
    [InlineData("shot", 0.1f)]
    [InlineData("pop", 0.4f)]
    [InlineData("penalty", 0.3f)]
    [InlineData("spin", 0.3f)]
    public void NothingOfALevelOutlivesIt(string busyWith, float seconds)
    {
        // A queue of one runs dry with a single shot that matches nothing, which brings the
        // penalty. The red ring is for the other cases, where a shot flies, pops the balls or
        // gives way to the spin item.
        using var field = new SpinField(busyWith == "penalty" ? Hanging("X X/X", "queue: 1") : Ring("R", "bullets: R"));
        if (busyWith == "spin")
            GameEntry.SpinModeCtrl.SpinWheel();
        else
            field.Game.Shoot(90);
        // The time stops the level in the midst of the named business, and the check that follows
        // proves it was still busy.
        field.Game.Run(seconds);
        Assert.False(SpinPlay.IsReady);

        field.Load(Hanging("B B"));
        field.Game.Run(3);
        // The new level must hold just what it was drawn with: 12 ring balls and 2 hanging ones,
        // five bullets and one star. A leftover of the old level would change one of these within
        // the three seconds.
        Assert.Equal((14, 5, 1, 0), (field.Map.GetBallCount(), SpinShooter.QueueCount, GameEntry.Level.mCurStar, field.StarsLanded));
        Assert.True(SpinPlay.IsReady);

        field.Game.Shoot(60);
        // The map goes while a shot is in the air, so the shot, the tray and the effects have to
        // clean up without it.
        field.Map.Node.Destroy();
        field.Game.Run(3);
        Assert.DoesNotContain(Stage.ActiveNodes(), node => node.Name is "FlyBall" or "Tray" or "Effect");
    }

    [Fact]
    public void TheEditorOpensAMapAndSavesTheSameBalls()
    {
        using var field = new SpinField(Hanging(""));
        GameEntry.Level.IsEditMode = true;
        var map = new Node("Edited").Add<GameMap>();
        map.LoadMap("14");
        // The name 7_2_3 stands for layer 7, phase 2 and index 3, as the last saved ball shows.
        map.CreateANewBall(default, color: 0, GameMap.ParseBallID("7_2_3"));
        var edited = new LevelFileData { ballList = map.GetBalls().ConvertAll(ball => ball.ToConfigData()) };
        // The same folders as in a project are made inside the test's data folder, so saving
        // touches no real level.
        string file = Path.Combine(Directory.CreateDirectory(Path.Combine(field.Game.DataFolder, "Assets/Resources/Levels")).FullName, "14.txt");
        File.WriteAllText(file, GameEntry.Level.SaveLevelFileToJson(14, edited));

        var saved = SpinLevelFile.Read(File.ReadAllText(file));
        Assert.Equal(map.GetBalls().Select(ball => ball.ToConfigData()), saved.ballList);
        Assert.Equal(new(default, 0, 7, 2, 3), saved.ballList[^1]);
        Assert.True(saved.ballList.Count > 12);

        // From here on assets come from the folder just written, so the second LoadMap reads the
        // saved file and not the level it was made from.
        Runtime.Assets.Override(new LooseAssets(Path.Combine(field.Game.DataFolder, "Assets/Resources")));
        var reopened = new Node("Reopened").Add<GameMap>();
        reopened.LoadMap("14");
        Assert.Equal(saved.ballList, reopened.GetBalls().Select(ball => ball.ToConfigData()));
    }

    [Theory]
    [InlineData("{\"Center\": 3", "can't be read")]
    [InlineData(null, "not found")]
    public void TheEditorPaintsOnAnEmptyMapWhenTheFileCantBeRead(string? text, string error)
    {
        using var field = new SpinField(Hanging(""));
        GameEntry.Level.IsEditMode = true;
        string loose = Path.Combine(field.Game.DataFolder, "Loose");
        Directory.CreateDirectory(Path.Combine(loose, "Levels"));
        if (text != null)
            File.WriteAllText(Path.Combine(loose, "Levels", "14.txt"), text);
        Runtime.Assets.Override(new LooseAssets(loose));
        // The failed load reports an error with this text, which is announced as expected.
        field.Game.AllowError(error);

        var map = new Node("Edited").Add<GameMap>();
        // 9999 is a level that has no file, while 14 finds the broken text written above.
        map.LoadMap(text == null ? "9999" : "14");
        map.CreateANewBall(default, color: 0, GameMap.ParseBallID("1_2_1"));
        field.Game.Run(0.1f);

        Assert.Equal(1, map.GetBallCount());
        // The new ball needs a centre to hang from, so the map must have built one even though its
        // file gave it nothing.
        Assert.Same(map.mCenter.Node, map.GetBalls()[0].Node.Parent);
        Assert.Contains(map.mCenter.Node, Stage.ActiveNodes());
    }
}
