namespace Vexmoor.Engine.Hosting;

/// <summary>The file operations that the game performs on player files; each may throw what the disk throws.</summary>
public interface IFileStore
{
    bool Exists(string path);

    long Length(string path);

    byte[] Read(string path);

    /// <summary>Creates or overwrites the file, and its folder, and returns once the bytes have reached the disk.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    void Append(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames in one step, replacing what was at <paramref name="to"/>, and returns once the rename has reached the disk.</summary>
    void Move(string from, string to);

    void Delete(string path);

    void CreateFolder(string path);

    /// <summary>The full paths of a folder's files, in ordinal order; none when the folder is missing.</summary>
    string[] List(string folder);
}

public static class FileStoreExtensions
{
    /// <summary>Replaces a file so that it holds its old or its new bytes whenever the process dies.</summary>
    public static void WriteAtomically(this IFileStore files, string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        files.Write(temporary, bytes);
        files.Move(temporary, path);
    }

    /// <summary>Whether the exception is one that a full, missing or forbidden disk raises.</summary>
    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
