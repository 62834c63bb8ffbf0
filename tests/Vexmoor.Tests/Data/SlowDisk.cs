using System.Collections.Concurrent;
using Vexmoor.Engine.Hosting;

namespace Vexmoor.Tests.Data;

/// <summary>
/// A real folder behind a disk on which every write and flush takes its time, or that holds them until it is answered. It notes
/// what the thread that made it, the game's, has asked it to write, and whether a held write waited out its patience.
/// </summary>
public sealed class SlowDisk : IFileStore, IDisposable
{
    // A disk that stops answering fails in the end, long after any wait of the game's has given up.
    static readonly TimeSpan s_LongestHang = TimeSpan.FromSeconds(30);

    readonly DiskFileStore m_Disk = new(flushToDisk: false);
    readonly ManualResetEventSlim m_Answering = new(initialState: true);
    readonly int m_GameThread = Environment.CurrentManagedThreadId;
    readonly ConcurrentQueue<string> m_Written = [];
    long m_DelayTicks;
    volatile bool m_FailsWhatItHeld, m_HasLostPatience;

    /// <summary>How long each write and each flush takes.</summary>
    public TimeSpan Delay
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref m_DelayTicks));
        set => Interlocked.Exchange(ref m_DelayTicks, value.Ticks);
    }

    /// <summary>What the game's thread wrote or flushed, as "Write settings.json".</summary>
    public IReadOnlyCollection<string> WrittenOnGameThread => m_Written;

    public void ForgetWhatWasWritten() => m_Written.Clear();

    /// <summary>
    /// Whether a held write went unanswered for all of the disk's patience. Nothing answers while the game's thread waits
    /// for the write, so this tells a wait of the game's, and one without end, from one that gives up.
    /// </summary>
    public bool HasLostPatience => m_HasLostPatience;

    /// <summary>From now on every write and flush waits until <see cref="Answer"/>, and fails if that never comes.</summary>
    public void StopAnswering()
    {
        m_FailsWhatItHeld = true;
        m_Answering.Reset();
    }

    /// <summary>From now on every write and flush waits until <see cref="Answer"/>, or the disk's patience ends, and then goes on.</summary>
    public void Hold()
    {
        m_FailsWhatItHeld = false;
        m_Answering.Reset();
    }

    /// <summary>
    /// Lets the disk go on with new writes. Those that it held go on after a <see cref="Hold"/>, and fail after a
    /// <see cref="StopAnswering"/>, as they would have on a disk that gave up.
    /// </summary>
    public void Answer() => m_Answering.Set();

    public void Dispose() => Answer();

    public bool Exists(string path) => m_Disk.Exists(path);

    public bool IsTaken(string path) => m_Disk.IsTaken(path);

    public long Length(string path) => m_Disk.Length(path);

    public byte[] Read(string path) => m_Disk.Read(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Wait(nameof(Write), path);
        m_Disk.Write(path, bytes);
    }

    public void Append(string path, ReadOnlySpan<byte> bytes)
    {
        Wait(nameof(Append), path);
        m_Disk.Append(path, bytes);
    }

    public void Move(string from, string to)
    {
        Wait(nameof(Move), to);
        m_Disk.Move(from, to);
    }

    public void Rename(string from, string to)
    {
        Wait(nameof(Rename), to, takesTime: false);
        m_Disk.Rename(from, to);
    }

    public void FlushFolder(string folder) => Wait(nameof(FlushFolder), folder);

    public void Delete(string path)
    {
        Wait(nameof(Delete), path);
        m_Disk.Delete(path);
    }

    public void CreateFolder(string path)
    {
        Wait(nameof(CreateFolder), path, takesTime: false);
        m_Disk.CreateFolder(path);
    }

    public string[] List(string folder) => m_Disk.List(folder);

    void Wait(string operation, string path, bool takesTime = true)
    {
        if (Environment.CurrentManagedThreadId == m_GameThread)
            m_Written.Enqueue($"{operation} {Path.GetFileName(path)}");
        if (!m_Answering.IsSet)
        {
            bool isAnswered = m_Answering.Wait(s_LongestHang);
            m_HasLostPatience |= !isAnswered;
            if (m_FailsWhatItHeld)
                throw new IOException(isAnswered ? "The disk gave up on the write." : "The disk doesn't answer.");
            // A hold that nobody answers ends, so that a game that waits for it fails its test rather than hangs it.
            m_Answering.Set();
        }
        if (takesTime)
            Thread.Sleep(Delay);
    }
}
