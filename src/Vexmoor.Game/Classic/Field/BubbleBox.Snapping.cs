using Vexmoor.Classic.Rules;

namespace Vexmoor.Classic.Field;

public sealed partial class BubbleBox
{
    const float SnapReach = 2 * BattleMeta.bubbleRadius;

    /// <summary>A shot sticks beside or below a bubble, never above it; the earlier direction wins a tie.</summary>
    static readonly int[] nearestDirectionIndexs = [2, 3, 4, 5];

    /// <summary>The free place that a shot takes after hitting a cell at a world point.</summary>
    public Vector2 GetNearestEmptyGridFromGridLogicPos(ClassicMapGrid hit, Vector2 worldPoint)
    {
        var search = new NearestPlace(gridsContaner.ToLocal(worldPoint), float.PositiveInfinity);
        OfferFreePlacesAround(hit, ref search);
        return search.Best;
    }

    /// <summary>The free place that a shot takes after hitting the top wall; it must touch some cell.</summary>
    public Vector2 GetNearestEmptyGridLogicPos(Vector2 worldPoint)
    {
        var search = new NearestPlace(gridsContaner.ToLocal(worldPoint), SnapReach);
        foreach (var (_, grid) in grids)
            OfferFreePlacesAround(grid, ref search);
        return search.Best;
    }

    /// <summary>The top-row place where the energy bomb goes off, taken or not.</summary>
    public Vector2 GetTopLineEmptyGridLogicPos(Vector2 worldPoint)
    {
        var search = new NearestPlace(gridsContaner.ToLocal(worldPoint), SnapReach);
        for (int column = 0; column < BattleMeta.bubblesCountPerRow; column++)
            search.Offer(new Vector2(column, 0));
        return search.Best;
    }

    void OfferFreePlacesAround(ClassicMapGrid grid, ref NearestPlace search)
    {
        foreach (int direction in nearestDirectionIndexs)
        {
            var place = grid.aroundGridLogicPoses[direction];
            if (!ClassicMapGrid.IsInvalid(place) && !grids.ContainsKey(place))
                search.Offer(place);
        }
    }

    struct NearestPlace(Vector2 point, float reach)
    {
        float m_Distance = float.PositiveInfinity;

        public Vector2 Best { get; private set; } = ClassicMapGrid.mInvalidGridlogicPos;

        public void Offer(Vector2 place)
        {
            float distance = Vector2.Distance(ClassicMapGrid.GetRenderPosFromLogicPos(place), point);
            if (distance < m_Distance && distance <= reach)
                (Best, m_Distance) = (place, distance);
        }
    }
}
