using Vexmoor.Classic.Covers;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Creatures;

/// <summary>The flight of a bat or a bird with its cell.</summary>
public abstract class ExtraStuffFlyDropBehaviour : ExtraStuffBehaviour
{
    protected const string Idle = "Idle", Flapping = "Drop";

    /// <summary>How far from the middle a freed creature flies, to either side.</summary>
    const float EscapeX = 3 * ClassicScene.Zoom;

    const float TakeOffSeconds = 0.5f;

    Tween? m_Flight;

    protected Animator animator { get; set; } = null!;

    /// <summary>Sets this creature's movements apart from those of its neighbours.</summary>
    protected float Phase { get; } = Runtime.Random.NextSingle();

    protected ExtraItem Creature => Node.Get<ExtraItem>()!;
    protected Node Cell => Creature.grid.Node;

    /// <summary>Spreads its wings and calls back when it is ready to go.</summary>
    public override void Drop(CallFunc? callback)
    {
        TakeOff();
        this.CallDelay(TakeOffSeconds, () =>
        {
            GameEntry.Event.Fire(this, new ExtraStuffDroppedEventArgs(Creature));
            callback?.Invoke();
        });
    }

    public virtual void Fly() { }

    public virtual void FlyToGrid(Vector2 logicPos, CallFunc? callback)
    {
        StopFlight();
        float seconds = GetFlyTime();
        var to = ClassicMapGrid.GetRenderPosFromLogicPos(logicPos);
        m_Flight = RotationHelper.RandomLerpMove(Cell, Cell.LocalPosition, to, seconds, Ease.InOutQuad, null, GetMidPos(to), islocal: true);
        Controller.CallDelay(seconds, callback);
    }

    public virtual void StopFly() => animator.Play(Idle);

    /// <summary>Flies a node off to one side of the screen in a dipping curve, fading as it gets there.</summary>
    public static Tween Escape(Node flyer, float seconds)
    {
        var random = Runtime.Random;
        var from = flyer.Position;
        var to = new Vector2(random.Next(2) == 0 ? -EscapeX : EscapeX, from.Y + random.Range(-1, 1));
        var middle = (from + to) / 2 + new Vector2(random.Range(-1, 1), -random.NextSingle());
        flyer.FadeTo(0, seconds * 0.1f).Delayed(seconds * 0.9f);
        return RotationHelper.RandomLerpMove(flyer, from, to, seconds, Ease.InQuad, null, middle);
    }

    protected abstract float GetFlyTime();

    /// <summary>The middle of a rescue flight; zero asks for a random one.</summary>
    protected abstract Vector2 GetMidPos(Vector2 destination);

    protected void StopFlight() => m_Flight?.Kill();

    protected void TakeOff()
    {
        StopFlight();
        if (animator.State != Flapping)
            animator.Play(Flapping);
    }
}
