/*
 * Reads colours, rectangles, vectors, quaternions and dates from a BinaryReader, advancing it by
 * the size of each value. The numbers are taken in a fixed order, so calls must follow the order
 * of writing. The vector readers build on one another, and ReadColor32 shares FromBytes with the
 * text parser.
 */
namespace Vexmoor.Core.Tables;

/// <summary>Fields of several numbers, as binary tables write them.</summary>
public static class BinaryReaderExtension
{
    /// <summary>
    /// Arguments are evaluated from left to right, so the four bytes are red, green, blue and
    /// alpha.
    /// </summary>
    public static Color ReadColor32(this BinaryReader reader) =>
        FromBytes(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());

    public static Color ReadColor(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static Quaternion ReadQuaternion(this BinaryReader reader) => reader.ReadVector4().AsQuaternion();

    public static Rect ReadRect(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static Vector2 ReadVector2(this BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    public static Vector3 ReadVector3(this BinaryReader reader) => new(reader.ReadVector2(), reader.ReadSingle());

    public static Vector4 ReadVector4(this BinaryReader reader) => new(reader.ReadVector3(), reader.ReadSingle());

    /// <summary>
    /// The number is a count of 100-nanosecond ticks, and the result's Kind is Unspecified.
    /// </summary>
    public static DateTime ReadDateTime(this BinaryReader reader) => new(reader.ReadInt64());

    /// <summary>
    /// Maps 0 to 0, 51 to 0.2 and 255 to 1.
    /// </summary>
    internal static Color FromBytes(byte red, byte green, byte blue, byte alpha) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);
}
