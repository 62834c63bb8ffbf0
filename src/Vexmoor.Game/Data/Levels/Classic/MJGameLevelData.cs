namespace Vexmoor.Data.Levels.Classic;

/// <summary>A layered tile level as it is stored.</summary>
public sealed class MJLevelFileData
{
    public bool IsValid;
    public int Theme, Time, Score, LevelType;
    public List<MJLevelFileLayerData> Layers = [];
}

/// <summary>One stored tile layer.</summary>
public sealed class MJLevelFileLayerData
{
    /// <summary>The kind byte of a place that holds no tile.</summary>
    public const byte NoTile = (byte)'S';

    /// <summary>Grid x, grid y and kind of each tile place.</summary>
    public byte[] TilesData = [];
}

/// <summary>A layered tile level prepared for play.</summary>
public sealed class MJGameLevelData
{
    public int ThemeId, Time, Star1Score, Star2Score, Star3Score, Bomb, Move, LevelType;
    public List<MJGameLayerData> Layers = [];
    public int TotalTileCount, RandomTileCount;
}

/// <summary>One layer of a layered tile level.</summary>
public sealed class MJGameLayerData
{
    public int Width, Height;
    public List<MJGameTileData> Tiles = [];
}

/// <summary>What wins a layered level besides clearing it: a golden pair, or opening every box.</summary>
public enum MJLevelType { Normal = 0, Golden = 1, Box = 2 }

/// <summary>The kinds of layered tile.</summary>
public enum MJTileType { Normal = 0, Golden = 1, Box = 2 }

/// <summary>One tile of a layered tile level.</summary>
public sealed class MJGameTileData
{
    public const int GoldenId = 81, FirstBoxId = 82, SecondBoxId = 83;

    public int TileId, LayerIndex, GridX, GridY;
    public bool IsBlocked, IsCleared;

    public MJTileType TileType => TileId switch
    {
        GoldenId => MJTileType.Golden,
        FirstBoxId or SecondBoxId => MJTileType.Box,
        _ => MJTileType.Normal,
    };
}
