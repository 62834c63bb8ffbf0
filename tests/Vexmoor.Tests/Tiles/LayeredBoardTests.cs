using Vexmoor.Data.Levels.Classic;
using Vexmoor.Tiles.Layers;
using Vexmoor.Tiles.Pairs;
using Vexmoor.Tiles.Views;
using static Vexmoor.Tiles.Layers.LayerRules;

namespace Vexmoor.Tests.Tiles;

public sealed class LayeredBoardTests : IDisposable
{
    const int A = 17, B = 18, C = 19;

    readonly Playtest m_Game = Playtest.SkipStartUp();
    readonly List<int> m_Scores = [];
    MJGameBoard m_Board = null!;
    int m_Clears, m_GameOvers;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void ClicksClearTheBoardAndQuickMergesRaiseTheCombo()
    {
        var tiles = Show(Row(A, B, C, 72, 75, C, B, A));
        m_Game.Match(m_Board, tiles[1], tiles[6]);
        Assert.Equal(8, m_Board.Tiles.Count);
        m_Game.Match(m_Board, tiles[0], tiles[0]);
        Assert.DoesNotContain(tiles, tile => tile.IsSelected);

        for (int i = 0; i < 4; i++)
            m_Game.Match(m_Board, tiles[i], tiles[7 - i]);

        Assert.Equal([10, 10, 20, 30], m_Scores);
        Assert.Equal((1, 0), (m_Clears, m_GameOvers));
        m_Game.Run(12);
        Assert.Equal(1, m_Board.Combo.ComboMultiplier);
    }

    [Fact]
    public void UndoBringsBackThePairAndItsBoxesButNotTheScore()
    {
        var tiles = Show(Row(A, SmallBoxId, SmallBoxId, B, C, B, C, A));
        m_Board.UseEye();
        Assert.False(m_Board.UseUndo());
        m_Game.Match(m_Board, tiles[0], tiles[7]);
        Assert.Equal((4, 1), (m_Board.Tiles.Count, m_GameOvers));

        Assert.True(m_Board.UseUndo());
        m_Game.Run(1.5f);
        Assert.Equal([10, 25, 25], m_Scores);
        Assert.All(tiles, tile => Assert.True(m_Board.Tiles.Contains(tile) && tile.Node.Active && tile.Node.LocalScale == Vector2.One));
        Assert.Equal(tiles[1..7], tiles.Where(tile => tile.IsLocked));
        Assert.Equal(tiles[3..7], tiles.Where(tile => tile.IsDimmed));
    }

    [Theory]
    [InlineData(MJLevelType.Golden, GoldenId, B, 1, new[] { 50, 10, 10, 10 })]
    [InlineData(MJLevelType.Normal, GoldenId, B, 0, new[] { 50 })]
    [InlineData(MJLevelType.Box, A, SmallBoxId, 1, new[] { 10, 25, 10, 10 })]
    [InlineData(MJLevelType.Box, SmallBoxId, B, 1, new[] { 0, 10, 10, 10 })]
    public void TheLevelsTypeDecidesWhatWinsEarly(MJLevelType type, int outer, int inner, int clears, int[] scores)
    {
        var tiles = Show(Row(outer, inner, C, C, outer), type);
        m_Game.Match(m_Board, tiles[0], tiles[4]);
        m_Game.Run(3);
        Assert.Equal(scores, m_Scores);
        Assert.Equal(clears, m_Clears);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(14, 4)]
    public void TheBombMergesFivePairsOrAsManyAsThereAre(int count, int left)
    {
        Show(Row([.. Enumerable.Repeat(A, count)]));
        m_Board.UseMJBomb();
        m_Board.UseMJBomb();
        m_Game.RunUntil(() => !m_Board.IsBombOn);
        Assert.Equal((left, (count - left) / 2, left == 0 ? 1 : 0), (m_Board.Tiles.Count, m_Scores.Count, m_Clears));
    }

