using Vexmoor.Classic.Launcher;
using Vexmoor.Classic.Specials;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Field;

/// <summary>One bubble of the classic mode: waiting in the launcher, flying, fixed in a cell or falling.</summary>
public partial class Bubble : Component, IShootable
{
    public BubbleType type;
    public BubbleColor color, leftColor, rightColor;

    /// <summary>The id that the next bubble takes.</summary>
    public static int maxBubbleId
    {
        get => PerRun.Get<Ids>().Next;
        set => PerRun.Get<Ids>().Next = value;
    }

    public int bubbleId { get; } = maxBubbleId++;

    public SpecialItem? special { get; private set; }

    /// <summary>The cell that holds the bubble; null while it waits or flies.</summary>
    public ClassicMapGrid? grid { get; private set; }

    public BubbleBehaviour Behaviour { get; private set; } = null!;

    public CircleCollider Collider { get; private set; } = null!;

    public bool isTaiChi => type == BubbleType.Taichi;

    public static Node Template() => new Node("Bubble").With(new Bubble());

    public static Bubble Create(Node parent) => new Node("Bubble", parent).Add<Bubble>();

    public bool IsAirBubble() => type == BubbleType.Air;

    public bool Matches(BubbleColor other) => isTaiChi ? other == leftColor || other == rightColor : other == color;

    /// <summary>Turns into a plain bubble of the colour.</summary>
    public void Become(BubbleColor newColor)
    {
        (type, color) = (BubbleType.Normal, newColor);
        Refresh();
    }

    /// <summary>Redraws the bubble and builds the special part of its type afresh.</summary>
    public void Refresh()
    {
        Redraw();
        special?.Node.Destroy();
        special = CreateSpecial(type)?.Under(Node).Require<SpecialItem>();
        special?.bubble = this;
    }

    public void Redraw() => Behaviour.SetTypeAndColor(type, color, leftColor, rightColor);

    public void OnWaitingShoot() => Collider.Layer = ClassicLayers.ShootBubble;

    public virtual ShooterBehaviour.LineType GetLineType() => (ShooterBehaviour.LineType)(color - BubbleColor.RED);

    /// <summary>Joins the field in a cell, and counts towards a goal of clearing it.</summary>
    public virtual void OnPasted(ClassicMapGrid cell)
    {
        SettleIn(cell);
        if (Controller.HasGoal(LevelMode.RemoveAllBubble))
            Controller.IncreateTarget();
    }

    protected void SettleIn(ClassicMapGrid cell)
    {
        grid = cell;
        Collider.Layer = ClassicLayers.ActiveBubble;
        Node.Under(cell.Node).At(Vector2.Zero).Scaled(ClassicMapGrid.defaultScale);
    }

    protected override void Awake()
    {
        Behaviour = Node.Add<BubbleBehaviour>();
        Collider = Node.Add(new CircleCollider { Radius = ClassicMapGrid.SpriteRadius, Layer = ClassicLayers.ShootBubble });
    }

    static Node? CreateSpecial(BubbleType type) => type switch
    {
        BubbleType.Stone => new Node("SpecialStuffStone").With(new SpecialItemStone()),
        BubbleType.AreaBomb => DynamicResourceManager.Create("SpecialStuffAreaBomb"),
        BubbleType.LineBomb => DynamicResourceManager.Create("SpecialStuffLineBomb"),
        BubbleType.CloneBubble => DynamicResourceManager.Create("SpecialStuffClone"),
        BubbleType.Rocket => DynamicResourceManager.Create("SpecialStuffRocket"),
        _ => null,
    };

    sealed class Ids
    {
        public int Next;
    }
}
