/*
 * Turns the text of a configuration table into bytes. ReadGrid brings both layouts, rows with a
 * header and "Field = value" lines, into the same grid, which Compile checks against the row
 * type's fields. It then writes the number of rows and each row's values in field order. Every
 * cell still knows its file and line, so a fault points at its source.
 */
using System.Globalization;
using System.Reflection;
using cfg;

namespace Vexmoor.Content.Config;

/// <summary>Compiles the text form of a configuration table, taking the fields and their types from the row's record.</summary>
public static class TableCompiler
{
    public static byte[] Compile(Type rowType, string file, string source)
    {
        var fields = ConfigRow.FieldsOf(rowType);
        var rows = ReadGrid(file, source);
        var header = rows[0];
        rows.RemoveAt(0);
        // No field names are written, so a value's position is all that tells what it is; the
        // header must therefore match exactly.
        if (!header.Select(cell => cell.Text).SequenceEqual(fields.Select(field => field.Name)))
            throw header[0].Fault($"The fields must be, in this order: {string.Join(", ", fields.Select(field => field.Name))}.");

        var writer = new TableWriter();
        var keys = new HashSet<int>();
        writer.WriteInt(rows.Count);
        foreach (var row in rows)
        {
            // This check has to come before the Zip below, which would silently stop at the
            // shorter of the two.
            if (row.Length != fields.Length)
                throw row[0].Fault($"The row has {row.Length} fields instead of {fields.Length}.");
            // The first column is the key and must be a whole number, whatever type its field has.
            if (!keys.Add(ParseInt(row[0])))
                throw row[0].Fault($"The key {row[0].Text} is used twice.");
            foreach (var (field, cell) in fields.Zip(row))
                WriteField(writer, field, cell);
        }
        return writer.ToArray();
    }

    // The header, then the rows; "Field = value" lines are a table of one row turned on its side.
    static List<SourceLine[]> ReadGrid(string file, string source)
    {
        var lines = SourceLine.Split(file, source);
        if (lines.Count == 0)
            throw new ContentException(file, 1, "The table has no header.");
        // The first line alone decides the layout: one '=' in it and every line is read as a pair.
        if (!lines[0].Text.Contains('='))
            return lines.ConvertAll(line => line.Cells('|'));

        // Only the first '=' separates, so "Title = a = b" gives the value "a = b".
        var pairs = lines.ConvertAll(line => line.Cells('=', 2) is [_, _] pair ? pair : throw line.Fault("Expected 'Field = value'."));
        return [[.. pairs.Select(pair => pair[0])], [.. pairs.Select(pair => pair[1])]];
    }

    /// <summary>
    /// A field that is neither a string, an int nor an enum is written as a list of prizes.
    /// </summary>
    static void WriteField(TableWriter writer, ParameterInfo field, SourceLine cell)
    {
        var type = field.ParameterType;
        if (type == typeof(string))
            writer.WriteString(cell.Text);
        else if (type == typeof(int))
            writer.WriteInt(ParseInt(cell));
        else if (type.IsEnum)
            writer.WriteInt(ParseEnum(type, cell));
        else
            WritePrizes(writer, cell);
    }

    static void WritePrizes(TableWriter writer, SourceLine cell)
    {
        var prizes = cell.Text == "" ? [] : cell.Cells(',');
        // The count goes ahead of the pairs: "3 x 10, 7 x 1" is written as 2, 3, 10, 7, 1.
        writer.WriteInt(prizes.Length);
        foreach (var prize in prizes)
        {
            if (prize.Cells('x') is not [var id, var amount])
                throw cell.Fault($"'{prize.Text}' is not of the form 'item x amount'.");
            writer.WriteInt(ParseInt(id));
            writer.WriteInt(ParseInt(amount));
        }
    }

    /// <summary>
    /// A leading sign is allowed, but no decimals or thousands separators; a number beyond the
    /// range of int is a fault as well.
    /// </summary>
    static int ParseInt(SourceLine cell) =>
        int.TryParse(cell.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw cell.Fault($"'{cell.Text}' is not a whole number.");

    static int ParseEnum(Type type, SourceLine cell)
    {
        // Only a flags enum may combine members; for any other, a '+' is part of a name and fails.
        var members = type.IsDefined(typeof(FlagsAttribute)) ? cell.Cells('+') : [cell];
        // Members with the values 1 and 4 combine to 5. Enum.Parse would also accept digits, so
        // IsDefined first makes sure of a member's exact name. The cast needs an enum based on
        // int.
        return members.Aggregate(0, (value, member) => Enum.IsDefined(type, member.Text)
            ? value | (int)Enum.Parse(type, member.Text)
            : throw cell.Fault($"'{member.Text}' is none of {string.Join(", ", Enum.GetNames(type))}."));
    }
}
