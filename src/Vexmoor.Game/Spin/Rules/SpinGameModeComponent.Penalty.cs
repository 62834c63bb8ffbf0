/*
 * Sends penalty balls in from the walls when the shooter's queue has run out, then refills the
 * queue. Each ball starts near a wall, flies at the centre and reports back to OnPunishBallLanded,
 * which puts a new ball on the map in its place. Landing applies no popping rules and ends no
 * turn.
 */
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Effects;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Shooter;

namespace Vexmoor.Spin.Rules;

public sealed partial class SpinGameModeComponent
{
    const int PenaltyAttempts = 100;
    const float PenaltyReach = 1000, PenaltyStartShare = 0.9f;

    /// <summary>
    /// The penalty balls still in flight; no new batch starts until it is empty.
    /// </summary>
    readonly List<PunishBall> mPunishBalls = [];

    void AddPunishBallsAddFillShooter()
    {
        if (mPunishBalls.Count > 0)
            return;
        var colors = Map.GetBallsColorList();
        int wanted = colors.Count > 0 ? GameEntry.Level.CurrentLevelData!.mAddBallCount : 0;
        // A launch whose ray meets no wall adds nothing, so the attempts are capped to end the
        // loop.
        for (int attempt = 0; attempt < PenaltyAttempts && mPunishBalls.Count < wanted; attempt++)
            LaunchPunishBall(Runtime.Random.Pick(colors), Vector2.UnitY.Rotated(Runtime.Random.Next(360)));
        if (mPunishBalls.Count > 0)
            GameEntry.Sound.PlayUISound(Constant.UISound.Whoosh);
        SpinShooter.FillQueue();
    }

    void LaunchPunishBall(int color, Vector2 outward)
    {
        var center = Map.mCenter.Node.Position;
        if (!PhysicsWorld.RayCast(center, outward, PenaltyReach, SpinLayers.Walls, out var wall))
            return;
        // With the wall 4 units away the ball starts at 3.6, inside the field.
        var start = center + outward * wall.Distance * PenaltyStartShare;
        var ball = GameEntry.Level.CreateABallObj(BallType.Color, color, start, "PunishBall");
        ball.TakeFlight(Map);
        Map.ShowEffect(SpinEffects.HitBallNoCombo, ball.Node, seconds: 1);
        var penalty = ball.Node.Add<PunishBall>();
        penalty.StartFly(start, -outward, ball, OnPunishBallLanded);
        mPunishBalls.Add(penalty);
    }

    void OnPunishBallLanded(PunishBall penalty, Component? touched)
    {
        var position = penalty.Node.Position;
        // Unlike a shot, it tries no slot beside a taken one: without a free slot under it, the
        // ball is just removed.
        if (touched != null && Attach(penalty.mBall, Map.GetBallNameInfoByPos(position)) is { } placed)
        {
            placed.ShakeBall(position);
            if (touched is SpinBubble { IsHoney: true } honey)
                placed.SetBallType(BallType.Honey, honey.mColorType);
        }
        mPunishBalls.Remove(penalty);
        penalty.Node.Destroy();
    }
}
