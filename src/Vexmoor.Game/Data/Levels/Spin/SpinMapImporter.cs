/*
 * Builds level data from parsed JSON of three shapes: a plain ball list, a square grid of codes
 * and a tile level. The ball list passes through the checks of SpinLevelFile. The grid takes its
 * settings from there too, but its codes are walked ring by ring around the marked centre, each
 * giving a ball its kind and colour. A tile level gets byte layers instead of balls, and a time
 * worked out from them when the map's own is too short.
 */
using System.Text.Json.Nodes;

namespace Vexmoor.Data.Levels.Spin;

/// <summary>Turns maps of other formats into spin levels; a faulty map throws <see cref="InvalidDataException"/>.</summary>
public static class SpinMapImporter
{
    /// <summary>
    /// Marks the centre of a square grid. ReadRings drops this code wherever else it stands, so it
    /// never becomes a ball.
    /// </summary>
    const int CenterCode = 132;
    const int SquareLayerSize = 20;
    /// <summary>
    /// Written by ReadTileLayer and counted by TimeFor, so the two must agree on it.
    /// </summary>
    const byte TilePlace = 254;

    /// <summary>
    /// The six corners of a ring, in order around it, as steps on the sheared grid. The side that
    /// starts at one corner runs along the direction two further on: from (1, 0) along (0, -1),
    /// which ends at the next corner, (1, -1). Reordering the entries would break that and change
    /// the phase of each ball.
    /// </summary>
    static readonly (int Column, int Row)[] s_Directions = [(1, 0), (1, -1), (0, -1), (-1, 0), (-1, 1), (0, 1)];
    /// <summary>
    /// These codes are only logged. KindOf has no case for them, so they come in as colour balls of
    /// random colour.
    /// </summary>
    static readonly int[] s_UnsupportedCodes = [78, 79, 80, 83, 85, 86, 88, 91, 95, 96, 97, 107, 108, 110, 122, 124, 125];

    /// <summary>The colour of a code from 1 to 6; any other code means a random colour.</summary>
    public static int GetBubbleColorType(int code) => code is > 0 and < (int)BallColorType.Max ? code : (int)BallColorType.Rand;

    /// <summary>A map that holds only a centre and a plain list of balls.</summary>
    public static LevelFileData FromBallList(JsonNode map) => new()
    {
        IsValid = true,
        IsMapOnly = true,
        pos = SpinLevelFile.ReadCenter(map),
        ballList = SpinLevelFile.ReadBalls(map.Required("BallList")),
    };

    /// <summary>A map whose "layout" is a sheared square grid of codes around a marked centre.</summary>
    public static LevelFileData FromSquareGrid(JsonNode map, int levelId)
    {
        // ReadSettings keeps the default for an absent key, so a map that lacks one of these must
        // be turned away here.
        foreach (string key in (string[])["numColors", "numPunishmentBubbles", "punishmentUpperLimit"])
            map.Required(key);

        var level = new LevelFileData { IsValid = true, Layers = [new LevelFileLayerData(SquareLayerSize, SquareLayerSize, [])] };
        SpinLevelFile.ReadSettings(map.Object(), level);
        level.ballList = [.. ReadRings([.. map.Required("layout").Array().Select(LevelJson.Int)], levelId)];
        return level;
    }

    /// <summary>
    /// Takes one shape per layer. The caller supplies the theme and the number of tile kinds, which
    /// are not read from the map.
    /// </summary>
    public static LevelFileData FromTileLevel(JsonNode map, IEnumerable<JsonNode> shapes, int theme, int tileKinds)
    {
        // Move packs two things: the count in units of 10000, and four direction flags as bits
        // below it. A movenum of 3 with "up" and "left" gives 30000 + 1 + 4 = 30005.
        const int moveCountUnit = 10000, shortestOwnTime = 60;
        var level = new LevelFileData
        {
            IsValid = true,
            Theme = theme,
            Types = tileKinds,
            Time = map.Required("time").Int(),
            Score = map.Required("score").Int(),
            Bomb = map.Required("boom").Int(),
            Move = map.Required("movenum").Int() * moveCountUnit + Flag("up", 1) + Flag("down", 2) + Flag("left", 4) + Flag("right", 8),
            Layers = [.. shapes.Select(ReadTileLayer)],
        };
        // Needs the finished layers, so it can't be part of the initializer above.
        if (level.Time < shortestOwnTime)
            level.Time = TimeFor(level.Layers);
        return level;

        int Flag(string key, int value) => map.Required(key).Bool() ? value : 0;
    }

