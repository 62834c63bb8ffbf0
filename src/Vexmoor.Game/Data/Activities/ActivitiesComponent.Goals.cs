using cfg;
using cfg.goal;
using Vexmoor.Data.Items;
using Vexmoor.Data.Saves;
using Vexmoor.Services.Sdk;

namespace Vexmoor.Data.Activities;

public sealed partial class ActivitiesComponent
{
    const int GoalsPerDay = 3;

    public int DailyGoalFinishCount => m_Data.DailyGoals.Count(goal => goal.IsFinished);

    public int DailyGoalsClaimCount => m_Data.DailyGoals.Count(goal => goal.Got);

    public GoalData? GetDailyGoal(int index) => m_Data.DailyGoals.ElementAtOrDefault(index);

    public DailyGoalsConfig? GetDailyGoalConfig(int index) =>
        GetDailyGoal(index) is { } goal ? Tables.TbDailyGoalsConfig.GetOrDefault(goal.Id) : null;

    public bool IsDailyGoalFinished(int index) => GetDailyGoal(index) is { IsFinished: true };

    public bool IsDailyGoalsChestOpen(int index) => GetDailyGoal(index) is { Got: true };

    public bool CanOpenDailyGoalsChest() => m_Data.DailyGoals.Exists(goal => goal is { IsFinished: true, Got: false });

    /// <summary>
    /// Pays a goal's coins once, doubled by an ad. The goals form checks that it is finished, and shows the coins. A goal whose row is
    /// gone stays unclaimed, so that it is paid once the row is back.
    /// </summary>
    public void OpenDailyGoalsChest(int index, bool isByAD)
    {
        if (GetDailyGoal(index) is not { Got: false } goal)
            return;
        if (GetDailyGoalConfig(index) is not { } row)
        {
            Log.Error($"The daily goal {goal.Id} has no row, so its chest can't be paid.");
            return;
        }
        // The mark goes first: the save of the coins carries it, so that the chest is paid once whenever the game dies.
        goal.Got = true;
        int coins = row.RewardNum * (isByAD ? AdMultiplier : 1);
        GameEntry.PlayerData.AddRewards(coins, null, AddItemBy.DailyGoals, showUI: false);
        SDKManager.instance.CreateSDKEvent("coin_get_dgoals").SetInt("count", coins).Send();
        Fire(new DailyGoalsChangedEventArgs());
    }

    void RecreateDailyGoals()
    {
        var rows = Tables.TbDailyGoalsConfig.DataList.Take(GoalsPerDay);
        m_Data.DailyGoals = [.. rows.Select(row => new GoalData { Id = row.Id, GoalType = row.GoalType, RequiredNum = row.RequiredNum })];
        Fire(new DailyGoalsChangedEventArgs());
    }

    void AddGoalResult(GoalType type)
    {
        if (m_Data.DailyGoals.Find(goal => goal.GoalType == type) is not { IsFinished: false } goal)
            return;
        goal.FinishedNum++;
        Fire(new DailyGoalsChangedEventArgs());
        Save();
    }
}
