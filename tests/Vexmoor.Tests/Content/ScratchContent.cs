/*
 * Gives the content tests a source tree of their own in the temporary folder, with helpers to
 * write sources, build them, read packs back and check a reported fault.
 */
using Vexmoor.Content.Pipeline;

namespace Vexmoor.Tests.Content;

/// <summary>A temporary repository to write sources into and build.</summary>
sealed class ScratchContent : IDisposable
{
    public SourceTree Tree { get; } = new(Directory.CreateTempSubdirectory("vexmoor-content-").FullName);

    /// <summary>
    /// Lies inside the tree, so Dispose removes the packs together with the sources.
    /// </summary>
    public string Output => Tree.PathOf("packs");

    /// <summary>
    /// Creates missing folders and replaces an existing file, which tests use to change a source
    /// between builds.
    /// </summary>
    public void Write(string place, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Tree.PathOf(place))!);
        File.WriteAllText(Tree.PathOf(place), text);
    }

    /// <summary>Writes an SVG file whose <paramref name="body"/> starts on line 2.</summary>
    public void WriteSheet(string name, string body) =>
        Write($"content/art/{name}.svg", $"<svg xmlns='http://www.w3.org/2000/svg'>\n{body}\n</svg>");

    /// <summary>
    /// Each call makes a new ContentBuild, so no such object carries over from one build to the
    /// next.
    /// </summary>
    public BuildResult Build(params IEnumerable<ContentStep> steps) => new ContentBuild(Tree, Output).Run([.. steps]);

    /// <summary>
    /// Returns null for a path that the pack doesn't hold. The pack is closed again at once, so a
    /// later build can replace it.
    /// </summary>
    public byte[]? Read(string pack, string path)
    {
        using var file = new PackFile(Path.Combine(Output, pack + PackFile.Extension));
        return file.Read(path);
    }

    /// <summary>
    /// Expects exactly one error, so a second fault caused by the first would fail the test too.
    /// </summary>
    public void AssertFault(BuildResult result, string place, int line, string mention)
    {
        string diagnostic = Assert.Single(result.Errors).Diagnostic;
        Assert.StartsWith($"{Tree.PathOf(place)}({line}): error ", diagnostic);
        Assert.Contains(mention, diagnostic);
    }

    public void Dispose() => Directory.Delete(Tree.Root, recursive: true);
}
