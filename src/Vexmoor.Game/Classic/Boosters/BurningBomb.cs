/*
 * Implements a booster that is thrown along a path and blows up where it lands. OnCreate brings it
 * from the progress display to its parent's origin, MoveLine then carries it from point to point,
 * and OnRemove crashes the cells and swells the bomb until the fuse is over. GetRemovePoses works
 * out the affected places separately and changes nothing. FuseSeconds times both the swelling and
 * the delayed half of RemoveEffect, so the two must go on sharing it.
 */
using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using Vexmoor.Classic.Specials;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Boosters;

/// <summary>The energy bomb: flies like a bubble and takes two rings of cells around the place where it lands.</summary>
public sealed class BurningBomb : MagicItem
{
    /// <summary>
    /// GatherSeconds ends 0.3 seconds before FuseSeconds, so the last gathering rings are sent out
    /// shortly before the blast.
    /// </summary>
    const float GrowSeconds = 0.2f, ArrivalSeconds = 0.5f, FuseSeconds = 1.7f, GatherSeconds = 1.4f;
    const int RippleRings = 2;

    public static BurningBomb Create(Node parent) => DynamicResourceManager.Create("BurningBomb", parent).Require<BurningBomb>();

    /// <summary>Sparks are drawn in while the fuse burns, then it all goes up.</summary>
    public static Node RemoveEffect() => new Node("BombRemoveEffect").Lasting(FuseSeconds + 1.2f)
        .Emit(
            Bursts.Shockwave(Bursts.Fire, 2.8f),
            Bursts.Shockwave(Bursts.Gold, 1) with { PerSecond = 3.5f, Duration = GatherSeconds, Size = 2.8f, EndScale = 0.2f },
            Bursts.Gathering(1.3f, GatherSeconds, Bursts.Flames))
        .Emit(new[]
        {
            Bursts.Puffs(14, 8, Bursts.Soot) with { Size = (0.5f, 0.8f), Lifetime = (0.7f, 1) },
            Bursts.Puffs(18, 5, Bursts.Flames), Bursts.Flash(Bursts.Fire, 5, 0.3f),
            Bursts.Shockwave(Color.White, 4), Bursts.Sparks(30, 10, Bursts.Flames),
        }.Select(style => style with { Delay = FuseSeconds }));

    /// <summary>
    /// Starts at the progress object, or where the node already is when there is none. The overlay
    /// layer holds only for the trip and is given up on arrival; the callback runs after that, some
    /// 0.2 + 0.5 = 0.7 seconds in.
    /// </summary>
    public override void OnCreate(CallFunc? callback)
    {
        Node.Scaled(0).Sorted(SortLayer.Overlay).Position = Controller.m_ShooterGameForm?.GetBombProgressObj()?.Position ?? Node.Position;
        Tween.Sequence(Node)
            .Append(Node.ScaleTo(ClassicMapGrid.defaultScale, GrowSeconds, Ease.OutElastic))
            .Append(Node.MoveLocalTo(Vector2.Zero, ArrivalSeconds, Ease.InOutQuad))
            .Call(() => Node.SortLayer = null)
            .Then(callback);
    }

    /// <summary>
    /// The second ring is found as the neighbours of the neighbours. Those sets overlap, so
    /// Distinct is needed to name a place once.
    /// </summary>
    public override IEnumerable<Vector2> GetRemovePoses(IReadOnlyList<Vector2> pathPoints, Vector2 target) =>
        Blast.Around(target).SelectMany(place => Blast.Around(place).Prepend(place)).Distinct();

    protected override IEnumerator<Wait> MoveLine(Vector2[] pathPoints)
    {
        for (int next = 1; next < pathPoints.Length; next++)
        {
            Vector2 from = pathPoints[next - 1], to = pathPoints[next];
            Node.Position = from;
            // Dividing by the zoom turns world distance into field distance, which shootSpeed is
            // measured in: 6 units at a zoom of 0.5 and a speed of 20 take 0.6 seconds.
            yield return Node.MoveTo(to, Vector2.Distance(from, to) / ClassicScene.Zoom / BattleMeta.shootSpeed, Ease.Linear);
            // The last point is the landing and not a bounce, so a path of four points scores two.
            if (next < pathPoints.Length - 1)
                Controller.ScoreBounce(to);
        }
    }

    protected override IEnumerator<Wait> OnRemove(Vector2 target)
    {
        ClassicMapGrid.Crashed(target, Bubble.CrashFactors.assitantBombFactors, RippleRings, null, skipEmpty: false);
        Controller.bombRemoveEffectPool.Show(Node.Position);
        Log.Info("BombRemove---");
        GameEntry.Sound.PlaySound(Constant.Sound.BombBlast);
        // Swells to about 1.7 times the size with a quiver of 0.08 on top. InQuad makes t run
        // slowly at first, so growth and quiver both quicken towards the blast.
        yield return Tween.Over(Node, FuseSeconds, t => Node.Flex = new Vector2(1 + 0.7f * t + 0.08f * MathF.Sin(60 * t)), Ease.InQuad);
    }

    protected override BubbleBox.RemoveScoreType GetRemoveScoreType() => BubbleBox.RemoveScoreType.AssistantBomb;

    protected override void Awake() => Node.Containing(Rig.OnBubble(
        new Node("Heat").Scaled(1.9f).With(new SpriteRenderer(Fx.Glow) { Color = Bursts.Fire, IsAdditive = true }),
        Rig.Part("specials/EnergyBomb").Scaled(1.1f),
        Rig.Joint(55, 92).Emit(Bursts.Trail(10, Bursts.Flames) with { PerSecond = 30, Lifetime = 0.35f, Speed = (0.3f, 1.2f) })));
}
