namespace Vexmoor.Data.Saves;

/// <summary>The loaded record of one kind. When another takes its place before it could be written, it is kept until it can be.</summary>
public sealed class SaveSlot<T>(IFileStore files, SaveCipher cipher) : ISaveSlot where T : class
{
    sealed record Entry(string Path, SaveFile<T> File, T Record);

    readonly List<Entry> m_Unwritten = [];
    Entry? m_Current;

    /// <summary>Whether the last save left something unwritten.</summary>
    public bool HasFailed => m_Unwritten.Count > 0;

    /// <summary>Whether the last load found no readable file and made a new record.</summary>
    public bool IsNew { get; private set; }

    /// <summary>Replaces the loaded record, which the caller has tried to save, by that of a file.</summary>
    public T Load(string path, Func<T> create)
    {
        IsNew = false;
        m_Current = m_Unwritten.Find(entry => entry.Path == path);
        if (m_Current == null)
        {
            var file = new SaveFile<T>(files, cipher, path);
            var record = file.Load();
            IsNew = record == null;
            m_Current = new Entry(path, file, record ?? create());
        }
        return m_Current.Record;
    }

    /// <summary>Writes the loaded record, if any, and those that failed before.</summary>
    public void Save()
    {
        Stage();
        m_Unwritten.RemoveAll(entry => entry.File.Save(entry.Record));
    }

    /// <summary>The file at that path, as this slot knows it.</summary>
    public ISaveFile FileAt(string path) =>
        (m_Current?.Path == path ? m_Current : m_Unwritten.Find(entry => entry.Path == path))?.File ?? new SaveFile<T>(files, cipher, path);

    public IReadOnlyList<(ISaveFile File, byte[] Bytes)> WriteTemporaries() =>
        [.. Stage().Select(entry => ((ISaveFile)entry.File, entry.File.WriteTemporary(entry.Record)))];

    public void MarkWritten() => m_Unwritten.Clear();

    public IEnumerable<string> UnwrittenPaths => Stage().Select(entry => entry.Path);

    List<Entry> Stage()
    {
        if (m_Current != null && !m_Unwritten.Contains(m_Current))
            m_Unwritten.Add(m_Current);
        return m_Unwritten;
    }
}

/// <summary>Records whose files a <see cref="SaveCommit"/> writes together.</summary>
public interface ISaveSlot
{
    /// <summary>Writes each unwritten record beside its file, and tells what was written.</summary>
    IReadOnlyList<(ISaveFile File, byte[] Bytes)> WriteTemporaries();

    /// <summary>Forgets the unwritten records, now that their files are in place.</summary>
    void MarkWritten();

    /// <summary>The files of the records that are still to be written.</summary>
    IEnumerable<string> UnwrittenPaths { get; }
}
