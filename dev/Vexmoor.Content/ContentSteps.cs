/*
 * Lists the steps of the content build around one shared SourceTree. Sound tables and atlases
 * bring a sequence of steps each, spread into the list, while the others are one step apiece; a
 * new step has to be added here to be listed.
 */
using Vexmoor.Content.Art;
using Vexmoor.Content.Checks;
using Vexmoor.Content.Config;
using Vexmoor.Content.DataTables;
using Vexmoor.Content.Files;
using Vexmoor.Content.Levels;
using Vexmoor.Content.Levels.Classic;
using Vexmoor.Content.Levels.Spin;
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
        new SpinLevelStep(tree),
        new ClassicLevelStep(tree),
        new EndlessListStep(),
        new CopyStep(tree, "files"),
        new FontStep(tree),
        new NameCheckStep(tree),
    ];
}
