using cfg;
using Vexmoor.Services.Analytics;
using Vexmoor.Services.Sdk;

namespace Vexmoor.Data.Items;

/// <summary>Looks up the rows and icons of items and special balls, and flies rewards to their counters.</summary>
public sealed partial class ItemComponent : FrameworkComponent
{
    static Tables Tables => GameEntry.GameData.Tables;

    public Item? GetItemConfig(int itemId) => Find(Tables.TbItem, itemId, "ItemConfig");

    public SpinBallConfig? GetSpinBallConfig(int id) => Find(Tables.TbSpinBallConfig, id, nameof(SpinBallConfig));

    public ClassicBallConfig? GetClassicBallConfig(int id) => Find(Tables.TbClassicBallConfig, id, nameof(ClassicBallConfig));

    public ItemResourceData? GetItemResourceData(int itemId) => Array.Find(ItemIcons.Items, icons => icons.ItemId == itemId);

    public ItemResourceData? GetSpinBallResourceData(int ballType) => Array.Find(ItemIcons.SpinBalls, icons => icons.ItemId == ballType);

    public ItemResourceData? GetClassicBallResourceData(int bubbleType)
    {
        var found = Array.Find(ItemIcons.ClassicBalls, icons => icons.ItemId == bubbleType);
        if (found == null)
            Log.Warning($"qel--没有配置这个特殊球图片{bubbleType}");
        return found;
    }

    /// <summary>The analytics event of something done with an item, such as "spend_wj_bomb"; null for an item without a row.</summary>
    public SDKEvent? CreateItemEvent(string action, int itemId) =>
        GetItemConfig(itemId) is { } item ? SDKManager.instance.CreateSDKEventWithoutPostFix($"{action}_{item.Group}_{item.Key}") : null;

    static TRow? Find<TRow>(Table<int, TRow> table, int id, string name) where TRow : ConfigRow
    {
        var row = table.GetOrDefault(id);
        if (row == null)
            Log.Warning($"{name} of {id} not found!");
        return row;
    }
}
