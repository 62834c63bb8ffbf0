using System.Diagnostics;
using System.Text.Json;
using cfg;
using Vexmoor.Data.Saves;
using Vexmoor.Playtesting.Level;
using Vexmoor.Services.Analytics;

namespace Vexmoor.Playtesting.Window;

/// <summary>
/// Kills a player that makes progress in both modes, at random moments, while a save is under way and while a save's commit
/// record stands, on a disk that flushes and on one that doesn't, and the real program at random moments of start-up and play.
/// After each kill the save files must hold, whole, the last change begun or the one before; where the commit record was left
/// in place, the last. Only such kills put a save at risk: a save whose record was never put in place counts as not made.
/// </summary>
public sealed class KillCommand : ICommand
{
    const int FirstLevel = 3, MostClicks = 30, MostSavesBeforeAKill = 40, ChestLeftToFill = 2;
    const float LongestStartUpSeconds = 4, LongestPlaySeconds = 7, LongestPlayerSeconds = 30, LongestWaitForASave = 60;

    static readonly GameMode[] s_Modes = [GameMode.MainGame, GameMode.MJGame];
    static readonly SaveCipher s_Cipher = SaveCipher.FromSetting(AssetPack.Shipped);

    enum Aim { APlayerAnyMoment, APlayerSaving, APlayerAtTheRecord, TheProgram }

    /// <summary>What befell the kills of one aim on one disk.</summary>
    sealed class Tally
    {
        public int Kills, WithTheRecord, KeptTheRecordsChange, WithOnlyTemporaries, ComparedWhole;
    }

    public string Usage => "kill TIMES";

