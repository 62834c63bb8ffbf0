/*
 * Draws a node's rectangle as a sprite, whole or partly filled, or as a plain box. Image.Draw fits
 * the area, clips it to the filled share, paints the sprite plain or sliced, and then lifts the
 * clip. A radial fill clips to a sector path, which the image owns, keeps until the fill or area
 * changes, and disposes of when destroyed.
 */
using SkiaSharp;

namespace Vexmoor.Engine.UI;

/// <summary>How a partly filled image grows: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMode { Horizontal, Vertical, Radial }

/// <summary>Fills its node's rectangle with a sprite, sliced where the sprite has a border. An empty node takes the sprite's size.</summary>
public sealed class Image(Sprite? sprite = null) : Renderer
{
    SKPath? m_Sector;
    (float Fill, Rect Area) m_SectorOf;

    public Image(string spriteName) : this(Sprite.Get(spriteName)) { }

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Shrinks the sprite to its own proportions inside the rectangle.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The share of the image that is shown.</summary>
    public float Fill { get; set; } = 1;

    public FillMode FillMode { get; set; }

    protected internal override Rect? LocalBounds => Node.Rect;

    /// <summary>
    /// A partial fill or a kept aspect can leave some of the rectangle uncovered, so neither counts
    /// as opaque.
    /// </summary>
    protected internal override bool IsOpaque => Sprite is { IsOpaque: true } && Fill >= 1 && !KeepsAspect;

    protected internal override Rect? SolidBounds =>
        Sprite != null && Fill >= 1 && !KeepsAspect ? Sprite.SolidWithin(Node.Rect, isSliced: Sprite.Border != default) : null;

    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    /// <summary>
    /// The circle's diameter is the area's diagonal, so it reaches the corners: a 30 by 40 area
    /// gets a diameter of 50. The arc starts at the top, and a share of 0.25 sweeps 90 degrees. The
    /// caller must dispose of the path.
    /// </summary>
    internal static SKPath SectorOf(Rect area, float share)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Center.X, -area.Center.Y);
        builder.ArcTo(Painter.ToCanvas(Rect.Around(area.Center, new Vector2(area.Size.Length()))), -90, 360 * share, forceMoveTo: false);
        return builder.Detach();
    }

    protected override void Awake()
    {
        // A node whose anchors differ keeps its size, even when that is zero.
        if (Node.Size == default && Node.AnchorMin == Node.AnchorMax)
            SetNativeSize();
    }

    protected override void OnDestroy() => m_Sector?.Dispose();

    protected internal override void Draw(Painter painter)
    {
        var area = Node.Rect;
        if (Sprite == null || Fill <= 0 || area.Width <= 0 || area.Height <= 0)
            return;

        // The smaller ratio wins, and it can enlarge too: a 100 by 50 sprite in a 200 by 200 area
        // is scaled by 2 to 200 by 100.
        if (KeepsAspect)
            area = Rect.Around(area.Center, Sprite.Size * MathF.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y));
        if (Fill < 1)
            ClipToFill(painter.Canvas, area);
        if (Sprite.Border == default || KeepsAspect)
            painter.Sprite(Sprite, area, Color.White);
        else
            painter.SlicedSprite(Sprite, area, Color.White);
        // Pairs with the Save in ClipToFill, so both must hang on the same condition; otherwise
        // the clip would reach later drawing.
        if (Fill < 1)
            painter.Canvas.Restore();
    }

    void ClipToFill(SKCanvas canvas, Rect area)
    {
        canvas.Save();
        if (FillMode == FillMode.Radial)
        {
            canvas.ClipPath(Sector(area), antialias: true);
            return;
        }

        var share = FillMode == FillMode.Horizontal ? new Vector2(Fill, 1) : new Vector2(1, Fill);
        // Min stays put, so the fill grows from the left or the bottom: at 0.25, a 200 wide area
        // shows its left 50.
        canvas.ClipRect(Painter.ToCanvas(area with { Max = area.Min + area.Size * share }));
    }

    SKPath Sector(Rect area)
    {
        if (m_Sector != null && m_SectorOf == (Fill, area))
            return m_Sector;

        m_Sector?.Dispose();
        m_SectorOf = (Fill, area);
        return m_Sector = SectorOf(area, Fill);
    }
}

/// <summary>Fills its node's rectangle with a plain colour.</summary>
public sealed class ColorBox : Renderer
{
    public ColorBox(Color color, float cornerRadius = 0) => (Color, CornerRadius) = (color, cornerRadius);

    public float CornerRadius { get; set; }

    protected internal override Rect? LocalBounds => Node.Rect;

    /// <summary>
    /// Reads the rectangle and radius afresh at each call, with no cached shape to renew.
    /// </summary>
    protected internal override void Draw(Painter painter) => painter.Box(Node.Rect, Color.White, CornerRadius);
}
