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
    const int FirstKana = 0x3041, LastKana = 0x30ff, FirstKatakana = 0x30a0;

    // Japanese has no spaces, and a line may begin only where a phrase does: after a mark that ends a clause, or where a word
    // in kanji, katakana or digits follows a particle or an ending in hiragana. A hiragana alone between two words is taken
    // for a particle only when it is one of these; otherwise it joins a verb such as 取り除く, which must not be cut.
    const string EndsClause = "、。，．！？：；）」』】…!?,.:;)";
    const string LoneParticles = "をがにでのはともへやか";
    const string SmallKana = "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶー";
    const string HonorificPrefixes = "おご";

    // A hyphen is a place to break only between two pieces of a word this long, so that clitics such as "-o" or "-lo"
    // and short prefixes stay with their word.
    const int LettersBeforeHyphenBreak = 3, LettersAfterHyphenBreak = 5;
    const int BalancingSteps = 12;

    readonly (int Code, Glyph Glyph)[] m_Letters;
    readonly List<(Range Letters, float Width)> m_Lines = [];
    readonly TextStyle m_Style;
    readonly bool m_IsJapanese;

    public TextLayout(string text, TextStyle style, FontSet fonts, Vector2 box, bool wraps, bool splitsLongWords)
    {
        m_Style = style;
        m_Letters = [.. text.EnumerateRunes().Select(rune => (rune.Value, fonts.GlyphOf(Rune.IsControl(rune) ? ' ' : rune.Value)))];
        HasMissingGlyph = m_Letters.Any(letter => letter.Glyph.Id == 0);
        m_IsJapanese = m_Letters.Any(letter => IsKana(letter.Code));
        for (Scale = 1; ; Scale *= ShrinkStep)
        {
            bool isLastTry = Scale * ShrinkStep < SmallestScale;
            BreakLines(wraps && box.X > 0 ? box.X / FontSize : float.PositiveInfinity, splitsWords: splitsLongWords || isLastTry);
            Size = new Vector2(m_Lines.Max(line => line.Width), 1 + (m_Lines.Count - 1) * style.LineHeight) * FontSize;
            Fits = (box.X <= 0 || Size.X <= box.X + Slack) && (box.Y <= 0 || Size.Y <= box.Y + Slack);
            if (Fits || isLastTry)
                break;
        }
        if (wraps && box.X > 0)
            Balance(box.X / FontSize, splitsLongWords || Scale * ShrinkStep < SmallestScale);
    }

    public float Scale { get; }

    public Vector2 Size { get; private set; }

    public bool Fits { get; }

    public bool HasMissingGlyph { get; }

    public SKTextBlob? Blob { get; private set; }

    public IEnumerable<string> Lines => m_Lines.Select(line => string.Concat(m_Letters[line.Letters].Select(letter => char.ConvertFromUtf32(letter.Code))));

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

    static bool IsKana(int code) => code is >= FirstKana and <= LastKana;

    static bool IsHiragana(int code) => code is >= FirstKana and < FirstKatakana;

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

    /// <summary>Fills each line as far as it goes; one that prefers clauses ends at the line's last clause mark instead.</summary>
    void BreakLines(float maxWidth, bool splitsWords, bool prefersClauses = false)
    {
        m_Lines.Clear();
        int start = 0, lastBreak = 0, lastClause = 0;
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
                (lastBreak, lastClause) = (i, prefersClauses && FollowsClause(i) ? i : lastClause);
            width += glyph.Advance;
            if (width > maxWidth && code != ' ' && i > start && (lastBreak > start || splitsWords))
            {
                int end = lastClause > start ? lastClause : lastBreak > start ? lastBreak : i;
                AddLine(start, end);
                (start, width) = (end, WidthOf(end, i + 1));
            }
        }
        AddLine(start, m_Letters.Length);
    }

    /// <summary>
    /// Breaks a wrapped text as narrow as it goes in the same number of lines, so that no last line is left with a word or two,
    /// and at clause marks wherever they give as many lines.
    /// </summary>
    void Balance(float maxWidth, bool splitsWords)
    {
        int count = m_Lines.Count;
        if (count == 1 + m_Letters.Count(letter => letter.Code == '\n'))
            return;

        BreakLines(maxWidth, splitsWords, prefersClauses: true);
        bool prefersClauses = m_Lines.Count <= count;
        count = Math.Min(count, m_Lines.Count);
        int clauses = prefersClauses ? ClauseBreaks() : 0;
        var (narrow, wide) = (0f, maxWidth);
        for (int step = 0; step < BalancingSteps; step++)
        {
            float middle = (narrow + wide) / 2;
            BreakLines(middle, splitsWords, prefersClauses);
            if (m_Lines.Count == count && ClauseBreaks() >= clauses)
                wide = middle;
            else
                narrow = middle;
        }
        BreakLines(wide, splitsWords, prefersClauses);
        for (int i = 1; i < m_Lines.Count; i++)
        {
            if (EndsParagraph(i) && !EndsParagraph(i - 1))
                LengthenLastLine(i, maxWidth);
        }
        Size = new Vector2(m_Lines.Max(line => line.Width), 1 + (count - 1) * m_Style.LineHeight) * FontSize;
    }

    /// <summary>Whether a line that begins here follows a mark that ends a clause, such as a comma or a full stop.</summary>
    bool FollowsClause(int index)
    {
        while (index > 1 && m_Letters[index - 1].Code == ' ')
            index--;
        return EndsClause.Contains((char)m_Letters[index - 1].Code);
    }

    int ClauseBreaks()
    {
        int count = 0;
        for (int i = 1; i < m_Lines.Count; i++)
            count += FollowsClause(m_Lines[i].Letters.Start.Value) ? 1 : 0;
        return count;
    }

    bool EndsParagraph(int line) => m_Lines[line].Letters.End.Value is var end && (end == m_Letters.Length || m_Letters[end].Code == '\n');

    /// <summary>Moves letters down from the line before until the last line of a paragraph holds at least half as many.</summary>
    void LengthenLastLine(int line, float maxWidth)
    {
        var (above, below) = (m_Lines[line - 1].Letters, m_Lines[line].Letters);
        while ((below.End.Value - below.Start.Value) * 2 < above.End.Value - above.Start.Value)
        {
            int at = below.Start.Value - 1;
            while (at > above.Start.Value && !MayBreakBefore(at))
                at--;
            if (at <= above.Start.Value || WidthOf(at, below.End.Value) > maxWidth + Slack)
                return;
            int end = at;
            while (end > above.Start.Value && m_Letters[end - 1].Code == ' ')
                end--;
            (above, below) = (above.Start..end, at..below.End);
            m_Lines[line - 1] = (above, WidthOf(above.Start.Value, end));
            m_Lines[line] = (below, WidthOf(at, below.End.Value));
        }
    }

    bool MayBreakBefore(int index)
    {
        var (before, code) = (m_Letters[index - 1].Code, m_Letters[index].Code);
        if (code == ' ' || NeverFirstOnLine.Contains((char)code))
            return false;
        if (before == ' ')
            return true;
        if (IsIdeographic(before) || IsIdeographic(code))
            return !m_IsJapanese || BeginsJapanesePhrase(index);
        return before == '-' && LettersAround(index - 1, -1) >= LettersBeforeHyphenBreak && LettersAround(index - 1, 1) >= LettersAfterHyphenBreak;
    }

    bool BeginsJapanesePhrase(int index)
    {
        var (before, code) = (m_Letters[index - 1].Code, m_Letters[index].Code);
        if (EndsClause.Contains((char)before))
            return true;
        if (!IsHiragana(before) || IsHiragana(code) || SmallKana.Contains((char)code) || HonorificPrefixes.Contains((char)before))
            return false;
        bool isLone = index < 2 || !IsHiragana(m_Letters[index - 2].Code);
        return !isLone || LoneParticles.Contains((char)before);
    }

    /// <summary>How many letters run from beside a place in one direction.</summary>
    int LettersAround(int index, int direction)
    {
        int count = 0;
        for (int i = index + direction; i >= 0 && i < m_Letters.Length && Rune.IsLetter(new Rune(m_Letters[i].Code)); i += direction)
            count++;
        return count;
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
