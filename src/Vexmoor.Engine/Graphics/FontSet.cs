using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>A character as one font draws it; the advance is for a font size of 1.</summary>
readonly record struct Glyph(SKFont Font, ushort Id, float Advance);

/// <summary>A main font with fallbacks, each of which is read only when a character is missing from those before it.</summary>
public sealed class FontSet
{
    const float MeasuringSize = 100;

    readonly Lazy<SKFont?>[] m_Fonts;
    readonly Dictionary<int, Glyph> m_Glyphs = [];

    public FontSet(IAssetSource assets, params IEnumerable<string> paths) =>
        m_Fonts = [.. paths.Select(path => new Lazy<SKFont?>(() => Read(assets, path)))];

    /// <summary>The fonts of every label. Labels follow a change at once.</summary>
    public static FontSet? Current
    {
        get => PerRun.Get<Choice>().Fonts;
        set => PerRun.Get<Choice>().Fonts = value;
    }

    public bool IsUsable => m_Fonts[0].Value != null;

    public bool Has(int codePoint) => GlyphOf(codePoint).Id != 0;

    internal Glyph GlyphOf(int codePoint)
    {
        if (!m_Glyphs.TryGetValue(codePoint, out var glyph))
            m_Glyphs[codePoint] = glyph = Look(codePoint);
        return glyph;
    }

    static SKFont? Read(IAssetSource assets, string path)
    {
        using var data = assets.Read(path) is { } bytes ? SKData.CreateCopy(bytes) : null;
        if (data != null && SKTypeface.FromData(data) is { } face)
            return new SKFont(face) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, BaselineSnap = false };
        Log.Error($"The font '{path}' can't be read.");
        return null;
    }

    Glyph Look(int codePoint)
    {
        var font = m_Fonts.Select(lazy => lazy.Value).FirstOrDefault(font => font?.GetGlyph(codePoint) > 0) ?? m_Fonts[0].Value!;
        ushort id = font.GetGlyph(codePoint);
        Span<float> width = stackalloc float[1];
        font.Size = MeasuringSize;
        font.GetGlyphWidths([id], width, []);
        return new Glyph(font, id, width[0] / MeasuringSize);
    }

    sealed class Choice
    {
        public FontSet? Fonts;
    }
}
