using Vexmoor.Classic.Field;

namespace Vexmoor.Classic.Specials;

/// <summary>The part of a special bubble that acts when the bubble pops or falls.</summary>
public abstract class SpecialItem : Component
{
    public Bubble bubble { get; set; } = null!;

    /// <summary>The bubble pops; its score has not been counted yet.</summary>
    public abstract void OnBubbleRemoved();

    /// <summary>The bubble starts to fall, which sets no special off.</summary>
    public virtual void OnBubbleDroped() { }
}

/// <summary>A special that takes other cells with it.</summary>
public abstract class SpecialItemBomb : SpecialItem
{
    /// <summary>Adds the cells that the bomb reaches from its own entry, and sets off the bombs among them.</summary>
    public abstract void BuildBombedGrids(BubbleBox.RemoveBallData entry, RemovalSet set);
}
