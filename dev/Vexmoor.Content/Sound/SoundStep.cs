/*
 * Builds one audio pack per data table. The table's rows decide which recipes are rendered, so a
 * recipe that no row names is left out, and a row without a recipe is a fault. Whether the table
 * is the music one selects the recipe folder, the block keyword and the renderer alike.
 */
using Vexmoor.Core.Assets;

namespace Vexmoor.Content.Sound;

/// <summary>Synthesises the asset of every row of one sound data table, from the recipe that has the asset's name.</summary>
public sealed class SoundStep(SourceTree tree, string table, Func<string, string> assetPath) : ContentStep
{
    const string VoicesFile = "content/sounds/voices.txt";
    const int AssetNameColumn = 3;

    public override string Name => $"audio-{table.ToLowerInvariant()}";

    public override IEnumerable<string> Inputs =>
        [TableFile, VoicesFile, RecipeFolder, "dev/Vexmoor.Content/Sound", "src/Vexmoor.Game/Core/Assets/AssetUtility.cs"];

    bool IsMusic => table == "Music";

    string TableFile => $"content/datatables/{table}.txt";

    string RecipeFolder => IsMusic ? "content/sounds/music" : "content/sounds/effects";

    public static IEnumerable<SoundStep> ForEveryTable(SourceTree tree) =>
    [
        new(tree, "Music", AssetUtility.GetMusicAsset),
        new(tree, "Sound", AssetUtility.GetSoundAsset),
        new(tree, "UISound", AssetUtility.GetUISoundAsset),
    ];

    public override IEnumerable<(string Path, byte[] Bytes)> Build()
    {
        var book = new RecipeBook([.. tree.Files(VoicesFile), .. tree.Files(RecipeFolder, "*.txt")]);
        // Rows may share an asset, and Find returns the same object for each, so Distinct keeps
        // one. ToList reports a missing recipe before any rendering starts.
        var recipes = Recipes(book).Distinct().ToList();
        // The query runs only as the caller enumerates it, and a fault in a recipe then arrives
        // inside an AggregateException.
        return recipes.AsParallel().Select(recipe => (assetPath(recipe.Name), Render(recipe, book).Encode()));
    }

    Wave Render(RecipeLine recipe, RecipeBook book) => IsMusic ? Song.Render(recipe, book) : Effect.Render(recipe, book);

    IEnumerable<RecipeLine> Recipes(RecipeBook book)
    {
        string file = tree.PathOf(TableFile);
        foreach (var (index, row) in File.ReadLines(file).Index().Where(line => !line.Item.StartsWith('#')))
        {
            string name = row.Split('\t').ElementAtOrDefault(AssetNameColumn)?.Trim('"') ?? "";
            yield return book.Find(IsMusic ? "music" : "sound", name)
                ?? throw new ContentException(file, index + 1, $"{RecipeFolder} has no recipe for '{name}'.");
        }
    }
}
