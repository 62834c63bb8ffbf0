using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Specials;

/// <summary>A rocket that takes a straight line of cells. It turns to its next direction at every round.</summary>
public sealed class SpecialItemRocket : SpecialItemBomb
{
    /// <summary>The direction of a rocket in the editor that will draw its own when the level is built.</summary>
    public const int RandomDirection = 6;

    const int Right = 2, Left = 5;
    const int FirstStep = 6;
    const float TurnSeconds = 0.3f;

    /// <summary>The effect lifts off so as to pass each cell as it pops, at a cell every tenth of a second.</summary>
    const float FuseSeconds = 0.5f, FlightSeconds = 1.2f, FlightLength = 12 * 2 * BattleMeta.bubbleRadius;

    Node rocketArrowObj = null!, rocketArrowRotateObj = null!;

    /// <summary>One of the field's six directions, clockwise from up-left.</summary>
    public int direction
    {
        get;
        set
        {
            field = value;
            bool isRandom = value == RandomDirection;
            rocketArrowObj.Rotated(isRandom ? -90 : ClassicMapGrid.mAroundDir[value].Angle()).Tinted(Color.Grey(isRandom ? 0.5f : 1));
        }
    }

    protected override bool ReachesBoss => true;

    public static Node RemoveEffect()
    {
        var rocket = RocketFigure.Create().Scaled(0.6f);
        return new Node("RocketRemoveEffect").Lasting(FuseSeconds + FlightSeconds + 0.5f).Containing(rocket)
            .Emit(Bursts.Puffs(0, 2.5f, Color.White) with { PerSecond = 24, Duration = FuseSeconds, Direction = (230, 310), Size = 0.25f })
            .With(new Animator(
                new Clip("Fuse", FuseSeconds, t => rocket.At(0.02f * Rig.Wave(14), -0.1f * Rig.Hump(t)).Faded(1)) { Next = "Flight" },
                new Clip("Flight", FlightSeconds, t => rocket.At(0, t * FlightLength).Faded(MathF.Min(1, 6 * (1 - t))))));
    }

    public override void OnBubbleRemoved()
    {
        GameEntry.Sound.PlaySound(Constant.Sound.RocketBlast);
        Controller.rocketRemoveEffectPool.Show(CellPosition)?.Rotated(rocketArrowObj.LocalRotation - 90);
    }

    protected override IEnumerable<(Vector2 Place, int Steps)> Reach(Vector2 origin) =>
        Blast.Ray(origin, direction).TakeWhile(place => place.Y >= Box.minYInScreen).Select((place, step) => (place, FirstStep + step));

    protected override void Awake()
    {
        Node.Containing(Rig.OnBubble(
            Rig.Part("specials/RocketArrow").Keep(out rocketArrowObj),
            Rig.Part("specials/RocketArrowTurning").Hidden().Keep(out rocketArrowRotateObj)));
        direction = 0;
        GameEntry.Event.Subscribe<BattleNewRoundEventArgs>(OnNewRound);
    }

    protected override void OnDestroy() => GameEntry.Event.Unsubscribe<BattleNewRoundEventArgs>(OnNewRound);

    void OnNewRound(BattleNewRoundEventArgs round)
    {
        if (Controller.round <= 1 || direction == RandomDirection)
            return;

        rocketArrowRotateObj.Rotated(rocketArrowObj.LocalRotation).KillTweens();
        direction = direction == Right ? Left : (direction + 1) % ClassicMapGrid.DirectionCount;
        ShowTurning(true);
        rocketArrowRotateObj.RotateBy(-360, TurnSeconds, Ease.Linear).Then(() => ShowTurning(false));
    }

    void ShowTurning(bool isTurning) => (rocketArrowRotateObj.Active, rocketArrowObj.Active) = (isTurning, !isTurning);
}

/// <summary>A rocket with a flickering flame and a smoke trail, nose up.</summary>
public static class RocketFigure
{
    public static Node Create() => new Node("Rocket")
        .Containing(
            Rig.Joint(0, -90).Emit(
                Bursts.Puffs(0, 0.5f, Color.White.WithAlpha(0.7f)) with { PerUnitMoved = 7, Size = (0.16f, 0.28f), Lifetime = 0.45f },
                Bursts.Trail(5, Bursts.Flames)),
            Rig.Part("specials/Flame", 0, -58).Keep(out var flame),
            Rig.Part("specials/BoosterRocket"))
        .With(new Animator(new Clip("Burn", 1, _ => flame.Flex = Rig.Squash(0.18f * Rig.Wave(9))) { Loops = true }));
}
