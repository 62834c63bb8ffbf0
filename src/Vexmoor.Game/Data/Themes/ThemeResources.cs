using Vexmoor.Tiles.Views;

namespace Vexmoor.Data.Themes;

/// <summary>What the themes of the balls and of the layered board have in common.</summary>
/// <param name="ArtName">The first word of the theme's sprite names.</param>
public abstract record ThemeLook(int ThemeId, string ArtName)
{
    /// <summary>In the order of the theme table. The first theme's balls and tiles are the game's plain ones.</summary>
    protected static readonly string[] ArtNames = ["lagoon", "candy", "gems", "fruit", "critters", "planets", "neon", "yarn"];

    public Sprite ThemeIconSprite => Sprite.Get($"themes/{ArtName}_icon");

    public abstract float TileScale { get; }

    public abstract Sprite TileBaseSprite { get; }

    protected bool IsPlain => ArtName == ArtNames[0];

    protected static Sprite[] Load(IEnumerable<string> names) => [.. names.Select(Sprite.Get)];
}

/// <summary>One look of the spin mode's balls, which are also the faces of the pair board's tiles.</summary>
public sealed record ThemeResource(int ThemeId, string ArtName) : ThemeLook(ThemeId, ArtName)
{
    static readonly string[] s_Colors = ["blue", "yellow", "purple", "green", "red", "orange"];

    public override float TileScale => 1;

    public override Sprite TileBaseSprite => Sprite.Get(IsPlain ? TileArt.PairBase : $"themetiles/{ArtName}_pair");

    /// <summary>The colourless ball, then the colours 1 to 6.</summary>
    public IReadOnlyList<Sprite> TileSpriteList =>
        field ??= Load(["spin/pearl", .. s_Colors.Select(color => IsPlain ? $"balls/{color}" : $"themes/{ArtName}_{color}")]);

    public IReadOnlyList<Func<Node>> ButterflyPrefabs =>
        [() => new Node("Butterfly").With(new Image($"themetiles/{ArtName}_butterfly"))];

    public static ThemeResource[] CreateAll() => [.. ArtNames.Select((name, index) => new ThemeResource(index + 1, name))];
}

/// <summary>One look of the layered board's tiles.</summary>
public sealed record MJThemeResource(int ThemeId, string ArtName) : ThemeLook(ThemeId, ArtName)
{
    public override float TileScale => 1;

    public override Sprite TileBaseSprite => Sprite.Get(IsPlain ? TileArt.LayerBase : $"themetiles/{ArtName}_layer");

    public IReadOnlyList<Sprite> TileList1 => field ??= Load(TileArt.Pearls);

    public IReadOnlyList<Sprite> TileList2 => field ??= Load(TileArt.Fish);

    public IReadOnlyList<Sprite> TileList3 => field ??= Load(TileArt.Starfish);

    public IReadOnlyList<Sprite> TileList4 => field ??= Load(TileArt.Creatures);

    public static MJThemeResource[] CreateAll() => [.. ArtNames.Select((name, index) => new MJThemeResource(index + 1, name))];
}
