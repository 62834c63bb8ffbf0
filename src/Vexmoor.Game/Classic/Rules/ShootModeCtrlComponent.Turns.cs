using Vexmoor.Classic.Field;

namespace Vexmoor.Classic.Rules;

public sealed partial class ShootModeCtrlComponent
{
    /// <summary>The shots and removals of this turn that are still running; the turn ends with the last.</summary>
    public int processCount { get; private set; }

    /// <summary>The rounds begun in this level.</summary>
    public int round { get; set; }

    /// <summary>The rounds in a row whose turn popped something.</summary>
    public int combo { get; set; }

    public bool removeThisRound { get; set; }

    /// <summary>False from the start of a bubble's fall to the end of one.</summary>
    public bool canShoot { get; private set; } = true;

    public void SetShootingState(bool isAllowed) => canShoot = isAllowed;

    public void BeforeProcess() => processCount++;

    public void AfterProcess()
    {
        processCount = Math.Max(processCount - 1, 0);
        if (processCount == 0)
            NextRound(cleanComboWhenNoRemove: true);
    }

    /// <summary>Ends the turn of a shot that landed nowhere.</summary>
    public void EndTurnNextFrame() => this.CallNextFrame(AfterProcess);

    /// <summary>Prepares what a cell sets off and answers the action that plays it; an air bubble sets off nothing.</summary>
    public CallFunc? Process(ClassicMapGrid grid, BubbleBox.RemoveType type, BubbleBox.RemoveScoreType scoreType, CallFunc? callback)
    {
        if (grid.bubble?.IsAirBubble() != true)
            return Process([new BubbleBox.RemoveBallData(type, grid, 0, scoreType)], callback);
        callback?.Invoke();
        return null;
    }

    /// <summary>Prepares what the cells set off and answers the action that plays it. The field scrolls when that is over.</summary>
    public CallFunc Process(RemovalSet gridRemoveInfos, CallFunc? callback)
    {
        CallFunc? scroll = null;
        var removal = bubbleBox.CheckRemoveGrids(gridRemoveInfos, () =>
        {
            GameEntry.Event.Fire(this, new BattleCheckRemoveStepExitEventArgs());
            scroll?.Invoke();
            callback?.Invoke();
        });
        scroll = ProcessAfterRemove(null);
        return removal;
    }

    public CallFunc? ProcessAfterRemove(CallFunc? callback) => bubbleBox.RefreshGridsInfo(callback, force: false);

    /// <summary>Gives the boss or the ghost its turn, then starts the next round.</summary>
    public void NextRound(bool cleanComboWhenNoRemove)
    {
        if (!IsPlaying)
            return;

        if (boss != null && (removeThisRound || round == 0))
            boss.ReliveBubbles(Start);
        else if (ghost != null)
            Run(ghost.MoveUp(Start));
        else
            Start();

        void Start() => StartRound(cleanComboWhenNoRemove);
    }

    void StartRound(bool cleanComboWhenNoRemove)
    {
        if (removeThisRound)
            combo++;
        else if (cleanComboWhenNoRemove)
            combo = 0;
        removeThisRound = false;
        round++;

        // A bomb that has been paid for brings a move of its own.
        if (remaindBubbles > 0)
            shooter.CreateNextBubble();
        else if (!IsBombOnItsWay)
            Lose();
        GameEntry.Event.Fire(this, new BattleNewRoundEventArgs());

        if (shooter.freeItemContinuoursUnusedCount >= BattleMeta.freeMagicItemContinuoursUnusedAlertTimes)
            shooter.freeItemContinuoursUnusedCount = 0;
    }
}
