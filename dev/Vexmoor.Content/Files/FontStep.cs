using SkiaSharp;

namespace Vexmoor.Content.Files;

/// <summary>Packs the fonts with their licences, once sure that they can draw every character of the texts.</summary>
public sealed class FontStep(SourceTree tree) : ContentStep
{
    const string Folder = "content/fonts";
    const string TextsFolder = "content/texts";

    public override string Name => "fonts";

    public override IEnumerable<string> Inputs => [Folder, TextsFolder, "dev/Vexmoor.Content/Files"];

    public override IEnumerable<(string Path, byte[] Bytes)> Build()
    {
        // Every language falls back on these two in the end.
        using var main = new SKFont(SKTypeface.FromFile(tree.PathOf($"{Folder}/main.ttf")));
        using var fallback = new SKFont(SKTypeface.FromFile(tree.PathOf($"{Folder}/cjk-sc.ttf")));
        foreach (string file in tree.Files(TextsFolder, "*.txt"))
        {
            foreach (var (index, line) in File.ReadLines(file).Index().Where(line => !line.Item.StartsWith('#')))
            {
                string missing = string.Concat(line.EnumerateRunes()
                    .Where(rune => rune.Value >= ' ' && !main.ContainsGlyph(rune.Value) && !fallback.ContainsGlyph(rune.Value)));
                if (missing.Length > 0)
                    throw new ContentException(file, index + 1, $"The fonts lack '{missing}'. Run scripts/cut-fonts.");
            }
        }
        return tree.Files(Folder).Select(file => ($"Assets/GameMain/Fonts/{Path.GetFileName(file)}", File.ReadAllBytes(file)));
    }
}
