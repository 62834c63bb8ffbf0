/*
 * Handles how a level of the spin mode is lost, revived, skipped and celebrated. A ball that hits
 * the wall is turned into the same event as a bomb's explosion, so OnLoss is the one place that
 * stops the shooting, freezes the centre and calls LoseLevel. OnRevive undoes that stop and
 * freeze.
 */
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Effects;
using Vexmoor.Spin.Rules;
using Vexmoor.Spin.Shooter;
using Vexmoor.Spin.Stars;
using Vexmoor.Tiles.Views;

namespace Vexmoor.UI.Level.Spin;

public sealed partial class Form_004_main
{
    const int MostRevives = 10;
    const float LossDelay = 1, WallGraceSeconds = 0.5f, WallHitSeconds = 4;

    /// <summary>The turn of the crash on the wall that lies in that direction from the centre.</summary>
    public static float WallHitRotation(Vector2 fromCenter) =>
        MathF.Abs(fromCenter.X) > MathF.Abs(fromCenter.Y) ? (fromCenter.X > 0 ? 180 : 0) : (fromCenter.Y > 0 ? -80 : 80);

    /// <summary>Flies the star creatures from the centre to the top panel.</summary>
    protected override IEnumerator<Wait> CoCelebrate()
    {
        SpinShooter.ClearQueue();
        GameEntry.Sound.PlaySound(Constant.Sound.LevelClear);
        int flying = 0;
        for (int index = 0; index < Levels.mCurStar && StarMgr.GetStar(index) is { } star; index++)
        {
            // Counted before the flight starts, so an arrival reported at once still leaves the
            // count right.
            flying++;
            StarMgr.CenterStarMoveToStar(index, Stars[index], delay: 0, arrived: () =>
            {
                flying--;
                StarMgr.DeleteStar(star);
            });
        }

        // The result waits until each star has reported its arrival; with no stars the wait ends
        // at once.
        yield return Wait.Until(() => flying == 0);
        StarMgr.DestroyAllCenterObj();
    }

    protected override void OnSkip()
    {
        Controller.mIsCanShooting = false;
        // Runs beside CoFinishLevel, which SkipLevel starts without waiting for the board.
        Run(m_GameBoard.CoSkipLevel());
    }

    protected override void OnRevive()
    {
        PlayMusic();
        Controller.mIsCanShooting = true;
        Levels.mMap!.mCenter.Body.IsFrozen = false;
        UseSpin();
    }

    void ListenToLosses()
    {
        Listen<BubbleHitWallEventArgs>(OnBubbleHitWall);
        Listen<TimeBombExplodeEventArgs>(OnLoss);
    }

    void OnBubbleHitWall(BubbleHitWallEventArgs hit)
    {
        // A ball that the current map does not hold is ignored.
        if (hit.Sender is not SpinBubble ball || Levels.mMap is not { } map || !map.Holds(ball))
            return;

        // A ball that has lived 0.3 seconds is just removed; from 0.5 seconds on, the hit can lose
        // the level.
        if (ball.mLiveTime < WallGraceSeconds)
        {
            map.DeleteBall(ball);
            return;
        }

        // Shooting stops at the moment of a win or a loss, before the form hears of either.
        if (Controller.mAnimating || !Controller.mIsCanShooting)
            return;

        map.ShowEffect(SpinEffects.HitWall, ball.Node, WallHitSeconds).Rotation = WallHitRotation(ball.Node.Position - map.mCenter.Node.Position);
        // The sender is this form and not a bomb, so OnLoss adds no explosion to the wall effect.
        GameEntry.Event.FireNow(this, new TimeBombExplodeEventArgs());
    }

    void OnLoss(TimeBombExplodeEventArgs loss)
    {
        // LoseLevel makes the same test, but the explosion, the stop and the freeze come before
        // it.
        if (HasEnded)
            return;

        if (loss.Sender is TimeBomb bomb)
            m_GameBoard.CreateExplosion(bomb.Node.Position);
        Controller.mIsCanShooting = false;
        Levels.mMap?.mCenter.Body.IsFrozen = true;
        // ReviveTimes counts the revives already used in this attempt, so after the tenth the next
        // loss is final.
        LoseLevel(LossDelay, isFinal: loss.Reason == SpinGameModeComponent.HitSkullReason || ReviveTimes >= MostRevives);
    }
}
