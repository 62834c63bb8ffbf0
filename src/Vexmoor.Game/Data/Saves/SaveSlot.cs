namespace Vexmoor.Data.Saves;

/// <summary>The loaded record of one kind. When another takes its place before it could be written, it is kept until it can be.</summary>
public sealed class SaveSlot<T>(IFileStore files, SaveCipher cipher) where T : class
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
        if (m_Current != null && !m_Unwritten.Contains(m_Current))
            m_Unwritten.Add(m_Current);
        m_Unwritten.RemoveAll(entry => entry.File.Save(entry.Record));
    }
}
