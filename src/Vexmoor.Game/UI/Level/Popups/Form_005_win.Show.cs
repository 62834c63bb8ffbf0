/*
 * Runs the opening show of the win popup. RunOpenAni lands the earned stars, lets the stashed ones
 * fly to the total, and only then books the win, so the counting still works from the old totals.
 * After the booking it sends the coins to the purse and, if needed, shows the next task.
 */
using cfg.task;
using Vexmoor.Data.Items;

namespace Vexmoor.UI.Level.Popups;

public sealed partial class Form_005_win
{
    const float FirstStarDelay = 0.3f, StarInterval = 0.5f, StarLandSeconds = 0.3f, StarStartScale = 1.5f;
    const float SunDelay = 0.8f, SunSeconds = 0.3f, FlightInterval = 0.2f, FlightSeconds = 0.5f, NextTaskDelay = 1.5f;
    const int MostFlyingStars = 5;

    static readonly int[] s_StarSounds = [Constant.UISound.Star1, Constant.UISound.Star2, Constant.UISound.Star3];
    /// <summary>
    /// Ends at 1 - 1/1024, near enough to the target that the gap can't be seen.
    /// </summary>
    static readonly Ease s_OutExpo = new(t => 1 - MathF.Pow(2, -10 * t));

    IEnumerator<Wait> RunOpenAni(int score, Action bookWin)
    {
        for (int star = 1; star <= s_StarSounds.Length; star++)
            Bind($"ImageStar{star}").Active = false;
        // The glow starts together with the second star, at 0.3 + 0.5 s.
        Bind("ImageSunLight").Faded(0).FadeTo(1, SunSeconds).Delayed(SunDelay);
        for (int star = 1; star <= Math.Min(score, s_StarSounds.Length); star++)
        {
            yield return Wait.Seconds(star == 1 ? FirstStarDelay : StarInterval);
            LandStar(star);
        }

        yield return Wait.For(CoCountStars());
        // Remembered before the booking, which can finish the task and move on to another.
        int task = Player.CurrentTaskId;
        bookWin();
        SetText("TextStar", Player.Star);
        CollectCoins(Bind("ImageChestProgress"));
        // The same task with some progress is already shown correctly by the filled bar. Otherwise
        // the finished task stays in view for a moment before the card is redrawn.
        if (Player.CurrentTaskId == task && Player.CurrentTaskProgress > 0)
            yield break;
        yield return Wait.Seconds(NextTaskDelay);
        ShowTask();
    }

    void LandStar(int number)
    {
        var star = Bind($"ImageStar{number}").At(Bind($"ImageStar{number}StartPos").AnchoredPosition).Scaled(StarStartScale);
        star.Active = true;
        star.MoveAnchoredTo(Vector2.Zero, StarLandSeconds).Then(() => Kit.Burst(star));
        star.ScaleTo(1, StarLandSeconds, Ease.OutBack);
        PlayUISound(s_StarSounds[number - 1]);
    }

    IEnumerator<Wait> CoCountStars()
    {
        int stash = Player.StarStash, flights = Math.Min(stash, MostFlyingStars);
        // Foresees the progress after booking: 10 done plus a stash of 5 out of 20 fills the bar
        // to 0.75.
        int reached = Player.CurrentTaskProgress
            + Player.CurrentTaskConfig.TaskType switch { TaskType.CollectStars => stash, TaskType.MatchTiles => Player.TilesStash, _ => 0 };
        if (flights > 0 && Player.CurrentTaskRequiredNum > 0)
            m_TaskProgress.FillTo(Maths.Clamp01((float)reached / Player.CurrentTaskRequiredNum), flights * FlightInterval);

        for (int flight = 1; flight <= flights; flight++)
        {
            PlayUISound(Constant.UISound.StarCount);
            FlyStar(Bind("TaskInfo"), Bind("ImageStar"));
            // Whole steps can fall short: a stash of 12 in 5 flights adds 2 each and stops at +10.
            // RunOpenAni sets the exact total after booking. With no flights the loop is skipped,
            // so nothing divides by zero.
            SetText("TextStar", Player.Star + flight * (stash / flights));
            yield return Wait.Seconds(FlightInterval);
        }
    }

    static void FlyStar(Node from, Node to)
    {
        var star = Kit.Icon(Icons.Star, to.Size.X).Under(to.Parent);
        star.Position = from.Position;
        star.MoveTo(to.Position, FlightSeconds, s_OutExpo).Then(() => to.Punch(0.2f)).Then(star.Destroy);
    }

    void CollectCoins(Node from)
    {
        if (Player.GoldStash <= 0)
            return;
        GameEntry.Item.CreateFlyingItems((int)ItemId.Coins, FlyingCoins, from.Position, m_Purse, CoinScatter, () =>
        {
            // After the closing the stash may already hold the next level's coins.
            if (!Available)
                return;
            // Booked only when the coins arrive; if the popup closes earlier, OnClose commits the
            // stash instead.
            Player.CommitGoldStash();
            ShowChest();
        });
    }
}
