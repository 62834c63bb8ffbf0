/*
 * Builds the launcher's nodes on waking: the aim line, a wide touch area that feeds the aiming
 * handlers, and the ring with its swap control, move counter and slots. The bubble slots join the
 * firing order at once, while the bomb slot enters it when a bomb arrives. While enabled, the
 * launcher listens for new rounds, which put a shown booster away, and for changes in the moves
 * left, which redraw the counter.
 */
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Launcher;

public sealed partial class BubbleShooter
{
    const int ParkingPlace = 2;
    const int FewMoves = 5;
    const float SwapBadgeSeconds = 0.3f, AppearSeconds = 0.25f;

    static readonly TextStyle s_MovesStyle = new(58, Color.White) { Outline = Color.Hex(0x150f45), OutlineWidth = 4, Drop = 3 };
    static readonly Color s_FewMovesColor = Color.Hex(0xff7d8f);

    readonly Subscriptions m_Subscriptions = new();
    ShooterBehaviour m_Behaviour = null!;
    Node m_SwapBadge = null!;

    /// <summary>The swap control, in the middle of the ring.</summary>
    public Node bubbleChanger { get; private set; } = null!;

    public ShooterSlot bubbleSlots1 { get; private set; } = null!;

    public ShooterSlot bubbleSlots2 { get; private set; } = null!;

    public ShooterSlot basicBombSlot { get; private set; } = null!;

    /// <summary>Shown in place of the ring's slots while a booster is prepared.</summary>
    public ShooterSlot magicItemSlot { get; private set; } = null!;

    public Label textRemainCount { get; private set; } = null!;

    /// <summary>
    /// Builds a new array on each read. The booster slot is left out because ShowBoosterSlot hides
    /// these slots when it shows that one, and the other way round.
    /// </summary>
    ShooterSlot[] RingSlots => [bubbleSlots1, bubbleSlots2, basicBombSlot];

    /// <summary>Springs into view.</summary>
    public void Appear() => bubbleChanger.Scaled(0).ScaleTo(1, AppearSeconds, Ease.OutBack);

    protected override void Awake()
    {
        m_Behaviour = new Node("AimLine", Node).Add<ShooterBehaviour>();

        // Twice the view's width and height: an area centred on the launcher then covers the whole
        // view from wherever in it the launcher stands.
        var touchArea = new Node("TouchArea", Node).Sized(4 * Camera.HalfWidth, 4 * Camera.HalfHeight).Add<PointerArea>();
        touchArea.Pressed += OnPointerDown;
        touchArea.Dragged += OnDrag;
        touchArea.Released += OnPointerUp;
        // A cancelled touch drops the aim, whereas a released one may fire.
        touchArea.Cancelled += HideNormalPoint;

        // The centre lies one radius below the launcher's own position, so the top of the ring
        // falls on the point from which shots are traced.
        bubbleChanger = new Node("BubbleChanger", Node).At(0, -ShooterSlot.RingRadius).Sized(1.7f, 1.5f).Sorted(DrawOrder.Launcher);
        bubbleChanger.Containing(
            new Node("Shell").With(new SpriteRenderer("classic/LauncherShell")),
            new Node("Ring").With(new SpriteRenderer("classic/LauncherRing")),
            new Node("SwapBadge").With(new SpriteRenderer("classic/SwapBadge")).Keep(out m_SwapBadge)
                .At(Maths.Direction(ShooterSlot.GetAngleInCircle(ParkingPlace)) * ShooterSlot.RingRadius));
        bubbleChanger.Add<PointerArea>().Clicked += OnPointerClickBubbleChanger;
        textRemainCount = new Node("Moves", bubbleChanger).At(0, -0.04f).Sized(92, 72).InPixels()
            .Add(new Label("", s_MovesStyle) { Wraps = false });

        (bubbleSlots1, bubbleSlots2) = (CreateSlot("Slot1"), CreateSlot("Slot2"));
        (basicBombSlot, magicItemSlot) = (CreateSlot("BombSlot"), CreateSlot("BoosterSlot"));
        // Order matters: the first entry is the front, so Slot1 starts there. CreateBasicBomb
        // later inserts the bomb slot ahead of both.
        m_ShootLink.AddRange(bubbleSlots1, bubbleSlots2);
    }

    protected override void OnEnable()
    {
        m_Subscriptions.Add<BattleNewRoundEventArgs>(OnNextRound);
        m_Subscriptions.Add<RemaindBubblesChangeEventArgs>(OnRemaindBubblesChange);
    }

    /// <summary>
    /// Pairs with OnEnable, which subscribes anew each time; without this, a launcher switched off
    /// and on would handle each event twice.
    /// </summary>
    protected override void OnDisable() => m_Subscriptions.Clear();

    ShooterSlot CreateSlot(string name) => new Node(name, bubbleChanger).Add<ShooterSlot>();

    void OnRemaindBubblesChange(RemaindBubblesChangeEventArgs change)
    {
        ShowMovesLeft();
        textRemainCount.Node.Punch(0.25f, 0.25f);
    }

    void ShowMovesLeft()
    {
        textRemainCount.Text = $"{Controller.remaindBubbles}";
        // With 5 moves or fewer the number changes colour, but just during play; otherwise it is
        // white however low it falls.
        textRemainCount.Color = Controller.remaindBubbles <= FewMoves && Controller.IsPlaying ? s_FewMovesColor : Color.White;
    }
}
