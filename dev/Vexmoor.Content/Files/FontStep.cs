using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Vexmoor.Content.Files;

/// <summary>Packs the fonts with their licences, once sure that each language's own faces can draw every character of its texts.</summary>
public sealed class FontStep(SourceTree tree) : ContentStep
{
    const string Folder = "content/fonts";
    const string TextsFolder = "content/texts";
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

    public override IEnumerable<string> Inputs => [Folder, TextsFolder, Dictionary, "dev/Vexmoor.Content/Files"];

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

    /// <param name="language">A column of the texts, such as "jp", or a language of the dictionary, such as "Japanese".</param>
    void Check(Dictionary<string, SKFont> faces, string file, int line, string language, string text)
    {
        var (main, own) = (Face(faces, Main), Face(faces, s_OwnFaces.GetValueOrDefault(language, LastResort)));
        string missing = string.Concat(text.EnumerateRunes().Where(rune => rune.Value >= ' ' && !main.ContainsGlyph(rune.Value) && !own.ContainsGlyph(rune.Value)));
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
}
