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
        using (var output = File.Create(Path.Combine(m_Folder, "a" + PackFile.Extension)))
            PackFile.Write(output, [("noise", noise), ("zeros", new byte[80_000])]);
        var pack = new AssetPack(m_Folder);

        var stored = pack.Open(path)!;
        byte[] piece = new byte[length];
        stored.ReadAt(offset, piece);

        Assert.Equal(pack.Read(path)![offset..(offset + length)], piece);
        Assert.Null(pack.Open("missing"));
        Assert.Throws<InvalidDataException>(() => stored.ReadAt(stored.Length - 1, new byte[2]));
    }
}
