/*
 * Turns the JSON text of a classic level into a LevelConfigInfo and refuses levels that could not
 * be played. Parse makes an empty configuration and InitializeFromLegacyFormat fills it field by
 * field, so a failure midway leaves that instance partly filled. The order matters: the colour
 * count is read before the grid, whose plain codes are turned into bubbles with it, and the goal
 * is checked last, because that check needs the cells, the loop rows and the mode's properties
 * together.
 */
using System.Text.Json.Nodes;

namespace Vexmoor.Data.Levels.Classic;

partial class LevelConfigInfo
{
    static readonly string[] s_HeaderKeys = ["valid", "theme", "type", "time", "score"];

    /// <summary>The keys that only the header reader uses, kept so that saving a level doesn't lose them.</summary>
    public JsonObject Header { get; private set; } = new() { ["valid"] = true };

    /// <exception cref="InvalidDataException">The text is not a playable classic level.</exception>
    public static LevelConfigInfo Parse(string text)
    {
        var level = new LevelConfigInfo();
        level.InitializeFromLegacyFormat(text);
        return level;
    }

    /// <summary>Fills the configuration from the text of a classic level file.</summary>
    /// <exception cref="InvalidDataException">The text is not a playable classic level.</exception>
    public void InitializeFromLegacyFormat(string text)
    {
        var json = LevelJson.ParseObject(text);
        levelMode = (LevelMode)json.Required("mode").Int();
        queueCount = ReadMoves(json.Required("limit"));
        colorCount = ReadColorCount(json.Required("colorLimit"));
        starLimit = json.Required("stars").JoinedInts('/');
        queneColors = ReadBullets(json.Required("bullets"));
        energyValue = json["energyValue"]?.Int() ?? StandardEnergyValue;
        grids = ReadGrids(json.Required("grid").Array(), json["cells"]?.Array(), colorCount);

        // Without the key no rows repeat: CountLoops answers 1 for a loop of 0 rows.
        gridLoop = json["gridLoop"]?.Int() ?? 0;
        spriteDistribution = json["spriteDistribution"] is { } sprites ? ReadDistribution(sprites) : null;
        levelModeProperty = json["levelModeProperty"] is { } goal ? ReadModeProperty(goal.Object()) : null;
        // The values are cloned because a JsonNode can have only one parent, and adding one that
        // still belongs to the parsed text would throw.
        Header = new JsonObject(json.Where(pair => s_HeaderKeys.Contains(pair.Key))
            .Select(pair => KeyValuePair.Create(pair.Key, pair.Value?.DeepClone())));
        CheckGoal();
    }

    void CheckGoal()
    {
        // The first arm that matches wins, so an undefined mode is reported before any goal is
        // looked at. The "is not" patterns also match null, so missing properties fail just as a
        // count of 0 does.
        string? fault = levelMode switch
        {
            _ when !Enum.IsDefined(levelMode) => $"There is no goal {levelMode}.",
            LevelMode.SaveBird when levelModeProperty is not { countOfTarget: > 0 } =>
                "A bird level needs \"levelModeProperty\" with a \"countOfTarget\" above 0.",
            LevelMode.Boss when levelModeProperty is not { bossLife: > 0 } =>
                "A boss level needs \"levelModeProperty\" with a \"bossLife\" above 0.",
            _ => null,
        };
        if (fault != null)
            throw new InvalidDataException(fault);
        // Counts the rows with the loop rows repeated, so a short file can fail too: 20 rows with
        // a loop of 10 pass at 408 loops (4090 rows) and are refused at 409 (4100).
        CheckFieldRows();
    }

    // Only the plain colours have bubbles of their own; any other number would fire or scatter bubbles that cannot be drawn.
    static int ReadColorCount(JsonNode colorLimit) => colorLimit.Int() is >= (int)BubbleColor.RED and <= (int)BubbleColor.GREEN and var count
        ? count
        : throw new InvalidDataException($"\"colorLimit\" must be from {(int)BubbleColor.RED} to {(int)BubbleColor.GREEN}.");

    /// <summary>
    /// Random is allowed here, whereas "colorLimit" starts at RED. One bad code refuses the whole
    /// level.
    /// </summary>
    static List<BubbleColor> ReadBullets(JsonNode bullets) =>
    [
        .. bullets.JoinedInts(',').Select(code => code is >= (int)BubbleColor.Random and <= (int)BubbleColor.GREEN
            ? (BubbleColor)code
            : throw new InvalidDataException($"\"bullets\" holds {code}, which is not a colour.")),
    ];

    /// <summary>
    /// Only the second piece counts: "1/30" gives 30, and the first piece and any after the second
    /// are ignored.
    /// </summary>
    static int ReadMoves(JsonNode limit) => limit.Text().Split('/') is [_, var moves, ..]
        ? LevelJson.IntPiece(limit, moves)
        : throw new InvalidDataException("\"limit\" must be two numbers joined by '/'.");

