namespace Vexmoor.Engine.Tweens;

/// <summary>A change over time. It runs from the moment it is made, and ends early when it is killed or its target is gone.</summary>
public abstract class Tween
{
    public const int Forever = -1;

    float m_Delay;
    int m_Loops = 1;
    int m_Cycle;
    double m_Elapsed;
    bool m_IsRealTime;
    bool m_IsUnkillable;
    Action? m_Then;

    private protected Tween(Node target)
    {
        Target = target;
        PerRun.Get<Running>().Add(this);
    }

    public Node Target { get; }

    public bool IsDone => IsEnded || Target.IsGone;

    internal bool IsInSequence { get; set; }

    internal double TotalSeconds => m_Loops == Forever ? double.PositiveInfinity : m_Delay + CycleSeconds * m_Loops;

    private protected bool IsEnded { get; private set; }

    private protected abstract double CycleSeconds { get; }

    /// <summary>Calls <paramref name="apply"/> each frame with the eased progress from 0 to 1.</summary>
    public static ValueTween Over(Node target, float seconds, Action<float> apply, Ease ease = default) => new(target, seconds, ease, apply);

    public static ValueTween Between(Node target, float from, float to, float seconds, Action<float> apply, Ease ease = default) =>
        Over(target, seconds, t => apply(float.Lerp(from, to, t)), ease);

    public static Sequence Sequence(Node target) => new(target);

    public Tween Delayed(float seconds)
    {
        m_Delay = seconds;
        return this;
    }

    /// <summary>Plays it that many times in all, each time from the start.</summary>
    public Tween Loop(int times = Forever)
    {
        m_Loops = times;
        return this;
    }

    /// <summary>Adds an action for the moment it completes; a killed tween doesn't complete.</summary>
    public Tween Then(Action? action)
    {
        m_Then += action;
        return this;
    }

    public Tween InRealTime()
    {
        m_IsRealTime = true;
        return this;
    }

    /// <param name="complete">Jumps to the end first, unless it loops for ever.</param>
    public void Kill(bool complete = false)
    {
        if (complete && !IsDone && m_Loops != Forever)
            Seek(TotalSeconds);
        IsEnded = true;
    }

    internal static void KillAll(Node target, bool complete)
    {
        var running = PerRun.Get<Running>();
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { IsInSequence: false, m_IsUnkillable: false } tween && tween.Target == target)
                tween.Kill(complete);
        }
    }

    internal static void KillAll(Func<Node, bool> isTarget, bool complete)
    {
        var running = PerRun.Get<Running>();
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { IsInSequence: false, m_IsUnkillable: false } tween && isTarget(tween.Target))
                tween.Kill(complete);
        }
    }

    internal static void AdvanceAll()
    {
        var running = PerRun.Get<Running>();
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var tween = running[i];
            if (tween.IsDone || tween.IsInSequence)
                continue;

            try
            {
                tween.Seek(tween.m_Elapsed += tween.m_IsRealTime ? Time.RealDelta : Time.Delta);
            }
            catch (Exception exception)
            {
                tween.IsEnded = true;
                Log.Exception(exception);
            }
        }
        running.RemoveAll(static tween => tween.IsDone || tween.IsInSequence);
    }

    internal void Unkillable() => m_IsUnkillable = true;

    /// <summary>Plays it again from its start, also after it was killed, so that one tween can serve a change that comes again and again.</summary>
    public void Replay()
    {
        var running = PerRun.Get<Running>();
        if (IsEnded && !running.Contains(this))
            running.Add(this);
        m_Elapsed = 0;
        Rewind();
    }

    internal void Seek(double seconds)
    {
        if (IsDone || seconds < m_Delay - Time.Tolerance)
            return;

        if (seconds >= TotalSeconds - Time.Tolerance)
        {
            Show(CycleSeconds, Math.Max(m_Loops - 1, 0));
            if (IsEnded)
                return;
            IsEnded = true;
            m_Then?.Invoke();
            return;
        }

        double played = Math.Max(seconds - m_Delay, 0);
        int cycle = m_Loops != 1 && CycleSeconds > 0 ? (int)(played / CycleSeconds) : 0;
        if (cycle != m_Cycle)
        {
            Show(CycleSeconds, m_Cycle);
            m_Cycle = cycle;
            RewindParts();
        }
        Show(cycle == 0 ? played : played - cycle * CycleSeconds, cycle);
    }

    internal void Rewind()
    {
        (IsEnded, m_Cycle) = (false, 0);
        RewindParts();
    }

    private protected abstract void Show(double seconds, int cycle);

    private protected virtual void RewindParts() { }

    sealed class Running : List<Tween>;
}
