namespace Vexmoor.Desktop;

/// <summary>
/// Holds the player's folder for the life of the process, so that a second copy of the game can't write the same saves.
/// The lock is the kernel's, on a file in the folder: it goes with the process, however that ends.
/// </summary>
public sealed class PlayerFolderLock : IDisposable
{
    public const string FileName = "Vexmoor.lock";

    // What a lock held by another process raises: a sharing or lock violation on Windows, EWOULDBLOCK elsewhere.
    const int SharingViolation = unchecked((int)0x80070020), LockViolation = unchecked((int)0x80070021);
    static readonly int s_WouldBlock = OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11;

    // One to find something in the lock's place and move it aside, one to make the lock.
    const int MostAttempts = 2;

    static readonly DiskFileStore s_Files = new(flushToDisk: false);

    readonly FileStream? m_File;

    PlayerFolderLock(FileStream? file, string? problem, string? setAside) => (m_File, Problem, SetAside) = (file, problem, setAside);

    /// <summary>Why the folder isn't locked although no other copy holds it, such as a folder that takes no file.</summary>
    public string? Problem { get; }

    /// <summary>Where what stood in the lock file's place was moved, to be told once the log has begun; null where nothing was in the way.</summary>
    public string? SetAside { get; }

    /// <summary>Locks the folder. Whatever keeps the lock file from being opened, such as a folder or a link in its place, is set aside.</summary>
    /// <returns>Null when another process holds the folder.</returns>
    public static PlayerFolderLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, FileName);
        using var turn = StartTurn.Take(folder);
        string? aside = null;
        try
        {
            Directory.CreateDirectory(folder);
            for (int attempt = 1; ; attempt++)
            {
                try
                {
                    return new(Open(path), null, aside);
                }
                catch (Exception exception) when (attempt < MostAttempts && exception is InTheWayException or UnauthorizedAccessException)
                {
                    if (Path.Exists(path))
                        aside = s_Files.SetAside(path);
                }
            }
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            return null;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            // Where no lock file can be made, nor anything in its place moved, no copy can write a save either.
            return new(null, exception.Message, aside);
        }
    }

    public void Dispose() => m_File?.Dispose();

    /// <summary>
    /// Opens and locks the file, but never through a link nor anything but a plain file: it creates only where nothing stands, and
    /// gives up on a link, a folder or a pipe that it finds, since opening a pipe would wait for its other end.
    /// </summary>
    static FileStream Open(string path)
    {
        if (!Path.Exists(path))
        {
            try
            {
                return new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (Path.Exists(path))
            {
                // Another copy has just made it.
            }
        }
        RequireFile(path);
        // Reading is enough for the lock, and works where the file exists in a folder that has become read-only.
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        try
        {
            // A link put in its place while it was being opened may have led elsewhere.
            RequireFile(path);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    static void RequireFile(string path)
    {
        if ((File.GetAttributes(path) & (FileAttributes.Directory | FileAttributes.ReparsePoint)) != 0 || !PlainFile.IsAt(path))
            throw new InTheWayException($"Something other than a file stands at {path}.");
    }

    static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult is SharingViolation or LockViolation || (!OperatingSystem.IsWindows() && exception.HResult == s_WouldBlock);

    sealed class InTheWayException(string message) : IOException(message);
}
