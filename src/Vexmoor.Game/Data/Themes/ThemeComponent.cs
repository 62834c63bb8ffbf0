using Vexmoor.Spin.Balls;
using Vexmoor.Tiles.Views;

namespace Vexmoor.Data.Themes;

/// <summary>The current look of the balls and the play field, and the backgrounds of the menus and of play.</summary>
public sealed class ThemeComponent() : ThemeSelector<ThemeResource>(ThemeResource.CreateAll())
{
    const int AnyColorId = 130, RandomTileId = 254;
    const int LastRandomColor = 9;
    const int GameBgOrder = 20;

    /// <summary>The colour list goes on with these after the theme's own entries 0 to 6.</summary>
    static readonly string[] s_SharedBalls =
    [
        "themes/cocoa", "themes/peach", "themes/pink", "themes/cream", "spin/honey",
        "spin/paint", "spin/green_ice", "spin/double_ice", "spin/zombie",
    ];

    Node m_MenuBg = null!;
    Node m_LivingLagoon = null!;
    Image m_ScenePicture = null!;

    public Node GameBg { get; private set; } = null!;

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
        BallSpriteId.Cloud => BallColorSprite(10),
        BallSpriteId.Honey => BallColorSprite(11),
        BallSpriteId.RainbowIce => BallColorSprite(12),
        BallSpriteId.GreenIce => BallColorSprite(13),
        BallSpriteId.DoubleIce => BallColorSprite(14),
        BallSpriteId.Zombie => BallColorSprite(15),
        _ => CommonSprite(tileId),
    };

    /// <summary>The picture of a spin ball's colour or kind; null for an id without one.</summary>
    public Sprite? GetSpinBubbleSprite(int ballId) => ballId switch
    {
        BallSpriteId.Skull => Sprite.Get("spin/skull"),
        BallSpriteId.Bomb => Sprite.Get("spin/bomb"),
        BallSpriteId.Cloud => Sprite.Get("spin/cloud"),
        BallSpriteId.Honey => Sprite.Get("spin/honey"),
        BallSpriteId.WoodenCrate => Sprite.Get("spin/crate"),
        BallSpriteId.RainbowIce => Sprite.Get("spin/rainbow_ice"),
        BallSpriteId.GreenIce => Sprite.Get("spin/green_ice"),
        BallSpriteId.DoubleIce => Sprite.Get("spin/double_ice"),
        BallSpriteId.Zombie => Sprite.Get("spin/zombie"),
        BallSpriteId.Paint => BallColorSprite(12),
        _ => CommonSprite(ballId),
    };

    /// <summary>
    /// The picture of a spin ball's colour code. Codes 7 and 9 share their numbers with the stone's and the skull's pictures,
    /// which a plain ball of those colours never wears.
    /// </summary>
    public Sprite? GetSpinColorSprite(int color) => BallColorSprite(color);

    /// <summary>A butterfly of the current theme, if it has any; the caller gives it back to <see cref="ReleaseButterfly"/>.</summary>
    public Node? CreateButterfly()
    {
        if (EnsureCurrentTheme().ButterflyPrefabs is not { Count: > 0 } templates)
            return null;
        var butterfly = Runtime.Random.Pick(templates)();
        butterfly.Add(new TileButterfly { ThemeId = CurrentThemeId });
        return butterfly;
    }

    public void ReleaseButterfly(Node? butterfly) => butterfly?.Destroy();

    protected override void Awake()
    {
        m_MenuBg = Background("MenuBg", order: 0).Containing(LagoonBackdrop.Create());
        m_LivingLagoon = LagoonBackdrop.Create();
        m_ScenePicture = new Node("Scene").Sized(Screen.Width, Screen.Height).Containing(LagoonBackdrop.Bubbles()).Add(new Image());
        GameBg = Background("GameBg", GameBgOrder).Containing(m_LivingLagoon, m_ScenePicture.Node);
    }

    // The lagoon has layers that sway; the other scenes are still pictures with bubbles in front.
    protected override void OnSceneChanged(SceneResource scene)
    {
        m_LivingLagoon.Active = scene.SceneId == 0;
        m_ScenePicture.Node.Active = !m_LivingLagoon.Active;
        m_ScenePicture.Sprite = scene.BackgroundSprite;
        GameBg.Tint = scene.Color;
    }

    Node Background(string name, int order) => new Node(name, Node).InPixels().Sorted(SortLayer.Background, order).Hidden();

    Sprite? CommonSprite(int id) => id switch
    {
        BallSpriteId.Stone => Sprite.Get("spin/stone"),
        BallSpriteId.Ice => Sprite.Get("spin/ice"),
        Constant.Game.CoinTileId => Sprite.Get(Icons.Coin),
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
