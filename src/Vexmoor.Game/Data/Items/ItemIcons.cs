/*
 * Ties ids to picture names in three tables, which ItemComponent searches from the front, so the
 * first entry with an id wins. Each table counts in its own enum, and the same number may stand
 * for something else in the next, so an id must be looked up in the table of its kind. The entries
 * hold names only; ItemResourceData asks for the sprite whenever an icon is read.
 */
using Vexmoor.Data.Levels.Spin;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Data.Items;

/// <summary>Which picture stands for each item and each special ball.</summary>
static class ItemIcons
{
    /// <summary>
    /// Only the coins name a larger picture; the others leave it null, and BigIcon falls back to
    /// the small one. An item missing here cannot fly: CreateFlyingItems logs an error and calls
    /// back at once.
    /// </summary>
    public static readonly ItemResourceData[] Items =
    [
        new((int)ItemId.Coins, Icons.Coin, Icons.CoinsMedium),
        new((int)ItemId.rocket, Icons.Rocket),
        new((int)ItemId.bomb, Icons.Bomb),
        new((int)ItemId.rainbow, Icons.Rainbow),
        new((int)ItemId.lightning, Icons.Lightning),
        new((int)ItemId.laser, Icons.Laser),
        new((int)ItemId.spin, Icons.Spin),
        new((int)ItemId.MJShuffle, Icons.Shuffle),
        new((int)ItemId.MJUndo, Icons.Undo),
        new((int)ItemId.MJEye, Icons.Eye),
        new((int)ItemId.MJFreeze, Icons.Freeze),
        new((int)ItemId.SkipLevel, Icons.Skip),
    ];

    /// <summary>
    /// A ball type without an entry comes back as null with no log line.
    /// </summary>
    public static readonly ItemResourceData[] SpinBalls =
    [
        new((int)BallType.Ice, "spin/icon_ice"),
        new((int)BallType.Stone, "spin/stone"),
        new((int)BallType.Skull, "spin/skull"),
        new((int)BallType.IceBomb, "spin/icon_ice_bomb"),
        new((int)BallType.Bomb, "spin/icon_bomb"),
        new((int)BallType.Zombie, "spin/zombie"),
        new((int)BallType.DoubleIce, "spin/double_ice"),
        new((int)BallType.RainbowIce, "spin/icon_rainbow_ice"),
        new((int)BallType.GreenIce, "spin/icon_green_ice"),
        new((int)BallType.Honey, "spin/honey"),
        new((int)BallType.Cloud, "spin/cloud"),
        new((int)BallType.WoodenCrate, "spin/crate"),
        new((int)BallType.Paint, "spin/icon_paint"),
        new((int)BallType.Spliting, "spin/icon_split"),
        new((int)BallType.Changing, "spin/icon_changing"),
    ];

    /// <summary>
    /// Here a missing type is logged as a warning before null is returned, unlike for spin balls.
    /// </summary>
    public static readonly ItemResourceData[] ClassicBalls =
    [
        new((int)BubbleType.Stone, "specials/Spc3"),
        new((int)BubbleType.Cloud, "specials/Cloud"),
        new((int)BubbleType.AreaBomb, "specials/IconAreaBomb"),
        new((int)BubbleType.LineBomb, "specials/IconLineBomb"),
        new((int)BubbleType.Bat, "creatures/IconBat"),
        new((int)BubbleType.Sprite, "creatures/IconSprite"),
        new((int)BubbleType.CloneBubble, "specials/Spc15"),
        new((int)BubbleType.SpiderNet, "creatures/IconSpiderNet"),
        new((int)BubbleType.Bird, "creatures/IconBird"),
        new((int)BubbleType.Boss, "creatures/IconBoss"),
        new((int)BubbleType.Rocket, "specials/IconRocket"),
        new((int)BubbleType.SpriteNest, "specials/Spc26"),
        new((int)BubbleType.Switcher, Icons.Swap),
        new((int)BubbleType.Ice, "specials/IconIce"),
        new((int)BubbleType.Taichi, "specials/IconTaichi"),
        new((int)BubbleType.Air, "specials/Spc110"),
    ];
}
