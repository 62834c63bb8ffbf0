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

    readonly FileStream? m_File;

    PlayerFolderLock(FileStream? file, string? problem) => (m_File, Problem) = (file, problem);

    /// <summary>Why the folder isn't locked although no other copy holds it, such as a folder that takes no file.</summary>
    public string? Problem { get; }

    /// <returns>Null when another process holds the folder.</returns>
    public static PlayerFolderLock? TryTake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Reading is enough for the lock, and works where the file exists in a folder that has become read-only.
            return new(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), null);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            return null;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            // Where no lock file can be made, no copy can write a save either.
            return new(null, exception.Message);
        }
    }

    public void Dispose() => m_File?.Dispose();

    static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult is SharingViolation or LockViolation || (!OperatingSystem.IsWindows() && exception.HResult == s_WouldBlock);
}
