namespace Vexmoor.Data.Saves;

/// <summary>Where the save files lie under a data folder.</summary>
public readonly record struct SavePaths(string DataFolder)
{
    public static SavePaths Current => new(Runtime.DataFolder);

    public string Storage => Path.Combine(DataFolder, "Storage");

    public string PlayerData => Path.Combine(Storage, "PlayerData.dat");

    /// <summary>The record of a save that changes several files, while it is under way.</summary>
    public string Commit => Path.Combine(Storage, "SaveCommit.txt");

    public string GameData(GameMode mode) => Path.Combine(Storage, mode == GameMode.MJGame ? "Game2.dat" : "Game1.dat");

    public string Activities(GameMode mode) =>
        Path.Combine(Storage, mode == GameMode.MJGame ? "ActivitiesData2.dat" : "ActivitiesData.dat");
}
