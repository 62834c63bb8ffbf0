using System.Diagnostics;
using Vexmoor.Data.Saves;

namespace Vexmoor.Playtesting.Window;

/// <summary>The headless player, started on a data folder and killed at a random moment, or once it has begun some saves or put some records in place.</summary>
static class KilledPlayer
{
    const int MostSavesBeforeAKill = 40;
    const float LongestPlayerSeconds = 30, LongestWaitForASave = 60;

    public enum Moment { Any, Saving, AtTheRecord }

    /// <returns>What was killed, in a few words.</returns>
    public static string Kill(string folder, ChangeJournal journal, Moment moment, bool isFlushing, Random chance)
    {
        var command = new ProcessStartInfo("dotnet", [typeof(KilledPlayer).Assembly.Location, "play-on", folder, $"{chance.Next(1000)}", journal.FilePath,
            .. isFlushing ? ["flushing"] : Array.Empty<string>()])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        bool isAtTheRecord = moment == Moment.AtTheRecord;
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
        saving.EnableRaisingEvents = moment != Moment.Any;

        var output = player.StandardOutput.ReadToEndAsync();
        var errors = player.StandardError.ReadToEndAsync();
        bool hasMetTheSave = moment != Moment.Any
            ? WaitHandle.WaitAny([atTheSave.WaitHandle, new ProcessEnded(player)], TimeSpan.FromSeconds(LongestWaitForASave)) == 0
            : player.WaitForExit(TimeSpan.FromSeconds(chance.NextSingle() * LongestPlayerSeconds));
        if (player.HasExited && !hasMetTheSave)
            throw new PlaytestException($"The player ended by itself with {player.ExitCode}:\n{output.Result}\n{errors.Result}");
        player.Kill();
        player.WaitForExit();
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(journal.FilePath)!, "player.txt"), output.Result + errors.Result);
        return moment switch
        {
            Moment.Any => "a player",
            _ when !hasMetTheSave => "a player that saved too little",
            Moment.Saving => "a player while it saved",
            _ => "a player as its record appeared",
        };
    }
}
