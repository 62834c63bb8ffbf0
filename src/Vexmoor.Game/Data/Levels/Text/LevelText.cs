using System.Globalization;

namespace Vexmoor.Data.Levels.Text;

/// <summary>A fault in the text of a hand-made level, with its line, counted from 1.</summary>
public sealed class LevelTextException(int line, string message) : Exception(message)
{
    public int Line { get; } = line;
}

/// <summary>The words of one line of a hand-made level: a setting's values, or the cells of a row.</summary>
public sealed record LevelLine(int Number, string[] Words)
{
    public string this[int index] => index < Words.Length ? Words[index] : throw Fault($"Expected {index + 1} values.");

    public LevelTextException Fault(string message) => new(Number, message);

    public int Int(int index = 0) => int.TryParse(this[index], CultureInfo.InvariantCulture, out int number)
        ? number
        : throw Fault($"'{this[index]}' is not a whole number.");

    public float Float(int index = 0) =>
        LevelJson.TryParseFloat(this[index], out float number) ? number : throw Fault($"'{this[index]}' is not a number.");

    public T Choice<T>(int index, IReadOnlyDictionary<string, T> choices) => choices.TryGetValue(this[index], out var choice)
        ? choice
        : throw Fault($"'{this[index]}' is none of: {string.Join(' ', choices.Keys)}.");
}

/// <summary>A hand-made level split into its "name: values" settings and the rows of its picture; see content/levels/README.md.</summary>
public sealed class LevelText
{
    readonly List<(string Name, LevelLine Values)> m_Settings = [];

    public LevelText(string text, params string[] settingNames)
    {
        foreach (var (index, whole) in text.Split('\n').Index())
        {
            string content = whole.Split('#')[0].Trim();
            if (content.Split(':', 2) is [var name, var values])
            {
                if (!settingNames.Contains(name))
                    throw new LevelTextException(index + 1, $"'{name}' is none of the settings: {string.Join(' ', settingNames)}.");
                m_Settings.Add((name, Words(index, values)));
            }
            else if (content.Length > 0)
            {
                Rows.Add(Words(index, content));
            }
        }

        static LevelLine Words(int index, string line) => new(index + 1, line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries));
    }

    public List<LevelLine> Rows { get; } = [];

    public LevelLine? this[string name] => All(name).LastOrDefault();

    public IEnumerable<LevelLine> All(string name) => m_Settings.Where(setting => setting.Name == name).Select(setting => setting.Values);
}
