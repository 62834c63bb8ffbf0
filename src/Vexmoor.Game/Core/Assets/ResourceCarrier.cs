using SkiaSharp;

namespace Vexmoor.Core.Assets;

/// <summary>Publishes sprites, fonts and textures under names of the game's own; the first carrier to claim a name keeps it.</summary>
public sealed class ResourceCarrier : Component
{
    /// <summary>Each name with the atlas sprite that it stands for.</summary>
    public IEnumerable<KeyValuePair<string, string>> sprites { get; init; } = [];

    public IEnumerable<KeyValuePair<string, FontSet>> fonts { get; init; } = [];

    public IEnumerable<KeyValuePair<string, SKImage>> textures { get; init; } = [];

    static Maps Shared => PerRun.Get<Maps>();

    public static Sprite? GetSpriteByName(string name)
    {
        if (Shared.Sprites.TryGetValue(name, out string? sprite))
            return Sprite.Get(sprite);
        Log.Error($"qel--没有配置这个颜色泡泡{name}");
        return null;
    }

    public static FontSet? GetFontByName(string name) => Shared.Fonts.GetValueOrDefault(name);

    public static SKImage? GetTextureByName(string name) => Shared.Textures.GetValueOrDefault(name);

    protected override void Awake()
    {
        Publish(sprites, Shared.Sprites);
        Publish(fonts, Shared.Fonts);
        Publish(textures, Shared.Textures);
    }

    static void Publish<T>(IEnumerable<KeyValuePair<string, T>> assets, Dictionary<string, T> map)
    {
        foreach (var (name, asset) in assets)
            map.TryAdd(name, asset);
    }

    sealed class Maps
    {
        public readonly Dictionary<string, string> Sprites = [];
        public readonly Dictionary<string, FontSet> Fonts = [];
        public readonly Dictionary<string, SKImage> Textures = [];
    }
}
