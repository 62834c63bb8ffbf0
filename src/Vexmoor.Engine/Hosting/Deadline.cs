namespace Vexmoor.Engine.Hosting;

/// <summary>A moment in real time after which a wait gives up; an infinite one never comes.</summary>
public readonly record struct Deadline(long EndTicks)
{
    public static Deadline After(TimeSpan limit) =>
        new(limit == Timeout.InfiniteTimeSpan ? long.MaxValue : Environment.TickCount64 + (long)Math.Ceiling(limit.TotalMilliseconds));

    /// <summary>The time left to wait, to pass to a wait; null once the deadline has passed.</summary>
    public TimeSpan? Left => EndTicks == long.MaxValue ? Timeout.InfiniteTimeSpan
        : EndTicks - Environment.TickCount64 is > 0 and var left ? TimeSpan.FromMilliseconds(left) : null;
}
