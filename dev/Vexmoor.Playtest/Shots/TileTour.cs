/*
 * Sets up a pair board and a layered board from made-up levels, each in a game that skips the
 * start-up, and drives them mostly through the boards' own methods rather than the pointer. The
 * pictures catch effects midway, so the run times between calls decide what is seen.
 */
using Vexmoor.Tiles.Layers;

namespace Vexmoor.Playtesting;

/// <summary>Both tile boards, with their hints and items.</summary>
public sealed class TileTour : IShotTour
{
    public void Take(Album album)
    {
        TakePairBoard(album);
        TakeLayeredBoard(album);
    }

    static void TakePairBoard(Album album)
    {
        using var game = Playtest.SkipStartUp();
        var level = TileBench.PairLevel("123456 456c23 3.8912 6..345 2918.6 c43561 561234 345612 912899");
        level.Bomb = 1;
        var board = game.ShowPairBoard(level);
        board.CreateTileHammer();
        board.ChangeTheme();
        game.Run(40);
        board.UseHint();
        board.ShowSelection(board.Tiles[9]);
        game.Run(0.5f);
        album.Add(game, "GameBoard");

        // The hint and the selection are cleared so that the next picture shows the invalid path
        // alone.
        board.StopHint();
        board.UnselectTileItem();
        board.Run(board.CoShowInvalidPath(new(0, 7), new(5, 2)));
        game.Run(0.5f);
        album.Add(game, "GameBoard_invalid_path");

        // The path gets a second to fade before the items are used. The bomb is then 0.93 seconds
        // old in the picture and the hammer 0.53.
        game.Run(1);
        board.UseBomb(isHammer: false, new(0, -5));
        game.Run(0.4f);
        board.UseHammer(new(0, -5));
        game.Run(0.53f);
        album.Add(game, "GameBoard_items");
    }

    static void TakeLayeredBoard(Album album)
    {
        using var game = Playtest.SkipStartUp();
        // Nineteen faces for 76 tiles. Dividing the index by two deals them in pairs: tiles 0 and
        // 1 get 17, tiles 36 and 37 get 76, and tile 38 starts over at 17. Each face thus appears
        // four times.
        int[] faces = [17, 19, 21, 25, 34, 36, 40, 49, 51, 54, 65, 66, 67, 68, 69, 70, 71, 72, 76];
        var tiles = TileBench.Pyramid(side: 6, layers: 3, Enumerable.Range(0, 76).Select(i => faces[i / 2 % faces.Length])).Concat(
        [
            new(LayerRules.GoldenId, 3, 3, 7), new(LayerRules.GoldenId, 3, 7, 3),
            new(LayerRules.BigBoxId, 0, 4, -4), new(LayerRules.SmallBoxId, 0, 2, -2), new(Constant.Game.CoinTileId, 0, 8, -2),
            new(Constant.Game.CoinTileId, 0, 0, -2),
        ]);
        var board = game.ShowLayeredBoard(TileBench.LayeredLevel(tiles, redeal: true));
        board.UseEye();
        game.Click(board.Tiles.Last(tile => tile.Place.HasFace && !tile.IsLocked).Node.Position);
        album.Add(game, "MJGameBoard");

        board.UseMJBomb();
        game.Run(3.7f);
        album.Add(game, "MJGameBoard_merge");
    }
}
