/*
 * Checks how packs of compressed assets are written, opened and read, and how damage to them is
 * reported. xUnit makes a new instance for each case, so each one writes its files into a
 * temporary folder of its own and Dispose removes it. The damage tests break chosen bytes, then
 * expect an InvalidDataException from which DamagedPack.FileOf gets the name of the file at fault.
 * A plain PackFile checks its index as it opens and an asset's bytes when that asset is read,
 * while AssetPack.Installed also goes by the list file and refuses a listed pack whose bytes have
 * changed.
 */
using System.Text;

namespace Vexmoor.Tests.Engine;

public sealed class PackFileTests : IDisposable
{
    readonly string m_Folder = Directory.CreateTempSubdirectory("vexmoor-pack-").FullName;

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Theory]
    [InlineData("noise", 0, 300_000)]
    [InlineData("noise", 123_456, 4096)]
    [InlineData("zeros", 5, 70_000)]
    public void AnOpenedAssetReadsTheSameBytesAsAWholeOne(string path, int offset, int length)
    {
        var random = new Random(7);
        byte[] noise = new byte[300_000];
        random.NextBytes(noise);
        // The braces close the file before AssetPack opens it from the folder. Noise hardly
        // shrinks under compression and zeros shrink to almost nothing, so both kinds of stored
        // data are read from an offset.
        using (var output = File.Create(Path.Combine(m_Folder, "a" + PackFile.Extension)))
            PackFile.Write(output, [("noise", noise), ("zeros", new byte[80_000])]);
        var pack = new AssetPack(m_Folder);

        var stored = pack.Open(path)!;
        byte[] piece = new byte[length];
        stored.ReadAt(offset, piece);

        Assert.Equal(pack.Read(path)![offset..(offset + length)], piece);
        Assert.Null(pack.Open("missing"));
        // The first of the two bytes exists and the second lies past the end: a read that runs
        // over is refused as a whole, not cut short.
        Assert.Throws<InvalidDataException>(() => stored.ReadAt(stored.Length - 1, new byte[2]));
    }

    // A pack of two assets: the count (4 bytes), two index entries of hash (8), offset, stored and whole length (4 each), then the bytes.
    [Theory]
    [InlineData("cut in the count", 2, -1, 0)]
    [InlineData("cut in the index", 30, -1, 0)]
    [InlineData("cut in the last asset", -10, -1, 0)]
    [InlineData("a count beyond the file", 0, 0, 0x7f)]
    [InlineData("a negative count", 0, 3, 0x80)]
    [InlineData("an offset beyond the file", 0, 4 + 8 + 3, 0x7f)]
    [InlineData("an offset into the index", 0, 4 + 8, 0)]
    [InlineData("a length no deflate could unpack", 0, 4 + 8 + 4 + 4 + 3, 0x7f)]
    [InlineData("a hash out of order", 0, 4 + 7, 0xff)]
    public void ADamagedPackIsRefusedAsItOpensAndNamed(string damage, int cutTo, int at, byte value)
    {
        byte[] bytes = TwoAssets();
        // Zero means no cut, a positive value is the length to keep, and a negative one is how
        // many bytes to drop from the end: 30 ends inside the second index entry, which spans
        // bytes 24 to 43.
        if (cutTo != 0)
            Array.Resize(ref bytes, cutTo > 0 ? cutTo : bytes.Length + cutTo);
        // One byte is enough because the numbers are little-endian: 0x80 at byte 3 sets the sign
        // of the count, and 0xff at byte 11 lifts the first hash above the second in an index that
        // must be ordered by hash.
        if (at >= 0)
            bytes[at] = value;
        string file = Path.Combine(m_Folder, "tables" + PackFile.Extension);
        File.WriteAllBytes(file, bytes);

        var error = Assert.Throws<InvalidDataException>(() => new PackFile(file));
        Assert.True(DamagedPack.FileOf(error) == "tables.pack", damage);
        Assert.Equal("The installed file 'tables.pack' is damaged.", error.Message);
    }

    [Fact]
    public void AGarbledAssetIsNamedWhenItIsRead()
    {
        byte[] bytes = TwoAssets();
        // The index holds hashes and no names, and their order decides which entry comes first, so
        // the entry is found by its whole length. Entries start at 4 and 24; the offset lies 8
        // bytes in, the stored length 12 and the whole length 16.
        int words = Enumerable.Range(0, 2).Select(entry => 4 + entry * 20).First(entry => BitConverter.ToInt32(bytes, entry + 16) == WordsLength);
        // Only the stored bytes of 'words' change. The index stays valid, so the pack still opens,
        // the error waits for Read, and 'zeros' can still be read.
        bytes.AsSpan(BitConverter.ToInt32(bytes, words + 8), BitConverter.ToInt32(bytes, words + 12)).Fill(0xff);
        string file = Path.Combine(m_Folder, "tables" + PackFile.Extension);
        File.WriteAllBytes(file, bytes);
        using var pack = new PackFile(file);

        Assert.Equal("tables.pack", DamagedPack.FileOf(Assert.Throws<InvalidDataException>(() => pack.Read("words"))));
        Assert.Equal(new byte[3000], pack.Read("zeros"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("b.pack")]
    [InlineData("../a.pack")]
    public void AnInstallationOpensOnlyWithEveryPackItsListNames(string? missing)
    {
        File.WriteAllBytes(Path.Combine(m_Folder, "a" + PackFile.Extension), TwoAssets());
        File.WriteAllText(Path.Combine(m_Folder, AssetPack.ListFile), $"a.pack\n{missing}\n");
        // Three bytes are too few even for the count, so the installation could not open if it
        // took in packs that its list doesn't name.
        File.WriteAllBytes(Path.Combine(m_Folder, "unlisted" + PackFile.Extension), [1, 2, 3]);

        if (missing == null)
        {
            Assert.Equal(new byte[3000], AssetPack.Installed(m_Folder).Read("zeros"));
            // With a null name the list ends in a blank line, which does no harm. Once the list
            // itself is gone, it is the file reported as missing.
            File.Delete(Path.Combine(m_Folder, AssetPack.ListFile));
            missing = AssetPack.ListFile;
        }
        var error = Assert.Throws<InvalidDataException>(() => AssetPack.Installed(m_Folder));
        Assert.Equal(missing, DamagedPack.FileOf(error));
        Assert.Equal($"The installed file '{missing}' is missing.", error.Message);
    }

    // Damage that leaves an index the reader can follow: only the check of the whole file finds it, even where it lies in an asset read late.
    [Theory]
    [InlineData("the count zeroed")]
    [InlineData("an empty index")]
    [InlineData("16 KB zeroed")]
    [InlineData("the check value cut off")]
    public void AnInstallationRefusesAPackWhoseBytesAreNotThoseTheBuildWrote(string damage)
    {
        // Noise keeps the pack near its full 200,000 bytes, so the 16 KB windows, moved on by 4 KB
        // each time, fall on many different places in it. The last window is clipped at the end of
        // the file.
        byte[] noise = new byte[200_000];
        new Random(3).NextBytes(noise);
        var output = new MemoryStream();
        PackFile.Write(output, [("noise", noise), ("zeros", new byte[3000])]);
        byte[] whole = output.ToArray();
        File.WriteAllText(Path.Combine(m_Folder, AssetPack.ListFile), "a.pack\nb.pack\n");
        // The first listed pack is sound, so the error has to name the second one and not just the
        // first in the list.
        File.WriteAllBytes(Path.Combine(m_Folder, "a.pack"), TwoAssets());
        string file = Path.Combine(m_Folder, "b.pack");

        IEnumerable<byte[]> damaged = damage switch
        {
            "the count zeroed" => [Zeroed(0, sizeof(int))],
            "an empty index" => [BitConverter.GetBytes(0)],
            "the check value cut off" => [whole[..^32]],
            _ => Enumerable.Range(0, whole.Length / 4096 + 1).Select(page => Zeroed(page * 4096, 16384)),
        };
        foreach (byte[] bytes in damaged)
        {
            File.WriteAllBytes(file, bytes);
            var error = Assert.Throws<InvalidDataException>(() => AssetPack.Installed(m_Folder));
            Assert.Equal("b.pack", DamagedPack.FileOf(error));
            Assert.Equal("The installed file 'b.pack' is damaged.", error.Message);
        }
        // The untouched bytes must open under the same name, which shows that the refusals came
        // from the damage and not from the setup.
        File.WriteAllBytes(file, whole);
        Assert.Equal(noise, AssetPack.Installed(m_Folder).Read("noise"));

        byte[] Zeroed(int from, int length)
        {
            // Works on a copy, so that each window of zeros is the only damage in its file.
            byte[] bytes = [.. whole];
            bytes.AsSpan(from, Math.Min(length, bytes.Length - from)).Clear();
            return bytes;
        }
    }

    /// <summary>
    /// An asset that is in the pack's index puts the blame on that pack. One that is nowhere is
    /// blamed on the pack holding what it is packed with, and if that is unknown too, the result is
    /// null. A loose file hides the packs and also gives null.
    /// </summary>
    [Theory]
    [InlineData("words", "zeros", "The installed file 'a.pack' is damaged.")]
    [InlineData("gone", "zeros", "The installed file 'a.pack' is damaged: it lacks 'gone'.")]
    [InlineData("gone", "elsewhere", null)]
    [InlineData("loose", "zeros", null)]
    public void AnAssetThatCantBeHadBlamesThePackThatHoldsItOrWhatIsPackedWithItButNeverALooseFile(string path, string packedWith, string? blame)
    {
        File.WriteAllBytes(Path.Combine(m_Folder, "a" + PackFile.Extension), TwoAssets());
        var loose = Directory.CreateDirectory(Path.Combine(m_Folder, "loose")).FullName;
        File.WriteAllText(Path.Combine(loose, "loose"), "?");
        var assets = new LayeredAssets(new LooseAssets(loose), new AssetPack(m_Folder));

        Assert.Equal(blame, DamagedPack.Lacking(assets, path, [packedWith], $"'{path}'")?.Message);
    }

    /// <summary>
    /// Has to differ from the 3000 of 'zeros', as the garbling test tells the entries apart by it,
    /// and to be a multiple of the 7 letters in "lagoon ": 2800 / 7 gives 400 repeats.
    /// </summary>
    const int WordsLength = 2800;

    static byte[] TwoAssets()
    {
        var output = new MemoryStream();
        PackFile.Write(output, [("zeros", new byte[3000]), ("words", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("lagoon ", WordsLength / 7))))]);
        return output.ToArray();
    }
}
