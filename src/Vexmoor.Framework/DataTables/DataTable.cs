/*
 * Fills a table by running each text line or binary record through the row type's own parser.
 * ParseText and ParseBytes pass their reading loop to Parse, which turns the expected kinds of
 * error into one InvalidDataException. The loop calls Add, which the generic class implements
 * because only it knows which row type to make. Rows go in as they are read, so those before a
 * damaged one stay in the table.
 */
using System.Text;

namespace Vexmoor.Framework.DataTables;

/// <summary>Rows of one type by id, read from tab-separated text or from length-prefixed binary records.</summary>
public abstract class DataTable(string name)
{
    /// <summary>Loads an asset into the table and reports by event; a path that ends in ".bytes" is binary.</summary>
    public void ReadData(string assetName, int priority, object? userData = null) =>
        DataLoading.Load(this, assetName, priority,
            assetName.EndsWith(".bytes", StringComparison.Ordinal) ? ParseBytes : bytes => ParseText(Encoding.UTF8.GetString(bytes)),
            new LoadDataTableSuccessEventArgs(assetName, userData), reason => new LoadDataTableFailureEventArgs(assetName, reason, userData));

    /// <exception cref="InvalidDataException">A row doesn't parse, or its id is taken.</exception>
    public void ParseText(string text) => Parse(() =>
    {
        using var lines = new StringReader(text);
        while (lines.ReadLine() is { } line)
        {
            // Only a '#' in the first column skips a line; an empty line goes to the row's parser
            // like any other.
            if (!line.StartsWith('#'))
                Add(row => row.ParseDataRow(line));
        }
    });

    /// <inheritdoc cref="ParseText"/>
    public void ParseBytes(byte[] bytes) => Parse(() =>
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        while (reader.BaseStream.Position < bytes.Length)
        {
            int length = reader.Read7BitEncodedInt(), start = (int)reader.BaseStream.Position;
            Add(row => row.ParseDataRow(bytes, start, length));
            // The row reads from the array and doesn't move the reader, so the record is stepped
            // over here: with a length of 5 at position 0, start is 1 and the next length is read
            // at 6.
            reader.BaseStream.Position += length;
        }
    });

    private protected abstract void Add(Action<DataRow> fill);

    void Parse(Action readRows)
    {
        try
        {
            readRows();
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or IOException or ArgumentException)
        {
            throw new InvalidDataException($"The data table '{name}' is damaged: {exception.Message}", exception);
        }
    }
}

/// <inheritdoc/>
public sealed class DataTable<T>(string name = "") : DataTable($"{typeof(T).Name} {name}".TrimEnd()) where T : DataRow, new()
{
    readonly OrderedDictionary<int, T> m_Rows = [];

    public IReadOnlyList<T> Rows => m_Rows.Values;

    public T? GetDataRow(int id) => m_Rows.TryGetValue(id, out var row) ? row : null;

    private protected override void Add(Action<DataRow> fill)
    {
        var row = new T();
        // Parsing comes first, because the row is filed under the id it has afterwards.
        fill(row);
        if (!m_Rows.TryAdd(row.Id, row))
            throw new FormatException($"The id {row.Id} is there twice.");
    }
}
