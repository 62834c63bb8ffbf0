using System.Globalization;

namespace Vexmoor.Framework.DataTables;

/// <summary>The fields of one row, in order, whether they come from a line of text or from a binary record.</summary>
public interface IRowFields
{
    int ReadInt();

    float ReadFloat();

    bool ReadBool();

    string ReadString();

    /// <summary>Passes over a column that only the text form has.</summary>
    void SkipRemark();
}

/// <summary>A row of a data table. A row type says once how to read its fields, and so knows both file formats.</summary>
public abstract class DataRow
{
    public const char DataSplitSeparators = '\t', DataTrimSeparators = '"';

    public int Id { get; private set; }

    public void ParseDataRow(string line) => Parse(new TextFields(line));

    public void ParseDataRow(byte[] bytes, int start, int length) => Parse(new BinaryFields(new BinaryReader(new MemoryStream(bytes, start, length))));

    /// <summary>Reads the fields that follow the id.</summary>
    protected abstract void Read(IRowFields fields);

    void Parse(IRowFields fields)
    {
        Id = fields.ReadInt();
        Read(fields);
    }

    sealed class TextFields(string line) : IRowFields
    {
        readonly Queue<string> m_Columns = new(line.Split(DataSplitSeparators).Skip(1));

        public int ReadInt() => int.Parse(ReadString(), CultureInfo.InvariantCulture);

        public float ReadFloat() => float.Parse(ReadString(), NumberStyles.Float, CultureInfo.InvariantCulture);

        public bool ReadBool() => bool.Parse(ReadString());

        public string ReadString() =>
            m_Columns.TryDequeue(out string? column) ? column.Trim(DataTrimSeparators) : throw new FormatException("A column is missing.");

        public void SkipRemark() => ReadString();
    }

    sealed class BinaryFields(BinaryReader reader) : IRowFields
    {
        public int ReadInt() => reader.Read7BitEncodedInt();

        public float ReadFloat() => reader.ReadSingle();

        public bool ReadBool() => reader.ReadBoolean();

        public string ReadString() => reader.ReadString();

        public void SkipRemark() { }
    }
}
