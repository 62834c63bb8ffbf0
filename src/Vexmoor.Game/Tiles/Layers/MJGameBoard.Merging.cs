/*
 * Carries a pair of tiles from the merge to its outcome. TryMerge starts CoMerge, which plays the
 * effects, scores, takes both tiles out of play, opens any boxes this has freed, and then decides
 * between win, further play and game over. RemoveFromPlay is the one way out of m_ActiveTileList
 * here; it also lifts the tile's hold on the others and fills m_BoxTileToRemove, which CoOpenBoxes
 * empties. EnableOperate stays off from the start of CoMerge until play goes on, and after a win
 * it is not switched back on.
 */
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Tiles.Views;

namespace Vexmoor.Tiles.Layers;

public sealed partial class MJGameBoard
{
    const float TILE_BUMP_TIME = 0.4f;
    const float MergeBeat = 0.2f;
    const int PairScore = 10;
    const int GoldenScore = 50;
    const int BoxScore = 25;
    const int LeftoverScore = 10;

    readonly Queue<MJTileItem> m_BoxTileToRemove = [];
    Routine? m_Turn;
    bool m_IsMerging;
    bool m_IsLevelOver;
    int m_CurLevelBoxCount;
    int m_CurBoxRemoveCount;

    /// <summary>Whether a merge, an undo or a shuffle is under way.</summary>
    public bool IsBusy => m_Turn is { IsDone: false };

    MJLevelType LevelType => (MJLevelType)(m_GameLevelData?.LevelType ?? 0);

    public static bool CheckMergeable(MJTileItem first, MJTileItem second) => LayerRules.CheckMergeable(first.TileId, second.TileId);

    public bool CheckMergeable() => FreePairs().Any();

    public bool CheckGameWin() => m_ActiveTileList.Count == 0;

    /// <summary>
    /// An empty board has no pairs either, so the win has to be ruled out first.
    /// </summary>
    public bool CheckGameOver() => !CheckGameWin() && !CheckMergeable();

    public void TryMerge(MJTileItem firstTile, MJTileItem secondTile)
    {
        // The choice is forgotten without removing the highlight, as CoMerge shows both tiles
        // selected.
        if (m_FirstTile == firstTile || m_FirstTile == secondTile)
            m_FirstTile = null;

        m_Hint.Stop();
        m_Hint.RestartCountdown();
        m_Turn = Run(CoMerge(firstTile, secondTile));
    }

    public void PlayGameWin() => PlayClearRemainingTiles();

    public void PlayClearRemainingTiles()
    {
        m_IsLevelOver = true;
        // The flights share this counter, so whichever lands last reports the board clear. An
        // empty board has no flights and reports at once.
        int flying = m_ActiveTileList.Count;
        if (flying == 0)
            ActionAllClear?.Invoke();

        foreach (var tile in m_ActiveTileList.ToArray())
        {
            ActionAddScore?.Invoke(LeftoverScore);
            PlayLeftoverFlight(tile).Then(() =>
            {
                if (--flying == 0)
                    ActionAllClear?.Invoke();
            });
        }
    }

    /// <summary>Every two free tiles that match, in the order of the tile list.</summary>
    IEnumerable<(MJTileItem First, MJTileItem Second)> FreePairs()
    {
        var free = m_ActiveTileList.FindAll(tile => !tile.IsLocked);
        // Skipping past the first tile gives each pair once: A, B and C alike yield AB, AC and BC.
        // Later pairs are not worked out if the caller stops at the first.
        return free.SelectMany((first, i) =>
            free.Skip(i + 1).Where(second => CheckMergeable(first, second)).Select(second => (first, second)));
    }

    IEnumerator<Wait> CoMerge(MJTileItem first, MJTileItem second)
    {
        (m_IsMerging, EnableOperate) = (true, false);
        // Set before tiles are removed, so that when two boxes merge, taking out the first does
        // not queue the second for opening.
        first.IsCleared = second.IsCleared = true;
        first.SetSelected(true);
        second.SetSelected(true);
        SpendFreezeAndEye();
        yield return Wait.Seconds(MergeBeat);

        PlayMergeEffect(first, second);
        Combo.IncreaseComboTime();
        yield return Wait.Seconds(TILE_BUMP_TIME);

        // The time was added one wait earlier, so a step up it caused can already count. An
        // ordinary pair at multiplier 3 scores 30; golden pairs ignore the multiplier.
        int score = first.TileType switch { MJTileType.Golden => GoldenScore, MJTileType.Box => 0, _ => Combo.ComboMultiplier * PairScore };
        ActionAddScore?.Invoke(score);
        RemoveFromPlay(first);
        RemoveFromPlay(second);
        yield return Wait.Seconds(MergeBeat);

        var middle = (first.Node.Position + second.Node.Position) / 2;
        PlayMergeEffect(middle);
        ShowScoreEffect.Create(m_EffectsLayer).ShowScore(new(middle, score));
        yield return Wait.Seconds(MergeBeat);

        m_IsMerging = false;
        // A golden pair wins a golden level outright, leaving queued boxes unopened and the other
        // tiles to fly off.
        bool isWon = LevelType == MJLevelType.Golden && first.TileType == MJTileType.Golden;
        if (!isWon && m_BoxTileToRemove.Count > 0)
            yield return Wait.For(CoOpenBoxes());

        // Read after the boxes have opened, since opening them raises the count. At least one must
        // be gone, even where the level's own count is 0.
        isWon |= LevelType == MJLevelType.Box && m_CurBoxRemoveCount > 0 && m_CurBoxRemoveCount >= m_CurLevelBoxCount;
        if (isWon || CheckGameWin())
        {
            PlayClearRemainingTiles();
            yield break;
        }

        AdjustScaleAndPosition(bForce: false);
        EnableOperate = true;
        if (CheckGameOver())
            ActionGameOver?.Invoke();
    }

    IEnumerator<Wait> CoOpenBoxes()
    {
        // Removing a box can free another, which joins the queue and opens in this same loop.
        while (m_BoxTileToRemove.TryDequeue(out var box))
        {
            RemoveFromPlay(box);
            PlayBoxOpenEffect(box);
            ActionAddScore?.Invoke(BoxScore);
        }

        // The boxes shrink together, so one wait covers them all.
        yield return Wait.Seconds(BoxOpenSeconds);
    }

    void RemoveFromPlay(MJTileItem removed)
    {
        // The tile leaves the list before the loop below, which therefore never visits it.
        m_ActiveTileList.Remove(removed);
        m_MergedTileList.Add(removed);
        if (removed.TileType == MJTileType.Box)
            m_CurBoxRemoveCount++;
        if (removed == m_FirstTile)
            Deselect();

        foreach (var tile in m_ActiveTileList)
        {
            tile.RemoveBlockTile(removed);
            // Only a box that nothing locks any more is queued, and the Contains check keeps it
            // from being queued twice when several tiles go in one turn.
            if (tile is { TileType: MJTileType.Box, IsLocked: false, IsCleared: false } && !m_BoxTileToRemove.Contains(tile))
                m_BoxTileToRemove.Enqueue(tile);
        }
    }
}
