using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Field;

public partial class ClassicMapGrid
{
    /// <summary>Sends a ripple through the touching bubbles around this cell, for <paramref name="level"/> rings.</summary>
    public void Crashed(Bubble.CrashFactors factors, int level, HashSet<ClassicMapGrid>? shaken = null) =>
        Crashed(logicPos, factors, level, shaken ?? [this], skipEmpty: true);

    /// <summary>Sends a ripple around any place. Each bubble is shaken once, as hard as the ring in which it is first met.</summary>
    public static void Crashed(
        Vector2 place, Bubble.CrashFactors factors, int level, HashSet<ClassicMapGrid>? shaken, bool skipEmpty, Vector2? centre = null)
    {
        shaken ??= [];
        centre ??= place;
        Span<Vector2> nextRing = stackalloc Vector2[DirectionCount];
        int count = 0;
        for (int direction = 0; direction < DirectionCount; direction++)
        {
            var neighbour = GetAroundGridLogicPos(place, direction);
            if (Box.GetGrid(neighbour) is { } grid)
            {
                if (grid.bubble == null || grid.IsBoss || !shaken.Add(grid))
                    continue;
                grid.bubble.Crashed(level, GetWorldRenderPosFromLogicPos(centre.Value), factors);
            }
            else if (skipEmpty || IsInvalid(neighbour))
            {
                continue;
            }

            if (level > 1)
                nextRing[count++] = neighbour;
        }

        foreach (var neighbour in nextRing[..count])
            Crashed(neighbour, factors, level - 1, shaken, skipEmpty, centre);
    }
}
