namespace Vexmoor.Content.Files;

/// <summary>Packs the files of a folder of content/ as they are, each under a prefix and its path within that folder.</summary>
public sealed class CopyStep(SourceTree tree, string name, string prefix = "") : ContentStep
{
    public override string Name => name;

    public override IEnumerable<string> Inputs => [Folder, "dev/Vexmoor.Content/Files"];

    string Folder => $"content/{name}";

    public override IEnumerable<(string Path, byte[] Bytes)> Build() =>
        tree.Files(Folder).Select(file => (prefix + tree.Relative(file, Folder), File.ReadAllBytes(file)));
}
