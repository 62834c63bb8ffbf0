namespace Vexmoor.Data.Items;

/// <summary>A bundle of rewards: coins, and items as two parallel lists in which id 0 means more coins.</summary>
public sealed class ItemBag
{
    public int Gold { get; set; }
    public List<int>? ItemIdList { get; set; }
    public List<int>? ItemCountList { get; set; }
}
