/*
 * Works out what a shot does to the balls it touched and plays the result over time. Resolve fills
 * a ShotResult and either starts the ComboBalls coroutine or ends the turn at once. ComboBalls
 * removes the listed balls in stages, drops what no longer hangs on the innermost ring, updates
 * the score and only then calls back to start the new turn. m_RunningPops is shared with
 * IsPopping, so that others can tell when balls are still going.
 */
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Effects;
using Vexmoor.Spin.Shooter;
using Vexmoor.Spin.Stars;

namespace Vexmoor.Spin.Rules;

public sealed partial class SpinGameModeComponent
{
    const float PopDelay = 0.1f, PopInterval = 0.03f;

    /// <summary>
    /// Must stay in ascending order, since the last entry reached wins; its index also picks the
    /// counter in mComplimentCount.
    /// </summary>
    static readonly (int Balls, string Effect)[] s_Compliments =
        [(7, GameConstants.Compliment1Effect), (12, GameConstants.Compliment2Effect), (20, GameConstants.Compliment3Effect)];

    /// <summary>
    /// A count rather than a flag, because a second pop can start before the first has finished.
    /// </summary>
    int m_RunningPops;

    public bool IsPopping => m_RunningPops > 0;

    /// <summary>Applies the rules to a shot that has touched a ball and, where there was room, been placed beside it.</summary>
    void Resolve(SpinBubble shot, SpinBubble hit, SpinBubble? placed)
    {
        var result = new ShotResult<SpinBubble>(Map.GetBall);
        if (hit.IsIceBomb)
            FreezeAround(hit);
        else if (hit.IsZombie)
            placed?.ConvertToZombie();
        else if (hit.IsBomb)
            result.HandleBombExplosion(hit);
        // Without a placed ball there is no colour group to look for, but a bomb that was hit
        // still has its victims.
        if (placed != null)
            result.CalculateComboBalls(placed);

        if (result.Pops)
        {
            // The new turn is handed over as a callback, so splitting and changing balls wait
            // until the popped ones are gone.
            Map.Run(ComboBalls(result, shot.mColorType, OnNewTurn));
            SpinShooter.PushQueue(1);
        }
        else
        {
            GameEntry.Sound.PlaySound(Constant.Sound.BubbleHit);
            // Only a shot that pops nothing gets here, so a pop never brings on penalty balls.
            AdvanceQueue();
            Map.ShowEffect(SpinEffects.HitBallNoCombo, shot.Node, seconds: 1);
            OnNewTurn();
        }

        if (hit.BreakIce(shot.mColorType))
        {
            Map.ShowEffect(SpinEffects.IceBreak, hit.Node, seconds: 2);
            GameEntry.Sound.PlaySound(Constant.Sound.IceBreak);
        }
        else if (hit.IsHoney)
        {
            placed?.ConvertToHoney();
        }

        // Tests for a match, not for a pop: green ice and clouds still spread when just a crate or
        // bomb went off.
        if (result.IsMatch)
            return;
        SpreadOneOf(CalculateGreenIceBalls());
        SpreadOneOf(CalculateCloudBalls());
    }

