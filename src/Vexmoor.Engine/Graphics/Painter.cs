using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>
/// What a renderer draws with. Coordinates are those of the current space, y up, and every colour is tinted. Sprites that follow one
/// another from one page are drawn together, as late as possible: anything drawn straight on <see cref="Canvas"/> comes after them.
/// </summary>
public sealed class Painter : IDisposable
{
    /// <summary>Below this many texels to a pixel, the graphics card would read the full image anyway.</summary>
    static readonly float s_MipmapsFrom = MathF.Sqrt(2);

    readonly SKPaint m_ShapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly SpriteBatch m_Batch = new();
    readonly TextCache m_Texts = new();
    readonly FillMeter m_Meter;
    SKBlendMode m_Blend = SKBlendMode.SrcOver;
    Matrix3x2 m_WorldToCanvas;
    Vector2 m_PixelsPerLocalUnit = Vector2.One;
    float m_ScreenDensity = 1;
    Color m_Tint;
    GRContext? m_Context;
    SKCanvas m_Canvas = null!;
    SKMatrix m_Matrix = SKMatrix.Identity;
    SKRect m_Clip;
    SKRect[] m_Hidden = new SKRect[16];
    int m_HiddenCount;
    bool m_CanvasHasMatrix;

    internal Painter(FillMeter meter) => m_Meter = meter;

    /// <summary>The canvas itself, set to the current space, for what the methods here don't cover. Its y axis points down.</summary>
    public SKCanvas Canvas
    {
        get
        {
            Flush();
            if (!m_CanvasHasMatrix)
                m_Canvas.SetMatrix(m_Matrix);
            m_CanvasHasMatrix = true;
            return m_Canvas;
        }
    }

    /// <summary>Gives back what the painter holds of the graphics card, which only the thread that draws may do.</summary>
    public void Dispose()
    {
        m_Batch.Dispose();
        m_Texts.Dispose();
        m_ShapePaint.Dispose();
    }

    /// <summary>How many pictures of texts have been set for the cache so far.</summary>
    internal int TextsSet => m_Texts.PicturesSet;

    /// <summary>Makes the images of the texts set since they were last drawn, ahead of the frame that draws them.</summary>
    internal void MakeTextImages() => m_Texts.MakeChangedImages(m_Context);

    /// <summary>What multiplies every colour drawn now.</summary>
    internal Color Tint => m_Tint;

    public static SKRect ToCanvas(Rect area) => new(area.Min.X, -area.Max.Y, area.Max.X, -area.Min.Y);

