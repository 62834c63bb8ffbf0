using System.Text;
using System.Text.Json;

namespace Vexmoor.Data.Saves;

/// <summary>
/// One saved record with its backup. Files change by renaming only, so whenever a save fails or the process dies,
/// the pair still loads as the old or the new record.
/// </summary>
public sealed class SaveFile<T>(IFileStore files, SaveCipher cipher, string path) : ISaveFile where T : class
{
    readonly string m_BackupPath = SaveFile.BackupOf(path);

    // A file that only failed to open may hold the best record there is, so these are never overwritten, readable or not.
    readonly HashSet<string> m_FailedToLoad = [];

    public string FilePath => path;

    /// <summary>The record of the main file, else that of the backup; null when neither is readable.</summary>
    public T? Load() => LoadFrom(path) ?? LoadFrom(m_BackupPath);

    /// <summary>Writes the record and keeps the previous one as the backup; logs and answers false when it could not.</summary>
    public bool Save(T record)
    {
        try
        {
            WriteTemporary(Encode(record));
            PutTemporaryInPlace();
            files.FlushFolder(Path.GetDirectoryName(path)!);
            return true;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Error($"Could not save {Path.GetFileName(path)}: {exception.Message}");
            return false;
        }
    }

    /// <summary>The bytes that the file holds for the record.</summary>
    public byte[] Encode(T record) => Encoding.UTF8.GetBytes(cipher.Encrypt(SaveJson.Write(record)));

    /// <summary>The record of bytes that <see cref="Encode"/> made.</summary>
    public T Decode(byte[] bytes) => SaveJson.Read<T>(cipher.Decrypt(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')));

    public void WriteTemporary(byte[] bytes)
    {
        string temporary = FileStoreExtensions.TemporaryOf(path);
        files.MakeWayFor(temporary);
        files.Write(temporary, bytes);
    }

    public void PutTemporaryInPlace()
    {
        SetAsideUnreadableFiles();
        KeepAsBackup();
        files.Rename(FileStoreExtensions.TemporaryOf(path), path);
    }

    T? LoadFrom(string file)
    {
        try
        {
            if (files.Exists(file))
                return Read(file);
            // A folder in a save's place would fail every later save of it, and a pipe would stop any read.
            if (files.SetAsideUnlessFile(file) is { } aside)
                Log.Warning($"{Path.GetFileName(file)} is no file, so it is kept as {Path.GetFileName(aside)} and saved anew.");
            return null;
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileError())
        {
            Log.Warning($"Could not read {Path.GetFileName(file)}: {exception.Message}");
            m_FailedToLoad.Add(file);
            return null;
        }
    }

    // The length is asked first, so that a file far too long is never read.
    T Read(string file) => files.Length(file) <= SaveFile.MostBytes
        ? Decode(files.Read(file))
        : throw new IOException($"It is longer than {SaveFile.MostBytes} bytes.");

    void SetAsideUnreadableFiles()
    {
        // The main file is about to become the backup, and may have been damaged since it was loaded.
        LoadFrom(path);
        foreach (string file in m_FailedToLoad.ToArray())
        {
            if (files.Exists(file))
                Log.Warning($"{Path.GetFileName(file)}, which couldn't be read, is kept as {Path.GetFileName(files.SetAside(file))}.");
            m_FailedToLoad.Remove(file);
        }
    }

    void KeepAsBackup()
    {
        try
        {
            files.MakeWayFor(m_BackupPath);
            if (files.Exists(path))
                files.Rename(path, m_BackupPath);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning($"Could not back up {Path.GetFileName(path)}: {exception.Message}");
        }
    }
}

/// <summary>A save file whose new bytes can be written beside it first and put in place later.</summary>
public interface ISaveFile
{
    string FilePath { get; }

    /// <summary>Writes new bytes beside the file, where <see cref="PutTemporaryInPlace"/> finds them.</summary>
    void WriteTemporary(byte[] bytes);

    /// <summary>
    /// Replaces the file by the one that was written beside it, keeping the previous one as the backup. The renames reach the disk
    /// with the next flush of the folder.
    /// </summary>
    void PutTemporaryInPlace();
}

/// <summary>What holds for the save files of every record.</summary>
public static class SaveFile
{
    /// <summary>
    /// The longest save file that is read. A player past the last classic level with every fish takes under 200 kilobytes, and
    /// twice as deep under 300; a file far longer is no save, and reading it whole could exhaust the memory.
    /// </summary>
    public const int MostBytes = 16 << 20;

    public static string BackupOf(string path) => Path.ChangeExtension(path, null) + "Backup" + Path.GetExtension(path);

    /// <summary>Deletes save files together with their backups, where present.</summary>
    public static void Delete(IFileStore files, params string[] paths)
    {
        foreach (string file in paths.Select(BackupOf).Concat(paths).Where(files.Exists))
            files.Delete(file);
    }
}
