using Vexmoor.Engine.Hosting;

namespace Vexmoor.Tests.Data;

public enum FileFault { Error, FullDisk, DeathBefore, DeathAfter }

/// <summary>A disk in memory on which one chosen operation goes wrong.</summary>
public sealed class FaultyFiles : IFileStore
{
    public sealed class ProcessDied : Exception;

    int m_OperationsLeft = -1;
    FileFault m_Fault;

    public Dictionary<string, byte[]> Contents { get; } = [];

    /// <summary>Whether the chosen operation was reached.</summary>
    public bool HasFailed { get; private set; }

    public void FailAt(int operation, FileFault fault) => (m_OperationsLeft, m_Fault, HasFailed) = (operation, fault, false);

    public void Mend() => FailAt(-1, default);

    public bool Exists(string path) => Attempt(() => Contents.ContainsKey(path));

    public long Length(string path) => Read(path).Length;

    public byte[] Read(string path) => Attempt(() => Contents.GetValueOrDefault(path) ?? throw new FileNotFoundException(path));

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        byte[] whole = bytes.ToArray();
        if (m_OperationsLeft == 0 && m_Fault != FileFault.Error)
            Contents[path] = whole[..(whole.Length / 2)];
        Attempt(() => Contents[path] = whole);
    }

    public void Append(string path, ReadOnlySpan<byte> bytes) => Write(path, [.. Contents.GetValueOrDefault(path) ?? [], .. bytes]);

    public void Move(string from, string to) =>
        Attempt(() => Contents[to] = Contents.Remove(from, out var bytes) ? bytes : throw new FileNotFoundException(from));

    public void Delete(string path) => Attempt(() => Contents.Remove(path));

    public void CreateFolder(string path) { }

    public string[] List(string folder) => [.. Contents.Keys.Where(path => Path.GetDirectoryName(path) == folder).Order()];

    T Attempt<T>(Func<T> operation)
    {
        if (HasFailed && m_Fault == FileFault.FullDisk)
            throw new IOException("No space left on device");
        if (m_OperationsLeft-- != 0)
            return operation();

        HasFailed = true;
        if (m_Fault == FileFault.DeathAfter)
            operation();
        throw m_Fault is FileFault.Error or FileFault.FullDisk ? new IOException("The disk failed") : new ProcessDied();
    }
}
