/*
 * Checks which packs a content build makes again, and which source faults make it fail. The
 * constructor writes two atlas folders and one plain file, so a first build makes the packs art-a,
 * art-b and files. Tests then change, move or break sources and build again, reading from the
 * result's Built and Errors what was done. The font test runs the FontStep alone on the same
 * scratch repository.
 */
using Vexmoor.Content.Art;
using Vexmoor.Content.Files;
using Vexmoor.Content.Pipeline;

namespace Vexmoor.Tests.Content;

public sealed class ContentBuildTests : IDisposable
{
    const string Sprite = "<svg id='dot' width='8' height='8'/>";
    const string DictionaryFile = "content/files/Assets/GameMain/Localization/DefaultDictionary.xml";

    readonly ScratchContent m_Content = new();

    public ContentBuildTests()
    {
        // The folder below content/art names the atlas, so these two sheets give the packs art-a
        // and art-b.
        m_Content.WriteSheet("a/sheet", Sprite);
        m_Content.WriteSheet("b/sheet", Sprite);
        m_Content.Write("content/files/Notes/hello.txt", "hello");
    }

    public void Dispose() => m_Content.Dispose();

    [Theory]
    [InlineData("src/Vexmoor.Game/Bubble.cs", "")]
    [InlineData("content/art/a/more.svg", "art-a")]
    [InlineData("content/art/shared.svg", "art-a art-b")]
    [InlineData("dev/Vexmoor.Content/Art/Sheet.cs", "art-a art-b")]
    [InlineData("content/files/Notes/hello.txt", "files")]
    [InlineData("src/Vexmoor.Engine/Assets/PackFile.cs", "art-a art-b files")]
    public void AChangeRebuildsOnlyWhatDependsOnIt(string changed, string rebuilt)
    {
        // Brings everything up to date first, so that the next build answers to the changed file
        // alone.
        Build();
        // The same empty SVG is written even to C# and text files. Only the fact of the change
        // matters there, while the sheets among the cases still have to parse.
        m_Content.Write(changed, "<svg xmlns='http://www.w3.org/2000/svg'/>");
        // An empty string stands for no rebuild, as for the game's own source. Sources of the
        // content tool or of the pack format count as inputs of the packs they shape.
        Assert.Equal(rebuilt, string.Join(' ', Build().Built));
        Assert.Empty(Build().Built);
    }

    [Fact]
    public void PacksFollowRenamesAndRemovals()
    {
        Build();
        File.Move(m_Content.Tree.PathOf("content/files/Notes/hello.txt"), m_Content.Tree.PathOf("content/files/Notes/hi.txt"));
        Directory.Delete(m_Content.Tree.PathOf("content/art/b"), recursive: true);
        // The sources of this pack are unchanged, so it comes back only if the build also looks at
        // whether its output exists.
        File.Delete(Path.Combine(m_Content.Output, "art-a.pack"));
        Build();

        // The files are sorted because the file system promises no order. The pack of the deleted
        // folder b must be gone from the disk and from the list.
        Assert.Equal(["art-a.pack", "files.pack"], Directory.GetFiles(m_Content.Output, "*.pack").Select(Path.GetFileName).Order());
        Assert.Equal(["art-a.pack", "files.pack"], File.ReadAllLines(Path.Combine(m_Content.Output, AssetPack.ListFile)));
        Assert.Equal("hello"u8.ToArray(), m_Content.Read("files", "Notes/hi.txt"));
        Assert.Null(m_Content.Read("files", "Notes/hello.txt"));
    }

    [Fact]
    public void AFaultySourceFailsEveryBuildUntilItIsMended()
    {
        m_Content.WriteSheet("a/sheet", "<svg");
        // A fault in one pack doesn't keep the others from being built.
        Assert.Equal(["art-b", "files"], Build().Built);
        // Nothing has changed since the failure, yet it is reported again: a failed step must not
        // be remembered as done.
        Assert.Single(Build().Errors);

        m_Content.WriteSheet("a/sheet", Sprite);
        Assert.Equal(["art-a"], Build().Built);
    }

    [Fact]
    public async Task BuildsAtTheSameTimeDoTheWorkOnce()
    {
        var results = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Task.Run(Build)));
        Assert.Empty(results.SelectMany(result => result.Errors));
        // The three lists joined hold each pack once, so no two builds made the same one. The
        // results come in the order of the tasks, not in that of their finishing.
        Assert.Equal(["art-a", "art-b", "files"], results.SelectMany(result => result.Built));
    }

    // 关 and 说 are in the Simplified Chinese face alone, where Japanese and Traditional Chinese would draw them in the wrong shape.
    [Theory]
    [InlineData("content/texts/menu.txt", "[name]\nru: Русский\njp: 日本語\nen: \U00013000", 4)]
    [InlineData("content/texts/menu.txt", "[name]\ncn: 关卡\njp: 关卡", 3)]
    [InlineData("content/texts/menu.txt", "[name]\nen: LEVEL\ntw: 关卡", 3)]
    [InlineData(DictionaryFile, "<Dictionaries>\n  <Dictionary Language='English'><String Key='a' Value='说' /></Dictionary>\n"
        + "  <Dictionary Language='Japanese'>\n    <String Key='a' Value='说' />\n  </Dictionary>\n</Dictionaries>", 4)]
    [InlineData("src/Vexmoor.Game/Tools/Refusal.cs", "static class Refusal\n{\n    // \U00013000 is never shown\n    public static string Of(int rows) =>\n        $\"有{rows}行，不能多于{Most}行\U00013000\";\n}", 5)]
    [InlineData("src/Vexmoor.Engine/UI/Field.cs", "sealed class Field\n{\n    const char Mask = '\\u0378';\n}", 3)]
    public void ACharacterThatALanguagesOwnFontsLackFailsTheBuild(string file, string text, int line)
    {
        Directory.CreateDirectory(m_Content.Tree.PathOf("content/fonts"));
        // The step measures against the fonts in the tree, so the shipped ones are copied into the
        // scratch repository.
        foreach (string font in (string[])["main.ttf", "cjk-sc.ttf", "cjk-tc.ttf", "cjk-jp.ttf", "cjk-kr.ttf"])
            File.WriteAllBytes(m_Content.Tree.PathOf($"content/fonts/{font}"), AssetPack.Shipped.Read($"Assets/GameMain/Fonts/{font}")!);
        m_Content.Write(file, text);

        m_Content.AssertFault(m_Content.Build(new FontStep(m_Content.Tree)), file, line, "scripts/cut-fonts");
    }

    /// <summary>
    /// The atlases are listed afresh on each call, so folders added or removed between two builds
    /// are noticed.
    /// </summary>
    BuildResult Build() => m_Content.Build([.. AtlasStep.ForEveryAtlas(m_Content.Tree), new CopyStep(m_Content.Tree, "files")]);
}
