namespace Vexmoor.Engine.Assets;

/// <summary>The widths of a sliced sprite's four edges, which keep their size when it stretches.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>Where one sprite lies in its atlas, in texels, and how large it is, in virtual pixels.</summary>
/// <param name="Pivot">The point that sits on the node: (0, 0) is the lower left corner and (1, 1) the upper right.</param>
public sealed record AtlasEntry(string Name, int Page, int X, int Y, int Width, int Height, Vector2 Size, Vector2 Pivot, Border Border);

/// <summary>The stored list of an atlas's sprites. The sprite "ui/coin" is the entry "coin" of the atlas "ui".</summary>
public static class AtlasIndex
{
    public static string IndexPath(string atlas) => $"Sprites/{atlas}";

    public static string PagePath(string atlas, int page) => $"Sprites/{atlas}-{page}.png";

    public static byte[] Write(IReadOnlyCollection<AtlasEntry> entries)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(entries.Count);
        foreach (var (name, page, x, y, width, height, size, pivot, border) in entries)
        {
            writer.Write(name);
            foreach (int value in (int[])[page, x, y, width, height])
                writer.Write(value);
            foreach (float value in (float[])[size.X, size.Y, pivot.X, pivot.Y, border.Left, border.Top, border.Right, border.Bottom])
                writer.Write(value);
        }
        return stream.ToArray();
    }

    public static AtlasEntry[] Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var entries = new AtlasEntry[Int()];
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i] = new AtlasEntry(reader.ReadString(), Int(), Int(), Int(), Int(), Int(),
                new Vector2(Float(), Float()), new Vector2(Float(), Float()), new Border(Float(), Float(), Float(), Float()));
        }
        return entries;

        int Int() => reader.ReadInt32();
        float Float() => reader.ReadSingle();
    }
}