    /// <summary>Logs the grid's size and answers the length of its side.</summary>
    public static int CheckLayout(IReadOnlyCollection<int> codes)
    {
        // Rounds down: 399 codes give a side of 19, and ReadRings then leaves the codes past 19 x
        // 19 = 361 unread.
        int side = (int)Math.Sqrt(codes.Count);
        Log.Info($"布局是 {side}x{side} 的方阵");
        Log.Info($"总元素数: {codes.Count}");
        return side;
    }

    static IEnumerable<BallConfigData> ReadRings(int[] codes, int levelId)
    {
        int side = CheckLayout(codes);
        // With several marks the last one counts.
        int center = codes.AsSpan(0, side * side).LastIndexOf(CenterCode);
        var (centerRow, centerColumn) = center < 0 ? (-1, -1) : Math.DivRem(center, side);
        // A side of 20 gives 9 rings, with radii from 2 to 10. Below 4 there is none.
        int rings = side < 4 ? 0 : Math.Max(1, side / 2 - 1);

        // The radius starts at 2 because the cells next to the centre belong to no ring. The index
        // stops short of the radius, since the cell there is the next phase's corner and would be
        // read twice. Cells off the grid are skipped, so a centre near an edge yields partial
        // rings.
        return from layer in Enumerable.Range(0, rings)
               let radius = layer + 2
               from phase in Enumerable.Range(0, s_Directions.Length)
               let corner = s_Directions[phase]
               let along = s_Directions[(phase + 2) % s_Directions.Length]
               from index in Enumerable.Range(0, radius)
               let column = centerColumn + radius * corner.Column + index * along.Column
               let row = centerRow + radius * corner.Row + index * along.Row
               where column >= 0 && column < side && row >= 0 && row < side
               let code = codes[row * side + column]
               where code is not (0 or CenterCode)
               select new BallConfigData(KindOf(code, levelId), GetBubbleColorType(code), layer, phase, index);
    }

    /// <summary>
    /// Codes with no case here become colour balls, both the plain colours 1 to 6 and unknown ones;
    /// GetBubbleColorType tells those apart by making the unknown ones random.
    /// </summary>
    static BallType KindOf(int code, int levelId)
    {
        Log.Info($"GetBubbleColorAndType--原关卡上球的类型值--{code}");
        if (s_UnsupportedCodes.Contains(code))
            Log.Info($"关卡{levelId}没有配置{code}此类型泡泡");
        return code switch
        {
            7 => BallType.Stone,
            9 => BallType.Skull,
            76 => BallType.Bomb,
            81 => BallType.Cloud,
            82 => BallType.Honey,
            89 => BallType.Paint,
            90 => BallType.WoodenCrate,
            92 => BallType.RainbowIce,
            93 => BallType.GreenIce,
            94 => BallType.DoubleIce,
            100 => BallType.Zombie,
            131 => BallType.Ice,
            _ => BallType.Color,
        };
    }

    /// <summary>
    /// An entry of 1 becomes 0, and any other value becomes a place.
    /// </summary>
    static LevelFileLayerData ReadTileLayer(JsonNode shape) => new(shape.Required("row").Int(), shape.Required("col").Int(),
        [.. shape.Required("datas").Array().Select(entry => entry.Int() == 1 ? (byte)0 : TilePlace)]);

    /// <summary>
    /// Gives more time the fuller the layers are, from 120 up to 300 for a single layer or 480 for
    /// several.
    /// </summary>
    static int TimeFor(List<LevelFileLayerData> layers)
    {
        const int shortest = 120, fewestPlaces = 30, placesSpan = 54;
        int places = layers.Sum(layer => layer.Tiles.Count(TilePlace));
        // One layer with 57 places is (57 - 30) / 54 = 0.5 full, which gives 120 + 90 = 210. The
        // inner Max keeps a level without layers from dividing by zero, so it gets the shortest
        // time.
        float fullness = Math.Clamp((places - fewestPlaces * layers.Count) / (float)(placesSpan * Math.Max(layers.Count, 1)), 0, 1);
        return (int)(shortest + fullness * (layers.Count == 1 ? 180 : 360));
    }
}
