using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Vexmoor.Content.Checks;

namespace Vexmoor.Content.Files;

/// <summary>
/// Packs the fonts with their licences, once sure that each language's own faces can draw every character of its texts, and that the
/// faces of every language can draw each string and character written in the code, such as the editors' messages.
/// </summary>
public sealed partial class FontStep(SourceTree tree) : ContentStep
{
    const string Folder = "content/fonts";
    const string TextsFolder = "content/texts";
    const string Code = "src", EveryLanguage = "every language";
    const string Dictionary = "content/files/Assets/GameMain/Localization/DefaultDictionary.xml";
    const string Main = "main", LastResort = "cjk-sc";

    // A character can be drawn differently in each of these languages, so the game tries the language's own face before the
    // Simplified Chinese one; a character that only the latter has would show in the wrong shape.
    static readonly Dictionary<string, string> s_OwnFaces = new()
    {
        ["jp"] = "cjk-jp", ["Japanese"] = "cjk-jp",
        ["kr"] = "cjk-kr", ["Korean"] = "cjk-kr",
        ["tw"] = "cjk-tc", ["ChineseTraditional"] = "cjk-tc",
    };

    public override string Name => "fonts";

    public override IEnumerable<string> Inputs => [Folder, TextsFolder, Dictionary, Code, "dev/Vexmoor.Content/Files", "dev/Vexmoor.Content/Checks"];

    public override IEnumerable<(string Path, byte[] Bytes)> Build()
    {
        var faces = new Dictionary<string, SKFont>();
        try
        {
            foreach (string file in tree.Files(TextsFolder, "*.txt"))
            {
                foreach (var (index, line) in File.ReadLines(file).Index().Where(line => !line.Item.StartsWith('#')))
                    Check(faces, file, index + 1, line.Split(':')[0], line);
            }
            if (File.Exists(tree.PathOf(Dictionary)))
                CheckDictionary(faces);
            foreach (string file in tree.Files(Code, "*.cs"))
                CheckCode(faces, file);
        }
        finally
        {
            foreach (var font in faces.Values)
                font.Dispose();
        }
        return tree.Files(Folder).Select(file => ($"Assets/GameMain/Fonts/{Path.GetFileName(file)}", File.ReadAllBytes(file)));
    }

    void CheckDictionary(Dictionary<string, SKFont> faces)
    {
        string file = tree.PathOf(Dictionary);
        foreach (var entry in XDocument.Load(file, LoadOptions.SetLineInfo).Descendants("String"))
        {
            string language = entry.Parent?.Attribute("Language")?.Value ?? "";
            Check(faces, file, ((IXmlLineInfo)entry).LineNumber, language, entry.Attribute("Value")?.Value ?? "");
        }
    }

    // Code doesn't say in which language it is shown, so the faces that every language falls back on must draw it.
    void CheckCode(Dictionary<string, SKFont> faces, string file)
    {
        foreach (var literal in Literal.InCode(file))
            Check(faces, file, literal.Line, EveryLanguage, Escape().Replace(literal.IsInterpolated ? Hole().Replace(literal.Text, "") : literal.Text, Unescape));
        foreach (var (index, line) in File.ReadLines(file).Index())
        {
            foreach (Match character in Character().Matches(line))
                Check(faces, file, index + 1, EveryLanguage, Escape().Replace(character.Groups[1].Value, Unescape));
        }
    }

    // Breaks and marks such as the byte-order mark take no glyph.
    static bool IsUndrawn(Rune rune) => Rune.GetUnicodeCategory(rune)
        is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    static string Unescape(Match escape) => escape.Value.Length == 6 ? $"{(char)Convert.ToInt32(escape.Value[2..], 16)}" : "";

    /// <param name="language">A column of the texts, such as "jp", or a language of the dictionary, such as "Japanese".</param>
    void Check(Dictionary<string, SKFont> faces, string file, int line, string language, string text)
    {
        var (main, own) = (Face(faces, Main), Face(faces, s_OwnFaces.GetValueOrDefault(language, LastResort)));
        string missing = string.Concat(text.EnumerateRunes().Where(rune => !IsUndrawn(rune) && !main.ContainsGlyph(rune.Value) && !own.ContainsGlyph(rune.Value)));
        if (missing.Length > 0)
            throw new ContentException(file, line, $"The fonts of '{language}' lack '{missing}'. Run scripts/cut-fonts.");
    }

    SKFont Face(Dictionary<string, SKFont> faces, string name)
    {
        if (!faces.TryGetValue(name, out var font))
        {
            string file = tree.PathOf($"{Folder}/{name}.ttf");
            faces[name] = font = new SKFont(SKTypeface.FromFile(file) ?? throw new ContentException(file, 1, "The font is missing or damaged."));
        }
        return font;
    }

    [GeneratedRegex(@"\{[^}]*\}?")]
    private static partial Regex Hole();

    [GeneratedRegex(@"\\(u[0-9a-fA-F]{4}|.)")]
    private static partial Regex Escape();

    [GeneratedRegex(@"'((?:[^'\\]|\\u[0-9a-fA-F]{4}))'")]
    private static partial Regex Character();
}
