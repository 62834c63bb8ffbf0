using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Covers;

/// <summary>A spider whose web holds its cell up like the top row. It gives up when its last piece of web is torn.</summary>
public sealed class ExtraStuffSpiderNet : ExtraItem, IUpdatable
{
    const float FadeSeconds = 0.5f;
    const float PieceOffset = 44;

    readonly Node[] aroundNetObjs = new Node[ClassicMapGrid.DirectionCount];
    readonly HashSet<int> m_Shown = [];
    readonly float m_Phase = Runtime.Random.NextSingle();
    Node m_Spider = null!, m_Eyes = null!;
    Limbs m_Legs;

    /// <summary>The directions in which a piece of web is shown.</summary>
    public IReadOnlySet<int> Pieces => m_Shown;

    public void AddAroundNet(int direction)
    {
        if (m_Shown.Add(direction))
            FadePiece(direction, 1);
    }

    public void RemoveAroundNet(int direction)
    {
        if (!m_Shown.Remove(direction))
            return;
        FadePiece(direction, 0);
        if (m_Shown.Count == 0)
            grid.RemoveExtraStuff(BubbleType.SpiderNet, null);
    }

    /// <summary>Spins towards every neighbour and lets go of every empty place.</summary>
    public void Refresh()
    {
        if (grid.SpiderNet != this || !Box.Holds(grid))
            return;

        // New pieces come first, or a web whose neighbours have only changed sides would give up in between.
        foreach (int direction in Enumerable.Range(0, ClassicMapGrid.DirectionCount).Where(HasNeighbour))
            AddAroundNet(direction);
        foreach (int direction in m_Shown.Where(direction => !HasNeighbour(direction)).ToList())
            RemoveAroundNet(direction);

        // Between turns no pop will ask what the web held up, so it falls now.
        if (grid.SpiderNet != this)
            Box.DropLooseGrids();
    }

    public override void Remove(CallFunc? callback)
    {
        // The web outlasts the pop of its bubble.
        Node.SetParent(Box.gridsContaner, keepWorld: true);
        Node.SortOrder = DrawOrder.HigherThanBubbles;
        m_Spider.MoveLocalBy(Vector2.UnitY, FadeSeconds, Ease.InBack);
        Node.FadeTo(0, FadeSeconds, Ease.Linear);
        DestroyAfter(FadeSeconds, callback);
    }

    /// <summary>A falling cell takes its net off with <see cref="Remove"/>, so there is nothing left to do here.</summary>
    public override void Drop(CallFunc? callback) { }

    public void Update()
    {
        m_Legs.Raise(9 * Rig.Wave(1.3f, m_Phase));
        m_Spider.LocalRotation = 8 * Rig.Wave(0.3f, m_Phase);
        m_Eyes.Blink(m_Phase);
    }

    protected override void Awake()
    {
        var rig = Rig.OnBubble(Rig.Part("creatures/WebHub").Faded(0.85f)).Under(Node.Sorted(2));
        foreach (var (direction, way) in ClassicMapGrid.mAroundDir.Index())
        {
            aroundNetObjs[direction] = Rig.Part("creatures/WebPiece", way.X * PieceOffset, way.Y * PieceOffset)
                .Rotated(way.Angle()).Faded(0);
        }
        rig.Containing(aroundNetObjs).Containing(Rig.Joint().Scaled(0.95f).Keep(out m_Spider).Containing(
            Rig.Pair("creatures/SpiderLegs", 10, 0, out m_Legs),
            Rig.Part("creatures/SpiderBody"),
            Rig.Part("creatures/SpiderEyes", 0, -8).Keep(out m_Eyes)));
        GameEntry.Event.Subscribe<BattleNewRoundEventArgs>(OnNewRound);
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy() => GameEntry.Event.Unsubscribe<BattleNewRoundEventArgs>(OnNewRound);

    void OnNewRound(BattleNewRoundEventArgs round) => Refresh();

    bool HasNeighbour(int direction) => grid.GetAroundGrid(direction)?.bubble != null;

    void FadePiece(int direction, float alpha)
    {
        CreatureSounds.PlayAlone(Constant.Sound.SpiderNet);
        aroundNetObjs[direction].KillTweens();
        aroundNetObjs[direction].FadeTo(alpha, FadeSeconds, Ease.Linear);
    }
}
