/*
 * Cuts a change journal's file at each length its last note can have, from none of it to all of
 * it, and checks that reading gives back just the notes written whole.
 */
using System.Text;
using Vexmoor.Playtesting.Window;

namespace Vexmoor.Tests.Sturdiness;

public sealed class ChangeJournalTests : IDisposable
{
    readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("vexmoor-journal-");

    public void Dispose() => m_Folder.Delete(recursive: true);

    [Fact]
    public void APlayerKilledInMidNoteLeavesOnlyTheChangesItNotedWhole()
    {
        var journal = new ChangeJournal(Path.Combine(m_Folder.FullName, "journal"));
        Dictionary<string, byte[]>[] changes =
        [
            new() { ["PlayerData.dat"] = Encoding.UTF8.GetBytes("first"), ["Game1.dat"] = [1, 2, 3] },
            new() { ["Game2.dat"] = Encoding.UTF8.GetBytes("second") },
            new() { ["PlayerData.dat"] = Encoding.UTF8.GetBytes("third"), ["Game2.dat"] = [] },
        ];
        Assert.Empty(journal.Read());
        foreach (var change in changes)
            journal.Note(change);
        byte[] whole = File.ReadAllBytes(journal.FilePath);
        // The last byte is left out of the search, so that a newline ending the file isn't taken
        // for the one before the last note.
        int lastBegins = whole.AsSpan(..^1).LastIndexOf((byte)'\n') + 1;

        // A kill may come after any byte of the last note.
        for (int length = lastBegins; length <= whole.Length; length++)
        {
            File.WriteAllBytes(journal.FilePath, whole[..length]);
            var expected = changes[..(length == whole.Length ? 3 : 2)];
            Assert.Equal(expected.Select(Describe), journal.Read().Select(Describe));
        }
    }

    /// <summary>
    /// Dictionaries and arrays compare by reference, so changes are compared as text; an empty file
    /// still shows, as "Game2.dat=".
    /// </summary>
    static string Describe(Dictionary<string, byte[]> change) => string.Join(", ", change.Select(pair => $"{pair.Key}={Convert.ToHexString(pair.Value)}"));
}
