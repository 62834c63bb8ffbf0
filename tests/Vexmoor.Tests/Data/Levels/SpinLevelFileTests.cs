/*
 * Tests the reading, writing and importing of spin levels. Most files are built by File, which
 * puts a test's settings in front of a fixed centre and the packed list in Balls; the placement
 * tests pack a single ball of their own. Reading unpacks the list and refuses balls or centres
 * that can't be placed. The last tests cover the looser JSON of the source maps and the two
 * importers that turn such maps into levels.
 */
using System.Text.Json.Nodes;
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Spin;

namespace Vexmoor.Tests.Data.Levels;

public class SpinLevelFileTests
{
    const string Balls =
        """[{"BallType":5,"ColorType":3,"Layer":2,"Phase":4,"Index":1},{"BallType":0,"ColorType":0,"Layer":0,"Phase":0,"Index":0}]""";

    [Fact]
    public void ABareFileGetsTheDefaults()
    {
        // A chance may be a number or text. Text that is no number counts as 0 and doesn't make
        // the file unreadable.
        var level = SpinLevelFile.Read(File(""" "iceProbability":"0.25", "rockProbability":0.5, "skullProbability":"abc", """));

        Assert.Equal((true, 1, 2, 2, 5, 6, 4, 1.5f), (level.IsValid, level.Theme, level.mBallColorCount, level.numPunishmentBubbles,
            level.punishmentUpperLimit, level.mShootBallCount, level.mAddBallCount, level.mRotateSpeedRatio));
        Assert.Equal((0.25f, 0.5f, 0f), (level.mIceProbability, level.mRockProbability, level.mSkullProbability));
        // The arguments are kind, colour, layer, phase and index, and the list keeps the order of
        // the file.
        Assert.Equal([new(BallType.Bomb, 3, 2, 4, 1), new(BallType.Color, 0, 0, 0, 0)], level.ballList);
    }

    [Fact]
    public void ARoundTripKeepsEveryKeyAndStampsTheBallList()
    {
        // The values differ from the defaults in the test above, so a key lost on the way would
        // show.
        string text = File("""
            "valid":false, "theme":3, "numColors":5, "numPunishmentBubbles":1, "punishmentUpperLimit":4,
            "shootBallCount":9, "addBallCount":7, "zombieProbability":0.25, "lowFriction":true, "startingNewBubbles":[2,2,5],
            """);

        var written = JsonNode.Parse(SpinLevelFile.Write(SpinLevelFile.Read(text)))!;

        // A deep comparison also fails on added keys, so the writer must leave out settings that
        // the file didn't have.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(text), written), written.ToJsonString());
        // Bytes 4 to 7 of the unpacked Base64 hold a fixed stamp, so packing the same list again
        // gives the same text.
        Assert.Equal([0x19, 0x86, 0x02, 0x20], Convert.FromBase64String(written["BallList"].Text())[4..8]);
    }

    [Fact]
    public void AnImportedLevelKeepsItsChancesAsTextAndSaysWhetherItIsValid()
    {
        var level = SpinLevelFile.Read(File(""" "iceProbability":0.25, """));

        // The chance goes in as a number and must come out as text, which the reader accepts as
        // well.
        var written = LevelJson.ParseObject(SpinLevelFile.WriteImported(level, new Vector3(1, 2, 0)));

        Assert.True(written["valid"]!.Bool());
        Assert.Equal("0.25", written["iceProbability"].Text());
        Assert.Equal(level.ballList, SpinLevelFile.Read(written.ToJsonString()).ballList);
    }

