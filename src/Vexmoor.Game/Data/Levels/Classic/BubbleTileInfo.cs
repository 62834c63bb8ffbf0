/*
 * Holds plain data for describing the tiles of a classic level: a bubble tile pairs an ItemColor
 * with the CoverType lying over it.
 */
namespace Vexmoor.Data.Levels.Classic;

/// <summary>The description of a tile.</summary>
public class TileTypeInfo;

/// <summary>The description of a bubble as a tile.</summary>
public sealed class BubbleTileInfo : TileTypeInfo
{
    /// <summary>
    /// Starts at 0, which no ItemColor names, so it must be set; a cover left alone is None.
    /// </summary>
    public ItemColor Type;
    public CoverType CoverType;
}

/// <summary>What lies over a tile.</summary>
public enum CoverType { None = 0, Ice = 1, Cloud = 2 }

/// <summary>The base values of cell codes.</summary>
public enum ItemColor
{
    /// <summary>
    /// The colours run from 1 to 7 without a gap, but VIOLET is 113, so a range test from RED to
    /// GREEN misses it.
    /// </summary>
    RED = 1, YELLOW = 2, BLUE = 3, PINK = 4, ORANGE = 5, CYAN = 6, GREEN = 7,
    PAINT = 8, STONE = 9, BOOM = 10, TREASURE = 11, RANDOM = 12, HLASER = 13, CHINAWARE = 14, RIPPLE = 15, QUICK_SAND = 16,
    THREE_SHOOTS = 17, FREEZING = 18, SWITCH_ARROW = 19, HURRICANE = 20, ROUND_WIND = 21, TIMEBOMB = 22, JUMPBOMB = 23,
    SOIL_BLOCK = 24, ICE_BALL = 25, STATIC_ELECTRICITY = 26, LIGHTING_CHAIN = 27, BOUND_CHARGE = 28, CLOUD = 29, BULLET_NUM = 30,
    GOLD_NUM = 31, SMALL_GOLDCOIN_1 = 40, SMALL_GOLDCOIN_2 = 41, SMALL_GOLDCOIN_3 = 42, SMALL_GOLDCOIN_4 = 43, SMALL_GOLDCOIN_5 = 44,
    BIG_COIN_MAIN = 50, BIG_COIN_EDGE = 51, HORIZONTAL_WIND = 100, MUD_BOTTLE = 101, FURNACE = 102, TORNADO = 103, SILO = 104,
    DOUBLE_HIT = 105, SCATTER_HIT = 106, DRAGON_BOSS = 107, DRAGON_EGG = 108, DOLPHIN = 109, Air = 110, DirectionArrow = 111,
    Unbreakable = 112, VIOLET = 113,
}
