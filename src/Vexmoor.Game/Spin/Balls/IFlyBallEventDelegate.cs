using Vexmoor.Spin.Map;

namespace Vexmoor.Spin.Balls;

/// <summary>Is told what a shot has struck, and decides what becomes of it.</summary>
public interface IFlyBallEventDelegate
{
    void OnFlyBallHitBall(SpinBubble hit, Vector2 direction);

    void OnFlyballHitWall(Wall wall, int bounceCount);

    void OnFlyballHitCenter(BallCenter center, Vector2 direction);
}
