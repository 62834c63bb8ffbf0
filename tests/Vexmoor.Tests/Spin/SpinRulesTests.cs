/*
 * Checks what each kind of ball does when it is hit or when a turn ends, and how the queue of
 * bullets changes. Levels are drawn as text and opened in a SpinField; Play then fires a shot and
 * sees the turn through, by default straight up at the lowest middle ball. What is left is counted
 * by kind and colour, or read from SpinShooter.Queue. Hanging adds a green ring of 12 balls that a
 * red shot can't match, so changes show in the rows beneath it.
 */
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Playtesting.Spin;
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Shooter;
using static Vexmoor.Tests.Spin.Pictures;

namespace Vexmoor.Tests.Spin;

public class SpinRulesTests
{
    [Fact]
    public void EveryBallColourWearsAPictureOfItsOwnAndNoneAStoneOrASkull()
    {
        using var field = new SpinField(Ring("R", "colors: 10"));
        var ball = field.Map.GetBalls()[0];
        // The same ball is given each colour in turn. The list is filled at once, because a lazy
        // query would change the ball again each time it is read.
        var pictures = Enumerable.Range(1, 10).Select(color =>
        {
            ball.SetBallType(BallType.Color, color);
            return ball.View.Get<SpriteRenderer>()!.Sprite!.Name;
        }).ToList();

        Assert.Equal(10, field.Map.mRandColorList.Count);
        // Two colours that shared a picture would make the distinct list shorter than the full
        // one.
        Assert.Equal(pictures.Distinct(), pictures);
        Assert.DoesNotContain("spin/stone", pictures);
        Assert.DoesNotContain("spin/skull", pictures);
    }

    [Fact]
    public void EveryColourCodeOfAFileIsPlayedAndDrawnAsABallColour()
    {
        using var field = new SpinField(Ring("R", "colors: 2"));
        int[] codes = [.. Enumerable.Range(-3, 30)];
        // The two innermost rings have 12 and 18 slots, one for each of the 30 codes. Zip would
        // quietly drop codes without a slot, which the ball count further down would reveal.
        var balls = codes.Zip(RingGeometry.Ring(0).Concat(RingGeometry.Ring(1)),
            (code, slot) => new BallConfigData(BallType.Color, code, slot.Layer, slot.Phase, slot.Index));
        var read = SpinLevelFile.Read(SpinLevelFile.Write(new LevelFileData { ballList = [.. balls] }));
        // Codes -3 to 26 wrap round in tens: -3 becomes 7, 11 becomes 1 and 26 becomes 6. Zero
        // stays as it is in the file and only gets a real colour when the map is loaded.
        Assert.Equal([7, 8, 9, 0, .. Enumerable.Range(1, 10), .. Enumerable.Range(1, 10), 1, 2, 3, 4, 5, 6], read.ballList.Select(ball => ball.mColorType));

        var levels = GameEntry.Level;
        levels.CurrentLevelData = read;
        var loading = levels.Run(levels.LoadBubbleMap(10, levels.GenerateGameLevel(read)));
        // Loading is spread over several steps, so the balls can be checked only once it is done.
        field.Game.RunUntil(() => loading.IsDone);
        var colourPictures = Enumerable.Range(1, 10).Select(color => GameEntry.Theme.GetSpinColorSprite(color)!.Name).ToList();
        Assert.Equal(codes.Length, field.Map.GetBallCount());
        Assert.All(field.Map.GetBalls(), ball =>
        {
            Assert.InRange(ball.mColorType, 1, 10);
            Assert.Equal(colourPictures[ball.mColorType - 1], ball.View.Get<SpriteRenderer>()!.Sprite!.Name);
            Assert.Equal(1, SpinBubble.GetBallColor(ball.mColorType).A);
        });
    }

    // A red shot hits the lowest middle ball. What is left is listed without the twelve green balls of the ring.
    [Theory]
    [InlineData("B B/R", "Color:Blue*2 Color:Red*2")]
    [InlineData("B R/R", "Color:Blue*1")]
    [InlineData("R R/Y R B", "")]
    [InlineData("B Rp/Rp", "Color:Blue*1")]
    [InlineData("Ri Ri/R", "Color:Red*2 Ice:Red*2")]
    [InlineData("Bi R R Yd/R", "Color:Blue*1 Ice:Yellow*1")]
    [InlineData("B B/Bi", "Color:Blue*3 Color:Red*1")]
    [InlineData("B B/Bd", "Color:Blue*2 Color:Red*1 Ice:Blue*1")]
    [InlineData("X X/Bc", "Color:Blue*1 Color:Red*1 Stone*2")]
    [InlineData("X X/Bg", "Color:Blue*1 Color:Red*1 Stone*2")]
    [InlineData("B B/%", "Color:Blue*2 Color:Red*2")]
    [InlineData("B B/Z", "Color:Blue*2 Zombie*2")]
    [InlineData("B B/H", "Color:Blue*2 Honey*2")]
    [InlineData("H R/R", "")]
    [InlineData("B B/W", "Color:Blue*2")]
    [InlineData("W B/R", "Color:Blue*1")]
    [InlineData("B X/*", "Color:Rand*1 Ice:Blue*1 Ice:Red*1 Stone*1")]
    [InlineData("B B/Yb", "")]
    [InlineData("B B B B/Y Y Y/Bb Bb/Yb", "Color:Blue*4")]
    public void AShotActsOnWhatItHits(string rows, string left)
    {
        // In "B B/R" the shot and the R make only two reds, so the shot stays and both are listed.
        // In "B R/R" it makes three, which pop and leave the one blue.
        using var field = new SpinField(Hanging(rows));
        field.Play();

        // The query runs anew each time it is used, so it sees the map as it is after the shot.
        var beyondRing = field.Map.GetBalls().Where(ball => ball.Slot.Layer > 0);
        // Sorting makes the text independent of the order in which the map keeps its balls.
        Assert.Equal(left, string.Join(' ', beyondRing.CountBy(Describe).Select(kind => $"{kind.Key}*{kind.Value}").Order()));
        // The ring must come through whole in each case, or the rows alone wouldn't account for
        // the result.
        Assert.Equal(12, field.Map.GetBallCount() - beyondRing.Count());

        // Stones, zombies and honey are listed by kind alone; any other ball also shows its
        // colour, as in Ice:Red.
        static string Describe(SpinBubble ball) => ball.mBallType is BallType.Stone or BallType.Zombie or BallType.Honey
            ? $"{ball.mBallType}"
            : $"{ball.mBallType}:{(BallColorType)ball.mColorType}";
    }

