using System.Collections.Concurrent;

namespace Vexmoor.Engine.Hosting;

/// <summary>
/// The thread that writes the game's small files, such as its settings and its journals, so that no frame waits for the disk.
/// Writes run in the order given. One that replaces a file gives way to a newer one of the same file handed before it ran; one
/// that fails waits for the next replacement or <see cref="Retry"/>, and until it is written the file holds what it held.
/// </summary>
public sealed class FileWriter
{
    sealed record Job(string Path, Action Write, bool IsReplacing, LogLevel FailureLevel);

    readonly object m_Lock = new();
    readonly List<Job> m_Waiting = [];
    readonly OrderedDictionary<string, Job> m_Failed = [];
    readonly ConcurrentQueue<(LogLevel Level, string Message)> m_Lines = [];
    readonly HashSet<string> m_Reported = [];
    readonly Thread m_Thread;
    Job? m_Running;
    bool m_IsStopping;

    public FileWriter()
    {
        m_Thread = new Thread(Run) { IsBackground = true, Name = "File writer" };
        m_Thread.Start();
    }

    /// <summary>Whether nothing is being written or waits to be, apart from what failed.</summary>
    public bool IsIdle
    {
        get
        {
            lock (m_Lock)
                return m_Running == null && m_Waiting.Count == 0;
        }
    }

    /// <summary>Has the file replaced as a whole by <paramref name="write"/>, instead of by any replacement still waiting.</summary>
    /// <param name="failureLevel">How a failure is logged, once until the file is written again.</param>
    public void Replace(string path, Action write, LogLevel failureLevel = LogLevel.Warning)
    {
        lock (m_Lock)
        {
            var job = new Job(path, write, IsReplacing: true, failureLevel);
            int waiting = m_Waiting.FindIndex(other => other.IsReplacing && other.Path == path);
            if (waiting >= 0)
                m_Waiting[waiting] = job;
            else
                m_Waiting.Add(job);
            m_Failed.Remove(path);
            ReturnFailed();
        }
    }

    /// <summary>Has <paramref name="write"/> add to the file after what was handed before; it is tried once.</summary>
    public void Append(string path, Action write)
    {
        lock (m_Lock)
        {
            m_Waiting.Add(new Job(path, write, IsReplacing: false, LogLevel.Warning));
            Monitor.PulseAll(m_Lock);
        }
    }

    /// <summary>Tries again what failed, if anything.</summary>
    public void Retry()
    {
        lock (m_Lock)
            ReturnFailed();
    }

    /// <summary>Returns once everything handed over is written or has failed, or the time is up; answers whether it was.</summary>
    public bool WaitUntilIdle(TimeSpan limit) => WaitUntilIdle(Deadline.After(limit));

    /// <inheritdoc cref="WaitUntilIdle(TimeSpan)"/>
    public bool WaitUntilIdle(Deadline deadline)
    {
        bool isIdle;
        lock (m_Lock)
        {
            while (!(isIdle = m_Running == null && m_Waiting.Count == 0) && deadline.Left is { } left)
                Monitor.Wait(m_Lock, left);
        }
        LogWhatWasWritten();
        return isIdle;
    }

    /// <inheritdoc cref="WaitUntilIdle(TimeSpan)"/>
    public void WaitUntilIdle() => WaitUntilIdle(Timeout.InfiniteTimeSpan);

    /// <summary>Logs, on the caller's thread, what the writer's thread logged.</summary>
    public void LogWhatWasWritten()
    {
        while (m_Lines.TryDequeue(out var line))
            Log.Write(line.Level, line.Message);
    }

    /// <summary>
    /// Writes what waits, once more if it failed, for as long as the limit allows, and ends the thread. What is left unwritten is
    /// logged and never written: a thread that the disk still holds stops at its next write.
    /// </summary>
    public void Stop(Deadline deadline)
    {
        Retry();
        bool isIdle = WaitUntilIdle(deadline);
        string[] unwritten;
        lock (m_Lock)
        {
            m_IsStopping = true;
            unwritten = [.. new[] { m_Running }.Concat(m_Waiting).Concat(m_Failed.Values).OfType<Job>().Select(job => Path.GetFileName(job.Path)).Distinct()];
            Monitor.PulseAll(m_Lock);
        }
        if (isIdle)
            m_Thread.Join();
        if (unwritten.Length > 0)
        {
            Log.Warning(isIdle ? $"Quitting without writing {string.Join(", ", unwritten)}, which failed."
                : $"Quitting without writing {string.Join(", ", unwritten)}: the disk didn't answer in time.");
        }
    }

    void ReturnFailed()
    {
        foreach (var job in m_Failed.Values)
            m_Waiting.Insert(0, job);
        m_Failed.Clear();
        Monitor.PulseAll(m_Lock);
    }

    void Run()
    {
        Log.RedirectThisThread((level, message) => m_Lines.Enqueue((level, message)));
        while (true)
        {
            Job job;
            lock (m_Lock)
            {
                while (!m_IsStopping && m_Waiting.Count == 0)
                    Monitor.Wait(m_Lock);
                if (m_IsStopping)
                    return;
                job = m_Running = m_Waiting[0];
                m_Waiting.RemoveAt(0);
            }

            bool isWritten = Write(job);
            lock (m_Lock)
            {
                // A newer replacement handed meanwhile makes the failed one needless.
                if (!isWritten && job.IsReplacing && !m_Waiting.Any(other => other.IsReplacing && other.Path == job.Path))
                    m_Failed[job.Path] = job;
                m_Running = null;
                Monitor.PulseAll(m_Lock);
            }
        }
    }

    bool Write(Job job)
    {
        try
        {
            job.Write();
            m_Reported.Remove(job.Path);
            return true;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            if (m_Reported.Add(job.Path))
                Log.Write(job.FailureLevel, $"Could not write {Path.GetFileName(job.Path)}: {exception.Message}");
            return false;
        }
        catch (Exception exception)
        {
            Log.Error($"Could not write {Path.GetFileName(job.Path)}: {exception}");
            return false;
        }
    }
}
