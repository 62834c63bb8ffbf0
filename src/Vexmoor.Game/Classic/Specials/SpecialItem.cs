using Vexmoor.Classic.Field;
using static Vexmoor.Classic.Field.BubbleBox;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Specials;

/// <summary>The part of a special bubble that makes it special.</summary>
public abstract class SpecialItem : Component
{
    public Bubble bubble { get; set; } = null!;

    /// <summary>Where the bubble's cell lies in the world.</summary>
    protected Vector2 CellPosition => ClassicMapGrid.GetWorldRenderPosFromLogicPos(bubble.grid!.logicPos);

    /// <summary>The bubble pops; its score is counted next.</summary>
    public virtual void OnBubbleRemoved() { }

    /// <summary>The bubble starts to fall. A falling bomb never goes off.</summary>
    public virtual void OnBubbleDroped() { }
}

/// <summary>A special that takes other cells with it.</summary>
public abstract class SpecialItemBomb : SpecialItem
{
    /// <summary>Adds what the blast reaches to the set, depth first through every bomb that it meets.</summary>
    public void BuildBombedGrids(RemoveBallData origin, RemovalSet set)
    {
        foreach (var (place, steps) in Reach(origin.grid.logicPos))
        {
            if (Box.GetGrid(place) is not { bubble: { } victim } cell || (cell.IsBoss && !ReachesBoss))
                continue;
            var entry = new RemoveBallData(RemoveType.Bombed, cell, origin.index + steps, RemoveScoreType.Normal);
            if (set.Add(entry) && victim.special is SpecialItemBomb next)
                next.BuildBombedGrids(entry, set);
        }
    }

    protected virtual bool ReachesBoss => false;

    /// <summary>The places in the blast, each with the steps by which its pop follows the bomb's.</summary>
    protected abstract IEnumerable<(Vector2 Place, int Steps)> Reach(Vector2 origin);
}
