namespace Vexmoor.Data.Levels.Spin;

/// <summary>A spin level prepared for play.</summary>
public sealed class GameLevelData
{
    public int ThemeId, Time, Score, Bomb, Move, Types;
    public List<GameLayerData> Layers = [];
    public int TotalTileCount, numColors, numPunishmentBubbles, punishmentUpperLimit;
    public float[] mStarBallCntRatio = new float[3];
    public string mMapName = "";
    public float mRotateSpeedRatio;
    public int mShootBallCount, mBallColorCount, mAddBallCount;
    public Vector3 pos;
    public List<BallConfigData> ballList = [];
}

/// <summary>One layer of a pair board.</summary>
public sealed class GameLayerData
{
    public int Width, Height;
    public List<GameTileData> Tiles = [];
}

/// <summary>One tile of a pair board.</summary>
public sealed class GameTileData
{
    public int TileId, LayerIndex, GridX, GridY;
    public bool IsBlocked, IsCleared;
}
