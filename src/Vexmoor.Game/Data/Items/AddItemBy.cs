/*
 * Names the sources an item grant can carry, with fixed numbers that skip 9.
 */
namespace Vexmoor.Data.Items;

/// <summary>Why an item was granted.</summary>
public enum AddItemBy
{
    AD = 2,
    SpendGold = 3,
    Reward = 4,
    StarChest = 5,
    LevelChest = 6,
    GoldChest = 7,
    DailyChest = 8,
    SpinWheel = 10,
    DailyReward = 11,
    DailyGoals = 12,
    Card = 13,
}
