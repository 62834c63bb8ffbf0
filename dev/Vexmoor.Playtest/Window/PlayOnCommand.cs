using System.Text;
using cfg;
using Vexmoor.Data.Saves;
using Vexmoor.Playtesting.Level;
using Vexmoor.UI.Menu.Chests;
using Vexmoor.UI.Level.Shared;
using Vexmoor.UI.Menu.Home;

namespace Vexmoor.Playtesting.Window;

/// <summary>
/// Plays on a data folder until it is killed: wins levels in both modes, opens the star chest, takes level gifts and buys fish.
/// Each change of save files that it begins is written to the journal first, so that whoever kills it knows what the files may hold.
/// With "flushing" its disk flushes every file and rename as the real program's does, and the saves take as long as they do there.
/// </summary>
public sealed class PlayOnCommand : ICommand
{
    static readonly string[] s_WaysIn = ["Mask", "ButtonCollect", "ButtonClose", "ButtonStart"];

    public string Usage => "play-on FOLDER SEED JOURNAL [flushing]";

    public int? Run(string[] arguments)
    {
        if (arguments.Length is not (3 or 4) || !int.TryParse(arguments[1], out int seed) || arguments.ElementAtOrDefault(3) is not (null or "flushing"))
            return null;

        var (folder, journal) = (Path.GetFullPath(arguments[0]), Path.GetFullPath(arguments[2]));
        // The clock is the real one, so that the real program, started on the same folder, finds the daily pop-ups seen as well.
        var files = new JournaledFiles(folder, new ChangeJournal(journal), flushToDisk: arguments.Length == 4);
        var options = new PlaytestOptions { DataFolder = folder, Seed = seed, Now = DateTimeOffset.Now, Files = files };
        using var game = Playtest.Boot(options);
        for (int round = 0; ; round++)
        {
            var mode = (seed + round) % 2 == 0 ? GameMode.MainGame : GameMode.MJGame;
            game.EnterMode(mode);
            if (game.IsOpen<Form_017_entry>())
                TakeRewards(game);
            game.RunUntil(() => game.IsOpen<LevelForm>() || PressOn(game), limitSeconds: 120, what: "a level");
            game.FollowTheScreens();
            bool won = game.PlayLevel(seed + round);
            game.Run(seconds: 3);
            game.FollowTheScreens();
            game.Run(seconds: 6);
            var player = GameEntry.PlayerData;
            Console.WriteLine($"{mode}: {(won ? "won" : "lost")}, level {player.MaxActiveLevelId}, {player.Gold} coins, star chest {player.StarChestProgress}");
            game.Restart();
        }
    }

    // The daily pop-ups of the home screen are taken or closed, and then the level is started.
    static bool PressOn(Playtest game)
    {
        if (s_WaysIn.FirstOrDefault(game.CanPress) is { } name)
            game.Press(name);
        else if (game.Form<Form_019_chest_daily>()?.Node.GetAll<Form_019_Chest>().Select(chest => chest.Node.Get<Button>())
            .FirstOrDefault(button => button != null && game.CanPress(button)) is { } chest)
            game.Press(chest);
        return false;
    }

    // The chest and the gift are taken on their own forms, as their buttons open them; the fish is bought as the shop buys it.
    static void TakeRewards(Playtest game)
    {
        var player = GameEntry.PlayerData;
        if (player.StarChestProgress >= GameEntry.GameData.Tables.TbChestConfig[ChestConfig.StarChest].TargetNum)
            Unwrap(game, UIFormId.Form_018_chest_star, new Form_018_chest_star.OpenParam(true));
        int level = player.MaxActiveLevelId - 1;
        if (level > 0 && !player.IsLevelGiftGet(level))
            Unwrap(game, UIFormId.Form_023_level_gift, new Form_023_level_gift.OpenParam(level));
        if (player.CanPurchaseMoreFish())
            _ = GameEntry.GameData.Tables.TbFishConfig.DataList.FirstOrDefault(fish => GameEntry.Fish.PurchaseFish(fish.Id));
        game.Run(seconds: 6);
    }

    /// <summary>Opens a chest or gift form, takes what it holds and closes it, as a player would.</summary>
    internal static void Unwrap(Playtest game, UIFormId form, object openParam)
    {
        GameEntry.UI.OpenUIForm(form, openParam);
        game.Press($"{form}/ButtonCollect");
        game.Press($"{form}/ButtonClose");
        game.RunUntil(() => !game.OpenForms.Any(open => open.Node.Name == $"{form}"), what: $"{form} to close");
    }

    /// <summary>The real disk, which notes each change of save files in the journal before its record is put in place.</summary>
    sealed class JournaledFiles(string folder, ChangeJournal journal, bool flushToDisk) : IFileStore
    {
        readonly DiskFileStore m_Disk = new(flushToDisk);
        readonly string m_Commit = new SavePaths(folder).Commit;

        public bool Exists(string path) => m_Disk.Exists(path);

        public long Length(string path) => m_Disk.Length(path);

        public byte[] Read(string path) => m_Disk.Read(path);

        public void Write(string path, ReadOnlySpan<byte> bytes) => m_Disk.Write(path, bytes);

        public void Append(string path, ReadOnlySpan<byte> bytes) => m_Disk.Append(path, bytes);

        public void Delete(string path) => m_Disk.Delete(path);

        public void CreateFolder(string path) => m_Disk.CreateFolder(path);

        public string[] List(string folder) => m_Disk.List(folder);

        public void Move(string from, string to)
        {
            if (to == m_Commit)
                Note(from);
            m_Disk.Move(from, to);
        }

        void Note(string record)
        {
            string storage = Path.GetDirectoryName(m_Commit)!;
            journal.Note(Encoding.UTF8.GetString(m_Disk.Read(record)).Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split(' ')[1])
                .ToDictionary(name => name, name => m_Disk.Read(FileStoreExtensions.TemporaryOf(Path.Combine(storage, name)))));
        }
    }
}
