using System.Text.Json.Nodes;

namespace Vexmoor.Data.Levels.Classic;

/// <summary>Where classic levels are stored, and the reader of their header; <see cref="LevelConfigInfo"/> reads the rest.</summary>
public static class ClassicLevelFile
{
    public const int MaxLevelId = 19800;
    public const int Columns = 11;

    /// <summary>The most rows that a level's file may hold.</summary>
    public const int MostRows = LongestSide;

    const int DefaultTime = 120, ShortestTime = 10, LongestTime = 600, DefaultScore = 100;
    const int LongestSide = 4096;

    public static string AssetPath(int levelId) => $"tempPopLevel/{levelId}";

    public static int ColumnsOfRow(int row) => Columns - row % 2;

    /// <summary>The codes of one row of "grid".</summary>
    /// <exception cref="InvalidDataException">The row holds more codes than it has cells, so that some would lie off the field.</exception>
    public static JsonArray RowOf(JsonNode? codes, int row) => codes.Array() is var array && array.Count > ColumnsOfRow(row)
        ? throw new InvalidDataException($"Row {row} of \"grid\" holds {array.Count} codes, more than its {ColumnsOfRow(row)} cells.")
        : array;

    /// <summary>Reads the text as the game does before it plays a level: the header, then the cells.</summary>
    /// <exception cref="InvalidDataException">The game would refuse the level, for the reason given.</exception>
    public static void ReadAsPlayed(string text)
    {
        ReadHeader(text);
        LevelConfigInfo.Parse(text);
    }

    /// <exception cref="InvalidDataException">The text is not a classic level.</exception>
    public static PopBubbleLevelFileData ReadHeader(string text)
    {
        var json = LevelJson.ParseObject(text);
        var rows = json.Required("grid").Array();
        Log.Info($"Mode: {json.Required("mode").Int()}");
        Log.Info($"Size: {json.Required("size").Text()}");
        Log.Info($"Grid: {rows.Count} rows");

        var size = json.Required("size").JoinedInts('/', least: 2);
        var stars = json.Required("stars").JoinedInts('/', least: 3);
        return new PopBubbleLevelFileData
        {
            IsValid = json["valid"]?.Bool() ?? true,
            Theme = json["theme"]?.Int() ?? 1,
            LevelType = json["type"]?.Int() ?? 0,
            Time = Math.Clamp(json["time"]?.Int() ?? DefaultTime, ShortestTime, LongestTime),
            Score = json["score"]?.Int() ?? DefaultScore,
            maxCols = size[0],
            maxRows = size[1],
            star1 = stars[0],
            star2 = stars[1],
            star3 = stars[2],
            grid = new PopBubbleGridData(ReadCodes(rows, size[0], size[1])),
        };
    }

    static byte[] ReadCodes(JsonArray rows, int columnCount, int rowCount)
    {
        if (columnCount is < 0 or > LongestSide || rowCount is < 0 or > LongestSide)
            throw new InvalidDataException("\"size\" is out of range.");

        byte[] codes = [.. rows.SelectMany(RowOf).Select(code => unchecked((byte)code.Int()))];
        if (codes.Length > columnCount * rowCount)
            throw new InvalidDataException("\"grid\" holds more cells than \"size\" allows.");
        Array.Resize(ref codes, columnCount * rowCount);
        return codes;
    }
}
