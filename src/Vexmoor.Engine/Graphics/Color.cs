/*
 * Keeps colours as floats that nothing clamps, so tints can be multiplied channel by channel and
 * pass 1 on the way; only the conversion for Skia limits them, to eight bits a channel.
 */
using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// Alpha is 0 too, since default bypasses the constructor and its alpha of 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) => new((rgb >> 16 & 0xff) / 255f, (rgb >> 8 & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);

    public static Color Grey(float level) => new(level, level, level);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color one, Color other) => new(one.R * other.R, one.G * other.G, one.B * other.B, one.A * other.A);

    public static Color operator *(Color color, float factor) => color * new Color(factor, factor, factor, factor);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The added half makes the truncating cast round: 0.5 becomes 127.5, then 128. Clamping first
    /// keeps the sum within 255.5, which still fits a byte.
    /// </summary>
    static byte ToByte(float share) => (byte)(Maths.Clamp01(share) * 255 + 0.5f);
}
