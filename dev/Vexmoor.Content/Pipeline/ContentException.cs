namespace Vexmoor.Content.Pipeline;

/// <summary>A fault in a source file, with the place where someone has to mend it.</summary>
public sealed class ContentException(string file, int line, string message) : Exception(message)
{
    public string File { get; } = file;

    /// <summary>Counted from 1.</summary>
    public int Line { get; } = line;

    /// <summary>The one-line form that MSBuild and editors recognise as an error.</summary>
    public string Diagnostic => $"{File}({Line}): error CONTENT: {Message.ReplaceLineEndings(" ")}";

    /// <summary>The source faults that an exception stands for; parallel work wraps them.</summary>
    public static IReadOnlyList<ContentException> Within(Exception error) => error switch
    {
        ContentException fault => [fault],
        AggregateException several => [.. several.InnerExceptions.SelectMany(Within).DistinctBy(fault => fault.Diagnostic)],
        _ => [],
    };
}
