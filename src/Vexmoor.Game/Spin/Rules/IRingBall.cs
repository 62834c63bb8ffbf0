using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Map;

namespace Vexmoor.Spin.Rules;

/// <summary>What the popping rules need to know of a ball on the rings.</summary>
public interface IRingBall
{
    BallSlot Slot { get; }
    BallType mBallType { get; }
    int mColorType { get; }
}
