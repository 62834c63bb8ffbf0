using Vexmoor.Data.Levels.Classic;

namespace Vexmoor.Tiles.Layers;

public enum BlockSide { None, Left, Right, Top }

/// <summary>A tile of the layered board as the rules see it; the grid unit is half a tile.</summary>
public readonly record struct LayerTile(int Id, int Layer, int X, int Y)
{
    public bool IsBigBox => Id == LayerRules.BigBoxId;

    public bool IsBox => Id is LayerRules.SmallBoxId or LayerRules.BigBoxId;

    /// <summary>Whether the tile shows one of the theme's faces, which are all that a re-deal moves.</summary>
    public bool HasFace => Id < LayerRules.FaceIdLimit;
}

/// <summary>Which tiles of the layered board match, and which hold each other.</summary>
public static class LayerRules
{
    public const int FaceIdLimit = 80;
    public const int GoldenId = MJGameTileData.GoldenId;
    public const int SmallBoxId = MJGameTileData.FirstBoxId;
    public const int BigBoxId = MJGameTileData.SecondBoxId;

    const int FirstWildcardGroup = 72;
    const int SecondWildcardGroup = 76;
    const int GroupMask = ~3;
    const int TileSpan = 2;
    const int BigBoxSpan = 4;

    public static bool CheckMergeable(int first, int second) =>
        first == second
        || ((first & GroupMask) == (second & GroupMask) && (first & GroupMask) is FirstWildcardGroup or SecondWildcardGroup);

    /// <summary>The side on which <paramref name="other"/> holds <paramref name="tile"/>.</summary>
    public static BlockSide SideBlocked(LayerTile tile, LayerTile other)
    {
        // A big box measures every neighbour as if it were of normal size, even another big box.
        int ownSpan = tile.IsBigBox ? BigBoxSpan : TileSpan;
        int otherSpan = other.IsBigBox && !tile.IsBigBox ? BigBoxSpan : TileSpan;
        int dx = other.X - tile.X, dy = other.Y - tile.Y;
        bool Overlaps(int offset) => offset > -otherSpan && offset < ownSpan;

        return (other.Layer - tile.Layer) switch
        {
            _ when !Overlaps(dy) => BlockSide.None,
            1 when Overlaps(dx) => BlockSide.Top,
            0 when dx == ownSpan => BlockSide.Right,
            0 when dx == -otherSpan => BlockSide.Left,
            _ => BlockSide.None,
        };
    }

    public static bool IsLocked(bool left, bool right, bool top) => top || (left && right);

    public static bool IsFree(LayerTile tile, IEnumerable<LayerTile> board)
    {
        bool left = false, right = false, top = false;
        foreach (var other in board)
        {
            var side = SideBlocked(tile, other);
            left |= side == BlockSide.Left;
            right |= side == BlockSide.Right;
            top |= side == BlockSide.Top;
        }

        return !IsLocked(left, right, top);
    }
}
