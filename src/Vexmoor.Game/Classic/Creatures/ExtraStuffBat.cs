/*
 * Moves a bubble's bat in two situations: carrying its cell to a new place, and escaping alone
 * once the bubble is popped. For a rescue the base class calls Fly, then Drop and, a frame later,
 * FlyToGrid on the behaviour, and StopFly on arrival. In between, ScheduledUpdate compares the
 * cell's position with m_PrePos and turns the drawing into the movement. Remove sets m_IsRemoved,
 * after which the bat's own node is measured, because it leaves the cell behind.
 */
using Vexmoor.Classic.Field;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Creatures;

/// <summary>A bat that clings to a bubble. It never carries it into the ghost's place or below the rows kept around the ghost.</summary>
public sealed class ExtraStuffBat : ExtraStuffDropFly
{
    protected override ExtraStuffBatBehaviour behaviour { get; } = new();

    public override void Remove(CallFunc? callback) => behaviour.Remove(callback);

    protected override void Awake() => Node.Add(behaviour);

    protected override bool CanHangOn(ClassicMapGrid source) => Controller.ghost is not { } ghost || source.Row < ghost.targetRowCount;

    protected override bool IsCandidate(Vector2 place) =>
        base.IsCandidate(place) && (Controller.ghost is not { } ghost || (place.Y < ghost.targetRowCount && place != ghost.currentGridPos));
}

/// <summary>Draws a bat, and banks it into its turns.</summary>
public sealed class ExtraStuffBatBehaviour : ExtraStuffFlyDropBehaviour, IUpdateSchedulable
{
    const float RemoveSeconds = 0.5f, EscapeSeconds = 1.5f, EscapeScale = 0.7f;
    const float CarryTilt = 45, EscapeTilt = 60, TiltPerFrame = 5, RightingPerSecond = 100;
    const float ArrivalDistance = 0.25f;
    const int SortOrder = 4;

    bool m_IsRemoved;
    Vector2 m_TargetPos, m_PrePos;

    public override void Fly()
    {
        m_PrePos = Cell.LocalPosition;
        StartBanking();
    }

    public override void Drop(CallFunc? callback)
    {
        TakeOff();
        this.CallNextFrame(callback);
    }

    public override void FlyToGrid(Vector2 logicPos, CallFunc? callback)
    {
        m_TargetPos = ClassicMapGrid.GetRenderPosFromLogicPos(logicPos);
        base.FlyToGrid(logicPos, callback);
    }

    public override void StopFly()
    {
        base.StopFly();
        UpdateManager.UnscheduleUpdate(this);
        // The speed is fixed, so the time follows from the tilt: 45 degrees take 0.45 seconds, and
        // a level bat takes none.
        Node.RotateTo(0, MathF.Abs(Node.LocalRotation) / RightingPerSecond, Ease.InOutQuad);
    }

    public override void Remove(CallFunc? callback)
    {
        CreatureSounds.PlayAlone(Constant.Sound.BatFlight);
        (m_IsRemoved, m_PrePos) = (true, Node.LocalPosition);
        Node.SortOrder = DrawOrder.HigherThanBubbles;
        this.CallDelay(RemoveSeconds, callback);
        TakeOff();
        // StartBanking kills the node's tweens, so it has to come before the scaling and the
        // escape are started. The callback comes after 0.5 seconds, while the bat flies on for 1.5
        // and only then destroys its node.
        StartBanking();
        Node.ScaleTo(EscapeScale, EscapeSeconds, Ease.InQuad);
        Escape(Node, EscapeSeconds).Then(Node.Destroy);
    }

    public void ScheduledUpdate()
    {
        var position = (m_IsRemoved ? Node : Cell).LocalPosition;
        if (position == m_PrePos)
            return;

        float most = m_IsRemoved ? EscapeTilt : Vector2.Distance(position, m_TargetPos) < ArrivalDistance ? 0 : CarryTilt;
        // An angle of 0 gives -90, clamped to -45 while carrying; 180 gives 45, and both 90 and
        // -90 give 0. Close to the target the limit itself is 0, so the bat is levelled, by at
        // most 5 degrees a call.
        float tilt = Math.Clamp(MathF.Abs((position - m_PrePos).Angle()) - 90, -most, most);
        Node.LocalRotation += Math.Clamp(RotationHelper.AngleDiff(tilt, Node.LocalRotation), -TiltPerFrame, TiltPerFrame);
        m_PrePos = position;
    }

    protected override float GetFlyTime() => Runtime.Random.Range(2, 2.5f);

    protected override Vector2 GetMidPos(Vector2 destination) =>
        (Cell.LocalPosition + destination) / 2 + new Vector2(Runtime.Random.Range(-1, 1), 0);

    protected override void Awake()
    {
        Node.Sorted(SortOrder).Containing(Rig.OnBubble(Rig.Joint(0, 44).Scaled(0.78f).Keep(out var bat).Containing(
            Rig.Pair("creatures/BatWing", 28, -4, out var wings),
            Rig.Part("creatures/BatHand", 0, -44),
            Rig.Part("creatures/BatBody"),
            Rig.Part("creatures/BatEyes", 0, -6).Keep(out var eyes))));
        animator = Node.Add(new Animator(
            new Clip(Idle, 1, _ => Pose(-8 + 9 * Rig.Wave(0.6f, Phase), 0.03f * Rig.Wave(0.6f, Phase))) { Loops = true },
            new Clip(Flapping, 1, _ => Pose(22 + 38 * Rig.Wave(6, Phase), 0.06f * Rig.Wave(6, Phase))) { Loops = true }));

        void Pose(float wingDegrees, float squash)
        {
            wings.Raise(wingDegrees);
            bat.Flex = Rig.Squash(squash);
            eyes.Blink(Phase);
        }
    }

    protected override void OnDisable() => UpdateManager.UnscheduleUpdate(this);

    /// <summary>
    /// A second rescue can start before the first has reached StopFly, so the old registration is
    /// dropped before the new one. Killing the tweens ends a righting turn that would compete for
    /// the rotation.
    /// </summary>
    void StartBanking()
    {
        Node.KillTweens();
        UpdateManager.UnscheduleUpdate(this);
        UpdateManager.ScheduleUpdate(this);
    }
}
