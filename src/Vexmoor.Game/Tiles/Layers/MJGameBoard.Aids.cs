using Vexmoor.Tiles.Views;

namespace Vexmoor.Tiles.Layers;

public sealed partial class MJGameBoard
{
    const int EyeMerges = 10;
    const int FreezeMerges = 5;
    const int BombMerges = 5;
    const int RedealAttempts = 10;

    readonly TileHint m_Hint = new();
    int m_CurUseEyeCount;
    int m_CurMergeCount;

    public bool EnableEye { get; private set; }

    public bool IsFreezeOn { get; private set; }

    public bool IsBombOn { get; private set; }

    public bool UseHint()
    {
        if (m_Hint.IsShown || FreePairs().FirstOrDefault() is not ({ } first, { } second))
            return false;

        m_Hint.Show(first, second);
        return true;
    }

    public void StartAutoHint() => m_Hint.StartAuto();

    /// <summary>Dims the locked tiles for the next ten merges.</summary>
    public bool UseEye()
    {
        if (EnableEye)
            return false;

        (EnableEye, m_CurUseEyeCount) = (true, EyeMerges);
        m_ActiveTileList.FindAll(tile => tile.IsLocked).ForEach(tile => tile.SwitchToDisabledColor());
        return true;
    }

    public bool UseFreeze()
    {
        if (IsFreezeOn)
            return false;

        (IsFreezeOn, m_CurMergeCount) = (true, FreezeMerges);
        return true;
    }

    /// <summary>Merges five pairs, or as many as there are.</summary>
    public void UseMJBomb()
    {
        if (!IsBombOn)
            Run(CoBomb());
    }

    public bool UseShuffle()
    {
        if (!EnableOperate)
            return false;

        m_Hint.Stop();
        m_Turn = Run(ShuffleGameBoard());
        return true;
    }

    public IEnumerator<Wait> ShuffleGameBoard()
    {
        EnableOperate = false;
        Deselect();
        yield return Wait.NextFrame;

        // Doubles fly out with the old faces while the tiles themselves drop in with the new.
        foreach (var tile in m_ActiveTileList.OrderBy(tile => tile.Node.SiblingIndex))
        {
            var old = tile.Copy(tile.Node.Parent!);
            old.ShowMoveOut(old.Node.Destroy);
        }

        ShuffleTiles();
        DropTilesIn();
        EnableOperate = true;
    }

    /// <summary>Deals the faces anew so that the board can be played to its end; without such a deal, they stay as they are.</summary>
    public void ShuffleTiles()
    {
        for (int attempt = 0; attempt < RedealAttempts; attempt++)
        {
            if (DoShuffleTiles())
                return;
        }

        Log.Error("无法洗牌，请检查地图配置");
    }

    public bool DoShuffleTiles()
    {
        if (Redeal.Try(m_ActiveTileList.ConvertAll(tile => tile.Place), Runtime.Random) is not { } deal)
            return false;

        foreach (var (tile, id) in m_ActiveTileList.Zip(deal.Ids))
        {
            tile.TileId = id;
            RefreshTileItemSprite(tile);
        }

        return true;
    }

    void SpendFreezeAndEye()
    {
        if (IsFreezeOn && m_CurMergeCount-- <= 0)
        {
            IsFreezeOn = false;
            Combo.ResumeTimer();
        }

        if (EnableEye && m_CurUseEyeCount-- <= 0)
        {
            EnableEye = false;
            m_ActiveTileList.ForEach(tile => tile.SwitchToNormalColor());
        }
    }

    IEnumerator<Wait> CoBomb()
    {
        IsBombOn = true;
        for (int done = 1; done <= BombMerges; done++)
        {
            // The pair is picked only once the board is still, since the player may merge or undo between the bomb's turns.
            do
                yield return Wait.Seconds(0.1f);
            while (IsBusy);

            if (m_IsLevelOver || GetTwoTile() is not ({ } first, { } second))
                break;

            TryMerge(first, second);
            Log.Info($"执行了{done}次{first.TileId}.....{second.TileId}");
            yield return Wait.Seconds(1.2f);
        }

        IsBombOn = false;
    }

    (MJTileItem?, MJTileItem?) GetTwoTile()
    {
        Log.Info("获得需要的mj");
        return FreePairs().LastOrDefault(pair => pair.First != m_FirstTile);
    }
}
