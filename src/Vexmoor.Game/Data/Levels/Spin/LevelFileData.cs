namespace Vexmoor.Data.Levels.Spin;

/// <summary>A spin level as it is stored; a new one has the settings that a file gets when it leaves them out.</summary>
public sealed class LevelFileData
{
    public bool IsValid;
    public int Theme = 1;

    // Only the tile-level importer fills these.
    public int Time, Score, Bomb, Move, Types;
    public List<LevelFileLayerData> Layers = [];

    public int numPunishmentBubbles = 2;

    /// <summary>The most balls that the launcher's queue holds.</summary>
    public int punishmentUpperLimit = 5;

    public float mIceProbability, mRockProbability, mSkullProbability, mZombieProbability;

    /// <summary>The star thresholds, as fractions of the starting ball count that may be left.</summary>
    public float[] mStarBallCntRatio = new float[3];

    public string mMapName = "";
    public int mShootBallCount = 6;
    public int mBallColorCount = 2;

    /// <summary>How many penalty balls fly in when the queue has run dry.</summary>
    public int mAddBallCount = 4;

    public Vector3 pos;
    public List<BallConfigData> ballList = [];
    public bool lowFriction;
    public int[]? startingNewBubbles;

    /// <summary>Set on a level rebuilt from a map's balls, which has no settings of its own.</summary>
    public bool IsMapOnly;

    /// <summary>The colour count under the name that the file gives it.</summary>
    public int numColors
    {
        get => mBallColorCount;
        set => mBallColorCount = value;
    }

    /// <summary>The factor on the push that a hit gives the centre body.</summary>
    public float mRotateSpeedRatio => lowFriction ? 0.4f : 1.5f;

    public void UseStandardStarRatios() => mStarBallCntRatio = [1f, 0.4f, 0f];
}

/// <summary>One tile layer, row after row.</summary>
public sealed record LevelFileLayerData(int Width, int Height, byte[] Tiles);
