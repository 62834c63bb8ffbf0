using System.Text.Json.Serialization;
using cfg.Vexmoor;
using Vexmoor.Data.Items;

namespace Vexmoor.Data.Saves;

/// <summary>What both game modes share; the names and the order of the members are the file format.</summary>
public sealed class CommonData : IJsonOnDeserialized
{
    public int Gold { get; set; }
    public int GoldStash { get; set; }
    public List<ItemData> ItemList { get; set; } = [];
    public List<int> SeenSpinBallTypes { get; set; } = [];
    public List<int> SeenClassicBallTypes { get; set; } = [];
    public List<PurchasedFishData> PurchasedFishes { get; set; } = [];
    public List<int> UnlockedFishes { get; set; } = [];
    public List<ActivityShowTimeData> ActivityShowTimes { get; set; } = [];
    public List<ActivityShowTimeData> MJActivityShowTimes { get; set; } = [];

    /// <summary>The record of a player who holds each item's initial count.</summary>
    public static CommonData NewPlayer(TbItem items)
    {
        var data = new CommonData();
        foreach (var item in items.DataList.Where(item => item.InitialCount > 0))
        {
            if (item.Id == (int)ItemId.Coins)
                data.Gold = item.InitialCount;
            else
                data.ItemList.Add(new ItemData { Id = item.Id, Count = item.InitialCount });
        }
        return data;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        ItemList = SaveJson.Repaired(ItemList);
        SeenSpinBallTypes = SaveJson.Repaired(SeenSpinBallTypes);
        SeenClassicBallTypes = SaveJson.Repaired(SeenClassicBallTypes);
        PurchasedFishes = SaveJson.Repaired(PurchasedFishes);
        UnlockedFishes = SaveJson.Repaired(UnlockedFishes);
        ActivityShowTimes = SaveJson.Repaired(ActivityShowTimes);
        MJActivityShowTimes = SaveJson.Repaired(MJActivityShowTimes);
    }
}

/// <summary>One entry of the inventory.</summary>
public sealed class ItemData
{
    public int Id { get; set; }
    public int Count { get; set; }
    public int CurLevelUseCount { get; set; }
}

/// <summary>How many fish of one kind the player holds.</summary>
public sealed class PurchasedFishData
{
    public int FishId { get; set; }
    public int Quantity { get; set; }
}

/// <summary>When a daily pop-up slot was last shown, as a file time.</summary>
public sealed record ActivityShowTimeData(int ActivityId, long ShowTime);
