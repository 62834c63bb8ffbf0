namespace Vexmoor.Engine.Assets;

/// <summary>The widths of a sliced sprite's four edges, which keep their size when it stretches.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>A stretch of a sprite's rows and the columns that hold all of their texels, counted in texels from its upper left corner.</summary>
public readonly record struct Band(int Top, int Bottom, int Left, int Right);

/// <summary>Where one sprite lies in its atlas, in texels, and how large it is, in virtual pixels.</summary>
/// <param name="Pivot">The point that sits on the node: (0, 0) is the lower left corner and (1, 1) the upper right.</param>
/// <param name="Bands">Where a large sprite with much clear space holds its texels, top down; a draw fills only these. Empty for the others.</param>
/// <param name="Solid">A rectangle of texels that hides all beneath it, filtered and shrunk as they may be; empty where there is none.</param>
public sealed record AtlasEntry(string Name, int Page, int X, int Y, int Width, int Height, Vector2 Size, Vector2 Pivot, Border Border, Band[] Bands,
    Band Solid = default)
{
    public bool Equals(AtlasEntry? other) =>
        other is { } that && (Name, Page, X, Y, Width, Height, Size, Pivot, Border) == (that.Name, that.Page, that.X, that.Y, that.Width,
            that.Height, that.Size, that.Pivot, that.Border) && Bands.SequenceEqual(that.Bands) && Solid == that.Solid;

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
        foreach (var (name, page, x, y, width, height, size, pivot, border, bands, solid) in entries)
        {
            writer.Write(name);
            foreach (int value in (int[])[page, x, y, width, height])
                writer.Write(value);
            foreach (float value in (float[])[size.X, size.Y, pivot.X, pivot.Y, border.Left, border.Top, border.Right, border.Bottom])
                writer.Write(value);
            writer.Write(bands.Length);
            foreach (var band in bands)
                WriteBand(band);
            WriteBand(solid);
        }
        return stream.ToArray();

        void WriteBand(Band band)
        {
            foreach (int value in (int[])[band.Top, band.Bottom, band.Left, band.Right])
                writer.Write((ushort)value);
        }
    }

    public static AtlasEntry[] Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var entries = new AtlasEntry[Int()];
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i] = new AtlasEntry(reader.ReadString(), Int(), Int(), Int(), Int(), Int(),
                new Vector2(Float(), Float()), new Vector2(Float(), Float()), new Border(Float(), Float(), Float(), Float()), Bands(), ReadBand());
        }
        return entries;

        int Int() => reader.ReadInt32();

        Band[] Bands()
        {
            var bands = new Band[Int()];
            for (int i = 0; i < bands.Length; i++)
                bands[i] = ReadBand();
            return bands;
        }
        Band ReadBand() => new(reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadUInt16());
        float Float() => reader.ReadSingle();
    }
}
