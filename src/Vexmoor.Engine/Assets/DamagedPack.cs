namespace Vexmoor.Engine.Assets;

/// <summary>A file of the installed assets that is missing or damaged, so that the game can only be installed again.</summary>
/// <remarks>It is an <see cref="InvalidDataException"/> like any other damaged data, so that those who read an asset need not know.</remarks>
public static class DamagedPack
{
    const string FileKey = "DamagedPack.File";

    /// <param name="fileName">The file's bare name, which is all that a player needs to hear.</param>
    public static InvalidDataException Error(string fileName, string problem = "is damaged")
    {
        var error = new InvalidDataException($"The installed file '{fileName}' {problem}.");
        error.Data[FileKey] = fileName;
        return error;
    }

    /// <returns>The exception, itself or one within it, that tells of a damaged file; null when none does.</returns>
    public static Exception? Find(Exception? exception) => exception switch
    {
        null => null,
        { Data: var data } when data[FileKey] is string => exception,
        AggregateException all => all.InnerExceptions.Select(Find).FirstOrDefault(found => found != null),
        _ => Find(exception.InnerException),
    };

    /// <returns>The bare name of the damaged file that the exception, or one within it, tells of.</returns>
    public static string? FileOf(Exception? exception) => Find(exception)?.Data[FileKey] as string;
}
