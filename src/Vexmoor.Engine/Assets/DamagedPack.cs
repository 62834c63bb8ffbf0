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

    /// <summary>Blames the installed pack for an asset that can't be had: the pack that holds it, or else the one that holds what is packed with it.</summary>
    /// <param name="packedWith">Assets that the build puts in the same pack.</param>
    /// <param name="what">How the message names the asset that is lacking.</param>
    /// <returns>Null where no installed pack is to blame, as for a loose asset.</returns>
    public static InvalidDataException? Lacking(IAssetSource assets, string path, IEnumerable<string> packedWith, string what)
    {
        if (assets.Contains(path))
            return assets.PackOf(path) is { } pack ? Error(pack) : null;
        return packedWith.Select(assets.PackOf).FirstOrDefault(found => found != null) is { } holder ? Error(holder, $"is damaged: it lacks {what}") : null;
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
