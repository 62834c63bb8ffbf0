/*
 * Ties a bird to its cell: setting the grid hides the bubble's own sprite and passes its colour to
 * the behaviour, which does the drawing. From Start on a routine alternates the two idle gestures,
 * while rescue flights come from the base class. Remove ends the routine and saves the bird.
 */
using Vexmoor.Classic.Field;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Creatures;

/// <summary>A bird that shows in place of its bubble, and is saved when that bubble pops.</summary>
public sealed class ExtraStuffBird : ExtraStuffDropFly
{
    const float ShortestRest = 4, LongestRest = 7;

    /// <summary>Raised with each bird at the moment it is saved.</summary>
    public static event Action<ExtraStuffBird>? birdRemoveEvent
    {
        add => PerRun.Get<Listeners>().Saved += value;
        remove => PerRun.Get<Listeners>().Saved -= value;
    }

    public override ClassicMapGrid grid
    {
        set
        {
            base.grid = value;
            value.bubble!.Behaviour.spriteRenderer.Enabled = false;
            behaviour.SetColor(value.bubble.color);
        }
    }

    protected override ExtraStuffBirdBehaviour behaviour { get; } = new();

    public override void Remove(CallFunc? callback)
    {
        StopRoutines();
        behaviour.Remove(() =>
        {
            Node.Destroy();
            callback?.Invoke();
        });
        // Listeners and the goal hear of the bird at once, while the node and the callback wait
        // for the behaviour's delay. With the count at 0 a bird is still announced but achieves
        // nothing more.
        PerRun.Get<Listeners>().Saved?.Invoke(this);
        if (Controller.HasGoal(LevelMode.SaveBird) && Controller.remainTargetCount > 0)
            Controller.AchieveTarget();
    }

    protected override void Awake() => Node.Add(behaviour);

    protected override void Start() => Run(RandomActionRepeatly());

    IEnumerator<Wait> RandomActionRepeatly()
    {
        while (true)
        {
            yield return Wait.Seconds(Runtime.Random.Range(ShortestRest, LongestRest));
            behaviour.Zoom();
            yield return Wait.Seconds(Runtime.Random.Range(ShortestRest, LongestRest));
            behaviour.Light();
        }
    }

    sealed class Listeners
    {
        public Action<ExtraStuffBird>? Saved;
    }
}
