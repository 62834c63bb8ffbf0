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
                m_Files.Contents.Clear();
                Assert.True(Save(1));

                m_Files.FailAt(first, firstFault);
                bool firstSaved = false;
                Record.Exception(() => firstSaved = Save(2));
                firstReached = m_Files.HasFailed;
                m_Files.FailAt(second, FileFault.DeathBefore);
                Record.Exception(() => Save(3));
                bool secondReached = m_Files.HasFailed;
                m_Files.Mend();

                var (a, b) = Recovered();
                Assert.True(a == b && a >= (firstSaved ? 2 : 1) && a <= 3, $"{firstFault} at {first}, death at {second}: {a} and {b}");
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
            file.WriteTemporary(file.Encode(new CommonData { Gold = 3 }));
        }
        m_Files.Contents[Commit] = "0000 A.dat\n0000 B.dat\n../Elsewhere.dat\n"u8.ToArray();

        Assert.Equal((2, 2), Recovered());
        Assert.False(m_Files.Contents.ContainsKey(Commit));
    }

    bool Save(int gold)
    {
        var (commit, first, second) = Open();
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
        commit.Recover(FileIn(first, second));
        return (first.Load(First, () => new CommonData(), m_Writer).Gold, second.Load(Second, () => new CommonData(), m_Writer).Gold);
    }

    static Func<string, ISaveFile?> FileIn(SaveSlot<CommonData> first, SaveSlot<CommonData> second) =>
        path => path == First ? first.FileAt(path) : path == Second ? second.FileAt(path) : null;

    (SaveCommit, SaveSlot<CommonData>, SaveSlot<CommonData>) Open() => (new(m_Files, Commit), new(m_Files, m_Cipher), new(m_Files, m_Cipher));
}
