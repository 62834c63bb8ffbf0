/*
 * Gives the tiles new cells by shuffling or by packing them to a side, and then moves their views
 * there. ShuffleTiles and Pack change the cells and the grid alone; RelocateTileItems brings the
 * views after them. Input goes off at the start and comes back through ReturnInput once the tiles
 * have settled. Both ways check for a linked pair and shuffle again while NeedsShuffle holds.
 */
using Vexmoor.Tiles.Views;

namespace Vexmoor.Tiles.Pairs;

public sealed partial class GameBoard
{
    const float ShuffleSeconds = 0.5f;
    const float SlideSeconds = 0.2f;
    const float SettleMargin = 0.01f;
    const float CurveBend = 0.2f;

    /// <summary>Without two tiles of one id no arrangement links, and shuffling would never end.</summary>
    bool NeedsShuffle => !m_HaveMergeable && m_TileListDict.Values.Any(sameId => sameId.Count >= 2);

    /// <summary>
    /// Fisher-Yates in place: a position swaps with itself or a later one, which makes all orders
    /// equally likely.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = Runtime.Random.Next(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public void UseShuffle()
    {
        // Also ignores a second request during a shuffle, which keeps input off until it is done.
        if (!EnableOperate)
            return;

        HideMergePath();
        StopHint();
        Run(ShuffleGameBoard());
    }

    public IEnumerator<Wait> ShuffleGameBoard()
    {
        m_EnableOperate = false;
        UnselectTileItem();
        ShuffleTiles();
        // Further shuffles happen before a view moves, so the player sees a single rearrangement.
        yield return Wait.For(CoShuffleUntilMergeable());
        RelocateTileItems(isPlayAni: true, bCurve: true, ShuffleSeconds, ReturnInput);
    }

    /// <summary>Deals the occupied cells out anew; the views stay until they are relocated.</summary>
    public void ShuffleTiles()
    {
        // The same cells are dealt out in another order, so the old entries are overwritten and
        // none has to be vacated.
        var cells = m_AllTileList.ConvertAll(tile => tile.Cell);
        Shuffle(cells);
        foreach (var (cell, tile) in cells.Zip(m_AllTileList))
            Occupy(cell, tile);
    }

    public void RelocateTileItems(bool isPlayAni, bool bCurve, float duration, Action? onComplete)
    {
        // A move still running would carry its tile away from the place set below.
        if (!isPlayAni)
            m_Moves.ClearTileMoves();

        // Rows go from top to bottom and left to right, so that lower tiles, brought to the front
        // later, cover the ones above.
        foreach (var tile in m_AllTileList.OrderByDescending(tile => tile.GridY).ThenBy(tile => tile.GridX))
        {
            Vector2 from = tile.Node.LocalPosition, to = m_Board.PositionOf(tile.Cell);
            // The control point lies behind the start and to one side: from (100,0) to (0,0) the
            // bend is (20,0) and the point (120,20).
            var bend = CurveBend * (from - to);
            if (!isPlayAni)
                tile.Node.LocalPosition = to;
            else if (bCurve)
                m_Moves.MoveTile(new(tile.Node, from, from + new Vector2(bend.X - bend.Y, bend.X + bend.Y), to, duration));
            else
                m_Moves.MoveTile(new(tile.Node, from, to, duration));
            tile.Node.BringToFront();
        }

        // The wait depends on duration alone, so a call without animation is also delayed unless
        // duration is zero.
        if (duration <= 0)
            onComplete?.Invoke();
        else if (onComplete is not null)
            Tween.Sequence(Node).Pause(duration + SettleMargin).Then(onComplete);
    }

    /// <summary>Packs the tiles toward the side that the signs point to, along the rows first.</summary>
    public IEnumerator<Wait> CoMoveAllTilesToSide(int x, int y)
    {
        if (x == 0 && y == 0)
            yield break;

        m_EnableOperate = false;
        // Columns are packed from the result of the row pass, so the order of these two calls
        // matters when both directions are given.
        Pack(x, m_Board.Width, cell => (cell.Y, cell.X), (row, place) => new(place, row));
        Pack(y, m_Board.Height, cell => (cell.X, cell.Y), (column, place) => new(column, place));
        RelocateTileItems(isPlayAni: true, bCurve: false, SlideSeconds, null);
        yield return Wait.Seconds(SlideSeconds + SettleMargin);
        yield return Wait.For(CoResumePlay());
    }

    void Pack(int direction, int length, Func<Cell, (int Line, int Place)> locate, Func<int, int, Cell> cellOf)
    {
        if (direction == 0)
            return;

        foreach (var line in m_AllTileList.GroupBy(tile => locate(tile.Cell).Line))
        {
            var tiles = line.OrderBy(tile => locate(tile.Cell).Place).ToList();
            // The whole line is vacated before it is refilled, or vacating a later tile's cell
            // could erase a tile just moved there.
            tiles.ForEach(tile => Vacate(tile.Cell));
            // In a row of 8, tiles at 1, 4 and 5 go to 0, 1, 2 or to 5, 6, 7 and keep their order.
            int place = direction < 0 ? 0 : length - tiles.Count;
            foreach (var tile in tiles)
                Occupy(cellOf(line.Key, place++), tile);
        }
    }

    IEnumerator<Wait> CoShuffleUntilMergeable()
    {
        yield return Wait.For(CoCheckMergeableTiles());
        while (NeedsShuffle)
        {
            ShuffleTiles();
            yield return Wait.For(CoCheckMergeableTiles());
        }
    }

    IEnumerator<Wait> CoResumePlay()
    {
        yield return Wait.For(CoCheckMergeableTiles());
        // ShuffleGameBoard returns the input itself when its tiles have settled.
        if (NeedsShuffle)
            yield return Wait.For(ShuffleGameBoard());
        else
            ReturnInput();
    }

    /// <summary>
    /// Leaves input off while a strike is running or when no pairable tile is left.
    /// </summary>
    void ReturnInput() => m_EnableOperate = m_RunningStrikes == 0 && m_TileListDict.Count > 0;
}