    [Fact]
    public void TheEyeLastsTenMergesAndTheFreezeFive()
    {
        Show(Row([.. Enumerable.Repeat(A, 26)]));
        Assert.True(m_Board.UseEye() && m_Board.UseFreeze());
        Assert.False(m_Board.UseEye() || m_Board.UseFreeze());
        for (int merge = 1; merge <= 11; merge++)
        {
            m_Game.Match(m_Board, m_Board.Tiles[0], m_Board.Tiles[^1]);
            Assert.Equal((merge <= 5, merge <= 10), (m_Board.IsFreezeOn, m_Board.Tiles.Any(tile => tile.IsDimmed)));
        }
    }

    [Fact]
    public void AShuffleRescuesAStuckBoardWhoseHintsThenLeadToTheEnd()
    {
        const int Coin = Constant.Game.CoinTileId;
        Show([.. Row(A, GoldenId, B, C, A, B, GoldenId, C), new(Coin, 1, 0, 0), new(Coin, 1, 14, 0)]);
        m_Game.Match(m_Board, m_Board.Tiles[^1], m_Board.Tiles[^2]);
        Assert.True(m_Board.CheckGameOver());

        Assert.True(m_Board.UseShuffle());
        m_Board.StartAutoHint();
        while (m_Clears == 0)
        {
            m_Game.RunUntil(() => m_Board.Tiles.Any(tile => tile.IsHinting), limitSeconds: 3.1f);
            var hinted = m_Board.Tiles.Where(tile => tile.IsHinting).ToList();
            m_Game.Match(m_Board, hinted[0], hinted[1]);
        }

        Assert.Equal(1, m_GameOvers);
    }

    [Fact]
    public void ANewLevelInheritsNothingFromAMergeUnderWay()
    {
        var tiles = Show(Row(A, SmallBoxId, A));
        m_Board.TryMerge(tiles[0], tiles[2]);
        m_Game.Run(0.7f);
        m_Game.StartLevel(m_Board, TileBench.LayeredLevel(Row(B, B)));
        m_Game.Match(m_Board, m_Board.Tiles[0], m_Board.Tiles[1]);
        Assert.Equal([10, 10], m_Scores);
        Assert.Equal(1, m_Clears);
    }

    [Fact]
    public void TheWheelZoomsToItsLimitAndADragPansSmoothlyToTheEdge()
    {
        var tiles = Show(Row([.. Enumerable.Repeat(A, 12)]));
        var root = m_Board.Node.Require("Root");
        int released = 0;
        m_Board.ActionDisableAutoAnchor = () => released++;
        for (int i = 0; i < 4; i++)
        {
            m_Game.Wheel(default, 5);
            m_Game.Run(1);
        }

        Assert.Equal(1, released);
        Assert.Equal(m_Board.Node.Size.Y / (5 * BoardViewport.TileSize.Y), root.LocalScale.X, 0.02f);

        float before = root.LocalPosition.X;
        m_Game.Drag(new(0, 2), new(0.5f, 2));
        m_Game.Run(1);
        Assert.InRange(root.LocalPosition.X - before, 5, 80);

        m_Board.HandleDrag(new(5000, 0));
        m_Game.Run(1);
        Assert.Equal(m_Board.Node.WorldRect.Min.X, tiles[0].Node.ToWorld(-BoardViewport.TileSize / 2).X, 0.03f);
    }

    [Fact]
    public void AnEmptyBoardLetsThePointerThrough()
    {
        Kit.Form(MJGameBoard.Create(ContainerCombo.Create()), GameBoard.Create()).InPixels().Sorted(SortLayer.Overlay);
        Assert.False(Control.At(default) is MJGameBoard or GameBoard);
    }

    static LayerTile[] Row(params int[] ids) => [.. ids.Select((id, i) => new LayerTile(id, 0, 2 * i, 0))];

    MJTileItem[] Show(LayerTile[] tiles, MJLevelType type = MJLevelType.Normal)
    {
        m_Board = m_Game.ShowLayeredBoard(TileBench.LayeredLevel(tiles, type));
        m_Board.ActionAddScore = m_Scores.Add;
        m_Board.ActionAllClear = () => m_Clears++;
        m_Board.ActionGameOver = () => m_GameOvers++;
        return [.. m_Board.Tiles];
    }
}
