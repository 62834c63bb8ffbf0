/*
 * Encodes and decodes a list of level numbers as two back-to-back NRBF streams, a header object
 * and then a List of int. Write emits the binary records by hand through small BinaryWriter
 * extensions, and the order and ids of those records must follow the format exactly. Read goes
 * through NrbfDecoder, passes over the header and checks the list. It falls back to a fixed range
 * on absent, empty or damaged data, so what it returns is never empty.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Vexmoor.Data.Levels;

/// <summary>The first of the endless list's two objects; readers skip it.</summary>
public sealed record InfiniteLevelFileHeader(int Version = 1, int Reserved1 = 0, int Reserved2 = 0, int Reserved3 = 0, int Reserved4 = 0,
    int Reserved5 = 0, int Reserved6 = 0, int Reserved7 = 0);

/// <summary>The authored levels that both modes replay after their last one, stored as two MS-NRBF streams.</summary>
public static class InfiniteLevelList
{
    public const string AssetPath = "InfiniteLevel";

    const int FirstDefault = 1001, DefaultCount = 299;
    const string ListClass = "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, "
        + "PublicKeyToken=b77a5c561934e089]]";
    /// <summary>
    /// Object ids are scoped to one stream, so both streams reuse them: 2 is the library in the
    /// first and the item array in the second.
    /// </summary>
    const int RootId = 1, SecondId = 2;
    const byte PrimitiveMember = 0, PrimitiveArrayMember = 7, Int32Type = 8;

    /// <summary>The stored numbers, or the default ones when the file is missing, empty or damaged.</summary>
    public static int[] Read(byte[]? bytes)
    {
        try
        {
            // A null result, from a second object of another shape, and an empty list both fall
            // through to the defaults without a warning.
            if (bytes != null && Decode(bytes) is { Length: > 0 } levels)
                return levels;
        }
        catch (Exception exception) when (exception is SerializationException or IOException or InvalidOperationException
            or NotSupportedException or KeyNotFoundException or ArgumentException or FormatException or InvalidDataException)
        {
            Log.Warning($"The endless list is damaged, so the default one is used: {exception.Message}");
        }
        // Gives 1001 to 1299.
        return [.. Enumerable.Range(FirstDefault, DefaultCount)];
    }

    public static byte[] Write(IReadOnlyList<int> levels)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        WriteHeader(writer, new InfiniteLevelFileHeader());
        WriteList(writer, levels);
        return stream.ToArray();
    }

    static int[]? Decode(byte[] bytes)
    {
        var stream = new MemoryStream(bytes);
        // Decoded only to move the stream on to the second object, so the stream must stay open.
        NrbfDecoder.Decode(stream, leaveOpen: true);
        if (NrbfDecoder.Decode(stream) is not ClassRecord list || !list.TypeNameMatches(typeof(List<int>))
            || list.GetArrayRecord("_items") is not SZArrayRecord<int> items)
            return null;

        // A List's backing array may be longer than its count, so only the first _size items are
        // real. A _size outside the array throws a kind of ArgumentException, which Read catches.
        int[] levels = items.GetArray()[..list.GetInt32("_size")];
        return levels.All(level => level > 0) ? levels : throw new InvalidDataException("A level number is below 1.");
    }

    static void WriteHeader(BinaryWriter writer, InfiniteLevelFileHeader header)
    {
        int[] values = [header.Version, header.Reserved1, header.Reserved2, header.Reserved3, header.Reserved4, header.Reserved5,
            header.Reserved6, header.Reserved7];

        BeginStream(writer);
        writer.Record(SerializationRecordType.BinaryLibrary, SecondId);
        writer.Write("Vexmoor.Game");
        writer.Record(SerializationRecordType.ClassWithMembersAndTypes, RootId);
        writer.ClassInfo("Vexmoor.InfiniteLevelFileHeader", ["Version", .. Enumerable.Range(1, 7).Select(i => $"Reserved{i}")]);
        // Eight member types, then eight primitive kinds, written without a length prefix.
        writer.Write([.. values.Select(_ => PrimitiveMember), .. values.Select(_ => Int32Type)]);
        // The library id closes the class record; the member values follow in declared order.
        writer.Ints([SecondId, .. values]);
        writer.Record(SerializationRecordType.MessageEnd);
    }

    static void WriteList(BinaryWriter writer, IReadOnlyList<int> levels)
    {
        BeginStream(writer);
        writer.Record(SerializationRecordType.SystemClassWithMembersAndTypes, RootId);
        writer.ClassInfo(ListClass, ["_items", "_size", "_version"]);
        writer.Write([PrimitiveArrayMember, PrimitiveMember, PrimitiveMember, Int32Type, Int32Type, Int32Type]);
        // _items points ahead to the array record written below under the same id.
        writer.Record(SerializationRecordType.MemberReference, SecondId);
        // _size, then _version, for which the count serves too.
        writer.Ints([levels.Count, levels.Count]);
        writer.Record(SerializationRecordType.ArraySinglePrimitive, SecondId, levels.Count);
        writer.Write(Int32Type);
        writer.Ints(levels);
        writer.Record(SerializationRecordType.MessageEnd);
    }

    static void BeginStream(BinaryWriter writer)
    {
        const int noHeaders = -1, majorVersion = 1, minorVersion = 0;
        writer.Record(SerializationRecordType.SerializedStreamHeader, RootId, noHeaders, majorVersion, minorVersion);
    }

    static void Record(this BinaryWriter writer, SerializationRecordType type, params int[] fields)
    {
        writer.Write((byte)type);
        writer.Ints(fields);
    }

    static void ClassInfo(this BinaryWriter writer, string name, string[] members)
    {
        // BinaryWriter prefixes the string with its byte length, as the format expects.
        writer.Write(name);
        writer.Write(members.Length);
        foreach (string member in members)
            writer.Write(member);
    }

    static void Ints(this BinaryWriter writer, IEnumerable<int> values)
    {
        foreach (int value in values)
            writer.Write(value);
    }
}
