/*
 * Parses comma-separated text into the kinds of value that BinaryReaderExtension reads from bytes,
 * dates aside. The parsers all reach Split, either directly or through ParseVector4, and only
 * arrange the numbers that it has counted and converted.
 */
using System.Globalization;

namespace Vexmoor.Core.Tables;

// Fields of several comma-separated numbers, as text tables write them.
public static partial class DataTableExtension
{
    public const char DataSplitSeparators = DataRow.DataSplitSeparators, DataTrimSeparators = DataRow.DataTrimSeparators;

    /// <summary>Red, green, blue and alpha from 0 to 255.</summary>
    public static Color ParseColor32(string value)
    {
        // Parsing as bytes makes a number outside 0 to 255 throw an OverflowException.
        byte[] parts = Split<byte>(value, 4);
        return BinaryReaderExtension.FromBytes(parts[0], parts[1], parts[2], parts[3]);
    }

    /// <summary>
    /// Takes the components as they are, without the division by 255 that ParseColor32 applies.
    /// </summary>
    public static Color ParseColor(string value)
    {
        var parts = ParseVector4(value);
        return new Color(parts.X, parts.Y, parts.Z, parts.W);
    }

    public static Quaternion ParseQuaternion(string value) => ParseVector4(value).AsQuaternion();

    /// <summary>X, y, width and height.</summary>
    public static Rect ParseRect(string value)
    {
        var parts = ParseVector4(value);
        return new Rect(parts.X, parts.Y, parts.Z, parts.W);
    }

    public static Vector2 ParseVector2(string value) => new(Split<float>(value, 2));

    public static Vector3 ParseVector3(string value) => new(Split<float>(value, 3));

    public static Vector4 ParseVector4(string value) => new(Split<float>(value, 4));

    static T[] Split<T>(string value, int count) where T : IParsable<T>
    {
        string[] parts = value.Split(',');
        // Surplus parts are ignored: with a count of 2, "1,2,3" gives 1 and 2, while "1" throws.
        if (parts.Length < count)
            throw new FormatException($"'{value}' has fewer than {count} numbers.");
        // The invariant culture keeps the point as decimal sign on any system.
        return [.. parts.Take(count).Select(part => T.Parse(part, CultureInfo.InvariantCulture))];
    }
}
