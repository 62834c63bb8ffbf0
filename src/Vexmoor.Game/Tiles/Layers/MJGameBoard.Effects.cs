/*
 * Animates the board's merges, undos, opened boxes and final clearing. Merge and undo move copies
 * of the tiles while the real ones stay hidden, and both take their path from Choreograph, so that
 * one retraces the other. None of these methods waits: they start tweens and return, and the
 * coroutines that call them keep time with waits of their own. Only PlayLeftoverFlight hands back
 * its tween, for its caller to learn of the landing.
 */
using Vexmoor.Tiles.Views;

namespace Vexmoor.Tiles.Layers;

public sealed partial class MJGameBoard
{
    const float BoxOpenSeconds = 0.5f;
    const float WindUpTiles = 1.5f;
    const int Left = -1, Right = 1;

    static readonly Ease[] s_FlightEases =
    [
        Ease.Linear, Ease.InSine, Ease.OutSine, Ease.InOutSine, Ease.InQuad, Ease.OutQuad, Ease.InOutQuad, Ease.InCubic, Ease.OutCubic,
        Ease.InOutCubic, Ease.InQuart, Ease.OutQuart, Ease.InBack, Ease.OutBack, Ease.InOutBack, Ease.OutElastic, Ease.OutBounce,
    ];

    public void CreateFlyingCoin(Vector2 position, float delay) => m_Moves.FlyCoin(this, CoinFlyingTarget, position, delay);

    public void PlayMergeEffect(Vector2 position) => m_MergeEffects.Play(position);

    public void ClearMergeEffects() => m_MergeEffects.Clear();

    /// <summary>Doubles of the two tiles draw apart, bump together and vanish.</summary>
    void PlayMergeEffect(MJTileItem first, MJTileItem second)
    {
        foreach (var (tile, side, windUp, meeting) in Choreograph(first, second))
        {
            var copy = tile.Copy(m_LayersParent).Node;
            tile.Node.Active = false;
            var flight = Tween.Sequence(copy).Append(copy.MoveLocalTo(windUp, 0.25f, Ease.InOutSine)).Pause(0.1f);
            // Both flights run in step, so the sound hangs on the left one alone to be heard once.
            if (side == Left)
                flight.Call(() => GameEntry.Sound.PlaySound(Constant.Sound.TileMerge));
            // The doubles meet 0.5 seconds after the start and are gone after 0.75.
            flight.Append(copy.MoveLocalTo(meeting, 0.15f, Ease.InSine))
                .Call(() => TileEffects.Sparkle(m_Root).Node.At(meeting).Destroy(afterSeconds: 1))
                .Pause(0.1f)
                .Append(copy.ScaleTo(0, 0.15f, Ease.OutSine))
                .Then(copy.Destroy);
        }
    }

    /// <summary>The merge backwards; the tiles themselves stay hidden until their doubles have landed.</summary>
    void PlayUndoEffect(MJTileItem first, MJTileItem second)
    {
        foreach (var (tile, _, windUp, meeting) in Choreograph(first, second))
        {
            // The double starts at scale 0 on the meeting point, where the merge ended.
            var copy = tile.Copy(m_LayersParent).Node.At(meeting).Scaled(0);
            Tween.Sequence(copy)
                .Append(copy.ScaleTo(1, 0.2f))
                .Append(copy.MoveLocalTo(windUp, 0.15f, Ease.InOutSine))
                .Pause(0.1f)
                .Append(copy.MoveLocalTo(tile.Home, 0.25f, Ease.InSine))
                .Pause(0.1f)
                .Then(() =>
                {
                    copy.Destroy();
                    // A tile that has been cleared again by the time its double lands stays
                    // hidden.
                    tile.Node.Active = !tile.IsCleared;
                });
        }
    }

    /// <summary>
    /// Both points lie at the height midway between the homes. With homes at x 0 and 440 and a
    /// width of 110, the tiles wind up at -165 and 605 and meet at 165 and 275, their edges
    /// touching.
    /// </summary>
    static IEnumerable<(MJTileItem Tile, int Side, Vector2 WindUp, Vector2 Meeting)> Choreograph(MJTileItem first, MJTileItem second)
    {
        float width = BoardViewport.TileSize.X;
        var middle = (first.Home + second.Home) / 2;
        // Sorted by column so that the tiles do not cross; in the same column, first goes left.
        MJTileItem[] leftToRight = second.GridX < first.GridX ? [second, first] : [first, second];
        return leftToRight.Zip([Left, Right], (tile, side) =>
            (tile, side, middle.WithX(tile.Home.X + side * WindUpTiles * width), middle.WithX(middle.X + side * width / 2)));
    }

    /// <summary>
    /// CoOpenBoxes waits for the same BoxOpenSeconds, so the two must stay tied to one constant.
    /// </summary>
    static void PlayBoxOpenEffect(MJTileItem box) => box.Node.ScaleTo(0, BoxOpenSeconds).Then(() => box.Node.Active = false);

    Tween PlayLeftoverFlight(MJTileItem tile)
    {
        float seconds = Runtime.Random.Range(1, 3);
        var ease = Runtime.Random.Pick(s_FlightEases);
        tile.Node.ScaleTo(tile.Node.LocalScale / 2, seconds, ease);
        // Shrinking and moving share one duration and one ease, so the end of the returned tween
        // stands for both.
        return tile.Node.MoveLocalTo(Node.Require("OverDownPos").Position, seconds, ease);
    }
}
