using Vexmoor.Classic.Rules;

namespace Vexmoor.Classic.Field;

public sealed partial class BubbleBox
{
    const float SnapReach = 2 * BattleMeta.bubbleRadius;

    /// <summary>The order in which the places around a cell are offered: beside and below first, so that they win a tie.</summary>
    static readonly int[] nearestDirectionIndexs = [2, 3, 4, 5, 0, 1];

    /// <summary>
    /// The free place nearest to where a shot met a cell. A shot that slipped in beside a cell that is boxed in takes a place one step further.
    /// </summary>
    public Vector2 GetNearestEmptyGridFromGridLogicPos(ClassicMapGrid hit, Vector2 worldPoint)
    {
        var search = new NearestPlace(gridsContaner.ToLocal(worldPoint), float.PositiveInfinity);
        OfferFreePlacesAround(hit.logicPos, ref search);
        if (!search.HasFound)
        {
            foreach (var place in hit.aroundGridLogicPoses)
            {
                if (!ClassicMapGrid.IsInvalid(place))
                    OfferFreePlacesAround(place, ref search);
            }
        }
        return search.Best;
    }

    /// <summary>The free place of the top row nearest to where a shot reached the top wall.</summary>
    public Vector2 GetNearestEmptyGridLogicPos(Vector2 worldPoint) => NearestOfTopRow(worldPoint, float.PositiveInfinity, freeOnly: true);

    /// <summary>The top-row place where the energy bomb goes off, taken or not.</summary>
    public Vector2 GetTopLineEmptyGridLogicPos(Vector2 worldPoint) => NearestOfTopRow(worldPoint, SnapReach, freeOnly: false);

    Vector2 NearestOfTopRow(Vector2 worldPoint, float reach, bool freeOnly)
    {
        var search = new NearestPlace(gridsContaner.ToLocal(worldPoint), reach);
        for (int column = 0; column < BattleMeta.bubblesCountPerRow; column++)
        {
            var place = new Vector2(column, 0);
            if (!freeOnly || !grids.ContainsKey(place))
                search.Offer(place);
        }
        return search.Best;
    }

    void OfferFreePlacesAround(Vector2 logicPos, ref NearestPlace search)
    {
        foreach (int direction in nearestDirectionIndexs)
        {
            var place = ClassicMapGrid.GetAroundGridLogicPos(logicPos, direction);
            if (!ClassicMapGrid.IsInvalid(place) && !grids.ContainsKey(place))
                search.Offer(place);
        }
    }

    struct NearestPlace(Vector2 point, float reach)
    {
        float m_Distance = float.PositiveInfinity;

        public Vector2 Best { get; private set; } = ClassicMapGrid.mInvalidGridlogicPos;

        public readonly bool HasFound => !ClassicMapGrid.IsInvalid(Best);

        public void Offer(Vector2 place)
        {
            float distance = Vector2.Distance(ClassicMapGrid.GetRenderPosFromLogicPos(place), point);
            if (distance < m_Distance && distance <= reach)
                (Best, m_Distance) = (place, distance);
        }
    }
}
