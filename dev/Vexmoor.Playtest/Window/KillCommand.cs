/*
 * Kills a process over and over on one save folder and checks after each kill what the saves still
 * hold. The kill's number picks the victim and the moment; KilledPlayer or KilledProgram does the
 * killing, and a journal or, for the real program, a CommitWatch tells which changes were begun.
 * Applied to the state that the previous kill left, these give the states that may be found. The
 * state found is the next kill's start, so progress builds up over the run, and the tallies and
 * violations are printed at the end.
 */
using System.Diagnostics;
using cfg;
using Vexmoor.Data.Saves;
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
    public const int FirstLevel = 3;
    /// <summary>
    /// Star chests start this many short of their target, so that chests open early in the run and
    /// their changes are put at risk too.
    /// </summary>
    const int ChestLeftToFill = 2;

    static readonly GameMode[] s_Modes = [GameMode.MainGame, GameMode.MJGame];

    /// <summary>
    /// The order matters, because Run casts kill % 4 to this type: kill 1 is APlayerSaving, 2
    /// APlayerAtTheRecord, 3 TheProgram and 4 APlayerAnyMoment.
    /// </summary>
    enum Aim { APlayerAnyMoment, APlayerSaving, APlayerAtTheRecord, TheProgram }

    public string Usage => "kill TIMES";

    public int? Run(string[] arguments)
    {
        if (arguments.Length != 1 || !int.TryParse(arguments[0], out int times))
            return null;

        var took = Stopwatch.StartNew();
        var home = HomeOnARealDisk();
        string folder = Path.Combine(home.FullName, "Vexmoor");
        int chestTarget;
        // The chest's target is read from the game's own tables, which needs a game, though not
        // its start-up.
        using (Playtest.SkipStartUp())
            chestTarget = GameEntry.GameData.Tables.TbChestConfig[ChestConfig.StarChest].TargetNum;
        foreach (var saves in new[] { Saves.AtSpinLevel(FirstLevel), Saves.AtClassicLevel(FirstLevel) })
            saves.WithDailyPopUpsSeenAt(DateTimeOffset.Now).With(early => early.Game.StarChestProgress = chestTarget - ChestLeftToFill).WriteTo(folder);
        var (chance, ways) = (new Random(), s_Modes.Select(KilledProgram.WayIntoALevel).ToArray());
        var stored = StoredSaves.In(folder);
        // Kept for the closing summary, since stored moves on with each kill.
        var first = stored;
        var record = new SavePaths(folder).Commit;
        SortedDictionary<string, KillTally> tallies = new(StringComparer.Ordinal);
        List<string> violations = [];
        // Begins with the starting state, because Count compares neighbours and the first change
        // needs one before it.
        List<StoredSaves> changes = [stored];

        using var display = new VirtualDisplay();
        for (int kill = 1; kill <= times; kill++)
        {
            File.Delete(Path.Combine(folder, LocalAnalytics.FileName));
            var aim = (Aim)(kill % 4);
            // Players switch between the two disks every four kills, so each aim meets both: kills
            // 1 and 2 run without flushes, 4 to 6 with them, 8 to 10 without. The real program
            // counts as flushing.
            bool isFlushing = aim == Aim.TheProgram || kill / 4 % 2 == 1;
            // A kill can leave files that are still there after the next one. Noting them now,
            // with their times, lets the comparison below tell old leftovers from new.
            var leftBefore = SavesInFlight(folder);
            string what;
            bool isNoteCut = false;
            List<StoredSaves> possible;
            if (aim == Aim.TheProgram)
            {
                // The watch must stand before the program starts, or the first records could
                // appear unseen.
                using var watch = new CommitWatch(folder);
                // The program's turns are kills 3, 7, 11 and so on, where kill / 4 is 0, 1, 2, so
                // the ways into the two modes alternate.
                bool hasPlayed = KilledProgram.PlayAndKill(new RealGame(display, RealGame.BuiltProgram, home.FullName), ways[kill / 4 % ways.Length], chance);
                what = hasPlayed ? "the program in play" : "the program before play";
                possible = [.. stored.Applied(watch.Stop())];
            }
            else
            {
                var journal = new ChangeJournal(Path.Combine(home.FullName, "journal"));
                // The journal is only ever added to, so the last kill's lines must go: they are
                // already part of stored and would be applied twice.
                File.Delete(journal.FilePath);
                what = KilledPlayer.Kill(folder, journal, MomentOf(aim), isFlushing, chance);
                (possible, isNoteCut) = ([.. stored.Applied(journal.Read())], journal.IsCut);
            }

            var leftOver = SavesInFlight(folder);
            // An unchanged set means that this kill left nothing of its own, so an old record
            // isn't counted as a save at risk again.
            var left = leftOver.SetEquals(leftBefore) ? [] : leftOver;
            bool hasTheRecord = left.Any(file => file.Path == record);
            var tally = Of(tallies, $"{aim}{(aim == Aim.TheProgram ? "" : isFlushing ? " on a flushing disk" : " on a disk without flushes")}");
            (tally.Kills, tally.WithTheRecord) = (tally.Kills + 1, tally.WithTheRecord + (hasTheRecord ? 1 : 0));
            tally.WithOnlyTemporaries += left.Count > 0 && !hasTheRecord ? 1 : 0;
            tally.WithACutNote += isNoteCut ? 1 : 0;
            var found = StoredSaves.In(folder);
            // A save set aside as unreadable ends the run at once instead of being listed as a
            // violation, and the folder stays for study.
            if (Directory.GetFiles(folder, "*.unreadable*", SearchOption.AllDirectories).Length > 0)
                throw new PlaytestException($"Kill {kill} damaged a save in {folder}.");

            // With no change begun, both are the stored state; with one, last is that change and
            // before is the stored state; with more, they are the final two.
            var (last, before) = (possible.Count == 0 ? stored : possible[^1], possible.Count < 2 ? stored : possible[^2]);
            // The watch can miss changes of the real program, so its saves may hold a state that
            // isn't in the list. Such a kill is not whole, and is judged only by levels and stars
            // not falling. A player's journal has every change, so its kills are always compared.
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
            // Only states that were kept go into the totals. If three changes were begun and the
            // last was lost, two are added; if the changes are not fully known, the found state
            // stands for them all.
            changes.AddRange(aim == Aim.TheProgram && !isWhole ? [found] : found.Equals(last) ? possible : possible.SkipLast(1));
            // The next kill is measured from what was really found, so one loss is reported once
            // and not again at each later kill.
            stored = found;
            string state = hasTheRecord ? ", the record left in place" : left.Count > 0 ? ", only a temporary file left" : "";
            state += isNoteCut ? ", the journal's last line cut" : "";
            Console.WriteLine($"kill {kill}, {what}{(isFlushing ? ", flushing" : "")}{state}: {possible.Count} saves begun; "
                + $"levels {stored.Level(GameMode.MainGame)} and {stored.Level(GameMode.MJGame)} kept{(violation != null ? $"; VIOLATION: {violation}" : "")}");
        }

        Console.WriteLine($"{times} kills in {took.Elapsed.TotalMinutes:F1} min, on {new DriveInfo(home.FullName).DriveFormat}:");
        foreach (var (name, tally) in tallies)
        {
            // The last figure depends on the victim: only the real program can go without a whole
            // comparison, and only a player has a journal to cut.
            Console.WriteLine($"  {name}: {tally.Kills} kills, {tally.WithTheRecord} with the commit record in place (a save at risk; "
                + $"{tally.KeptTheRecordsChange} of them kept its change), "
                + $"{tally.WithOnlyTemporaries} with only temporary files left"
                + (name == nameof(Aim.TheProgram) ? $", {tally.ComparedWhole} compared whole." : $", {tally.WithACutNote} with the journal's last line cut."));
        }
        Console.WriteLine($"Levels from {first.Level(GameMode.MainGame)} to {stored.Level(GameMode.MainGame)} in spin and from "
            + $"{first.Level(GameMode.MJGame)} to {stored.Level(GameMode.MJGame)} in classic; {Count(changes, StoredSaves.ChestsOpened)} star chests opened, "
            + $"{Count(changes, StoredSaves.GiftsTaken)} level gifts taken and {Count(changes, StoredSaves.CoinsSpent)} coins spent in what was kept.");
        Console.WriteLine($"{violations.Count} violations.");
        violations.ForEach(Console.WriteLine);
        // The folder is the evidence for a violation, so it is deleted only when there is none.
        if (violations.Count == 0)
            home.Delete(recursive: true);
        else
            Console.WriteLine($"The files are in {folder}.");
        return violations.Count == 0 ? 0 : 1;
    }

    static KilledPlayer.Moment MomentOf(Aim aim) => aim switch
    {
        Aim.APlayerSaving => KilledPlayer.Moment.Saving,
        Aim.APlayerAtTheRecord => KilledPlayer.Moment.AtTheRecord,
        _ => KilledPlayer.Moment.Any,
    };

    /// <summary>
    /// A tally is made when its name first comes up, so a short run prints no lines for kinds of
    /// kill that it never reached.
    /// </summary>
    static KillTally Of(SortedDictionary<string, KillTally> tallies, string name) => tallies.TryGetValue(name, out var tally) ? tally : tallies[name] = new();

    // Flushes cost nothing on a disk in memory, and nothing would be learnt of the saves that wait for them.
    static DirectoryInfo HomeOnARealDisk()
    {
        var home = Directory.CreateTempSubdirectory("vexmoor-home-");
        if (new DriveInfo(home.FullName).DriveFormat is not ("tmpfs" or "ramfs"))
            return home;
        // The empty folder is removed from memory, but its unique name is used again under the
        // program's own folder, so that runs don't share a home.
        home.Delete();
        return Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "kills", Path.GetFileName(home.FullName)));
    }

    /// <summary>The files that a save leaves while it is under way, with the times they were written.</summary>
    static HashSet<(string Path, DateTime Written)> SavesInFlight(string folder) =>
        [.. Directory.GetFiles(Path.Combine(folder, "Storage")).Where(file => file.EndsWith(".tmp", StringComparison.Ordinal) || file == new SavePaths(folder).Commit)
            .Select(file => (file, File.GetLastWriteTimeUtc(file)))];

    /// <summary>
    /// Adds up what happened between each state and the next; a single state has no neighbour and
    /// gives 0.
    /// </summary>
    static int Count(List<StoredSaves> changes, Func<StoredSaves, StoredSaves, int> between) => changes.Zip(changes.Skip(1)).Sum(pair => between(pair.First, pair.Second));
}
