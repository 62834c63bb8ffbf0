/*
 * Packs sprites into texture pages and encodes each page as a PNG. Pack offers the sprites,
 * tallest first, to every page in turn, and TryAdd puts each on the first shelf with room, opens a
 * new shelf below or refuses. A sprite's entry gets its page number and position only there, so
 * Entries and EncodePng belong after packing. Width and Height follow from the shelves, so a page
 * is only as large as its content.
 */
using SkiaSharp;
using Vexmoor.Engine.Assets;

namespace Vexmoor.Content.Art;

/// <summary>One texture of an atlas, filled shelf by shelf.</summary>
public sealed class AtlasPage(int number)
{
    public const int MaxSize = 2048;

    // Filtering and mipmaps reach past a sprite's edge: they find its own edge repeated, then a gap, and no neighbour.
    const int Extrusion = 2;
    /// <summary>
    /// Each side of a sprite takes 4 texels, 2 of repeated edge and 2 left clear, so a sprite of
    /// 100 x 60 occupies 108 x 68.
    /// </summary>
    const int Margin = Extrusion + 2;

    readonly List<RasterSprite> m_Sprites = [];
    readonly List<SKRectI> m_Shelves = [];

    public int Number => number;

    public IEnumerable<AtlasEntry> Entries => m_Sprites.Select(sprite => sprite.Entry);

    int Width => m_Shelves.Select(shelf => shelf.Right).DefaultIfEmpty().Max();

    /// <summary>
    /// Shelves are stacked without gaps, so the bottom of the last is the height of all; with no
    /// shelf the default rectangle gives 0.
    /// </summary>
    int Height => m_Shelves.LastOrDefault().Bottom;

    public static List<AtlasPage> Pack(IEnumerable<RasterSprite> sprites)
    {
        List<AtlasPage> pages = [];
        foreach (var sprite in sprites.OrderByDescending(sprite => (sprite.Entry.Height, sprite.Entry.Width)))
        {
            if (pages.Any(page => page.TryAdd(sprite)))
                continue;
            // The count before the addition makes a page's number its index in the list.
            pages.Add(new AtlasPage(pages.Count));
            pages[^1].TryAdd(sprite);
        }
        return pages;
    }

    public byte[] EncodePng()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        foreach (var (entry, image) in m_Sprites)
        {
            // Clamping repeats the outermost texels beyond the image, which fills the extrusion
            // when the larger rectangle is drawn.
            using var edges = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(entry.X, entry.Y));
            using var paint = new SKPaint { Shader = edges, BlendMode = SKBlendMode.Src };
            var box = SKRect.Create(entry.X, entry.Y, entry.Width, entry.Height);
            surface.Canvas.DrawRect(SKRect.Inflate(box, Extrusion, Extrusion), paint);
        }

        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3))!;
        return png.ToArray();
    }

    // An empty page takes a sprite of any size; if that makes it oversized, it takes no other.
    bool TryAdd(RasterSprite sprite)
    {
        if (Width > MaxSize || Height > MaxSize)
            return false;

        int width = sprite.Entry.Width + 2 * Margin, height = sprite.Entry.Height + 2 * Margin;
        // The first shelf that fits wins. With a width of 108, a shelf used up to 1940 still fits,
        // as that comes to exactly 2048; one used up to 1941 doesn't.
        int at = m_Shelves.FindIndex(shelf => shelf.Right + width <= MaxSize && height <= shelf.Height);
        if (at < 0)
        {
            if (m_Sprites.Count > 0 && (width > MaxSize || Height + height > MaxSize))
                return false;
            at = m_Shelves.Count;
            // The shelf starts with no width and grows with each sprite; its height stays that of
            // the sprite that opened it.
            m_Shelves.Add(SKRectI.Create(0, Height, 0, height));
        }

        var used = m_Shelves[at];
        m_Sprites.Add(sprite with { Entry = sprite.Entry with { Page = number, X = used.Right + Margin, Y = used.Top + Margin } });
        m_Shelves[at] = used with { Right = used.Right + width };
        return true;
    }
}
