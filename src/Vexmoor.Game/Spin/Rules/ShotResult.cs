using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Map;

namespace Vexmoor.Spin.Rules;

/// <summary>The balls that one shot pops, breaks and blows up, each list in the order in which they go.</summary>
public sealed class ShotResult<TBall>(Func<BallSlot, TBall?> ballAt) where TBall : class, IRingBall
{
    const int SmallestMatch = 3;

    public List<TBall> Group { get; } = [];
    public List<TBall> Ice { get; } = [];
    public List<TBall> Crates { get; } = [];
    public List<TBall> Honey { get; } = [];
    public List<TBall> Victims { get; } = [];

    public bool IsMatch => Group.Count >= SmallestMatch;

    /// <summary>A crate or a bomb starts a pop by itself, and then even a pair goes with it.</summary>
    public bool Pops => IsMatch || Crates.Count > 0 || Victims.Count > 0;

    /// <summary>Finds the group of one colour and what lies around it. A lone ball is no group.</summary>
    public void CalculateComboBalls(TBall start)
    {
        foreach (var ball in Around(start))
        {
            switch (ball.mBallType)
            {
                case BallType.Ice or BallType.DoubleIce or BallType.RainbowIce or BallType.GreenIce or BallType.Cloud:
                    AddOnce(Ice, ball);
                    break;
                case BallType.Honey:
                    AddOnce(Honey, ball);
                    break;
                case BallType.WoodenCrate:
                    AddOnce(Crates, ball);
                    break;
                case BallType.Color or BallType.Paint or BallType.Spliting or BallType.Changing:
                    if (ball.mColorType == start.mColorType && AddOnce(Group, ball))
                        CalculateComboBalls(ball);
                    break;
            }
        }
    }

    /// <summary>A bomb takes itself and its neighbours, and the bombs among them pass the blast on.</summary>
    public void HandleBombExplosion(TBall bomb)
    {
        AddOnce(Victims, bomb);
        var lit = new Queue<TBall>([bomb]);
        while (lit.TryDequeue(out var next))
        {
            foreach (var ball in Around(next))
            {
                if (AddOnce(Victims, ball) && ball.mBallType == BallType.Bomb)
                    lit.Enqueue(ball);
            }
        }
    }

    IEnumerable<TBall> Around(TBall ball) => RingGeometry.Neighbours(ball.Slot).Select(ballAt).OfType<TBall>();

    static bool AddOnce(List<TBall> list, TBall ball)
    {
        if (list.Contains(ball))
            return false;
        list.Add(ball);
        return true;
    }
}
