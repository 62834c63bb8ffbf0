namespace Vexmoor.Engine.Hosting;

/// <summary>
/// The real disk. Only plain files are read or written: a pipe, a device, a folder or a link in a file's place is refused, never
/// waited for nor gone through.
/// </summary>
/// <param name="flushToDisk">False spares throwaway folders the wait for the drive.</param>
public sealed class DiskFileStore(bool flushToDisk = true) : IFileStore
{
    public bool Exists(string path) => PlainFile.IsAt(path);

    public bool IsTaken(string path) => Path.Exists(path);

    public long Length(string path) => new FileInfo(path).Length;

    public byte[] Read(string path)
    {
        PlainFile.RequireAt(path);
        return File.ReadAllBytes(path);
    }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = Open(path, FileMode.Create);
        file.Write(bytes);
        file.Flush(flushToDisk);
    }

    public void Append(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = Open(path, FileMode.Append);
        file.Write(bytes);
    }

    public void Move(string from, string to)
    {
        Rename(from, to);
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(to))!);
    }

    public void Rename(string from, string to)
    {
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }

    public void FlushFolder(string folder)
    {
        if (flushToDisk)
            FolderFlush.Flush(folder);
    }

    public void Delete(string path) => File.Delete(path);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public string[] List(string folder) => Directory.Exists(folder) ? [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal)] : [];

    FileStream Open(string path, FileMode mode)
    {
        CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        PlainFile.RequireAt(path);
        return new FileStream(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }
}
