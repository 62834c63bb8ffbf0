/*
 * Shows one chest of the daily game and reports presses through onClick and a finished opening
 * through onOpen. Open plays the rattle, lifts the lid and then raises onOpen, while ShowMissed
 * reveals a dimmed prize with no event. Both leave m_IsOpen set, which blocks presses until Reset.
 */
using cfg.shop;

namespace Vexmoor.UI.Menu.Chests;

/// <summary>One of the daily game's three chests.</summary>
public sealed class Form_019_Chest : Component
{
    const float ArtScale = 0.66f, RattleSeconds = 0.45f, ShowSeconds = 0.5f, MissedScale = 0.9f;

    static readonly Color s_MissedTint = Color.Grey(0.7f);

    Node m_Closed = null!, m_Opened = null!, m_Goods = null!, m_Light = null!;
    /// <summary>
    /// Means that the chest is done with for this game, not that its lid is up: SetLid leaves it
    /// alone, so the peek before the shuffle doesn't count.
    /// </summary>
    bool m_IsOpen;

    public event Action? onClick, onOpen;

    public static Node Build(string name) => Kit.Box(270, 260,
        ChestKit.Light("ImageSunLight", 520).At(0, 110),
        new Node().At(Anchor.Bottom, 0, 0).Scaled(ArtScale).Containing(
            Kit.Picture("chests/daily-open").Named("open"),
            Kit.Picture("chests/daily-closed").Named("close")),
        Kit.Box(0, 0, Kit.Reward("ImageItem", "TextCount", size: 170).PoppingIn()).Named("goods").At(0, 104))
        .Pressable(name).With(new Form_019_Chest());

    public void Reset(PackItem prize)
    {
        // Comes first, or an opening that is still running would lift the lid and raise onOpen
        // after the reset.
        StopRoutines();
        m_IsOpen = m_Light.Active = false;
        m_Closed.KillTweens();
        // At progress 0 the angle is 0 and both scales are 1, which clears the pose that an
        // opening left.
        m_Closed.Rattle(0);
        m_Goods.Scaled(1);
        m_Opened.Tint = m_Goods.Tint = Color.White;
        SetReward(prize);
        SetLid(isUp: false);
    }

    /// <summary>Shows or hides what the chest holds, without its counting as opened.</summary>
    public void SetLid(bool isUp)
    {
        m_Opened.Active = m_Goods.Active = isUp;
        m_Closed.Active = !isUp;
    }

    /// <summary>Opens the chest as the player's pick, and reports when its prize is out.</summary>
    public void Open(PackItem prize)
    {
        // A second call changes nothing, so onOpen is raised once for each opening.
        if (m_IsOpen)
            return;
        m_IsOpen = m_Light.Active = true;
        // Replaces the prize that Reset put in, as the one won is drawn only when the player
        // picks.
        SetReward(prize);
        Run(CoOpen());
    }

    /// <summary>Shows a prize that the player didn't pick.</summary>
    public void ShowMissed(PackItem prize)
    {
        m_IsOpen = true;
        SetReward(prize);
        SetLid(isUp: true);
        // Scaled hands back the node, so one statement shrinks the goods to 0.9 and greys both
        // parts. Reset undoes the scale and the tint.
        m_Opened.Tint = m_Goods.Scaled(MissedScale).Tint = s_MissedTint;
    }

    public void OnComplate() => onOpen?.Invoke();

    protected override void Awake()
    {
        (m_Closed, m_Opened) = (Node.Require("close"), Node.Require("open"));
        (m_Goods, m_Light) = (Node.Require("goods"), Node.Require("ImageSunLight"));
        Node.Require<Button>().Clicked += () =>
        {
            if (!m_IsOpen)
                onClick?.Invoke();
        };
    }

    void SetReward(PackItem prize)
    {
        // An item without resource data gets no picture, but its count is still shown.
        Node.Require<Image>("ImageItem").Sprite = GameEntry.Item.GetItemResourceData(prize.Id)?.BigIcon;
        Node.Require<Label>("TextCount").Text = $"{prize.Num}";
    }

    IEnumerator<Wait> CoOpen()
    {
        // Rattle is called with a progress from 0 to 1. It ends at an angle of 0, 1.1 wide and 0.9
        // high, just as the open picture takes over.
        yield return Tween.Over(m_Closed, RattleSeconds, m_Closed.Rattle, Ease.Linear);
        SetLid(isUp: true);
        m_Opened.Punch(0.15f);
        Kit.Burst(Node);
        // Leaves the prize in view for half a second before the listener is told.
        yield return Wait.Seconds(ShowSeconds);
        OnComplate();
    }
}
