using Vexmoor.Tiles.Layers;
using static Vexmoor.Tiles.Layers.LayerRules;

namespace Vexmoor.Tests.Tiles;

public class LayerRulesTests
{
    const int Face = 17;
    const int Coin = 250;

    [Theory]
    [InlineData(Face, Face, 0, 2, 1, BlockSide.Right)]
    [InlineData(Face, Face, 0, -2, -1, BlockSide.Left)]
    [InlineData(Face, Face, 0, 2, 2, BlockSide.None)]
    [InlineData(Face, Face, 1, 1, -1, BlockSide.Top)]
    [InlineData(Face, Face, 2, 0, 0, BlockSide.None)]
    [InlineData(Face, Face, -1, 0, 0, BlockSide.None)]
    [InlineData(Face, BigBoxId, 1, -3, -3, BlockSide.Top)]
    [InlineData(Face, BigBoxId, 0, -4, -3, BlockSide.Left)]
    [InlineData(BigBoxId, Face, 0, 4, 3, BlockSide.Right)]
    [InlineData(BigBoxId, Face, 1, 3, 3, BlockSide.Top)]
    [InlineData(BigBoxId, BigBoxId, 0, -4, 0, BlockSide.None)]
    [InlineData(BigBoxId, BigBoxId, 1, -2, 0, BlockSide.None)]
    public void NeighboursBlockBySideAndLayer(int id, int otherId, int layersUp, int dx, int dy, BlockSide expected) =>
        Assert.Equal(expected, SideBlocked(new(id, 1, 10, 10), new(otherId, 1 + layersUp, 10 + dx, 10 + dy)));

    [Theory]
    [InlineData(73, 75, true)]
    [InlineData(76, 79, true)]
    [InlineData(73, 78, false)]
    [InlineData(68, 69, false)]
    [InlineData(80, 81, false)]
    public void OnlyWildcardGroupsMatchAcrossIds(int first, int second, bool expected) =>
        Assert.Equal(expected, CheckMergeable(first, second));

    [Fact]
    public void ADealCanBePlayedToItsEndPastGoldenTilesCoinsAndBoxes()
    {
        var random = new Random(5);
        int dealt = 0;
        for (int board = 0; board < 200; board++)
        {
            int[] ids = [GoldenId, GoldenId, Coin, Coin, SmallBoxId, 72, 73, .. Enumerable.Range(0, 34).Select(i => Face + i / 4)];
            random.Shuffle(ids);
            var tiles = TileBench.Pyramid(side: 5, layers: 2, ids).ToList();
            if (Redeal.Try(tiles, random) is not { } deal)
                continue;

            dealt++;
            Assert.All(ids.Zip(deal.Ids), id => Assert.True(id.First == id.Second || Math.Max(id.First, id.Second) < FaceIdLimit));
            tiles = [.. tiles.Select((tile, i) => tile with { Id = deal.Ids[i] })];
            var rest = tiles.ToList();
            foreach (var (first, second) in deal.Solution.Select(pair => (tiles[pair.First], tiles[pair.Second])))
            {
                Assert.True(IsFree(first, rest) && IsFree(second, rest) && CheckMergeable(first.Id, second.Id));
                rest.RemoveAll(tile => tile == first || tile == second);
                rest.Remove(rest.Find(tile => tile.IsBox && IsFree(tile, rest)));
            }

            Assert.DoesNotContain(rest, tile => tile.HasFace);
        }

        Assert.InRange(dealt, 100, 200);
    }

    [Fact]
    public void ADealFailsWhenALoneGoldenTileBuriesFaces() =>
        Assert.Null(Redeal.Try([new(Face, 0, 0, 0), new(Face + 1, 0, 2, 0), new(GoldenId, 1, 1, 0)], new Random(1)));
}
