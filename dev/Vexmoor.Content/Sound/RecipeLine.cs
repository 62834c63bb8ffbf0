using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexmoor.Content.Sound;

/// <summary>One line of a recipe file, "words key=value : notes", with the indented lines beneath it.</summary>
public sealed partial class RecipeLine
{
    readonly string m_File;
    readonly int m_Number;
    readonly string[] m_Words;
    readonly Dictionary<string, string> m_Options = [];

    // Pieces of music share parts and are played side by side.
    readonly ConcurrentBag<string> m_Asked = [];

    RecipeLine(string file, int number, string text)
    {
        (m_File, m_Number) = (file, number);
        string[] halves = text.Split(':', 2);
        Notes = halves.ElementAtOrDefault(1) ?? "";
        m_Words = [.. Split(halves[0]).Where(word => !word.Contains('='))];
        foreach (string[] option in Split(halves[0]).Select(word => word.Split('=', 2)).Where(parts => parts.Length == 2))
            m_Options[option[0]] = option[1];
    }

    public string Keyword => m_Words.FirstOrDefault() ?? throw Fault("A line starts with a word.");

    public string Name => m_Words is [_, var name] ? name : throw Fault($"'{Keyword}' takes one name.");

    /// <summary>The text after the colon, with that of the following lines which start with a bar line.</summary>
    public string Notes { get; private set; }

    public List<RecipeLine> Children { get; } = [];

    public static List<RecipeLine> Read(string file)
    {
        List<RecipeLine> blocks = [];
        RecipeLine? last = null;
        foreach (var (index, raw) in File.ReadLines(file).Index())
        {
            string text = Comment().Replace(raw, "").Trim();
            if (text.Length == 0)
                continue;
            if (text[0] == '|' && last != null)
            {
                last.Notes += " " + text;
                continue;
            }

            last = new RecipeLine(file, index + 1, text);
            (char.IsWhiteSpace(raw[0]) && blocks.Count > 0 ? blocks[^1].Children : blocks).Add(last);
        }
        return blocks;
    }

    public static string[] Split(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    public ContentException Fault(string message) => new(m_File, m_Number, message);

    public string? Text(string key)
    {
        m_Asked.Add(key);
        return m_Options.GetValueOrDefault(key);
    }

    public double Number(string key, double fallback, double min = -100, double max = 100) =>
        Text(key) is { } text ? Parse(key, text, min, max) : fallback;

    public double Parse(string what, string text, double min, double max) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out double number) && number >= min && number <= max
            ? number
            : throw Fault($"'{what}' takes a number from {min} to {max}, not '{text}'.");

    /// <summary>Fails on an option that nothing has asked for, which is most likely misspelt.</summary>
    public void RejectUnknownOptions()
    {
        if (m_Options.Keys.Except(m_Asked).FirstOrDefault() is { } key)
            throw Fault($"There is no option '{key}' here.");
    }

    // A sharp, as in F#4, starts no comment.
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();
}
