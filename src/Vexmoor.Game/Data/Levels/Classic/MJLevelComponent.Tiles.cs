using System.Text.Json.Nodes;

namespace Vexmoor.Data.Levels.Classic;

// The files and star scores of layered tile levels.
public sealed partial class MJLevelComponent
{
    const int NewLevelTime = 120, PairScore = 10, GoldenTileScore = 50, BoxTileScore = 25;

    public float threeStarScoreMultiplier { get; set; } = 2;

    /// <summary>The tile level that the star scores are worked out for.</summary>
    public MJGameLevelData TileLevel { get; set; } = new();

    public int MinScore =>
        CountTiles(MJTileType.Normal) / 2 * PairScore + CountTiles(MJTileType.Golden) * GoldenTileScore
            + CountTiles(MJTileType.Box) * BoxTileScore;

    public int FirstStarScore => threeStarScoreMultiplier == 1 ? MinScore / 2 : MinScore;

    public int SecondStarScore => (FirstStarScore + ThirdStarScore) / 2;

    public int ThirdStarScore => (int)(FirstStarScore * threeStarScoreMultiplier);

    public int[] StarScores => [FirstStarScore, SecondStarScore, ThirdStarScore];

    public MJLevelFileData NewLevelFileData(int width, int height) =>
        new() { Time = NewLevelTime, Layers = [NewLevelFileLayerData(0, width, height)] };

    public MJLevelFileLayerData NewLevelFileLayerData(int layerIndex, int width, int height) => new();

    public string SaveLevelFileToJson(MJLevelFileData level) => new JsonObject
    {
        ["valid"] = level.IsValid,
        ["theme"] = level.Theme,
        ["type"] = level.LevelType,
        ["time"] = level.Time,
        ["score"] = level.Score,
        ["layers"] = LevelJson.ArrayOf(level.Layers, layer => new JsonObject { ["ts"] = PackedText.Pack(layer.TilesData) }),
    }.ToJsonString();

    /// <summary>Checks that the text is a pyramid map, which holds nothing that a classic level can use.</summary>
    public MJLevelFileData? ImportMapA(string text)
    {
        Log.Info($"Pyramid layers: {LevelJson.Parse(text).Required("PyramidData").Required("Layers").Array().Count}");
        return null;
    }

    /// <summary>Maps of this format hold nothing that a classic level can use.</summary>
    public MJLevelFileData? ImportMapB(string text) => null;

    /// <inheritdoc cref="ImportMapB"/>
    public MJLevelFileData? ImportMapMJ3(string text) => null;

    int CountTiles(MJTileType type) => TileLevel.Layers.SelectMany(layer => layer.Tiles).Count(tile => tile.TileType == type);
}
