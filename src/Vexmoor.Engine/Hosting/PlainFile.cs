using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vexmoor.Engine.Hosting;

/// <summary>
/// Tells a plain file from whatever else can stand at a path, such as a folder, a pipe, a device or a link, without opening it:
/// opening a pipe waits until something opens its other end, which may be never, and a link may lead anywhere.
/// </summary>
public static class PlainFile
{
    // The part of the file's status that this asks for, and where its type lies; the layout is the same on every processor.
    const int AtWorkingFolder = -100, NotThroughLinks = 0x100, AskForType = 1;
    const int StatusBytes = 256, ModeOffset = 28, TypeBits = 0xF000, Regular = 0x8000;

    static bool s_HasNoStatus = !OperatingSystem.IsLinux();

    /// <summary>Whether a plain file stands at the path itself; a link is none, wherever it leads, so that nothing goes through it.</summary>
    public static bool IsAt(string path)
    {
        if (s_HasNoStatus)
            return IsFileButNoLink(path);
        Span<byte> status = stackalloc byte[StatusBytes];
        try
        {
            return statx(AtWorkingFolder, path, NotThroughLinks, AskForType, ref MemoryMarshal.GetReference(status)) == 0
                && (BinaryPrimitives.ReadUInt16LittleEndian(status[ModeOffset..]) & TypeBits) == Regular;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than the call; there pipes go untold, as on the systems that lack it.
            s_HasNoStatus = true;
            return IsFileButNoLink(path);
        }
    }

    static bool IsFileButNoLink(string path) => File.Exists(path) && (File.GetAttributes(path) & FileAttributes.ReparsePoint) == 0;

    /// <summary>Throws where something stands at the path that is no plain file, so that nothing opens it.</summary>
    public static void RequireAt(string path)
    {
        if (Path.Exists(path) && !IsAt(path))
            throw new IOException($"{Path.GetFileName(path)} is no plain file.");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte status);
}
