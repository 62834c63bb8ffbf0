namespace Vexmoor.Core.Scheduling;

/// <summary>Updates the started timers every frame, and tells the time.</summary>
public sealed class TimerManager : Component, IUpdateSchedulable
{
    /// <summary>Seconds added to every reading of the clock.</summary>
    public static double timeDiff { get => Current.TimeDiff; set => Current.TimeDiff = value; }

    static State Current => PerRun.Get<State>();

    public static void AddTimer(Timer timer) => Current.Changes.Enqueue((timer, IsAdded: true));

    public static void RemoveTimer(Timer timer) => Current.Changes.Enqueue((timer, IsAdded: false));

    /// <summary>Seconds since the start of 1970, UTC.</summary>
    public static double GetCurrentTimeStamp() => (Runtime.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds + timeDiff;

    public static DateTime GetNowDate() => Runtime.Clock.GetLocalNow().DateTime.AddSeconds(timeDiff);

    /// <summary>Lets the timers make up for the time that the application spent in the background.</summary>
    public static void OnReturnToForeground()
    {
        foreach (var timer in Current.Timers.Where(timer => !timer.isOnlineTimer))
            timer.Resync();
    }

    public static void OnDestory()
    {
        Current.Timers.Clear();
        Current.Changes.Clear();
    }

    public void ScheduledUpdate()
    {
        var timers = Current.Timers;
        ApplyChanges();
        for (int i = 0; i < timers.Count; i++)
            timers[i].Update();
        ApplyChanges();
    }

    protected override void OnEnable() => UpdateManager.ScheduleUpdate(this);

    protected override void OnDisable() => UpdateManager.UnscheduleUpdate(this);

    // In the order they were asked for, so that a timer stopped and started in one frame stays.
    static void ApplyChanges()
    {
        while (Current.Changes.TryDequeue(out var change))
        {
            Current.Timers.Remove(change.Timer);
            if (change.IsAdded)
                Current.Timers.Add(change.Timer);
        }
    }

    sealed class State
    {
        public readonly List<Timer> Timers = [];
        public readonly Queue<(Timer Timer, bool IsAdded)> Changes = [];
        public double TimeDiff;
    }
}
