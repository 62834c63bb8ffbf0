/*
 * Serves sprites by name, reading an atlas's index the first time one of its sprites or its pages
 * are asked for. Reading an index registers all its sprites at once and makes the page objects
 * they share, but decodes no pixels: each page gets a callback that does so later, possibly on
 * another thread. The dictionaries have no lock, so lookups belong on one thread.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>The atlases of one asset source, read as they are needed. They never change, so they outlive a restart.</summary>
sealed class SpriteStore(IAssetSource assets)
{
    static readonly ConditionalWeakTable<IAssetSource, SpriteStore> s_Stores = [];

    readonly Dictionary<string, Sprite> m_Sprites = [];
    readonly Dictionary<string, SpritePage[]> m_Atlases = [];

    /// <summary>
    /// Pages compare their pixels with this sprite's image by reference to avoid disposing it, so
    /// there has to be just one.
    /// </summary>
    public static Sprite Missing => field ??= CreateMissing();

    public static SpriteStore For(IAssetSource assets) => s_Stores.GetValue(assets, static source => new SpriteStore(source));

    public Sprite? Find(string name)
    {
        if (m_Sprites.TryGetValue(name, out var sprite))
            return sprite;

        // "ui/icons/ok" reads atlas "ui/icons"; a name without a slash gives -1, raised to 0,
        // hence the empty atlas name.
        PagesOf(name[..Math.Max(name.LastIndexOf('/'), 0)]);
        return m_Sprites.GetValueOrDefault(name);
    }

    /// <summary>
    /// An atlas without an index is kept as an empty array, so it isn't looked for again.
    /// </summary>
    public SpritePage[] PagesOf(string atlas) => m_Atlases.TryGetValue(atlas, out var pages) ? pages : m_Atlases[atlas] = Read(atlas);

    static Sprite CreateMissing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1, 1));
        surface.Canvas.Clear(SKColors.Magenta);
        return Sprite.FromImage(surface.Snapshot(), new Vector2(64), "missing");
    }

    SpritePage[] Read(string atlas)
    {
        AtlasEntry[] entries = assets.Read(AtlasIndex.IndexPath(atlas)) is { } index ? AtlasIndex.Read(index) : [];
        Dictionary<int, SpritePage> pages = [];
        foreach (var entry in entries)
        {
            if (!pages.TryGetValue(entry.Page, out var page))
            {
                string path = AtlasIndex.PagePath(atlas, entry.Page);
                pages[entry.Page] = page = new SpritePage(path, () => Decode(path));
            }
            // 128 texels shown 64 wide give 2; the page's minimum limits how far it may be halved.
            if (entry.Size.X > 0)
                page.LeastDensity = MathF.Min(page.LeastDensity, entry.Width / entry.Size.X);
            string name = $"{atlas}/{entry.Name}";
            var source = SKRect.Create(entry.X, entry.Y, entry.Width, entry.Height);
            m_Sprites[name] = new Sprite(name, page, source, entry.Size, entry.Pivot, entry.Border, entry.Bands, entry.Solid);
        }
        return [.. pages.Values];
    }

    // Through a bitmap, because an image that decodes itself leaves its pixels in Skia's cache as well.
    SKImage? Decode(string path)
    {
        using var data = assets.Read(path) is { } bytes ? SKData.CreateCopy(bytes) : null;
        using var codec = data != null ? SKCodec.Create(data) : null;
        using var bitmap = codec != null ? SKBitmap.Decode(codec) : null;
        // Immutable pixels are shared with the image instead of copied, and outlive the bitmap's
        // disposal.
        bitmap?.SetImmutable();
        return bitmap != null ? SKImage.FromBitmap(bitmap) : null;
    }
}
