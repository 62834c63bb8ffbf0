namespace Vexmoor.Content.Pipeline;

/// <summary>The repository as the content build sees it.</summary>
public sealed class SourceTree(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The full path of a place given from the root, such as "content/art".</summary>
    public string PathOf(string place) => Path.GetFullPath(place, Root);

    /// <summary>The full paths of the files at a place, which is a file or a folder with all beneath it, in a fixed order.</summary>
    public string[] Files(string place, string pattern = "*")
    {
        string path = PathOf(place);
        if (File.Exists(path))
            return [path];
        if (!Directory.Exists(path))
            return [];
        return [.. Directory.GetFiles(path, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
    }

    /// <summary>A file's path from a place, with forward slashes on every platform.</summary>
    public string Relative(string file, string place = ".") => Path.GetRelativePath(PathOf(place), file).Replace('\\', '/');
}
