/*
 * Converts three source formats of levels into the game's level files. Each public import is a
 * routine that reads its sources from the working folder, handles one entry at a time and yields a
 * frame in between, so that progress can be seen. A fault while converting an entry is caught and
 * logged, and the loop goes on; a fault while reading the shared lists ends the routine. Imports A
 * and B write through WriteLevel, and import C writes to the maps folder.
 */
using System.Text.Json.Nodes;
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Spin;

namespace Vexmoor.Tools.Developer;

public sealed partial class LevelJobs
{
    /// <summary>
    /// The first entry becomes level 501, the second 502, and so on.
    /// </summary>
    const int FirstTileLevel = 501;

    /// <summary>Import A: one file of square-grid maps becomes the levels from 1 on.</summary>
    public IEnumerator<Wait> ImportSquareGrids()
    {
        // Lets the frame of the click finish before the whole file is read and parsed in one go.
        yield return Wait.NextFrame;
        var entries = LevelJson.Parse(WorkingFiles.ReadText("map_yr/level.txt"), levelFileMode: true).Required("levels").Array();
        foreach (var (index, entry) in entries.Index())
        {
            int id = index + 1;
            Import(id, () =>
            {
                var level = Levels.ImportMapYR(entry.Object(), id);
                // The return below leaves only this conversion. The loop goes on with the next id,
                // so a refused entry keeps its number and the later levels don't move up.
                if (!IsPlayable(level))
                {
                    Log.Error($"Import Invalid, level {id}");
                    return;
                }
                showProgress($"Converting: {id}/{entries.Count}");
                WriteLevel(id, Levels.SaveLevelFileToJsonForBatch(id, level));
            });
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Import B: tile levels become the levels from 501 on. They hold no balls, so none replaces a playable level.</summary>
    public IEnumerator<Wait> ImportTileLevels()
    {
        yield return Wait.NextFrame;
        var entries = ReadJson("map_yr/cfgChallengeLevels.json").Array();
        var atlases = ReadJson("map_yr/cfgAtlas.json").Array();
        foreach (var (index, entry) in entries.Select(LevelJson.Object).Index())
        {
            int id = FirstTileLevel + index;
            // An empty shape for the entry itself ends the whole import, unlike an empty upper
            // shape, which is left out. Levels written before it stay.
            if (ReadShape(entry) is not { } shape)
                yield break;
            // The atlas id counts from 1, so id 3 reads atlases[2].
            var atlas = atlases[entry.Required("atlasid").Int() - 1].Object();
            int theme = atlas.Required("packid").Array()[0].Int();
            // Adds up the first two counts and ignores the rest: [8, 4, 2] gives 12.
            int tileKinds = atlas.Required("count").Array().Take(2).Sum(LevelJson.Int);
            // Places count from 1, so [4, 7] reads entries 3 and 6. The query runs when the list
            // below is filled; that list starts with the entry's own shape, and OfType drops the
            // nulls of empty shape files.
            var upperShapes = UpperLayers(entry).Select(place => ReadShape(entries[place - 1].Object()));
            List<JsonNode> shapes = [shape, .. upperShapes.OfType<JsonNode>()];
            Import(id, () =>
            {
                var level = Levels.ImportMapYR(entry, shapes, theme, tileKinds);
                // An unplayable result is refused only where it would replace a playable level. If
                // the stored level is missing or unplayable too, the result is written all the
                // same.
                if (!IsPlayable(level) && IsPlayable(Stored(id)))
                    Log.Error($"Import Invalid, level {id}");
                else
                    WriteLevel(id, Levels.SaveLevelFileToJson(id, level));
            });
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Import C: a folder of plain ball lists becomes the maps from 1 on.</summary>
    public IEnumerator<Wait> ImportBallLists()
    {
        yield return Wait.NextFrame;
        string folder = WorkingFiles.FullPath("map_wj");
        if (!Directory.Exists(folder))
        {
            Log.Error($"Data folder does not exist at path: {folder}");
            yield break;
        }

        // The id is the file's place among the listed .json files, not a number in its name. Other
        // files use up no id, and the extension has to be in lower case.
        foreach (var (index, file) in Runtime.Files.List(folder).Where(file => Path.GetExtension(file) == ".json").Index())
        {
            ImportBallList(index + 1, file);
            yield return Wait.NextFrame;
        }
    }

    void ImportBallList(int id, string file)
    {
        try
        {
            var level = Levels.ImportMap2BubbleMap(ReadJson(file));
            // The map may share its number with the level being played, whose settings are not its own.
            level.IsMapOnly = false;
            showProgress($"{id}");
            WorkingFiles.Write($"Assets/Resources/Maps/{id}.txt", Levels.SaveLevelFileToJson(id, level));
        }
        catch (Exception fault)
        {
            Log.Error($"Error reading JSON file: {fault.Message}");
        }
    }

    /// <summary>
    /// An iterator can't yield inside a try that has a catch, so the try sits here and the routines
    /// yield outside it. The conversion runs at once, before the loop moves on.
    /// </summary>
    void Import(int id, Action convert)
    {
        showProgress($"{id}");
        try
        {
            convert();
        }
        catch (Exception fault)
        {
            Log.Error($"Import Error, level {id}{fault}");
        }
    }

    /// <summary>
    /// Null, a level marked as not valid, and a missing or empty ball list all fail this one
    /// pattern.
    /// </summary>
    static bool IsPlayable(LevelFileData? level) => level is { IsValid: true, ballList.Count: > 0 };

    /// <summary>
    /// This is the same place that LevelEditorForm.FileOf names, so the editor and the imports work
    /// on the same files.
    /// </summary>
    static void WriteLevel(int id, string text) => WorkingFiles.Write($"Assets/Resources/{SpinLevelFile.AssetPath(id)}.txt", text);

    static JsonNode ReadJson(string path) => LevelJson.Parse(WorkingFiles.ReadText(path));

    /// <summary>Null when the entry's shape file holds nothing.</summary>
    static JsonNode? ReadShape(JsonObject entry)
    {
        // Trimming makes a file of mere white space count as empty, just like one that holds the
        // word null.
        string text = WorkingFiles.ReadText($"map_yr/shapes/Shape{entry.Required("shapeid").Int()}.json").Trim();
        return text is "" or "null" ? null : LevelJson.Parse(text);
    }

    /// <summary>The places, counted from 1, of the entries whose shapes lie on top of this one's.</summary>
    static IEnumerable<int> UpperLayers(JsonObject entry) => entry.TryGetPropertyValue("multilayer", out var places) && places == null
        ? []
        : entry.Required("multilayer").Array().Select(LevelJson.Int);
}
