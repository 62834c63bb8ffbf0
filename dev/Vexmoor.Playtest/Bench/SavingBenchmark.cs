/*
 * Plays real levels over a watched disk and sorts each frame's time into one of two piles, by
 * whether the frame saved. The Stepping handler resets the watch and starts the clock, and the
 * Stepped handler stops it and picks the pile, so everything that steps the game between them is
 * measured, the rewards included. WatchedDisk passes each call on to the real disk and marks the
 * frame only when the call comes from the thread that began it. Both modes share the piles and the
 * disk, so the two figures cover them together.
 */
using cfg;
using Vexmoor.Desktop;
using Vexmoor.Playtesting.Level;
using Vexmoor.Playtesting.Window;
using Vexmoor.UI.Menu.Chests;

namespace Vexmoor.Playtesting.Bench;

/// <summary>
/// Frames that save against frames that don't, on a disk that waits for the drive: levels opened and won in both modes, the
/// auto-save within them, the star chest and the level gift. A frame saves when it hands a save to the writer, or touches the
/// disk itself, whatever the file. Logic only, since saving costs nothing to draw.
/// </summary>
public sealed class SavingBenchmark : IBenchmark
{
    const int Rounds = 3, FirstLevel = 3;
    const double FrameBudget = 16.7;

    public IEnumerable<Figure> Measure(GameWindow window)
    {
        var home = Directory.CreateTempSubdirectory("vexmoor-saving-");
        var (saving, other) = (new FrameTimes(), new FrameTimes());
        var files = new WatchedDisk();
        try
        {
            foreach (var saves in new[] { Saves.AtSpinLevel(FirstLevel), Saves.AtClassicLevel(FirstLevel) })
            {
                // Each mode gets a folder of its own, so the second game doesn't start on the
                // first one's saves. The game is disposed at the end of its pass, before the
                // folder is deleted.
                using var game = LevelPlay.Start(saves, new PlaytestOptions { DataFolder = home.CreateSubdirectory($"{saves.Mode}").FullName, Files = files, WaitsForTheDisk = false });
                var frame = new FrameTimes();
                int handed = 0;
                game.Stepping += () =>
                {
                    // The watch is reset and the writer's count noted before the clock starts,
                    // which keeps this bookkeeping out of the frame's time.
                    files.BeginFrame();
                    handed = GameEntry.PlayerData.Writer.Handed;
                    frame.Begin();
                };
                game.Stepped += () =>
                {
                    // The clock stops before the check below, so the check isn't measured either.
                    frame.End();
                    // A save handed to the writer shows only in its count, say 7 before the frame
                    // and 8 after, while a direct touch shows only in the flag. Either one makes
                    // it a saving frame.
                    bool hasSaved = files.HasTouchedInFrame || GameEntry.PlayerData.Writer.Handed != handed;
                    (hasSaved ? saving : other).Add(frame.Last);
                };
                for (int round = 0; round < Rounds; round++)
                {
                    game.PlayLevel(round + 1);
                    game.FollowTheScreens();
                    game.Run(seconds: 6);
                    TakeRewards(game);
                }
            }
        }
        finally
        {
            home.Delete(recursive: true);
        }

        yield return new Figure("frames that save or touch the disk, worst", saving.Percentile(1), FrameBudget, "ms", $"{Describe(saving)}; {files.Saves} changes written");
        yield return new Figure("frames that save or touch the disk, 95th percentile", saving.Percentile(0.95), FrameBudget, "ms", $"the others: {Describe(other)}");
    }

    static string Describe(FrameTimes frames) =>
        $"median {frames.Median:0.00}, 95th {frames.Percentile(0.95):0.00}, worst {frames.Percentile(1):0.00} ms of {frames.Count} frames";

    // The chests and the gift are taken on their own forms, as a player takes them.
    static void TakeRewards(Playtest game)
    {
        var player = GameEntry.PlayerData;
        // Fills the chest's progress up to the table's target before its form opens.
        player.StarChestProgress = GameEntry.GameData.Tables.TbChestConfig[ChestConfig.StarChest].TargetNum;
        PlayOnCommand.Unwrap(game, UIFormId.Form_018_chest_star, new Form_018_chest_star.OpenParam(true));
        // The level below the highest active one: with 5 active, the gift is that of level 4. A
        // gift that has been taken already is skipped.
        int level = player.MaxActiveLevelId - 1;
        if (!player.IsLevelGiftGet(level))
            PlayOnCommand.Unwrap(game, UIFormId.Form_023_level_gift, new Form_023_level_gift.OpenParam(level));
        // The frame handlers are still attached, so saves made in these seconds are measured too.
        game.Run(seconds: 6);
    }

    /// <summary>The real disk, flushing, which tells whether a frame touched it.</summary>
    sealed class WatchedDisk : IFileStore
    {
        readonly DiskFileStore m_Disk = new(flushToDisk: true);
        int m_FrameThread, m_Saves;
        volatile bool m_HasTouched;

        public int Saves => m_Saves;

        public bool HasTouchedInFrame => m_HasTouched;

        /// <summary>
        /// Has to run on the thread that steps the game, since its id decides which touches count.
        /// </summary>
        public void BeginFrame() => (m_FrameThread, m_HasTouched) = (Environment.CurrentManagedThreadId, false);

        public bool Exists(string path) => Touch(() => m_Disk.Exists(path));

        public bool IsTaken(string path) => Touch(() => m_Disk.IsTaken(path));

        public long Length(string path) => Touch(() => m_Disk.Length(path));

        public byte[] Read(string path) => Touch(() => m_Disk.Read(path));

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            Touch();
            // Only the commit file's temporary copy is counted, so a change that writes several
            // files adds one and not several. The count is interlocked because writes may come
            // from another thread than the frame's.
            if (path.EndsWith("SaveCommit.txt.tmp", StringComparison.Ordinal))
                Interlocked.Increment(ref m_Saves);
            m_Disk.Write(path, bytes);
        }

        public void Append(string path, ReadOnlySpan<byte> bytes)
        {
            Touch();
            m_Disk.Append(path, bytes);
        }

        public void Move(string from, string to) => Touch(() => m_Disk.Move(from, to));

        public void Rename(string from, string to) => Touch(() => m_Disk.Rename(from, to));

        public void FlushFolder(string folder) => Touch(() => m_Disk.FlushFolder(folder));

        public void Delete(string path) => Touch(() => m_Disk.Delete(path));

        public void CreateFolder(string path) => Touch(() => m_Disk.CreateFolder(path));

        public string[] List(string folder) => Touch(() => m_Disk.List(folder));

        /// <summary>
        /// The touch is noted before the operation runs, so one that throws still counts.
        /// </summary>
        void Touch(Action operation)
        {
            Touch();
            operation();
        }

        T Touch<T>(Func<T> operation)
        {
            Touch();
            return operation();
        }

        void Touch()
        {
            // Work on other threads doesn't hold the frame up and leaves the flag alone. Before
            // the first BeginFrame the stored id is 0, which no managed thread has, so nothing is
            // marked.
            if (Environment.CurrentManagedThreadId == m_FrameThread)
                m_HasTouched = true;
        }
    }
}
