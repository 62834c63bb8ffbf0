using System.Text.Json.Nodes;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Text;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Tests.Data.Levels;

public class ClassicLevelFileTests
{
    const string Plain = """
        {"mode":0,"limit":"30/25","colorLimit":3,"stars":"1000/2000/3000","bullets":"1, 2","size":"4/2","time":700,"grid":[[0,5,0,7],[258]]}
        """;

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

        Assert.Equal((600, 100, 3000), (header.Time, header.Score, header.star3));
        Assert.Equal([0, 5, 0, 7, 2, 0, 0, 0], header.grid.Tiles);
        Assert.Equal((25, 20, null), (level.queueCount, level.energyValue, level.levelModeProperty));
        Assert.Equal([BubbleColor.RED, BubbleColor.YELLOW], level.queneColors);
        Assert.Equal([new(1, 0), new(3, 0), new(0, 1)], level.grids.Select(grid => grid.position));
        Assert.Contains("\"time\":700", level.EncodeLevelData());
    }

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
    public void AFaultyFileIsRefusedWithItsReason(string key, string value, string reason)
    {
        var json = JsonNode.Parse(Plain)!;
        json[key] = JsonNode.Parse(value);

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
        string text = ClassicLevelText.Parse($"""
            goal: birds
            birds: {target}
            loop: 1
            scatter-birds: {scatter}
            {loopCell} R R R R R R R R R R
              G G G G G G G G G G
            """).EncodeLevelData();

        if (rows > ClassicLevelFile.MostRows)
            Assert.Contains($"{rows} rows", Assert.Throws<InvalidDataException>(() => Parse(text)).Message);
        else
            Assert.Equal(rows, Parse(text).CountFieldRows());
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
        Assert.Equal((2, new Distribution { row = 4, number = 1 }), (read.gridLoop, read.spriteDistribution));
        var boss = read.levelModeProperty!;
        var births = boss.bossReliveBubbleCreateToken;
        Assert.Equal((7, 1, 3, 4), (boss.bossLife, boss.minFairyCount, boss.maxFairyCount, boss.minRebornBubblePosesLength));
        Assert.Equal([[new(2, 1), new(2, 2), new(3, 2), new(3, 3)]], boss.bossRebornBubblePoses);
        Assert.Equal(0.25f, births.bossReliveBubbleCreateArangements[0].rateOfRandomIds[0].randomPercentage);
        Assert.Equal(BubbleType.Sprite, births.bossReliveBubbleRandomIdAndProperties[0].bubbles[1].type);
    }
}
