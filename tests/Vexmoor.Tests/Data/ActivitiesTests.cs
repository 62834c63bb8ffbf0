/*
 * Checks the daily rewards, that is the check-in streak, daily goals, cards and the daily chest,
 * as the player's clock moves forwards, stands still or is set back. Each test boots a saved game,
 * shifts game.Clock by whole days and measures a payout as the difference in Gold. After a restart
 * the tests load the save and enter a game mode themselves before they go on.
 */
using Vexmoor.Data.Activities;
using Vexmoor.Data.Items;

namespace Vexmoor.Tests.Data;

public class ActivitiesTests
{
    /// <summary>
    /// Looked up anew on each use, so it still points at the running game's component after a
    /// Restart.
    /// </summary>
    static ActivitiesComponent Activities => GameEntry.Activities;

    /// <summary>
    /// Moving the clock alone renews nothing that is checked while the game runs, hence the 1.1 s
    /// afterwards. A negative number sets the clock back.
    /// </summary>
    static void PassDays(Playtest game, int days)
    {
        game.Clock.Advance(TimeSpan.FromDays(days));
        game.Run(1.1f);
    }

    [Fact]
    public void TheStreakClimbsToDaySevenAndAMissedDayEndsIt()
    {
        using var game = Saves.AtSpinLevel(20).BootLoaded();
        // Returns the coins gained by one check-in, zero if it was refused. No frame runs in
        // between, so the check-in has to read the clock itself.
        int CheckInAfter(int days, bool byAd = false)
        {
            game.Clock.Advance(TimeSpan.FromDays(days));
            int before = GameEntry.PlayerData.Gold;
            Activities.Checkin(byAd);
            return GameEntry.PlayerData.Gold - before;
        }

        // Eight days in a row: the seventh pays 150, and so does the eighth, because the streak
        // stays at its highest prize.
        Assert.Equal([30, 40, 50, 70, 90, 120, 150, 150], Enumerable.Range(0, 8).Select(_ => CheckInAfter(1)).ToArray());
        Assert.Equal(0, CheckInAfter(0));
        // Two days on means one was missed, so the streak starts over at 30, which the ad doubles
        // to 60.
        Assert.Equal(60, CheckInAfter(2, byAd: true));
        Assert.Equal(1, Activities.CheckinDays());
    }

    [Fact]
    public void GoalsAndCardsLastADayAndAClockSetBackRenewsNothing()
    {
        using var game = Saves.AtClassicLevel(20).WithCoins(0).BootLoaded();
        GameEntry.Event.Fire(this, new SpinWheelEventArgs());
        GameEntry.Event.Fire(this, new SpinWheelEventArgs());
        GameEntry.PlayerData.FinishLevel(19, 3, 3, 0);
        GameEntry.PlayerData.FinishLevel(20, 3, 3, 0);
        game.Step();
        // Two spins and two finished levels were reported, yet no goal counts beyond 1.
        Assert.Equal([1, 1, 0], Enumerable.Range(0, 3).Select(index => Activities.GetDailyGoal(index)!.FinishedNum));

        Assert.True(Activities.CanOpenDailyGoalsChest());
        // The second claim and the fourth card go beyond the day's allowance of one claim and
        // three cards, and must add nothing to the totals below.
        Activities.OpenDailyGoalsChest(0, isByAD: true);
        Activities.OpenDailyGoalsChest(0, isByAD: true);
        for (int i = 0; i < 4; i++)
            Activities.OpenCard(1);
        Assert.Equal((40, 6), (GameEntry.PlayerData.Gold, GameEntry.PlayerData.GetItemCount(1)));

        game.Restart();
        GameEntry.PlayerData.LoadCommon();
        GameEntry.PlayerData.EnterGameMode(GameMode.MJGame);
        // A day back and a day forward end on the same date, so the used-up cards and the claim
        // must still stand.
        PassDays(game, -1);
        PassDays(game, 1);
        Assert.Equal((0, 1), (Activities.LeftOpenCardCount, Activities.DailyGoalsClaimCount));

        PassDays(game, 31);
        Assert.Equal((3, 0, 0), (Activities.LeftOpenCardCount, Activities.DailyGoalsClaimCount, Activities.DailyGoalFinishCount));
    }

