namespace Vexmoor.Core.Scheduling;

/// <summary>A repeating timer that catches up with the wall clock after the application has been away.</summary>
public sealed class Timer
{
    public delegate void TimerCallback();

    TimerCallback? m_Callback;
    double m_Duration, m_TimeLeft, m_StartTimeStamp;
    int m_Loop, m_LastSilentFrame;
    bool m_IsScaled;

    /// <inheritdoc cref="Reset(TimerCallback?, double, int, bool)"/>
    public Timer(TimerCallback? callback, double duration, int loop, bool scale) => Reset(callback, duration, loop, scale);

    public bool running { get; private set; }

    /// <summary>Exempts the timer from catching up with the wall clock.</summary>
    public bool isOnlineTimer { get; init; }

    /// <summary>Arms the timer without starting it.</summary>
    /// <param name="duration">The seconds of one period; more than 0.</param>
    /// <param name="loop">How many periods fire; negative for no end.</param>
    /// <param name="scale">Counts game time rather than real time.</param>
    public void Reset(TimerCallback? callback, double duration, int loop, bool scale)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(duration);
        (m_Callback, m_Duration, m_Loop, m_IsScaled) = (callback, duration, loop, scale);
        (m_TimeLeft, running, m_LastSilentFrame, m_StartTimeStamp) = (duration, false, Time.Frame + 1, 0);
    }

    public void Reset() => Reset(m_Callback, m_Duration, m_Loop, m_IsScaled);

    public void Start()
    {
        running = true;
        if (m_StartTimeStamp == 0)
            m_StartTimeStamp = TimerManager.GetCurrentTimeStamp();
        else
            Resync();
        TimerManager.AddTimer(this);
    }

    public void Stop()
    {
        running = false;
        TimerManager.RemoveTimer(this);
    }

    public void Pause() => running = false;

    public void Resume() => running = true;

    /// <summary>Works the time left out from the wall clock.</summary>
    public void Resync()
    {
        if (running && m_StartTimeStamp != 0)
            m_TimeLeft = m_Duration - (TimerManager.GetCurrentTimeStamp() - m_StartTimeStamp);
    }

    public void Update()
    {
        if (!running)
            return;
        m_TimeLeft -= m_IsScaled ? Time.Delta : Time.RealDelta;
        if (m_TimeLeft > 0 || Time.Frame <= m_LastSilentFrame)
            return;
        while (running && m_TimeLeft <= 0 && m_Loop != 0)
        {
            // The books are kept first, so that a callback which resets the timer has the last word.
            m_TimeLeft += m_Duration;
            m_StartTimeStamp += m_Duration;
            if (m_Loop > 0)
                m_Loop--;
            Log.Guard(static callback => callback?.Invoke(), m_Callback);
        }
        if (m_Loop == 0)
            Stop();
    }
}
