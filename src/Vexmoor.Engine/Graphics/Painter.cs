using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>What a renderer draws with. Coordinates are those of the current space, y up, and every colour is tinted.</summary>
public sealed class Painter
{
    const int MaxTintFilters = 2048;

    static readonly SKSamplingOptions s_Sampling = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    readonly SKPaint m_ImagePaint = new();
    readonly SKPaint m_ShapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly Dictionary<SKColor, SKColorFilter> m_TintFilters = [];
    SKColor m_ImageColor = SKColors.White;
    SKBlendMode m_Blend = SKBlendMode.SrcOver;
    Matrix3x2 m_WorldToCanvas;
    Vector2 m_PixelsPerLocalUnit = Vector2.One;
    float m_ScreenDensity = 1;
    Color m_Tint;
    GRContext? m_Context;

    /// <summary>The canvas itself, for what the methods here don't cover. Its y axis points down.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    public static SKRect ToCanvas(Rect area) => new(area.Min.X, -area.Max.Y, area.Max.X, -area.Min.Y);

    /// <summary>Draws from now on in the space that <paramref name="toWorld"/> maps to the world.</summary>
    public void Use(in Matrix3x2 toWorld)
    {
        var m = toWorld * m_WorldToCanvas;
        m_PixelsPerLocalUnit = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        Canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
    }

    public void Sprite(Sprite sprite, Rect area, Color color)
    {
        var fullSource = sprite.Source;
        var texels = new Vector2(fullSource.Width, fullSource.Height) / (Vector2.Abs(area.Size) * m_PixelsPerLocalUnit);
        var (page, source) = sprite.ImageFor(m_Context, m_ScreenDensity, MathF.Max(texels.X, texels.Y));
        Canvas.DrawImage(page, source, ToCanvas(area), s_Sampling, ImagePaint(color));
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
        var paint = ImagePaint(color);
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
            Canvas.DrawImage(page, source, target, isSqueezed ? new SKSamplingOptions(SKFilterMode.Linear) : s_Sampling, paint);
        }
    }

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
    internal void DrawOn(SKCanvas canvas, float screenDensity) =>
        (Canvas, m_Context, m_ScreenDensity) = (canvas, canvas.Context as GRContext, screenDensity);

    internal void Begin(in Matrix3x2 worldToCanvas, Color tint, bool isAdditive)
    {
        (m_WorldToCanvas, m_Tint) = (worldToCanvas, tint);
        var blend = isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (blend != m_Blend)
            m_ImagePaint.BlendMode = m_ShapePaint.BlendMode = m_Blend = blend;
    }

    SKPaint ImagePaint(Color color)
    {
        var wanted = (color * m_Tint).ToSkia();
        if (wanted == m_ImageColor)
            return m_ImagePaint;

        var hue = wanted.WithAlpha(byte.MaxValue);
        if (hue != m_ImageColor.WithAlpha(byte.MaxValue))
            m_ImagePaint.ColorFilter = hue == SKColors.White ? null : TintFilter(hue);
        m_ImagePaint.Color = m_ImageColor = wanted;
        return m_ImagePaint;
    }

    SKColorFilter TintFilter(SKColor hue)
    {
        if (m_TintFilters.TryGetValue(hue, out var filter))
            return filter;

        if (m_TintFilters.Count == MaxTintFilters)
        {
            foreach (var old in m_TintFilters.Values)
                old.Dispose();
            m_TintFilters.Clear();
        }
        return m_TintFilters[hue] = SKColorFilter.CreateBlendMode(hue, SKBlendMode.Modulate);
    }
}
