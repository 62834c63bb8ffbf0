namespace Vexmoor.Core.Widgets;

/// <summary>Fills its node's rectangle with a blend from one colour at the bottom to another at the top.</summary>
public sealed class Gradient(Color topColor, Color bottomColor) : Renderer
{
    const int Bands = 48;

    /// <summary>Leaves the alpha to the renderer's own colour, whatever that of the two colours is.</summary>
    public bool useGraphicAlpha { get; init; }

    protected override Rect? LocalBounds => Node.Rect;

    /// <summary>The colour at a height in the node's space; a rectangle without height is all bottom.</summary>
    public Color ColorAt(float y)
    {
        var area = Node.Rect;
        var color = Color.Lerp(bottomColor, topColor, area.Height > 0 ? Maths.Clamp01((y - area.Min.Y) / area.Height) : 0);
        return useGraphicAlpha ? color.WithAlpha(1) : color;
    }

    protected override void Draw(Painter painter)
    {
        var area = Node.Rect;
        float height = area.Height / Bands;
        for (int i = 0; i < Bands; i++)
        {
            var band = new Rect(area.Min.X, area.Min.Y + i * height, area.Width, height);
            var paint = painter.ShapePaint(ColorAt(band.Center.Y));

            // Smoothed edges would show as seams between the bands.
            paint.IsAntialias = false;
            painter.Canvas.DrawRect(Painter.ToCanvas(band), paint);
            paint.IsAntialias = true;
        }
    }
}
