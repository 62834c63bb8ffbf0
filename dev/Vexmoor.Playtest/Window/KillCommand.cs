using System.Diagnostics;
using System.Text.Json;
using cfg;
using Vexmoor.Data.Saves;
using Vexmoor.Playtesting.Level;
using Vexmoor.Services.Analytics;

namespace Vexmoor.Playtesting.Window;

/// <summary>
/// Kills a player that makes progress in both modes, at random moments and while a save is under way, and the real program
/// at random moments of start-up and play. After each kill the save files must hold the last change begun or the one before.
/// </summary>
public sealed class KillCommand : ICommand
{
    const int FirstLevel = 3, MostClicks = 30, MostSavesBeforeAKill = 40, ChestLeftToFill = 2;
    const float LongestStartUpSeconds = 4, LongestPlaySeconds = 7, LongestPlayerSeconds = 30, LongestWaitForASave = 60;

    static readonly GameMode[] s_Modes = [GameMode.MainGame, GameMode.MJGame];
    static readonly SaveCipher s_Cipher = SaveCipher.FromSetting(AssetPack.Shipped);

    enum Aim { APlayerAnyMoment, APlayerSaving, TheProgram }

    public string Usage => "kill TIMES";

    public int? Run(string[] arguments)
    {
        if (arguments.Length != 1 || !int.TryParse(arguments[0], out int times))
            return null;

        var home = Directory.CreateTempSubdirectory("vexmoor-home-");
        string folder = Path.Combine(home.FullName, "Vexmoor");
        int chestTarget;
        using (Playtest.SkipStartUp())
            chestTarget = GameEntry.GameData.Tables.TbChestConfig[ChestConfig.StarChest].TargetNum;
        foreach (var saves in new[] { Saves.AtSpinLevel(FirstLevel), Saves.AtClassicLevel(FirstLevel) })
            saves.WithDailyPopUpsSeenAt(DateTimeOffset.Now).With(early => early.Game.StarChestProgress = chestTarget - ChestLeftToFill).WriteTo(folder);
        var (chance, ways) = (new Random(), s_Modes.Select(WayIntoALevel).ToArray());
        var stored = Stored(folder);
        var first = stored;
        Dictionary<Aim, int> kills = [];
        Dictionary<Aim, int> unfinished = [];
        List<Files> changes = [stored];

        using var display = new VirtualDisplay();
        for (int kill = 1; kill <= times; kill++)
        {
            File.Delete(Path.Combine(folder, LocalAnalytics.FileName));
            var aim = (Aim)(kill % 3);
            var leftBefore = SavesInFlight(folder);
            string what;
            List<Files> possible;
            if (aim == Aim.TheProgram)
            {
                bool hasPlayed = PlayAndKill(new RealGame(display, RealGame.BuiltProgram, home.FullName), ways[kill / 3 % ways.Length], chance);
                what = hasPlayed ? "the program in play" : "the program before play";
                possible = [];
            }
            else
            {
                string journal = Path.Combine(home.FullName, "journal");
                File.Delete(journal);
                what = KillAPlayer(folder, journal, aim == Aim.APlayerSaving, chance);
                possible = [.. ChangesIn(journal, stored)];
            }

            var leftOver = SavesInFlight(folder);
            bool isUnfinished = leftOver.Count > 0 && !leftOver.SetEquals(leftBefore);
            unfinished[aim] = unfinished.GetValueOrDefault(aim) + (isUnfinished ? 1 : 0);
            var found = Stored(folder);
            if (Directory.GetFiles(folder, "*.unreadable*", SearchOption.AllDirectories).Length > 0)
                throw new PlaytestException($"Kill {kill} damaged a save in {folder}.");
            bool isOldOrNew = aim == Aim.TheProgram
                ? s_Modes.All(mode => found.Level(mode) >= stored.Level(mode) && found.Stars(mode) >= stored.Stars(mode))
                : found.Equals(possible.Count == 0 ? stored : possible[^1]) || found.Equals(possible.Count < 2 ? stored : possible[^2]);
            if (!isOldOrNew)
                throw new PlaytestException($"Kill {kill} of {what} left files that were neither the last change nor the one before, in {folder}.");
            kills[aim] = kills.GetValueOrDefault(aim) + 1;
            changes.AddRange(aim == Aim.TheProgram ? [found] : found.Equals(possible.LastOrDefault()) ? possible : possible.SkipLast(1));
            stored = found;
            Console.WriteLine($"kill {kill}, {what}{(isUnfinished ? ", a save unfinished" : "")}: {possible.Count} saves begun; levels {stored.Level(GameMode.MainGame)} and {stored.Level(GameMode.MJGame)} kept");
        }

        Console.WriteLine($"{times} kills: {string.Join(", ", kills.Select(pair => $"{pair.Value} of {pair.Key} ({unfinished[pair.Key]} leaving a save unfinished)"))}.");
        Console.WriteLine($"Levels from {first.Level(GameMode.MainGame)} to {stored.Level(GameMode.MainGame)} in spin and from "
            + $"{first.Level(GameMode.MJGame)} to {stored.Level(GameMode.MJGame)} in classic; {Count(changes, Files.ChestsOpened)} star chests opened, "
            + $"{Count(changes, Files.GiftsTaken)} level gifts taken and {Count(changes, Files.CoinsSpent)} coins spent in what was kept.");
        home.Delete(recursive: true);
        return 0;
    }

