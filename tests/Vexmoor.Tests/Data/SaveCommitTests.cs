/*
 * Checks that two save files committed together are both old or both new after a failure at any
 * point, and that a bad commit record neither changes saves nor blocks later ones. Save and
 * Recovered build new slots and a new SaveCommit through Open on each call, as a restarted process
 * would, so what passes between them lies in m_Files. Faults are armed by operation number, and a
 * loop moves that number on until a save finishes without reaching it.
 */
using Vexmoor.Data.Saves;

namespace Vexmoor.Tests.Data;

public sealed class SaveCommitTests : IDisposable
{
    const string Commit = "Storage/SaveCommit.txt", First = "Storage/A.dat", Second = "Storage/B.dat";

    readonly SaveCipher m_Cipher = new("云海听松");
    readonly FaultyFiles m_Files = new();
    readonly SaveWriter m_Writer;

    public SaveCommitTests() => m_Writer = new(new SaveCommit(m_Files, Commit));

    public void Dispose() => m_Writer.Dispose();

    [Theory]
    [InlineData(FileFault.Error)]
    [InlineData(FileFault.FullDisk)]
    [InlineData(FileFault.DeathAfter)]
    public void WhateverBefellOneSaveADeathAnywhereInTheNextLeavesBothFilesOldOrBothNew(FileFault firstFault)
    {
        for (int first = 0; ; first++)
        {
            bool firstReached = false;
            for (int second = 0; ; second++)
            {
                // Each pair of fault positions starts from an empty store and a complete save of
                // 1, so failures don't build up from one round to the next.
                m_Files.Contents.Clear();
                Assert.True(Save(1));

                m_Files.FailAt(first, firstFault);
                bool firstSaved = false;
                // Save turns an IOException into false, but a simulated death passes through it
                // and is caught here. firstSaved then stays false.
                Record.Exception(() => firstSaved = Save(2));
                // This has to be read before the next FailAt, after which HasFailed tells of the
                // second fault.
                firstReached = m_Files.HasFailed;
                m_Files.FailAt(second, FileFault.DeathBefore);
                // Save 3 runs straight over whatever save 2 left behind, with no recovery in
                // between.
                Record.Exception(() => Save(3));
                bool secondReached = m_Files.HasFailed;
                m_Files.Mend();

                var (a, b) = Recovered();
                // A save that reported success may not be lost, so 2 is the least value once
                // firstSaved is true; otherwise 1 will do. For example, 2 and 3 together fail even
                // though each is a valid save.
                Assert.True(a == b && a >= (firstSaved ? 2 : 1) && a <= 3, $"{firstFault} at {first}, death at {second}: {a} and {b}");
                // An unreached fault means that the position lies past the last operation, so all
                // the earlier ones have been tried.
                if (!secondReached)
                    break;
            }
            if (!firstReached)
                break;
        }
    }

    [Fact]
    public void BytesBesideASaveThatTheRecordDoesNotNameAreNeverPutInPlace()
    {
        Assert.True(Save(1));
        Assert.True(Save(2));
        foreach (string path in new[] { First, Second })
        {
            var file = new SaveFile<CommonData>(m_Files, m_Cipher, path);
            // Leaves a complete, readable save of 3 beside each file without moving it into place,
            // so nothing but the record can keep it out.
            file.WriteTemporary(file.Encode(new CommonData { Gold = 3 }));
        }
        // The record names both files, but with 0000 in front, which doesn't match their bytes.
        // The third entry points outside the folder and carries a carriage return that would start
        // a false log line.
        m_Files.Contents[Commit] = "0000 A.dat\n0000 B.dat\n../Elsewhere.dat\r00:00:00.000 [Error] Forged\n"u8.ToArray();

        List<string> warnings = [];
        void Keep(LogLevel level, string message) => warnings.Add(message);
        Log.Written += Keep;
        try
        {
            Assert.Equal((2, 2), Recovered());
        }
        finally
        {
            // Log.Written is static, so a handler left behind would go on collecting the messages
            // of later tests.
            Log.Written -= Keep;
        }
        Assert.False(m_Files.Contents.ContainsKey(Commit));
        // In this verbatim string \r is a backslash and a letter: the name must be logged escaped.
        Assert.Contains(warnings, message => message.Contains(@"../Elsewhere.dat\r00:00:00.000 [Error] Forged", StringComparison.Ordinal));
        Assert.DoesNotContain(warnings, message => message.Contains('\r'));
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("1.1 GB long")]
    [InlineData("2.5 GB long")]
    [InlineData("on a bad block")]
    public void ARecordThatCantBeReadIsSetAsideAndIgnoredSoThatTheNextSavesWork(string record)
    {
        // A string can't hold 1.1 GB of text though a byte array can, and 2.5 GB is too long for
        // either.
        var disk = new DiskFileStore(flushToDisk: false);
        using var game = Playtest.Boot(new PlaytestOptions
        {
            Files = record == "on a bad block" ? new BadBlock(disk, Path.GetFileName(Commit)) : disk,
            Prepare = folder => Plant(new SavePaths(folder).Commit, record),
        });
        string commit = SavePaths.Current.Commit, aside = commit + ".unreadable1";
        // The first start has to set the record aside, and the second shows that saving goes on as
        // usual. Both gains count: 300 + 100 + 100 = 500.
        for (int start = 0; start < 2; start++)
        {
            var player = GameEntry.PlayerData;
            player.LoadCommon();
            player.EnterGameMode(GameMode.MJGame);
            player.Gold += 100;
            player.Save();
            game.Restart();
        }

        var restarted = GameEntry.PlayerData;
        restarted.LoadCommon();
        Assert.Equal(500, restarted.Gold);
        Assert.False(Path.Exists(commit));
        Assert.Equal(record == "a folder", Directory.Exists(aside));
        // The full length shows that the file was moved whole and not cut or rewritten. A folder
        // is not a file, hence -1.
        Assert.Equal(record switch { "1.1 GB long" => 1_100_000_000, "2.5 GB long" => 2_500_000_000, "on a bad block" => 1, _ => -1 },
            File.Exists(aside) ? new FileInfo(aside).Length : -1);
        Assert.Single(game.LogLines, line => line.Contains("kept as SaveCommit.txt.unreadable1", StringComparison.Ordinal));
    }