    IEnumerator<Wait> ComboBalls(ShotResult<SpinBubble> result, int shotColor, Action finished)
    {
        m_RunningPops++;
        yield return Wait.Seconds(PopDelay);
        GameEntry.Sound.PlaySound(Constant.Sound.BallPop);
        yield return Wait.For(OneByOne(result.Group, Pop));

        foreach (var ice in result.Ice)
        {
            // A bomb or crate can go off without a group, and then the shot's own colour is used
            // on the ice.
            ice.BreakIce(result.Group.FirstOrDefault()?.mColorType ?? shotColor);
            Map.ShowEffect(SpinEffects.IceBreak, ice.Node, seconds: 2);
        }
        yield return Wait.For(OneByOne(result.Honey, honey => Map.DeleteBall(honey)));
        yield return Wait.For(OneByOne(result.Crates, crate => Remove(crate, SpinEffects.WoodenCrateSmash, Constant.Sound.CrateSmash)));
        yield return Wait.For(OneByOne(result.Victims, victim => Remove(victim, SpinEffects.BombExplod, Constant.Sound.BombBlast)));
        if (result.Ice.Count > 0)
            GameEntry.Sound.PlaySound(Constant.Sound.IceBreak);

        // Has to follow all the removals above, as each of them can cut more balls off from the
        // innermost ring.
        var dropped = Map.GetUnlinkedBalls();
        dropped.ForEach(ball => Map.DeleteBall(ball));
        ShowProgress();
        // Crates, honey and bomb victims do not count towards a compliment.
        HandleTotalBallsEffect(result.Group.Count + dropped.Count);
        // Lowered before the callback, so this pop no longer counts as running when the new turn
        // begins.
        m_RunningPops--;
        finished();
    }

    static IEnumerator<Wait> OneByOne(List<SpinBubble> balls, Action<SpinBubble> remove)
    {
        foreach (var ball in balls)
        {
            remove(ball);
            yield return Wait.Seconds(PopInterval);
        }
    }

    static void Pop(SpinBubble ball) => Remove(ball, SpinEffects.Combo, Constant.Sound.BallPop).Tint = SpinEffects.GlowOf(ball.mColorType);

    static Node Remove(SpinBubble ball, string effect, int sound)
    {
        // The animated delete keeps the node alive while it falls, so its position can still be
        // read for the effect.
        Map.DeleteBall(ball);
        GameEntry.Sound.PlaySound(sound);
        return Map.ShowEffect(effect, ball.Node, seconds: 1);
    }

    static void ShowProgress()
    {
        int left = Map.GetComboableBallCount();
        // The stars are recounted first, because mCurStar is read from the level two lines down.
        GameEntry.Level.UpdateStars(left);
        ScoreBar.SetBallCount(left);
        StarMgr.AdjustStarCount(GameEntry.Level.mCurStar);
        SpinShooter.UpdateQueueColors();
    }

    static void HandleTotalBallsEffect(int count)
    {
        // A count of 13 reaches 7 and 12 but not 20, giving grade 1; a count of 6 gives -1 and no
        // compliment.
        int grade = Array.FindLastIndex(s_Compliments, compliment => count >= compliment.Balls);
        if (grade < 0)
            return;
        GameEntry.Level.mComplimentCount[grade]++;
        GameEntry.Sound.PlaySound(Constant.Sound.Compliment);
        Compliments.Float(s_Compliments[grade].Effect, Map);
    }

    static void FreezeAround(SpinBubble iceBomb)
    {
        Map.GetPlainNeighbours(iceBomb).ForEach(ball => ball.IsIce = true);
        Map.ShowEffect(SpinEffects.IcyBombExplode, iceBomb.Node, seconds: 1);
        // The spent ice bomb stays on the map as a plain ball of its own colour.
        iceBomb.SetBallType(BallType.Color, iceBomb.mColorType);
    }

    static List<SpinBubble> CalculateGreenIceBalls() => Map.GetBalls().FindAll(ball => ball.IsGreenIce);

    static List<SpinBubble> CalculateCloudBalls() => Map.GetBalls().FindAll(ball => ball.IsCloudBubble);

    static void SpreadOneOf(List<SpinBubble> balls)
    {
        if (balls.Count > 0)
            Map.SpreadSpecialBallEffect(Runtime.Random.Pick(balls));
    }

    /// <summary>
    /// Skulls still count as normal here, so one that is left keeps the zombies on the map.
    /// </summary>
    static bool AreAllNormalBallsCleared() => Map.GetBalls().TrueForAll(ball => ball.mBallType is BallType.Stone or BallType.Zombie);

    static void CheckAndDropZombieBalls()
    {
        if (AreAllNormalBallsCleared())
            Map.GetBalls().FindAll(ball => ball.IsZombie).ForEach(Pop);
    }
}
