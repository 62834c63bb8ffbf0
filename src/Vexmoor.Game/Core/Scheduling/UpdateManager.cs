/*
 * Keeps two multicast delegates for the run, one for fixed updates and one for ordinary ones, and
 * calls both from Update. The static methods add to and take from them, and the interface
 * overloads pass on the target's method as a callback.
 */
namespace Vexmoor.Core.Scheduling;

public interface IUpdateSchedulable
{
    void ScheduledUpdate();
}

public interface IFixedUpdateSchedulable
{
    void ScheduledFixedUpdate();
}

/// <summary>Calls what is scheduled once a frame, in order. A tick calls the list as it stood when the tick began.</summary>
public sealed class UpdateManager : Component, IUpdatable
{
    static Lists Scheduled => PerRun.Get<Lists>();

    public static void ScheduleUpdate(IUpdateSchedulable target) => ScheduleUpdate(target.ScheduledUpdate);

    public static void ScheduleUpdate(CallFunc callback) => Scheduled.UpdateCallback += callback;

    /// <summary>
    /// This makes a new delegate, yet it removes the scheduled one, because delegates with the same
    /// target and method are equal. A target scheduled twice is called twice and needs two
    /// removals.
    /// </summary>
    public static void UnscheduleUpdate(IUpdateSchedulable target) => UnscheduleUpdate(target.ScheduledUpdate);

    public static void UnscheduleUpdate(CallFunc callback) => Scheduled.UpdateCallback -= callback;

    public static void ScheduleFixedUpdate(IFixedUpdateSchedulable target) => ScheduleFixedUpdate(target.ScheduledFixedUpdate);

    public static void ScheduleFixedUpdate(CallFunc callback) => Scheduled.FixedUpdateCallback += callback;

    public static void UnscheduleFixedUpdate(IFixedUpdateSchedulable target) => UnscheduleFixedUpdate(target.ScheduledFixedUpdate);

    public static void UnscheduleFixedUpdate(CallFunc callback) => Scheduled.FixedUpdateCallback -= callback;

    // Every frame is one fixed step.
    public void Update()
    {
        Call(Scheduled.FixedUpdateCallback);
        // Read after the fixed callbacks have run, so an ordinary update that one of them
        // schedules is called in this same tick.
        Call(Scheduled.UpdateCallback);
    }

    protected override void OnDestroy() => Scheduled.UpdateCallback = Scheduled.FixedUpdateCallback = null;

    static void Call(CallFunc? callbacks)
    {
        // Delegates are immutable, so a callback that schedules or unschedules during the loop
        // leaves this pass as it was. A null list has nothing to enumerate.
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
            Log.Guard(callback);
    }

    sealed class Lists
    {
        public CallFunc? UpdateCallback, FixedUpdateCallback;
    }
}
