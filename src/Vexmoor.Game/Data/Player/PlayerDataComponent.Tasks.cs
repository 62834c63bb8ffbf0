using cfg;
using cfg.task;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;

namespace Vexmoor.Data.Player;

public sealed partial class PlayerDataComponent
{
    /// <summary>With this few levels left a task to finish levels might never end, so the chain's second task stands in for it.</summary>
    const int FewLevelsLeft = 11;

    TaskConfig? m_CurrentTask;

    public int CurrentTaskId { get => m_Game.CurrentTaskId; set => EditGame().CurrentTaskId = value; }

    public int CurrentTaskProgress { get => m_Game.CurrentTaskProgress; set => EditGame().CurrentTaskProgress = value; }

    public TaskConfig CurrentTaskConfig => m_CurrentTask ?? RefreshCurrentTaskConfig();

    public int CurrentTaskRequiredNum { get; private set; }

    public int CurrentTaskRewardCoin { get; private set; }

    public int UserLevel { get => m_Game.UserLevel; set => EditGame().UserLevel = value; }

    public int UserExp { get => m_Game.UserExp; set => EditGame().UserExp = value; }

    /// <summary>The experience that completes the current player level.</summary>
    public int UserNextLevelExp { get; private set; }

    public TaskConfig RefreshCurrentTaskConfig() => m_CurrentTask = FindCurrentTask() ?? Tables.TbTaskConfig.DataList[0];

    public void UpdateCurrentTask()
    {
        // A task that the table no longer holds could never be finished, not even for an ad, so the chain begins again.
        if (FindCurrentTask() == null)
            (CurrentTaskId, CurrentTaskProgress) = (Tables.TbTaskConfig.DataList[0].Id, 0);
        var task = RefreshCurrentTaskConfig();
        (CurrentTaskRequiredNum, CurrentTaskRewardCoin) = (task.RequiredNum, task.RewardCoins);
    }

    /// <summary>Stashes the task's reward and moves on along the chain; a watched ad finishes a task whatever its progress.</summary>
    public void FinishTask(bool isWatchAD)
    {
        if (CurrentTaskId == 0 || FindCurrentTask() is not { } task)
            return;
        if (CurrentTaskProgress < CurrentTaskRequiredNum && !isWatchAD)
        {
            Log.Error("Task is not finished");
            return;
        }
        if (CurrentTaskRewardCoin > 0)
            StashGold(CurrentTaskRewardCoin);
        m_Game.FinishedTaskCount++;
        (CurrentTaskId, CurrentTaskProgress) = (TaskAfter(task).Id, 0);
        UpdateCurrentTask();
        SaveAtOnce();
    }

    /// <summary>Raises the player by one level at most, and answers the experience afterwards.</summary>
    public int AddExp(int exp)
    {
        UserExp += exp;
        if (UserExp >= UserNextLevelExp)
            UserLevelUp();
        return UserExp;
    }

    public void UserLevelUp()
    {
        int reward = GetUserLevelConfig(UserLevel).RewardCoin;
        UserLevel++;
        UserExp = 0;
        UpdateNextLevelExp();
        Fire(new UserLevelUpEventArgs(UserLevel, UserNextLevelExp, reward));
        StashGold(reward);
        Analytics.CreateAnalyticsEvent("level_up").SetInt("level", UserLevel).Send();
    }

    public UserLevelConfig GetUserLevelConfig(int level) =>
        Tables.TbUserLevelConfig.GetOrDefault(level) ?? Tables.TbUserLevelConfig.DataList[^1];

    public void UpdateNextLevelExp() => UserNextLevelExp = GetUserLevelConfig(UserLevel).Score;

    TaskConfig? FindCurrentTask()
    {
        var task = Tables.TbTaskConfig.GetOrDefault(CurrentTaskId);
        if (task == null)
            Log.Error("Invalid Task");
        return task;
    }

    TaskConfig TaskAfter(TaskConfig task)
    {
        var chain = Tables.TbTaskConfig.DataList;
        var next = chain.SkipWhile(row => row != task).ElementAtOrDefault(1) ?? chain[0];
        int lastLevel = IsClassic ? ClassicLevelFile.MaxLevelId : SpinLevelFile.MaxLevelId;
        return next.TaskType == TaskType.FinishLevels && MaxActiveLevelId >= lastLevel - FewLevelsLeft ? chain[1] : next;
    }

    void AdvanceTask(TaskType type, int progress)
    {
        if (CurrentTaskConfig.TaskType == type)
            CurrentTaskProgress += progress;
    }
}
