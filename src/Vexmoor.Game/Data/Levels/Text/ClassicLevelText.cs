/*
 * Turns the text of a hand-made level into a LevelConfigInfo. LevelText first splits the source
 * into settings and picture rows; Parse then fills the level from the settings, with defaults for
 * absent ones, and turns each word of a row into the bubble layers of one cell through Cell.
 * Colour count and goal details come last, since they may be counted from the finished grids.
 * Faults are thrown with the number of the line they stand on.
 */
using Vexmoor.Data.Levels.Classic;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;
using GBubble = Vexmoor.Data.Levels.Classic.LevelConfigInfo.Grid.GBubble;

namespace Vexmoor.Data.Levels.Text;

/// <summary>Reads a classic level that is drawn in characters.</summary>
public static class ClassicLevelText
{
    public const string Empty = ".";

    /// <summary>The letters of the colours, by colour number.</summary>
    public const string ColorLetters = "?RYBPOCG";

    /// <summary>
    /// The moves of a level that sets none, and the least colour count that Parse works out from a
    /// picture.
    /// </summary>
    const int DefaultMoves = 20, FewestColors = 2;

    static readonly Dictionary<string, LevelMode> s_Goals = new()
    {
        ["clear"] = LevelMode.RemoveAllBubble,
        ["ghost"] = LevelMode.SendGhostToTop,
        ["birds"] = LevelMode.SaveBird,
        ["boss"] = LevelMode.Boss,
    };

    /// <summary>
    /// Words that stand for a whole cell and carry no colour letter. The values are templates: Cell
    /// hands out copies, so that changing one cell's bubble can't alter the others.
    /// </summary>
    static readonly Dictionary<string, GBubble> s_Specials = new()
    {
        ["X"] = new() { type = BubbleType.Stone },
        ["*"] = new() { type = BubbleType.AreaBomb },
        ["="] = new() { type = BubbleType.LineBomb },
        ["%"] = new() { type = BubbleType.CloneBubble },
        ["@"] = new() { type = BubbleType.Boss },
        ["<"] = new() { type = BubbleType.Rocket, rocketDirection = 0 },
        ["\\"] = new() { type = BubbleType.Rocket, rocketDirection = 1 },
        ["/"] = new() { type = BubbleType.Rocket, rocketDirection = 2 },
        [">"] = new() { type = BubbleType.Rocket, rocketDirection = 3 },
        ["^"] = new() { type = BubbleType.Rocket, rocketDirection = GBubble.RandomRocketDirection },
        ["~"] = new() { type = BubbleType.Air },
    };

    /// <summary>
    /// Lower case, while the colour letters are upper case: "Rb" is a red bubble with a bird, "RB"
    /// one of two colours.
    /// </summary>
    static readonly Dictionary<char, BubbleType> s_Marks = new()
    {
        ['i'] = BubbleType.Ice,
        ['c'] = BubbleType.Cloud,
        ['b'] = BubbleType.Bird,
        ['v'] = BubbleType.Bat,
        ['s'] = BubbleType.Sprite,
        ['n'] = BubbleType.SpiderNet,
    };

    // In half cells across and in rows down.
    static readonly Dictionary<string, (int Across, int Down)> s_Steps = new()
    {
        ["NW"] = (-1, -1), ["NE"] = (1, -1), ["E"] = (2, 0), ["SE"] = (1, 1), ["SW"] = (-1, 1), ["W"] = (-2, 0),
    };

    /// <exception cref="LevelTextException">The text is faulty.</exception>
    public static LevelConfigInfo Parse(string source)
    {
        // LevelText refuses a setting that isn't named here, so a new one must be added to this
        // list before it can be read.
        var text = new LevelText(source, "goal", "moves", "stars", "bullets", "colors", "birds", "loop", "scatter-birds", "scatter-sprites",
            "life", "fairies", "track", "shortest-track", "birth");
        var level = new LevelConfigInfo
        {
            levelMode = text["goal"]?.Choice(0, s_Goals) ?? LevelMode.RemoveAllBubble,
            queueCount = text["moves"]?.Int() ?? DefaultMoves,
            starLimit = text["stars"] is { } stars ? [stars.Int(0), stars.Int(1), stars.Int(2)] : [100, 1000, 5000],
            queneColors = text["bullets"] is { } bullets ? [.. bullets.Words.Select(word => Bullet(bullets, word))] : [BubbleColor.Random],
            gridLoop = text["loop"]?.Int() ?? 0,
            spriteDistribution = Scatter(text["scatter-sprites"]),
            grids = [.. text.Rows.SelectMany(ReadRow)],
        };
        // Without the setting this is the highest colour number in the layers, not how many
        // colours there are: a picture of only R (1) and P (4) gives 4. It reads the grids, so it
        // must follow the initializer.
        level.colorCount = text["colors"]?.Int() ?? level.AllLayers().Select(layer => (int)layer.color).Append(FewestColors).Max();
        // Only the bird and boss goals have details. When "birds" is absent, the birds drawn in
        // the picture are counted.
        level.levelModeProperty = level.levelMode switch
        {
            LevelMode.SaveBird => new LevelModeProperty
            {
                countOfTarget = text["birds"]?.Int() ?? level.AllLayers().Count(layer => layer.type == BubbleType.Bird),
                birdDistribution = Scatter(text["scatter-birds"]) ?? new Distribution(),
            },
            LevelMode.Boss => ReadBoss(text),
            _ => null,
        };
        return level;
    }

