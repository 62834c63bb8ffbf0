using System.Text.RegularExpressions;

namespace Vexmoor.Tools.ClassicEditor;

/// <summary>The index of a folder of classic levels.</summary>
public static partial class LevelInfoMeta
{
    public static string PathOf(string folder, int levelId) => Path.Combine(folder, $"Level{levelId}.json");

    /// <summary>The folder's level files by level id, as they are now.</summary>
    public static Dictionary<int, string> Index(string folder) => Runtime.Files.List(folder)
        .Select(path => (Path: path, Name: FileName().Match(Path.GetFileName(path))))
        .Where(file => file.Name.Success)
        .ToDictionary(file => int.Parse(file.Name.Groups[1].Value), file => file.Path);

    [GeneratedRegex(@"^Level([1-9][0-9]{0,8})\.json\z")]
    private static partial Regex FileName();
}
