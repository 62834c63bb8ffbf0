/*
 * Builds one atlas from the SVG sheets of its folder. Build rasterizes the sprites, packs them
 * into pages, then returns the index and one PNG for each page. Rasterize can also be called
 * alone, with a filter, to get sprites that have no place on a page yet.
 */
using Vexmoor.Engine.Assets;

namespace Vexmoor.Content.Art;

/// <summary>Draws the sheets of one folder of content/art into an atlas: its pages and its index.</summary>
public sealed class AtlasStep(SourceTree tree, string atlas) : ContentStep
{
    const string ArtFolder = "content/art";
    const string SharedSheet = $"{ArtFolder}/shared.svg";

    public override string Name => $"art-{atlas}";

    public override IEnumerable<string> Inputs =>
        [Folder, SharedSheet, "dev/Vexmoor.Content/Art", "src/Vexmoor.Engine/Assets/AtlasIndex.cs"];

    string Folder => $"{ArtFolder}/{atlas}";

    /// <summary>
    /// The first folder below the art folder names the atlas: "ui/buttons.svg" gives "ui". A sheet
    /// directly in the art folder has a single part and makes no atlas.
    /// </summary>
    public static IEnumerable<AtlasStep> ForEveryAtlas(SourceTree tree) =>
        tree.Files(ArtFolder, "*.svg")
            .Select(file => tree.Relative(file, ArtFolder).Split('/'))
            .Where(parts => parts.Length > 1)
            .DistinctBy(parts => parts[0])
            .Select(parts => new AtlasStep(tree, parts[0]));

    public override IEnumerable<(string Path, byte[] Bytes)> Build()
    {
        // Packing comes first because it gives the entries the page and position that the index
        // records.
        var pages = AtlasPage.Pack(Rasterize());
        return
        [
            (AtlasIndex.IndexPath(atlas), AtlasIndex.Write([.. pages.SelectMany(page => page.Entries)])),
            .. pages.AsParallel().Select(page => (AtlasIndex.PagePath(atlas, page.Number), page.EncodePng())),
        ];
    }

    /// <summary>Draws the sprites whose names contain <paramref name="filter"/>, in the order of their sheets.</summary>
    public IReadOnlyList<RasterSprite> Rasterize(string filter = "")
    {
        if (!Directory.Exists(tree.PathOf(Folder)))
            throw new ContentException(tree.PathOf(Folder), 1, $"There is no atlas '{atlas}'.");

        var shared = tree.Files(SharedSheet) is [var file] ? new Sheet(file) : null;
        // Names are unique across all the sheets of an atlas, and the dictionary keeps the order
        // in which they were read.
        OrderedDictionary<string, SpriteSource> sources = [];
        foreach (var sheet in tree.Files(Folder, "*.svg").Select(path => new Sheet(path, shared)))
        {
            foreach (var source in sheet.Sprites.Select(element => new SpriteSource(sheet, element)))
            {
                if (!sources.TryAdd(source.Name, source))
                    throw source.Fault($"The atlas '{atlas}' already has a sprite '{source.Name}'.");
            }
        }

        // The filter applies after every sheet is read, so a duplicate name is reported even when
        // the filter would leave it out.
        var wanted = sources.Values.Where(source => source.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        // Keeping the order matters to packing, whose stable sort leaves sprites of equal size in
        // sheet order. A fault thrown while drawing arrives wrapped in an AggregateException, as
        // the query runs in parallel.
        return [.. wanted.AsParallel().AsOrdered().Select(source => source.Rasterize())];
    }
}
