using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Vexmoor.Framework.Resources;

/// <summary>One updatable resource. On the server and on disk its file is named by its hash, so its own name never becomes a path.</summary>
/// <param name="Name">The logical asset path.</param>
/// <param name="Hash">The SHA-256 of its bytes, in lower-case hexadecimal.</param>
public sealed record ResourceInfo(string Name, string Hash, int Length, int CompressedLength)
{
    /// <summary>The most that one resource may hold, packed or not: several times the largest that the game ships.</summary>
    public const int LargestLength = 64 << 20;

    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public bool Matches(byte[]? bytes) => bytes?.Length == Length && HashOf(bytes) == Hash;
}

/// <summary>What the server says of its version list, so that the download can be checked.</summary>
public sealed record VersionListStamp(int Length, int HashCode, int CompressedLength, int CompressedHashCode)
{
    /// <summary>The most that a version list may hold, packed or not: room for a hundred thousand resources.</summary>
    public const int LongestList = 16 << 20;

    /// <summary>Whether the lengths are any that a list could honestly have, so that nothing is fetched or unpacked for others.</summary>
    public bool IsPlausible => Length is >= 0 and <= LongestList && CompressedLength is > 0 and <= LongestList;

    /// <summary>The first four bytes of the SHA-256, little-endian.</summary>
    public static int HashCodeOf(byte[] bytes) => BitConverter.ToInt32(SHA256.HashData(bytes));
}

/// <summary>The resources of one version. The server keeps it, like each resource, as gzip; inside it is JSON.</summary>
public sealed record VersionList(int InternalResourceVersion, IReadOnlyList<ResourceInfo> Resources)
{
    public const string FileName = "VersionList.dat";

    static readonly JsonSerializerOptions s_Strict = new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    /// <exception cref="InvalidDataException">It is no list, or a hash in it is anything but a hash.</exception>
    public static VersionList Parse(byte[] json)
    {
        try
        {
            var list = JsonSerializer.Deserialize<VersionList>(json, s_Strict);
            return list != null && list.Resources.All(IsSound) ? list : throw new JsonException("A resource is malformed.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"The version list is damaged: {exception.Message}");
        }
    }

    /// <summary>Unpacks a download, and no more of it than was promised; room grows with what is unpacked, not with the promise.</summary>
    internal static byte[] Inflate(byte[] compressed, int length)
    {
        using var inflater = new GZipStream(new MemoryStream(compressed), CompressionMode.Decompress);
        var unpacked = new MemoryStream();
        byte[] chunk = new byte[1 << 16];
        while (unpacked.Length < length && inflater.Read(chunk, 0, (int)Math.Min(chunk.Length, length - unpacked.Length)) is > 0 and var count)
            unpacked.Write(chunk, 0, count);
        return unpacked.ToArray();
    }

    static bool IsSound(ResourceInfo? resource) =>
        resource is { Length: >= 0 and <= ResourceInfo.LargestLength, CompressedLength: > 0 and <= ResourceInfo.LargestLength }
        && resource.Hash.Length == 2 * SHA256.HashSizeInBytes && resource.Hash.All(char.IsAsciiHexDigitLower);
}
