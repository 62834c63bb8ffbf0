/*
 * Packs text or bytes as gzip in Base64, and unpacks such text again as UTF-8. Pack overwrites the
 * header fields that depend on time and system before encoding. Unpack refuses malformed Base64
 * and oversized content with the same exception type that the gzip reader uses for damaged data.
 */
using System.IO.Compression;
using System.Text;

namespace Vexmoor.Data.Levels;

/// <summary>Bytes as they are embedded in level files: a gzip stream written as Base64.</summary>
public static class PackedText
{
    const int StampOffset = 4, SystemOffset = 9;
    const byte UnknownSystem = 255;
    const int MaxUnpackedLength = 1 << 22;

    static ReadOnlySpan<byte> Stamp => [0x19, 0x86, 0x02, 0x20];

    public static string Pack(string text) => Pack(Encoding.UTF8.GetBytes(text));

    public static string Pack(ReadOnlySpan<byte> bytes)
    {
        var stream = new MemoryStream();
        // Disposing the gzip stream writes its last block and trailer, so that must happen before
        // ToArray.
        using (var gzip = new GZipStream(stream, CompressionLevel.Optimal))
            gzip.Write(bytes);

        // The header would otherwise differ from one machine to the next.
        byte[] packed = stream.ToArray();
        if (packed.Length > SystemOffset)
        {
            Stamp.CopyTo(packed.AsSpan(StampOffset));
            packed[SystemOffset] = UnknownSystem;
        }
        return Convert.ToBase64String(packed);
    }

    /// <exception cref="InvalidDataException">The text is damaged.</exception>
    public static string Unpack(string base64)
    {
        // Base64 decodes to no more bytes than it has characters, so this buffer suffices.
        byte[] packed = new byte[base64.Length];
        if (!Convert.TryFromBase64String(base64, packed, out int length))
            throw new InvalidDataException("The packed text is not Base64.");

        using var reader = new StreamReader(new GZipStream(new MemoryStream(packed, 0, length), CompressionMode.Decompress));
        var text = new StringBuilder();
        Span<char> chunk = stackalloc char[4096];
        for (int read; (read = reader.Read(chunk)) > 0;)
        {
            // Checked per chunk, so a small input that expands hugely stops soon after 4194304
            // characters.
            if (text.Append(chunk[..read]).Length > MaxUnpackedLength)
                throw new InvalidDataException("The packed text is larger than any level.");
        }
        return text.ToString();
    }
}
