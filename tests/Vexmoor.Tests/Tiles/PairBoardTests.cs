using Vexmoor.Tiles.Pairs;
using Vexmoor.Tiles.Views;

namespace Vexmoor.Tests.Tiles;

public sealed class PairBoardTests : IDisposable
{
    static readonly Vector2 s_ItemBar = new(0, -5);

    readonly Playtest m_Game = Playtest.SkipStartUp();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void ItemsClearEveryLayerAndPickUpTheCoins()
    {
        var board = m_Game.ShowPairBoard(TileBench.PairLevel("c123 3214 45c5", "c12 21."), levelId: 7);
        var notices = Listen(board);
        int coins = 0;
        GameEntry.Event.Subscribe<PickupCoinEventArgs>(_ => coins++);

        int uses = 0;
        for (; !notices.Contains("clear"); uses++)
        {
            Assert.True(board.UseHint());
            board.UseBomb(isHammer: uses % 2 == 1, s_ItemBar);
            m_Game.RunUntil(() => board.EnableOperate || notices.Contains("clear"));
            m_Game.Run(0.1f);
        }

        m_Game.Run(3);
        Assert.Equal(["will", "clear"], notices);
        Assert.Equal(3, coins);
        Assert.InRange(uses, 5, 7);
        Assert.Empty(board.BaseLayer.Children);
        Assert.False(board.EnableOperate);
    }

    [Fact]
    public void OverlappingBombsTakeDifferentPairsAndClearOnce()
    {
        var board = m_Game.ShowPairBoard(TileBench.PairLevel("c11 11."));
        var notices = Listen(board);
        for (int i = 0; i < 3; i++)
        {
            board.UseBomb(isHammer: false, s_ItemBar);
            m_Game.Run(0.2f);
        }

        m_Game.Run(3);
        Assert.Equal(["will", "clear"], notices);
        Assert.Empty(board.BaseLayer.Children);
    }

    [Fact]
    public void AStruckHammerTileTakesASecondPair()
    {
        var board = m_Game.ShowPairBoard(TileBench.PairLevel("111111"));
        while (board.Tiles.Take(2).All(tile => tile.Node.GetInChildren<TileHammer>() is null))
            board.CreateTileHammer();

        board.UseBomb(isHammer: false, s_ItemBar);
        m_Game.Run(1.1f);
        Assert.Equal(2, board.Tiles.Count);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ATimeBombGoesOffOnceUnlessItsTileGoesFirst(bool isDefused, int expected)
    {
        var level = TileBench.PairLevel("11");
        level.Bomb = 1;
        var board = m_Game.ShowPairBoard(level);
        int explosions = 0;
        GameEntry.Event.Subscribe<TimeBombExplodeEventArgs>(e => explosions += e.Sender is TimeBomb ? 1 : 100);

        board.OnUpdate(200, isPaused: false);
        board.ChangeTheme();
        board.OnUpdate(200, isPaused: true);
        board.OnUpdate(118, isPaused: false);
        Assert.Equal(0, explosions);
        if (isDefused)
            board.UseHammer(s_ItemBar);

        m_Game.Run(5);
        Assert.Equal(expected, explosions);
    }

    [Fact]
    public void ShufflesAndGravityLeaveALinkAndEveryTileWhereItIsPressed()
    {
        var board = m_Game.ShowPairBoard(TileBench.PairLevel("12... 21..c 3.3.."));
        board.UseShuffle();
        Assert.False(board.EnableOperate);
        m_Game.RunUntil(() => board.EnableOperate);
        board.Run(board.CoMoveAllTilesToSide(1, -1));
        m_Game.RunUntil(() => board.EnableOperate);
        m_Game.Step();

        Assert.Equal("2,0 3,0 3,1 3,2 4,0 4,1 4,2", string.Join(' ', board.Tiles.Select(tile => $"{tile.GridX},{tile.GridY}").Order()));
        Assert.All(board.Tiles, tile =>
        {
            m_Game.PointerDown(tile.Node.Position);
            Assert.Equal((tile, tile.TileId), (board.PressedTileItem, board.GetBlockType(tile.Cell)));
            m_Game.PointerUp(tile.Node.Position);
        });

        board.StartAutoHint();
        m_Game.Run(3.1f);
        Assert.Equal(2, board.Tiles.Count(tile => tile.IsHinting));
    }

    [Fact]
    public void ALayerWithoutAnyPairIsNotShuffledForEver()
    {
        var board = m_Game.ShowPairBoard(TileBench.PairLevel("1c2"));
        board.UseShuffle();
        m_Game.RunUntil(() => board.EnableOperate, limitSeconds: 1);
        Assert.False(board.UseHint());
    }

    [Fact]
    public void AFailedLinkIsExplainedForASecond()
    {
        var board = m_Game.ShowPairBoard(TileBench.PairLevel("1222 2222 2221"));
        var lines = board.Node.Require("LineContainer");
        int Drawn(string name) => lines.Children.Count(child => child.Name == name);

        board.Run(board.CoShowInvalidPath(new(0, 2), new(3, 0)));
        m_Game.Run(0.9f);
        Assert.Equal((4, 3, 1), (Drawn("Line"), Drawn("Corner"), Drawn("Error")));
        Assert.True(m_Game.Shows(GameEntry.Language.GetString("msg.InvalidMergeCorner3")));
        m_Game.Run(0.2f);
        Assert.False(lines.Active);

        // With no route at all, only the first level's guide has anything to say.
        board.Run(board.CoShowInvalidPath(new(1, 1), new(3, 0)));
        Assert.False(lines.Active);
        board.StartGuideLevelOne();
        board.Run(board.CoShowInvalidPath(new(1, 1), new(3, 0)));
        m_Game.Step();
        Assert.Equal((2, 1, 1), (Drawn("Line"), Drawn("Corner"), Drawn("Error")));
        Assert.True(m_Game.Shows(GameEntry.Language.GetString("msg.InvalidMergeNoPath")));
    }

    [Fact]
    public void StarsAndButterfliesFlyAndLeaveNothingBehind()
    {
        var board = m_Game.ShowPairBoard(TileBench.PairLevel("11"));
        int stars = 0;
        board.ActionAddStar = () => stars++;
        board.CreateFlyingStar(default, delay: 0.3f);
        board.CreateFlyingButterfly(default, delay: 0);
        m_Game.Run(0.9f);
        Assert.Equal(0, stars);
        Assert.NotNull(Stage.Find<TileButterfly>());

        m_Game.Run(3);
        Assert.Equal(1, stars);
        Assert.Null(Stage.Find("FlyingStar") ?? Stage.Find("Butterfly"));
    }

    static List<string> Listen(GameBoard board)
    {
        var notices = new List<string>();
        board.ActionWillClear = () => notices.Add("will");
        board.ActionAllClear = () => notices.Add("clear");
        return notices;
    }
}
