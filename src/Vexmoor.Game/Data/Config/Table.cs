namespace cfg;

/// <summary>A configuration table of any row type.</summary>
public interface ITable
{
    void ResolveRef(Tables tables);
}

/// <summary>The rows of one configuration table, in file order and by key.</summary>
public abstract class Table<TKey, TRow> : ITable where TKey : notnull where TRow : ConfigRow
{
    readonly List<TRow> m_Rows = [];
    readonly Dictionary<TKey, TRow> m_RowsByKey = [];

    protected Table(ByteBuf buf, Func<ByteBuf, TRow> readRow, Func<TRow, TKey> keyOf)
    {
        for (int left = buf.ReadInt(); left > 0; left--)
        {
            var row = readRow(buf);
            m_Rows.Add(row);
            if (!m_RowsByKey.TryAdd(keyOf(row), row))
                throw new InvalidDataException($"Duplicate key {keyOf(row)} in {GetType().Name}.");
        }
    }

    public IReadOnlyList<TRow> DataList => m_Rows;

    public IReadOnlyDictionary<TKey, TRow> DataMap => m_RowsByKey;

    public TRow this[TKey key] => Get(key);

    /// <summary>The row of a key that the table is required to hold.</summary>
    public TRow Get(TKey key) => m_RowsByKey[key];

    public TRow? GetOrDefault(TKey key) => m_RowsByKey.GetValueOrDefault(key);

    public void ResolveRef(Tables tables) => m_Rows.ForEach(row => row.ResolveRef(tables));
}
