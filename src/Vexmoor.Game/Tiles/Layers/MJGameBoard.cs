using Vexmoor.Data.Levels.Classic;
using Vexmoor.Tiles.Views;

namespace Vexmoor.Tiles.Layers;

/// <summary>The layered board: stacked tiles, of which the player removes free pairs that match.</summary>
public sealed partial class MJGameBoard : Control
{
    readonly List<MJTileItem> m_ActiveTileList = [];

    /// <summary>The undo stack: each merged pair, then the boxes that opened after it.</summary>
    readonly List<MJTileItem> m_MergedTileList = [];

    readonly List<Node> m_TileLayers = [];
    readonly BoardMoves m_Moves = new();
    MJGameLevelData? m_GameLevelData;
    Node m_Root = null!;
    Node m_LayersParent = null!;
    Node m_EffectsLayer = null!;
    MergeEffectPool m_MergeEffects = null!;

    /// <summary>For owners that hold either kind of board; this one never knows of a clear in advance.</summary>
    public Action? ActionWillClear { get; set; }

    public Action? ActionAllClear { get; set; }

    /// <summary>Tiles are left, but no free pair.</summary>
    public Action? ActionGameOver { get; set; }

    public Action<int>? ActionAddScore { get; set; }

    public Action? ActionDisableAutoAnchor { get; set; }

    public bool IsGameStart { get; set; }

    public bool WillClear { get; set; }

    public bool EnableOperate { get; set; }

    public int LevelId { get; private set; }

    public IReadOnlyList<MJTileItem> Tiles => m_ActiveTileList;

    public ContainerCombo Combo { get; private set; } = null!;

    /// <summary>Where flying coins land; the owner may point it at its own counter.</summary>
    public Node CoinFlyingTarget { get; set; } = null!;

    /// <summary>An empty board that scores with the given meter; it is invisible, also to the pointer, until it has a level.</summary>
    public static Node Create(ContainerCombo combo, string name = "GameBoard") => new Node(name).Sized(1000, 1300).Containing(
            new Node("Root").Containing(new Node("LayersParent")),
            new Node("EffectsLayer").Sorted(2),
            new Node("OverDownPos").At(Anchor.Bottom, 0, -400),
            new Node("CoinFlyingTarget").At(Anchor.TopLeft, 80, 150).Sorted(2))
        .With(new MJGameBoard { Combo = combo });

    public void OnUpdate(float deltaTime, bool isPaused)
    {
        EaseRoot();
        m_Moves.Advance(deltaTime);
        if (EnableOperate && m_Hint.CountDown(deltaTime))
            UseHint();
    }

    public void InitLevel(int levelId, MJGameLevelData gameLevelData)
    {
        ClearBoard();
        (LevelId, m_GameLevelData) = (levelId, gameLevelData);
        SetLayerCount(gameLevelData.Layers.Count);
        foreach (var (index, layer) in gameLevelData.Layers.Index())
        {
            foreach (var tile in layer.Tiles.OfType<MJGameTileData>())
                CreateTileItem(new(tile.TileId, index, tile.GridX, tile.GridY));
        }

        AdjustScaleAndPosition(bForce: true);
        if (gameLevelData.RandomTileCount > 0)
            ShuffleTiles();
        DropTilesIn();
        m_CurLevelBoxCount = m_ActiveTileList.Count(tile => tile.TileType == MJTileType.Box);
    }

    public void StartLevel() => EnableOperate = true;

    public IEnumerator<Wait> CoSkipLevel()
    {
        m_Hint.Stop();
        m_Hint.StopAuto();
        yield return Wait.Seconds(0.3f);
    }

    public void ChangeTheme()
    {
        IsGameStart = true;
        m_ActiveTileList.ForEach(RefreshTileItemSprite);
        m_MergedTileList.ForEach(RefreshTileItemSprite);
    }

    public void RefreshTileItemSprite(MJTileItem tileItem) => tileItem.SetSprite(tileItem.TileId == Constant.Game.CoinTileId
        ? GameEntry.Theme.GetTileSprite(tileItem.TileId)
        : GameEntry.MJTheme.GetTileSprite(tileItem.TileId));

    public Vector2 GetTileLocalPosition(int layerIndex, int gridx, int gridy) => BoardViewport.PositionOf(layerIndex, gridx, gridy);

    /// <returns>Null outside the layers of the level.</returns>
    public Node? GetTileLayer(int layer) => m_TileLayers.ElementAtOrDefault(layer);

    public void SetLayerCount(int count)
    {
        while (m_TileLayers.Count < count)
            m_TileLayers.Add(new Node($"Layer{m_TileLayers.Count}", m_LayersParent) { SiblingIndex = m_TileLayers.Count });
    }

    protected override void Awake()
    {
        m_Root = Node.Require("Root");
        m_LayersParent = Node.Require("LayersParent");
        m_EffectsLayer = Node.Require("EffectsLayer");
        CoinFlyingTarget = Node.Require("CoinFlyingTarget");
        m_MergeEffects = new MergeEffectPool(m_EffectsLayer);
    }

    void ClearBoard()
    {
        // A merge or bomb of the old level must not play on in the new one.
        StopRoutines();
        (m_IsMerging, IsBombOn, m_IsLevelOver) = (false, false, false);
        m_BoxTileToRemove.Clear();
        m_CurBoxRemoveCount = 0;

        (WillClear, IsGameStart, EnableOperate, EnableEye, IsAutoAnchor) = (false, false, false, false, true);
        (m_FirstTile, m_PressedTileItem) = (null, null);
        m_Hint.Stop();
        m_Hint.StopAuto();
        ClearMergeEffects();
        m_LayersParent.DestroyChildren();
        m_TileLayers.Clear();
        m_ActiveTileList.Clear();
        m_MergedTileList.Clear();
    }

    void CreateTileItem(LayerTile place)
    {
        var tile = MJTileItem.Create(place, m_TileLayers[place.Layer]);
        RefreshTileItemSprite(tile);
        m_ActiveTileList.Add(tile);
    }

    void DropTilesIn()
    {
        foreach (var (index, tile) in m_ActiveTileList.Index())
        {
            tile.ShowMoveIn(index, m_ActiveTileList.Count);
            UpdateBlockTiles(tile);
        }

        // A tile's thickness shows to its right and below, so the neighbours there have to draw over it.
        var tiles = m_ActiveTileList.Concat(m_MergedTileList);
        foreach (var tile in tiles.OrderBy(tile => tile.GridX - tile.GridY - (tile.IsBigBox ? 0.5f : 0)))
            tile.Node.BringToFront();
    }

    void UpdateBlockTiles(MJTileItem tile)
    {
        tile.RemoveAllBlockTiles();
        foreach (var other in m_ActiveTileList)
            tile.TryAddBlockTile(other, EnableEye);
    }
}
