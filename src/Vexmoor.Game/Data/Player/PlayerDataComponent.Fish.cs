/*
 * Keeps the fish that the player has bought and the kinds that are unlocked, both in the record
 * that the modes share. Buying and unlocking are independent: neither checks or changes the other.
 * Adding fish doesn't look at the tank's capacity, so callers ask CanPurchaseMoreFish first.
 */
using Vexmoor.Data.Saves;

namespace Vexmoor.Data.Player;

public sealed partial class PlayerDataComponent
{
    public const int TankCapacity = 60;

    public int GetFishQuantity(int fishId) => FindFish(fishId)?.Quantity ?? 0;

    /// <summary>How many of each fish the player holds, in the order in which they were first bought.</summary>
    public OrderedDictionary<int, int> GetPurchasedFishes() =>
        new(m_Common.PurchasedFishes.DistinctBy(fish => fish.FishId).Select(fish => KeyValuePair.Create(fish.FishId, fish.Quantity)));

    /// <summary>
    /// Summed as long, since a sum of ints throws on overflow. At 59 fish there is room for one
    /// more, at 60 there is none.
    /// </summary>
    public bool CanPurchaseMoreFish() => m_Common.PurchasedFishes.Sum(fish => (long)fish.Quantity) < TankCapacity;

    /// <summary>Records fish that are paid for, which cannot fail.</summary>
    public bool PurchaseFish(int fishId, int quantity)
    {
        AddPurchasedFish(fishId, quantity);
        return true;
    }

    public void AddPurchasedFish(int fishId, int quantity)
    {
        var fish = FindFish(fishId);
        if (fish == null)
            m_Common.PurchasedFishes.Add(fish = new PurchasedFishData { FishId = fishId });
        // A repeated purchase raises the existing entry, so a fish keeps its place in the order of
        // first purchase.
        fish.Quantity += quantity;
        SaveAtOnce();
    }

    public bool IsFishUnlocked(int fishId) => m_Common.UnlockedFishes.Contains(fishId);

    public void UnlockFish(int fishId)
    {
        m_Common.UnlockedFishes.Add(fishId);
        SaveAtOnce();
    }

    public void LockFish(int fishId)
    {
        m_Common.UnlockedFishes.Remove(fishId);
        SaveAtOnce();
    }

    PurchasedFishData? FindFish(int fishId) => m_Common.PurchasedFishes.Find(fish => fish.FishId == fishId);
}
