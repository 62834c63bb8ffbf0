using Vexmoor.Classic.Field;
using Vexmoor.Classic.Launcher;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Boosters;

/// <summary>Something that is fired in place of a bubble and destroys a pattern of cells around its target.</summary>
public abstract class MagicItem : Component, IShootable
{
    public virtual ShooterBehaviour.LineType GetLineType() => ShooterBehaviour.LineType.MagicItem;

    /// <summary>Plays its appearance and calls back when it is ready.</summary>
    public abstract void OnCreate(CallFunc callback);

    /// <summary>The logic positions that a shot along the path would destroy.</summary>
    public abstract IEnumerable<Vector2> GetRemovePoses(Vector2[] pathPoints, Vector2 target);

    public void Launch(Vector2[] pathPoints, Vector2 target)
    {
        Node.SetParent(Controller.Node, keepWorld: true);
        Node.SortOrder = DrawOrder.HigherThanBubbles;
        Controller.Run(MoveLine(pathPoints, () => Arrive(pathPoints, target)));
    }

    /// <summary>Travels the path and calls back at its end.</summary>
    protected abstract IEnumerator<Wait> MoveLine(Vector2[] pathPoints, CallFunc callback);

    protected abstract void AfterLaunch();

    /// <summary>Plays its arrival and calls back when the cells may go.</summary>
    protected abstract void OnRemove(Vector2 target, CallFunc callback);

    protected abstract BubbleBox.RemoveScoreType GetRemoveScoreType();

    void Arrive(Vector2[] pathPoints, Vector2 target)
    {
        AfterLaunch();
        if (ClassicMapGrid.IsInvalid(target))
        {
            Node.Destroy();
            Controller.EndTurnNextFrame();
            return;
        }

        RemovalSet hit = [.. GetRemovePoses(pathPoints, target).Select(Box.GetGrid).OfType<ClassicMapGrid>()
            .Select(grid => new BubbleBox.RemoveBallData(BubbleBox.RemoveType.Bombed, grid, 0, GetRemoveScoreType()))];
        Controller.BeforeProcess();
        OnRemove(target, () =>
        {
            Controller.Process(hit, Controller.AfterProcess)();
            Node.Destroy();
        });
    }
}
