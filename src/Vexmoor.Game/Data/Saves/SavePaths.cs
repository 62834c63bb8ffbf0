using Vexmoor.Engine.Hosting;

namespace Vexmoor.Data.Saves;

/// <summary>Where the save files lie under a data folder.</summary>
public readonly record struct SavePaths(string DataFolder)
{
    public string Storage => Path.Combine(DataFolder, "Storage");

    public string PlayerData => Path.Combine(Storage, "PlayerData.dat");

    public string GameData(GameMode mode) => Path.Combine(Storage, mode == GameMode.MJGame ? "Game2.dat" : "Game1.dat");

    public string Activities(GameMode mode) =>
        Path.Combine(Storage, mode == GameMode.MJGame ? "ActivitiesData2.dat" : "ActivitiesData.dat");

    public static string BackupOf(string path) => Path.ChangeExtension(path, null) + "Backup" + Path.GetExtension(path);

    /// <summary>Deletes save files together with their backups, where present.</summary>
    public static void Delete(IFileStore files, params string[] paths)
    {
        foreach (string file in paths.Select(BackupOf).Concat(paths).Where(files.Exists))
            files.Delete(file);
    }
}
