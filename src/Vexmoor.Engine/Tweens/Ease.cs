/*
 * Wraps easing functions and derives most of the out and in-out curves from the in curves by
 * mirroring. Callers go through At, which pins both ends and gives a default value the OutQuad
 * curve. Static fields initialise in textual order, so a curve must stand above those derived from
 * it.
 */
namespace Vexmoor.Engine.Tweens;

/// <summary>A curve from (0, 0) to (1, 1) that shapes a tween. The default is <see cref="OutQuad"/>.</summary>
public readonly struct Ease(Func<float, float> curve)
{
    public const float DefaultOvershoot = 1.70158f;

    public static readonly Ease Linear = new(t => t);
    public static readonly Ease InQuad = new(t => t * t), OutQuad = InQuad.Mirrored(), InOutQuad = InQuad.ThereAndMirrored();
    public static readonly Ease InCubic = new(t => t * t * t), OutCubic = InCubic.Mirrored(), InOutCubic = InCubic.ThereAndMirrored();
    public static readonly Ease InQuart = new(t => t * t * t * t), OutQuart = InQuart.Mirrored();
    public static readonly Ease InSine = new(t => 1 - MathF.Cos(t * MathF.PI / 2)), OutSine = InSine.Mirrored();
    public static readonly Ease InOutSine = InSine.ThereAndMirrored();
    /// <summary>
    /// Dips below zero first, about -0.088 at t = 0.5, so blends must bear values outside 0 to 1.
    /// </summary>
    public static readonly Ease InBack = new(t => t * t * ((DefaultOvershoot + 1) * t - DefaultOvershoot)), OutBack = InBack.Mirrored();
    public static readonly Ease InOutBack = InBack.ThereAndMirrored();
    public static readonly Ease OutElastic = Elastic(DefaultOvershoot, period: 0.3f);
    public static readonly Ease OutBounce = new(Bounce);

    readonly Func<float, float>? m_Curve = curve;

    /// <summary>An ease-out that swings about its goal; the period is a share of the tween's length.</summary>
    public static Ease Elastic(float amplitude, float period)
    {
        // Below 1 the arcsine would be NaN. The phase makes the sine term -1 at t = 0, so the
        // curve starts at 0.
        amplitude = MathF.Max(amplitude, 1);
        float phase = MathF.Asin(1 / amplitude);
        return new Ease(t => 1 + amplitude * MathF.Pow(2, -10 * t) * MathF.Sin(t * MathF.Tau / period - phase));
    }

    public float At(float progress) => progress <= 0 ? 0 : progress >= 1 ? 1 : (m_Curve ?? OutQuad.m_Curve!)(progress);

    static float Bounce(float t)
    {
        const float Steepness = 7.5625f, Span = 2.75f;
        // Each case is a parabola with its low point at middle / Span: t = 0.5 gives 1.375, the
        // second case, and about 0.766.
        var (middle, height) = (t * Span) switch { < 1 => (0, 0), < 2 => (1.5f, 0.75f), < 2.5f => (2.25f, 0.9375f), _ => (2.625f, 0.984375f) };
        float offset = t - middle / Span;
        return Steepness * offset * offset + height;
    }

    Ease Mirrored()
    {
        var self = this;
        // Turns the curve half round about its centre: OutQuad at 0.25 is 1 - 0.75² = 0.4375.
        return new Ease(t => 1 - self.At(1 - t));
    }

    Ease ThereAndMirrored()
    {
        var self = this;
        // Both halves run at double speed and half height, meeting at 0.5: InOutQuad gives 0.125
        // at 0.25 and 0.875 at 0.75.
        return new Ease(t => t < 0.5f ? self.At(2 * t) / 2 : 1 - self.At(2 - 2 * t) / 2);
    }
}
