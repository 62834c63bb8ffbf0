/*
 * Defines three boosters that differ in which places they clear and how they travel. In each,
 * GetRemovePoses chooses the places, MoveLine plays the flight and OnRemove the strike, and Awake
 * builds the figure. The last two coroutines hold their caller up only for what they yield, so an
 * effect started without a yield plays on beside the next step. The rocket finds its victims by a
 * physics cast from the shooter, while the others work from the target through Blast.
 */
using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using Vexmoor.Classic.Specials;
using Vexmoor.Data.Items;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Boosters;

/// <summary>The rocket booster: takes every bubble on the straight line of its aim.</summary>
public sealed class ItemRocketSkill() : SubMagicItem(RocketType, ItemId.rocket)
{
    const int MostVictims = 40;
    const float FlightSeconds = 0.1f;

    /// <summary>
    /// One buffer serves every cast of this booster, so a cast overwrites the results of the one
    /// before.
    /// </summary>
    readonly Hit[] cachedResults = new Hit[MostVictims];

    /// <summary>
    /// Needs at least two path points, since the first leg gives the aim. The target plays no part:
    /// the cast runs on without limit, as wide as a bubble at the current zoom.
    /// </summary>
    public override IEnumerable<Vector2> GetRemovePoses(IReadOnlyList<Vector2> pathPoints, Vector2 target)
    {
        float radius = BattleMeta.bubbleRadius * ClassicScene.Zoom;
        int count = PhysicsWorld.CircleCast(Controller.shooter.Node.Position, radius, (pathPoints[1] - pathPoints[0]).Normalized(),
            float.PositiveInfinity, LayerMask.Of(ClassicLayers.ActiveBubble), cachedResults);
        // Take keeps out entries left from an earlier cast, and OfType drops hits without a bubble
        // or a cell. The query is lazy and reads the buffer when enumerated, so use it up before
        // the next cast.
        return cachedResults.Take(count).Select(hit => hit.Node.Get<Bubble>()?.grid).OfType<ClassicMapGrid>().Select(cell => cell.logicPos);
    }

    protected override IEnumerator<Wait> MoveLine(Vector2[] pathPoints)
    {
        var launcher = Controller.shooter.Node.Position;
        // The booster's own figure is hidden because the effect shows the flight in its place.
        Node.Active = false;
        // The effect points up when unturned, so an aim straight up, at 90 degrees, must give a
        // rotation of 0.
        ShowEffect("MagicItemMove3", launcher).Rotated(RotationHelper.Vector2AngleInDegree(pathPoints[^1] - launcher) - 90);
        yield return Wait.Seconds(FlightSeconds);
    }

    protected override IEnumerator<Wait> OnRemove(Vector2 target)
    {
        Log.Info("magicItem--RocketBomb-Remove---");
        GameEntry.Sound.PlaySound(Constant.Sound.RocketBlast);
        yield return Wait.NextFrame;
    }

    protected override void Awake() => Node.Containing(RocketFigure.Create().Scaled(FigureScale));
}

/// <summary>The rainbow booster: takes the bubble that it hits and the ring around it.</summary>
public sealed class ItemRainbowSkill() : SubMagicItem(RainbowType, ItemId.rainbow)
{
    const float BeamSeconds = 0.2f, BlastSeconds = 0.7f;

    public override IEnumerable<Vector2> GetRemovePoses(IReadOnlyList<Vector2> pathPoints, Vector2 target) =>
        Blast.Around(target).Prepend(target);

    protected override IEnumerator<Wait> MoveLine(Vector2[] pathPoints)
    {
        var beam = ShowEffect("MagicItemMove1", pathPoints[0]);
        yield return FlyStraight(pathPoints, BattleMeta.shootSpeed / 2, Ease.Linear, beam);
        // Not yielded, so the strike need not wait while the beam narrows; the beam is destroyed
        // only once that is done.
        beam.ScaleTo(beam.LocalScale.WithY(0), BeamSeconds).Then(beam.Destroy);
    }

    protected override IEnumerator<Wait> OnRemove(Vector2 target)
    {
        ShowEffect("MagicItemRemove1", Node.Position);
        Log.Info("magicItem--RainBownBomb-Remove---");
        GameEntry.Sound.PlaySound(Constant.Sound.RainbowBlast);
        // InBack shrinks the figure slightly before it swells to double size. BlastSeconds equals
        // RainbowSeconds in BoosterEffects, the delay of the second burst in RainbowBlast.
        yield return Node.FlexTo(new Vector2(2), BlastSeconds, Ease.InBack);
    }

    protected override void Awake()
    {
        Node.Containing(Rig.Joint().Scaled(FigureScale).Containing(
                Rig.Part("specials/BoosterRainbow").Keep(out var swirl),
                Rig.Part("specials/BoosterGlass")))
            .Emit(Bursts.Trail(9, Bursts.Spectrum) with { PerSecond = 8, Radius = 0.3f });
        swirl.RotateBy(-360, 1.6f, Ease.Linear).Loop();
    }
}

/// <summary>The lightning booster: takes the whole row of the bubble that it hits.</summary>
public sealed class ItemLightningSkill() : SubMagicItem(LightningType, ItemId.lightning)
{
    const float BeamSeconds = 0.2f, BlastSeconds = 0.4f;

    /// <summary>
    /// False sorts before true, so the target and the places to its left come first, then those to
    /// its right, both from near to far: with the target at 3 in a row from 1 to 5, the order is 3,
    /// 2, 1, 4, 5.
    /// </summary>
    public override IEnumerable<Vector2> GetRemovePoses(IReadOnlyList<Vector2> pathPoints, Vector2 target) =>
        Blast.Row(target).OrderBy(place => (place.X > target.X, MathF.Abs(place.X - target.X)));

    protected override IEnumerator<Wait> MoveLine(Vector2[] pathPoints)
    {
        var beam = ShowEffect("MagicItemMove2", pathPoints[0]);
        yield return FlyStraight(pathPoints, BattleMeta.shootSpeed, Ease.InCubic, beam);
        // Yielded, unlike the rainbow's, so the strike comes only after the beam has faded for 0.2
        // seconds.
        yield return beam.FadeTo(0, BeamSeconds, Ease.Linear);
        beam.Destroy();
    }

    protected override IEnumerator<Wait> OnRemove(Vector2 target)
    {
        ShowEffect("MagicItemRemove2", Node.Position);
        Log.Info("magicItem--LightningBomb-Remove---");
        GameEntry.Sound.PlaySound(Constant.Sound.LightningBlast);
        yield return Node.Punch(0.4f, BlastSeconds, vibrato: 20);
    }

    protected override void Awake()
    {
        Node.Containing(Rig.Joint().Scaled(FigureScale).Containing(
                Rig.Part("specials/BoosterStorm").Keep(out var storm),
                Rig.Part("specials/BoosterGlass"),
                Rig.Part("specials/BoosterBolt").Keep(out var bolt)))
            .Emit(Bursts.Trail(9, Bursts.Aqua, Bursts.Gold) with { PerSecond = 8, Radius = 0.3f });
        // A whole turn ends where it began, so the loop shows no jump.
        storm.RotateBy(360, 2.5f, Ease.Linear).Loop();
        bolt.Scaled(0.85f).ScaleTo(1, 0.25f).Yoyo();
    }
}
