namespace Vexmoor.Playtesting;

/// <summary>
/// The lines of a file that a process appends to, one line at a time, and that may be killed in mid-append: a last line
/// without its line end is one that the process never finished, and is read as absent.
/// </summary>
public static class WholeLines
{
    /// <returns>The finished lines, oldest first; none when there is no file.</returns>
    public static List<string> In(string path)
    {
        if (!File.Exists(path))
            return [];
        string text = File.ReadAllText(path);
        return [.. text[..(text.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }
}