    public int? Run(string[] arguments)
    {
        if (arguments.Length != 1 || !int.TryParse(arguments[0], out int times))
            return null;

        var took = Stopwatch.StartNew();
        var home = HomeOnARealDisk();
        string folder = Path.Combine(home.FullName, "Vexmoor");
        int chestTarget;
        using (Playtest.SkipStartUp())
            chestTarget = GameEntry.GameData.Tables.TbChestConfig[ChestConfig.StarChest].TargetNum;
        foreach (var saves in new[] { Saves.AtSpinLevel(FirstLevel), Saves.AtClassicLevel(FirstLevel) })
            saves.WithDailyPopUpsSeenAt(DateTimeOffset.Now).With(early => early.Game.StarChestProgress = chestTarget - ChestLeftToFill).WriteTo(folder);
        var (chance, ways) = (new Random(), s_Modes.Select(WayIntoALevel).ToArray());
        var stored = Stored(folder);
        var first = stored;
        var record = new SavePaths(folder).Commit;
        SortedDictionary<string, Tally> tallies = new(StringComparer.Ordinal);
        List<string> violations = [];
        List<Files> changes = [stored];

        using var display = new VirtualDisplay();
        for (int kill = 1; kill <= times; kill++)
        {
            File.Delete(Path.Combine(folder, LocalAnalytics.FileName));
            var aim = (Aim)(kill % 4);
            bool isFlushing = aim == Aim.TheProgram || kill / 4 % 2 == 1;
            var leftBefore = SavesInFlight(folder);
            string what;
            List<Files> possible;
            if (aim == Aim.TheProgram)
            {
                using var watch = new CommitWatch(folder);
                bool hasPlayed = PlayAndKill(new RealGame(display, RealGame.BuiltProgram, home.FullName), ways[kill / 4 % ways.Length], chance);
                what = hasPlayed ? "the program in play" : "the program before play";
                possible = [.. Applied(watch.Stop(), stored)];
            }
            else
            {
                string journal = Path.Combine(home.FullName, "journal");
                File.Delete(journal);
                what = KillAPlayer(folder, journal, aim, isFlushing, chance);
                possible = [.. Applied(Journal(journal), stored)];
            }

            var leftOver = SavesInFlight(folder);
            var left = leftOver.SetEquals(leftBefore) ? [] : leftOver;
            bool hasTheRecord = left.Any(file => file.Path == record);
            var tally = Of(tallies, $"{aim}{(aim == Aim.TheProgram ? "" : isFlushing ? " on a flushing disk" : " on a disk without flushes")}");
            (tally.Kills, tally.WithTheRecord) = (tally.Kills + 1, tally.WithTheRecord + (hasTheRecord ? 1 : 0));
            tally.WithOnlyTemporaries += left.Count > 0 && !hasTheRecord ? 1 : 0;
            var found = Stored(folder);
            if (Directory.GetFiles(folder, "*.unreadable*", SearchOption.AllDirectories).Length > 0)
                throw new PlaytestException($"Kill {kill} damaged a save in {folder}.");

            var (last, before) = (possible.Count == 0 ? stored : possible[^1], possible.Count < 2 ? stored : possible[^2]);
            bool isWhole = aim != Aim.TheProgram || found.Equals(last) || found.IsMadeOf([stored, .. possible]);
            tally.ComparedWhole += isWhole ? 1 : 0;
            tally.KeptTheRecordsChange += hasTheRecord && found.Equals(last) ? 1 : 0;
            // Every change that is begun only wins, so progress that falls was lost, even where a process began that change itself.
            string? violation = s_Modes.Any(mode => found.Level(mode) < stored.Level(mode) || found.Stars(mode) < stored.Stars(mode)) ? "lost levels or stars"
                : !isWhole || found.Equals(last) ? null
                : aim == Aim.TheProgram ? "did not hold the last change that it began"
                : hasTheRecord ? "did not hold the change whose record was left in place"
                : found.Equals(before) ? null
                : "held neither the last change nor the one before";
            if (violation != null)
                violations.Add($"Kill {kill} of {what} {violation}.");
            changes.AddRange(aim == Aim.TheProgram && !isWhole ? [found] : found.Equals(last) ? possible : possible.SkipLast(1));
            stored = found;
            string state = hasTheRecord ? ", the record left in place" : left.Count > 0 ? ", only a temporary file left" : "";
            Console.WriteLine($"kill {kill}, {what}{(isFlushing ? ", flushing" : "")}{state}: {possible.Count} saves begun; "
                + $"levels {stored.Level(GameMode.MainGame)} and {stored.Level(GameMode.MJGame)} kept{(violation != null ? $"; VIOLATION: {violation}" : "")}");
        }

        Console.WriteLine($"{times} kills in {took.Elapsed.TotalMinutes:F1} min, on {new DriveInfo(home.FullName).DriveFormat}:");
        foreach (var (name, tally) in tallies)
        {
            Console.WriteLine($"  {name}: {tally.Kills} kills, {tally.WithTheRecord} with the commit record in place (a save at risk; "
                + $"{tally.KeptTheRecordsChange} of them kept its change), "
                + $"{tally.WithOnlyTemporaries} with only temporary files left{(name == nameof(Aim.TheProgram) ? $", {tally.ComparedWhole} compared whole" : "")}.");
        }
        Console.WriteLine($"Levels from {first.Level(GameMode.MainGame)} to {stored.Level(GameMode.MainGame)} in spin and from "
            + $"{first.Level(GameMode.MJGame)} to {stored.Level(GameMode.MJGame)} in classic; {Count(changes, Files.ChestsOpened)} star chests opened, "
            + $"{Count(changes, Files.GiftsTaken)} level gifts taken and {Count(changes, Files.CoinsSpent)} coins spent in what was kept.");
        Console.WriteLine($"{violations.Count} violations.");
        violations.ForEach(Console.WriteLine);
        if (violations.Count == 0)
            home.Delete(recursive: true);
        else
            Console.WriteLine($"The files are in {folder}.");
        return violations.Count == 0 ? 0 : 1;
    }

    static Tally Of(SortedDictionary<string, Tally> tallies, string name) => tallies.TryGetValue(name, out var tally) ? tally : tallies[name] = new();

