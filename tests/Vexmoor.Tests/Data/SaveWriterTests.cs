using Vexmoor.Data.Player;
using Vexmoor.Data.Saves;

namespace Vexmoor.Tests.Data;

public class SaveWriterTests
{
    static PlayerDataComponent Player => GameEntry.PlayerData;

    [Fact]
    public void SavesCostTheFrameNoWaitForTheDiskAndCountOnlyOnceTheyAreWritten()
    {
        var files = new SlowFiles();
        using var game = Playtest.Boot(new PlaytestOptions { Files = files });
        Player.LoadCommon();
        Player.EnterGameMode(GameMode.MJGame);
        game.Step(2);
        Player.Writer.WaitUntilIdle();
        int commitsBefore = files.Commits;

        // A disk that holds every save file until it is answered stands for a busy one, or a slow card: the saves return all
        // the same, since nothing answers while they wait.
        files.Hold();
        for (int gold = 1; gold <= 10; gold++)
        {
            Player.Gold = gold;
            Player.Save();
        }
        Assert.NotEqual(10, Stored());
        files.Answer();
        Assert.False(files.HasLostPatience, "The saves waited for the disk.");

        // Quitting waits for the writer: the ten saves make two changes or three, and the newest of them is kept.
        game.Restart();
        Assert.Equal(10, Stored());
        Assert.InRange(files.Commits - commitsBefore, 1, 3);

        int? Stored() => new SaveFile<CommonData>(files, SaveCipher.FromSetting(Runtime.Assets), SavePaths.Current.PlayerData).Load()?.Gold;
    }

    [Fact]
    public void AChangeWaitsForTheFolderTwiceHoweverManyFilesItHolds()
    {
        var files = new FaultyFiles();
        using var game = Playtest.SkipStartUp(new PlaytestOptions { Files = files });
        Player.LoadCommon();
        Player.EnterGameMode(GameMode.MainGame);
        // The settings and the analytics have a writer of their own, which must not land in the count.
        game.WaitForTheDisk();
        var before = files.Flushes;

        Player.Save();
        game.WaitForTheDisk();
        // The shared record, the mode's and its activities, and the record of the change: four files, and the folder twice.
        Assert.Equal((4, 2), (files.Flushes.Files - before.Files, files.Flushes.Folders - before.Folders));
    }

    [Fact]
    public void WhatAFullDiskLeftUnwrittenIsWhatAReturnToTheModeFinds()
    {
        var files = new FaultyFiles();
        using var game = Playtest.SkipStartUp(new PlaytestOptions { Files = files });
        game.AllowError("No space left");
        game.AllowError("The disk failed");
        Player.LoadCommon();
        Player.EnterGameMode(GameMode.MainGame);
        Player.Writer.WaitUntilIdle();

        files.FailAt(0, FileFault.FullDisk);
        Player.Star = 9;
        GameEntry.Activities.LastFreeSpanTime = new DateTime(2001, 1, 1);
        Player.EnterGameMode(GameMode.MJGame);
        Player.EnterGameMode(GameMode.MainGame);
        Assert.Equal((9, 2001), (Player.Star, GameEntry.Activities.LastFreeSpanTime.Year));

        files.Mend();
        game.Restart();
        Player.LoadCommon();
        Player.EnterGameMode(GameMode.MainGame);
        Assert.Equal((9, 2001), (Player.Star, GameEntry.Activities.LastFreeSpanTime.Year));
    }

    [Fact]
    public void WhatTheWriterLogsReachesTheLogOnTheGamesThread()
    {
        var files = new FaultyFiles();
        using var game = Playtest.SkipStartUp(new PlaytestOptions { Files = files });
        Player.LoadCommon();
        Player.EnterGameMode(GameMode.MainGame);
        Player.Writer.WaitUntilIdle();
        List<int> threads = [];
        void Note(LogLevel level, string message) => threads.AddRange(message.Contains("PlayerData.dat") ? [Environment.CurrentManagedThreadId] : []);
        Log.Written += Note;
        try
        {
            // The damaged file is set aside on the writer's thread, which says so.
            files.Contents[SavePaths.Current.PlayerData] = "noise"u8.ToArray();
            Player.Save();
            Player.Writer.WaitUntilIdle();
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.NotEmpty(threads);
        Assert.All(threads, thread => Assert.Equal(Environment.CurrentManagedThreadId, thread));
        Assert.Contains(game.LogLines, line => line.Contains("Could not read PlayerData.dat"));
    }

    /// <summary>A disk in memory that can hold every save file it writes until it is answered.</summary>
    sealed class SlowFiles : IFileStore
    {
        // Far beyond what a held write waits for, unless whoever should answer it is waiting for it.
        static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(30);

        readonly FaultyFiles m_Files = new();
        readonly ManualResetEventSlim m_Answering = new(initialState: true);
        int m_Commits;
        volatile bool m_HasLostPatience;

        public int Commits => m_Commits;

        public bool HasLostPatience => m_HasLostPatience;

        public void Hold() => m_Answering.Reset();

        public void Answer() => m_Answering.Set();

        public bool Exists(string path) => m_Files.Exists(path);

        public long Length(string path) => m_Files.Length(path);

        public byte[] Read(string path) => m_Files.Read(path);

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            if (Path.GetFileName(Path.GetDirectoryName(path)) == "Storage")
            {
                // A hold that nobody answers ends, so that saves that wait for it fail the test rather than hang it.
                bool isAnswered = m_Answering.Wait(s_Patience);
                m_HasLostPatience |= !isAnswered;
                m_Answering.Set();
            }
            if (Path.GetFileName(path) == "SaveCommit.txt.tmp")
                Interlocked.Increment(ref m_Commits);
            m_Files.Write(path, bytes);
        }

        public void Append(string path, ReadOnlySpan<byte> bytes) => m_Files.Append(path, bytes);

        public void Move(string from, string to) => m_Files.Move(from, to);

        public void Rename(string from, string to) => m_Files.Rename(from, to);

        public void Delete(string path) => m_Files.Delete(path);

        public void CreateFolder(string path) => m_Files.CreateFolder(path);

        public string[] List(string folder) => m_Files.List(folder);
    }
}
