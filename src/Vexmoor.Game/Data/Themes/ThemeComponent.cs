using Vexmoor.Tiles.Views;

namespace Vexmoor.Data.Themes;

/// <summary>The current look of the balls and the play field, and the backgrounds of the menus and of play.</summary>
public sealed class ThemeComponent() : ThemeSelector<ThemeResource>(ThemeResource.CreateAll())
{
    const int RockId = 7, SkullId = 9, BombId = 76, CloudId = 81, HoneyId = 82, PaintId = 89, CrateId = 90;
    const int RainbowIceId = 92, GreenIceId = 93, DoubleIceId = 94, ZombieId = 100, AnyColorId = 130, IceId = 131;
    const int CoinTileId = 250, RandomTileId = 254;
    const int LastRandomColor = 9;

    /// <summary>The colour list goes on with these after the theme's own entries 0 to 6.</summary>
    static readonly string[] s_SharedBalls =
    [
        "themes/cocoa", "themes/peach", "themes/pink", "themes/cream", "spin/honey",
        "spin/paint", "spin/green_ice", "spin/double_ice", "spin/zombie",
    ];

    Node m_MenuBg = null!;
    SpriteRenderer m_GameBg = null!;

    public Node GameBg => m_GameBg.Node;

    public void ShowOrHideMenuBg(bool show) => m_MenuBg.Active = show;

    public void ShowOrHideGameBg(bool show)
    {
        if (show)
            EnsureCurrentScene();
        GameBg.Active = show;
    }

    /// <summary>The face of a tile of the pair board or the editors; null for an id without one.</summary>
    public Sprite? GetTileSprite(int tileId) => tileId switch
    {
        CloudId => BallColorSprite(10),
        HoneyId => BallColorSprite(11),
        RainbowIceId => BallColorSprite(12),
        GreenIceId => BallColorSprite(13),
        DoubleIceId => BallColorSprite(14),
        ZombieId => BallColorSprite(15),
        _ => CommonSprite(tileId),
    };

    /// <summary>The picture of a spin ball's colour or kind; null for an id without one.</summary>
    public Sprite? GetSpinBubbleSprite(int ballId) => ballId switch
    {
        SkullId => Sprite.Get("spin/skull"),
        BombId => Sprite.Get("spin/bomb"),
        CloudId => Sprite.Get("spin/cloud"),
        HoneyId => Sprite.Get("spin/honey"),
        CrateId => Sprite.Get("spin/crate"),
        RainbowIceId => Sprite.Get("spin/rainbow_ice"),
        GreenIceId => Sprite.Get("spin/green_ice"),
        DoubleIceId => Sprite.Get("spin/double_ice"),
        ZombieId => Sprite.Get("spin/zombie"),
        PaintId => BallColorSprite(12),
        _ => CommonSprite(ballId),
    };

    /// <summary>A butterfly of the current theme, if it has any; the caller gives it back to <see cref="ReleaseButterfly"/>.</summary>
    public Node? CreateButterfly()
    {
        if (EnsureCurrentTheme().ButterflyPrefabs is not { Count: > 0 } templates)
            return null;
        var butterfly = Runtime.Random.Pick(templates)();
        return butterfly;
    }

    public void ReleaseButterfly(Node? butterfly) => butterfly?.Destroy();

    protected override void Awake()
    {
        m_MenuBg = LagoonBackdrop.Create().Named("MenuBg").Sorted(SortLayer.Background).Hidden().Under(Node);
        m_GameBg = new Node("GameBg", Node).Sorted(SortLayer.Background, 20).Hidden().Add(new SpriteRenderer());
    }

    protected override void OnSceneChanged(SceneResource scene) => (m_GameBg.Sprite, m_GameBg.Color) = (scene.BackgroundSprite, scene.Color);

    Sprite? CommonSprite(int id) => id switch
    {
        RockId => Sprite.Get("spin/stone"),
        IceId => Sprite.Get("spin/ice"),
        CoinTileId => Sprite.Get(Icons.Coin),
        RandomTileId => Sprite.Get(Icons.Help),
        AnyColorId => BallColorSprite(Runtime.Random.Next(1, LastRandomColor + 1)),
        _ => BallColorSprite(id),
    };

    Sprite? BallColorSprite(int index)
    {
        var own = EnsureCurrentTheme().TileSpriteList;
        return s_SharedBalls.ElementAtOrDefault(index - own.Count) is { } shared ? Sprite.Get(shared) : own.ElementAtOrDefault(index);
    }
}
