using Vexmoor.Classic.Field;
using Vexmoor.Classic.Launcher;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Boosters;

/// <summary>Something fired in place of a bubble that destroys a pattern of cells where it arrives.</summary>
public abstract class MagicItem : Component, IShootable
{
    public ShooterBehaviour.LineType GetLineType() => ShooterBehaviour.LineType.MagicItem;

    public void Launch(Vector2[] pathPoints, Vector2 target)
    {
        Node.KillTweens(complete: true);
        Node.SetParent(Controller.Node, keepWorld: true);
        Node.SortOrder = DrawOrder.Effect;
        Controller.Run(CoFire(pathPoints, target));
    }

    /// <summary>Plays the appearance and calls back when it can be fired.</summary>
    public abstract void OnCreate(CallFunc? callback);

    /// <summary>The places that a shot along the path would destroy, each once, occupied or not.</summary>
    public abstract IEnumerable<Vector2> GetRemovePoses(IReadOnlyList<Vector2> pathPoints, Vector2 target);

    protected abstract IEnumerator<Wait> MoveLine(Vector2[] pathPoints);

    /// <summary>The flight has ended.</summary>
    protected virtual void AfterLaunch() { }

    /// <summary>Plays the arrival; the cells go when it ends.</summary>
    protected abstract IEnumerator<Wait> OnRemove(Vector2 target);

    protected abstract BubbleBox.RemoveScoreType GetRemoveScoreType();

    /// <summary>Creates an effect that belongs to the level and outlives this item.</summary>
    protected static Node ShowEffect(string template, Vector2 position)
    {
        var effect = DynamicResourceManager.Create(template, Controller.Node).Sorted(DrawOrder.Effect - 1);
        effect.Position = position;
        return effect;
    }

    IEnumerator<Wait> CoFire(Vector2[] pathPoints, Vector2 target)
    {
        yield return Wait.For(MoveLine(pathPoints));
        AfterLaunch();
        if (ClassicMapGrid.IsInvalid(target))
        {
            Node.Destroy();
            Controller.EndTurnNextFrame();
            yield break;
        }

        RemovalSet victims = [.. GetRemovePoses(pathPoints, target).Select(Box.GetGrid).OfType<ClassicMapGrid>()
            .Select(cell => new BubbleBox.RemoveBallData(BubbleBox.RemoveType.Bombed, cell, 0, GetRemoveScoreType()))];
        yield return Wait.For(OnRemove(target));
        Controller.Process(victims, Controller.AfterProcess)();
        Node.Destroy();
    }
}
