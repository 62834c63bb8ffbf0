/*
 * Runs the daily game of three chests. OnOpen fills m_Slots, resets the chests and starts the
 * group's show, whose end allows a pick. Pick draws the winning slot into m_ItemIndex and opens
 * the pressed chest with that prize; when it reports back, Reveal shows the offer and the other
 * two prizes. Collect pays the slot, doubled for an ad, and closes.
 */
using cfg;
using cfg.shop;
using Vexmoor.Data.Items;
using Vexmoor.Services.Sdk;

namespace Vexmoor.UI.Menu.Chests;

/// <summary>The once-a-day game of three chests: they show their prizes, shut and shuffle, and the player picks one.</summary>
public sealed partial class Form_019_chest_daily : GameForm
{
    const int CHEST_COUNT = 3, ItemSlot = 2;

    /// <summary>
    /// The two coin prizes stay fixed, while the last entry is replaced at each opening.
    /// </summary>
    readonly PackItem[] m_Slots = [new((int)ItemId.Coins, 50), new((int)ItemId.Coins, 30), new((int)ItemId.rocket, 1)];
    Form_019_Chest[] m_ChestList = [];
    Form_019_ChestGroup m_Group = null!;
    Form_019_Chest? m_SelectedChest;
    int m_ItemIndex;
    bool m_IsAniComplete;

    /// <summary>The slot that a roll of 0 to 99 wins: the larger sum 15 times, the smaller 30 times, and otherwise the item.</summary>
    public static int SlotOf(int roll) => roll switch { < 15 => 0, < 45 => 1, _ => ItemSlot };

    public override void RunAutoTestAction()
    {
        base.RunAutoTestAction();
        Close();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Group = Bind<Form_019_ChestGroup>("Chests");
        m_Group.onAniComplete += OfferPick;
        m_ChestList = [.. m_Group.Node.GetAll<Form_019_Chest>()];
        foreach (var chest in m_ChestList)
        {
            chest.onClick += () => Pick(chest);
            chest.onOpen += () => Reveal(chest);
        }
        OnClick("ButtonCollect", () =>
        {
            SDKManager.instance.SendSDKEvent("chest_daily_collect");
            Collect(isByAd: false);
        });
        OnClick("ButtonAD", () =>
        {
            SDKManager.instance.SendSDKEvent("rew_chest_daily_collect");
            GameEntry.AD.ShowRewardVideoAd("chest_daily", () => Collect(isByAd: true));
        });
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_SelectedChest, m_IsAniComplete) = (null, false);
        Bind("Effects").Active = Bind("Offer").Active = false;
        ShowHint("chest.daily.watch");
        var row = GameEntry.GameData.Tables.TbChestConfig[ChestConfig.DailyChest];
        // The item is drawn afresh from the list for the player's game mode, and must be in its
        // slot before the chests are reset from m_Slots.
        m_Slots[ItemSlot] = Runtime.Random.Pick(GameEntry.PlayerData.GameMode == GameMode.MJGame ? row.MjItemList : row.ItemList);
        foreach (var (chest, prize) in m_ChestList.Zip(m_Slots))
            chest.Reset(prize);
        m_Group.Shuffle();
    }

    void ShowHint(string? key) => Bind<Label>("TextHint").Text = key == null ? "" : GameEntry.Language.GetString(key);

    void OfferPick()
    {
        m_IsAniComplete = true;
        ShowHint("chest.daily.pick");
    }

    void Pick(Form_019_Chest chest)
    {
        // Presses count only after the show has ended, and only the first one does.
        if (!m_IsAniComplete || m_SelectedChest != null)
            return;
        m_SelectedChest = chest;
        // The roll decides the prize, whichever chest is pressed: 14 wins slot 0, 15 and 44 win
        // slot 1, and 45 to 99 win the item.
        m_ItemIndex = SlotOf(Runtime.Random.Next(100));
        // Ends the wobble before the chest begins to open.
        m_Group.Rest();
        ShowHint(null);
        chest.Open(m_Slots[m_ItemIndex]);
        PlayUISound(Constant.UISound.ChestOpen);
    }

    void Reveal(Form_019_Chest opened)
    {
        if (opened != m_SelectedChest)
            return;
        Bind("Effects").Active = Bind("Offer").Active = true;
        // A copy, because the loop counts it up while Collect still needs m_ItemIndex.
        int slot = m_ItemIndex;
        // Goes on from the won slot and wraps round, so each prize is shown once: after slot 1 the
        // others get 2 and then 3 % 3 = 0.
        foreach (var other in m_ChestList.Where(chest => chest != opened))
            other.ShowMissed(m_Slots[++slot % CHEST_COUNT]);
    }

    void Collect(bool isByAd)
    {
        // Both buttons end here, one of them through an ad's callback, so a call that comes while
        // the form is closing must not pay again.
        if (IsClosing)
            return;
        var (itemId, count) = m_Slots[m_ItemIndex];
        // A prize of 30 coins is paid as 60 after an ad.
        GameEntry.PlayerData.OpenDailyChest(itemId, isByAd ? count * ChestKit.AdMultiplier : count, isByAd);
        Close();
    }
}
