using System.Security.Cryptography;
using System.Text;

namespace Vexmoor.Data.Saves;

/// <summary>
/// Replaces several save files as one change. Their new bytes are written beside them, then a record that names each
/// with a hash of its bytes, and only then are they renamed into place. The next start completes the change that such a
/// record names and ignores any other file left beside a save, so whenever the process dies, the files are all old or all new.
/// </summary>
/// <remarks>A change waits for the disk several times; <see cref="SaveWriter"/> makes it away from the frames.</remarks>
public sealed class SaveCommit(IFileStore files, string path)
{
    // A record names a few files in a few hundred bytes; anything much longer is no record, and would only cost memory.
    const int MostRecordBytes = 64 * 1024;

    /// <summary>Writes the files as one change, after completing one that was left unfinished; throws what the disk throws.</summary>
    /// <param name="fileAt">The save file at a path that an unfinished change may name; null for one that it may not.</param>
    public void Write(IReadOnlyCollection<(ISaveFile File, byte[] Bytes)> written, Func<string, ISaveFile?> fileAt)
    {
        Recover(fileAt);
        if (written.Count == 0)
            return;
        foreach (var (file, bytes) in written)
            file.WriteTemporary(bytes);
        // The record reaches the disk before any file changes, and the renames before the record goes.
        files.WriteAtomically(path, Describe(written));
        foreach (var (file, _) in written)
            file.PutTemporaryInPlace();
        files.FlushFolder(Path.GetDirectoryName(path)!);
        files.Delete(path);
    }

    /// <summary>Completes the change that a process left unfinished, if any.</summary>
    /// <param name="fileAt">The save file at a path that a change may name; null for one that it may not.</param>
    public void Recover(Func<string, ISaveFile?> fileAt)
    {
        if (ReadRecord() is not { } record)
            return;
        string folder = Path.GetDirectoryName(path)!;
        foreach (string line in record.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] fields = line.Split(' ', 2);
            var file = fields.Length == 2 && fields[1] == Path.GetFileName(fields[1]) ? fileAt(Path.Combine(folder, fields[1])) : null;
            if (file == null)
            {
                Log.Warning($"An unfinished save names {Log.Escape(line)}, which is no save file.");
                continue;
            }
            // A file that was put in place already has left nothing beside it, or something that a later save began.
            string temporary = FileStoreExtensions.TemporaryOf(file.FilePath);
            if (files.Exists(temporary) && files.Length(temporary) <= SaveFile.MostBytes && HashOf(files.Read(temporary)) == fields[0])
                file.PutTemporaryInPlace();
        }
        files.FlushFolder(folder);
        files.Delete(path);
    }

    /// <summary>The record's text; null when there is none, or when it can't be read and has been set aside, as unreadable saves are.</summary>
    string? ReadRecord()
    {
        if (!files.IsTaken(path))
            return null;
        string problem;
        try
        {
            bool isFile = files.Exists(path);
            if (isFile && files.Length(path) <= MostRecordBytes)
                return Encoding.UTF8.GetString(files.Read(path));
            problem = isFile ? $"It is longer than {MostRecordBytes} bytes." : "It is no file.";
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            problem = exception.Message;
        }
        string aside = files.SetAside(path);
        Log.Warning($"The record of an unfinished save can't be read, so it is kept as {Path.GetFileName(aside)} and ignored. {problem}");
        return null;
    }

    static byte[] Describe(IEnumerable<(ISaveFile File, byte[] Bytes)> written) =>
        Encoding.UTF8.GetBytes(string.Concat(written.Select(entry => $"{HashOf(entry.Bytes)} {Path.GetFileName(entry.File.FilePath)}\n")));

    static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
