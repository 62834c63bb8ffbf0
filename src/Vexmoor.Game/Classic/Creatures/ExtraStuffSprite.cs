/*
 * Lets a sprite circle its bubble and, when that bubble pops during play, strike one other cell.
 * Remove picks the target, and Strike prepares the removal of its colour group at once but keeps
 * it as a delegate until the behaviour's flight is over. HitGrid runs that flight as CoHit, whose
 * last step calls back into Strike, and there the group is removed or the removal is given to the
 * boss. The sprite's node is destroyed last, so the behaviour lasts through the flight.
 */
using Vexmoor.Classic.Covers;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using Vexmoor.Classic.Specials;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Creatures;

/// <summary>A sprite that circles a bubble. Set free by its pop, it strikes another cell's colour group, or the boss.</summary>
public sealed class ExtraStuffSprite : ExtraItem
{
    const int RowsOfReach = 5;

    readonly ExtraStuffSpriteBehaviour behaviour = new();

    public override void Drop(CallFunc? callback)
    {
        Controller.boss?.fairyCount -= 1;
        Node.Destroy();
        callback?.Invoke();
    }

    public override void Remove(CallFunc? callback)
    {
        if (Controller.IsPlaying)
            Controller.boss?.fairyCount -= 1;
        if (Controller.IsPlaying && FindHitGrid() is { } target)
        {
            Strike(target, callback);
            return;
        }
        Node.Destroy();
        Controller.CallNextFrame(callback);
    }

    /// <summary>Draws one of the boss's cells or, without a boss, a cell within reach, and a lone colour if there is one.</summary>
    public ClassicMapGrid? FindHitGrid()
    {
        // With a boss no other cell will do: an empty list, or a drawn cell that is leaving, gives
        // null, and the sprite then goes without a strike.
        if (Controller.boss is { } boss)
            return boss.bossGrids.Count > 0 && LevelRandom.Pick(boss.bossGrids) is { IsLeaving: false } cell ? cell : null;

        // From row 12 this takes in row 7 and all higher numbers; the reach is limited on one side
        // only.
        var inReach = Box.grids.Values.Where(cell => cell != grid && cell.bubble != null && cell.Row >= grid.Row - RowsOfReach).ToList();
        var loners = inReach.FindAll(IsLoneColor);
        return inReach.Count == 0 ? null : LevelRandom.Pick(loners.Count > 0 ? loners : inReach);
    }

    protected override void Awake() => Node.Add(behaviour);

    /// <summary>
    /// A cell without neighbours counts as alone, since All is true of an empty sequence; Random
    /// never does.
    /// </summary>
    static bool IsLoneColor(ClassicMapGrid cell) =>
        cell.bubble!.color is not BubbleColor.Random and var color && cell.Neighbours().All(other => other.bubble!.color != color);

    void Strike(ClassicMapGrid target, CallFunc? callback)
    {
        var first = new BubbleBox.RemoveBallData(BubbleBox.RemoveType.Bombed, target, 0, BubbleBox.RemoveScoreType.Normal);
        RemovalSet group = [first];
        Box.BuildSameColorGrids(first, group);

        // BeforeProcess is matched by AfterProcess in the completion, ahead of the caller's
        // callback. The entries are copied with the type Bombed, so the whole group goes the way
        // the target does.
        Controller.BeforeProcess();
        var removal = Controller.Process([.. group.Select(entry => entry with { type = BubbleBox.RemoveType.Bombed })], () =>
        {
            Controller.AfterProcess();
            callback?.Invoke();
        });
        behaviour.Remove(() => behaviour.HitGrid(target, () =>
        {
            // Looked up on impact, not when the target was picked about 1.7 seconds earlier: 0.1
            // to wake, 0.8 to gather, 0.7 to dart and 0.1 to shrink.
            if (Controller.boss is { } boss)
                boss.Attacked(removal);
            else
                removal();
            target.Crashed(Bubble.CrashFactors.fairyFactors, Bubble.RippleRings);
            Node.Destroy();
        }));
    }
}

