/*
 * Pays out the moves left after a win. RunWinAction clears booster and bomb, then releases the
 * moves in batches, and FlyOut gives each a random colour and a place in the fan. Score, firework
 * and the countdown of moves follow when a bubble lands. The effect pools are indexed by distance
 * from red, so their order must match the enum.
 */
using Vexmoor.Classic.Effects;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Launcher;

public sealed partial class BubbleShooter
{
    const float BatchPerSpeed = 3, FlightSeconds = 0.2f, BatchSeconds = 0.3f;
    const int FanPlaces = 6;
    const float FanFirstAngle = 120, FanAngleStep = 10, FanReach = 5, FanReachStep = 0.5f;

    public required LandingMarkers Markers { get; init; }

    /// <summary>The fireworks of the win bonus, by colour from red on.</summary>
    public required IReadOnlyList<GameObjectPool> remainderBubbleEffectPools { get; init; }

    /// <summary>The smoke of a lost shot, by colour from red on.</summary>
    public required IReadOnlyList<GameObjectPool> bubbleSmokeEffectPools { get; init; }

    public Node? GetBubbleSmokeEffect(BubbleColor color) => bubbleSmokeEffectPools[color - BubbleColor.RED].Show(Node.Position);

    /// <summary>The win bonus: the moves left fly out in a fan, each worth more than the one before.</summary>
    public IEnumerator<Wait> RunWinAction(float speedMultiplier)
    {
        PutBoosterAway();
        ClearSlotBubble(basicBombSlot);
        // The bomb slot stays when it is the only entry, so the list does not run empty here.
        if (m_ShootLink.Count > 1)
            m_ShootLink.Remove(basicBombSlot);

        // Speed 1 gives batches of 3, and 1.5 gives 4, since 4.5 rounds to even. Chunk throws on a
        // size of 0, so the multiplier must be above 1/6. The moves are read once, as landings
        // lower the counter meanwhile.
        int batch = (int)MathF.Round(speedMultiplier * BatchPerSpeed), moves = Controller.remaindBubbles;
        Array.ForEach(RingSlots, slot => slot.EnterWinActionMode());
        Controller.PlayFireSound();
        foreach (int[] numbers in Enumerable.Range(0, moves).Chunk(batch))
        {
            foreach (int number in numbers)
                FlyOut(number, FlightSeconds / speedMultiplier);
            bubbleChanger.Punch(RecoilAmount);
            yield return Wait.Seconds(BatchSeconds / speedMultiplier);
        }
        // Batches are 0.3 s apart and flights last 0.2 s, both divided by the same multiplier, so
        // the last batch is due to have landed by now.
        Array.ForEach(RingSlots, slot => slot.ExitWinActionMode());
    }

    void FlyOut(int number, float seconds)
    {
        var (sweep, place) = Math.DivRem(number, FanPlaces);
        // Odd sweeps run backwards, so the fan swings to and fro: numbers 0 to 5 go from 120 down
        // to 70 degrees, 6 starts at 70 again, and 8 (sweep 1, place 2) flies at 90. The reach
        // ignores the direction and shrinks with the place, from 5 to 2.5.
        float angle = FanFirstAngle - FanAngleStep * (sweep % 2 == 0 ? place : FanPlaces - 1 - place);
        var (start, end) = (Node.Position, Node.ToWorld(Maths.Direction(angle) * (FanReach - FanReachStep * place)));

        var bubble = Bubble.Create(Controller.Node);
        // Next excludes its bound, so a level with 5 colours draws from red and the four after it.
        bubble.Become(BubbleColor.RED + Runtime.Random.Next(Controller.Level.colorCount));
        bubble.Node.Position = start;
        bubble.Node.MoveTo(end, seconds).Then(() =>
        {
            Controller.Score(BattleMeta.baseRemainScore * number, end);
            Controller.bubbleSendEffectPool.Show(start)?.Require<ShotStreak>().Draw(start, end, bubble.color);
            remainderBubbleEffectPools[bubble.color - BubbleColor.RED].Show(end);
            bubble.Node.Destroy();
            Controller.ChangeRemaindBubble(-1);
        });
    }
}
