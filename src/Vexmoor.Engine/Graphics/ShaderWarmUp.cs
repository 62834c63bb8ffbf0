/*
 * Draws one sprite on a GPU canvas with varied blending, tint, slant and alpha, then through
 * sector-shaped clips. Run points one Painter at the canvas, flushes it and the context after each
 * combination, and lends it to DrawWithinASector before resetting the canvas matrix.
 */
using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>Draws in each way that effects do, so that the graphics driver compiles its programs now and not at the first pop.</summary>
public static class ShaderWarmUp
{
    const float SlantDegrees = 30, Scale = 0.5f;

    /// <summary>
    /// Its y is negative because the draws flip y: at Scale 0.5, x 8 to 72 lands on 4 to 36, and y
    /// -72 to -8 on 36 to 4.
    /// </summary>
    static readonly Rect s_Area = new(new Vector2(8, -72), new Vector2(72, -8));

    /// <summary>Scribbles in a corner of the canvas, which the next picture covers.</summary>
    public static void Run(SKCanvas canvas, Sprite sprite)
    {
        // Without a GPU context there are no driver programs to compile.
        if (canvas.Context is not GRContext context)
            return;

        using var painter = new Painter(new FillMeter());
        var bounds = canvas.DeviceClipBounds;
        painter.DrawOn(canvas, Screen.FitInto(new Vector2(bounds.Width, bounds.Height)).Width / Screen.Width);
        // Makes 2 * 2 * 2 * 3 = 24 ways; the last alphas put an opaque and a half-clear sprite
        // before one flush.
        var ways = from isAdditive in (bool[])[false, true]
                   from tint in (Color[])[Color.White, new Color(1, 0.5f, 0.5f, 1)]
                   from degrees in (float[])[0, SlantDegrees]
                   from alphas in (float[][])[[1], [0.5f], [1, 0.5f]]
                   select (isAdditive, tint, degrees, alphas);
        foreach (var (isAdditive, tint, degrees, alphas) in ways)
        {
            painter.Begin(Matrix3x2.CreateScale(Scale, -Scale), tint, isAdditive);
            painter.Use(Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), s_Area.Center));
            foreach (float alpha in alphas)
                painter.Sprite(sprite, s_Area, Color.White.WithAlpha(alpha));
            painter.Flush();
            context.Flush();
        }
        DrawWithinASector(painter, sprite);
        context.Flush();
        canvas.ResetMatrix();
    }

    // As a radial meter does.
    static void DrawWithinASector(Painter painter, Sprite sprite)
    {
        painter.Begin(Matrix3x2.CreateScale(Scale, -Scale), Color.White, isAdditive: false);
        painter.Use(Matrix3x2.Identity);
        // A sector under half a turn is convex and a larger one isn't, so both shapes are clipped.
        foreach (float share in (float[])[0.1f, 0.7f])
        {
            using var sector = Image.SectorOf(s_Area, share);
            painter.Canvas.Save();
            painter.Canvas.ClipPath(sector, antialias: true);
            painter.Sprite(sprite, s_Area, Color.White);
            painter.Canvas.Restore();
        }
    }
}
