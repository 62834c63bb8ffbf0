using System.Collections.Concurrent;

namespace Vexmoor.Data.Saves;

/// <summary>
/// The one thread that writes saves, so that no frame waits for the disk. Saves come encoded; those that wait are merged, the
/// newest bytes of each file winning, and written as one <see cref="SaveCommit"/> change. A save counts as made only once that
/// change is complete: until then the files hold the previous one. What fails waits for the next save or <see cref="Retry"/>.
/// </summary>
public sealed class SaveWriter : IDisposable
{
    readonly SaveCommit m_Commit;
    readonly Thread m_Thread;
    readonly object m_Lock = new();
    readonly OrderedDictionary<string, (ISaveFile File, byte[] Bytes)> m_Waiting = [];
    readonly ConcurrentQueue<(LogLevel Level, string Message)> m_Lines = [];

    // Only the writer's thread uses this: the files it has written, which an unfinished change of its own may name.
    readonly Dictionary<string, ISaveFile> m_Known = [];

    Dictionary<string, (ISaveFile File, byte[] Bytes)>? m_Writing;
    int m_Handed;
    bool m_HasFailed, m_IsFailing, m_IsStopping;

    public SaveWriter(SaveCommit commit)
    {
        m_Commit = commit;
        m_Thread = new Thread(Run) { IsBackground = true, Name = "Save writer" };
        m_Thread.Start();
    }

    /// <summary>How many saves were handed over so far.</summary>
    public int Handed => Volatile.Read(ref m_Handed);

    /// <summary>Whether <see cref="WaitUntilIdle()"/> would return at once.</summary>
    public bool IsIdle
    {
        get
        {
            lock (m_Lock)
                return IsIdleNow;
        }
    }

    /// <summary>Whether the last change tried failed, so that what it held waits to be written.</summary>
    public bool IsFailing => Volatile.Read(ref m_IsFailing);

    bool IsIdleNow => m_Writing == null && (m_Waiting.Count == 0 || m_HasFailed || m_IsStopping);

    /// <summary>Gives the writer the new bytes of files, to be written as one change with whatever else waits.</summary>
    public void Hand(IEnumerable<(ISaveFile File, byte[] Bytes)> files)
    {
        lock (m_Lock)
        {
            ObjectDisposedException.ThrowIf(m_IsStopping, this);
            foreach (var entry in files)
                m_Waiting[entry.File.FilePath] = entry;
            (m_HasFailed, m_Handed) = (false, m_Handed + 1);
            Monitor.PulseAll(m_Lock);
        }
    }

    /// <summary>Tries again what failed, if anything.</summary>
    public void Retry()
    {
        lock (m_Lock)
        {
            m_HasFailed = false;
            Monitor.PulseAll(m_Lock);
        }
    }

    /// <summary>The newest bytes handed for the file that are not yet in place; null when the file holds them.</summary>
    public byte[]? Unwritten(string path)
    {
        lock (m_Lock)
            return m_Waiting.TryGetValue(path, out var waiting) ? waiting.Bytes : m_Writing?.GetValueOrDefault(path).Bytes;
    }

    /// <summary>Returns once everything handed over is written or has failed, and logs what the writer logged.</summary>
    public void WaitUntilIdle() => WaitUntilIdle(Deadline.After(Timeout.InfiniteTimeSpan));

    /// <summary>Like <see cref="WaitUntilIdle()"/>, but gives up at the deadline; answers whether the writer was idle.</summary>
    public bool WaitUntilIdle(Deadline deadline)
    {
        bool isIdle;
        lock (m_Lock)
        {
            while (!(isIdle = IsIdleNow) && deadline.Left is { } left)
                Monitor.Wait(m_Lock, left);
        }
        LogWhatWasWritten();
        return isIdle;
    }

    /// <summary>Logs, on the caller's thread, what the writer's thread logged.</summary>
    public void LogWhatWasWritten()
    {
        while (m_Lines.TryDequeue(out var line))
            Log.Write(line.Level, line.Message);
    }

    /// <summary>Writes what waits, once more if it failed, and ends the thread.</summary>
    public void Dispose() => Stop(Deadline.After(Timeout.InfiniteTimeSpan));

    /// <summary>
    /// Writes what waits, once more if it failed, until the deadline, and ends the thread. What is left is logged, and its change
    /// is never made: a thread that the disk still holds stops before it begins another, and the files keep the change before.
    /// </summary>
    public void Stop(Deadline deadline)
    {
        Retry();
        bool isIdle = WaitUntilIdle(deadline);
        string[] unwritten;
        lock (m_Lock)
        {
            m_IsStopping = true;
            unwritten = [.. m_Waiting.Keys.Concat(m_Writing?.Keys.AsEnumerable() ?? []).Select(path => Path.GetFileName(path)).Distinct()];
            Monitor.PulseAll(m_Lock);
        }
        if (isIdle)
            m_Thread.Join();
        LogWhatWasWritten();
        if (unwritten.Length > 0)
        {
            Log.Warning(isIdle ? $"Quitting without saving {string.Join(", ", unwritten)}, which failed."
                : $"Quitting without saving {string.Join(", ", unwritten)}: the disk didn't answer in time.");
        }
    }

    void Run()
    {
        Log.RedirectThisThread((level, message) => m_Lines.Enqueue((level, message)));
        while (true)
        {
            Dictionary<string, (ISaveFile File, byte[] Bytes)> change;
            int handed;
            lock (m_Lock)
            {
                while (!m_IsStopping && (m_Waiting.Count == 0 || m_HasFailed))
                    Monitor.Wait(m_Lock);
                if (m_IsStopping)
                    return;
                (change, handed) = (new(m_Waiting), m_Handed);
                m_Waiting.Clear();
                m_Writing = change;
            }

            bool isWritten = Write(change);
            lock (m_Lock)
            {
                if (!isWritten)
                {
                    // Newer bytes of a file replace the failed ones; a save handed meanwhile is the next try.
                    foreach (var (path, entry) in change)
                        m_Waiting.TryAdd(path, entry);
                    m_HasFailed = handed == m_Handed;
                }
                m_IsFailing = !isWritten;
                m_Writing = null;
                Monitor.PulseAll(m_Lock);
            }
        }
    }

    bool Write(Dictionary<string, (ISaveFile File, byte[] Bytes)> change)
    {
        try
        {
            foreach (var (path, entry) in change)
                m_Known[path] = entry.File;
            m_Commit.Write(change.Values, path => m_Known.GetValueOrDefault(path));
            return true;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            foreach (string path in change.Keys)
                Log.Error($"Could not save {Path.GetFileName(path)}: {exception.Message}");
            return false;
        }
        catch (Exception exception)
        {
            Log.Error($"Could not save {string.Join(", ", change.Keys.Select(Path.GetFileName))}: {exception}");
            return false;
        }
    }
}
