/*
 * Takes back the newest move of the layered board by working from the end of m_MergedTileList.
 * UseUndo starts CoUndo, which locks input, returns the boxes on top of the stack, then the pair
 * below them, and unlocks again. Both steps go through Restore, which moves a tile back to
 * m_ActiveTileList.
 */
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Tiles.Views;

namespace Vexmoor.Tiles.Layers;

public sealed partial class MJGameBoard
{
    const float BoxReturnSeconds = 0.3f;

    /// <summary>Brings back the last pair and the boxes that it opened; the score and the combo stay as they are.</summary>
    public bool UseUndo()
    {
        if (m_MergedTileList.Count < 2 || !EnableOperate)
            return false;

        m_Turn = Run(CoUndo());
        return true;
    }

    IEnumerator<Wait> CoUndo()
    {
        // The returning tiles may lock what is selected or hinted.
        EnableOperate = false;
        Deselect();
        m_Hint.Stop();
        if (m_MergedTileList is [.., { TileType: MJTileType.Box }])
            yield return Wait.For(CoUndoBoxes());
        if (m_MergedTileList is [.., var first, var second])
            yield return Wait.For(CoUndoPair(first, second));
        EnableOperate = true;
    }

    IEnumerator<Wait> CoUndoBoxes()
    {
        // The boxes return in one frame and share the wait below. With [a, b, box1, box2], box2
        // and box1 go back and the loop stops at b.
        while (m_MergedTileList is [.., { TileType: MJTileType.Box } box])
        {
            Restore(box);
            m_CurBoxRemoveCount--;
            box.Node.Active = true;
            box.Node.ScaleTo(1, BoxReturnSeconds);
        }

        yield return Wait.Seconds(BoxReturnSeconds);
    }

    IEnumerator<Wait> CoUndoPair(MJTileItem first, MJTileItem second)
    {
        Restore(first);
        Restore(second);
        AdjustScaleAndPosition(bForce: false);
        PlayUndoEffect(first, second);
        yield return Wait.Seconds(TILE_BUMP_TIME + MergeBeat);
    }

    void Restore(MJTileItem restored)
    {
        restored.IsCleared = false;
        restored.SetSelected(false);
        m_MergedTileList.Remove(restored);
        // Blocking is renewed both ways: here the other tiles learn of the restored one, and
        // UpdateBlockTiles does the reverse.
        m_ActiveTileList.ForEach(tile => tile.TryAddBlockTile(restored, EnableEye));
        m_ActiveTileList.Add(restored);
        UpdateBlockTiles(restored);
    }
}