    /// <summary>
    /// Each case breaks one part of the slot: the kind, the layer, a seventh phase where there are
    /// six, or an index too high or below zero. The centre lies at the origin, well inside the
    /// field, so it can't be the reason.
    /// </summary>
    [Theory]
    [InlineData(77, 2, 0, 0, "kind")]
    [InlineData(0, 20, 0, 0, "off the rings")]
    [InlineData(0, 2, 6, 0, "off the rings")]
    [InlineData(0, 2, 0, 4, "off the rings")]
    [InlineData(0, 0, 0, -1, "off the rings")]
    public void ABallThatCannotBePlacedMakesTheFileUnreadable(int kind, int layer, int phase, int index, string reason)
    {
        string ball = $$"""[{"BallType":{{kind}},"ColorType":1,"Layer":{{layer}},"Phase":{{phase}},"Index":{{index}}}]""";
        string text = $$"""{ "Center":{"Position":[0,0,0]}, "BallList":"{{PackedText.Pack(ball)}}" }""";

        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => SpinLevelFile.Read(text)).Message);
    }

    // The player sees the field between the walls at ±3.375, under the top wall at 3.7 and above the launcher at -3.45. The centre's
    // body reaches 0.49 from its middle, a ball 0.19. A ball's slot is 0.38 further out with each ring, from 0.76 on the first: phase 0
    // straight up, 3 straight down, 1 and 4 to the right and left at 30° above and below. Ring -1 is a file without balls.
    [Theory]
    [InlineData(1000, 1000, -1, 0, "\"Center\" lies at (1000, 1000), outside the field.")]
    [InlineData(0, -5.9f, -1, 0, "\"Center\" lies at (0, -5.9), outside the field.")]
    [InlineData(3.3f, 0.3f, -1, 0, "\"Center\" lies at (3.3, 0.3)")]
    [InlineData(3.3f, -5.9f, 8, 0, "\"Center\" lies at (3.3, -5.9)")]
    [InlineData(2.87f, 0, -1, 0, null)]
    [InlineData(2.89f, 0, -1, 0, "\"Center\"")]
    [InlineData(-2.87f, 0, -1, 0, null)]
    [InlineData(-2.89f, 0, -1, 0, "\"Center\"")]
    [InlineData(0, 3.2f, -1, 0, null)]
    [InlineData(0, 3.21f, -1, 0, "\"Center\"")]
    [InlineData(0, -2.95f, -1, 0, null)]
    [InlineData(0, -2.96f, -1, 0, "\"Center\"")]
    [InlineData(0, 3, 0, 0, "Ball 0 of \"BallList\", in the slot 0_0_0, lies at (0, 3.76), outside the field.")]
    [InlineData(0, 0.09f, 7, 0, null)]
    [InlineData(0, 0.1f, 7, 0, "Ball 0 of \"BallList\", in the slot 7_0_0, lies at (0, 3.52), outside the field.")]
    [InlineData(0, -0.21f, 6, 3, null)]
    [InlineData(0, -0.23f, 6, 3, "Ball 0 of \"BallList\", in the slot 6_3_0, lies at (0, -3.27), outside the field.")]
    [InlineData(0.22f, 0, 7, 1, null)]
    [InlineData(0.23f, 0, 7, 1, "in the slot 7_1_0")]
    [InlineData(-0.22f, 0, 7, 4, null)]
    [InlineData(-0.23f, 0, 7, 4, "in the slot 7_4_0")]
    public void ACentreOrABallOutOfSightMakesTheFileUnreadable(float x, float y, int layer, int phase, string? reason)
    {
        string ball = layer < 0 ? "[]" : $$"""[{"BallType":0,"ColorType":1,"Layer":{{layer}},"Phase":{{phase}},"Index":0}]""";
        // Invariant formatting keeps the decimal point. A culture that writes a comma would turn
        // two coordinates into more.
        string center = FormattableString.Invariant($"[{x},{y},0]");
        string text = $$"""{ "Center":{"Position":{{center}}}, "BallList":"{{PackedText.Pack(ball)}}" }""";

        // On ring 7 straight up, a slot is 0.76 + 7 × 0.38 = 3.42 from the centre. With the centre
        // at 0.09 the ball's edge is at 3.42 + 0.09 + 0.19 = 3.7, just at the wall; at 0.1 it is
        // past it.
        if (reason == null)
            Assert.Equal(layer < 0 ? 0 : 1, SpinLevelFile.Read(text).ballList.Count);
        else
            Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => SpinLevelFile.Read(text)).Message);
    }

    /// <summary>
    /// A letter counts as its character code plus 10, in the place of a digit: A is 65 + 10 = 75,
    /// and x5 is 130 × 10 + 5 = 1305. Words such as true and quoted strings are left as they are.
    /// </summary>
    [Theory]
    [InlineData("[A, 3, x5, true, \"a\\\" b\"]", "[75,3,1305,true,\"a\\u0022 b\"]")]
    [InlineData("{\"k\":z}", "{\"k\":132}")]
    public void TheLevelFileModeReadsLettersAsNumbers(string text, string expected) =>
        Assert.Equal(expected, LevelJson.Parse(text, levelFileMode: true).ToJsonString());

    [Fact]
    public void NumbersFollowTheReadersRules()
    {
        // Whole numbers too large for an int keep their low 32 bits: 4294967301 is 2^32 + 5 and
        // gives 5. Fractions are refused, not rounded.
        Assert.Equal(5, LevelJson.Parse("4294967301").Int());
        Assert.Throws<InvalidDataException>(() => LevelJson.Parse("1.5").Int());
        Assert.Throws<InvalidDataException>(() => LevelJson.Parse("[null]", levelFileMode: true));
    }

    [Fact]
    public void ASquareGridBecomesRingsAroundItsCentre()
    {
        // The 25 cells form a 5 by 5 square whose middle, the thirteenth cell, holds z. The bare
        // letters are why the map needs the level file mode.
        var map = LevelJson.Parse("""
            { "numColors":4, "numPunishmentBubbles":1, "punishmentUpperLimit":3,
              "layout":[0,0,0,0,B, 0,0,1,1,7, 0,1,z,1,2, 0,1,1,0,0, y,0,0,0,6] }
            """, levelFileMode: true);

        var level = SpinMapImporter.FromSquareGrid(map, levelId: 1);

        Assert.Equal(4, level.mBallColorCount);
        // Four balls come out, all on ring 0, and their order in the list is part of the check.
        Assert.Equal(
            [new(BallType.Color, 2, 0, 0, 0), new(BallType.Stone, 0, 0, 0, 1), new(BallType.Bomb, 0, 0, 1, 0), new(BallType.Ice, 0, 0, 4, 0)],
            level.ballList);
    }

    [Fact]
    public void ATileLevelGetsItsMoveFlagsAndATimeForItsSize()
    {
        var map = JsonNode.Parse("""{"time":10,"boom":2,"score":5,"movenum":3,"up":true,"down":false,"left":false,"right":true}""")!;
        // The three ones and 57 zeros fill the 6 by 10 cells.
        var shape = JsonNode.Parse($$"""{"row":6,"col":10,"datas":[1,1,1,{{string.Join(',', new int[57])}}]}""")!;

        var level = SpinMapImporter.FromTileLevel(map, [shape], theme: 2, tileKinds: 8);

        // Move packs two things: 3 × 10000 for "movenum", plus 9 for the flags up and right
        // together. The time is 210, not the 10 in the map.
        Assert.Equal((30009, 210), (level.Move, level.Time));
    }

    /// <summary>
    /// The settings must end with a comma, or be empty, because "Center" follows them directly.
    /// Inside this class the name hides System.IO.File.
    /// </summary>
    static string File(string settings) =>
        $$"""{ {{settings}} "Center":{"Position":[0.5,1.0,0.0]}, "BallList":"{{PackedText.Pack(Balls)}}" }""";
}
