/*
 * Starts a level, lays out its layers one after the other and moves on when a layer is finished.
 * InitLevel resets play and hands over to InitLayer, which clears the board, builds the layer,
 * shuffles until a pair links and deals the tiles to their cells. Input stays off until that deal
 * calls ReturnInput. CoFinishLayer leads back into InitLayer for the next layer or reports the
 * end. BuildLayer adds to the shared tile collections, so ClearGameBoard has to run before it.
 */
using Vexmoor.Data.Levels.Spin;

namespace Vexmoor.Tiles.Pairs;

/// <summary>The directions in which a level asks its tiles to slide.</summary>
[Flags]
public enum LevelMoveFlag { Up = 1, Down = 2, Left = 4, Right = 8 }

public sealed partial class GameBoard
{
    const int FirstHammerLevel = 7;
    /// <summary>
    /// Move packs a number and the direction flags: 30005 gives a start number of 3 and the flags
    /// 5, Left and Up. The flags can be masked without removing the number, because 10000 is a
    /// multiple of 16 and leaves the low four bits alone.
    /// </summary>
    const int MoveStartFactor = 10000;
    const float DealSeconds = 0.3f;
    const float SkipSlideX = 10000;

    /// <summary>
    /// Sets the order in which LevelMoveList yields directions, sideways before upright, whatever
    /// the flag values.
    /// </summary>
    static readonly LevelMoveFlag[] s_MoveOrder = [LevelMoveFlag.Left, LevelMoveFlag.Right, LevelMoveFlag.Up, LevelMoveFlag.Down];

    GameLevelData m_GameLevelData = new();
    int m_LevelId;
    float m_Scale = 1;

    public int CurrentLayerIndex { get; private set; }

    public int LevelMoveStartNum => m_GameLevelData.Move / MoveStartFactor;

    public IEnumerable<LevelMoveFlag> LevelMoveList => s_MoveOrder.Where(flag => (m_GameLevelData.Move & (int)flag) != 0);

    bool IsLastLayer => CurrentLayerIndex >= m_GameLevelData.Layers.Count - 1;

    /// <summary>
    /// Needs at least one layer in the data, because layer 0 is built without a check.
    /// </summary>
    public IEnumerator<Wait> InitLevel(int levelId, GameLevelData data)
    {
        ResetPlay();
        (m_LevelId, m_GameLevelData, WillClear) = (levelId, data, false);
        yield return Wait.For(InitLayer(0));
    }

    /// <summary>Builds the first level's tiles as a demonstration that takes no input.</summary>
    public IEnumerator<Wait> InitGameplay1()
    {
        ResetPlay();
        // Keeps EnableOperate false even when ReturnInput sets m_EnableOperate.
        m_IsGameplay1 = true;
        ClearGameBoard();
        m_GameLevelData = GameEntry.Level.LoadLevelFile(1, mapEndless: false) is { } file ? GameEntry.Level.GenerateGameLevel(file) : new();
        if (m_GameLevelData.Layers.Count == 0)
            yield break;

        BuildLayer(0);
        Node.Scaled(m_Board.FitScale(Node.Size));
        // This settles which cell a tile holds; the views stay heaped until RelocateTileItems
        // moves them.
        yield return Wait.For(CoShuffleUntilMergeable());
    }

    public IEnumerator<Wait> InitGameplayNew()
    {
        yield return Wait.NextFrame;
        Log.Info("qel--加载玩法教程--");
    }

    /// <summary>
    /// Ends after 0.3 s while the slide takes 0.5 s, so the caller goes on with the layer still
    /// moving. InitLayer stops the slide and puts the layer back.
    /// </summary>
    public IEnumerator<Wait> CoSkipLevel()
    {
        HideMergePath();
        StopHint();
        m_Hint.StopAuto();
        BaseLayer.MoveLocalTo(BaseLayer.LocalPosition.WithX(SkipSlideX), 0.5f);
        yield return Wait.Seconds(0.3f);
    }

    public void ClearGameBoard()
    {
        m_Moves.ClearTileMoves();
        // A new object even at the same size: CoFinishLayer compares references to notice that the
        // board was replaced.
        m_Board = new PairGrid(m_Board.Width, m_Board.Height);
        m_TileGrid.Clear();
        m_AllTileList.Clear();
        m_TileListDict.Clear();
        m_HammerSet.Clear();
        m_MergePath.Clear();
        // ReturnInput gives no input while this is above zero, so a strike cut off here must not
        // stay counted.
        m_RunningStrikes = 0;
        BaseLayer.DestroyChildren();
    }

    void ResetPlay()
    {
        (IsGameStart, m_EnableOperate, m_IsGuide1, m_Guide1Step) = (false, false, false, 0);
        m_Hint.StopAuto();
        ClearMarks();
    }

    void ClearMarks()
    {
        StopHint();
        UnselectTileItem();
        HideMergePath();
        ClearMergeEffects();
    }

    IEnumerator<Wait> InitLayer(int layerIndex)
    {
        HideMergePath();
        ClearGameBoard();
        BaseLayer.KillTweens();
        BaseLayer.LocalPosition = default;
        BuildLayer(layerIndex);
        m_Scale = m_Board.FitScale(Node.Size);
        // Coins are not in this dictionary, so a layer of nothing but coins ends at once.
        if (m_TileListDict.Count == 0)
        {
            yield return Wait.For(CoFinishLayer());
            yield break;
        }

        // A bomb rules out the hammer: level 7 with Bomb at 0 gets a hammer, with Bomb above 0 a
        // bomb.
        if (!m_IsGuide1 && m_GameLevelData.Bomb > 0)
            CreateTimeBomb();
        else if (!m_IsGuide1 && m_LevelId >= FirstHammerLevel)
            CreateTileHammer();

        yield return Wait.For(CoShuffleUntilMergeable());
        RelocateTileItems(isPlayAni: true, bCurve: true, DealSeconds, ReturnInput);
    }

    /// <summary>Makes a layer's tiles, heaped on the middle cell.</summary>
    void BuildLayer(int layerIndex)
    {
        var layer = m_GameLevelData.Layers[layerIndex];
        CurrentLayerIndex = layerIndex;
        m_Board = new PairGrid(layer.Width, layer.Height);
        var middle = m_Board.PositionOf(new(layer.Width / 2, layer.Height / 2));
        foreach (var data in layer.Tiles.OfType<GameTileData>())
            CreateTileItem(data.TileId, layerIndex, new(data.GridX, data.GridY)).Node.LocalPosition = middle;
    }

    /// <summary>Coins pair with nothing, so those still lying about are picked up as the layer ends.</summary>
    IEnumerator<Wait> CoFinishLayer()
    {
        // Loops over a copy, so that ClickCoinTile may take coins out of the list.
        foreach (var coin in m_AllTileList.ToArray())
            ClickCoinTile(coin);

        if (IsLastLayer)
        {
            ActionAllClear?.Invoke();
            yield break;
        }

        // If another layer or level is set up during the wait, m_Board is a different object and
        // this coroutine must not start a layer over it.
        var finished = m_Board;
        yield return Wait.Seconds(1);
        if (m_Board == finished)
            yield return Wait.For(InitLayer(CurrentLayerIndex + 1));
    }
}
