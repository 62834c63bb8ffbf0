/*
 * Keeps files in a dictionary and sends the store's operations through Attempt, which counts down
 * to the chosen one and makes it fail. A test calls FailAt, runs the code under test, looks at
 * HasFailed and calls Mend before it uses the disk again. Contents outlives both calls, so what a
 * failure left behind can be read afterwards. CreateFolder and List are not counted and can't
 * fail.
 */
using Vexmoor.Engine.Hosting;

namespace Vexmoor.Tests.Data;

public enum FileFault { Error, FullDisk, DeathBefore, DeathAfter }

/// <summary>
/// A disk in memory on which one chosen operation goes wrong. A full disk stays full, and a dead process does nothing more,
/// until the disk is mended. The game's threads may share it.
/// </summary>
public sealed class FaultyFiles : IFileStore
{
    /// <summary>
    /// It isn't an IOException, so code that recovers from disk errors doesn't catch it by that
    /// type.
    /// </summary>
    public sealed class ProcessDied : Exception;

    readonly object m_Lock = new();
    /// <summary>
    /// A countdown below zero has no fault to come.
    /// </summary>
    int m_OperationsLeft = -1;
    FileFault m_Fault;

    public Dictionary<string, byte[]> Contents { get; } = [];

    /// <summary>Whether the chosen operation was reached.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>How many times a file's bytes, or a folder, were waited for until they reached the disk.</summary>
    public (int Files, int Folders) Flushes { get; private set; }

    /// <summary>
    /// The count starts at zero: FailAt(2, fault) lets two operations through and fails the third.
    /// Clearing HasFailed is what ends a full disk or a death.
    /// </summary>
    public void FailAt(int operation, FileFault fault)
    {
        lock (m_Lock)
            (m_OperationsLeft, m_Fault, HasFailed) = (operation, fault, false);
    }

    public void Mend() => FailAt(-1, default);

    public bool Exists(string path) => Attempt(() => Contents.ContainsKey(path));

    public long Length(string path) => Read(path).Length;

    public byte[] Read(string path) => Attempt(() => Contents.GetValueOrDefault(path) ?? throw new FileNotFoundException(path));

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        byte[] whole = bytes.ToArray();
        lock (m_Lock)
        {
            // When the Attempt below is about to fail, half the bytes are left first: 5 bytes
            // leave 2. DeathAfter then still stores the whole, while a plain Error leaves the old
            // contents alone.
            if (m_OperationsLeft == 0 && m_Fault != FileFault.Error)
                Contents[path] = whole[..(whole.Length / 2)];
            Attempt(() => Contents[path] = whole);
            // Reached when Attempt returns, so a failed write is not counted as flushed.
            Flushes = Flushes with { Files = Flushes.Files + 1 };
        }
    }

    public void Append(string path, ReadOnlySpan<byte> bytes)
    {
        // The lock is re-entrant, so reading the old bytes and writing the joined ones stay
        // together and count as one operation.
        lock (m_Lock)
            Write(path, [.. Contents.GetValueOrDefault(path) ?? [], .. bytes]);
    }

    public void Move(string from, string to)
    {
        lock (m_Lock)
        {
            Rename(from, to);
            Flushes = Flushes with { Folders = Flushes.Folders + 1 };
        }
    }

    public void Rename(string from, string to) =>
        Attempt(() => Contents[to] = Contents.Remove(from, out var bytes) ? bytes : throw new FileNotFoundException(from));

    public void FlushFolder(string folder)
    {
        lock (m_Lock)
        {
            // Does nothing but take a turn in the countdown, so that a fault can fall on the flush
            // itself.
            Attempt(() => true);
            Flushes = Flushes with { Folders = Flushes.Folders + 1 };
        }
    }

    public void Delete(string path) => Attempt(() => Contents.Remove(path));

    public void CreateFolder(string path) { }

    public string[] List(string folder)
    {
        lock (m_Lock)
            return [.. Contents.Keys.Where(path => Path.GetDirectoryName(path) == folder).Order()];
    }

    T Attempt<T>(Func<T> operation)
    {
        lock (m_Lock)
        {
            if (HasFailed && m_Fault == FileFault.FullDisk)
                throw new IOException("No space left on device");
            // The word "or" joins the two patterns, so HasFailed applies to both deaths.
            if (HasFailed && m_Fault is FileFault.DeathBefore or FileFault.DeathAfter)
                throw new ProcessDied();
            // Compares before it decrements. After FailAt(1, Error) the first call sees 1 and
            // runs, the second sees 0 and fails, and later ones see negative numbers and run
            // again.
            if (m_OperationsLeft-- != 0)
                return operation();

            HasFailed = true;
            if (m_Fault == FileFault.DeathAfter)
                operation();
            throw m_Fault is FileFault.Error or FileFault.FullDisk ? new IOException("The disk failed") : new ProcessDied();
        }
    }
}
