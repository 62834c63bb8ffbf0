/*
 * Shows one slot of the mode's AdRotation at a time and derives which ad, card and chest widgets
 * are visible. BindAdWidgets attaches the clicks in OnInit; OpenAdWidgets then subscribes on each
 * opening and makes the first switch. SwitchAdButton moves the index and restarts the countdown,
 * while RefreshAdWidgets only redraws, so the card and chest events leave the slot and its time
 * alone.
 */
namespace Vexmoor.UI.Level.Shared;

// One place on the screen rotates through offers; another holds the day's cards, or the ad chest while that is there.
public abstract partial class LevelForm
{
    const float AdButtonSeconds = 30;

    int m_AdButtonIndex;
    float m_AdButtonLeftTime;

    /// <summary>What a slot of the rotation shows.</summary>
    protected enum Offer { Nothing, WatchAd, Card }

    protected abstract IReadOnlyList<Offer> AdRotation { get; }

    static int CardsLeft => GameEntry.Activities.LeftOpenCardCount;

    public void SwitchAdButton()
    {
        // With three slots the index runs 0, 1, 2, 0. An opening does not reset it, so the
        // rotation goes on from where it stood; the mode must supply at least one slot.
        m_AdButtonIndex = (m_AdButtonIndex + 1) % AdRotation.Count;
        m_AdButtonLeftTime = AdButtonSeconds;
        RefreshAdWidgets();
        OnOfferShown(AdRotation[m_AdButtonIndex]);
    }

    protected virtual void OnOfferShown(Offer offer) { }

    protected virtual void OpenOffer(UIFormId form) => GameEntry.UI.OpenUIForm(form);

    void BindAdWidgets()
    {
        OnClick("ButtonWatchAd", () => OpenOffer(UIFormId.Form_010_chest));
        OnClick("ButtonCard", () => OpenOffer(UIFormId.Form_036_choose_card));
        OnClick("CardChest", () => OpenOffer(UIFormId.Form_036_choose_card));
        Bind<Form_004_ADChest>("ADChest").onClick += () => GameEntry.UI.OpenUIForm(UIFormId.Form_010_chest);
    }

    void OpenAdWidgets()
    {
        Listen<OpenADChestEventArgs>(_ => SwitchAdButton());
        Listen<OpenCardEventArgs>(_ => RefreshAdWidgets());
        Listen<ADChestActiveEventArgs>(_ => RefreshAdWidgets());
        Listen<ADChestDeactiveEventArgs>(_ => RefreshAdWidgets());
        SwitchAdButton();
    }

    void UpdateAdButton(float realElapseSeconds)
    {
        m_AdButtonLeftTime -= realElapseSeconds;
        if (m_AdButtonLeftTime < 0)
            SwitchAdButton();
    }

    void RefreshAdWidgets()
    {
        // The switch to WatchAd stays in this local, so the slot shows its card again once cards
        // are left.
        var offer = AdRotation[m_AdButtonIndex];
        if (offer == Offer.Card && CardsLeft <= 0)
            offer = Offer.WatchAd;
        Bind("ButtonWatchAd").Active = offer == Offer.WatchAd;
        Bind("ButtonCard").Active = offer == Offer.Card;
        Bind("CardChest").Active = CardsLeft > 0 && !Bind<Form_004_ADChest>("ADChest").IsChestActive;
        Bind<Label>("TextLeftCardCount").Text = $"{CardsLeft}";
    }
}