    // Sparse files: the disk holds none of their length.
    static void Plant(string commit, string record)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(commit)!);
        if (record == "a folder")
        {
            // Something inside keeps the folder from being removed as an empty one.
            Directory.CreateDirectory(Path.Combine(commit, "inside"));
            return;
        }
        using var file = File.Create(commit);
        file.SetLength(record switch { "1.1 GB long" => 1_100_000_000, "2.5 GB long" => 2_500_000_000, _ => 1 });
    }

    /// <summary>The disk, but for one file whose bytes can't be read back.</summary>
    sealed class BadBlock(IFileStore disk, string fileName) : IFileStore
    {
        public bool Exists(string path) => disk.Exists(path);

        public bool IsTaken(string path) => disk.IsTaken(path);

        public long Length(string path) => disk.Length(path);

        /// <summary>
        /// The fault goes by file name, so it ends once the file is renamed.
        /// </summary>
        public byte[] Read(string path) => Path.GetFileName(path) == fileName ? throw new IOException("Input/output error") : disk.Read(path);

        public void Write(string path, ReadOnlySpan<byte> bytes) => disk.Write(path, bytes);

        public void Append(string path, ReadOnlySpan<byte> bytes) => disk.Append(path, bytes);

        public void Move(string from, string to) => disk.Move(from, to);

        public void Delete(string path) => disk.Delete(path);

        public void CreateFolder(string path) => disk.CreateFolder(path);

        public string[] List(string folder) => disk.List(folder);
    }

    bool Save(int gold)
    {
        var (commit, first, second) = Open();
        // Load hands out the slot's own data object, so setting Gold on it is what Encode picks up
        // below.
        first.Load(First, () => new CommonData(), m_Writer).Gold = gold;
        second.Load(Second, () => new CommonData(), m_Writer).Gold = gold;
        try
        {
            commit.Write([.. first.Encode(), .. second.Encode()], FileIn(first, second));
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    (int, int) Recovered()
    {
        var (commit, first, second) = Open();
        // Recovery must come before the loads, or they could read one file from before an
        // interrupted commit and one from after.
        commit.Recover(FileIn(first, second));
        return (first.Load(First, () => new CommonData(), m_Writer).Gold, second.Load(Second, () => new CommonData(), m_Writer).Gold);
    }

    /// <summary>
    /// Gives the commit the file behind a path, and null for a path that belongs to neither slot,
    /// as with ../Elsewhere.dat.
    /// </summary>
    static Func<string, ISaveFile?> FileIn(SaveSlot<CommonData> first, SaveSlot<CommonData> second) =>
        path => path == First ? first.FileAt(path) : path == Second ? second.FileAt(path) : null;

    (SaveCommit, SaveSlot<CommonData>, SaveSlot<CommonData>) Open() => (new(m_Files, Commit), new(m_Files, m_Cipher), new(m_Files, m_Cipher));
}
