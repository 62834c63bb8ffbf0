using Vexmoor.Data.Items;
using Vexmoor.Engine.Hosting;
using Vexmoor.Playtesting.Level;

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
            Progress before, after;
            using (var game = LevelPlay.Start(saves, new PlaytestOptions { DataFolder = files.Live, Files = files }))
            {
                before = Progress.Now;
                files.Watch(() => Progress.Now);
                Assert.True(game.PlayLevel());
                game.FollowTheScreens();
                game.Run(seconds: 6);
                after = Progress.Now;
            }

            output.WriteLine($"{mode}: {files.Deaths.Count} deaths between {before} and {after}");
            Assert.True(after.Level > before.Level);
            Assert.NotEmpty(files.Deaths);
            foreach (var death in files.Deaths)
            {
                var found = ProgressIn(death.Folder, mode);
                Assert.True(death.Reached.Contains(found), $"Dying at {death.Operation} left {found}; the player had reached only {string.Join(", ", death.Reached)}.");
            }
            Assert.Equal(after, ProgressIn(files.Live, mode));
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    static Progress ProgressIn(string folder, GameMode mode)
    {
        using var game = Playtest.SkipStartUp(new PlaytestOptions { DataFolder = folder });
        GameEntry.PlayerData.LoadCommon();
        GameEntry.PlayerData.EnterGameMode(mode);
        Assert.Empty(Directory.GetFiles(folder, "*.unreadable*", SearchOption.AllDirectories));
        return Progress.Now;
    }

    readonly record struct Progress(int Level, int Stars, int Gold, int Boosters)
    {
        public static Progress Now => new(
            GameEntry.PlayerData.MaxActiveLevelId, GameEntry.PlayerData.AllLevelStars(), GameEntry.PlayerData.Gold,
            Enum.GetValues<ItemId>().Where(item => item != ItemId.Coins).Sum(GameEntry.PlayerData.GetItemCount));
    }

    sealed record Death(string Operation, string Folder, IReadOnlyCollection<Progress> Reached);

    /// <summary>
    /// Files on disk that, before each change, leave a copy of the folder as a killed process would leave it:
    /// the change not made, or a file written halfway.
    /// </summary>
    sealed class MortalFiles(string live, string deaths) : IFileStore
    {
        readonly DiskFileStore m_Disk = new(flushToDisk: false);
        readonly HashSet<Progress> m_Reached = [];
        Func<Progress>? m_Progress;

        public string Live => live;

        public List<Death> Deaths { get; } = [];

        /// <summary>From now on, each change to the folder leaves a death behind.</summary>
        public void Watch(Func<Progress> progress)
        {
            m_Progress = progress;
            m_Reached.Add(progress());
        }

        public bool Exists(string path) => m_Disk.Exists(path);

        public long Length(string path) => m_Disk.Length(path);

        public byte[] Read(string path) => m_Disk.Read(path);

        public string[] List(string folder) => m_Disk.List(folder);

        public void CreateFolder(string path) => m_Disk.CreateFolder(path);

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            Die($"writing {Path.GetFileName(path)}", path, bytes[..(bytes.Length / 2)].ToArray());
            m_Disk.Write(path, bytes);
        }

        public void Append(string path, ReadOnlySpan<byte> bytes) => m_Disk.Append(path, bytes);

        public void Move(string from, string to)
        {
            Die($"renaming {Path.GetFileName(from)} to {Path.GetFileName(to)}");
            m_Disk.Move(from, to);
        }

        public void Delete(string path)
        {
            Die($"deleting {Path.GetFileName(path)}");
            m_Disk.Delete(path);
        }

        // The progress is read before the change, since the game changes its records first and saves them after.
        void Die(string operation, string? halfWritten = null, byte[]? half = null)
        {
            if (m_Progress == null || !Directory.Exists(live))
                return;
            m_Reached.Add(m_Progress());
            string folder = Path.Combine(deaths, $"{Deaths.Count}");
            foreach (string file in Directory.GetFiles(live, "*", SearchOption.AllDirectories))
                m_Disk.Write(Path.Combine(folder, Path.GetRelativePath(live, file)), File.ReadAllBytes(file));
            if (halfWritten != null)
                m_Disk.Write(Path.Combine(folder, Path.GetRelativePath(live, halfWritten)), half);
            Deaths.Add(new Death(operation, folder, [.. m_Reached]));
        }
    }
}
