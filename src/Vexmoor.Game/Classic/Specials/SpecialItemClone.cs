using Vexmoor.Classic.Field;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Specials;

/// <summary>A bubble that takes the colour of a group that pops beside it.</summary>
public abstract class SpecialItemClone : SpecialItem
{
    bool m_IsCloned;

    public static void BuildCloneGrids(ClassicMapGrid removed, ICollection<ClassicMapGrid> cloneGrids)
    {
        if (removed.bubble is not { color: not BubbleColor.Random })
            return;
        foreach (var neighbour in removed.Neighbours())
        {
            if (neighbour.bubble!.special is not SpecialItemClone { m_IsCloned: false } clone)
                continue;
            clone.m_IsCloned = true;
            cloneGrids.Add(neighbour);
        }
    }

    public abstract void Clone(BubbleColor color, CallFunc? callback);
}
