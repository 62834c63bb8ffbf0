using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Balls;

namespace Vexmoor.Spin.Map;

public sealed partial class GameMap
{
    public static Vector2 GetBallLocalPosition(BallSlot slot) => RingGeometry.Position(slot);

    public SpinBubble? GetBall(BallSlot slot) => mBallDic.GetValueOrDefault(slot);

    public bool Holds(SpinBubble ball) => GetBall(ball.Slot) == ball;

    /// <summary>A copy, in the order in which the balls were placed.</summary>
    public List<SpinBubble> GetBalls() => [.. mBallDic.Values];

    public int GetBallCount() => mBallDic.Count;

    /// <summary>The balls that are left to pop, which the stars and the score bar go by.</summary>
    public int GetComboableBallCount() =>
        mBallDic.Values.Count(ball => ball.mBallType is not (BallType.Stone or BallType.Skull or BallType.Zombie));

    public List<int> GetBallsColorList() =>
        [.. mBallDic.Values.Where(ball => ball.mBallType != BallType.Stone).Select(ball => ball.mColorType).Except([0])];

    public int GetBallsColorCount() => GetBallsColorList().Count;

    /// <summary>The neighbouring slots that hold a ball, or with <paramref name="findSlot"/> all of them.</summary>
    public List<BallSlot> GetNeibourBalls(BallSlot slot, bool findSlot = false) =>
        slot.Layer < 0 ? [] : [.. RingGeometry.Neighbours(slot).Where(neighbour => findSlot || mBallDic.ContainsKey(neighbour))];

    public List<SpinBubble> GetPlainNeighbours(SpinBubble ball) =>
        [.. GetNeibourBalls(ball.Slot).Select(slot => mBallDic[slot]).Where(neighbour => neighbour.mBallType == BallType.Color)];

    public List<SpinBubble> GetLinkedBalls() => RingGeometry.Linked(mBallDic.ContainsKey).ConvertAll(slot => mBallDic[slot]);

    public List<SpinBubble> GetUnlinkedBalls() => [.. mBallDic.Values.Except(GetLinkedBalls())];

    /// <summary>The slot under a world point, however far the centre has turned.</summary>
    public BallSlot? GetBallNameInfoByPos(Vector2 position) => RingGeometry.SlotAt(mCenter.Node.ToLocal(position));

    /// <summary>Where a shot settles: in the slot under it or, when that is taken, in a free one beside that.</summary>
    public BallSlot? FindLandingSlot(Vector2 position, Vector2 direction)
    {
        var slot = GetBallNameInfoByPos(position);
        return slot is { } taken && mBallDic.ContainsKey(taken) ? CalculateNewBallPosition(taken, direction) : slot;
    }

    /// <summary>The balls more than halfway to the nearest wall, which the spin item throws off.</summary>
    public List<SpinBubble> FindSpinLosingBalls() =>
    [
        .. RingGeometry.Slots.Where(slot => slot.Layer > 0).Select(GetBall).OfType<SpinBubble>()
            .Where(ball => DistanceFromCenter(ball) > mMinCenterWallDistance / 2),
    ];

    public bool HasCollisionAlert() => mBallDic.Values.Any(ball => ball.IsCollisionAlert);

    BallSlot? CalculateNewBallPosition(BallSlot taken, Vector2 direction)
    {
        return FreeNeighbours(taken) is { Count: > 0 } free ? free.MaxBy(Score) : null;

        float Score(BallSlot slot)
        {
            var offset = GetBallLocalPosition(slot) - GetBallLocalPosition(taken);
            return Vector2.Dot(direction, offset.Normalized()) + (offset.Y < 0 ? 1 : 0);
        }
    }

    List<BallSlot> FreeNeighbours(BallSlot slot) => GetNeibourBalls(slot, findSlot: true).FindAll(near => !mBallDic.ContainsKey(near));

    float DistanceFromCenter(SpinBubble ball) => Vector2.Distance(ball.Node.Position, mCenter.Node.Position);
}
