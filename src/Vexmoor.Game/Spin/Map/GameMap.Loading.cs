using Vexmoor.Data.Levels.Spin;

namespace Vexmoor.Spin.Map;

public sealed partial class GameMap
{
    /// <summary>Ball colours have the codes from 1 to this.</summary>
    public const int HighestColorCode = 10;

    /// <summary>Makes a bare centre, in place of whatever the map held.</summary>
    public void InitEmptyMap(string mapName, Vector3 position)
    {
        DestroyMap();
        mMapName = mapName;
        Loose = new Node("Loose", Node);
        var center = new Node("BallCenter", Node) { Position = position.AsVector2(), Z = position.Z };
        mCenter = center.Scaled(UIAdapter.ScaleRatio).Add<BallCenter>();

        float toTop = Vector2.Distance(center.Position, GameEntry.SpinModeCtrl.m_Walls.m_TopWall.Node.Position);
        float toSide = Camera.HalfWidth - MathF.Abs(position.X);
        mMinCenterWallDistance = MathF.Min(mMinCenterWallDistance, MathF.Min(toTop, toSide));
    }

    /// <summary>Builds a level for play and leaves its centre hidden for the opening turn.</summary>
    public IEnumerator<Wait> LoadBubbleMap(int levelId, GameLevelData level)
    {
        InitEmptyMap($"{levelId}", level.pos);
        CollectColors(level.ballList);
        int missing = (GameEntry.Level.CurrentLevelData?.mBallColorCount ?? 0) - mRandColorList.Count;
        mRandColorList.AddRange([.. Enumerable.Range(1, HighestColorCode).Except(mRandColorList).Take(missing)]);
        CreateBalls(level.ballList);

        mCenter.Node.Active = false;
        yield return Wait.NextFrame;
        Log.Info($"Map Loaded:{mMapName}");
    }

    /// <summary>Opens a level's map for the editor; a file that is missing or unreadable leaves an empty map to paint on.</summary>
    public void LoadMap(string mapName)
    {
        DestroyMap();
        mMapName = mapName;
        if (ReadMapFile(mapName) is not { } level)
        {
            InitEmptyMap(mapName, Vector3.Zero);
            return;
        }

        InitEmptyMap(mapName, level.pos);
        CollectColors(level.ballList);
        if (!ushort.TryParse(mapName, out _))
            return;
        CreateBalls(level.ballList);
        Log.Info($"Map Loaded:{mapName}");
    }

    /// <summary>Removes the centre, its balls and whatever was still going on among them.</summary>
    public void DestroyMap()
    {
        StopRoutines();
        foreach (var child in Node.Children)
            child.Hidden().Destroy();
        mBallDic.Clear();
        GameEntry.SpinModeCtrl.ResetPlay();
    }

    protected override void OnDestroy()
    {
        if (!Runtime.IsQuitting)
            DestroyMap();
    }

    static LevelFileData? ReadMapFile(string mapName)
    {
        if (Runtime.Assets.ReadText(AssetPath(mapName)) is not { Length: > 0 } text)
        {
            Log.Error($"Map file not found:Maplevel--{mapName}");
            return null;
        }

        try
        {
            return SpinLevelFile.Read(text);
        }
        catch (InvalidDataException fault)
        {
            Log.Error($"Map file can't be read:Maplevel--{mapName}: {fault.Message}");
            return null;
        }
    }

    static string AssetPath(string mapName) => $"Levels/{mapName}";

    void CollectColors(List<BallConfigData> balls)
    {
        mRandColorList.Clear();
        mRandColorList.AddRange(balls.Select(ball => ball.mColorType).Where(color => color != 0).Distinct());
    }

    void CreateBalls(List<BallConfigData> balls) =>
        balls.ForEach(ball => CreateANewBall(ball.mBallType, ball.mColorType, new BallSlot(ball.mLayer, ball.mPhase, ball.mIndex)));
}