    /// <summary>Where the player sets the clock, in days from the first claim, what each setting pays, and what the next new day pays.</summary>
    public static TheoryData<string, bool, int[], int[], int> ClockMoves()
    {
        var moves = new TheoryData<string, bool, int[], int[], int>();
        foreach (bool restarts in new[] { false, true })
        {
            // Day 0 is claimed before the moves begin and pays 30 for the check-in. In [1, -1, 0],
            // day 1 pays 40, the two earlier days pay nothing, and the next new day, day 2, pays
            // the third prize of 50, so the streak has survived. The daily chest pays a flat 50 on
            // a new day.
            moves.Add("check-in", restarts, [-1], [0], 40);
            moves.Add("check-in", restarts, [1, 0], [40, 0], 50);
            moves.Add("check-in", restarts, [-1, 0], [0, 0], 40);
            moves.Add("check-in", restarts, [1, -1, 0], [40, 0, 0], 50);
            moves.Add("daily chest", restarts, [-1], [0], 50);
            moves.Add("daily chest", restarts, [1, 0], [50, 0], 50);
            moves.Add("daily chest", restarts, [-1, 0], [0, 0], 50);
            moves.Add("daily chest", restarts, [1, -1, 0], [50, 0, 0], 50);
        }
        return moves;
    }

    [Theory]
    [MemberData(nameof(ClockMoves))]
    public void A_clock_set_back_pays_no_daily_prize_twice_and_ends_no_streak(string prize, bool restarts, int[] days, int[] pays, int nextDayPays)
    {
        using var game = Saves.AtSpinLevel(20).WithCoins(0).WithDailyChestToCome().BootLoaded();
        game.Run(1.1f);
        Assert.Equal(prize == "check-in" ? 30 : 50, Claim(prize));

        int day = 0;
        void SetClockTo(int newDay)
        {
            // SetBy shifts the clock relative to where it stands, so the target day is turned into
            // a difference from the last one.
            game.Clock.SetBy(TimeSpan.FromDays(newDay - day));
            day = newDay;
            if (restarts)
            {
                game.Restart();
                GameEntry.PlayerData.LoadCommon();
                GameEntry.PlayerData.EnterGameMode(GameMode.MainGame);
            }
            game.Run(1.1f);
        }

        // Select is lazy: the clock moves and the claims are made only when ToArray runs below.
        // That must happen once, and before the clock is set to the next new day, since a second
        // pass would claim again.
        var paid = days.Select(newDay =>
        {
            SetClockTo(newDay);
            return Claim(prize);
        });
        Assert.Equal(pays, paid.ToArray());

        // One day past the latest reached so far. Day 0 counts as reached even if the moves only
        // went back, so [-1] leads to day 1.
        SetClockTo(Math.Max(0, days.Max()) + 1);
        Assert.Equal(nextDayPays, Claim(prize));
        Assert.Equal(0, Claim(prize));
    }

    // What the home screen offers: the check-in, which refuses a second one on a day, and the daily chest while the day's is not taken.
    static int Claim(string prize)
    {
        int before = GameEntry.PlayerData.Gold;
        if (prize == "check-in")
            Activities.Checkin(isByAD: false);
        else if (!GameEntry.PlayerData.IsDailyChestOpenToday())
            GameEntry.PlayerData.OpenDailyChest((int)ItemId.Coins, 50, isByAd: false);
        return GameEntry.PlayerData.Gold - before;
    }

    [Fact]
    public void A_goal_whose_row_is_gone_stays_unclaimed_and_pays_nothing()
    {
        using var game = Saves.AtSpinLevel(20).WithCoins(0).BootLoaded();
        game.AllowError("no row");
        game.Run(1.1f);
        // Points a live goal at an id without a row and marks it as finished, so that only the
        // missing row can stand in the way of the claim.
        var goal = Activities.GetDailyGoal(0)!;
        (goal.Id, goal.FinishedNum) = (999, goal.RequiredNum);

        Activities.OpenDailyGoalsChest(0, isByAD: false);

        Assert.Equal((false, 0), (goal.Got, GameEntry.PlayerData.Gold));
        // The goal was not marked as claimed, so the chest is still on offer after the failed
        // attempt.
        Assert.True(Activities.CanOpenDailyGoalsChest());
        Assert.Contains(game.LogLines, line => line.Contains("daily goal 999 has no row"));
    }
}
