namespace Vexmoor.Framework.DataTables;

/// <summary>The data tables, by row type and, where one type backs several, by name.</summary>
public sealed class DataTableComponent : FrameworkComponent
{
    readonly Dictionary<(Type Row, string Name), DataTable> m_Tables = [];

    /// <summary>Makes an empty table, in place of any earlier one of that type and name.</summary>
    public DataTable<T> CreateDataTable<T>(string name = "") where T : DataRow, new()
    {
        var table = new DataTable<T>(name);
        m_Tables[(typeof(T), name)] = table;
        return table;
    }

    public DataTable<T>? GetDataTable<T>(string name = "") where T : DataRow, new() => (DataTable<T>?)m_Tables.GetValueOrDefault((typeof(T), name));

    public T? GetDataRow<T>(int id) where T : DataRow, new() => GetDataTable<T>()?.GetDataRow(id);
}
