using System.Security.Cryptography;
using Vexmoor.Data.Saves;

namespace Vexmoor.Playtesting.Window;

/// <summary>
/// Learns, from outside a process, the changes of save files that it begins: each time its commit record appears, the files
/// that the record names are read beside their places or in them, and taken only where their bytes match the record's hashes.
/// A change that could not be read in time is missing from the list; the record that a kill leaves in place is always read.
/// </summary>
sealed class CommitWatch : IDisposable
{
    // Long enough for the events of the last moments before a kill to arrive.
    static readonly TimeSpan s_Drain = TimeSpan.FromMilliseconds(300);

    readonly string m_Record;
    readonly FileSystemWatcher m_Watcher;
    readonly List<Dictionary<string, byte[]>> m_Changes = [];
    readonly Lock m_Lock = new();
    string? m_LastRecord;

    public CommitWatch(string dataFolder)
    {
        var paths = new SavePaths(dataFolder);
        Directory.CreateDirectory(paths.Storage);
        m_Record = paths.Commit;
        m_Watcher = new FileSystemWatcher(paths.Storage, Path.GetFileName(m_Record));
        m_Watcher.Created += (_, _) => Take();
        m_Watcher.Renamed += (_, _) => Take();
        m_Watcher.EnableRaisingEvents = true;
    }

    /// <summary>Stops watching the folder of a process that has ended, and gives what it began: for each change, each file's new bytes.</summary>
    public List<Dictionary<string, byte[]>> Stop()
    {
        Thread.Sleep(s_Drain);
        m_Watcher.EnableRaisingEvents = false;
        Take();
        lock (m_Lock)
            return [.. m_Changes];
    }

    public void Dispose() => m_Watcher.Dispose();

    void Take()
    {
        lock (m_Lock)
        {
            string text;
            try
            {
                text = File.ReadAllText(m_Record);
            }
            catch (Exception exception) when (exception.IsFileError())
            {
                return;
            }

            // A change saved twice in a row is the same change, and a record read late is the next one, which its own event then meets.
            // Each of a record's lines ends in a line end, so one without it was cut, and would name too few files.
            if (text == m_LastRecord || !text.EndsWith('\n') || Read(text) is not { } change)
                return;
            m_LastRecord = text;
            m_Changes.Add(change);
        }
    }

    Dictionary<string, byte[]>? Read(string record)
    {
        Dictionary<string, byte[]> change = [];
        string storage = Path.GetDirectoryName(m_Record)!;
        foreach (string[] fields in record.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' ', 2)))
        {
            string file = Path.Combine(storage, fields[^1]);
            if (new[] { FileStoreExtensions.TemporaryOf(file), file }.Select(TryRead).FirstOrDefault(bytes => Matches(bytes, fields[0])) is not { } found)
                return null;
            change[fields[^1]] = found;
        }
        return change;
    }

    static byte[]? TryRead(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            return null;
        }
    }

    static bool Matches(byte[]? bytes, string hash) => bytes != null && Convert.ToHexStringLower(SHA256.HashData(bytes)) == hash;
}
