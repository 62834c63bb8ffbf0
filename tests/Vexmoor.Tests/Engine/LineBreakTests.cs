/*
 * Checks where labels break their lines in many languages, over a whole range of box widths
 * instead of a few chosen ones. `LinesAtEveryWidth` sets the language's fonts, resizes one label
 * step by step and yields its lines, and the tests apply a rule to each result. Most rules take
 * sample texts, while the Japanese one goes through the game's own language table and judges a
 * break with `IsPhraseBreak`.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vexmoor.UI;

namespace Vexmoor.Tests.Engine;

public sealed class LineBreakTests : EngineTests
{
    /// <summary>
    /// Widths run from 240 to 900 in steps of 4, which makes 166 layouts per text.
    /// </summary>
    const float Narrowest = 240, Widest = 900, WidthStep = 4, ReadableScale = 0.75f;

    [Theory]
    [InlineData(GameLanguage.Romanian, "Te-ai blocat? Sari peste nivel și primești o stea.")]
    [InlineData(GameLanguage.Romanian, "Până nu rămâi fără bule: curăță tabla, urcă fantoma, salvează păsările sau învinge boss-ul.")]
    [InlineData(GameLanguage.Romanian, "Lovește-o sau sparge un grup vecin ca să eliberezi bila.")]
    [InlineData(GameLanguage.Romanian, "Sparge-i bula și va zbura să spargă altele.")]
    [InlineData(GameLanguage.PortugueseBrazil, "Segura as bolhas ao redor. Limpe-as para derrubá-la.")]
    [InlineData(GameLanguage.PortugueseBrazil, "Se cair, foge com a bolha. Estoure-a!")]
    [InlineData(GameLanguage.French, "Touchez-la ou éclatez un groupe voisin pour libérer la bille.")]
    [InlineData(GameLanguage.French, "Elle crée une bille par tour. Éclatez-la vite\u00a0!")]
    public void A_line_never_ends_on_a_hyphen_that_leaves_a_short_piece_of_its_word_to_the_next(GameLanguage language, string text)
    {
        foreach (var (width, lines) in LinesAtEveryWidth(language, text))
        {
            for (int i = 0; i + 1 < lines.Length; i++)
            {
                // Only the letters directly after the hyphen count: "Te-" followed by "ai blocat?"
                // leaves two and fails, as five are needed. The last line has no successor, so the
                // loop stops before it.
                if (lines[i].EndsWith('-'))
                    Assert.True(lines[i + 1].TakeWhile(char.IsLetter).Count() >= 5, $"At {width}: \"{lines[i]}\" / \"{lines[i + 1]}\"");
            }
        }
    }

    // Texts of words are looked at in boxes of the two or three lines that they are given: where a box is so narrow that a word
    // takes a line, a short last line can't be helped.
    [Theory]
    [InlineData(GameLanguage.Japanese, "当てるか隣を消すと、中のボールが出てくるよ。", 99)]
    [InlineData(GameLanguage.Japanese, "くっついたボールもゾンビになるよ。", 99)]
    [InlineData(GameLanguage.Japanese, "ペンキまみれでも、同じ色で消せるよ。", 99)]
    [InlineData(GameLanguage.Japanese, "バブルを消すと飛び出して、ほかも消してくれるよ。", 99)]
    [InlineData(GameLanguage.ChineseSimplified, "会遮住颜色，消除旁边的泡泡即可驱散。", 99)]
    [InlineData(GameLanguage.ChineseTraditional, "會遮住顏色，消除旁邊的泡泡即可驅散。", 99)]
    [InlineData(GameLanguage.Korean, "버블을 터뜨려 구하세요. 모두 구하면 승리!", 3)]
    [InlineData(GameLanguage.German, "Der Fortschritt lässt sich gerade nicht speichern.", 3)]
    [InlineData(GameLanguage.Russian, "Лёгкий, как вздох, и совсем без\u00a0цвета.", 3)]
    [InlineData(GameLanguage.Indonesian, "Level selesai: 12.\nSelesaikan 38 lagi untuk membuka peti!", 3)]
    public void Lines_are_balanced_so_the_last_is_never_left_with_a_word_or_a_character_or_two(GameLanguage language, string text, int mostLines)
    {
        foreach (var (width, lines) in LinesAtEveryWidth(language, text))
        {
            // The last line needs at least half the characters of the longest, so 20 call for 10.
            // Layouts of more than `mostLines` are passed over; 99 in effect lifts that limit for
            // Japanese and Chinese.
            if (lines.Length > 1 && lines.Length <= mostLines)
                Assert.True(lines[^1].Length * 2 >= lines.Max(line => line.Length), $"At {width}: {string.Join(" / ", lines)}");
        }
    }

    [Theory]
    [InlineData(GameLanguage.Japanese, "妖精のおうち。どの色でも消せないよ。")]
    [InlineData(GameLanguage.Japanese, "当てるか隣を消すと、中のボールが出てくるよ。")]
    [InlineData(GameLanguage.ChineseSimplified, "每次命中都会转动泡泡团。别让它碰墙！")]
    [InlineData(GameLanguage.ChineseSimplified, "离墙太近？旋转泡泡团，甩掉外圈泡泡。")]
    [InlineData(GameLanguage.ChineseSimplified, "瞄准后松手发射。三个以上同色即可消除，每次命中都会转动泡泡团。")]
    [InlineData(GameLanguage.Korean, "요정의 집이에요. 어떤 색과도 안\u00a0맞아요.")]
    [InlineData(GameLanguage.Korean, "조준하고 놓으면 발사! 같은 색 3개\u00a0이상이 터지고, 맞힐 때마다 뭉치가 돌아요.")]
    [InlineData(GameLanguage.English, "When your queue runs out, new bubbles fly in. Don't let the cluster touch a wall!")]
    [InlineData(GameLanguage.Russian, "Дом фей. Ни один цвет к нему не подходит.")]
    public void Lines_break_at_the_clause_marks_wherever_that_takes_as_many_lines(GameLanguage language, string text)
    {
        // Splits behind a mark, so that the mark stays with its clause and the space after it is
        // dropped, just as at the end of a line. The mark at the very end leaves an empty piece,
        // which is filtered out.
        string[] clauses = Regex.Split(text, @"(?<=[、。，！？,.!?])\s*").Where(clause => clause.Length > 0).ToArray();
        // One label per clause shows whether that clause fits on a line by itself. They are
        // measured only in the loop below, after the iterator has set the language's fonts.
        var lone = clauses.Select(clause => new Node().Add(new Label(clause, TextStyles.Body))).ToArray();
        foreach (var (width, lines) in LinesAtEveryWidth(language, text))
        {
            foreach (var label in lone)
                label.Node.Sized(width, 0);
            // Breaking at the marks is demanded only where it costs no extra line: the text must
            // already take as many lines as it has clauses, and each clause must fit on one.
            if (lines.Length == clauses.Length && lone.All(label => label.Lines.Count() == 1))
                Assert.True(lines.SequenceEqual(clauses), $"At {width}: {string.Join(" / ", lines)}");
        }
    }

    [Fact]
    public void Japanese_breaks_only_between_phrases_in_every_text_and_box()
    {
        var tables = new cfg.Tables(file => new cfg.ByteBuf(AssetPack.Shipped.Read(cfg.Tables.AssetFolder + file)!));
        // A set, because the same bad break returns at many widths. Collecting the faults reports
        // them all in one run instead of stopping at the first.
        var faults = new HashSet<string>();
        foreach (var row in tables.TbLanguage.DataList.Where(row => row.Jp.Any(IsKana)))
        {
            // Puts two-digit numbers in place of up to four placeholders, so that lines are as
            // long as with real values. Texts with fewer ignore the rest.
            string text = string.Format(CultureInfo.InvariantCulture, row.Jp, 12, 34, 56, 78);
            foreach (var (width, lines) in LinesAtEveryWidth(GameLanguage.Japanese, text, readableOnly: true))
            {
                int at = 0;
                for (int i = 0; i + 1 < lines.Length; i++)
                {
                    // Finds the line in the text, starting behind the previous one so that
                    // repeated words aren't mistaken for it. `at` then points to the character
                    // after the line.
                    at = text.IndexOf(lines[i], at, StringComparison.Ordinal) + lines[i].Length;
                    // A line break written in the text itself is allowed anywhere.
                    if (text[at] != '\n' && !IsPhraseBreak(lines[i], lines[i + 1]))
                        faults.Add($"{row.Id}: {lines[i]} / {lines[i + 1]}");
                }
            }
        }
        Assert.Empty(faults);
    }

    // After a mark that ends a clause, or where a word follows a particle or an ending in hiragana; but never before a small
    // kana or a long vowel, and never inside a verb made of two, whose joining kana is no particle.
    static bool IsPhraseBreak(string line, string next) =>
        ("、。！？：」）…".Contains(line[^1]) || (IsHiragana(line[^1]) && !IsHiragana(next[0])))
        && !"ァィゥェォッャュョヮヵヶー".Contains(next[0])
        && !s_JoinedVerbs.Any(verb => Enumerable.Range(1, verb.Length - 1).Any(cut => line.EndsWith(verb[..cut]) && next.StartsWith(verb[cut..])));

    /// <summary>
    /// Without this list "取り" / "除" would pass as a phrase break, since "り" is hiragana and "除" is
    /// not. `IsPhraseBreak` tries every cut inside a verb, here also "取" / "り除".
    /// </summary>
    static readonly string[] s_JoinedVerbs = ["取り除", "吹き飛", "振り落", "飛び出", "助け出", "切り離", "並べ直", "流れ着", "燃えつき", "ぶら下", "やり直"];

    /// <summary>
    /// Covers hiragana and katakana. It picks out the rows whose Japanese column really holds
    /// Japanese text.
    /// </summary>
    static bool IsKana(char letter) => letter is >= '\u3041' and <= '\u30ff';

    /// <summary>
    /// Stops short of the katakana, so "の" counts and "ン" doesn't; kanji are outside as well.
    /// </summary>
    static bool IsHiragana(char letter) => letter is >= '\u3041' and < '\u30a0';

    /// <summary>Optionally only where the label keeps a readable size: a box in which it shrinks further fails the screen anyway.</summary>
    IEnumerable<(float Width, string[] Lines)> LinesAtEveryWidth(GameLanguage language, string text, bool readableOnly = false)
    {
        // As an iterator, the method runs only when it is enumerated, so the fonts change at the
        // first step of the caller's loop. They have to be set before the label is made.
        FontSet.Current = GameFonts.For(language);
        var label = new Node().Sized(Narrowest, 0).Add(new Label(text, TextStyles.Body));
        for (float width = Narrowest; width <= Widest; width += WidthStep)
        {
            label.Node.Sized(width, 0);
            // Checked at each width, even those that `readableOnly` then leaves out.
            Assert.False(label.Overflows || label.HasMissingGlyph);
            if (!readableOnly || label.FittedScale >= ReadableScale)
                yield return (width, [.. label.Lines]);
        }
    }
}
