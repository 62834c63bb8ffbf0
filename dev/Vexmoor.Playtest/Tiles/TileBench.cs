/*
 * Builds levels for the two tile boards, shows a board over a backdrop and plays matches on it. A
 * level comes from text rows through PairLevel or from placed tiles through LayeredLevel, and goes
 * to ShowPairBoard or ShowLayeredBoard. Both hook the board's OnUpdate to the game's steps before
 * they start the level, because the waits that follow advance the board only through that hook.
 */
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Tiles.Layers;
using Vexmoor.Tiles.Pairs;
using Vexmoor.Tiles.Views;

namespace Vexmoor.Playtesting;

/// <summary>Puts a tile board on the screen and fills it, since no level of the game does.</summary>
public static class TileBench
{
    /// <param name="layers">Each layer's rows from the top, separated by spaces: a digit is a tile id, 'c' a coin and '.' nothing.</param>
    public static GameLevelData PairLevel(params string[] layers) => new() { Layers = [.. layers.Select(PairLayer)] };

    /// <summary>
    /// Tiles may come in any order: they are grouped by layer and the groups sorted from the lowest
    /// number. A layer without tiles gets no entry, so tiles on layers 0 and 2 alone make two
    /// layers, at indexes 0 and 1.
    /// </summary>
    public static MJGameLevelData LayeredLevel(
        IEnumerable<LayerTile> tiles, MJLevelType type = MJLevelType.Normal, bool redeal = false) => new()
        {
            LevelType = (int)type,
            RandomTileCount = redeal ? 1 : 0,
            Layers = [.. tiles.GroupBy(tile => tile.Layer).OrderBy(layer => layer.Key).Select(layer => new MJGameLayerData
        {
            Tiles = [.. layer.Select(tile => new MJGameTileData { TileId = tile.Id, GridX = tile.X, GridY = tile.Y })],
        })],
        };

    /// <summary>Square layers, each a tile smaller than the one below and lying over its seams.</summary>
    public static IEnumerable<LayerTile> Pyramid(int side, int layers, IEnumerable<int> ids) => ids.Zip(
        from layer in Enumerable.Range(0, layers)
        from x in Enumerable.Range(0, side - layer)
        from y in Enumerable.Range(0, side - layer)
        select new LayerTile(0, layer, 2 * x + layer, 2 * y + layer),
        (id, place) => place with { Id = id });

    public static GameBoard ShowPairBoard(this Playtest game, GameLevelData level, int levelId = 1)
    {
        var board = Present(GameBoard.Create().Sized(700, 900).Scaled(1.4f)).Require<GameBoard>();
        game.Stepped += () => board.OnUpdate(Time.Delta, isPaused: false);
        board.Run(board.InitLevel(levelId, level));
        // Returns only once the board takes input, so a caller can click at once.
        game.RunUntil(() => board.EnableOperate);
        return board;
    }

    public static MJGameBoard ShowLayeredBoard(this Playtest game, MJGameLevelData level)
    {
        // The combo is made first because the board is created with it; its node is then shown
        // beside the board in the same form.
        var combo = ContainerCombo.Create();
        var board = Present(MJGameBoard.Create(combo), combo.Node.At(Anchor.Top, 0, -170)).Require<MJGameBoard>();
        game.Stepped += () => board.OnUpdate(Time.Delta, isPaused: false);
        game.StartLevel(board, level);
        return board;
    }

    public static void StartLevel(this Playtest game, MJGameBoard board, MJGameLevelData level)
    {
        board.InitLevel(1, level);
        // The board gets 2.3 seconds between being filled and being started; the combo's timer
        // starts only after that, so the wait uses up none of it.
        game.Run(2.3f);
        board.StartLevel();
        board.Combo.StartTimer();
    }

    /// <summary>Clicks both tiles and waits for whatever follows.</summary>
    public static void Match(this Playtest game, MJGameBoard board, MJTileItem first, MJTileItem second)
    {
        game.Click(first.Node.Position);
        game.Click(second.Node.Position);
        game.RunUntil(() => !board.IsBusy);
        game.Run(0.5f);
    }

    static Node Present(params Node[] nodes) => Kit.Form([LagoonBackdrop.Create(), .. nodes]).InPixels().Sorted(SortLayer.Overlay);

    /// <summary>
    /// The first row sets the width, so no row may be shorter; a longer one loses its end. Marks
    /// other than 'c' and '.' must be digits, as the id is the distance from '0'.
    /// </summary>
    static GameLayerData PairLayer(string text)
    {
        string[] rows = text.Split(' ');
        // Text runs from the top but y counts from the bottom, so rows are read from the end. "12
        // .c" gives a coin at (1, 0), tile 1 at (0, 1) and tile 2 at (1, 1).
        var tiles =
            from y in Enumerable.Range(0, rows.Length)
            from x in Enumerable.Range(0, rows[0].Length)
            let mark = rows[^(y + 1)][x]
            where mark != '.'
            select new GameTileData { TileId = mark == 'c' ? Constant.Game.CoinTileId : mark - '0', GridX = x, GridY = y };
        return new() { Width = rows[0].Length, Height = rows.Length, Tiles = [.. tiles] };
    }
}
