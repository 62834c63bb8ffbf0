using System.Runtime.ExceptionServices;
using System.Text;

namespace Vexmoor.Engine.Assets;

/// <summary>A place that answers logical asset paths with bytes.</summary>
public interface IAssetSource
{
    /// <summary>The asset's bytes, or null when this source doesn't have it.</summary>
    byte[]? Read(string path);

    bool Contains(string path);

    /// <summary>The asset as it is stored, or null when this source doesn't have it.</summary>
    StoredAsset? Open(string path) => Read(path) is { } bytes ? StoredAsset.Of(bytes) : null;

    /// <summary>The bare name of the installed pack that holds the asset, to blame when its bytes make no sense; null when none does.</summary>
    string? PackOf(string path) => null;
}

/// <summary>The assets that ship with the game: every pack file of one folder.</summary>
public sealed class AssetPack : IAssetSource
{
    /// <summary>The file beside the packs that names all that a whole installation has.</summary>
    public const string ListFile = "packs.txt";

    static AssetPack? s_Shipped;

    readonly PackFile[] m_Files;

    public AssetPack(string folder) =>
        m_Files = Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*" + PackFile.Extension).Order().Select(file => new PackFile(file))] : [];

    AssetPack(PackFile[] files) => m_Files = files;

    /// <summary>The packs that the build put beside the program.</summary>
    /// <exception cref="InvalidDataException">One of them is missing or damaged; <see cref="DamagedPack.FileOf"/> names it.</exception>
    public static AssetPack Shipped => s_Shipped ??= Installed(Path.Combine(AppContext.BaseDirectory, "Resources"));

    /// <summary>The packs that the folder's list names, each of which has to be there and hold the very bytes that the build wrote.</summary>
    /// <exception cref="InvalidDataException">The list or one of its packs is missing or damaged; <see cref="DamagedPack.FileOf"/> names it.</exception>
    public static AssetPack Installed(string folder)
    {
        string list = Path.Combine(folder, ListFile);
        if (!File.Exists(list))
            throw DamagedPack.Error(ListFile, "is missing");

        List<PackFile> files = [];
        try
        {
            foreach (string name in File.ReadAllLines(list).Where(line => line.Length > 0).Order())
            {
                string file = Path.Combine(folder, name);
                files.Add(Path.GetFileName(name) == name && File.Exists(file) ? new PackFile(file) : throw DamagedPack.Error(name, "is missing"));
            }
            // Side by side, the check takes about as long as the largest pack's alone.
            Parallel.ForEach(files, file => file.Check());
        }
        catch (Exception failure)
        {
            files.ForEach(file => file.Dispose());
            // Of several damaged packs, the same one is named at every start.
            if (failure is AggregateException all)
                ExceptionDispatchInfo.Throw(all.InnerExceptions.OrderBy(error => DamagedPack.FileOf(error) == null)
                    .ThenBy(DamagedPack.FileOf, StringComparer.Ordinal).First());
            throw;
        }
        return new AssetPack([.. files]);
    }

    public bool Contains(string path) => m_Files.Any(file => file.Contains(path));

    public byte[]? Read(string path) => m_Files.FirstOrDefault(file => file.Contains(path))?.Read(path);

    public StoredAsset? Open(string path) => m_Files.FirstOrDefault(file => file.Contains(path))?.Open(path);

    public string? PackOf(string path) => m_Files.FirstOrDefault(file => file.Contains(path))?.Name;
}

/// <summary>Assets as plain files in a folder; a file may add a usual extension to its logical path.</summary>
public sealed class LooseAssets(string folder) : IAssetSource
{
    static readonly string[] s_Extensions = ["", ".json", ".bytes", ".txt"];

    public bool Contains(string path) => Find(path) != null;

    public byte[]? Read(string path) => Find(path) is { } file ? File.ReadAllBytes(file) : null;

    string? Find(string path) => s_Extensions.Select(extension => Path.Combine(folder, path + extension)).FirstOrDefault(File.Exists);
}

/// <summary>Several sources asked in turn, so that earlier ones override later ones.</summary>
public sealed class LayeredAssets(params IEnumerable<IAssetSource> sources) : IAssetSource
{
    readonly List<IAssetSource> m_Sources = [.. sources];

    public void Override(IAssetSource source) => m_Sources.Insert(0, source);

    public bool Contains(string path) => m_Sources.Any(source => source.Contains(path));

    public byte[]? Read(string path) => m_Sources.Select(source => source.Read(path)).FirstOrDefault(bytes => bytes != null);

    public StoredAsset? Open(string path) => m_Sources.Select(source => source.Open(path)).FirstOrDefault(asset => asset != null);

    public string? PackOf(string path) => m_Sources.FirstOrDefault(source => source.Contains(path))?.PackOf(path);
}

public static class AssetSourceExtensions
{
    public static string? ReadText(this IAssetSource source, string path) =>
        source.Read(path) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;
}
