/*
 * Handles the end of a shot's flight: on a ball, a wall or the centre. The three handlers ignore
 * calls while mFlyBall is null, and each way of ending a shot clears it, so a late contact has no
 * effect. A ball hit goes on to Resolve, which ends the turn itself; a wasted shot or one stopped
 * at the centre goes through PassTurn.
 */
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Effects;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Shooter;

namespace Vexmoor.Spin.Rules;

public sealed partial class SpinGameModeComponent
{
    const int MostBounces = 9;
    const int GuideTipLevel = 2;
    const float PushForce = 0.5f, LightestMass = 0.1f, HarderPushBelow = 0.5f, PushUnderAlert = 0.6f;
    const float SkullShotSeconds = 1.5f;

    public void OnFlyBallHitBall(SpinBubble hit, Vector2 direction)
    {
        if (mFlyBall is not { } shot)
            return;
        if (hit.mBallType == BallType.Skull)
        {
            Map.ShowEffect(SpinEffects.HitBomb, hit.Node, seconds: 1);
            GameEntry.Sound.PlaySound(Constant.Sound.Explosion);
            // EndShot is not used, as the shot should stay in view for a while; clearing the field
            // already stops further hits from counting.
            mFlyBall = null;
            shot.Node.Destroy(SkullShotSeconds);
            OnGameLose(HitSkullReason);
            return;
        }

        var placed = Attach(shot.mBall, Map.FindLandingSlot(shot.Node.Position, direction));
        placed?.ShakeBall(shot.Node.Position);
        // Comes after placing and before popping, so the new ball counts in the cluster's size and
        // collision alert while the doomed ones are still there.
        PushCenter(hit, direction);
        Resolve(shot.mBall, hit, placed);
        EndShot();
        if (GameEntry.Level.CurrentLevelId == GuideTipLevel)
            GameEntry.Event.Fire(this, GuideTipsEventArgs.Create(GuideTipLevel, "第二关提示内容"));
    }

    public void OnFlyballHitWall(Wall wall, int bounceCount)
    {
        if (mFlyBall is not { } shot)
            return;
        // A count of 9 still bounces and 10 ends the shot; off the left wall, a velocity of (-3,
        // 4) becomes (3, 4).
        if (bounceCount > MostBounces || wall.IsBottom)
            PassTurn();
        else
            shot.mVelocity = Vector2.Reflect(shot.mVelocity, wall.Inward);
    }

    public void OnFlyballHitCenter(BallCenter center, Vector2 direction)
    {
        if (mFlyBall is not { } shot)
            return;
        m_IsWaitingForGlassAttack = true;

        // A shot that was still in the air when the level was lost wins nothing.
        if (GameEntry.Level.mCurStar > 0 && mIsCanShooting)
        {
            EndShot();
            GameEntry.Sound.PlaySound(Constant.Sound.CenterBreak);
            mIsCanShooting = false;
            OnGameWin();
            return;
        }
        // Without a win the ball just fills the slot under it, if that is free, and no match is
        // looked for.
        Attach(shot.mBall, Map.GetBallNameInfoByPos(shot.Node.Position));
        PassTurn();
    }

    /// <summary>
    /// Places a new ball of the same colour rather than the flying one, which EndShot destroys
    /// later; null when there is no slot or it is taken.
    /// </summary>
    static SpinBubble? Attach(SpinBubble flying, BallSlot? slot) =>
        slot is { } free && Map.GetBall(free) == null ? Map.CreateANewBall(BallType.Color, flying.mColorType, free) : null;

    // As the cluster thins it grows lighter, and below half its size it is pushed harder as well.
    static void PushCenter(SpinBubble hit, Vector2 direction)
    {
        float share = (float)Map.GetBallCount() / Math.Max(GameEntry.Level.mInitialBallCount, 1);
        // With 25 of 100 balls left the share is 0.25, which doubles the force to 1 and sets the
        // mass to 0.25.
        float force = PushForce * MathF.Max(1, HarderPushBelow / share) * (Map.HasCollisionAlert() ? PushUnderAlert : 1);
        Map.mCenter.Body.Mass = MathF.Max(share, LightestMass);
        Map.mCenter.Push(direction.Normalized() * force * GameEntry.Level.CurrentLevelData!.mRotateSpeedRatio, hit.Node.Position);
    }

    void EndShot()
    {
        mFlyBall?.Node.Destroy();
        mFlyBall = null;
    }

    void PassTurn()
    {
        EndShot();
        AdvanceQueue();
        OnNewTurn();
    }

    void AdvanceQueue()
    {
        if (SpinShooter.QueueCount > 0)
            SpinShooter.PushQueue(0);
        else
            AddPunishBallsAddFillShooter();
    }

    static void OnNewTurn()
    {
        // Splitting goes first, so a fresh bud counts as a normal ball and keeps the zombies in
        // place.
        Map.OnNewTurnChange();
        CheckAndDropZombieBalls();
    }
}
