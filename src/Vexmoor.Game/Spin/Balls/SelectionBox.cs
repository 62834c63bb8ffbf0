using SkiaSharp;

namespace Vexmoor.Spin.Balls;

/// <summary>A box around a sprite that inverts what lies beneath it, and so shows on any colour.</summary>
sealed class SelectionBox(SpriteRenderer around) : Renderer
{
    const float LineWidth = 0.02f;

    protected override void Draw(Painter painter)
    {
        var paint = painter.ShapePaint(Color.White, LineWidth);
        var blend = paint.BlendMode;
        paint.BlendMode = SKBlendMode.Difference;
        painter.Use(Matrix3x2.Identity);
        painter.Canvas.DrawRect(Painter.ToCanvas(around.Bounds), paint);
        paint.BlendMode = blend;
    }
}
