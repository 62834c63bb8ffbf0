using Vexmoor.Data.Items;
using Vexmoor.UI.Level.Shared;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.UI.Level.Classic;

public sealed partial class Form_104_mj_main
{
    static readonly LevelItem[] s_Items =
    [
        new(ItemId.bomb, "Bomb", Icons.Bomb),
        new(ItemId.rainbow, "Rainbow", Icons.Rainbow),
        new(ItemId.rocket, "Rocket", Icons.Rocket),
        new(ItemId.lightning, "Lightning", Icons.Lightning) { FlyIconKey = "ImageGetLight" },
    ];

    Button m_Cancel = null!;

    protected override IReadOnlyList<LevelItem> Items => s_Items;

    protected override float ItemFlightSeconds => 0.8f;

    /// <inheritdoc cref="OnMagicItemButtonClicked"/>
    public bool UseRocket() => OnMagicItemButtonClicked(ItemId.rocket);

    /// <inheritdoc cref="OnMagicItemButtonClicked"/>
    public bool UseRainbow() => OnMagicItemButtonClicked(ItemId.rainbow);

    /// <inheritdoc cref="OnMagicItemButtonClicked"/>
    public bool UseLightning() => OnMagicItemButtonClicked(ItemId.lightning);

    protected override bool UseItem(ItemId item)
    {
        bool isBombFree = tempBombCanUse;
        return item switch
        {
            ItemId.bomb => UseBomb() && !isBombFree,
            ItemId.rocket => UseRocket(),
            ItemId.rainbow => UseRainbow(),
            ItemId.lightning => UseLightning(),
            _ => false,
        };
    }

    protected override void OnOfferShown(Offer offer)
    {
        // The rainbow hops for attention even while it is still locked, as a taste of what is to come.
        if (offer == Offer.Card)
            ButtonOf(ItemId.rainbow).SetAniTip(true);
    }

    void BindBoosters()
    {
        m_Gauge = Bind<Image>("ImageBombProgress");
        m_Cancel = OnClick("ButtonCancel", () =>
        {
            ShowBoosterBar(true);
            Controller.shooter.DestroyMagicItem();
        });
    }

    /// <summary>Puts the booster in the launcher, unless that is busy.</summary>
    /// <returns>False: the launcher spends the item when it is fired.</returns>
    bool OnMagicItemButtonClicked(ItemId item)
    {
        StopItemTips();
        if (Controller.IsPlaying && Controller.shooter.CreateMagicItem((int)item, () => m_Cancel.Interactable = true, IsGuiding(item)) != null)
        {
            m_Cancel.Interactable = false;
            ShowBoosterBar(false);
        }
        return false;
    }

    /// <summary>Shows the boosters, or in their place the button that puts a loaded one back.</summary>
    void ShowBoosterBar(bool isShown) => (Bind("BottomLayout").Active, m_Cancel.Node.Active) = (isShown, !isShown);
}
