using cfg.shop;

namespace cfg;

/// <summary>One chest: the progress that fills it and its prizes in the spin and the classic mode.</summary>
public sealed record ChestConfig(
    int Id, int TargetNum, int RewardCoin, IReadOnlyList<PackItem> ItemList, IReadOnlyList<PackItem> MjItemList) : ConfigRow
{
    public const int GoldChest = 1, StarChest = 2, LevelChest = 3, DailyChest = 4, LevelGift = 5;

    public ChestConfig(ByteBuf buf) : this(
        buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadList(PackItem.DeserializePackItem),
        buf.ReadList(PackItem.DeserializePackItem))
    { }

    public static ChestConfig DeserializeChestConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => -808519293;

    public override void ResolveRef(Tables tables)
    {
        foreach (var prize in ItemList.Concat(MjItemList))
            prize.ResolveRef(tables);
    }
}
