namespace Vexmoor.Core.Scheduling;

/// <summary>Calls for later. Those with a context start on it and end with it; the others are steps for a routine to wait for.</summary>
public static class CallFuncUtils
{
    public static Routine CallDelay(this Component context, float delay, CallFunc? func) => context.Run(CallDelay(delay, func));

    public static Routine CallNextFrame(this Component context, CallFunc? func) => context.Run(CallNextFrame(func));

    public static Routine CallAfter(this Component context, CallFunc? func, params IEnumerator<Wait>?[] ets) => context.Run(CallAfter(func, ets));

    public static Routine CallUpdate(this Component context, CallFunc? func) => context.Run(CallUpdate(func));

    public static Routine CallRepeatly(this Component context, float interval, int loop, CallFunc? tickCallback, CallFunc? completeCallback) =>
        context.Run(CallRepeatly(interval, loop, tickCallback, completeCallback));

    public static IEnumerator<Wait> CallDelay(float delay, CallFunc? func)
    {
        yield return Wait.Seconds(delay);
        func?.Invoke();
    }

    public static IEnumerator<Wait> CallNextFrame(CallFunc? func) => CallDelay(0, func);

    /// <summary>Runs the routines one after another, a missing one as a frame's wait, and then calls.</summary>
    public static IEnumerator<Wait> CallAfter(CallFunc? func, params IEnumerator<Wait>?[] ets)
    {
        foreach (var steps in ets)
            yield return steps == null ? Wait.NextFrame : Wait.For(steps);
        func?.Invoke();
    }

    public static IEnumerator<Wait> CallUpdate(CallFunc? func)
    {
        while (true)
        {
            yield return Wait.NextFrame;
            func?.Invoke();
        }
    }

    /// <summary>Ticks at once and then at each interval, <paramref name="loop"/> times in all or, when that is negative, for ever.</summary>
    public static IEnumerator<Wait> CallRepeatly(float interval, int loop, CallFunc? tickCallback, CallFunc? completeCallback)
    {
        for (; loop != 0; loop -= Math.Max(Math.Sign(loop), 0))
        {
            tickCallback?.Invoke();
            yield return Wait.Seconds(interval);
        }
        completeCallback?.Invoke();
    }
}