    /// <summary>The cells in reading order; an entry of "cells" takes the place of the code at its position.</summary>
    static List<Grid> ReadGrids(JsonArray rows, JsonArray? layeredCells, int colors)
    {
        // A position must equal a whole column and row to be found below. If two entries share
        // one, the later replaces the earlier.
        var layered = new Dictionary<Vector2, List<Grid.GBubble>>();
        foreach (var cell in (layeredCells ?? []).Select(LevelJson.Object))
            layered[cell.Required("position").Point()] = ReadLayers(cell.Required("bubbles"));

        var result = new List<Grid>();
        foreach (var (row, codes) in rows.Index())
        {
            // RowOf refuses a row with too many codes: even rows have 11 cells, odd rows 10.
            foreach (var (column, code) in ClassicLevelFile.RowOf(codes, row).Select(LevelJson.Int).Index())
            {
                var position = new Vector2(column, row);
                // Remove stands first so that it runs for every code, even 0, and leaves behind
                // only the entries that no code stood for. With the row [0, 3] and an entry at
                // column 0, that cell takes the entry's layers and column 1 becomes the bubble of
                // code 3; an entry at column 2 would stay behind and be refused at the end. A code
                // 0 without an entry adds no cell, and a code under an entry isn't checked, since
                // its layers are used instead.
                if (layered.Remove(position, out var layers) || code != 0)
                    result.Add(new Grid { position = position, bubbles = layers ?? [GetBubbleById(Drawable(code, column, row), colors)] });
            }
        }
        return layered.Count == 0 ? result : throw new InvalidDataException($"The cell at {layered.Keys.First()} lies outside \"grid\".");
    }

    // A code below zero names no colour, cover or special, so it would be played as a bubble that draws as nothing.
    static int Drawable(int code, int column, int row) => code >= 0
        ? code
        : throw new InvalidDataException($"Row {row} of \"grid\" holds the code {code} in column {column}, which names no cell.");

    /// <summary>
    /// Shared by the layered cells and the boss's births. Missing numbers become 0 and are then
    /// checked like written ones.
    /// </summary>
    static List<Grid.GBubble> ReadLayers(JsonNode layers) =>
    [
        .. layers.Array().Select(LevelJson.Object).Select(layer => Drawable(layer, new Grid.GBubble {
            type = (BubbleType)(layer["type"]?.Int() ?? 0),
            color = (BubbleColor)(layer["color"]?.Int() ?? 0),
            rocketDirection = layer["rocketDirection"]?.Int() ?? 0,
            leftColor = (BubbleColor)(layer["leftColor"]?.Int() ?? 0),
            rightColor = (BubbleColor)(layer["rightColor"]?.Int() ?? 0),
            isTaiChi = layer["isTaiChi"]?.Bool() ?? false,
        })),
    ];

    // A layer of no known kind, or of a colour that no bubble has, would be drawn as nothing and still be played.
    static Grid.GBubble Drawable(JsonObject json, Grid.GBubble layer)
    {
        // Only the first fault found is reported, so a layer with several shows the next one after
        // the first is mended.
        string? fault = layer switch
        {
            _ when !Enum.IsDefined(layer.type) => $"the type {(int)layer.type}, which is no kind of bubble",
            { color: < BubbleColor.Random or > BubbleColor.GREEN } => $"the colour {(int)layer.color}, which no bubble has",
            { leftColor: < BubbleColor.Random or > BubbleColor.GREEN } => $"the left colour {(int)layer.leftColor}, which no bubble has",
            { rightColor: < BubbleColor.Random or > BubbleColor.GREEN } => $"the right colour {(int)layer.rightColor}, which no bubble has",
            { rocketDirection: < 0 or > Grid.GBubble.RandomRocketDirection } => $"the rocket direction {layer.rocketDirection}",
            _ => null,
        };
        // GetPath names the layer's place in the text, such as $.cells[2].bubbles[0].
        return fault == null ? layer : throw new InvalidDataException($"{json.GetPath()} has {fault}.");
    }

    /// <summary>
    /// Both numbers are required once the object is there. A row of 0 is accepted, and for birds
    /// CountLoops takes it as no spread.
    /// </summary>
    static Distribution ReadDistribution(JsonNode json) =>
        new() { row = json.Required("row").Int(), number = json.Required("number").Int() };

    /// <summary>
    /// Missing numbers become 0, which CheckGoal later refuses where the mode depends on them. A
    /// missing bird distribution becomes a default object, while the level's sprite distribution
    /// stays null.
    /// </summary>
    static LevelModeProperty ReadModeProperty(JsonObject json) => new()
    {
        birdDistribution = json["birdDistribution"] is { } birds ? ReadDistribution(birds) : new Distribution(),
        countOfTarget = json["countOfTarget"]?.Int() ?? 0,
        bossLife = json["bossLife"]?.Int() ?? 0,
        minFairyCount = json["minFairyCount"]?.Int() ?? 0,
        maxFairyCount = json["maxFairyCount"]?.Int() ?? 0,
        minRebornBubblePosesLength = json["minRebornBubblePosesLength"]?.Int() ?? 0,
        bossRebornBubblePoses =
            [.. (json["bossRebornBubblePoses"]?.Array() ?? []).Select(track => track.Array().Select(LevelJson.Point).ToList())],
        bossReliveBubbleCreateToken = ReadBirths(json["bossReliveBubbles"]?.Array() ?? []),
    };

    /// <summary>
    /// All rates go into the first arrangement, which a new token must therefore already hold. A
    /// repeated id adds a second rate, but its later bubbles replace the earlier ones; a birth
    /// without "bubbles" adds a rate alone.
    /// </summary>
    static BossRebornBubbleCreateToken ReadBirths(JsonArray births)
    {
        var token = new BossRebornBubbleCreateToken();
        foreach (var birth in births.Select(LevelJson.Object))
        {
            int id = birth.Required("randomId").Int();
            token.bossReliveBubbleCreateArangements[0].rateOfRandomIds.Add(
                new RateOfRandomId { randomId = id, randomPercentage = birth.Required("randomPercentage").Float() });
            if (birth["bubbles"] is { } layers)
                token.bossReliveBubbleRandomIdAndProperties[id] = new() { randomId = id, bubbles = ReadLayers(layers) };
        }
        return token;
    }
}
