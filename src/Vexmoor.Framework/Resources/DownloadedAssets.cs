/*
 * Serves downloaded assets from a folder in which each file is named by its hash, not by its asset
 * name. The version list links the two: Read looks the name up, opens the file of that hash and
 * checks its bytes. The constructor adopts a stored list if there is one, StoreList replaces it,
 * and Store adds the files it names.
 */
namespace Vexmoor.Framework.Resources;

/// <summary>The folder of downloaded resources with its version list. A file that doesn't match the list counts as absent.</summary>
sealed class DownloadedAssets : IAssetSource
{
    readonly string m_Folder = Path.Combine(Runtime.DataFolder, "Resources");
    Dictionary<string, ResourceInfo> m_Resources = [];

    public DownloadedAssets()
    {
        // A list that can't be read or parsed leaves Version null and no resources, so
        // CheckVersionList asks for a new one.
        try
        {
            if (Runtime.Files.Exists(PathOf(VersionList.FileName)))
                Adopt(VersionList.Parse(Runtime.Files.Read(PathOf(VersionList.FileName))));
        }
        catch (Exception exception) when (exception.IsFileError() || exception is InvalidDataException)
        {
            Log.Warning($"The stored version list will be fetched again: {exception.Message}");
        }
    }

    public int? Version { get; private set; }

    public IEnumerable<ResourceInfo> Resources => m_Resources.Values;

    /// <summary>
    /// Reads and checks the whole file, unlike Has, which only looks whether it exists.
    /// </summary>
    public bool Contains(string path) => Read(path) != null;

    public byte[]? Read(string path) =>
        m_Resources.TryGetValue(path, out var resource) && Has(resource) && Runtime.Files.Read(PathOf(resource.Hash)) is var bytes && resource.Matches(bytes)
            ? bytes
            : null;

    public bool Has(ResourceInfo resource) => Runtime.Files.Exists(PathOf(resource.Hash));

    public void StoreList(byte[] json)
    {
        // Parsed before anything is written, so a bad list throws and leaves the stored one and
        // m_Resources as they were.
        var list = VersionList.Parse(json);
        Runtime.Files.WriteAtomically(PathOf(VersionList.FileName), json);
        Adopt(list);
    }

    /// <summary>
    /// The match is evaluated before the call, so corrupt bytes throw without touching the disk.
    /// </summary>
    public void Store(ResourceInfo resource, byte[] bytes) =>
        Runtime.Files.WriteAtomically(PathOf(resource.Hash), resource.Matches(bytes) ? bytes : throw new InvalidDataException("The download is corrupt."));

    /// <returns>How many files were removed.</returns>
    public int RemoveUnlisted()
    {
        // The list lies in the same folder and has to be kept by name. While no list is adopted,
        // every other file counts as unlisted.
        HashSet<string> wanted = [VersionList.FileName, .. Resources.Select(resource => resource.Hash)];
        var unlisted = Runtime.Files.List(m_Folder).Where(file => !wanted.Contains(Path.GetFileName(file))).ToList();
        unlisted.ForEach(Runtime.Files.Delete);
        return unlisted.Count;
    }

    string PathOf(string fileName) => Path.Combine(m_Folder, fileName);

    /// <summary>
    /// The first entry of a repeated name wins; without DistinctBy, ToDictionary would throw on the
    /// second.
    /// </summary>
    void Adopt(VersionList list) =>
        (Version, m_Resources) = (list.InternalResourceVersion, list.Resources.DistinctBy(resource => resource.Name).ToDictionary(resource => resource.Name));
}
