/*
 * Links each item of the mode to its button and handles its use, purchase and arrival. BindItems
 * fills the button table, which ButtonOf needs from then on. A click goes through TryUseItem to
 * the mode's UseItem, and the player pays one only if that accepts. The buttons follow the
 * player's stock through the spend and add events.
 */
using Vexmoor.Data.Items;
using Vexmoor.UI.Level.Popups;

namespace Vexmoor.UI.Level.Shared;

public abstract partial class LevelForm
{
    const float ItemFlightDelay = 0.3f;

    readonly Dictionary<ItemId, Form_004_ItemButton> m_ItemButtons = [];

    protected abstract IReadOnlyList<LevelItem> Items { get; }

    /// <summary>How long a received item flies to its button.</summary>
    protected abstract float ItemFlightSeconds { get; }

    public void OnButtonClickUseItem(int itemId)
    {
        if (!EnableOperate)
            return;

        if (Player.GetItemCount(itemId) > 0)
            TryUseItem(itemId);
        else
            OnButtonClickBuyItem(itemId);
    }

    public void OnButtonClickBuyItem(int itemId) =>
        GameEntry.UI.OpenUIForm(UIFormId.Form_011_item_rew, new Form_011_item_rew.OpenParam { RequiredItemId = itemId });

    public void TryUseItem(int itemId)
    {
        // UseItem comes before the spending, so a refused use costs nothing, and with a count of
        // zero it is not even asked. The count is tested here too because this method can be
        // called without a click.
        if (Player.GetItemCount(itemId) > 0 && UseItem((ItemId)itemId))
            Player.SpendItem(itemId);
    }

    /// <returns>Whether one of the item is due for this use now.</returns>
    protected abstract bool UseItem(ItemId item);

    /// <summary>
    /// Throws for an item that the mode does not list.
    /// </summary>
    protected Form_004_ItemButton ButtonOf(ItemId item) => m_ItemButtons[item];

    protected virtual void RefreshItem(ItemId item) => ButtonOf(item).Refresh();

    protected void StopItemTips()
    {
        foreach (var button in m_ItemButtons.Values)
            button.SetAniTip(false);
    }

    void BindItems()
    {
        foreach (var item in Items)
        {
            // The guide's copy of a button has the same key, so each is looked for in its own place.
            m_ItemButtons[item.Id] = Bind("BottomLayout").Require<Form_004_ItemButton>(item.ButtonKey);
            ButtonOf(item.Id).SetClickListener(OnButtonClickUseItem);
            Bind<Form_004_ItemButton>(item.GuideKey).SetClickListener(_ => FinishItemGuide(item));
        }
    }

    void ListenToItems()
    {
        Listen<SpendItemEventArgs>(spent =>
        {
            if (FindItem(spent.ItemId) is { } item)
                RefreshItem(item.Id);
        });
        Listen<AddItemEventArgs>(added =>
        {
            if (FindItem(added.ItemId) is { } item)
                FlyToButton(item, added.NewCount);
        });
    }

    /// <summary>
    /// Goes straight to the buttons, so what a mode adds in RefreshItem does not run here.
    /// </summary>
    void RefreshItems()
    {
        foreach (var item in Items)
            ButtonOf(item.Id).Refresh();
    }

    /// <summary>
    /// Gives null for an item that this mode does not offer, and both listeners then ignore the
    /// event.
    /// </summary>
    LevelItem? FindItem(int itemId) => Items.FirstOrDefault(item => (int)item.Id == itemId);

    void FlyToButton(LevelItem item, int newCount)
    {
        var (icon, button) = (Bind(item.FlyIconKey), ButtonOf(item.Id));
        // Ends a flight still under way before resetting the icon, since a second item of the same
        // kind uses the same icon.
        icon.At(0, 0).Scaled(1).Hidden().KillTweens();
        Tween.Sequence(icon)
            .Pause(ItemFlightDelay)
            .Call(() => icon.Active = true)
            .Append(icon.MoveTo(button.Node.Position, ItemFlightSeconds, Ease.InOutSine))
            .Join(icon.ScaleTo(0.5f, ItemFlightSeconds, Ease.InQuad))
            .Then(() =>
            {
                icon.Active = false;
                // The button hears of the new count on landing, ItemFlightDelay plus
                // ItemFlightSeconds after the event.
                button.OnGetItem((int)item.Id, newCount);
            });
    }
}
