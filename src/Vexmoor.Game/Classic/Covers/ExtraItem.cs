using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;

namespace Vexmoor.Classic.Covers;

/// <summary>A cover or a creature on the bubble of one cell.</summary>
public abstract class ExtraItem : Component
{
    /// <summary>Set once, when the extra is attached; that also puts it on its bubble.</summary>
    public virtual ClassicMapGrid grid
    {
        get;
        set
        {
            field = value;
            Node.At(Vector2.Zero).Scaled(1);
        }
    } = null!;

    /// <summary>Leaves because the cell was hit, and calls back when it has gone.</summary>
    public abstract void Remove(CallFunc? callback);

    /// <summary>Answers the fall of the cell.</summary>
    public abstract void Drop(CallFunc? callback);

    protected void DestroyAfter(float seconds, CallFunc? callback) => this.CallDelay(seconds, () =>
    {
        Node.Destroy();
        callback?.Invoke();
    });
}

/// <summary>The visible side of a creature.</summary>
public abstract class ExtraStuffBehaviour : Component
{
    public abstract void Remove(CallFunc? callback);

    public abstract void Drop(CallFunc? callback);
}

/// <summary>An extra that wraps its bubble, and so is a little larger.</summary>
public abstract class Cover : ExtraItem
{
    protected const float LeaveSeconds = 0.5f;

    const float CoverScale = 1.2f;

    public override ClassicMapGrid grid
    {
        set
        {
            base.grid = value;
            Node.Scaled(CoverScale);
        }
    }
}