/// <summary>Draws a sprite, circles it around its bubble and flies it to its target.</summary>
public sealed class ExtraStuffSpriteBehaviour : ExtraStuffBehaviour, IUpdateSchedulable
{
    const float Radius = 0.1f, AngleSpeed = 120;
    const float WakeSeconds = 0.1f, GatherSeconds = 0.8f, DartSeconds = 0.7f, ImpactSeconds = 0.1f;
    const float RoamingScale = 0.85f;

    Node m_Head = null!;
    float m_CurrentAngle;

    /// <summary>The glitter behind a sprite in flight, and the burst in which it ends.</summary>
    public static Node HitEffect() => new Node("FairyHitEffect").Lasting(GatherSeconds + DartSeconds + 1).Emit(
        Bursts.Trail(14, Bursts.Gold, Color.White) with { PerSecond = 24, Duration = GatherSeconds + DartSeconds },
        Bursts.Flash(Bursts.Gold, 2) with { Delay = GatherSeconds + DartSeconds },
        Bursts.Shockwave(Bursts.Gold, 1.8f) with { Delay = GatherSeconds + DartSeconds },
        Bursts.Sparks(16, 5, Bursts.Gold, Color.White) with { Delay = GatherSeconds + DartSeconds, Sprite = Fx.Star });

    public override void Remove(CallFunc? callback) => this.CallDelay(WakeSeconds, callback);

    /// <summary>A sprite whose bubble falls simply goes out.</summary>
    public override void Drop(CallFunc? callback) { }

    public void HitGrid(ClassicMapGrid target, CallFunc callback) => Run(CoHit(target, callback));

    public void ScheduledUpdate()
    {
        // At 120 degrees a second a round takes three seconds; the remainder keeps the angle below
        // 360.
        m_CurrentAngle = (m_CurrentAngle + AngleSpeed * Time.Delta) % 360;
        m_Head.LocalPosition = Radius * Maths.Direction(m_CurrentAngle);
    }

    protected override void Awake()
    {
        float phase = Runtime.Random.NextSingle();
        m_Head = new Node("Head", Node.Sorted(5)).Containing(Rig.OnBubble(
            new Node("Halo").Scaled(0.75f).With(new SpriteRenderer(Fx.Glow) { Color = Bursts.Gold.WithAlpha(0.6f), IsAdditive = true }),
            Rig.Joint().Scaled(0.78f).Containing(
                Rig.Pair("creatures/SpriteWing", 14, 0, out var wings), Rig.Part("creatures/SpriteHead"))));
        m_Head.Add(new Animator(new Clip("Flutter", 1, _ => wings.Raise(18 * Rig.Wave(5, phase))) { Loops = true }));
    }

    protected override void OnEnable() => UpdateManager.ScheduleUpdate(this);

    protected override void OnDisable() => UpdateManager.UnscheduleUpdate(this);

    /// <summary>
    /// CoHit moves the head out of this node, so it wouldn't be destroyed along with it.
    /// </summary>
    protected override void OnDestroy() => m_Head.Destroy();

    IEnumerator<Wait> CoHit(ClassicMapGrid target, CallFunc callback)
    {
        // Otherwise ScheduledUpdate would go on setting the head's position against the dart.
        UpdateManager.UnscheduleUpdate(this);
        m_Head.At(Vector2.Zero).Sorted(DrawOrder.Effect + 1).SetParent(Box.gridsContaner, keepWorld: true);
        var effect = Controller.fairyHitEffectPool.Show(m_Head.Position)?.Under(m_Head).At(Vector2.Zero);
        GameEntry.Sound.PlaySound(Constant.Sound.SpriteEnter);
        m_Head.ScaleTo(RoamingScale, GatherSeconds, Ease.OutElastic);

        yield return m_Head.MoveLocalTo(target.Node.LocalPosition, DartSeconds, Ease.InBack).Delayed(GatherSeconds);
        // The effect has to outlast the head, so it goes back under the pool before the head
        // shrinks and is destroyed. Its burst is delayed by 0.8 + 0.7 = 1.5 seconds, which is when
        // the dart ends.
        effect?.Under(Controller.fairyHitEffectPool.objParent ?? Controller.fairyHitEffectPool.Node).Position = m_Head.Position;
        yield return m_Head.ScaleTo(0, ImpactSeconds);
        GameEntry.Sound.PlaySound(Constant.Sound.SpriteHit);
        callback();
    }
}
