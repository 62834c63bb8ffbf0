namespace Vexmoor.Engine.Graphics;

/// <summary>Draws a line through world points, either solid or as a row of sprites that can march along it.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector2> Points { get; } = [];

    /// <summary>The width of the stroke, or of each dot, in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>The sprite repeated along the line, with its right side forwards; null draws a solid stroke.</summary>
    public Sprite? Dot { get; set; }

    public float DotSpacing { get; set; } = 0.3f;

    /// <summary>How far the dots have moved along the line.</summary>
    public float DotOffset { get; set; }

    public float Length
    {
        get
        {
            float length = 0;
            for (int i = 1; i < Points.Count; i++)
                length += Vector2.Distance(Points[i - 1], Points[i]);
            return length;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Dot != null)
        {
            DrawDots(painter, Dot);
            return;
        }

        painter.Use(Matrix3x2.Identity);
        for (int i = 1; i < Points.Count; i++)
            painter.Line(Points[i - 1], Points[i], Width, Color.White);
    }

    void DrawDots(Painter painter, Sprite dot)
    {
        const float ClosestSpacing = 0.01f, LongestSegment = 100;

        float spacing = MathF.Max(DotSpacing, ClosestSpacing);
        float next = Maths.Repeat(DotOffset, spacing);
        var size = dot.Size * (Width / dot.Size.Y);
        for (int i = 1; i < Points.Count; i++)
        {
            Vector2 from = Points[i - 1], along = (Points[i] - from).Normalized();
            float length = MathF.Min(Vector2.Distance(from, Points[i]), LongestSegment);
            painter.Use(new Matrix3x2(along.X, along.Y, -along.Y, along.X, from.X, from.Y));
            for (; next < length; next += spacing)
                painter.Sprite(dot, Rect.Around(new Vector2(next, 0), size), Color.White);
            next -= length;
        }
    }
}
