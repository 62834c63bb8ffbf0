namespace Vexmoor.UI.Menu.Map;

/// <summary>The look of one page of the map: the colours of its rock and its plants, and the sights on its ledges.</summary>
public sealed record MapRegion(Color Rock, Color Plants, IReadOnlyList<string> Sights)
{
    // Neighbours share no sight, so the same one is never on the screen twice.
    static readonly MapRegion[] s_Regions =
    [
        new(Color.Hex(0xff9fc4), Color.Hex(0x5ff0b0), ["map/coral", "map/clam", "map/crab", "map/anemone"]),
        new(Color.Hex(0x6fe0c0), Color.Hex(0xb4f05a), ["map/turtle", "map/cottage", "map/anchor", "map/jellyfish"]),
        new(Color.Hex(0xffc08a), Color.Hex(0x58d8a0), ["map/wreck", "map/octopus", "map/submarine", "map/crab"]),
        new(Color.Hex(0xb490ff), Color.Hex(0xff8ae0), ["map/crystals", "map/jellyfish", "map/clam", "map/anemone"]),
        new(Color.Hex(0x8cc8ff), Color.Hex(0x7affe8), ["map/temple", "map/turtle", "map/coral", "map/octopus"]),
        new(Color.Hex(0xff8f88), Color.Hex(0xffd24a), ["map/volcano", "map/crab", "map/submarine", "map/crystals"]),
        new(Color.Hex(0xffe39a), Color.Hex(0xff8fa8), ["map/castle", "map/cottage", "map/wreck", "map/anchor"]),
    ];

    /// <summary>The regions follow one another round and round; the classic mode sets out from another than the spin mode.</summary>
    public static MapRegion Of(int pageIndex, GameMode mode) =>
        s_Regions[(pageIndex + (mode == GameMode.MJGame ? s_Regions.Length / 2 + 1 : 0)) % s_Regions.Length];

    /// <summary>The sight on a ledge; each time a region comes round again, its sights have changed places.</summary>
    public string SightOn(int ledge, int pageIndex) => Sights[(ledge + pageIndex / s_Regions.Length) % Sights.Count];
}
