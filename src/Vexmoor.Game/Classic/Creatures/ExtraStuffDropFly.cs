using Vexmoor.Classic.Covers;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Creatures;

/// <summary>A winged creature that won't let its bubble fall, but carries it to a free place on what is left of the field.</summary>
public abstract class ExtraStuffDropFly : ExtraItem
{
    const int RowsOfReach = 10;

    int m_Rescues;

    protected abstract ExtraStuffFlyDropBehaviour behaviour { get; }

    public override void Drop(CallFunc? callback)
    {
        var place = FindNextLogicPos();
        if (ClassicMapGrid.IsInvalid(place))
        {
            // The turn waits for this pop, or a bird freed by the last move would count too late.
            grid.Remove(0, callback, BubbleBox.RemoveScoreType.Normal);
            return;
        }

        Fly();
        Box.RemoveGrid(grid);
        grid.MoveToLogicPos(place);
        Box.AddGrid(grid);
        var scroll = Controller.HasGoal(LevelMode.SendGhostToTop) ? null : Box.RefreshGridsInfo(null, force: false);

        // The new place may be cut off in its turn; the later rescue then takes the flight over.
        int rescue = ++m_Rescues;
        behaviour.Drop(() =>
        {
            scroll?.Invoke();
            if (rescue == m_Rescues && !grid.IsLeaving)
                behaviour.FlyToGrid(place, Arrive);
            else
                callback?.Invoke();
        });

        void Arrive()
        {
            if (rescue == m_Rescues)
                StopFly();
            callback?.Invoke();
        }
    }

    /// <summary>Draws a free place beside the field: beside its own colour before others, and below itself before above.</summary>
    public Vector2 FindNextLogicPos()
    {
        var color = grid.bubble!.color;
        var best = Box.grids.Values
            .Where(source => source != grid && source.bubble != null && CanHangOn(source))
            .SelectMany(source => source.aroundGridLogicPoses.Where(IsCandidate).Select(place => (source, place)))
            .GroupBy(found => (IsOtherColor: found.source.bubble!.color != color, IsAbove: found.place.Y <= grid.Row), found => found.place)
            .MinBy(places => places.Key);
        return best == null ? ClassicMapGrid.mInvalidGridlogicPos : LevelRandom.Pick([.. best.Distinct()]);
    }

    protected virtual bool CanHangOn(ClassicMapGrid source) => true;

    protected virtual bool IsCandidate(Vector2 place) => place.Y > 0 && place.Y > grid.Row - RowsOfReach && Box.GetGrid(place) == null;

    void Fly()
    {
        grid.bubble!.Collider.Enabled = false;
        grid.Node.SortOrder = DrawOrder.HigherThanBubbles;
        behaviour.Fly();
    }

    void StopFly()
    {
        if (grid.IsLeaving)
            return;
        grid.bubble!.Collider.Enabled = true;
        grid.Node.SortOrder = 0;
        behaviour.StopFly();
    }
}
