/*
 * Checks how classic levels are read from JSON and written back. Some tests change single keys of
 * the small file in Plain; others draw a level as text, which ClassicLevelText parses,
 * EncodeLevelData turns into JSON and Parse reads again. ReadHeader and Parse are separate ways
 * into the same file, so limits on the grid are checked on both. Faulty input must end in an
 * InvalidDataException whose message names the cause.
 */
using System.Text.Json.Nodes;
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Text;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Tests.Data.Levels;

public class ClassicLevelFileTests
{
    /// <summary>
    /// The second row is shorter than the size of 4 by 2, and 258 doesn't fit in a byte. Both
    /// matter to the header test below.
    /// </summary>
    const string Plain = """
        {"mode":0,"limit":"30/25","colorLimit":3,"stars":"1000/2000/3000","bullets":"1, 2","size":"4/2","time":700,"grid":[[0,5,0,7],[258]]}
        """;

    /// <summary>
    /// Codes come on more than one scale: 1003 ends in 3 and 259 is 256 + 3, yet both are BLUE. No
    /// single divisor serves them all, so a change to one range has to be checked against the
    /// others.
    /// </summary>
    [Theory]
    [InlineData(201, BubbleType.Ice, BubbleColor.RED)]
    [InlineData(401, BubbleType.Normal, BubbleColor.RED)]
    [InlineData(1003, BubbleType.Normal, BubbleColor.BLUE)]
    [InlineData(259, BubbleType.Ice, BubbleColor.BLUE)]
    [InlineData(1796, BubbleType.Normal, BubbleColor.BLUE)]
    [InlineData(9, BubbleType.Stone, BubbleColor.Random)]
    [InlineData(110, BubbleType.CloneBubble, BubbleColor.Random)]
    public void CellCodesDecode(int code, BubbleType type, BubbleColor color) =>
        Assert.Equal(new Grid.GBubble { type = type, color = color }, GetBubbleById(code));

    [Fact]
    public void AFileWithoutOptionalKeysGivesItsHeaderAndCells()
    {
        var (header, level) = (ClassicLevelFile.ReadHeader(Plain), Parse(Plain));

        // The header gives a time of 600 although the file says 700. The parsed level keeps the
        // 700 and writes it back, as the last check shows.
        Assert.Equal((600, 100, 3000), (header.Time, header.Score, header.star3));
        // Tiles run row by row over 4 by 2 cells. The short second row is filled up with zeros,
        // and 258, which is 0x102, keeps its low byte 2.
        Assert.Equal([0, 5, 0, 7, 2, 0, 0, 0], header.grid.Tiles);
        // The queue count is the second number of "limit". The energy of 20 and the missing mode
        // settings are what a file without those keys gets.
        Assert.Equal((25, 20, null), (level.queueCount, level.energyValue, level.levelModeProperty));
        Assert.Equal([BubbleColor.RED, BubbleColor.YELLOW], level.queneColors);
        // Positions are column first, then row. Cells with the code 0 give no entry, so three
        // remain.
        Assert.Equal([new(1, 0), new(3, 0), new(0, 1)], level.grids.Select(grid => grid.position));
        Assert.Contains("\"time\":700", level.EncodeLevelData());
    }

