using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>The atlases of one asset source, read as they are needed. They never change, so they outlive a restart.</summary>
sealed class SpriteStore(IAssetSource assets)
{
    static readonly ConditionalWeakTable<IAssetSource, SpriteStore> s_Stores = [];

    readonly Dictionary<string, Sprite> m_Sprites = [];
    readonly HashSet<string> m_ReadAtlases = [];

    public static Sprite Missing => field ??= CreateMissing();

    public static SpriteStore For(IAssetSource assets) => s_Stores.GetValue(assets, static source => new SpriteStore(source));

    public Sprite? Find(string name)
    {
        if (m_Sprites.TryGetValue(name, out var sprite))
            return sprite;

        string atlas = name[..Math.Max(name.LastIndexOf('/'), 0)];
        if (m_ReadAtlases.Add(atlas) && assets.Read(AtlasIndex.IndexPath(atlas)) is { } index)
            Add(atlas, AtlasIndex.Read(index));
        return m_Sprites.GetValueOrDefault(name);
    }

    static Sprite CreateMissing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1, 1));
        surface.Canvas.Clear(SKColors.Magenta);
        return Sprite.FromImage(surface.Snapshot(), new Vector2(64), "missing");
    }

    void Add(string atlas, AtlasEntry[] entries)
    {
        foreach (var onePage in entries.GroupBy(entry => entry.Page))
        {
            var page = new Lazy<SKImage>(() => Decode(AtlasIndex.PagePath(atlas, onePage.Key)));
            foreach (var entry in onePage)
            {
                string name = $"{atlas}/{entry.Name}";
                var source = SKRect.Create(entry.X, entry.Y, entry.Width, entry.Height);
                m_Sprites[name] = new Sprite(name, page, source, entry.Size, entry.Pivot, entry.Border);
            }
        }
    }

    SKImage Decode(string path)
    {
        using var encoded = assets.Read(path) is { } bytes ? SKImage.FromEncodedData(bytes) : null;
        if (encoded?.ToRasterImage(ensurePixelData: true) is { } image)
            return image;
        Log.Error($"The atlas page '{path}' can't be read.");
        return Missing.Page;
    }
}
