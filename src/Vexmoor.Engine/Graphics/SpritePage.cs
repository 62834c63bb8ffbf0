using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>
/// The image that some sprites share. The graphics card gets it with only as many texels as the screen shows, and the copy in main
/// memory is given back; a sprite that is drawn larger than that has the page made finer.
/// </summary>
/// <param name="decode">Makes the pixels, on any thread; null if it can't.</param>
sealed class SpritePage(string name, Func<SKImage?> decode)
{
    /// <summary>The most halvings of a page, whatever the screen.</summary>
    const int MaxLevel = 2;

    static readonly SKSamplingOptions s_Halving = new(SKFilterMode.Linear);

    Task<SKImage?>? m_Decoding;
    SKImage? m_Pixels;
    (GRContext Context, SKImage Image, int Level)? m_Texture;
    Task<SKImage?>? m_Refining;
    int m_RefiningLevel;

    public SKImage Pixels => m_Pixels ??= Decode();

    /// <summary>The fewest texels to a virtual pixel among the page's sprites.</summary>
    public float LeastDensity { get; set; } = float.PositiveInfinity;

    /// <summary>The mipmap level that a graphics card reads for a draw of that many texels to a pixel.</summary>
    public static int LevelFor(float texelsPerPixel)
    {
        int level = 0;
        while (level < MaxLevel && texelsPerPixel > MathF.Sqrt(2) * (1 << level))
            level++;
        return level;
    }

    /// <summary>Whether a draw of that many of the page's texels to a pixel would read finer ones than the page has.</summary>
    public static bool IsTooCoarse(int level, float texelsPerPixel) => level > 0 && texelsPerPixel <= MathF.Sqrt(2) * (1 << (level - 1));

    /// <summary>Begins to decode on another thread, so that the frame that first shows the page needn't.</summary>
    public void Preload()
    {
        if (m_Pixels == null && m_Texture == null)
            m_Decoding ??= Task.Run(decode);
    }

    /// <param name="context">Null when drawing on the CPU, which always reads the page whole.</param>
    /// <param name="screenDensity">The canvas's pixels to a virtual pixel.</param>
    /// <returns>The image, and how many times the page was halved for it.</returns>
    public (SKImage Image, int Level) ImageFor(GRContext? context, float screenDensity)
    {
        if (context == null)
            return (Pixels, 0);
        if (m_Texture is { } texture && texture.Context == context)
        {
            if (m_Refining is not { IsCompleted: true } refining)
                return (texture.Image, texture.Level);
            m_Refining = null;
            if (refining.Result is not { } finer)
                return (texture.Image, texture.Level);
            var refined = Upload(context, finer, m_RefiningLevel);
            finer.Dispose();
            if (refined == null)
                return (texture.Image, texture.Level);
            texture.Image.Dispose();
            // A texture given back stays in the context's cache until it is purged.
            context.PurgeUnlockedResources(scratchResourcesOnly: true);
            return refined.Value;
        }

        var pixels = Pixels;
        if (pixels == SpriteStore.Missing.Page)
            return (pixels, 0);
        int level = LevelFor(LeastDensity / screenDensity);
        var reduced = Halve(pixels, level);
        var uploaded = Upload(context, reduced, level);
        if (reduced != pixels)
            reduced.Dispose();
        if (uploaded == null)
            return (Pixels, 0);
        pixels.Dispose();
        m_Pixels = null;
        return uploaded.Value;
    }

    /// <summary>Gives back the page's texture and pixels; a later draw reads the page again.</summary>
    public void Release()
    {
        foreach (var pending in (Task<SKImage?>?[])[m_Decoding, m_Refining])
            pending?.ContinueWith(static task => task.Result?.Dispose(), TaskScheduler.Default);
        (m_Decoding, m_Refining) = (null, null);
        if (m_Pixels != SpriteStore.Missing.Page)
            m_Pixels?.Dispose();
        m_Pixels = null;
        if (m_Texture is not { } texture)
            return;
        texture.Image.Dispose();
        texture.Context.PurgeUnlockedResources(scratchResourcesOnly: true);
        m_Texture = null;
    }

    /// <summary>Has the page made again, on another thread, with the texels that a draw needs.</summary>
    public void Want(int level)
    {
        if (m_Texture is not { } texture || level >= texture.Level || m_Refining != null)
            return;
        m_RefiningLevel = level;
        m_Refining = Task.Run(() =>
        {
            var full = decode();
            return full == null ? null : Halve(full, level, isOwned: true);
        });
    }

    /// <summary>The image with half the texels each way, as often as asked: the same as the graphics card's own smaller mipmaps.</summary>
    static SKImage Halve(SKImage image, int times, bool isOwned = false)
    {
        for (int i = 0; i < times; i++)
        {
            var info = new SKImageInfo((image.Width + 1) / 2, (image.Height + 1) / 2, image.ColorType, image.AlphaType);
            using var surface = SKSurface.Create(info);
            surface.Canvas.Clear();
            surface.Canvas.Scale(0.5f);
            surface.Canvas.DrawImage(image, 0, 0, s_Halving);
            var half = surface.Snapshot();
            if (isOwned)
                image.Dispose();
            (image, isOwned) = (half, true);
        }
        return image;
    }

    (SKImage, int)? Upload(GRContext context, SKImage pixels, int level)
    {
        if (pixels.ToTextureImage(context, mipmapped: true) is not { } texture)
            return null;
        m_Texture = (context, texture, level);
        return (texture, level);
    }

    SKImage Decode()
    {
        var image = m_Decoding != null ? m_Decoding.Result : decode();
        m_Decoding = null;
        if (image == null)
            Log.Error($"The atlas page '{name}' can't be read.");
        return image ?? SpriteStore.Missing.Page;
    }
}
