using Vexmoor.Data.Levels.Text;

namespace Vexmoor.Content.Levels;

/// <summary>A correction to one generated level: another seed, and more moves (in the spin mode, fewer penalty balls).</summary>
public readonly record struct Tuning(int Seed, int Moves)
{
    public const string File = "content/levels/tuning.txt";

    /// <summary>The corrections of one mode by level, from lines of the form "mode: level seed moves".</summary>
    public static Dictionary<int, Tuning> Parse(string source, string mode)
    {
        var text = new LevelText(source, "classic", "spin");
        if (text.Rows is [var stray, ..])
            throw stray.Fault("Expected 'mode: level seed moves'.");

        Dictionary<int, Tuning> table = [];
        foreach (var line in text.All(mode))
        {
            if (!table.TryAdd(line.Int(0), new Tuning(line.Int(1), line.Int(2))))
                throw line.Fault($"Level {line[0]} is tuned twice.");
        }
        return table;
    }
}
