using System.Text;

namespace cfg;

/// <summary>Reads the fields of a table file: variable-length integers, UTF-8 strings and lists of rows.</summary>
public sealed class ByteBuf(byte[] bytes)
{
    int m_Position;

    public int Remaining => bytes.Length - m_Position;

    public int ReadInt()
    {
        Require(1);
        int head = bytes[m_Position];
        (int length, int value) = head switch
        {
            < 0x80 => (1, head),
            < 0xC0 => (2, head & 0x3F),
            < 0xE0 => (3, head & 0x1F),
            < 0xF0 => (4, head & 0x0F),
            _ => (5, 0),
        };
        Require(length);
        for (int i = 1; i < length; i++)
            value = value << 8 | bytes[m_Position + i];
        m_Position += length;
        return value;
    }

    public string ReadString()
    {
        int length = ReadInt();
        if (length <= 0)
            return "";
        Require(length);
        m_Position += length;
        return Encoding.UTF8.GetString(bytes, m_Position - length, length);
    }

    public List<T> ReadList<T>(Func<ByteBuf, T> readElement)
    {
        int count = ReadInt();
        if (count < 0)
            throw new InvalidDataException($"A list cannot hold {count} elements.");

        // No element is shorter than a byte, so a damaged count cannot ask for more memory than the file is long.
        count = Math.Min(count, Remaining);
        var list = new List<T>(count);
        for (int i = 0; i < count; i++)
            list.Add(readElement(this));
        return list;
    }

    void Require(int count)
    {
        if (Remaining < count)
            throw new InvalidDataException($"The table ends inside the field at byte {m_Position}.");
    }
}
