using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;

namespace Vexmoor.Classic.Specials;

/// <summary>The patterns of places that bombs and boosters take, cut to the field.</summary>
public static class Blast
{
    /// <summary>The neighbours, clockwise from up-left.</summary>
    public static IEnumerable<Vector2> Around(Vector2 place) => Enumerable.Range(0, ClassicMapGrid.DirectionCount)
        .Select(direction => ClassicMapGrid.GetAroundGridLogicPos(place, direction))
        .Where(ClassicMapGrid.IsGridLogicPosAvailible);

    /// <summary>The place's whole row, from the left.</summary>
    public static IEnumerable<Vector2> Row(Vector2 place) =>
        Enumerable.Range(0, BattleMeta.bubblesCountPerRow)
            .Select(column => place.WithX(column))
            .Where(ClassicMapGrid.IsGridLogicPosAvailible);

    /// <summary>The places in a straight line from the next one on.</summary>
    public static IEnumerable<Vector2> Ray(Vector2 place, int direction)
    {
        while (!ClassicMapGrid.IsInvalid(place = ClassicMapGrid.GetAroundGridLogicPos(place, direction)))
            yield return place;
    }
}
