namespace Vexmoor.Data.Saves;

/// <summary>The loaded record of one kind, which a <see cref="SaveWriter"/> writes together with others.</summary>
public sealed class SaveSlot<T>(IFileStore files, SaveCipher cipher) where T : class
{
    sealed record Entry(string Path, SaveFile<T> File, T Record);

    Entry? m_Current;

    /// <summary>Whether the last load found no readable file and made a new record.</summary>
    public bool IsNew { get; private set; }

    /// <summary>
    /// Replaces the loaded record, which the caller has handed to the writer, by that of a file. What the writer holds for the file
    /// and could not yet write is newer than the file, and wins.
    /// </summary>
    public T Load(string path, Func<T> create, SaveWriter writer)
    {
        writer.WaitUntilIdle();
        var file = new SaveFile<T>(files, cipher, path);
        var record = writer.Unwritten(path) is { } bytes ? file.Decode(bytes) : file.Load();
        IsNew = record == null;
        m_Current = new Entry(path, file, record ?? create());
        return m_Current.Record;
    }

    /// <summary>The file at that path, as this slot knows it.</summary>
    public ISaveFile FileAt(string path) => m_Current?.Path == path ? m_Current.File : new SaveFile<T>(files, cipher, path);

    /// <summary>The loaded record's file and the bytes that it is to hold; nothing before a load.</summary>
    public IEnumerable<(ISaveFile File, byte[] Bytes)> Encode() =>
        m_Current is { } current ? [(current.File, current.File.Encode(current.Record))] : [];
}
