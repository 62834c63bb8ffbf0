using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>The image that some sprites share. Once the graphics card has it, the copy in main memory is given back.</summary>
/// <param name="decode">Makes the pixels, on any thread; null if it can't.</param>
sealed class SpritePage(string name, Func<SKImage?> decode)
{
    Task<SKImage?>? m_Decoding;
    SKImage? m_Pixels;
    (GRContext Context, SKImage Image)? m_Texture;

    public SKImage Pixels => m_Pixels ??= Decode();

    /// <summary>Begins to decode on another thread, so that the frame that first shows the page needn't.</summary>
    public void Preload()
    {
        if (m_Pixels == null && m_Texture == null)
            m_Decoding ??= Task.Run(decode);
    }

    /// <param name="context">Null when drawing on the CPU.</param>
    public SKImage ImageFor(GRContext? context)
    {
        if (context == null)
            return Pixels;
        if (m_Texture?.Context == context)
            return m_Texture.Value.Image;
        if (Pixels == SpriteStore.Missing.Page || Pixels.ToTextureImage(context, mipmapped: true) is not { } texture)
            return Pixels;

        Pixels.Dispose();
        (m_Pixels, m_Texture) = (null, (context, texture));
        return texture;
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
