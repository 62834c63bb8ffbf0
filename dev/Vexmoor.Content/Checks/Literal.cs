using System.Text.RegularExpressions;

namespace Vexmoor.Content.Checks;

/// <summary>A string in the game's code, or a cell of a table, with what stands before it on its line.</summary>
public sealed partial record Literal(string Text, bool IsInterpolated, string Before, string File, int Line)
{
    Regex Pattern => field ??= new($"^{string.Join(".*", Hole().Split(Text).Select(Regex.Escape))}$");

    /// <summary>False for a string that is nearly all holes, and so could stand for anything.</summary>
    public bool IsTelling => !IsInterpolated || Hole().Replace(Text, "").Count(char.IsLetter) > 1;

    public static IEnumerable<Literal> InCode(string file) => System.IO.File.ReadLines(file).Index()
        .Where(line => !line.Item.TrimStart().StartsWith("//", StringComparison.Ordinal))
        .SelectMany(line => Quoted().Matches(line.Item).Select(match =>
            new Literal(match.Groups[2].Value, match.Groups[1].Length > 0, line.Item[..match.Index], file, line.Index + 1)));

    public static IEnumerable<Literal> InTable(string file) => System.IO.File.ReadLines(file).Index()
        .Where(line => !line.Item.StartsWith('#'))
        .SelectMany(line => line.Item.Split('|').Select(cell => new Literal(cell.Trim(), false, "", file, line.Index + 1)));

    /// <summary>Whether this is the name, or could become it once its holes are filled.</summary>
    public bool CouldBe(string name) => IsInterpolated ? Pattern.IsMatch(name) : Text == name;

    public ContentException Missing(string kind) => new(File, Line, $"There is no {kind} '{Text}'.");

    [GeneratedRegex(@"(\$?)""((?:[^""\\]|\\.)*)""")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"\{[^}]*\}?")]
    private static partial Regex Hole();
}
