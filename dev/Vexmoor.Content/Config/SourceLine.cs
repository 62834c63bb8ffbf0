namespace Vexmoor.Content.Config;

/// <summary>A trimmed line of a table or text source, or a piece of one, that knows where it stands.</summary>
public sealed record SourceLine(string File, int Number, string Text)
{
    /// <summary>The lines that are neither blank nor comments.</summary>
    public static List<SourceLine> Split(string file, string source) =>
    [
        .. source.Split('\n')
            .Select((text, index) => new SourceLine(file, index + 1, text.Trim()))
            .Where(line => line.Text is not ("" or ['#', ..])),
    ];

    public SourceLine[] Cells(char separator, int most = int.MaxValue) =>
        [.. Text.Split(separator, most, StringSplitOptions.TrimEntries).Select(cell => this with { Text = cell })];

    public ContentException Fault(string message) => new(File, Number, message);
}