    // Flushes cost nothing on a disk in memory, and nothing would be learnt of the saves that wait for them.
    static DirectoryInfo HomeOnARealDisk()
    {
        var home = Directory.CreateTempSubdirectory("vexmoor-home-");
        if (new DriveInfo(home.FullName).DriveFormat is not ("tmpfs" or "ramfs"))
            return home;
        home.Delete();
        return Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "kills", Path.GetFileName(home.FullName)));
    }

    /// <summary>The files that a save leaves while it is under way, with the times they were written.</summary>
    static HashSet<(string Path, DateTime Written)> SavesInFlight(string folder) =>
        [.. Directory.GetFiles(Path.Combine(folder, "Storage")).Where(file => file.EndsWith(".tmp", StringComparison.Ordinal) || file == new SavePaths(folder).Commit)
            .Select(file => (file, File.GetLastWriteTimeUtc(file)))];

    static int Count(List<Files> changes, Func<Files, Files, int> between) => changes.Zip(changes.Skip(1)).Sum(pair => between(pair.First, pair.Second));

    /// <summary>Starts the player on the folder and kills it at a random moment, or once it has begun some saves or put some records in place.</summary>
    static string KillAPlayer(string folder, string journal, Aim aim, bool isFlushing, Random chance)
    {
        var command = new ProcessStartInfo("dotnet", [typeof(KillCommand).Assembly.Location, "play-on", folder, $"{chance.Next(1000)}", journal,
            .. isFlushing ? ["flushing"] : Array.Empty<string>()])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        bool isAtTheRecord = aim == Aim.APlayerAtTheRecord;
        using var saving = new FileSystemWatcher(Path.Combine(folder, "Storage"), isAtTheRecord ? Path.GetFileName(new SavePaths(folder).Commit) : "*.tmp");
        int savesLeft = chance.Next(1, MostSavesBeforeAKill);
        using var atTheSave = new ManualResetEventSlim();
        using var player = Process.Start(command)!;
        // The record stands for as long as the renames take, so the kill is sent from here, at once.
        FileSystemEventHandler onSave = (_, _) =>
        {
            if (Interlocked.Decrement(ref savesLeft) != 0)
                return;
            if (isAtTheRecord)
                player.Kill();
            atTheSave.Set();
        };
        if (isAtTheRecord)
            saving.Renamed += (sender, e) => onSave(sender, e);
        else
            saving.Created += onSave;
        saving.EnableRaisingEvents = aim != Aim.APlayerAnyMoment;

        var output = player.StandardOutput.ReadToEndAsync();
        var errors = player.StandardError.ReadToEndAsync();
        bool hasMetTheSave = aim != Aim.APlayerAnyMoment
            ? WaitHandle.WaitAny([atTheSave.WaitHandle, new ProcessEnded(player)], TimeSpan.FromSeconds(LongestWaitForASave)) == 0
            : player.WaitForExit(TimeSpan.FromSeconds(chance.NextSingle() * LongestPlayerSeconds));
        if (player.HasExited && !hasMetTheSave)
            throw new PlaytestException($"The player ended by itself with {player.ExitCode}:\n{output.Result}\n{errors.Result}");
        player.Kill();
        player.WaitForExit();
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(journal)!, "player.txt"), output.Result + errors.Result);
        return aim switch
        {
            Aim.APlayerAnyMoment => "a player",
            _ when !hasMetTheSave => "a player that saved too little",
            Aim.APlayerSaving => "a player while it saved",
            _ => "a player as its record appeared",
        };
    }

    sealed class ProcessEnded : WaitHandle
    {
        public ProcessEnded(Process process) => SafeWaitHandle = new Microsoft.Win32.SafeHandles.SafeWaitHandle(process.Handle, ownsHandle: false);
    }

    /// <returns>Each change that the player began, in order, as its journal tells.</returns>
    static IEnumerable<Dictionary<string, byte[]>> Journal(string journal) => File.Exists(journal)
        ? File.ReadLines(journal).Select(line => JsonSerializer.Deserialize<Dictionary<string, string>>(line)!
            .ToDictionary(pair => pair.Key, pair => Convert.FromBase64String(pair.Value)))
        : [];

    /// <returns>The files after each change, in order.</returns>
    static IEnumerable<Files> Applied(IEnumerable<Dictionary<string, byte[]>> changes, Files before)
    {
        foreach (var change in changes)
            yield return before = before.With(change.ToDictionary(pair => pair.Key, pair => Files.Normal(pair.Key, pair.Value)));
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

        /// <summary>Whether each record is that of one of the states, so that these files can be told apart from them whole.</summary>
        public bool IsMadeOf(IReadOnlyList<Files> states) => Records.Select((record, index) => states.Any(state => state.Records[index] == record)).All(known => known);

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
