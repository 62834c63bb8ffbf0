/*
 * Keeps track of the tiles that block this one on the left, on the right and on top, and locks or
 * unlocks it to match. Additions end in AddBlocker and removals in UnlockIfFree; both ask
 * LayerRules through CheckLocked and act only when the answer differs from IsLocked.
 */
using Vexmoor.Tiles.Layers;

namespace Vexmoor.Tiles.Views;

public partial class MJTileItem
{
    /// <summary>
    /// Being sets, these count a blocker once however often it is added, so one removal is enough.
    /// </summary>
    readonly HashSet<MJTileItem> m_LeftBlockSet = [];
    readonly HashSet<MJTileItem> m_RightBlockSet = [];
    readonly HashSet<MJTileItem> m_TopBlockSet = [];

    public bool CheckLocked() => LayerRules.IsLocked(m_LeftBlockSet.Count > 0, m_RightBlockSet.Count > 0, m_TopBlockSet.Count > 0);

    /// <summary>
    /// Changes this tile alone; the other tile needs its own call to learn of this one. Where no
    /// side is blocked, nothing happens.
    /// </summary>
    public void TryAddBlockTile(MJTileItem otherTileItem, bool changeColor)
    {
        switch (LayerRules.SideBlocked(Place, otherTileItem.Place))
        {
            case BlockSide.Left: AddLeftBlockTile(otherTileItem, changeColor); break;
            case BlockSide.Right: AddRightBlockTile(otherTileItem, changeColor); break;
            case BlockSide.Top: AddTopBlockTile(otherTileItem, changeColor); break;
        }
    }

    public void AddLeftBlockTile(MJTileItem tileItem, bool changeColor) => AddBlocker(m_LeftBlockSet, tileItem, changeColor);

    public void AddRightBlockTile(MJTileItem tileItem, bool changeColor) => AddBlocker(m_RightBlockSet, tileItem, changeColor);

    public void AddTopBlockTile(MJTileItem tileItem, bool changeColor) => AddBlocker(m_TopBlockSet, tileItem, changeColor);

    public void RemoveBlockTile(MJTileItem tileItem)
    {
        // The caller need not know the side, since removing a tile that isn't in a set does
        // nothing.
        m_LeftBlockSet.Remove(tileItem);
        m_RightBlockSet.Remove(tileItem);
        m_TopBlockSet.Remove(tileItem);
        UnlockIfFree();
    }

    public void RemoveAllBlockTiles()
    {
        m_LeftBlockSet.Clear();
        m_RightBlockSet.Clear();
        m_TopBlockSet.Clear();
        UnlockIfFree();
    }

    /// <summary>The tiles on top, and the side neighbours when they close both sides.</summary>
    IEnumerable<MJTileItem> Holders() =>
        m_LeftBlockSet.Count > 0 && m_RightBlockSet.Count > 0 ? [.. m_TopBlockSet, .. m_LeftBlockSet, .. m_RightBlockSet] : m_TopBlockSet;

    void AddBlocker(HashSet<MJTileItem> side, MJTileItem blocker, bool changeColor)
    {
        side.Add(blocker);
        // A tile that is already locked stops here, so changeColor matters just for the blocker
        // that locks it.
        if (IsLocked || !CheckLocked())
            return;

        IsLocked = true;
        if (changeColor)
            SwitchToDisabledColor();
    }

    void UnlockIfFree()
    {
        if (!IsLocked || CheckLocked())
            return;

        IsLocked = false;
        SwitchToNormalColor();
    }
}
