using SkiaSharp;

namespace Vexmoor.Engine.UI;

/// <summary>Outlined text that wraps and shrinks to fit its node's rectangle; a side of length 0 sets no limit.</summary>
public sealed class Label(string text, TextStyle style) : Renderer
{
    TextLayout? m_Layout;
    CachedText m_Cached;
    Inputs m_LaidOut;

    public string Text { get; set; } = text;

    public TextStyle Style { get; set; } = style;

    /// <summary>Where the text sits in the rectangle, such as <see cref="Anchor.Left"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public bool Wraps { get; set; } = true;

    /// <summary>Whether a word longer than a line is split, rather than the whole text shrunk until it fits.</summary>
    public bool SplitsLongWords { get; set; }

    /// <summary>The size that the text takes up as it is drawn.</summary>
    public Vector2 TextSize => Layout?.Size ?? default;

    /// <summary>The share of its style's size to which the text had to shrink.</summary>
    public float FittedScale => Layout?.Scale ?? 1;

    public bool Overflows => Layout is { Fits: false };

    /// <summary>The text as it is broken into lines.</summary>
    public IEnumerable<string> Lines => Layout?.Lines ?? [];

    public bool HasMissingGlyph => Layout is { HasMissingGlyph: true };

    /// <summary>The text's own box, in the node's space.</summary>
    public Rect TextArea
    {
        get
        {
            var corner = Node.Rect.Min + (Node.Size - TextSize) * Alignment;
            return new Rect(corner, corner + TextSize);
        }
    }

    protected internal override Rect? LocalBounds => TextArea.Grown(Style.Size / 2);

    TextLayout? Layout
    {
        get
        {
            var inputs = new Inputs(Text, Style, FontSet.Current, Node.Size, Alignment.X, Wraps, SplitsLongWords);
            if (inputs == m_LaidOut)
                return m_Layout;

            var layouts = PerRun.Get<LabelLayouts>();
            if (m_Layout != null)
                layouts.Release(m_LaidOut);
            m_LaidOut = inputs;
            return m_Layout = layouts.Take(inputs);
        }
    }

    protected override void OnDestroy()
    {
        if (m_Layout != null)
            PerRun.Get<LabelLayouts>().Release(m_LaidOut);
        (m_Layout, m_LaidOut) = (null, default);
    }

    protected internal override bool Prepares => true;

    protected internal override void Prepare(Painter painter)
    {
        if (Layout is { Blob: not null } layout)
            painter.ReadyCached(ref m_Cached, layout, PictureArea(layout), static (canvas, paint, label) => label.Paint(canvas, paint, tint: null), this);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Layout is not { Blob: not null } layout)
            return;
        if (!painter.TryShowCached(ref m_Cached, layout, PictureArea(layout), static (canvas, paint, label) => label.Paint(canvas, paint, tint: null), this))
            Paint(painter.Canvas, painter.ShapePaint(Color.White), painter.Tint);
    }

    // The outline and the drop reach beyond the letters, and some letters beyond their advance.
    SKRect PictureArea(TextLayout layout)
    {
        var area = Painter.ToCanvas(TextArea);
        float reach = (Style.OutlineWidth + Style.Size / 5) * layout.Scale + 1;
        return new SKRect(area.Left - reach, area.Top - reach, area.Right + reach, area.Bottom + reach + Style.Drop * layout.Scale);
    }

    /// <param name="tint">Multiplies the colours, or null for the style's own.</param>
    void Paint(SKCanvas canvas, SKPaint paint, Color? tint)
    {
        var (blob, scale) = (m_Layout!.Blob!, m_Layout.Scale);
        var corner = Painter.ToCanvas(TextArea).Location;
        float stroke = 2 * Style.OutlineWidth * scale;
        if (Style.Drop > 0)
            canvas.DrawText(blob, corner.X, corner.Y + Style.Drop * scale, Ink(Style.Outline, stroke));
        if (stroke > 0)
            canvas.DrawText(blob, corner.X, corner.Y, Ink(Style.Outline, stroke));
        canvas.DrawText(blob, corner.X, corner.Y, Ink(Style.Color, 0));

        SKPaint Ink(Color color, float strokeWidth)
        {
            paint.Color = (tint is { } by ? color * by : color).ToSkia();
            (paint.IsStroke, paint.StrokeWidth) = (strokeWidth > 0, strokeWidth);
            return paint;
        }
    }

    /// <summary>What a layout is made from.</summary>
    internal readonly record struct Inputs(string Text, TextStyle Style, FontSet? Fonts, Vector2 Box, float Alignment, bool Wraps, bool SplitsLongWords);
}
