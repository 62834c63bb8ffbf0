/*
 * Packs each text file of the folder into one binary file of the same name. The file name selects
 * the expected columns in s_Tables, CompileRow checks and encodes one row against them, and
 * Compile joins the records. No record count is written, so the records simply follow each other
 * to the end. The first bad row stops the build with its file and line.
 */
using System.Globalization;

namespace Vexmoor.Content.DataTables;

/// <summary>Compiles the tab-separated data tables into the binary records that the game loads.</summary>
public sealed class DataTableStep(SourceTree tree) : ContentStep
{
    const string Folder = "content/datatables";

    /// <summary>
    /// How a cell is encoded. A Remark must be present in the row but is not written to the record.
    /// </summary>
    enum Column { Remark, Integer, Number, Flag, Text }

    // The columns that follow a row's id.
    static readonly Dictionary<string, Column[]> s_Tables = new()
    {
        ["Entity"] = [Column.Remark, Column.Text],
        ["Music"] = [Column.Remark, Column.Text],
        ["Scene"] = [Column.Remark, Column.Text, Column.Integer],
        ["Sound"] = [Column.Remark, Column.Text, Column.Integer, Column.Flag, Column.Number, Column.Number, Column.Number],
        ["UIForm"] = [Column.Remark, Column.Text, Column.Text, Column.Flag, Column.Flag],
        ["UISound"] = [Column.Remark, Column.Text, Column.Integer, Column.Number],
        ["LevelEvent"] = [Column.Text],
        ["MJLevelEvent"] = [Column.Text],
    };

    public override string Name => "datatables";

    public override IEnumerable<string> Inputs => [Folder, "dev/Vexmoor.Content/DataTables"];

    public override IEnumerable<(string Path, byte[] Bytes)> Build() => tree.Files(Folder, "*.txt").Select(file =>
        ($"Assets/GameMain/DataTables/{Path.GetFileNameWithoutExtension(file)}.bytes", Compile(file, File.ReadAllLines(file))));

    /// <summary>The records of the table that the file is named after, each preceded by its length.</summary>
    public static byte[] Compile(string file, IEnumerable<string> lines)
    {
        if (!s_Tables.TryGetValue(Path.GetFileNameWithoutExtension(file), out var columns))
            throw new ContentException(file, 1, "The game has no data table of this name.");

        var table = new MemoryStream();
        var writer = new BinaryWriter(table);
        HashSet<int> ids = [];
        // Rows are numbered before the # lines are dropped, so that index + 1 is the line in the
        // file. An empty line isn't skipped and fails as a row.
        foreach (var (index, line) in lines.Index().Where(row => !row.Item.StartsWith('#')))
        {
            try
            {
                // The row is encoded into a buffer of its own first, because its length has to
                // come before it.
                byte[] record = CompileRow(line, columns, ids);
                writer.Write7BitEncodedInt(record.Length);
                writer.Write(record);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                // CompileRow doesn't know the file or line, so its format and overflow errors get
                // them here.
                throw new ContentException(file, index + 1, error.Message);
            }
        }
        return table.ToArray();
    }

    static byte[] CompileRow(string line, Column[] columns, HashSet<int> ids)
    {
        // The cell before the first tab is ignored, and quotes are trimmed from both ends of the
        // others. An Entity row thus splits into four cells: the ignored one, the id, a remark and
        // a text.
        if (line.Split('\t').Select(cell => cell.Trim('"')).ToArray() is not [_, var idCell, .. var cells]
            || cells.Length != columns.Length)
            throw new FormatException($"A row is a tab, its id and {columns.Length} more columns.");
        int id = int.Parse(idCell, CultureInfo.InvariantCulture);
        // The set lives as long as one file's compilation, so ids must be unique within a table
        // but may recur in another.
        if (!ids.Add(id))
            throw new FormatException($"The id {id} is already taken.");

        var record = new MemoryStream();
        var writer = new BinaryWriter(record);
        writer.Write7BitEncodedInt(id);
        // Lengths were checked above, so Zip drops nothing. Remark has no case and leaves no
        // bytes.
        foreach (var (column, cell) in columns.Zip(cells))
        {
            switch (column)
            {
                case Column.Integer:
                    // Seven bits go into each byte, low bits first, so 300 is written as AC 02 and
                    // a negative number takes five bytes.
                    writer.Write7BitEncodedInt(int.Parse(cell, CultureInfo.InvariantCulture));
                    break;
                case Column.Number:
                    writer.Write(float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture));
                    break;
                case Column.Flag:
                    writer.Write(bool.Parse(cell));
                    break;
                case Column.Text:
                    writer.Write(cell);
                    break;
            }
        }
        return record.ToArray();
    }
}
