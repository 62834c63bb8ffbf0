using Vexmoor.Data.Saves;

namespace Vexmoor.Playtesting.Window;

/// <summary>The shared record and the two modes' records, whole, in their stored form; null for one that is missing.</summary>
sealed record StoredSaves(string?[] Records)
{
    public static readonly string[] Names = ["PlayerData.dat", "Game1.dat", "Game2.dat"];
    static readonly GameMode[] s_Modes = [GameMode.MainGame, GameMode.MJGame];
    static readonly SaveCipher s_Cipher = SaveCipher.FromSetting(AssetPack.Shipped);

    // A copy is read, so that the next start meets the files just as the kill left them; its start finishes what a save left unfinished.
    public static StoredSaves In(string folder)
    {
        using var game = Playtest.SkipStartUp(new PlaytestOptions { Prepare = CopyTo });
        GameEntry.PlayerData.LoadCommon();
        var paths = new SavePaths(game.DataFolder);
        return new([.. Names.Select(name => Normal(name, Path.Combine(paths.Storage, name)))]);

        void CopyTo(string copy)
        {
            foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
                new DiskFileStore(flushToDisk: false).Write(Path.Combine(copy, Path.GetRelativePath(folder, file)), File.ReadAllBytes(file));
        }
    }

    /// <returns>The files after each change, in order.</returns>
    public IEnumerable<StoredSaves> Applied(IEnumerable<Dictionary<string, byte[]>> changes)
    {
        var files = this;
        foreach (var change in changes)
            yield return files = files.With(change.ToDictionary(pair => pair.Key, pair => Normal(pair.Key, pair.Value)));
    }

    public bool Equals(StoredSaves? other) => other != null && Records.SequenceEqual(other.Records);

    public override int GetHashCode() => Records.Length;

    /// <summary>Whether each record is that of one of the states, so that these files can be told apart from them whole.</summary>
    public bool IsMadeOf(IReadOnlyList<StoredSaves> states) => Records.Select((record, index) => states.Any(state => state.Records[index] == record)).All(known => known);

    public int Level(GameMode mode) => Game(mode)?.MaxActiveLevelId ?? 0;

    public int Stars(GameMode mode) => Game(mode)?.LevelStarList.Sum() ?? 0;

    public static int ChestsOpened(StoredSaves before, StoredSaves after) =>
        s_Modes.Count(mode => after.Game(mode)?.StarChestProgress < before.Game(mode)?.StarChestProgress);

    public static int GiftsTaken(StoredSaves before, StoredSaves after) =>
        s_Modes.Sum(mode => (after.Game(mode)?.LevelGiftGets.Count ?? 0) - (before.Game(mode)?.LevelGiftGets.Count ?? 0));

    public static int CoinsSpent(StoredSaves before, StoredSaves after) => Math.Max(0, (before.Common?.Gold ?? 0) - (after.Common?.Gold ?? 0));

    StoredSaves With(Dictionary<string, string> change) =>
        new([.. Names.Select((name, index) => change.TryGetValue(name, out var record) ? record : Records[index])]);

    static string? Normal(string name, string path)
    {
        var files = new DiskFileStore(flushToDisk: false);
        return name == Names[0]
            ? new SaveFile<CommonData>(files, s_Cipher, path).Load() is { } common ? SaveJson.Write(common) : null
            : new SaveFile<PerGameData>(files, s_Cipher, path).Load() is { } game ? SaveJson.Write(game) : null;
    }

    static string Normal(string name, byte[] bytes)
    {
        string json = s_Cipher.Decrypt(System.Text.Encoding.UTF8.GetString(bytes));
        return name == Names[0] ? SaveJson.Write(SaveJson.Read<CommonData>(json)) : SaveJson.Write(SaveJson.Read<PerGameData>(json));
    }

    CommonData? Common => Records[0] is { } json ? SaveJson.Read<CommonData>(json) : null;

    PerGameData? Game(GameMode mode) => Records[mode == GameMode.MJGame ? 2 : 1] is { } json ? SaveJson.Read<PerGameData>(json) : null;
}
