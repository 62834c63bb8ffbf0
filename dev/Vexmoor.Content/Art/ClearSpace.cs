using SkiaSharp;
using Vexmoor.Engine.Assets;

namespace Vexmoor.Content.Art;

/// <summary>
/// Finds where a large sprite holds its texels, as a few bands of rows, each as wide as its texels reach. A draw fills only those, so
/// the clear corners of a long diagonal cost nothing; every band costs about as much as the area <see cref="BandPrice"/>, which
/// decides how finely they follow the shape.
/// </summary>
public static class ClearSpace
{
    /// <summary>Sprites smaller than this many texels are drawn whole.</summary>
    public const int SmallestTrimmed = 128 * 128;

    /// <summary>What one more band costs a draw, in texels of area.</summary>
    const double BandPrice = 4096;

    /// <summary>Bands that would still fill this share of the sprite aren't worth it.</summary>
    const double WorthwhileShare = 0.85;

    const int RowHeight = 4;

    /// <summary>A solid rectangle narrower than this, in texels, isn't worth cutting out.</summary>
    const int SolidLeast = 16;

    /// <summary>Clear texels kept around the shape, which filtering and smaller mipmaps blur into.</summary>
    const int Margin = 4;

    public static Band[] BandsOf(SKImage image)
    {
        if (image.Width * image.Height < SmallestTrimmed)
            return [];

        var (lefts, rights) = ReachOfRows(image);
        int rows = lefts.Length;

        // cheapest[end] covers the rows before end; a band is its area plus its price, and clear rows need none.
        var cheapest = new double[rows + 1];
        var start = new int[rows + 1];
        for (int end = 1; end <= rows; end++)
        {
            cheapest[end] = double.MaxValue;
            var reach = Reach.None;
            for (int from = end - 1; from >= 0; from--)
            {
                reach = reach.With(lefts[from], rights[from]);
                double cost = cheapest[from] + (reach.IsClear ? 0 : BandArea(from, end, reach) + BandPrice);
                if (cost < cheapest[end])
                    (cheapest[end], start[end]) = (cost, from);
            }
        }

        List<Band> bands = [];
        for (int end = rows; end > 0; end = start[end])
        {
            var reach = Enumerable.Range(start[end], end - start[end]).Aggregate(Reach.None, (all, row) => all.With(lefts[row], rights[row]));
            if (!reach.IsClear)
                bands.Add(ToBand(start[end], end, reach));
        }
        bands.Reverse();
        return bands.Sum(band => (double)(band.Bottom - band.Top) * (band.Right - band.Left)) <= WorthwhileShare * image.Width * image.Height
            ? [.. bands]
            : [];

        double BandArea(int from, int end, Reach reach)
        {
            var band = ToBand(from, end, reach);
            return (double)(band.Bottom - band.Top) * (band.Right - band.Left);
        }

        Band ToBand(int from, int end, Reach reach) => new(from * RowHeight, Math.Min(image.Height, end * RowHeight),
            Math.Max(0, reach.Left - Margin), Math.Min(image.Width, reach.Right + Margin));
    }

    /// <summary>
    /// The largest rectangle of wholly opaque texels, shrunk by the margin that filtering and smaller mipmaps blur into; empty where
    /// that leaves nothing worth cutting out of what lies beneath.
    /// </summary>
    public static Band SolidOf(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var texels = pixels.GetPixelSpan<uint>();
        var heights = new int[image.Width];
        var best = (Area: 0L, Band: default(Band));
        Span<int> stack = new int[image.Width + 1];
        for (int y = 0; y < image.Height; y++)
        {
            var line = texels.Slice(y * pixels.RowBytes / sizeof(uint), image.Width);
            for (int x = 0; x < image.Width; x++)
                heights[x] = line[x] >> 24 == 0xff ? heights[x] + 1 : 0;

            // The largest rectangle under the heights' skyline ending on this row, by a stack of rising heights.
            int depth = 0;
            for (int x = 0; x <= image.Width; x++)
            {
                int height = x < image.Width ? heights[x] : 0;
                while (depth > 0 && heights[stack[depth - 1]] >= height)
                {
                    int top = heights[stack[--depth]], left = depth > 0 ? stack[depth - 1] + 1 : 0;
                    long area = (long)top * (x - left);
                    if (area > best.Area)
                        best = (area, new Band(y + 1 - top, y + 1, left, x));
                }
                stack[depth++] = x;
            }
        }

        var band = best.Band;
        var shrunk = new Band(band.Top == 0 ? 0 : band.Top + Margin, band.Bottom == image.Height ? band.Bottom : band.Bottom - Margin,
            band.Left == 0 ? 0 : band.Left + Margin, band.Right == image.Width ? band.Right : band.Right - Margin);
        return shrunk.Bottom - shrunk.Top >= SolidLeast && shrunk.Right - shrunk.Left >= SolidLeast ? shrunk : default;
    }

    /// <summary>The first column with a texel in each row of rows, and the one after the last.</summary>
    static (int[] Lefts, int[] Rights) ReachOfRows(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var texels = pixels.GetPixelSpan<uint>();
        int rows = (image.Height + RowHeight - 1) / RowHeight;
        var (lefts, rights) = (new int[rows], new int[rows]);
        for (int row = 0; row < rows; row++)
        {
            var reach = Reach.None;
            for (int y = row * RowHeight; y < Math.Min(image.Height, (row + 1) * RowHeight); y++)
            {
                var line = texels.Slice(y * pixels.RowBytes / sizeof(uint), image.Width);
                int left = line.IndexOfAnyExcept(0u), right = line.LastIndexOfAnyExcept(0u) + 1;
                if (left >= 0)
                    reach = reach.With(left, right);
            }
            (lefts[row], rights[row]) = (reach.Left, reach.Right);
        }
        return (lefts, rights);
    }

    readonly record struct Reach(int Left, int Right)
    {
        public static readonly Reach None = new(int.MaxValue, int.MinValue);

        public bool IsClear => Right <= Left;

        public Reach With(int left, int right) => right <= left ? this : new(Math.Min(Left, left), Math.Max(Right, right));
    }
}
