using cfg.shop;
using Vexmoor.Data.Items;
using Vexmoor.Data.Saves;
using Vexmoor.UI.Menu.Rewards;

namespace Vexmoor.Data.Player;

public sealed partial class PlayerDataComponent
{
    /// <summary>The coin balance of both modes. Whoever lowers it checks first that it suffices.</summary>
    public int Gold
    {
        get => m_Common.Gold;
        set
        {
            int old = Gold;
            EditCommon().Gold = value;
            Fire(new GoldChangedEventArgs(old, value));
            if (value < old)
                ReportCoins("spend_virtual_currency", (long)old - value);
        }
    }

    /// <summary>Coins that are earned but don't count until they are committed.</summary>
    public int GoldStash { get => m_Common.GoldStash; set => EditCommon().GoldStash = value; }

    public int PiggyGold
    {
        get => m_Game.PiggyGold;
        set
        {
            Fire(new PiggyGoldChangedEventArgs(PiggyGold, value));
            EditGame().PiggyGold = value;
        }
    }

    public void StashGold(int coins) => GoldStash += coins;

    public void CommitGoldStash()
    {
        int stash = GoldStash;
        if (stash <= 0)
            return;
        GoldStash = 0;
        Gold += stash;
        GoldChestProgress += stash;
        ReportCoins("earn_virtual_currency", stash);
    }

    public int GetItemCount(int itemId) => FindItem(itemId)?.Count ?? 0;

    public int GetItemCount(ItemId item) => GetItemCount((int)item);

    public int GetItemInCurLevelUseCount(int itemId) => FindItem(itemId)?.CurLevelUseCount ?? 0;

    public void ResetItemInCurLevelUseCount(int itemId)
    {
        foreach (var item in EditCommon().ItemList.Where(item => item.Id == itemId))
            item.CurLevelUseCount = 0;
    }

    public void AddItem(int itemId, int count, AddItemBy by)
    {
        GameEntry.Item.CreateItemEvent("collect", itemId)?.SetInt("count", count).Send();
        var inventory = EditCommon().ItemList;
        var item = FindItem(itemId);
        if (item == null)
            inventory.Add(item = new ItemData { Id = itemId });
        item.Count += count;
        Fire(new AddItemEventArgs(itemId, item.Count - count, item.Count, by));
    }

    /// <summary>Uses one up; false when the player has none.</summary>
    public bool SpendItem(int itemId)
    {
        if (m_Common.ItemList.Find(item => item.Id == itemId && item.Count > 0) is not { } item)
            return false;
        item.Count--;
        item.CurLevelUseCount++;
        m_Dirty = true;
        Fire(new SpendItemEventArgs(itemId, item.Count + 1, item.Count));
        GameEntry.Item.CreateItemEvent("spend", itemId)?.SetInt("count", 1).SetInt("level", CurrentLevelId).Send();
        return true;
    }

    public bool SpendItem(ItemId item) => SpendItem((int)item);

    public void ClearItem(int itemId)
    {
        DebugClearItem(itemId);
        m_Dirty = true;
    }

    /// <summary>Drops the item's entry without asking for a save.</summary>
    public void DebugClearItem(int itemId)
    {
        if (FindItem(itemId) is { } item)
            m_Common.ItemList.Remove(item);
    }

    public ItemBag CreateItemBag(int gold, int itemId, int count) => new() { Gold = gold, ItemIdList = [itemId], ItemCountList = [count] };

    public ItemBag CreateItemBag(int gold, IReadOnlyList<PackItem>? items) => items is { Count: > 0 }
        ? new() { Gold = gold, ItemIdList = [.. items.Select(item => item.Id)], ItemCountList = [.. items.Select(item => item.Num)] }
        : new() { Gold = gold };

    public void AddRewards(int gold, IReadOnlyList<PackItem>? items, AddItemBy by, bool showUI = true, float showUIDelay = 0) =>
        AddRewards(CreateItemBag(gold, items), by, showUI, showUIDelay);

    /// <summary>Grants a bundle, saves, and shows the reward pop-up if asked to.</summary>
    public void AddRewards(ItemBag bag, AddItemBy by, bool showUI = true, float showUIDelay = 0)
    {
        if (bag.Gold > 0)
            Grant((int)ItemId.Coins, bag.Gold, by);
        if (bag is { ItemIdList: { } ids, ItemCountList: { } counts })
        {
            if (ids.Count != counts.Count)
            {
                Log.Error("Error AddRewards");
                return;
            }
            foreach (var (id, count) in ids.Zip(counts))
                Grant(id, count, by);
        }
        SaveAtOnce();

        if (showUI && showUIDelay > 0)
            Tween.Sequence(Node).Pause(showUIDelay).Call(() => Form_031_rewards.Show(bag, 0));
        else if (showUI)
            Form_031_rewards.Show(bag, 0);
    }

    /// <summary>
    /// Takes the price and pays the prize in one change of the saves, so that whenever the game dies the player holds both or neither.
    /// The screens hear of the price at once and of the prize when the returned action runs, once they have shown how it was won.
    /// </summary>
    public Action Purchase(int price, ItemBag prize, AddItemBy by)
    {
        if (price > 0)
            Gold -= price;
        List<GameEventArgs> notices = m_HeldNotices = [];
        try
        {
            AddRewards(prize, by, showUI: false);
        }
        finally
        {
            m_HeldNotices = null;
        }
        return () =>
        {
            foreach (var notice in notices)
                GameEntry.Event.Fire(this, notice);
            notices.Clear();
        };
    }

    /// <summary>Pays coins into the balance and anything else into the inventory.</summary>
    void Grant(int itemId, int count, AddItemBy by)
    {
        if (itemId != (int)ItemId.Coins)
        {
            AddItem(itemId, count, by);
            return;
        }
        StashGold(count);
        CommitGoldStash();
    }

    ItemData? FindItem(int itemId)
    {
        foreach (var item in m_Common.ItemList)
        {
            if (item.Id == itemId)
                return item;
        }
        return null;
    }

    static void ReportCoins(string eventName, long coins) =>
        Analytics.CreateAnalyticsEvent(eventName).SetString("virtual_currency_name", "coin").SetLong("value", coins).Send();
}
