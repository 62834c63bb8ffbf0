/*
 * Collects bytes in a growing list and hands out a copy; a string goes out as its UTF-8 byte count
 * through WriteInt, then the bytes.
 */
using System.Text;

namespace Vexmoor.Content.Config;

/// <summary>Writes the fields of a table file, as <see cref="cfg.ByteBuf"/> reads them.</summary>
public sealed class TableWriter
{
    readonly List<byte> m_Bytes = [];

    public byte[] ToArray() => [.. m_Bytes];

    /// <summary>
    /// The ones that lead the first byte count the bytes after it, high byte first: 300 becomes 81
    /// 2C. A negative value takes five bytes.
    /// </summary>
    public void WriteInt(int value)
    {
        (int head, int following) = (uint)value switch
        {
            < 0x80 => (value, 0),
            < 0x4000 => (0x80 | value >> 8, 1),
            < 0x200000 => (0xC0 | value >> 16, 2),
            < 0x10000000 => (0xE0 | value >> 24, 3),
            _ => (0xF0, 4),
        };
        m_Bytes.Add((byte)head);
        for (int i = following - 1; i >= 0; i--)
            m_Bytes.Add((byte)(value >> 8 * i));
    }

    public void WriteString(string text)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text);
        WriteInt(utf8.Length);
        m_Bytes.AddRange(utf8);
    }
}