    /// <summary>The files that a save leaves while it is under way, with the times they were written.</summary>
    static HashSet<(string, DateTime)> SavesInFlight(string folder) =>
        [.. Directory.GetFiles(Path.Combine(folder, "Storage")).Where(file => file.EndsWith(".tmp", StringComparison.Ordinal) || file == new SavePaths(folder).Commit)
            .Select(file => (file, File.GetLastWriteTimeUtc(file)))];

    static int Count(List<Files> changes, Func<Files, Files, int> between) => changes.Zip(changes.Skip(1)).Sum(pair => between(pair.First, pair.Second));

    /// <summary>Starts the player on the folder and kills it at a random moment, or once it has begun some saves.</summary>
    static string KillAPlayer(string folder, string journal, bool isAtASave, Random chance)
    {
        var command = new ProcessStartInfo("dotnet", [typeof(KillCommand).Assembly.Location, "play-on", folder, $"{chance.Next(1000)}", journal])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var saving = new FileSystemWatcher(Path.Combine(folder, "Storage"), "*.tmp");
        int savesLeft = chance.Next(1, MostSavesBeforeAKill);
        using var atTheSave = new ManualResetEventSlim();
        saving.Created += (_, _) =>
        {
            if (Interlocked.Decrement(ref savesLeft) == 0)
                atTheSave.Set();
        };
        saving.EnableRaisingEvents = isAtASave;

        using var player = Process.Start(command)!;
        var output = player.StandardOutput.ReadToEndAsync();
        var errors = player.StandardError.ReadToEndAsync();
        bool hasMetTheSave = isAtASave
            ? WaitHandle.WaitAny([atTheSave.WaitHandle, new ProcessEnded(player)], TimeSpan.FromSeconds(LongestWaitForASave)) == 0
            : player.WaitForExit(TimeSpan.FromSeconds(chance.NextSingle() * LongestPlayerSeconds));
        if (player.HasExited)
            throw new PlaytestException($"The player ended by itself with {player.ExitCode}:\n{output.Result}\n{errors.Result}");
        player.Kill();
        player.WaitForExit();
        return !isAtASave ? "a player" : hasMetTheSave ? "a player while it saved" : "a player that saved too little";
    }

    sealed class ProcessEnded : WaitHandle
    {
        public ProcessEnded(Process process) => SafeWaitHandle = new Microsoft.Win32.SafeHandles.SafeWaitHandle(process.Handle, ownsHandle: false);
    }

    /// <returns>The files after each change that the player began, in order.</returns>
    static IEnumerable<Files> ChangesIn(string journal, Files before)
    {
        if (!File.Exists(journal))
            yield break;
        foreach (string line in File.ReadLines(journal))
        {
            var change = JsonSerializer.Deserialize<Dictionary<string, string>>(line)!;
            before = before.With(change.ToDictionary(pair => pair.Key, pair => Files.Normal(pair.Key, Convert.FromBase64String(pair.Value))));
            yield return before;
        }
    }

    /// <returns>Whether a level had begun.</returns>
    static bool PlayAndKill(RealGame game, List<Vector2> way, Random chance)
    {
        using (game)
        {
            if (chance.Next(3) == 0)
                Thread.Sleep(TimeSpan.FromSeconds(chance.NextSingle() * LongestStartUpSeconds));
            else
                Play(game, way, chance);
            return game.HasLogged($"[{LogLevel.Error}]") ? throw new PlaytestException($"See the error in {game.DataFolder}.") : game.HasSent("level_start");
        }
    }

