using System.Text;
using SkiaSharp;

namespace Vexmoor.Engine.UI;

/// <summary>A text broken into lines and shrunk until it fits a box. A side of the box that is 0 sets no limit.</summary>
sealed class TextLayout : IDisposable
{
    const float ShrinkStep = 0.95f;
    const float SmallestScale = 0.4f;
    const float Slack = 0.01f;
    const float HalfCapHeight = 0.355f;
    const int FirstIdeographic = 0x2e80, FirstHangul = 0xac00, LastHangul = 0xd7af;
    const string NeverFirstOnLine = "、。，．！？：；）」』】ーッャュョっゃゅょ…!?,.:;)";

    readonly (int Code, Glyph Glyph)[] m_Letters;
    readonly List<(Range Letters, float Width)> m_Lines = [];
    readonly TextStyle m_Style;

    public TextLayout(string text, TextStyle style, FontSet fonts, Vector2 box, bool wraps, bool splitsLongWords)
    {
        m_Style = style;
        m_Letters = [.. text.EnumerateRunes().Select(rune => (rune.Value, fonts.GlyphOf(Rune.IsControl(rune) ? ' ' : rune.Value)))];
        HasMissingGlyph = m_Letters.Any(letter => letter.Glyph.Id == 0);
        for (Scale = 1; ; Scale *= ShrinkStep)
        {
            bool isLastTry = Scale * ShrinkStep < SmallestScale;
            BreakLines(wraps && box.X > 0 ? box.X / FontSize : float.PositiveInfinity, splitsWords: splitsLongWords || isLastTry);
            Size = new Vector2(m_Lines.Max(line => line.Width), 1 + (m_Lines.Count - 1) * style.LineHeight) * FontSize;
            Fits = (box.X <= 0 || Size.X <= box.X + Slack) && (box.Y <= 0 || Size.Y <= box.Y + Slack);
            if (Fits || isLastTry)
                break;
        }
    }

    public float Scale { get; }

    public Vector2 Size { get; }

    public bool Fits { get; }

    public bool HasMissingGlyph { get; }

    public SKTextBlob? Blob { get; private set; }

    float FontSize => m_Style.Size * Scale;

    /// <summary>Sets the letters with the block's upper left corner at the origin; lines take their share of the spare width on the left.</summary>
    public void Typeset(float alignment)
    {
        using var builder = new SKTextBlobBuilder();
        float baseline = (0.5f + HalfCapHeight) * FontSize;
        foreach (var (range, width) in m_Lines)
        {
            float x = (Size.X - width * FontSize) * alignment;
            var letters = m_Letters.AsSpan(range);
            while (letters.Length > 0)
                letters = letters[AddRun(builder, letters, ref x, baseline)..];
            baseline += m_Style.LineHeight * FontSize;
        }
        Blob = builder.Build();
    }

    public void Dispose() => Blob?.Dispose();

    static bool IsIdeographic(int code) => code is >= FirstIdeographic and (< FirstHangul or > LastHangul);

    int AddRun(SKTextBlobBuilder builder, ReadOnlySpan<(int Code, Glyph Glyph)> letters, ref float x, float baseline)
    {
        var font = letters[0].Glyph.Font;
        int count = 1;
        while (count < letters.Length && letters[count].Glyph.Font == font)
            count++;

        var (ids, places) = (new ushort[count], new float[count]);
        for (int i = 0; i < count; i++)
        {
            (ids[i], places[i]) = (letters[i].Glyph.Id, x);
            x += letters[i].Glyph.Advance * FontSize;
        }
        font.Size = FontSize;
        builder.AddHorizontalRun(ids, font, places, baseline);
        return count;
    }

    void BreakLines(float maxWidth, bool splitsWords)
    {
        m_Lines.Clear();
        int start = 0, lastBreak = 0;
        float width = 0;
        for (int i = 0; i < m_Letters.Length; i++)
        {
            var (code, glyph) = m_Letters[i];
            if (code == '\n')
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0);
                continue;
            }

            if (i > start && MayBreakBefore(i))
                lastBreak = i;
            width += glyph.Advance;
            if (width > maxWidth && code != ' ' && i > start && (lastBreak > start || splitsWords))
            {
                int end = lastBreak > start ? lastBreak : i;
                AddLine(start, end);
                (start, width) = (end, WidthOf(end, i + 1));
            }
        }
        AddLine(start, m_Letters.Length);
    }

    bool MayBreakBefore(int index)
    {
        var (before, code) = (m_Letters[index - 1].Code, m_Letters[index].Code);
        return code != ' ' && !NeverFirstOnLine.Contains((char)code) && (before is ' ' or '-' || IsIdeographic(before) || IsIdeographic(code));
    }

    void AddLine(int start, int end)
    {
        while (end > start && end < m_Letters.Length && m_Letters[end - 1].Code == ' ')
            end--;
        m_Lines.Add((start..end, WidthOf(start, end)));
    }

    float WidthOf(int start, int end)
    {
        float width = 0;
        foreach (var (_, glyph) in m_Letters.AsSpan(start..end))
            width += glyph.Advance;
        return width;
    }
}
