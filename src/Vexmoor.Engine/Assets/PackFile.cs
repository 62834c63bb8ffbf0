using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Vexmoor.Engine.Assets;

/// <summary>
/// One file of packaged assets: a count, an index sorted by the hash of each path, the assets' bytes, then the SHA-256 of all before it.
/// </summary>
public sealed class PackFile : IDisposable
{
    public const string Extension = ".pack";

    const double WorthCompressing = 0.7;

    // Deflate can't unpack a byte into more than about a thousand.
    const int MostInflation = 1032;

    const int CheckLength = SHA256.HashSizeInBytes;
    const int CheckChunk = 1 << 20;

    readonly SafeFileHandle m_File;
    readonly string m_Name;
    readonly Entry[] m_Index;

    /// <exception cref="InvalidDataException">The file is cut short or its index is garbled.</exception>
    public PackFile(string file)
    {
        (m_File, m_Name) = (File.OpenHandle(file, share: FileShare.Read | FileShare.Delete), Path.GetFileName(file));
        try
        {
            int count = BitConverter.ToInt32(ReadAt(0, sizeof(int)));
            m_Index = MemoryMarshal.Cast<byte, Entry>(ReadAt(sizeof(int), (long)count * Entry.Size)).ToArray();
            CheckIndex(sizeof(int) + (long)count * Entry.Size);
        }
        catch
        {
            m_File.Dispose();
            throw;
        }
    }

    /// <summary>The file's bare name.</summary>
    public string Name => m_Name;

    public bool Contains(string path) => IndexOf(path) >= 0;

    public byte[]? Read(string path)
    {
        int at = IndexOf(path);
        if (at < 0)
            return null;

        var entry = m_Index[at];
        byte[] stored = ReadAt(entry.Offset, entry.StoredLength);
        if (entry.StoredLength == entry.Length)
            return stored;

        byte[] bytes = new byte[entry.Length];
        try
        {
            using var inflater = new DeflateStream(new MemoryStream(stored), CompressionMode.Decompress);
            inflater.ReadExactly(bytes);
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException)
        {
            throw DamagedPack.Error(m_Name);
        }
        return bytes;
    }

    /// <summary>An asset that was stored as it is is read from the file as it is needed; a compressed one is read whole.</summary>
    public StoredAsset? Open(string path)
    {
        int at = IndexOf(path);
        if (at < 0)
            return null;

        var entry = m_Index[at];
        if (entry.StoredLength != entry.Length)
            return StoredAsset.Of(Read(path)!);
        if (entry.Offset < 0 || entry.Offset + (long)entry.Length > RandomAccess.GetLength(m_File))
            throw DamagedPack.Error(m_Name);
        return new StoredAsset(entry.Length, (offset, into) => RandomAccess.Read(m_File, into, entry.Offset + offset));
    }

    /// <summary>Reads the whole file once to find damage where the index can't show it, such as in an asset read only late.</summary>
    /// <exception cref="InvalidDataException">The file's bytes are not those that the build wrote.</exception>
    public void Check()
    {
        long length = RandomAccess.GetLength(m_File) - CheckLength;
        if (length < sizeof(int))
            throw DamagedPack.Error(m_Name);

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        byte[] chunk = new byte[(int)Math.Min(CheckChunk, length)];
        for (long at = 0; at < length;)
        {
            int read = RandomAccess.Read(m_File, chunk.AsSpan(0, (int)Math.Min(chunk.Length, length - at)), at);
            if (read == 0)
                throw DamagedPack.Error(m_Name);
            hash.AppendData(chunk, 0, read);
            at += read;
        }
        if (!hash.GetHashAndReset().AsSpan().SequenceEqual(ReadAt(length, CheckLength)))
            throw DamagedPack.Error(m_Name);
    }

    public void Dispose() => m_File.Dispose();

    public static void Write(Stream output, IEnumerable<(string Path, byte[] Bytes)> assets)
    {
        var items = assets.ToArray().AsParallel()
            .Select(asset => (asset.Path, Hash: Hash(asset.Path), asset.Bytes.Length, Stored: Squeeze(asset.Bytes)))
            .OrderBy(item => item.Hash)
            .ToArray();

        var index = new Entry[items.Length];
        int offset = sizeof(int) + items.Length * Entry.Size;
        for (int i = 0; i < items.Length; i++)
        {
            if (i > 0 && items[i].Hash == items[i - 1].Hash)
                throw new InvalidDataException($"The asset '{items[i].Path}' is packed twice.");
            index[i] = new Entry(items[i].Hash, offset, items[i].Stored.Length, items[i].Length);
            offset += items[i].Stored.Length;
        }

        using var check = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Put(BitConverter.GetBytes(items.Length));
        Put(MemoryMarshal.AsBytes(index.AsSpan()));
        foreach (var item in items)
            Put(item.Stored);
        output.Write(check.GetHashAndReset());

        void Put(ReadOnlySpan<byte> bytes)
        {
            check.AppendData(bytes);
            output.Write(bytes);
        }
    }

    static byte[] Squeeze(byte[] bytes)
    {
        var packed = new MemoryStream();
        using (var deflater = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            deflater.Write(bytes);
        return packed.Length < bytes.Length * WorthCompressing ? packed.ToArray() : bytes;
    }

    // FNV-1a: unlike string.GetHashCode, the same in every process.
    static ulong Hash(string path)
    {
        ulong hash = 14695981039346656037;
        foreach (char c in path)
            hash = (hash ^ c) * 1099511628211;
        return hash;
    }

    // Every asset lies whole between the index and the check value, in the order that the search relies on; a file cut short fails here.
    void CheckIndex(long indexEnd)
    {
        long fileLength = RandomAccess.GetLength(m_File) - CheckLength;
        for (int i = 0; i < m_Index.Length; i++)
        {
            var entry = m_Index[i];
            bool isWhole = entry.Offset >= indexEnd && entry.StoredLength >= 0 && entry.Offset + (long)entry.StoredLength <= fileLength;
            bool isPlausible = entry.Length >= 0 && entry.Length <= (long)entry.StoredLength * MostInflation + sizeof(long);
            if (!isWhole || !isPlausible || (i > 0 && m_Index[i - 1].Hash >= entry.Hash))
                throw DamagedPack.Error(m_Name);
        }
    }

    int IndexOf(string path) => m_Index.AsSpan().BinarySearch(new Entry(Hash(path), 0, 0, 0));

    byte[] ReadAt(long offset, long length)
    {
        if (offset < 0 || length < 0 || offset + length > RandomAccess.GetLength(m_File))
            throw DamagedPack.Error(m_Name);
        byte[] bytes = new byte[length];
        RandomAccess.Read(m_File, bytes, offset);
        return bytes;
    }

    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    readonly record struct Entry(ulong Hash, int Offset, int StoredLength, int Length) : IComparable<Entry>
    {
        public const int Size = 20;

        public int CompareTo(Entry other) => Hash.CompareTo(other.Hash);
    }
}
