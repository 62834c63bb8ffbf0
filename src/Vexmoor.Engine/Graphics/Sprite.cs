using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>A picture with a logical size in virtual pixels, whatever the density at which it is stored.</summary>
public sealed class Sprite
{
    readonly SpritePage? m_Page;
    SKImage? m_OwnImage;

    internal Sprite(string name, SpritePage? page, SKRect source, Vector2 size, Vector2 pivot, Border border, Band[] bands, Band solid = default) =>
        (Name, m_Page, Source, Size, Pivot, Border, Bands, m_Solid) = (name, page, source, size, pivot, border, bands, solid);

    readonly Band m_Solid;

    public string Name { get; }

    public Vector2 Size { get; }

    public Vector2 WorldSize => Size / Screen.PixelsPerUnit;

    public Vector2 Pivot { get; }

    public Border Border { get; }

    /// <summary>Where the sprite holds its texels, if it is large and mostly clear; a draw fills only these.</summary>
    public Band[] Bands { get; }

    /// <summary>The image that holds the sprite, decoded on first use.</summary>
    public SKImage Page => ImageFor(null);

    /// <summary>The sprite's texels within <see cref="Page"/>.</summary>
    public SKRect Source { get; }

    /// <summary>Whether every texel covers what lies beneath, so that it can be drawn without blending.</summary>
    public bool IsOpaque => m_OwnImage?.AlphaType == SKAlphaType.Opaque;

    /// <summary>
    /// The part of an area that the sprite, drawn into it whole or sliced, hides with no pixel showing through; null where that is none.
    /// </summary>
    public Rect? SolidWithin(Rect area, bool isSliced)
    {
        if (IsOpaque)
            return area;
        if (m_Solid.Right <= m_Solid.Left || m_Solid.Bottom <= m_Solid.Top)
            return null;

        var perTexel = Size / new Vector2(Source.Width, Source.Height);
        float fit = isSliced ? MathF.Min(1, float.MinNumber(area.Width / (Border.Left + Border.Right), area.Height / (Border.Top + Border.Bottom))) : 1;
        float left = Along(m_Solid.Left * perTexel.X, Size.X, Border.Left, Border.Right, area.Min.X, area.Max.X);
        float right = Along(m_Solid.Right * perTexel.X, Size.X, Border.Left, Border.Right, area.Min.X, area.Max.X);
        // Texels count down from the top, the area's y up from its bottom.
        float top = Along(m_Solid.Top * perTexel.Y, Size.Y, Border.Top, Border.Bottom, -area.Max.Y, -area.Min.Y);
        float bottom = Along(m_Solid.Bottom * perTexel.Y, Size.Y, Border.Top, Border.Bottom, -area.Max.Y, -area.Min.Y);
        return new Rect(new Vector2(left, -bottom), new Vector2(right, -top));

        // Where a point of the sprite lands in the area, through the border that keeps its size where it is sliced.
        float Along(float at, float length, float before, float after, float from, float to)
        {
            if (!isSliced)
                return from + (to - from) * at / length;
            if (at <= before)
                return from + at * fit;
            if (at >= length - after)
                return to - (length - at) * fit;
            float middle = length - before - after;
            return from + before * fit + (to - from - (before + after) * fit) * (at - before) / middle;
        }
    }

    /// <summary>The sprite of a name such as "ui/panel". A missing one is a logged error and shows as a magenta square.</summary>
    public static Sprite Get(string name)
    {
        if (Find(name) is { } sprite)
            return sprite;
        Log.Error($"There is no sprite '{name}'.");
        return SpriteStore.Missing;
    }

    public static Sprite? Find(string name) => SpriteStore.For(Runtime.Platform.Assets).Find(name);

    /// <summary>Has atlases decoded in the background ahead of their first frame. The engine needn't run yet.</summary>
    public static void Preload(IAssetSource assets, params IEnumerable<string> atlases)
    {
        foreach (var page in atlases.SelectMany(SpriteStore.For(assets).PagesOf))
            page.Preload();
    }

    /// <summary>Gives back the memory of atlases that the screen no longer shows; their sprites stay valid and are read again if drawn.</summary>
    public static void Release(IAssetSource assets, params IEnumerable<string> atlases)
    {
        foreach (var page in atlases.SelectMany(SpriteStore.For(assets).PagesOf))
            page.Release();
    }

    public static Sprite FromImage(SKImage image, Vector2 size, string name = "") =>
        new(name, null, SKRect.Create(image.Width, image.Height), size, Anchor.Center, default, []) { m_OwnImage = image };

    public override string ToString() => Name;

    internal SKImage ImageFor(GRContext? context) => m_OwnImage ?? m_Page!.ImageFor(context, screenDensity: 1).Image;

    /// <summary>The image to draw from and the sprite's texels within it.</summary>
    /// <param name="texelsPerPixel">How many of <see cref="Source"/>'s texels the draw puts on one pixel.</param>
    internal (SKImage Image, SKRect Source) ImageFor(GRContext? context, float screenDensity, float texelsPerPixel)
    {
        if (m_OwnImage != null)
            return (m_OwnImage, Source);
        var (image, level) = m_Page!.ImageFor(context, screenDensity);
        if (level == 0)
            return (image, Source);
        if (SpritePage.IsTooCoarse(level, texelsPerPixel))
            m_Page.Want(SpritePage.LevelFor(texelsPerPixel));
        float share = 1f / (1 << level);
        return (image, new SKRect(Source.Left * share, Source.Top * share, Source.Right * share, Source.Bottom * share));
    }
}
