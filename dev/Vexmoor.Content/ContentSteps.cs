using Vexmoor.Content.Art;
using Vexmoor.Content.Config;
using Vexmoor.Content.DataTables;
using Vexmoor.Content.Files;
using Vexmoor.Content.Sound;

namespace Vexmoor.Content;

/// <summary>Everything that the content build makes.</summary>
public static class ContentSteps
{
    public static IReadOnlyList<ContentStep> All(SourceTree tree) =>
    [
        .. SoundStep.ForEveryTable(tree),
        .. AtlasStep.ForEveryAtlas(tree),
        new TablesStep(tree),
        new DataTableStep(tree),
        new CopyStep(tree, "files"),
        new FontStep(tree),
    ];
}
