/*
 * Takes each daily prize on a disk that fails at operation 0, then 1, and so on, until a run ends
 * without reaching the operation. Take plays one such run in a folder of its own: it stores the
 * saves, loads the game, takes the prize under the fault, copies what the disk then held and
 * restarts on the copy. What the restart finds must equal the records from before the prize or
 * those of a run without a fault.
 */
using Vexmoor.Data.Saves;
using Vexmoor.Tests.Data;

namespace Vexmoor.Tests.Sturdiness;

/// <summary>The daily prizes, paid into the player's records and marked as taken in the activities, whenever the game dies.</summary>
public sealed class DailyPrizeDeathTests
{
    public static TheoryData<GameMode, string> Prizes => new()
    {
        { GameMode.MainGame, "goal chest" },
        { GameMode.MJGame, "goal chest" },
        { GameMode.MainGame, "check-in" },
        { GameMode.MJGame, "check-in" },
        { GameMode.MainGame, "card" },
        { GameMode.MJGame, "card" },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void APrizeAndItsMarkAreKeptTogetherOrNotAtAllWhateverOperationTheGameDiesAt(GameMode mode, string prize)
    {
        var saves = (mode == GameMode.MJGame ? Saves.AtClassicLevel(5) : Saves.AtSpinLevel(5)).WithCoins(100);
        // Operation -1 lies before the first one, 0, so this run gives the two allowed outcomes;
        // both the shared record and the activities must differ between them, or a half-kept prize
        // couldn't be told from a whole one.
        var (old, paid) = Take(saves, prize, operation: -1, default).Found;
        Assert.NotEqual(old.Common, paid.Common);
        Assert.NotEqual(old.Activities, paid.Activities);

        int faults = 0;
        foreach (var fault in new[] { FileFault.DeathBefore, FileFault.DeathAfter, FileFault.Error })
        {
            // The number of operations isn't known beforehand, so the loop ends at the first one
            // that a run doesn't reach.
            for (int operation = 0; ; operation++)
            {
                var (reached, (_, found)) = Take(saves, prize, operation, fault);
                if (!reached)
                    break;
                faults++;
                // Records compares its three texts, so a new balance beside an unmarked activity
                // equals neither outcome.
                Assert.True(found == old || found == paid, $"{fault} at operation {operation} left {found}");
            }
        }
        // Guards against passing with next to nothing tried, as when the first operation is
        // already out of reach.
        Assert.True(faults > 10, $"Only {faults} faults");
    }

    /// <summary>Takes the prize on a disk that fails at that operation, is killed there, and starts again on what the disk held.</summary>
    /// <returns>Whether the operation was reached, and the records before the prize and after the restart.</returns>
    static (bool Reached, (Records Before, Records After) Found) Take(Saves saves, string prize, int operation, FileFault fault)
    {
        var home = Directory.CreateTempSubdirectory("vexmoor-prizes-");
        try
        {
            var (files, afterDeath) = (new FaultyFiles(), new FaultyFiles());
            var paths = new SavePaths(home.FullName);
            var cipher = SaveCipher.FromSetting(AssetPack.Shipped);
            new SaveFile<CommonData>(files, cipher, paths.PlayerData).Save(saves.Common);
            new SaveFile<PerGameData>(files, cipher, paths.GameData(saves.Mode)).Save(saves.Game);

            var options = new PlaytestOptions { DataFolder = home.FullName, Files = files };
            Records before;
            bool reached;
            using (var game = Load(options, saves.Mode))
            {
                game.Run(1.1f);
                var goal = GameEntry.Activities.GetDailyGoal(0)!;
                goal.FinishedNum = goal.RequiredNum;
                GameEntry.PlayerData.Save();
                // The setup's own save has to be finished before the fault is armed, or its
                // operations could be counted and fail in place of the prize's.
                WaitForSaves();
                before = Records.In(files, saves.Mode);

                files.FailAt(operation, fault);
                game.AllowError("Could not save");
                game.AllowError("Could not write");
                var death = Record.Exception(() =>
                {
                    if (prize == "goal chest")
                        GameEntry.Activities.OpenDailyGoalsChest(0, isByAD: false);
                    else if (prize == "check-in")
                        Assert.True(GameEntry.Activities.Checkin(isByAD: false));
                    else
                        GameEntry.Activities.OpenCard(1);
                });
                // An exception may escape only where the process counts as dead. A mere file error
                // must be dealt with inside the game, and a refused check-in, whose assertion is
                // recorded above, comes out here too.
                Assert.True(death is null or FaultyFiles.ProcessDied, $"{death}");
                WaitForSaves();
                // Copied while the game is still open, so that anything written while it closes
                // stays out of the restart.
                foreach (var (path, bytes) in files.Contents)
                    afterDeath.Contents[path] = bytes;
                reached = files.HasFailed;
                files.Mend();
            }

            using (Load(options with { Files = afterDeath }, saves.Mode))
                return (reached, (before, Records.In(afterDeath, saves.Mode)));
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    static Playtest Load(PlaytestOptions options, GameMode mode)
    {
        var game = Playtest.SkipStartUp(options);
        GameEntry.PlayerData.LoadCommon();
        GameEntry.PlayerData.EnterGameMode(mode);
        WaitForSaves();
        return game;
    }

    static void WaitForSaves() => GameEntry.PlayerData.Writer.WaitUntilIdle();

    /// <summary>The player's three records as they are stored, whole.</summary>
    readonly record struct Records(string Common, string Game, string Activities)
    {
        static readonly SaveCipher s_Cipher = SaveCipher.FromSetting(AssetPack.Shipped);

        public static Records In(IFileStore files, GameMode mode) => new(
            Whole<CommonData>(files, SavePaths.Current.PlayerData),
            Whole<PerGameData>(files, SavePaths.Current.GameData(mode)),
            Whole<StorageData>(files, SavePaths.Current.Activities(mode)));

        static string Whole<T>(IFileStore files, string path) where T : class => SaveJson.Write(new SaveFile<T>(files, s_Cipher, path).Load());
    }
}
