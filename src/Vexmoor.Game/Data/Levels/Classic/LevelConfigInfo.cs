using System.Text.Json.Nodes;

namespace Vexmoor.Data.Levels.Classic;

/// <summary>A classic level as the controller plays it: goal, moves, colours, star scores and cells.</summary>
public sealed partial class LevelConfigInfo
{
    public const int StandardEnergyValue = 20;

    const int BaseCodes = 200, CoverCodes = 5, IceCover = 1;

    public int metaId;
    public LevelModeProperty? levelModeProperty;
    public LevelMode levelMode;

    /// <summary>The number of moves.</summary>
    public int queueCount;

    /// <summary>Random bubbles take the colours from 1 to this.</summary>
    public int colorCount;

    /// <summary>The launcher's colour for each move in turn; <see cref="BubbleColor.Random"/> leaves it to chance.</summary>
    public List<BubbleColor> queneColors = [];

    public List<int> starLimit = [];
    public List<Grid> grids = [];

    /// <summary>How many top rows repeat downwards to make room for the birds.</summary>
    public int gridLoop;

    public int energyValue = StandardEnergyValue;
    public Distribution? spriteDistribution;

    public LevelConfigInfo() { }

    /// <summary>Loads a developer's file into the <see cref="ConfigManager"/>, and fills no field.</summary>
    public LevelConfigInfo(string filePath)
    {
        ConfigManager.LoadConfigFileAtPath(filePath);
        Refresh(filePath);
    }

    /// <summary>The cell codes that name a pair of colours; they are played as a bubble of the first.</summary>
    public static IReadOnlyDictionary<(BubbleColor First, BubbleColor Second), int> specialCases { get; } =
        new Dictionary<(BubbleColor, BubbleColor), int>
        {
            [(BubbleColor.YELLOW, BubbleColor.RED)] = 258,
            [(BubbleColor.BLUE, BubbleColor.RED)] = 259,
            [(BubbleColor.PINK, BubbleColor.RED)] = 260,
            [(BubbleColor.RED, BubbleColor.YELLOW)] = 513,
            [(BubbleColor.BLUE, BubbleColor.YELLOW)] = 515,
            [(BubbleColor.CYAN, BubbleColor.YELLOW)] = 516,
            [(BubbleColor.RED, BubbleColor.BLUE)] = 769,
            [(BubbleColor.YELLOW, BubbleColor.BLUE)] = 770,
            [(BubbleColor.PINK, BubbleColor.BLUE)] = 772,
            [(BubbleColor.RED, BubbleColor.GREEN)] = 775,
            [(BubbleColor.BLUE, BubbleColor.PINK)] = 1027,
            [(BubbleColor.RED, BubbleColor.CYAN)] = 1794,
            [(BubbleColor.YELLOW, BubbleColor.PINK)] = 1795,
            [(BubbleColor.BLUE, BubbleColor.GREEN)] = 1796,
        };

    static readonly Dictionary<int, BubbleColor> s_FirstColorOfPair = specialCases.ToDictionary(pair => pair.Value, pair => pair.Key.First);

    static readonly Dictionary<int, BubbleType> s_ColorlessCodes = new()
    {
        [9] = BubbleType.Stone,
        [10] = BubbleType.AreaBomb,
        [13] = BubbleType.LineBomb,
        [29] = BubbleType.Cloud,
        [110] = BubbleType.CloneBubble,
    };

    public static JsonNode? Refresh(string fileName) => ConfigManager.GetConfig(fileName);

    public string GetConfigFileName() => $"Levels/Level{metaId}";

    /// <summary>The distinct colours of the plain bubbles, in order of first appearance.</summary>
    public List<BubbleColor> GetNormalBubbleColors() =>
        [.. AllLayers().Where(layer => layer is { type: BubbleType.Normal, color: not BubbleColor.Random })
            .Select(layer => layer.color).Distinct()];

    public IEnumerable<Grid.GBubble> AllLayers() => grids.SelectMany(grid => grid.bubbles ?? []);

    /// <summary>The content that a cell code stands for; a code that names no colour takes one of the first <paramref name="colors"/>.</summary>
    public static Grid.GBubble GetBubbleById(int code, int colors = (int)BubbleColor.GREEN)
    {
        var (baseValue, cover, _, _) = ParseBubbleProperties(code);
        var type = cover == IceCover ? BubbleType.Ice : BubbleType.Normal;
        bool namesColor = baseValue is >= 0 and <= (int)BubbleColor.GREEN;

        if (s_FirstColorOfPair.TryGetValue(code, out var first))
        {
            Log.Info("qel--TaichiBubble--太极球--todo");
            return new Grid.GBubble { type = type, color = first };
        }
        if (namesColor && cover == 0)
            return new Grid.GBubble { color = (BubbleColor)baseValue };
        if (s_ColorlessCodes.TryGetValue(code, out var special))
            return new Grid.GBubble { type = special };

        Log.Warning($"qel--特殊类型泡泡设置-value--{code}----ballBaseColor---{baseValue}----CoverType--{cover}");
        return new Grid.GBubble { type = type, color = (BubbleColor)(namesColor ? baseValue : AnyColor(colors)) };
    }

    /// <summary>A cell code's four digit groups.</summary>
    public static (int Base, int Cover, int Thousands, int TenThousands) ParseBubbleProperties(int code) =>
        (code % BaseCodes, code / BaseCodes % CoverCodes, code / 1000 % 10, code / 10000);

    public static ItemColor ConvertToItemColor(int code) => (ItemColor)(code % BaseCodes);

    static int AnyColor(int colors) => Runtime.Random.Next((int)BubbleColor.RED, colors + 1);
}
