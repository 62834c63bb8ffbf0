namespace Vexmoor.Data.Items;

/// <summary>The ids of the item table.</summary>
public enum ItemId
{
    Coins = 0,
    rocket = 1,
    bomb = 2,
    rainbow = 3,
    lightning = 4,
    laser = 5,
    spin = 6,
    MJShuffle = 13,
    MJUndo = 14,
    MJEye = 15,
    MJFreeze = 16,
    SkipLevel = 999999,
}