    /// <summary>The layers that one word of a picture stands for; null when it isn't a cell.</summary>
    public static List<GBubble>? Cell(string word)
    {
        // The order of the tests matters: whole-cell words first, then two colours, then coloured
        // ice, and only then marks stacked on a colour. The word must not be empty; LevelText
        // never yields an empty one.
        if (s_Specials.TryGetValue(word, out var special))
            return [special with { }];
        if (Color(word[0]) is not { } color)
            return null;
        if (word is [_, var second] && Color(second) is { } right)
            return [new GBubble { type = BubbleType.Taichi, isTaiChi = true, leftColor = color, rightColor = right }];
        // "Ri" is a single layer of red ice. "?i" goes on to the marks instead and becomes two
        // layers, a bubble and ice, as does 'i' among several marks: "Rci" has three layers.
        if (word is [not '?', 'i'])
            return [new GBubble { type = BubbleType.Ice, color = color }];

        // The coloured bubble comes first and the marks follow in the order written, each with the
        // bubble's colour.
        List<GBubble> layers = [new() { color = color }];
        foreach (char mark in word.AsSpan(1))
        {
            if (!s_Marks.TryGetValue(mark, out var extra))
                return null;
            layers.Add(new GBubble { type = extra, color = color });
        }
        return layers;
    }

    /// <summary>
    /// The row number counts picture rows only; settings and blank lines don't shift it.
    /// </summary>
    static IEnumerable<Grid> ReadRow(LevelLine line, int row)
    {
        if (line.Words.Length != ClassicLevelFile.ColumnsOfRow(row))
            throw line.Fault($"This row has {line.Words.Length} cells and needs {ClassicLevelFile.ColumnsOfRow(row)}.");
        // Cells are numbered before the empty ones are dropped, so the rest keep their columns.
        return line.Words.Index().Where(cell => cell.Item != Empty)
            .Select(cell => new Grid { position = new Vector2(cell.Index, row), bubbles = CellOf(line, cell.Item) });
    }

    static LevelModeProperty ReadBoss(LevelText text)
    {
        var boss = new LevelModeProperty
        {
            bossLife = text["life"]?.Int() ?? 1,
            minFairyCount = text["fairies"]?.Int(0) ?? 2,
            maxFairyCount = text["fairies"]?.Int(1) ?? 4,
            bossRebornBubblePoses = [.. text.All("track").Select(ReadTrack)],
        };
        // Without the setting, the length of the longest track, start included. The cast to int?
        // makes Max answer null for a boss without tracks, where it would otherwise throw.
        boss.minRebornBubblePosesLength = text["shortest-track"]?.Int() ?? boss.bossRebornBubblePoses.Max(track => (int?)track.Count) ?? 0;

        var births = boss.bossReliveBubbleCreateToken;
        foreach (var (id, line) in text.All("birth").Index())
        {
            // The id is the line's place among the "birth" lines, from 0, and ties the chance to
            // its bubbles. "birth: Ri 30" as the second such line stores 30 and red ice under id
            // 1.
            births.bossReliveBubbleCreateArangements[0].rateOfRandomIds.Add(new() { randomId = id, randomPercentage = line.Float(1) });
            births.bossReliveBubbleRandomIdAndProperties[id] = new() { randomId = id, bubbles = CellOf(line, line[0]) };
        }
        return boss;
    }

    /// <summary>
    /// Follows a track given as column, row and then steps, and lists the cells it passes, the
    /// start included.
    /// </summary>
    static List<Vector2> ReadTrack(LevelLine line)
    {
        // Counted in half cells, as odd rows sit half a cell to the right. Column 3 of row 1 is 7
        // across; a step NE leads to 8 in row 0, which is column 4, and SW to 6 in row 2, column
        // 3.
        int row = line.Int(1), across = 2 * line.Int(0) + row % 2;
        List<Vector2> track = [new(across / 2, row)];
        for (int i = 2; i < line.Words.Length; i++)
        {
            var step = line.Choice(i, s_Steps);
            (across, row) = (across + step.Across, row + step.Down);
            // Must come before the division below, which rounds towards zero and would turn -1
            // into column 0. Steps are counted from 1 in the message, and the first is word 2.
            if (row < 0 || across is < 0 or > 2 * (ClassicLevelFile.Columns - 1))
                throw line.Fault($"The track leaves the field at step {i - 1}.");
            track.Add(new Vector2(across / 2, row));
        }
        return track;
    }

    static List<GBubble> CellOf(LevelLine line, string word) => Cell(word) ?? throw line.Fault($"'{word}' is not a cell.");

    /// <summary>
    /// Null for an absent setting, so that the caller can choose what stands in for it.
    /// </summary>
    static Distribution? Scatter(LevelLine? line) => line == null ? null : new Distribution { number = line.Int(0), row = line.Int(1) };

    static BubbleColor Bullet(LevelLine line, string word) =>
        word is [var letter] && Color(letter) is { } color ? color : throw line.Fault($"'{word}' is not a colour.");

    /// <summary>
    /// The place in ColorLetters is the colour's number, so the order of the letters must match
    /// BubbleColor. '?' is 0 and a valid answer; only null means no colour.
    /// </summary>
    static BubbleColor? Color(char letter) => ColorLetters.IndexOf(letter) is >= 0 and var number ? (BubbleColor)number : null;
}
