/*
 * Adds to the shared tile what the pair board needs: a square cell, the states of flying and
 * merging, a parent for plugins, and a lock kept by the tiles that block it. Each blocker is
 * entered by its index and taken out again when it goes; the last one to leave unlocks and
 * brightens the tile. Create builds the node tree whose names Awake then looks up.
 */
using Vexmoor.Tiles.Pairs;

namespace Vexmoor.Tiles.Views;

/// <summary>A tile of the pair board.</summary>
public sealed class TileItem : TileView
{
    const float FaceSize = 50;

    /// <summary>
    /// Indices of the tiles that block this one; null until the first is added. As a set it counts
    /// a blocker once, however often it is added.
    /// </summary>
    HashSet<int>? m_BlockSet;

    public int LevelTileIndex { get; set; }

    public bool IsFlying { get; set; }

    public bool IsMerging { get; set; }

    public Node PluginParent { get; private set; } = null!;

    public Cell Cell
    {
        get => new(GridX, GridY);
        set => (GridX, GridY) = value;
    }

    public bool IsCoin => TileId == Constant.Game.CoinTileId;

    public static TileItem Create(Node? parent) =>
        Pictures("Tile").Containing(new Node("Plugins").Sorted(1)).Under(parent).Add<TileItem>();

    public void SetSprite(Sprite? sprite, float scale)
    {
        ImageTile.Sprite = sprite;
        ImageTile.Node.Scaled(scale);
    }

    /// <summary>
    /// The three must share this tile's id, and none may be in flight or already merging, this one
    /// included.
    /// </summary>
    public bool CanMergeWith(TileItem a, TileItem b) =>
        Array.TrueForAll([this, a, b], tile => !tile.IsFlying && !tile.IsMerging && tile.TileId == TileId);

    public void AddBlockTile(int tileIndex)
    {
        (m_BlockSet ??= []).Add(tileIndex);
        IsLocked = true;
        SwitchToDisabledColor();
    }

    public void RemoveBlockTile(int tileIndex)
    {
        m_BlockSet?.Remove(tileIndex);
        // Blocked by 3 and 7, the tile stays locked when 3 goes and unlocks when 7 does. A tile
        // that was never blocked has no set, and nothing changes.
        if (m_BlockSet is { Count: 0 })
            RemoveAllBlockTiles();
    }

    public void RemoveAllBlockTiles()
    {
        m_BlockSet?.Clear();
        IsLocked = false;
        SwitchToNormalColor();
    }

    /// <summary>An unlocked twin at the same place.</summary>
    public TileItem Clone()
    {
        var copy = Create(Node.Parent);
        (copy.TileId, copy.LayerIndex, copy.LevelTileIndex, copy.Cell) = (TileId, LayerIndex, LevelTileIndex, Cell);
        copy.Node.Position = Node.Position;
        copy.SetBaseSprite(ImageBase.Sprite);
        copy.SetSprite(ImageTile.Sprite, ImageTile.Node.LocalScale.X);
        return copy;
    }

    internal static Node Pictures(string name) => new Node(name).Sized(PairGrid.TileSize, PairGrid.TileSize).Containing(
        new Node("ImageBase").With(new Image(TileArt.PairBase)),
        new Node("ImageTile").Sized(FaceSize, FaceSize).At(0, 1.5f).With(new Image { KeepsAspect = true }));

    protected override void Awake()
    {
        // Must come first: it finds ImageBase, which SetBaseSprite writes to.
        base.Awake();
        PluginParent = Node.Require("Plugins");
        SetBaseSprite(GameEntry.Theme.GetTileBaseSprite());
    }
}
