/*
 * Checks that a process killed while saving leaves records that the player had really reached. The
 * first test plays a level on real files through MortalFiles, which, once watching, copies the
 * live folder before each write, rename and delete; a game is then started on each copy and must
 * hold one of the states known when the copy was made. The second takes a reward again and again,
 * with the fault one operation later each time, and allows only the state before it or the one
 * after it. Records keeps both saves as JSON text, so states compare by value.
 */
using System.Reflection;
using cfg;
using Vexmoor.Data.Items;
using Vexmoor.Data.Player;
using Vexmoor.Data.Saves;
using Vexmoor.Engine.Hosting;
using Vexmoor.Playtesting.Level;
using Vexmoor.Tests.Data;

namespace Vexmoor.Tests.Sturdiness;

/// <summary>The process dies at each change to the player's files while a level is won and its rewards are taken.</summary>
public sealed class DeathDuringSavingTests(Xunit.Abstractions.ITestOutputHelper output)
{
    const int FirstLevel = 3;

    [Theory]
    [InlineData(GameMode.MainGame)]
    [InlineData(GameMode.MJGame)]
    public void EveryDeathLeavesAStateThatThePlayerHadReached(GameMode mode)
    {
        var home = Directory.CreateTempSubdirectory("vexmoor-deaths-");
        try
        {
            var files = new MortalFiles(Path.Combine(home.FullName, "Live"), Path.Combine(home.FullName, "Deaths"));
            var saves = mode == GameMode.MJGame ? Saves.AtClassicLevel(FirstLevel) : Saves.AtSpinLevel(FirstLevel);
            Records after;
            using (var game = LevelPlay.Start(saves, new PlaytestOptions { DataFolder = files.Live, Files = files }))
            {
                // Watch takes the folder's records as a reached state, so no save may still be
                // under way when they are read.
                GameEntry.PlayerData.Writer.WaitUntilIdle();
                files.Watch(Records.In(files, new SavePaths(files.Live), mode), Records.Held, mode);
                Assert.True(game.PlayLevel());
                game.FollowTheScreens();
                game.Run(seconds: 6);
                Assert.True(GameEntry.PlayerData.MaxActiveLevelId > FirstLevel);
                // Read before the game closes, since Held looks into the running game's own
                // objects.
                after = Records.Held;
            }

            output.WriteLine($"{mode}: {files.Deaths.Count} deaths, {files.Deaths.Last().Reached.Count} states reached");
            Assert.NotEmpty(files.Deaths);
            // Maps a reached state to what a start makes of it. Deaths share most of their states
            // and each lookup that misses costs a whole start, so the results are kept.
            Dictionary<Records, Records> started = [];
            foreach (var death in files.Deaths)
            {
                var found = RecordsIn(death.Folder, mode);
                // The query is lazy: Contains stops at the first match, so later states are
                // started only if needed. The count is read before the new entry is added, which
                // gives the folders Reached0, Reached1 and so on without a clash.
                var reached = death.Reached.Select(state => started.TryGetValue(state, out var start) ? start
                    : started[state] = AtTheNextStart(state, mode, Path.Combine(home.FullName, $"Reached{started.Count}")));
                Assert.True(reached.Contains(found), $"Dying at {death.Operation} left {found}, which the player never held.");
            }
            // With no death at all, closing the game must have left its last state on disk, and a
            // new start must read it back unchanged.
            Assert.Equal(after, RecordsIn(files.Live, mode));
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    public static TheoryData<GameMode, string> Rewards => new()
    {
        { GameMode.MainGame, "star chest" },
        { GameMode.MJGame, "star chest" },
        { GameMode.MainGame, "level gift" },
        { GameMode.MJGame, "level gift" },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void ADeathAtAnyOperationOfARewardsSaveLeavesProgressAndPrizeBothOldOrBothNew(GameMode mode, string reward)
    {
        var home = Directory.CreateTempSubdirectory("vexmoor-rewards-");
        try
        {
            var saves = (mode == GameMode.MJGame ? Saves.AtClassicLevel(FirstLevel) : Saves.AtSpinLevel(FirstLevel)).WithCoins(100);
            // Operation -1 precedes the first one, so this run shows both allowed outcomes; the
            // next line makes sure that the reward changes something.
            var (old, fresh) = TakeReward(home.FullName, saves, reward, new FaultyFiles(), operation: -1, default).Found;
            Assert.NotEqual(old, fresh);
            int deaths = 0;
            foreach (var fault in new[] { FileFault.DeathBefore, FileFault.DeathAfter })
            {
                // Ends at the first operation that the save doesn't reach, so the test follows
                // along if a save comes to take more or fewer steps.
                for (int operation = 0; ; operation++)
                {
                    // The folder's path is the same for each run, but the files live in a new
                    // store, so nothing carries over from the run before.
                    var (reached, (_, found)) = TakeReward(home.FullName, saves, reward, new FaultyFiles(), operation, fault);
                    if (!reached)
                        break;
                    deaths++;
                    Assert.True(found == old || found == fresh, $"{fault} at operation {operation} left {found}");
                }
            }
            // Without this the test would pass even if the loops never hit a save.
            Assert.True(deaths > 10, $"Only {deaths} deaths");
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    /// <summary>Takes the reward on a disk that fails at that operation, and restarts on what the disk then held.</summary>
    /// <returns>Whether the operation was reached, and the records before and after the restart.</returns>
    static (bool Reached, (Records Before, Records After) Found) TakeReward(string folder, Saves saves, string reward, FaultyFiles files, int operation, FileFault fault)
    {
        var paths = new SavePaths(folder);
        var cipher = SaveCipher.FromSetting(AssetPack.Shipped);
        new SaveFile<CommonData>(files, cipher, paths.PlayerData).Save(saves.Common);
        new SaveFile<PerGameData>(files, cipher, paths.GameData(saves.Mode)).Save(saves.Game);

        var options = new PlaytestOptions { DataFolder = folder, Files = files };
        var afterDeath = new FaultyFiles();
        Records before;
        bool reached;
        using (var game = Playtest.SkipStartUp(options))
        {
            var player = GameEntry.PlayerData;
            player.LoadCommon();
            player.EnterGameMode(saves.Mode);
            if (reward == "star chest")
                player.StarChestProgress = GameEntry.GameData.Tables.TbChestConfig[ChestConfig.StarChest].TargetNum + 1;
            player.Save();
            // The preparing save must be done before its result is read as the state before the
            // reward, and before the fault starts to count operations.
            player.Writer.WaitUntilIdle();
            before = Records.In(files, paths, saves.Mode);

            files.FailAt(operation, fault);
            game.AllowError("Could not save");
            game.AllowError("Could not write");
            var death = Record.Exception(() =>
            {
                // Spin and classic saves alike are made for level 3, so the gift claimed is that
                // of level 2.
                if (reward == "star chest")
                    player.OpenStarChest((int)ItemId.bomb, 2, isByAd: false);
                else
                    player.OpenLevelGift(FirstLevel - 1, (int)ItemId.Coins, 50, isByAd: false);
            });
            // A kill may surface as an exception on this thread or only stop the writer's, so none
            // at all is fine, but any exception needs a dead process behind it.
            Assert.True(death is null or FaultyFiles.ProcessDied, $"{death}");
            player.Writer.WaitUntilIdle();
            // The copy is what the restart will see. It is made before the game closes, so that a
            // save made on closing can't hide what the death left.
            foreach (var (path, bytes) in files.Contents)
                afterDeath.Contents[path] = bytes;
            reached = files.HasFailed;
            files.Mend();
        }

        using (var game = Playtest.SkipStartUp(options with { Files = afterDeath }))
        {
            GameEntry.PlayerData.LoadCommon();
            GameEntry.PlayerData.EnterGameMode(saves.Mode);
            // A start may itself store something, such as a change that the death left half done,
            // so the records are read from the files only once the writer is idle.
            GameEntry.PlayerData.Writer.WaitUntilIdle();
            return (reached, (before, Records.In(afterDeath, paths, saves.Mode)));
        }
    }

    /// <summary>The shared record and the mode's record as they are stored, whole.</summary>
    readonly record struct Records(string Common, string Game)
    {
        static readonly SaveCipher s_Cipher = SaveCipher.FromSetting(AssetPack.Shipped);

        /// <summary>
        /// Loading and writing again brings a stored save into the same JSON form as Held, so the
        /// two can be compared as text.
        /// </summary>
        public static Records In(IFileStore files, SavePaths paths, GameMode mode) => new(
            SaveJson.Write(new SaveFile<CommonData>(files, s_Cipher, paths.PlayerData).Load()),
            SaveJson.Write(new SaveFile<PerGameData>(files, s_Cipher, paths.GameData(mode)).Load()));

        /// <summary>What the running game holds, in the form in which it stores it.</summary>
        public static Records Held => new(
            SaveJson.Write(HeldRecord<CommonData>("m_Common")), SaveJson.Write(HeldRecord<PerGameData>("m_Game")));

        /// <summary>
        /// Reaches private fields by name: renaming m_Common or m_Game in the component still
        /// compiles, but makes GetField answer null and the tests fail here.
        /// </summary>
        static T HeldRecord<T>(string field) =>
            (T)typeof(PlayerDataComponent).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(GameEntry.PlayerData)!;
    }

    /// <summary>
    /// Starts a game on the folder as a player would, so that whatever the start repairs or
    /// completes is part of the answer.
    /// </summary>
    static Records RecordsIn(string folder, GameMode mode)
    {
        using var game = Playtest.SkipStartUp(new PlaytestOptions { DataFolder = folder });
        GameEntry.PlayerData.LoadCommon();
        GameEntry.PlayerData.EnterGameMode(mode);
        // A damaged save that was set aside would leave a file of this name. Falling back to a
        // backup might still give an old, allowed state, so such a file fails the test by itself.
        Assert.Empty(Directory.GetFiles(folder, "*.unreadable*", SearchOption.AllDirectories));
        return Records.Held;
    }

    // A start books what a win left stashed, once; so a death is held to the states reached as a start would find them.
    static Records AtTheNextStart(Records state, GameMode mode, string folder)
    {
        var (files, cipher, paths) = (new DiskFileStore(flushToDisk: false), SaveCipher.FromSetting(AssetPack.Shipped), new SavePaths(folder));
        // The new folder gets just these two saves, with no commit file, temporary file or backup,
        // so the start works from the state alone.
        new SaveFile<CommonData>(files, cipher, paths.PlayerData).Save(SaveJson.Read<CommonData>(state.Common));
        new SaveFile<PerGameData>(files, cipher, paths.GameData(mode)).Save(SaveJson.Read<PerGameData>(state.Game));
        return RecordsIn(folder, mode);
    }

    /// <summary>
    /// Reached holds the states known at the moment of the copy, the only ones that a start on
    /// Folder may show.
    /// </summary>
    sealed record Death(string Operation, string Folder, IReadOnlyCollection<Records> Reached);

    /// <summary>
    /// Files on disk that, before each change, leave a copy of the folder as a killed process would leave it:
    /// the change not made, or a file written halfway. The game's threads may share them.
    /// </summary>
    sealed class MortalFiles(string live, string deaths) : IFileStore
    {
        static readonly SaveCipher s_Cipher = SaveCipher.FromSetting(AssetPack.Shipped);

        readonly DiskFileStore m_Disk = new(flushToDisk: false);
        /// <summary>
        /// Records are equal when their texts are, so a state reached twice is kept once.
        /// </summary>
        readonly HashSet<Records> m_Reached = [];
        /// <summary>
        /// Held over both the copy and the change that follows it, so that no other thread's write,
        /// rename or delete slips in between and no two deaths get the same number.
        /// </summary>
        readonly object m_Lock = new();
        SavePaths m_Paths;
        GameMode m_Mode;
        bool m_IsWatching;

        public string Live => live;

        /// <summary>
        /// Filled under the lock, but read by the test without it, after the game has been closed.
        /// </summary>
        public List<Death> Deaths { get; } = [];

        /// <summary>From now on, each change to the folder leaves a death behind.</summary>
        /// <param name="stored">What the folder holds now.</param>
        /// <param name="held">What the game holds now.</param>
        public void Watch(Records stored, Records held, GameMode mode)
        {
            lock (m_Lock)
            {
                (m_Paths, m_Mode, m_IsWatching) = (new SavePaths(live), mode, true);
                // Both count from the start: the game may hold changes in memory that it hasn't
                // stored yet.
                m_Reached.Add(stored);
                m_Reached.Add(held);
            }
        }

        public bool Exists(string path) => m_Disk.Exists(path);

        public long Length(string path) => m_Disk.Length(path);

        public byte[] Read(string path) => m_Disk.Read(path);

        public string[] List(string folder) => m_Disk.List(folder);

        public void CreateFolder(string path) => m_Disk.CreateFolder(path);

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            lock (m_Lock)
            {
                // The copy gets the file with the first half of its new bytes, rounded down: 50 of
                // 101. The real write follows only after that, so the game itself never meets the
                // half file.
                Die($"writing {Path.GetFileName(path)}", path, bytes[..(bytes.Length / 2)].ToArray());
                m_Disk.Write(path, bytes);
            }
        }

        public void Append(string path, ReadOnlySpan<byte> bytes) => m_Disk.Append(path, bytes);

        public void Move(string from, string to)
        {
            lock (m_Lock)
            {
                // A rename onto the commit file marks a save's change as begun. The new state must
                // be added before Die takes its copy, because this death and those after it may
                // already show the new records.
                if (m_IsWatching && to == m_Paths.Commit)
                    ReachChange();
                Die($"renaming {Path.GetFileName(from)} to {Path.GetFileName(to)}");
                m_Disk.Move(from, to);
            }
        }

        public void Delete(string path)
        {
            lock (m_Lock)
            {
                Die($"deleting {Path.GetFileName(path)}");
                m_Disk.Delete(path);
            }
        }

        // A change that a save begins holds what the player had reached when it was handed over: the files beside the saves.
        void ReachChange()
        {
            string common = Newest(m_Paths.PlayerData), game = Newest(m_Paths.GameData(m_Mode));
            m_Reached.Add(new Records(Normal<CommonData>(common), Normal<PerGameData>(game)));

            // A save needn't touch both records: one with a temporary file beside it is about to
            // change, and the other is taken from where it stands.
            string Newest(string path) => m_Disk.Exists(FileStoreExtensions.TemporaryOf(path)) ? FileStoreExtensions.TemporaryOf(path) : path;
            // Decoded and written anew, so that the text matches the form of Held however the file
            // itself is stored.
            string Normal<T>(string path) where T : class => SaveJson.Write(new SaveFile<T>(m_Disk, s_Cipher, path).Decode(m_Disk.Read(path)));
        }

        void Die(string operation, string? halfWritten = null, byte[]? half = null)
        {
            // Nothing is copied before Watch, while the game is still being set up, or once the
            // live folder is gone.
            if (!m_IsWatching || !Directory.Exists(live))
                return;
            string folder = Path.Combine(deaths, $"{Deaths.Count}");
            // The deaths folder lies beside the live one, not in it, so copies don't end up inside
            // later copies.
            foreach (string file in Directory.GetFiles(live, "*", SearchOption.AllDirectories))
                m_Disk.Write(Path.Combine(folder, Path.GetRelativePath(live, file)), File.ReadAllBytes(file));
            // Comes after the copying, since it has to replace the whole old file with the
            // half-written one.
            if (halfWritten != null)
                m_Disk.Write(Path.Combine(folder, Path.GetRelativePath(live, halfWritten)), half);
            // The set is copied because it goes on growing; if it were shared, an early death
            // could pass with a state reached only later.
            Deaths.Add(new Death(operation, folder, [.. m_Reached]));
        }
    }
}
