using SkiaSharp;

namespace Vexmoor.Tests.Engine;

static class PictureComparison
{
    /// <summary>How many pixels of two pictures of one size differ by more than <paramref name="tolerance"/> in some channel.</summary>
    public static int PixelsApart(this SKImage one, SKImage other, float tolerance)
    {
        int apart = 0;
        for (int y = 0; y < one.Height; y++)
        {
            for (int x = 0; x < one.Width; x++)
            {
                var (a, b) = (one.PixelAt(x, y), other.PixelAt(x, y));
                float difference = MathF.Max(MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)), MathF.Max(MathF.Abs(a.B - b.B), MathF.Abs(a.A - b.A)));
                apart += difference > tolerance ? 1 : 0;
            }
        }
        return apart;
    }
}
