using Vexmoor.Classic.Field;

namespace Vexmoor.Classic.Covers;

/// <summary>A cover or a creature on a cell's bubble. It destroys its own node when it has left.</summary>
public abstract class ExtraItem : Component
{
    /// <summary>The cell that it belongs to; setting it centres the extra on the bubble.</summary>
    public virtual ClassicMapGrid grid
    {
        get;
        set
        {
            field = value;
            Node.At(Vector2.Zero).Scaled(1);
        }
    } = null!;

    /// <summary>Leaves because its cell was hit, and calls back when it has gone.</summary>
    public abstract void Remove(CallFunc? callback);

    /// <summary>Answers its cell being cut off, and calls back when that is over.</summary>
    public abstract void Drop(CallFunc? callback);
}
