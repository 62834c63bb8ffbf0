namespace Vexmoor.Content.Files;

/// <summary>Packs the files of a folder of content/ as they are; a file's path within that folder is its logical path.</summary>
public sealed class CopyStep(SourceTree tree, string name) : ContentStep
{
    public override string Name => name;

    public override IEnumerable<string> Inputs => [Folder, "dev/Vexmoor.Content/Files"];

    string Folder => $"content/{name}";

    public override IEnumerable<(string Path, byte[] Bytes)> Build() =>
        tree.Files(Folder).Select(file => (tree.Relative(file, Folder), File.ReadAllBytes(file)));
}
