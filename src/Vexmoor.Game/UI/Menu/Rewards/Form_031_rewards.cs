using Vexmoor.Data.Items;

namespace Vexmoor.UI.Menu.Rewards;

/// <summary>Shows what the player has just received.</summary>
public sealed partial class Form_031_rewards : GameForm
{
    public sealed record OpenParam(ItemBag ItemBag, float ShowDelay);

    public static void Show(ItemBag itemBag, float showDelay) =>
        GameEntry.UI.OpenUIForm(UIFormId.Form_031_rewards, new OpenParam(itemBag, showDelay));
}
