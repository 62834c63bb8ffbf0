namespace Vexmoor.Tiles.Views;

/// <summary>The names of the tile sprites that the themes hand out.</summary>
public static class TileArt
{
    public const string PairBase = "tiles/pair_base";
    public const string LayerBase = "tiles/layer_base";

    public static readonly string[] Pearls = Numbered("pearl", 9);
    public static readonly string[] Fish = Numbered("fish", 9);
    public static readonly string[] Starfish = Numbered("starfish", 9);

    /// <summary>The fourth list of a tile theme: its last eight entries are the two wildcard groups.</summary>
    public static readonly string[] Creatures =
    [
        "tiles/crab", "tiles/octopus", "tiles/turtle", "tiles/whale", "tiles/jellyfish", "tiles/puffer", "tiles/clam",
        .. Numbered("blossom", 4), .. Numbered("gem", 4),
    ];

    static string[] Numbered(string name, int count) => [.. Enumerable.Range(1, count).Select(number => $"tiles/{name}_{number}")];
}
