namespace Vexmoor.Data.Levels.Classic;

/// <summary>How a classic field is laid out.</summary>
public enum PopModeGame { Top = 0, Round = 1, RescuePets = 2 }

/// <summary>The header of a classic level file.</summary>
public sealed class PopBubbleLevelFileData
{
    public bool IsValid;
    public int Theme, Time, Score, LevelType;
    public List<MJLevelFileLayerData> Layers = [];
    public PopModeGame mode;
    public int star1, star2, star3;
    public int maxCols, maxRows;
    public PopBubbleGridData grid = new([]);
}

/// <summary>The low bytes of a level's cell codes, row after row.</summary>
public sealed record PopBubbleGridData(byte[] Tiles);

/// <summary>What the in-level form shows of a classic level.</summary>
public sealed class PopBubbleLevelGameData
{
    public int ThemeId, Time, Star1Score, Star2Score, Star3Score, Bomb, Move, LevelType;
    public List<MJGameLayerData> Layers = [];
    public int TotalTileCount, RandomTileCount;
    public PopModeGame mode;
    public List<List<PopBubbleData>> Tiles = [];
    public int Rows, Columns;
}

/// <summary>One bubble of a level summary.</summary>
public sealed class PopBubbleData
{
    public int TileId, Row, Column;

    public BubbleTileInfo GetTileInfo() => new();
}
