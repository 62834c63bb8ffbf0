using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Shooter;
using Vexmoor.Spin.Stars;

namespace Vexmoor.Data.Levels.Spin;

public sealed partial class LevelComponent
{
    const float OpeningSeconds = 1.5f, OpeningScale = 0.1f, OpeningTurn = 160;

    public GameMap? mMap { get; private set; }

    public FlyBall? mFlyBall { get; set; }

    public int mInitialBallCount { get; private set; } = 10;

    /// <summary>The star thresholds, in balls left.</summary>
    public int[] mStarCount { get; } = new int[ScoreBar.StarCount];

    public int mCurStar { get; private set; } = 1;

    /// <summary>How often each grade of praise has been shown.</summary>
    public int[] mComplimentCount { get; } = new int[3];

    /// <summary>Builds the map, swings it in and hands it to the launcher.</summary>
    public IEnumerator<Wait> LoadBubbleMap(int levelId, GameLevelData level)
    {
        Stage.Find(GameMap.NodeName)?.Hidden().Destroy();
        var map = mMap = new Node(GameMap.NodeName).Add<GameMap>();
        yield return Wait.For(map.LoadBubbleMap(levelId, level));
        if (map.IsGone)
            yield break;

        var center = map.mCenter;
        map.Node.Scaled(OpeningScale);
        center.Node.Active = true;
        SetMapBallCount(map.GetComboableBallCount());
        ScoreBar.SetMaxBallCount(mInitialBallCount);

        Log.Info("LoadBubbleMap--添加旋转的力");
        center.Push(new Vector2(Runtime.Random.Range(3, 5), 0), center.Node.Position);
        center.Node.RotateTo(OpeningTurn, OpeningSeconds);
        yield return map.Node.ScaleTo(1, OpeningSeconds);
        if (map.IsGone)
            yield break;

        SpinShooter.ClearQueue();
        SpinShooter.SetGameMap(map);
        StarMgr.OnMapLoaded(center);
    }

    /// <summary>A ball that belongs to no slot, at the size of those that do.</summary>
    public SpinBubble CreateABallObj(BallType type, int color, Vector2 position, string name)
    {
        var ball = SpinBubble.Create(name);
        (ball.Node.Position, ball.Node.LocalScale) = (position, mMap!.mCenter.Node.LocalScale);
        ball.SetBallType(type, color != (int)BallColorType.Rand ? color : Runtime.Random.Next(1, (int)BallColorType.Max));
        return ball;
    }

    /// <summary>Sets the thresholds of a new map, which starts with one star.</summary>
    public void SetMapBallCount(int count)
    {
        (mInitialBallCount, mCurStar) = (count, 1);
        for (int i = 0; i < mStarCount.Length; i++)
            mStarCount[i] = (int)(CurrentLevelData!.mStarBallCntRatio[i] * count);
    }

    public void UpdateStars(int ballsLeft)
    {
        int stars = Math.Max(mStarCount.Count(threshold => threshold >= ballsLeft), 1);
        if (stars != mCurStar)
            GameEntry.Event.Fire(this, new StarChangedEventArgs(mCurStar, stars));
        mCurStar = stars;
    }
}
