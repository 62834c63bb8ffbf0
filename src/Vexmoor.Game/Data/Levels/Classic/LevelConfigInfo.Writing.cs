/*
 * Turns a level into JSON text. EncodeLevelData starts from a copy of Header, overwrites the
 * members that the level's fields hold, and stores the cells in two forms: WriteCodes makes a grid
 * with one number for each place, and WriteCell spells out the cells that CodeOf cannot express as
 * a number. Several optional members are left out while they hold their default. The codes have to
 * stay the inverse of GetBubbleById, which depends on the same BaseCodes, CoverCodes and
 * s_ColorlessCodes.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexmoor.Data.Levels.Classic;

partial class LevelConfigInfo
{
    /// <summary>
    /// 200 * 5 = 1000 is the smallest positive code whose base and cover both parse as 0, so
    /// GetBubbleById turns it into a plain Random bubble while 0 stays free to mean that no code
    /// applies.
    /// </summary>
    const int RandomColorCode = BaseCodes * CoverCodes;

    static readonly JsonSerializerOptions s_Indented = new() { WriteIndented = true, NewLine = "\n" };

    /// <summary>The text of the level's file, which <see cref="InitializeFromLegacyFormat"/> reads back.</summary>
    public string EncodeLevelData(bool indented = false)
    {
        // Dropping cells without layers here lets the steps below use bubbles without a null
        // check, and makes a CodeOf result of 0 mean that the cell needs its own entry.
        var cells = grids.Where(grid => grid.bubbles is { Count: > 0 }).ToList();
        var json = Header.DeepClone().AsObject();
        int[][] codes = WriteCodes(cells);
        json["mode"] = (int)levelMode;
        json["size"] = $"{ClassicLevelFile.Columns}/{codes.Length}";
        json["limit"] = $"0/{queueCount}";
        json["colorLimit"] = colorCount;
        json["stars"] = string.Join('/', starLimit);
        // An empty colour list is written as a single 0, the number of Random.
        json["bullets"] = string.Join(',', queneColors.Select(color => (int)color).DefaultIfEmpty());
        json["grid"] = LevelJson.ArrayOf(codes, row => LevelJson.ArrayOf(row, code => code));

        // The grid shows 0 both for a free place and for a cell that no code fits, so the latter
        // are listed with their positions.
        if (cells.FindAll(cell => CodeOf(cell.bubbles!) == 0) is { Count: > 0 } layered)
            json["cells"] = LevelJson.ArrayOf(layered, WriteCell);
        if (energyValue != StandardEnergyValue)
            json["energyValue"] = energyValue;
        if (gridLoop != 0)
            json["gridLoop"] = gridLoop;
        if (spriteDistribution != null)
            json["spriteDistribution"] = WriteDistribution(spriteDistribution);
        if (levelModeProperty != null)
            json["levelModeProperty"] = WriteModeProperty(levelModeProperty);
        return json.ToJsonString(indented ? s_Indented : null);
    }

    static int[][] WriteCodes(List<Grid> cells)
    {
        // The highest row index decides the size: a lowest cell in row 4 gives 5 rows, and no
        // cells give 0 rows.
        int rowCount = cells.Select(cell => (int)cell.position.Y + 1).DefaultIfEmpty().Max();
        int[][] codes = [.. Enumerable.Range(0, rowCount).Select(row => new int[ClassicLevelFile.ColumnsOfRow(row)])];
        // A column outside its row's width throws here; if two cells share a place, the later
        // one's code stays.
        foreach (var cell in cells)
            codes[(int)cell.position.Y][(int)cell.position.X] = CodeOf(cell.bubbles!);
        return codes;
    }

    /// <summary>The cell code that decodes to exactly these layers, or 0 when they need an entry in "cells".</summary>
    static int CodeOf(List<Grid.GBubble> layers) =>
        layers is not [{ rocketDirection: 0, leftColor: 0, rightColor: 0, isTaiChi: false } only]
        ? 0
        : (only.type, only.color) switch
        {
            (BubbleType.Normal, BubbleColor.Random) => RandomColorCode,
            (BubbleType.Normal, > BubbleColor.Random and <= BubbleColor.GREEN) => (int)only.color,
            (BubbleType.Ice, >= BubbleColor.Random and <= BubbleColor.GREEN) => IceCover * BaseCodes + (int)only.color,
            (_, BubbleColor.Random) => s_ColorlessCodes.FirstOrDefault(pair => pair.Value == only.type).Key,
            _ => 0,
        };

    static JsonObject WriteCell(Grid cell) => new() { ["position"] = WritePlace(cell.position), ["bubbles"] = WriteLayers(cell.bubbles!) };

    static JsonArray WritePlace(Vector2 place) => new((int)place.X, (int)place.Y);

    static JsonArray WriteLayers(List<Grid.GBubble> layers) => LevelJson.ArrayOf(layers, layer =>
    {
        // Zero enum values are dropped too, so a plain Random layer becomes an empty object.
        var json = NonZero(("type", (int)layer.type), ("color", (int)layer.color), ("rocketDirection", layer.rocketDirection),
            ("leftColor", (int)layer.leftColor), ("rightColor", (int)layer.rightColor));
        if (layer.isTaiChi)
            json["isTaiChi"] = true;
        return json;
    });

    static JsonObject WriteDistribution(Distribution rule) => new() { ["row"] = rule.row, ["number"] = rule.number };

    static JsonObject WriteModeProperty(LevelModeProperty goal)
    {
        var json = NonZero(("countOfTarget", goal.countOfTarget), ("bossLife", goal.bossLife), ("minFairyCount", goal.minFairyCount),
            ("maxFairyCount", goal.maxFairyCount), ("minRebornBubblePosesLength", goal.minRebornBubblePosesLength));
        if (goal.birdDistribution is not { row: 0, number: 0 })
            json["birdDistribution"] = WriteDistribution(goal.birdDistribution);
        if (goal.bossRebornBubblePoses.Count > 0)
            json["bossRebornBubblePoses"] = LevelJson.ArrayOf(goal.bossRebornBubblePoses, track => LevelJson.ArrayOf(track, WritePlace));

        var token = goal.bossReliveBubbleCreateToken;
        // Only the first arrangement is written, and contents are reached through its rates, so
        // content under an id that no rate names is not stored.
        if (token.bossReliveBubbleCreateArangements is [{ rateOfRandomIds: { Count: > 0 } rates }, ..])
            json["bossReliveBubbles"] = LevelJson.ArrayOf(rates, rate => WriteBirth(rate, token));
        return json;
    }

    static JsonObject WriteBirth(RateOfRandomId rate, BossRebornBubbleCreateToken token)
    {
        var json = new JsonObject { ["randomId"] = rate.randomId, ["randomPercentage"] = LevelJson.Fractional(rate.randomPercentage) };
        if (token.bossReliveBubbleRandomIdAndProperties.TryGetValue(rate.randomId, out var content))
            json["bubbles"] = WriteLayers(content.bubbles);
        return json;
    }

    static JsonObject NonZero(params ReadOnlySpan<(string Key, int Value)> members)
    {
        var json = new JsonObject();
        foreach (var (key, value) in members)
        {
            if (value != 0)
                json[key] = value;
        }
        return json;
    }
}
