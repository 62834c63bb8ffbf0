/*
 * Keeps the board's tiles and answers updates and pointer events. A tile in play is recorded in
 * m_AllTileList, in m_TileGrid and m_Board under its cell and, unless it is a coin, in
 * m_TileListDict under its id. CreateTileItem, Occupy, Vacate and TakeOutOfPlay keep these in
 * step, so changes should go through them. Removal has two steps: TakeOutOfPlay drops the records,
 * and DeleteTileItem later destroys the view.
 */
using Vexmoor.Tiles.Views;

namespace Vexmoor.Tiles.Pairs;

/// <summary>The pair-connecting board: layers of tiles, played one after the other, whose equal tiles leave in linked pairs.</summary>
public sealed partial class GameBoard : Control
{
    readonly List<TileItem> m_AllTileList = [];
    /// <summary>
    /// Holds the same cells as the non-empty ones of m_Board, with the tile in place of its id.
    /// </summary>
    readonly Dictionary<Cell, TileItem> m_TileGrid = [];

    /// <summary>The tiles that can still be paired, by id; coins are never among them.</summary>
    readonly OrderedDictionary<int, List<TileItem>> m_TileListDict = [];

    readonly BoardMoves m_Moves = new();
    /// <summary>
    /// Has no cells until a layer is built.
    /// </summary>
    PairGrid m_Board = new(0, 0);
    bool m_EnableOperate;
    bool m_IsGameplay1;

    /// <summary>The last pair of the last layer is being removed.</summary>
    public Action? ActionWillClear { get; set; }

    /// <summary>
    /// CoFinishLayer calls this for the last layer, after the remaining coins have been clicked.
    /// </summary>
    public Action? ActionAllClear { get; set; }

    /// <summary>A flying star has arrived.</summary>
    public Action? ActionAddStar { get; set; }

    public bool IsGameStart { get; set; }

    public bool WillClear { get; private set; }

    public bool EnableOperate => m_EnableOperate && !m_IsGameplay1;

    public IReadOnlyList<TileItem> Tiles => m_AllTileList;

    public TileItem? PressedTileItem { get; private set; }

    int TotalTiles => m_AllTileList.Count(tile => !tile.IsCoin);

    public void OnUpdate(float deltaTime, bool isPaused)
    {
        // Moves go on during a pause, while the plugins below stand still.
        m_Moves.Advance(deltaTime);
        if (!isPaused)
            UpdateTileItemPlugins(deltaTime);
        // The countdown is not advanced while input is off, because the left side is tested first.
        if (EnableOperate && m_Hint.CountDown(deltaTime))
            UseHint();
    }

    public void ChangeTheme()
    {
        IsGameStart = true;
        m_AllTileList.ForEach(RefreshTileItemSprite);
    }

    public void RefreshTileItemSprite(TileItem tile)
    {
        var theme = GameEntry.Theme;
        tile.SetBaseSprite(theme.GetTileBaseSprite());
        tile.SetSprite(theme.GetTileSprite(tile.TileId), tile.IsCoin ? 1 : theme.GetTileSpriteScale());
    }

    public Vector2 GetTileLocalPosition(Cell cell) => m_Board.PositionOf(cell);

    /// <summary>
    /// The cell must lie inside the grid, since the array behind it throws for others;
    /// GetTileItemAt takes any cell and gives null.
    /// </summary>
    public int GetBlockType(Cell cell) => m_Board[cell];

    public TileItem? GetTileItemAt(Cell cell) => m_TileGrid.GetValueOrDefault(cell);

    public TileItem? GetTileItemAtPoint(Vector2 worldPoint) =>
        GetTileItemAt(m_Board.CellAt(BaseLayer.ToLocal(worldPoint))) is { Node.Active: true } tile ? tile : null;

    /// <summary>An empty board lets the pointer through to the field behind it.</summary>
    public override bool Contains(Vector2 worldPoint) =>
        m_AllTileList.Count > 0 && (base.Contains(worldPoint) || GetTileItemAtPoint(worldPoint) is not null);

    protected override void OnPress(PointerEvent pointer)
    {
        GameEntry.Sound.PlayUISound(Constant.UISound.Click);
        // The pattern lets null through, so a press on an empty place clears PressedTileItem,
        // while a locked tile leaves it unchanged.
        if (EnableOperate && GetTileItemAtPoint(pointer.Position) is var tile and not { IsLocked: true })
            PressedTileItem = tile;
    }

    protected override void OnRelease(PointerEvent pointer)
    {
        if (EnableOperate && GetTileItemAtPoint(pointer.Position) is not { IsLocked: true })
            PressedTileItem = null;
    }

    TileItem CreateTileItem(int tileId, int layerIndex, Cell cell)
    {
        var tile = TileItem.Create(BaseLayer);
        (tile.TileId, tile.LayerIndex) = (tileId, layerIndex);
        // Occupy copies the tile's id into the grid, so the id has to be set before this.
        Occupy(cell, tile);
        tile.Node.LocalPosition = m_Board.PositionOf(cell);
        RefreshTileItemSprite(tile);

        m_AllTileList.Add(tile);
        // TryAdd fails when the id already has a list, and the tile then joins that list.
        if (!tile.IsCoin && !m_TileListDict.TryAdd(tileId, [tile]))
            m_TileListDict[tileId].Add(tile);
        return tile;
    }

    /// <summary>
    /// Doesn't clear the cell the tile held before; callers vacate it first or fill it with another
    /// tile.
    /// </summary>
    void Occupy(Cell cell, TileItem tile)
    {
        tile.Cell = cell;
        m_Board[cell] = tile.TileId;
        m_TileGrid[cell] = tile;
    }

    /// <summary>
    /// The tile keeps its Cell value, so it still knows where it was.
    /// </summary>
    void Vacate(Cell cell)
    {
        m_Board[cell] = PairGrid.Empty;
        m_TileGrid.Remove(cell);
    }

    /// <summary>From here on no item or shuffle can pick the tile, though it stays in sight until it is deleted.</summary>
    void TakeOutOfPlay(TileItem tile)
    {
        Vacate(tile.Cell);
        m_AllTileList.Remove(tile);
        // An id without tiles must go too, because an empty dictionary is the sign that nothing is
        // left to pair.
        if (m_TileListDict.TryGetValue(tile.TileId, out var sameId) && sameId.Remove(tile) && sameId.Count == 0)
            m_TileListDict.Remove(tile.TileId);
    }

    static void DeleteTileItem(TileItem tile)
    {
        // Plugins are marked dead and told to clear up while the node still exists.
        foreach (var plugin in tile.PluginParent.GetAll<TileItemPlugin>())
        {
            plugin.IsDead = true;
            plugin.OnClear();
        }

        tile.Node.Destroy();
    }
}