    /// <summary>
    /// Each case replaces one value of Plain. The value is JSON text, so a string brings its own
    /// quotes: "colorLimit" as "3" in quotes is refused for being text. Rows take turns at 11 and
    /// 10 cells, which is why 11 codes are too many for row 1 but not for row 0.
    /// </summary>
    [Theory]
    [InlineData("mode", "2", "bird level")]
    [InlineData("mode", "3", "boss level")]
    [InlineData("limit", "\"25\"", "limit")]
    [InlineData("bullets", "\"1,,2\"", "bullets")]
    [InlineData("colorLimit", "\"3\"", "colorLimit")]
    [InlineData("colorLimit", "0", "colorLimit")]
    [InlineData("colorLimit", "8", "colorLimit")]
    [InlineData("bullets", "\"1,9\"", "bullets")]
    [InlineData("bullets", "\"-1\"", "bullets")]
    [InlineData("cells", """[{"position":[9,9],"bubbles":[]}]""", "outside")]
    [InlineData("grid", "[[0,5],[0,0,-1]]", "Row 1 of \"grid\" holds the code -1 in column 2, which names no cell.")]
    [InlineData("grid", "[[-201]]", "the code -201 in column 0")]
    [InlineData("grid", "[[0,5,0,7,0,0,0,0,0,0,0,1]]", "Row 0 of \"grid\" holds 12 codes, more than its 11 cells.")]
    [InlineData("grid", "[[5],[0,0,0,0,0,0,0,0,0,0,1]]", "Row 1 of \"grid\" holds 11 codes, more than its 10 cells.")]
    [InlineData("cells", """[{"position":[0,0],"bubbles":[{"color":99}]}]""", "$.cells[0].bubbles[0] has the colour 99, which no bubble")]
    [InlineData("cells", """[{"position":[0,0],"bubbles":[{"color":-1}]}]""", "the colour -1")]
    [InlineData("cells", """[{"position":[0,0],"bubbles":[{"color":1},{"type":55}]}]""", "bubbles[1] has the type 55, which is no kind")]
    [InlineData("cells", """[{"position":[0,0],"bubbles":[{"type":25,"rocketDirection":7}]}]""", "the rocket direction 7")]
    [InlineData("cells", """[{"position":[0,0],"bubbles":[{"type":31,"leftColor":1,"rightColor":8}]}]""", "the right colour 8")]
    public void AFaultyFileIsRefusedWithItsReason(string key, string value, string reason)
    {
        var json = JsonNode.Parse(Plain)!;
        // Setting a key also adds it when it is absent, as with "cells", which Plain lacks.
        json[key] = JsonNode.Parse(value);

        // Assert.Throws wants exactly this exception type, so a parser's own exception slipping
        // through fails the case.
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => Parse(json.ToJsonString())).Message);
    }

    // Two rows, the top one looping. Scattering none ("0 1"), each copy of the loop brings only its drawn bird.
    [Theory]
    [InlineData("Rb", 1, "0 1", 2)]
    [InlineData("Rb", 4095, "0 1", 4096)]
    [InlineData("Rb", 4096, "0 1", 4097)]
    [InlineData("Rb", int.MaxValue, "0 1", int.MaxValue + 1L)]
    [InlineData("Rb", int.MaxValue, "1 1", 1073741825)]
    [InlineData("R", 1, "1 1", 2)]
    [InlineData("R", 1, "1 2147483647", int.MaxValue + 1L)]
    [InlineData("R", 3000, "1 1", 3000)]
    [InlineData("R", 5000, "1 1", 5000)]
    public void ABirdLevelWhoseLoopRowsWouldOutgrowALevelIsRefused(string loopCell, int target, string scatter, long rows)
    {
        // With one drawn bird in each copy and none scattered, a target of 4095 takes 4095 copies
        // of the top row and the bottom row once, 4096 rows in all. The largest cases pass the
        // range of int, so the count must be kept in a long.
        string text = ClassicLevelText.Parse($"""
            goal: birds
            birds: {target}
            loop: 1
            scatter-birds: {scatter}
            {loopCell} R R R R R R R R R R
              G G G G G G G G G G
            """).EncodeLevelData();

        // The branch follows MostRows itself, so the cases stay true if that limit is moved.
        if (rows > ClassicLevelFile.MostRows)
            Assert.Contains($"{rows} rows", Assert.Throws<InvalidDataException>(() => Parse(text)).Message);
        else
            Assert.Equal(rows, Parse(text).CountFieldRows());
    }

    // Codes that name no colour still give a bubble, but only of a colour that the level has, since it is drawn from the level's own.
    [Fact]
    public void ACodeThatNamesNoColourTakesOneOfTheLevelsColours()
    {
        int[] codes = [8, 99, 150, 199, 300, 350, 1150, int.MaxValue];
        var json = JsonNode.Parse(Plain)!;
        // Eleven columns by eight rows leave one row for each of the eight codes.
        json["size"] = "11/8";
        json["grid"] = LevelJson.ArrayOf(codes, code => new JsonArray(code));
        // The colours are drawn at random, so one reading could pass by luck.
        for (int reading = 0; reading < 50; reading++)
        {
            var level = Parse(json.ToJsonString());
            // No code may be dropped as an empty cell.
            Assert.Equal(codes.Length, level.grids.Count);
            Assert.All(level.AllLayers(), layer => Assert.InRange((int)layer.color, (int)BubbleColor.RED, level.colorCount));
        }
    }

    // The header's own reader, which only keeps the low bytes of the codes, must not take a row that the field can't hold either.
    [Theory]
    [InlineData(0, 12)]
    [InlineData(1, 11)]
    public void ARowWiderThanItsPartOfTheFieldIsRefusedEvenWhereTheSizeLeavesRoom(int row, int codes)
    {
        var json = JsonNode.Parse(Plain)!;
        // A size of 20 columns leaves room for both rows, so a refusal must come from the field's
        // own widths of 11 and 10, which each case passes by one.
        json["size"] = "20/2";
        json["grid"] = LevelJson.ArrayOf(Enumerable.Range(0, 2), index => LevelJson.ArrayOf(new int[index == row ? codes : 1], code => 1));

        var refusal = Assert.Throws<InvalidDataException>(() => ClassicLevelFile.ReadHeader(json.ToJsonString()));
        Assert.Contains($"holds {codes} codes", refusal.Message);
    }

    // Five birds drawn in the top row, six bare bubbles beside them and ten below.
    [Theory]
    [InlineData("", 5)]
    [InlineData("scatter-birds: 20 1", 21)]
    [InlineData("scatter-birds: 2 1", 9)]
    [InlineData("scatter-birds: 1 2", 6)]
    [InlineData("loop: 2\nscatter-birds: 0 1", 50)]
    [InlineData("loop: 2\nscatter-birds: 1 1", 56)]
    public void AFieldHoldsItsDrawnBirdsAndTheSpreadsWhileBareBubblesLast(string settings, int most)
    {
        // Bare bubbles number 6 + 10 = 16, so asking for 20 birds a row still gives 5 + 16 = 21.
        // Two a row give 5 + 2 + 2 = 9, and one every two rows gives 6. When both rows loop with
        // one scattered bird each, a copy brings 5 + 1 + 1 = 7, and the target of 50 takes eight
        // copies: 56.
        var level = Parse(ClassicLevelText.Parse($"""
            goal: birds
            birds: 50
            {settings}
            Rb Rb Rb Rb Rb R R R R R R
              G G G G G G G G G G
            """).EncodeLevelData());

        Assert.Equal(most, level.CountBuildableBirds());
    }

    [Fact]
    public void EveryKindOfCellAndEveryBossSettingSurvivesTheFile()
    {
        var drawn = ClassicLevelText.Parse("""
            goal: boss
            life: 7
            fairies: 1 3
            loop: 2
            scatter-sprites: 1 4
            track: 2 1 SW E SE
            birth: Bs 0.25
            R   ?   Yi  ?i  Bc  Pb  Ovs Cn  RG  X   *
              =   %   @   <   \   /   >   ^   .   G
            """);

        var read = Parse(drawn.EncodeLevelData(indented: true));

        Assert.Equal(drawn.grids.Select(grid => grid.position), read.grids.Select(grid => grid.position));
        Assert.Equal(drawn.grids.Select(grid => grid.bubbles), read.grids.Select(grid => grid.bubbles));
        // The text gives the number before the rows, so "1 4" means one sprite in four rows.
        Assert.Equal((2, new Distribution { row = 4, number = 1 }), (read.gridLoop, read.spriteDistribution));
        var boss = read.levelModeProperty!;
        var births = boss.bossReliveBubbleCreateToken;
        Assert.Equal((7, 1, 3, 4), (boss.bossLife, boss.minFairyCount, boss.maxFairyCount, boss.minRebornBubblePosesLength));
        // Rows are offset by half a cell. From the odd row 1, SW keeps column 2; E moves to column
        // 3; from the even row 2, SE keeps column 3. These four cells are also the shortest track
        // length checked above.
        Assert.Equal([[new(2, 1), new(2, 2), new(3, 2), new(3, 3)]], boss.bossRebornBubblePoses);
        Assert.Equal(0.25f, births.bossReliveBubbleCreateArangements[0].rateOfRandomIds[0].randomPercentage);
        // The second letter of "Bs" becomes a second layer, at index 1.
        Assert.Equal(BubbleType.Sprite, births.bossReliveBubbleRandomIdAndProperties[0].bubbles[1].type);
    }
}
