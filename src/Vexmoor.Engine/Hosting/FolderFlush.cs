using System.Runtime.InteropServices;

namespace Vexmoor.Engine.Hosting;

/// <summary>
/// Makes a folder's entries durable. A rename reaches the disk only with its folder, so without this a power cut can
/// undo a save that was already reported done.
/// </summary>
public static class FolderFlush
{
    const int ReadOnly = 0;

    // What some file systems answer when asked to flush a folder.
    const int Invalid = 22, NotSupported = 95;

    /// <summary>Flushes the folder; answers false where the platform or the file system has no such flush.</summary>
    /// <exception cref="IOException">The folder is missing, or the disk failed to write it.</exception>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsBrowser())
            return false;

        int handle = open(folder, ReadOnly);
        if (handle < 0)
            throw new IOException($"Could not open the folder {folder} (error {Marshal.GetLastPInvokeError()}).");
        try
        {
            if (fsync(handle) == 0)
                return true;
            int error = Marshal.GetLastPInvokeError();
            return error is Invalid or NotSupported ? false : throw new IOException($"Could not flush the folder {folder} (error {error}).");
        }
        finally
        {
            _ = close(handle);
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int handle);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int handle);
}
