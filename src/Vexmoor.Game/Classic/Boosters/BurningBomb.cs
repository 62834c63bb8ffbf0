using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using Vexmoor.Classic.Specials;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Boosters;

/// <summary>The energy bomb: flies like a bubble and takes two rings of cells around the place where it lands.</summary>
public sealed class BurningBomb : MagicItem
{
    const float GrowSeconds = 0.2f, ArrivalSeconds = 0.5f, FuseSeconds = 1.7f;
    const int RippleRings = 2;

    public static BurningBomb Create(Node parent) => DynamicResourceManager.Create("BurningBomb", parent).Require<BurningBomb>();

    /// <summary>Sparks are drawn in while the fuse burns, then it all goes up.</summary>
    public static Node RemoveEffect() => new Node("BombRemoveEffect").Lasting(FuseSeconds + 1.2f)
        .Emit(
            Bursts.Shockwave(Bursts.Fire, 2.8f),
            Bursts.Shockwave(Bursts.Gold, 2.8f) with { Burst = 0, PerSecond = 3.5f, Duration = FuseSeconds - 0.3f, Size = 2.8f, EndScale = 0.2f, FadeIn = 0.4f },
            Bursts.Sparks(0, 0, Bursts.Flames) with { PerSecond = 40, Duration = FuseSeconds - 0.3f, Radius = 1.3f, Speed = -3, Drag = 0, Lifetime = 0.4f })
        .Emit(new[]
        {
            Bursts.Puffs(26, 6, Bursts.Flames) with { Size = (0.5f, 0.9f) }, Bursts.Flash(Bursts.Gold, 5, 0.5f),
            Bursts.Shockwave(Color.White, 4), Bursts.Sparks(30, 10, Bursts.Flames),
        }.Select(style => style with { Delay = FuseSeconds }));

    public override void OnCreate(CallFunc? callback)
    {
        Node.Scaled(0).Sorted(SortLayer.Overlay).Position = Controller.m_ShooterGameForm?.GetBombProgressObj()?.Position ?? Node.Position;
        Tween.Sequence(Node)
            .Append(Node.ScaleTo(ClassicMapGrid.defaultScale, GrowSeconds, Ease.OutElastic))
            .Append(Node.MoveLocalTo(Vector2.Zero, ArrivalSeconds, Ease.InOutQuad))
            .Call(() => Node.SortLayer = null)
            .Then(callback);
    }

    public override IEnumerable<Vector2> GetRemovePoses(IReadOnlyList<Vector2> pathPoints, Vector2 target) =>
        Blast.Around(target).SelectMany(place => Blast.Around(place).Prepend(place)).Distinct();

    protected override IEnumerator<Wait> MoveLine(Vector2[] pathPoints)
    {
        for (int next = 1; next < pathPoints.Length; next++)
        {
            Vector2 from = pathPoints[next - 1], to = pathPoints[next];
            Node.Position = from;
            yield return Node.MoveTo(to, Vector2.Distance(from, to) / ClassicScene.Zoom / BattleMeta.shootSpeed, Ease.Linear);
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
        yield return Tween.Over(Node, FuseSeconds, t => Node.Flex = new Vector2(1 + 0.7f * t * t + 0.08f * MathF.Sin(60 * t * t)), Ease.Linear);
    }

    protected override BubbleBox.RemoveScoreType GetRemoveScoreType() => BubbleBox.RemoveScoreType.AssistantBomb;

    protected override void Awake() => Node.Containing(Rig.OnBubble(
        new Node("Heat").Scaled(1.9f).With(new SpriteRenderer(Fx.Glow) { Color = Bursts.Fire, IsAdditive = true }),
        Rig.Part("specials/EnergyBomb").Scaled(1.1f),
        Rig.Joint(55, 92).Emit(Bursts.Trail(10, Bursts.Flames) with { PerSecond = 30, Lifetime = 0.35f, Speed = (0.3f, 1.2f) })));
}
