namespace Vexmoor.Engine.UI;

/// <summary>Outlined text that wraps and shrinks to fit its node's rectangle; a side of length 0 sets no limit.</summary>
public sealed class Label(string text, TextStyle style) : Renderer
{
    TextLayout? m_Layout;
    Inputs m_LaidOut;

    public string Text { get; set; } = text;

    public TextStyle Style { get; set; } = style;

    /// <summary>Where the text sits in the rectangle, such as <see cref="Anchor.Left"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public bool Wraps { get; set; } = true;

    /// <summary>The size that the text takes up as it is drawn.</summary>
    public Vector2 TextSize => Layout?.Size ?? default;

    /// <summary>The share of its style's size to which the text had to shrink.</summary>
    public float FittedScale => Layout?.Scale ?? 1;

    public bool Overflows => Layout is { Fits: false };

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
            var inputs = new Inputs(Text, Style, FontSet.Current, Node.Size, Alignment.X, Wraps);
            if (inputs == m_LaidOut)
                return m_Layout;

            m_LaidOut = inputs;
            m_Layout?.Dispose();
            m_Layout = inputs.Fonts is { IsUsable: true } fonts ? new TextLayout(Text, Style, fonts, Node.Size, Wraps) : null;
            m_Layout?.Typeset(Alignment.X);
            return m_Layout;
        }
    }

    protected override void OnDestroy()
    {
        m_Layout?.Dispose();
        (m_Layout, m_LaidOut) = (null, default);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Layout is not { Blob: { } blob, Scale: var scale })
            return;

        var corner = Painter.ToCanvas(TextArea).Location;
        float stroke = 2 * Style.OutlineWidth * scale;
        if (Style.Drop > 0)
            painter.Canvas.DrawText(blob, corner.X, corner.Y + Style.Drop * scale, painter.ShapePaint(Style.Outline, stroke));
        if (stroke > 0)
            painter.Canvas.DrawText(blob, corner.X, corner.Y, painter.ShapePaint(Style.Outline, stroke));
        painter.Canvas.DrawText(blob, corner.X, corner.Y, painter.ShapePaint(Style.Color));
    }

    readonly record struct Inputs(string Text, TextStyle Style, FontSet? Fonts, Vector2 Box, float Alignment, bool Wraps);
}