    [Fact]
    public void RainbowIceBesideACrateTakesTheShotsColour()
    {
        using var field = new SpinField(Hanging("X X X X/% W %"));
        field.Play();
        Assert.Equal((0, 1), (field.Count(BallType.WoodenCrate), field.Count(BallType.RainbowIce)));
        // The two reds are the shot and the one rainbow ice that took its colour; the other
        // rainbow ice is still there.
        Assert.Equal(2, field.Map.GetBalls().Count(ball => ball is { mBallType: BallType.Color, mColorType: (int)BallColorType.Red }));
    }

    [Fact]
    public void GreenIceAndCloudsSpreadAfterAMissButNotAfterAMatch()
    {
        using var field = new SpinField(Hanging("Bg X X Bc/X"));
        // The shot hits a stone and matches nothing, so both kinds grow from one ball to two.
        field.Play();
        Assert.Equal((2, 2), (field.Count(BallType.GreenIce), field.Count(BallType.Cloud)));

        // Here the shot makes three reds at the bottom, and such a turn must leave both kinds at
        // one.
        field.Load(Hanging("Bg X X Bc/X X X/R R/R"));
        field.Play();
        Assert.Equal((1, 1), (field.Count(BallType.GreenIce), field.Count(BallType.Cloud)));
    }

    [Fact]
    public void EachTurnSplittersGrowAndChangersChangeInPlainSight()
    {
        using var field = new SpinField(Hanging("Bs X X Yx/X X X/X X/X"));
        // Picked out before the shot, while the drawn balls still have their first state.
        var actors = field.Map.GetBalls().FindAll(ball => ball.IsSpliting || ball.IsChanging);
        int before = field.Map.GetBallCount();
        field.Play();

        // One of the two new balls is the shot, which sticks to the stones, and the other has
        // grown from the splitter.
        Assert.Equal(before + 2, field.Map.GetBallCount());
        // The newest ball is last in the list, and it must differ from the blue splitter it came
        // from.
        Assert.NotEqual((int)BallColorType.Blue, field.Map.GetBalls()[^1].mColorType);
        Assert.NotEqual((int)BallColorType.Yellow, actors.Single(ball => ball.IsChanging).mColorType);
        Assert.All(actors.SelectMany(ball => ball.View.GetAll<SpriteRenderer>()), picture => Assert.NotNull(picture.Sprite));
    }

    [Fact]
    public void ZombiesGoWithTheLastColourAndStonesStay()
    {
        // The red row below the centre is the only colour on the map. Once it pops, the zombies
        // have to go and the stone between them remains.
        using var field = new SpinField("bullets: R\nZ X Z\n. . . .\n. . + . .\n. . . .\nR R R");
        field.Play();
        Assert.Equal([BallType.Stone], field.Map.GetBalls().Select(ball => ball.mBallType));
    }

    [Fact]
    public void RandomBallsAreBlueWhenTheLevelHasNoColours()
    {
        using var field = new SpinField(Ring("?", "colors: 0"));
        Assert.Equal([(int)BallColorType.Blue], field.Map.GetBallsColorList());
    }

    [Fact]
    public void APopEarnsABonusBallAndColoursThatLeftTheMapLeaveTheQueue()
    {
        using var field = new SpinField(Hanging("R R/R", "queue: 3\nbullets: R R R"));
        field.Play();
        // The shot leaves two of three bullets and the pop adds one. Only green is left on the
        // map, so the red bullets turn green as well.
        Assert.Equal(Enumerable.Repeat((int)BallColorType.Green, 3), SpinShooter.Queue);
    }

    [Fact]
    public void ADryQueueBringsPenaltyBallsAndBeginsAgainWithTheOpeningColours()
    {
        using var field = new SpinField(Hanging("Y Y", "queue: 2\npenalty: 3\nbullets: Y G"));
        int before = field.Map.GetBallCount();
        // Nearly flat shots bounce out without joining the map, so the three balls gained in the
        // end are the penalty alone.
        field.Play(2);
        Assert.Equal([(int)BallColorType.Green], SpinShooter.Queue);

        field.Game.Shoot(2);
        // Stops while the penalty balls are on their way, when the player must not be able to
        // shoot.
        field.Game.RunUntil(() => Stage.Find("PunishBall") != null);
        Assert.False(GameEntry.SpinModeCtrl.TakesInput);
        field.Game.FinishTurn();

        Assert.Equal(before + 3, field.Map.GetBallCount());
        // The refilled queue repeats the level's opening yellow and green.
        Assert.Equal([(int)BallColorType.Yellow, (int)BallColorType.Green], SpinShooter.Queue);
    }
}
