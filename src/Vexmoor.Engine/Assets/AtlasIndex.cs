namespace Vexmoor.Engine.Assets;

/// <summary>The widths of a sliced sprite's four edges, which keep their size when it stretches.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>A stretch of a sprite's rows and the columns that hold all of their texels, counted in texels from its upper left corner.</summary>
public readonly record struct Band(int Top, int Bottom, int Left, int Right);

/// <summary>Where one sprite lies in its atlas, in texels, and how large it is, in virtual pixels.</summary>
/// <param name="Pivot">The point that sits on the node: (0, 0) is the lower left corner and (1, 1) the upper right.</param>
/// <param name="Bands">Where a large sprite with much clear space holds its texels, top down; a draw fills only these. Empty for the others.</param>
public sealed record AtlasEntry(string Name, int Page, int X, int Y, int Width, int Height, Vector2 Size, Vector2 Pivot, Border Border, Band[] Bands)
{
    public bool Equals(AtlasEntry? other) =>
        other is { } that && (Name, Page, X, Y, Width, Height, Size, Pivot, Border) == (that.Name, that.Page, that.X, that.Y, that.Width,
            that.Height, that.Size, that.Pivot, that.Border) && Bands.SequenceEqual(that.Bands);

    public override int GetHashCode() => HashCode.Combine(Name, Page, X, Y, Width, Height, Size, Bands.Length);
}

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
        foreach (var (name, page, x, y, width, height, size, pivot, border, bands) in entries)
        {
            writer.Write(name);
            foreach (int value in (int[])[page, x, y, width, height])
                writer.Write(value);
            foreach (float value in (float[])[size.X, size.Y, pivot.X, pivot.Y, border.Left, border.Top, border.Right, border.Bottom])
                writer.Write(value);
            writer.Write(bands.Length);
            foreach (var (top, bottom, left, right) in bands)
            {
                foreach (int value in (int[])[top, bottom, left, right])
                    writer.Write((ushort)value);
            }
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
                new Vector2(Float(), Float()), new Vector2(Float(), Float()), new Border(Float(), Float(), Float(), Float()), Bands());
        }
        return entries;

        int Int() => reader.ReadInt32();

        Band[] Bands()
        {
            var bands = new Band[Int()];
            for (int i = 0; i < bands.Length; i++)
                bands[i] = new Band(reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadUInt16());
            return bands;
        }
        float Float() => reader.ReadSingle();
    }
}