    static void Play(RealGame game, List<Vector2> way, Random chance)
    {
        game.WaitUntil(() => game.HasSent("loading_finish"));
        ClickUntil(way[0], "_mode_");
        ClickUntil(way[1], "level_start");
        var end = TimeSpan.FromSeconds(chance.NextSingle() * LongestPlaySeconds);
        for (var played = Stopwatch.StartNew(); played.Elapsed < end;)
            game.Click(new Vector2(chance.NextSingle() * 4 - 2, 0));

        // A reward that the last run left may cover the button; the kill then meets that screen.
        void ClickUntil(Vector2 point, string eventName)
        {
            for (int clicks = 0; clicks < MostClicks && !game.HasSent(eventName); clicks++)
                game.Click(point);
        }
    }

    static List<Vector2> WayIntoALevel(GameMode mode)
    {
        List<Vector2> clicks = [];
        using var game = Playtest.Boot(mode == GameMode.MJGame ? Saves.AtClassicLevel(FirstLevel) : Saves.AtSpinLevel(FirstLevel));
        game.EnterMode(mode);
        clicks.Add(Pointer.Position);
        if (!game.IsOpen<UI.Level.Shared.LevelForm>())
            game.Press("ButtonStart");
        clicks.Add(Pointer.Position);
        game.WaitForPlay();
        return clicks;
    }

    // A copy is read, so that the next start meets the files just as the kill left them; its start finishes what a save left unfinished.
    static Files Stored(string folder)
    {
        using var game = Playtest.SkipStartUp(new PlaytestOptions { Prepare = CopyTo });
        GameEntry.PlayerData.LoadCommon();
        var paths = new SavePaths(game.DataFolder);
        return new([.. Files.Names.Select(name => Files.Normal(name, Path.Combine(paths.Storage, name)))]);

        void CopyTo(string copy)
        {
            foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
                new DiskFileStore(flushToDisk: false).Write(Path.Combine(copy, Path.GetRelativePath(folder, file)), File.ReadAllBytes(file));
        }
    }

    /// <summary>The shared record and the two modes' records, whole, in their stored form; null for one that is missing.</summary>
    sealed record Files(string?[] Records)
    {
        public static readonly string[] Names = ["PlayerData.dat", "Game1.dat", "Game2.dat"];

        public bool Equals(Files? other) => other != null && Records.SequenceEqual(other.Records);

        public override int GetHashCode() => Records.Length;

        public Files With(Dictionary<string, string> change) =>
            new([.. Names.Select((name, index) => change.TryGetValue(name, out var record) ? record : Records[index])]);

        public static string? Normal(string name, string path)
        {
            var files = new DiskFileStore(flushToDisk: false);
            return name == Names[0]
                ? new SaveFile<CommonData>(files, s_Cipher, path).Load() is { } common ? SaveJson.Write(common) : null
                : new SaveFile<PerGameData>(files, s_Cipher, path).Load() is { } game ? SaveJson.Write(game) : null;
        }

        public static string Normal(string name, byte[] bytes)
        {
            string json = s_Cipher.Decrypt(System.Text.Encoding.UTF8.GetString(bytes));
            return name == Names[0] ? SaveJson.Write(SaveJson.Read<CommonData>(json)) : SaveJson.Write(SaveJson.Read<PerGameData>(json));
        }

        public int Level(GameMode mode) => Game(mode)?.MaxActiveLevelId ?? 0;

        public int Stars(GameMode mode) => Game(mode)?.LevelStarList.Sum() ?? 0;

        public static int ChestsOpened(Files before, Files after) =>
            s_Modes.Count(mode => after.Game(mode)?.StarChestProgress < before.Game(mode)?.StarChestProgress);

        public static int GiftsTaken(Files before, Files after) =>
            s_Modes.Sum(mode => (after.Game(mode)?.LevelGiftGets.Count ?? 0) - (before.Game(mode)?.LevelGiftGets.Count ?? 0));

        public static int CoinsSpent(Files before, Files after) => Math.Max(0, (before.Common?.Gold ?? 0) - (after.Common?.Gold ?? 0));

        CommonData? Common => Records[0] is { } json ? SaveJson.Read<CommonData>(json) : null;

        PerGameData? Game(GameMode mode) => Records[mode == GameMode.MJGame ? 2 : 1] is { } json ? SaveJson.Read<PerGameData>(json) : null;
    }
}
