/*
 * Steps iterators of waits across frames. Start runs a routine to its first wait at once; after
 * that ResumeAll checks each wait once a frame and advances the routines whose wait is over.
 * Nested iterators are run by the same routine, with their callers kept on a stack.
 */
namespace Vexmoor.Engine.Routines;

/// <summary>An iterator that runs across frames on behalf of a component.</summary>
public sealed class Routine
{
    readonly Component m_Host;
    /// <summary>
    /// The host's epoch at the start; StopRoutines raises the host's number, which ends all its
    /// earlier routines without a search.
    /// </summary>
    readonly int m_Epoch;
    IEnumerator<Wait> m_Steps;
    Stack<IEnumerator<Wait>>? m_Callers;
    Wait m_Wait;
    double m_WaitBegan;
    int m_WaitFrame;
    bool m_IsEnded;

    Routine(Component host, IEnumerator<Wait> steps) => (m_Host, m_Epoch, m_Steps) = (host, host.RoutineEpoch, steps);

    /// <summary>True once it has run to its end, failed, been stopped or lost its host.</summary>
    public bool IsDone => m_IsEnded || m_Epoch != m_Host.RoutineEpoch;

    public void Stop() => m_IsEnded = true;

    internal static Routine Start(Component host, IEnumerator<Wait> steps)
    {
        // On a host that is gone or inactive the routine is born ended and none of its steps run.
        var routine = new Routine(host, steps) { m_IsEnded = host.IsGone || !host.Node.IsActiveInScene };
        if (!routine.m_IsEnded)
        {
            PerRun.Get<Running>().Add(routine);
            routine.m_WaitFrame = Time.Frame;
            Log.Guard(static started => started.Advance(), routine);
        }
        return routine;
    }

    internal static void ResumeAll()
    {
        var running = PerRun.Get<Running>();
        // By index, because a resumed routine may start others, which are appended meanwhile.
        // Their wait frame is the current one, so they aren't resumed before the next frame.
        for (int i = 0; i < running.Count; i++)
        {
            if (!running[i].IsDone && running[i].m_WaitFrame < Time.Frame)
                Log.Guard(static routine => routine.Resume(), running[i]);
        }
        running.RemoveAll(static routine => routine.IsDone);
    }

    void Resume()
    {
        // A condition that throws ends the routine instead of throwing again every frame.
        m_IsEnded = true;
        bool isOver = m_Wait.IsOver(m_WaitBegan);
        m_IsEnded = false;
        if (isOver)
            Advance();
    }

    void Advance()
    {
        try
        {
            while (!IsDone && !StepToNextWait()) { }
        }
        catch
        {
            m_IsEnded = true;
            throw;
        }
    }

    /// <summary>
    /// Returns false when there is more to do in this frame: a nested iterator was entered, or one
    /// ended and its caller goes on. True means that a wait has begun.
    /// </summary>
    bool StepToNextWait()
    {
        if (!m_Steps.MoveNext())
        {
            if (m_Callers is { Count: > 0 })
                m_Steps = m_Callers.Pop();
            else
                m_IsEnded = true;
            return false;
        }

        m_Wait = m_Steps.Current;
        if (m_Wait.Nested is { } nested)
        {
            (m_Callers ??= new()).Push(m_Steps);
            m_Steps = nested;
            return false;
        }

        (m_WaitBegan, m_WaitFrame) = (m_Wait.Now, Time.Frame);
        return true;
    }

    /// <summary>
    /// A type of its own, since PerRun keeps one object for each type.
    /// </summary>
    sealed class Running : List<Routine>;
}