    /// <summary>Draws from now on in the space that <paramref name="toWorld"/> maps to the world.</summary>
    public void Use(in Matrix3x2 toWorld)
    {
        var m = toWorld * m_WorldToCanvas;
        m_PixelsPerLocalUnit = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        (m_Matrix, m_CanvasHasMatrix) = (new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1), false);
    }

    public void Sprite(Sprite sprite, Rect area, Color color)
    {
        var fullSource = sprite.Source;
        var texels = new Vector2(fullSource.Width, fullSource.Height) / (Vector2.Abs(area.Size) * m_PixelsPerLocalUnit);
        var (page, source) = sprite.ImageFor(m_Context, m_ScreenDensity, MathF.Max(texels.X, texels.Y));
        bool isMipmapped = MathF.Max(texels.X, texels.Y) * source.Width / fullSource.Width > s_MipmapsFrom;
        var target = ToCanvas(area);
        if (sprite.Bands.Length == 0)
        {
            Quad(page, isMipmapped, source, SpriteBatch.Quad.Of(target, m_Matrix), color, sprite.IsOpaque);
            return;
        }

        var (fullTexels, sourceTexel) = (new Vector2(fullSource.Width, fullSource.Height), new Vector2(source.Width, source.Height));
        foreach (var band in sprite.Bands)
        {
            Vector2 min = new Vector2(band.Left, band.Top) / fullTexels, max = new Vector2(band.Right, band.Bottom) / fullTexels;
            var from = new SKRect(source.Left + min.X * sourceTexel.X, source.Top + min.Y * sourceTexel.Y, source.Left + max.X * sourceTexel.X,
                source.Top + max.Y * sourceTexel.Y);
            var to = new SKRect(target.Left + min.X * target.Width, target.Top + min.Y * target.Height, target.Left + max.X * target.Width,
                target.Top + max.Y * target.Height);
            Quad(page, isMipmapped, from, to, color);
        }
    }

    /// <summary>Stretches only the sprite's middle; its border keeps its size, or shrinks evenly where the area is too small for it.</summary>
    public void SlicedSprite(Sprite sprite, Rect area, Color color)
    {
        const float Squeezed = 0.9f;

        var (left, top, right, bottom) = sprite.Border;
        float fit = MathF.Min(1, float.MinNumber(area.Width / (left + right), area.Height / (top + bottom)));
        var (from, to) = (sprite.Source, ToCanvas(area));
        var density = new Vector2(from.Width, from.Height) / sprite.Size;
        ReadOnlySpan<float> fromX = [from.Left, from.Left + left * density.X, from.Right - right * density.X, from.Right];
        ReadOnlySpan<float> fromY = [from.Top, from.Top + top * density.Y, from.Bottom - bottom * density.Y, from.Bottom];
        ReadOnlySpan<float> toX = [to.Left, to.Left + left * fit, to.Right - right * fit, to.Right];
        ReadOnlySpan<float> toY = [to.Top, to.Top + top * fit, to.Bottom - bottom * fit, to.Bottom];

        var borderTexels = density / (fit * m_PixelsPerLocalUnit);
        var (page, pageSource) = sprite.ImageFor(m_Context, m_ScreenDensity, MathF.Max(borderTexels.X, borderTexels.Y));
        float share = pageSource.Width / from.Width;
        bool isMipmapped = MathF.Max(borderTexels.X, borderTexels.Y) * share > s_MipmapsFrom;
        for (int cell = 0; cell < 9; cell++)
        {
            var (y, x) = Math.DivRem(cell, 3);
            if (toX[x + 1] <= toX[x] || toY[y + 1] <= toY[y])
                continue;
            // A border that takes up the whole sprite leaves the middle a sliver to stretch.
            var source = new SKRect(fromX[x], fromY[y], MathF.Max(fromX[x + 1], fromX[x] + 0.01f), MathF.Max(fromY[y + 1], fromY[y] + 0.01f));
            var target = new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]);

            // A squeezed middle would be read from a far smaller mipmap than its neighbours, and show as a blurred seam.
            bool isSqueezed = MathF.Min(target.Width * density.X / source.Width, target.Height * density.Y / source.Height) < Squeezed * fit;
            source = new SKRect(source.Left * share, source.Top * share, source.Right * share, source.Bottom * share);
            Quad(page, isMipmapped && !isSqueezed, source, target, color);
        }
    }

    /// <summary>Shows a picture of a text where the space is upright and unmirrored, drawn into the cache the first time.</summary>
    /// <param name="content">What is drawn; the same content at the same scale is drawn once.</param>
    /// <param name="area">What <paramref name="draw"/> covers, in the canvas's current space.</param>
    /// <returns>False where the text has to be drawn straight on the canvas.</returns>
    internal bool TryShowCached<T>(ref CachedText text, object content, SKRect area, Action<SKCanvas, SKPaint, T> draw, T state)
    {
        var m = m_Matrix;
        if (text.ReadiedBy != m_Texts || text.ReadiedFrame != m_Texts.Frame)
            ReadyCached(ref text, content, area, draw, state);
        if (!text.IsReadied)
            return false;

        // Type is set on whole pixels, and so is its picture.
        var slot = text.Slot;
        float left = MathF.Round(m.ScaleX * area.Left + m.TransX) - TextCache.Gap, top = MathF.Round(m.ScaleY * area.Top + m.TransY) - TextCache.Gap;
        var target = SKRect.Create(left, top, slot.Width, slot.Height);
        Quad(m_Texts.ImageOf(text.Page!, m_Context), isMipmapped: false, slot, SpriteBatch.Quad.Of(target, SKMatrix.Identity), Color.White);
        return true;
    }

    /// <summary>
    /// Puts a picture of a text into the cache ahead of the frame's draws, if it is to be shown from there. The cache's images then
    /// change once in the frame, however many texts come new to it.
    /// </summary>
    internal void ReadyCached<T>(ref CachedText text, object content, SKRect area, Action<SKCanvas, SKPaint, T> draw, T state)
    {
        var m = m_Matrix;
        bool isUpright = m.SkewX == 0 && m.SkewY == 0 && m.ScaleX > 0 && m.ScaleY > 0;
        text.IsReadied = isUpright && m_Texts.Prepare(ref text, content, new SKSize(m.ScaleX, m.ScaleY), area, draw, state);
        (text.ReadiedBy, text.ReadiedFrame) = (m_Texts, m_Texts.Frame);
    }

    /// <summary>Draws the sprites gathered so far.</summary>
    internal void Flush()
    {
        if (m_Batch.IsEmpty)
            return;
        m_Canvas.ResetMatrix();
        m_CanvasHasMatrix = m_Matrix.IsIdentity;
        m_Batch.Draw(m_Canvas);
    }

    /// <summary>Says that the canvas's matrix was changed behind the painter's back, as a restore does.</summary>
    internal void LoseMatrix() => m_CanvasHasMatrix = false;

    /// <summary>Says where the canvas is clipped to now, in its pixels.</summary>
    internal void ClipTo(SKRect pixels) => m_Clip = pixels;

    public void Box(Rect area, Color color, float cornerRadius = 0) =>
        Canvas.DrawRoundRect(ToCanvas(area), cornerRadius, cornerRadius, ShapePaint(color));

    public void Disc(Vector2 center, float radius, Color color) => Canvas.DrawCircle(center.X, -center.Y, radius, ShapePaint(color));

    public void Line(Vector2 from, Vector2 to, float width, Color color) =>
        Canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, ShapePaint(color, width));

    /// <summary>The shared paint for shapes and text, set to fill or, with a width, to stroke.</summary>
    public SKPaint ShapePaint(Color color, float strokeWidth = 0)
    {
        m_ShapePaint.Color = (color * m_Tint).ToSkia();
        m_ShapePaint.IsStroke = strokeWidth > 0;
        m_ShapePaint.StrokeWidth = strokeWidth;
        return m_ShapePaint;
    }

    /// <param name="screenDensity">The canvas's pixels to a virtual pixel.</param>
    internal void DrawOn(SKCanvas canvas, float screenDensity)
    {
        (m_Canvas, m_Context, m_ScreenDensity) = (canvas, canvas.Context as GRContext, screenDensity);
        (m_Matrix, m_CanvasHasMatrix) = (canvas.TotalMatrix, true);
        m_Clip = canvas.DeviceClipBounds;
        m_Texts.BeginFrame();
        if (m_Batch.ForgetDisposedImages())
            m_Context?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    internal void Begin(in Matrix3x2 worldToCanvas, Color tint, bool isAdditive)
    {
        (m_WorldToCanvas, m_Tint) = (worldToCanvas, tint);
        var blend = isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (blend != m_Blend)
            m_ShapePaint.BlendMode = m_Blend = blend;
    }

    void Quad(SKImage page, bool isMipmapped, SKRect source, SKRect target, Color color) =>
        Quad(page, isMipmapped, source, SpriteBatch.Quad.Of(target, m_Matrix), color);

    /// <param name="isOpaque">Whether every texel of the source is, so that where nothing makes it transparent it needn't be blended.</param>
    void Quad(SKImage page, bool isMipmapped, SKRect source, in SpriteBatch.Quad corners, Color color, bool isOpaque = false)
    {
        var tinted = color * m_Tint;
        var blend = isOpaque && tinted.A >= 1 && m_Blend == SKBlendMode.SrcOver ? SKBlendMode.Src : m_Blend;
        var (upperLeft, upperRight, _, lowerLeft) = corners;
        bool isUpright = upperLeft.Y == upperRight.Y && upperLeft.X == lowerLeft.X;
        if (m_HiddenCount > 0 && isUpright && upperRight.X != upperLeft.X && lowerLeft.Y != upperLeft.Y)
        {
            HiddenOut(page, isMipmapped, blend, source, corners, tinted.ToSkia());
            return;
        }
        m_Meter.Add(blend, corners, m_Clip);
        m_Batch.Add(page, isMipmapped, blend, source, corners, tinted.ToSkia());
    }

    /// <summary>
    /// Says which rectangles of the canvas, in its pixels, later draws will hide; until it is said again, upright quads leave them out.
    /// </summary>
    internal void Hide(ReadOnlySpan<SKRect> pixels)
    {
        if (m_Hidden.Length < pixels.Length)
            m_Hidden = new SKRect[Math.Max(pixels.Length, m_Hidden.Length * 2)];
        pixels.CopyTo(m_Hidden);
        m_HiddenCount = pixels.Length;
    }

    /// <summary>Adds an upright quad as the few quads that cover what of it isn't hidden, row band by row band.</summary>
    void HiddenOut(SKImage page, bool isMipmapped, SKBlendMode blend, SKRect source, SpriteBatch.Quad corners, SKColor color)
    {
        var bounds = corners.Bounds;
        int edgeCount = 0;
        Span<float> edges = stackalloc float[2 * m_HiddenCount + 2];
        edges[edgeCount++] = bounds.Top;
        edges[edgeCount++] = bounds.Bottom;
        foreach (var hidden in m_Hidden.AsSpan(0, m_HiddenCount))
        {
            if (hidden.Top > bounds.Top && hidden.Top < bounds.Bottom)
                edges[edgeCount++] = hidden.Top;
            if (hidden.Bottom > bounds.Top && hidden.Bottom < bounds.Bottom)
                edges[edgeCount++] = hidden.Bottom;
        }
        edges = edges[..edgeCount];
        edges.Sort();

        Span<(float Left, float Right)> spans = stackalloc (float, float)[m_HiddenCount];
        for (int band = 0; band + 1 < edges.Length; band++)
        {
            var (top, bottom) = (edges[band], edges[band + 1]);
            if (bottom <= top)
                continue;
            int count = 0;
            foreach (var hidden in m_Hidden.AsSpan(0, m_HiddenCount))
            {
                if (hidden.Top <= top && hidden.Bottom >= bottom && hidden.Right > bounds.Left && hidden.Left < bounds.Right)
                    spans[count++] = (hidden.Left, hidden.Right);
            }
            spans[..count].Sort();
            float left = bounds.Left;
            foreach (var (from, to) in spans[..count])
            {
                if (from > left)
                    Part(new SKRect(left, top, from, bottom));
                left = MathF.Max(left, to);
            }
            if (left < bounds.Right)
                Part(new SKRect(left, top, bounds.Right, bottom));
        }

        // The part of the quad within an area of the canvas, drawn from the texels that fall there.
        void Part(SKRect area)
        {
            var (origin, across, down) = (corners.UpperLeft, corners.UpperRight - corners.UpperLeft, corners.LowerLeft - corners.UpperLeft);
            float u0 = (area.Left - origin.X) / across.X, u1 = (area.Right - origin.X) / across.X;
            float v0 = (area.Top - origin.Y) / down.Y, v1 = (area.Bottom - origin.Y) / down.Y;
            var (uFrom, uTo, vFrom, vTo) = (MathF.Min(u0, u1), MathF.Max(u0, u1), MathF.Min(v0, v1), MathF.Max(v0, v1));
            var from = new SKRect(source.Left + uFrom * source.Width, source.Top + vFrom * source.Height, source.Left + uTo * source.Width,
                source.Top + vTo * source.Height);
            var part = new SpriteBatch.Quad(At(uFrom, vFrom), At(uTo, vFrom), At(uTo, vTo), At(uFrom, vTo));
            m_Meter.Add(blend, part, m_Clip);
            m_Batch.Add(page, isMipmapped, blend, from, part, color);

            SKPoint At(float u, float v) => new(origin.X + u * across.X, origin.Y + v * down.Y);
        }
    }
}
