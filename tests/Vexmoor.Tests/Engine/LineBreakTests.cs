using Vexmoor.UI;

namespace Vexmoor.Tests.Engine;

public sealed class LineBreakTests : EngineTests
{
    const float Narrowest = 240, Widest = 900, WidthStep = 4;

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
                if (lines[i].EndsWith('-'))
                    Assert.True(lines[i + 1].TakeWhile(char.IsLetter).Count() >= 5, $"At {width}: \"{lines[i]}\" / \"{lines[i + 1]}\"");
            }
        }
    }

    [Theory]
    [InlineData(GameLanguage.Japanese, "当てるか隣を消すと、中のボールが出てくるよ。")]
    [InlineData(GameLanguage.Japanese, "くっついたボールもゾンビになるよ。")]
    [InlineData(GameLanguage.Japanese, "ペンキまみれでも、同じ色で消せるよ。")]
    [InlineData(GameLanguage.Japanese, "バブルを消すと飛び出して、ほかも消してくれるよ。")]
    [InlineData(GameLanguage.ChineseSimplified, "会遮住颜色，消除旁边的泡泡即可驱散。")]
    [InlineData(GameLanguage.ChineseTraditional, "會遮住顏色，消除旁邊的泡泡即可驅散。")]
    public void Chinese_and_Japanese_lines_are_balanced_so_the_last_is_never_left_with_a_character_or_two(GameLanguage language, string text)
    {
        foreach (var (width, lines) in LinesAtEveryWidth(language, text))
        {
            if (lines.Length > 1)
                Assert.True(lines[^1].Length * 2 >= lines.Max(line => line.Length), $"At {width}: {string.Join(" / ", lines)}");
        }
    }

    IEnumerable<(float Width, string[] Lines)> LinesAtEveryWidth(GameLanguage language, string text)
    {
        FontSet.Current = GameFonts.For(language);
        var label = new Node().Sized(Narrowest, 0).Add(new Label(text, TextStyles.Body));
        for (float width = Narrowest; width <= Widest; width += WidthStep)
        {
            label.Node.Sized(width, 0);
            Assert.False(label.Overflows || label.HasMissingGlyph);
            yield return (width, [.. label.Lines]);
        }
    }
}
