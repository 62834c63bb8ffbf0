using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>
/// How many pixels the sprites of a picture covered, by the way they were blended, and how many were cleared. Where the graphics card
/// is slow to fill, as a software one is, this is what a frame costs.
/// </summary>
public sealed class FillMeter
{
    /// <summary>Written over what lies beneath, with no need to read it.</summary>
    public double Opaque { get; private set; }

    /// <summary>Laid over what lies beneath, which has to be read first.</summary>
    public double Blended { get; private set; }

    /// <summary>Added to what lies beneath.</summary>
    public double Additive { get; private set; }

    /// <summary>Set to a plain colour before anything was drawn.</summary>
    public double Cleared { get; private set; }

    public double Textured => Opaque + Blended + Additive;

    public void Reset() => (Opaque, Blended, Additive, Cleared) = (0, 0, 0, 0);

    /// <param name="subtract">Takes an area that an earlier clear counted out again.</param>
    internal void AddClear(SKRect area, SKRect clip, bool subtract = false) =>
        Cleared += (subtract ? -1 : 1) * (SKRect.Intersect(area, clip) is { IsEmpty: false } inside ? inside.Width * inside.Height : 0);

    internal void Add(SKBlendMode blend, in SpriteBatch.Quad quad, SKRect clip)
    {
        double area = AreaWithin(quad, clip);
        if (blend == SKBlendMode.Src)
            Opaque += area;
        else if (blend == SKBlendMode.Plus)
            Additive += area;
        else
            Blended += area;
    }

    /// <summary>The area of the part of a quad that lies within a rectangle, by cutting it at each of the rectangle's edges in turn.</summary>
    internal static double AreaWithin(in SpriteBatch.Quad quad, SKRect clip)
    {
        Span<SKPoint> one = stackalloc SKPoint[8], other = stackalloc SKPoint[8];
        (one[0], one[1], one[2], one[3]) = quad;
        int count = 4;
        for (int edge = 0; edge < 4 && count > 0; edge++)
        {
            count = Cut(one[..count], other, edge, clip);
            var swap = one;
            one = other;
            other = swap;
        }

        double twice = 0;
        for (int i = 0; i < count; i++)
        {
            var (a, b) = (one[i], one[(i + 1) % count]);
            twice += (double)a.X * b.Y - (double)b.X * a.Y;
        }
        return Math.Abs(twice) / 2;
    }

    static int Cut(ReadOnlySpan<SKPoint> polygon, Span<SKPoint> kept, int edge, SKRect clip)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            float d0 = Inside(from), d1 = Inside(to);
            if (d0 >= 0)
                kept[count++] = from;
            if ((d0 >= 0) != (d1 >= 0))
                kept[count++] = from + new SKPoint((to.X - from.X) * d0 / (d0 - d1), (to.Y - from.Y) * d0 / (d0 - d1));
        }
        return count;

        // How far a point lies inside the edge; negative outside.
        float Inside(SKPoint point) => edge switch
        {
            0 => point.X - clip.Left,
            1 => clip.Right - point.X,
            2 => point.Y - clip.Top,
            _ => clip.Bottom - point.Y,
        };
    }
}
