using System.Text.Json.Nodes;

namespace Vexmoor.Data.Levels.Spin;

public sealed partial class LevelComponent
{
    const int NewLevelTypes = 5, NewLevelTime = 120;

    /// <summary>Null when the text is not a spin level.</summary>
    public LevelFileData? LoadLevelFileFromJson(int levelId, string text)
    {
        try
        {
            return SpinLevelFile.Read(text);
        }
        catch (InvalidDataException fault)
        {
            Log.Error($"Spin level {levelId} can't be read: {fault.Message}");
            return null;
        }
    }

    /// <summary>A level that was rebuilt from a map takes the settings of the current level, if that has the same number.</summary>
    public string SaveLevelFileToJson(int levelId, LevelFileData level) =>
        SpinLevelFile.Write(level, settings: level.IsMapOnly && levelId == CurrentLevelId ? CurrentLevelData : null);

    public string SaveLevelFileToJsonForBatch(int levelId, LevelFileData level)
    {
        level.UseStandardStarRatios();
        return SpinLevelFile.WriteImported(level, new Vector3(Node.Position, Node.WorldZ));
    }

    public string SaveBubbleVision2Json(int levelId, LevelFileData level) => SpinLevelFile.WriteSettingsOnly(level);

    public LevelFileData NewLevelFileData(int width, int height) =>
        new() { Types = NewLevelTypes, Time = NewLevelTime, mMapName = "1", Layers = [NewLevelFileLayerData(0, width, height)] };

    public LevelFileLayerData NewLevelFileLayerData(int layerIndex, int width, int height) => new(width, height, new byte[width * height]);

    public LevelFileData ImportMap2BubbleMap(JsonNode map) => SpinMapImporter.FromBallList(map);

    public LevelFileData ImportMapYR(JsonNode map, int levelId) => SpinMapImporter.FromSquareGrid(map, levelId);

    public LevelFileData ImportMapYR(JsonNode map, IEnumerable<JsonNode> shapes, int themeId, int tileKinds) =>
        SpinMapImporter.FromTileLevel(map, shapes, themeId, tileKinds);

    /// <summary>Maps of this format hold nothing that a spin level can use.</summary>
    public LevelFileData? ImportMapA(string text) => null;

    /// <inheritdoc cref="ImportMapA"/>
    public LevelFileData? ImportMapB(string text) => null;

    public int GetBubbleColorType(int code) => SpinMapImporter.GetBubbleColorType(code);
}
