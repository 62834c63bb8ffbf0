/*
 * Parses text files into one ordered set of entries, then checks and writes them in a single pass.
 * ReadEntries fills the dictionary that all files share, so keys must be unique across files and
 * keep the order in which they were read. Check runs on an entry just before it is written, and
 * any fault ends the compilation with an exception that carries the source line.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Vexmoor.Content.Config;

/// <summary>Compiles blocks of "[key]" and "en: Text" lines into the table of texts.</summary>
public static partial class TextCompiler
{
    const string English = "en";

    /// <summary>The texts of the developer tools, which players never see and which may stay in English.</summary>
    const string ToolsFile = "tools.txt";

    /// <summary>In the order of the fields of <see cref="cfg.Language"/>.</summary>
    static readonly string[] s_Columns = [English, "jp", "kr", "cn", "tw", "es", "pt", "fr", "de", "it", "ru", "id", "ro"];

    sealed record Entry(SourceLine Key, Dictionary<string, SourceLine> Texts);

    public static byte[] Compile(IEnumerable<(string File, string Source)> sources)
    {
        var entries = new OrderedDictionary<string, Entry>();
        foreach (var (file, source) in sources)
            ReadEntries(SourceLine.Split(file, source), entries);

        var writer = new TableWriter();
        writer.WriteInt(entries.Count);
        foreach (var (key, entry) in entries)
        {
            Check(key, entry);
            writer.WriteString(key);
            // A missing text is written as an empty string, so that a record has the same number
            // of strings whatever is translated. The two characters \n in the source become a line
            // break.
            foreach (string column in s_Columns)
                writer.WriteString(entry.Texts.GetValueOrDefault(column)?.Text.Replace(@"\n", "\n") ?? "");
        }
        return writer.ToArray();
    }

    static void ReadEntries(List<SourceLine> lines, OrderedDictionary<string, Entry> entries)
    {
        // Starts as null for each file, so a text line above the file's first key is a fault and
        // can't join the last key of the file before.
        Entry? entry = null;
        foreach (var line in lines)
        {
            if (line.Text is ['[', .. { Length: > 0 } key, ']'])
            {
                // When TryAdd fails, the dictionary still holds the earlier entry, which the
                // message uses to point at the first definition.
                if (!entries.TryAdd(key, entry = new Entry(line, [])))
                    throw line.Fault($"The key '{key}' is already defined at {entries[key].Key.File}({entries[key].Key.Number}).");
            }
            else if (entry == null || line.Cells(':', 2) is not [var column, var text] || !s_Columns.Contains(column.Text))
                throw line.Fault($"Expected '[key]', or below it 'language: Text' with one of {string.Join(' ', s_Columns)}.");
            else if (!entry.Texts.TryAdd(column.Text, text))
                throw line.Fault($"The key has two '{column.Text}' texts.");
        }
    }

    static void Check(string key, Entry entry)
    {
        if (!entry.Texts.TryGetValue(English, out var english) || english.Text == "")
            throw entry.Key.Fault($"The key '{key}' has no English text.");

        // Sets are compared, so a translation may reorder or repeat placeholders but not drop or
        // add one. Empty texts are left to the check for missing ones.
        var expected = PlaceholdersOf(english);
        foreach (var text in entry.Texts.Values.Where(text => text.Text != ""))
        {
            if (!PlaceholdersOf(text).SetEquals(expected))
                throw text.Fault($"The placeholders differ from those of the English text \"{english.Text}\".");
        }

        string[] missing = [.. s_Columns.Where(column => entry.Texts.GetValueOrDefault(column) is not { Text.Length: > 0 })];
        if (missing.Length > 0 && Path.GetFileName(entry.Key.File) != ToolsFile)
            throw entry.Key.Fault($"The key '{key}' has no text for: {string.Join(' ', missing)}.");
    }

    static HashSet<string> PlaceholdersOf(SourceLine text)
    {
        try
        {
            // Parsed only to make stray braces throw; the result isn't needed.
            CompositeFormat.Parse(text.Text);
        }
        catch (FormatException)
        {
            throw text.Fault("A brace is not part of a placeholder such as {0}.");
        }
        // The whole match counts, format included, so {0:N0} and {0} are different placeholders.
        return [.. Placeholder().Matches(text.Text).Select(match => match.Value)];
    }

    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Placeholder();
}
