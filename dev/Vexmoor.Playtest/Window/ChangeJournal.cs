using System.Text.Json;

namespace Vexmoor.Playtesting.Window;

/// <summary>
/// The changes of save files that a player began, in order, one JSON line each: for each file, its new bytes. A line is noted
/// before its change's record is put in place, so whoever kills the player knows what the files may hold. A kill in mid-note
/// leaves a cut last line, which stands for a change that was never begun.
/// </summary>
public sealed class ChangeJournal(string path)
{
    public string FilePath => path;

    public void Note(Dictionary<string, byte[]> change) =>
        File.AppendAllText(path, JsonSerializer.Serialize(change.ToDictionary(pair => pair.Key, pair => Convert.ToBase64String(pair.Value))) + "\n");

    /// <summary>Whether the last line was cut by a kill in mid-note.</summary>
    public bool IsCut => File.Exists(path) && File.ReadAllText(path) is { Length: > 0 } text && !text.EndsWith('\n');

    /// <returns>Each change noted, in order; none when there is no journal.</returns>
    public List<Dictionary<string, byte[]>> Read() =>
        [.. WholeLines.In(path).Select(line => JsonSerializer.Deserialize<Dictionary<string, string>>(line)!
            .ToDictionary(pair => pair.Key, pair => Convert.FromBase64String(pair.Value)))];
}
