namespace Vexmoor.Engine.Hosting;

/// <summary>The file operations that the game performs on player files; each may throw what the disk throws.</summary>
public interface IFileStore
{
    bool Exists(string path);

    /// <summary>Whether anything stands at the path, a file or not, such as a folder or a link, even to nowhere.</summary>
    bool IsTaken(string path) => Exists(path);

    long Length(string path);

    byte[] Read(string path);

    /// <summary>Creates or overwrites the file, and its folder, and returns once the bytes have reached the disk.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    void Append(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames in one step, replacing what was at <paramref name="to"/>, and returns once the rename has reached the disk. A folder moves only to a free name.</summary>
    void Move(string from, string to);

    /// <summary>Renames in one step like <see cref="Move"/>, but may return before the rename has reached the disk.</summary>
    void Rename(string from, string to) => Move(from, to);

    /// <summary>Returns once the renames in the folder have reached the disk.</summary>
    void FlushFolder(string folder) { }

    void Delete(string path);

    void CreateFolder(string path);

    /// <summary>The full paths of a folder's files, in ordinal order; none when the folder is missing.</summary>
    string[] List(string folder);
}

public static class FileStoreExtensions
{
    /// <summary>
    /// Replaces a file so that it holds its old or its new bytes whenever the process dies. What stands in the way of it or of its
    /// new bytes is set aside first, as <see cref="MakeWayFor"/> does, unless <paramref name="makeWay"/> is false: then it fails.
    /// </summary>
    public static void WriteAtomically(this IFileStore files, string path, ReadOnlySpan<byte> bytes, bool makeWay = true)
    {
        string temporary = TemporaryOf(path);
        if (makeWay)
            files.MakeWayFor(temporary);
        files.Write(temporary, bytes);
        if (makeWay)
            files.MakeWayFor(path);
        files.Move(temporary, path);
    }

    /// <summary>Where the new bytes of a file wait until they are put in its place.</summary>
    public static string TemporaryOf(string path) => path + ".tmp";

    /// <summary>Moves a file that can't be read, or whatever stands in its place, out of the way, to the first free "unreadable" name beside it, and returns that name.</summary>
    public static string SetAside(this IFileStore files, string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unreadable{number}").First(free => !files.IsTaken(free));
        files.Move(path, aside);
        return aside;
    }

    /// <summary>
    /// Moves whatever stands at the path and is no file, such as a folder or a pipe, out of the way as <see cref="SetAside"/> does,
    /// so that a file can be made there; returns where it went, or null where nothing was in the way.
    /// </summary>
    public static string? SetAsideUnlessFile(this IFileStore files, string path) =>
        files.IsTaken(path) && !files.Exists(path) ? files.SetAside(path) : null;

    /// <summary>
    /// Sets aside whatever stands at the path and is no plain file, such as a folder, a pipe or a link, and warns of it, so that a
    /// file can be made there and nothing is written through a link to wherever it leads.
    /// </summary>
    public static void MakeWayFor(this IFileStore files, string path)
    {
        if (files.SetAsideUnlessFile(path) is { } aside)
            Log.Warning($"{Path.GetFileName(path)} was no file, so it is kept as {Path.GetFileName(aside)}.");
    }

    /// <summary>Whether the exception is one that a full, missing or forbidden disk raises.</summary>
    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
