/*
 * Lists the fish as cards in a scrolling shelf and carries out purchases. A card's button opens
 * the confirmation form, which gets Purchase as its callback; the money is spent there and not at
 * the first click. When opened with a guideId, the shop scrolls to that card and frames it with a
 * pointing hand. A CloseAction passed in is carried out when the shop closes.
 */
using cfg;
using Vexmoor.Data.Player;

namespace Vexmoor.UI.Menu.Fish;

/// <summary>The fish shop: a card for each fish, with its price or the level that unlocks it.</summary>
public sealed class Form_037_fish_shop : GameForm
{
    const float ShelfHeight = 1130;

    Form_037_FishShopItem[] m_Cards = [];

    /// <param name="guideId">The fish whose card is pointed at; 0 for none.</param>
    public sealed record OpenParam(int guideId = 0, CloseAction CloseAction = CloseAction.None);

    public static Node Build() => Kit.Popup("fish.shop", close: "ButtonClose", y: -20,
        behind: new Node().Stretched().Containing(Kit.CoinCounter().At(Anchor.TopRight, -185, -80)),
        content: Kit.Column(gap: 12,
            Kit.Text("TextTotalFishCount", TextStyles.Body),
            Kit.Scroll("Scroll View", 800, ShelfHeight,
                Kit.Grid(columns: 3, gap: 12, GameEntry.GameData.Tables.TbFishConfig.DataList.Select(Form_037_FishShopItem.Build)))))
        .Containing(Kit.Plate(Plates.Frame, 0, 0, Kit.TappingHand("").At(40, -120)).Tinted(Palette.Gold).Named("GuideItemFish"));

    /// <summary>
    /// onConfirm runs only after a purchase that succeeded; the cards pass their own UpdateUI, so
    /// that price and badge follow.
    /// </summary>
    public void ShowPurchaseConfirmation(FishConfig fish, Action onConfirm)
    {
        Bind("GuideItemFish").Hidden();
        GameEntry.UI.OpenUIForm(UIFormId.Form_038_fish_PurchaseConfirm,
            new Form_038_fish_purchaseconfirm.PurchaseConfirmationParams(fish, () => Purchase(fish, onConfirm)));
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Cards = [.. Node.GetAll<Form_037_FishShopItem>()];
        foreach (var card in m_Cards)
            card.Node.Require<Button>("ButtonBuyGold").AddClickListener(() => ShowPurchaseConfirmation(card.Fish, card.UpdateUI), uiSoundId: 0);
        OnClick("ButtonClose", () => Close());
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Opened without parameters, the shop uses the defaults: no guide, and nothing to do on
        // closing.
        var (guideId, onwards) = userData as OpenParam ?? new OpenParam();
        SetCloseCallback(() => onwards.CarryOut());
        Bind("GuideItemFish").Hidden();
        Array.ForEach(m_Cards, card => card.UpdateUI());
        UpdateTotalFishCount();
        // An id that no card has, such as 0 for none, leaves the shelf where it is and the frame
        // hidden.
        if (Array.Find(m_Cards, card => card.Fish.Id == guideId) is { } card)
            InGuideMode(card.Node);
    }

    void UpdateTotalFishCount() => SetText("TextTotalFishCount",
        GameEntry.Language.Format("fish.total", GameEntry.PlayerData.GetPurchasedFishes().Values.Sum(), PlayerDataComponent.TankCapacity));

    void InGuideMode(Node card)
    {
        var shelf = Bind<ScrollView>("Scroll View");
        // Brings the card to the middle of the shelf, taking its position from the middle of the
        // content with y upwards. In content 2000 high, a card at y 300 lies 700 below the top;
        // the offset is 1000 - 300 - 565 = 135, which puts the shelf's middle at 135 + 565 = 700.
        shelf.Offset = shelf.Content.Size.Y / 2 - card.AnchoredPosition.Y - ShelfHeight / 2;
        // The frame is built with no size of its own; under the card it stretches to the card's
        // size and scrolls along with it.
        Bind("GuideItemFish").Under(card).Stretched().Sorted(1).Active = true;
    }

    void Purchase(FishConfig fish, Action onConfirm)
    {
        // A refused purchase shows a tip and leaves the shop open, with no callback and no event.
        if (!GameEntry.Fish.PurchaseFish(fish.Id))
        {
            GameEntry.UI.ShowTips("101043");
            return;
        }

        UpdateTotalFishCount();
        onConfirm();
        Close();
        // The home screen listens for this event and puts the new fish into the tank.
        GameEntry.Event.Fire(this, FishPurchasedEventArgs.Create(fish.Id));
        Log.Info("qel--FishPurchased-1");
    }
}
