/*
 * Takes a chest popup from closed to open for its subclasses, which supply the table row, the
 * event name and Record. A subclass calls Present from its OnOpen, after setting whatever those
 * members read. Both offer buttons lead to OpenChest, one of them through an ad's callback, and
 * CoOpenChest then draws the prize, plays the opening, shows the result and records it.
 */
using Vexmoor.Services.Sdk;

namespace Vexmoor.UI.Menu.Chests;

/// <summary>A chest that holds one prize from its row's list, twice over for an ad. It can be left only once it is open.</summary>
public abstract class PrizeChestForm : GameForm
{
    const float OpeningSeconds = 0.5f;

    /// <summary>
    /// The closed chest sinks 150 units as it opens, to end where the open picture stands, so the
    /// change of pictures doesn't jump.
    /// </summary>
    static readonly Vector2 s_ChestClosePosition = new(0, -130), s_ChestOpenPosition = new(0, -280);

    Node m_Closed = null!, m_Opened = null!, m_Offer = null!;

    /// <summary>The chest's row in the chest table.</summary>
    protected abstract int ChestId { get; }

    /// <summary>The chest's name in analytics events.</summary>
    protected abstract string Placement { get; }

    /// <summary>
    /// The title is empty here because Present sets it each time the form is shown.
    /// </summary>
    public static Node Build() => Kit.Popup(title: "", Kit.Column(gap: 24,
        ChestKit.Showcase(
            ChestKit.Light("ImageLight", 640).At(0, 30),
            Chest("ChestOpen").At(s_ChestOpenPosition),
            Chest("ChestClose"),
            Kit.Box(0, 0,
                Kit.Icon(null, 230).Named("ImageItem1").Floating(8),
                Kit.Text("TextItemCount", TextStyles.Prize, 220).At(190, -40)).Named("Prize").At(0, 170).PoppingIn()),
        Kit.Box(Kit.ContentWidth, 312,
            ChestKit.Offer(),
            Kit.Column(gap: 20,
                Kit.Text("TextItemName", TextStyles.Heading),
                Kit.PrimaryButton("ButtonClose", "chest.done")).Named("Result").PoppingIn())));

    protected virtual void Report(string eventName) => SDKManager.instance.SendSDKEvent(eventName);

    /// <summary>Records the opening with the player's data, which grants the prize.</summary>
    protected abstract void Record(int itemId, int count, bool isByAd);

    /// <summary>Shows the closed chest; <paramref name="art"/> is the first word of its sprites' names.</summary>
    protected void Present(string titleKey, string art)
    {
        Bind<Label>("TextTitle").Text = GameEntry.Language.GetString(titleKey);
        Dress(m_Closed, $"chests/{art}-closed");
        Dress(m_Opened, $"chests/{art}-open");
        ShowOpen(false);
        // Takes back the lowered, swollen pose in which CoOpenChest leaves the closed chest.
        m_Closed.At(s_ChestClosePosition).Rotated(0).Scaled(1).KillTweens();
        // Has to follow the line above, whose KillTweens would end the wobble as well.
        m_Closed.Wobble();
        SetOffered(true);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        (m_Closed, m_Opened, m_Offer) = (Bind("ChestClose"), Bind("ChestOpen"), Bind("Offer"));
        OnClick("ButtonClose", () => Close());
        OnClick("ButtonCollect", () =>
        {
            Report($"{Placement}_collect");
            OpenChest(isByAd: false);
        });
        OnClick("ButtonAD", () =>
        {
            Report($"rew_{Placement}_collect");
            GameEntry.AD.ShowRewardVideoAd(Placement, () => OpenChest(isByAd: true));
        });
    }

    /// <summary>
    /// The pivot at the bottom makes the chest tilt and swell from its base, so it seems to stand
    /// on the floor.
    /// </summary>
    static Node Chest(string name) => new Node(name).Pivoted(Anchor.Bottom).With(new Image());

    static void Dress(Node chest, string sprite)
    {
        var image = chest.Require<Image>();
        image.Sprite = Sprite.Get(sprite);
        // Each sprite has its own size, so the image must be fitted again after a change.
        image.SetNativeSize();
    }

    /// <summary>
    /// Switches both buttons together, since using either one settles the offer.
    /// </summary>
    void SetOffered(bool isOffered) => Bind<Button>("ButtonAD").Interactable = Bind<Button>("ButtonCollect").Interactable = isOffered;

    void ShowOpen(bool isOpen)
    {
        // The closed chest goes with the offer, and the open one with the light, the prize and the
        // result, which holds the close button.
        m_Closed.Active = m_Offer.Active = !isOpen;
        m_Opened.Active = Bind("ImageLight").Active = Bind("Prize").Active = Bind("Result").Active = isOpen;
    }

    void OpenChest(bool isByAd)
    {
        // Guards both ways in, the ad's callback too: once the opening has switched the buttons
        // off, a second call starts nothing.
        if (Bind<Button>("ButtonCollect").AcceptsInput)
            Run(CoOpenChest(isByAd));
    }

    IEnumerator<Wait> CoOpenChest(bool isByAd)
    {
        // Done before the first wait, so no other press can get in during the animation.
        SetOffered(false);
        var prize = Runtime.Random.Pick(GameEntry.GameData.Tables.TbChestConfig[ChestId].ItemList);
        // A prize of 3 becomes 6 after an ad. The label and Record use this same count, so the
        // player is given what is shown.
        int count = isByAd ? prize.Num * ChestKit.AdMultiplier : prize.Num;
        Bind<Label>("TextItemCount").Text = $"+{count}";
        // An item without a config gets an empty name, and the opening goes on.
        Bind<Label>("TextItemName").Text = GameEntry.Item.GetItemConfig(prize.Id) is { } item ? GameEntry.Language.GetString(item.TitleId) : "";
        Bind<Image>("ImageItem1").Sprite = GameEntry.Item.GetItemResourceData(prize.Id)?.BigIcon;

        // The wobble also sets the rotation and would fight with the rattle.
        m_Closed.KillTweens();
        // Not waited for, so the chest rattles while it sinks; both last half a second.
        Tween.Over(m_Closed, OpeningSeconds, m_Closed.Rattle, Ease.Linear).InRealTime();
        yield return m_Closed.MoveAnchoredTo(s_ChestOpenPosition, OpeningSeconds).InRealTime();

        ShowOpen(true);
        m_Opened.Punch(0.15f).InRealTime();
        Kit.Burst(m_Opened.Parent!);
        // The count already includes the doubling, so Record must take it as it is; isByAd only
        // says how the chest was opened.
        Record(prize.Id, count, isByAd);
        PlayUISound(Constant.UISound.ChestOpen);
    }
}
