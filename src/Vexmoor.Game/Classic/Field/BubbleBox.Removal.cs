using Vexmoor.Classic.Specials;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Field;

public sealed partial class BubbleBox
{
    const float WinCleanStep = 0.02f;

    /// <summary>
    /// Takes the set's cells, and those that they cut off, out of the map at once. The returned action pops and drops them and
    /// calls back once, when the last of them is done.
    /// </summary>
    public CallFunc RemoveGrids(RemovalSet set, CallFunc? callback) =>
        set.Count == 0 ? () => Controller.CallNextFrame(callback) : new Removal(this, set, callback).Run;

    /// <summary>Lets every cell that nothing holds fall at once, outside any turn, and refits the field to what is left.</summary>
    public void DropLooseGrids()
    {
        var loose = TakeLooseGrids();
        if (loose.Count == 0)
            return;
        ShedGrids(loose);
        RefreshGridsInfo(null, force: false)?.Invoke();
    }

    /// <summary>Lets cells that are off the map fall without a callback, since they belong to no turn.</summary>
    public static void ShedGrids(IEnumerable<ClassicMapGrid> shed)
    {
        foreach (var grid in shed.Where(grid => !grid.IsLeaving))
        {
            // A stranded bat must not set a sprite free: its strike would end a turn.
            if (grid.extraStuffs.Remove(BubbleType.Sprite, out var sprite))
                sprite.Drop(null);
            grid.Drop(null);
        }
    }

    /// <summary>Pops whatever a win has left on the field, one cell after another.</summary>
    public IEnumerator<Wait> CleanRemainGrids()
    {
        ClassicMapGrid[] remaining = [.. grids.Values.Where(grid => !grid.IsBoss)];
        int pending = remaining.Length;
        foreach (var (order, grid) in remaining.Index())
        {
            Log.Warning("qel----CleanRemainGrids");
            grid.RemoveExtraStuff(BubbleType.Ice, null);
            grid.Remove(order * WinCleanStep, () => pending--, RemoveScoreType.WinClean);
        }

        do
            yield return Wait.NextFrame;
        while (pending > 0);
        grids.Clear();
    }

    /// <summary>One removal from its preparation to its last callback.</summary>
    sealed class Removal
    {
        const float GroupStep = 0.05f;
        const float BombStep = 0.1f;
        const float CascadeDelay = 0.5f;

        readonly BubbleBox m_Box;
        readonly RemovalSet m_Set;
        readonly CallFunc? m_Callback;
        readonly Step[] m_Steps;
        readonly List<ClassicMapGrid> m_TotalCloneGrids = [];
        int m_CallbackCount;
        int m_CloneGridCount;

        public Removal(BubbleBox box, RemovalSet set, CallFunc? callback)
        {
            (m_Box, m_Set, m_Callback) = (box, set, callback);
            m_Steps = [.. set.OrderBy(entry => entry.index).Select(entry => new Step(entry))];

            foreach (var step in m_Steps)
                ReleaseNetsAround(step.Grid);
            // A cut-off cell belongs to the first step that cuts it off, and falls when that one has popped.
            foreach (var step in m_Steps)
            {
                TakeOffTheMap(step.Grid);
                step.Drops.AddRange(box.TakeLooseGrids(except: grid => set.Contains(grid) && !grid.SurvivesRemoval));
            }
            foreach (var step in m_Steps.Where(step => step.Entry.type == RemoveType.SameColor))
                ClaimClones(step);

            m_CloneGridCount = m_TotalCloneGrids.Count;
            if (m_CloneGridCount > 0)
                Controller.BeforeProcess();
        }

        public void Run()
        {
            // The loop itself counts as pending, so a step that calls back at once cannot end the removal early.
            m_CallbackCount++;
            foreach (var step in m_Steps)
                Start(step);
            Done();
        }

        void ReleaseNetsAround(ClassicMapGrid grid)
        {
            for (int direction = 0; direction < ClassicMapGrid.DirectionCount && !grid.SurvivesRemoval; direction++)
            {
                if (grid.GetAroundGrid(direction) is { SpiderNet: { } net } neighbour && !m_Set.Contains(neighbour))
                    net.RemoveAroundNet(ClassicMapGrid.OppositeDirection(direction));
            }
        }

        void TakeOffTheMap(ClassicMapGrid grid)
        {
            if (!grid.SurvivesRemoval)
                m_Box.RemoveGrid(grid);
        }

        void ClaimClones(Step step)
        {
            SpecialItemClone.BuildCloneGrids(step.Grid, step.Clones);
            step.Clones.RemoveAll(clone => m_Set.Contains(clone) || m_TotalCloneGrids.Contains(clone));
            m_TotalCloneGrids.AddRange(step.Clones);
        }

        void Start(Step step)
        {
            var (type, grid, index, scoreType) = step.Entry;
            if (!grid.IsLeaving)
                BreakCoversAround(grid, BubbleType.Cloud, m_Set);

            // The field may have changed since the preparation: the cell's ice may be gone, or what else held its neighbours.
            TakeOffTheMap(grid);
            m_CallbackCount++;
            grid.Remove(index * (type == RemoveType.SameColor ? GroupStep : BombStep), () => OnPopped(step), scoreType);
            Drop(m_Box.TakeLooseGrids(), OnLateDrop);
        }

        void OnPopped(Step step)
        {
            Drop(step.Drops, Done);
            foreach (var grid in step.Clones)
            {
                m_CallbackCount++;
                grid.Recolour(step.Color, OnCloned);
            }
            Done();
        }

        void Drop(List<ClassicMapGrid> grids, CallFunc then)
        {
            m_CallbackCount += grids.Count;
            foreach (var grid in grids)
                grid.Drop(then);
        }

        void OnLateDrop()
        {
            Log.Warning("qel--重新检查所有网格的连接状态--22");
            Done();
        }

        void OnCloned()
        {
            if (--m_CloneGridCount == 0)
            {
                RemovalSet cascade = [.. m_TotalCloneGrids.Select(grid => new RemoveBallData(RemoveType.SameColor, grid, 0, default))];
                Controller.CallDelay(CascadeDelay, Controller.Process(cascade, Controller.AfterProcess));
            }
            Done();
        }

        void Done()
        {
            if (--m_CallbackCount == 0)
                m_Callback?.Invoke();
        }

        sealed record Step(RemoveBallData Entry)
        {
            public ClassicMapGrid Grid => Entry.grid;
            public BubbleColor Color { get; } = Entry.grid.bubble!.color;
            public List<ClassicMapGrid> Drops { get; } = [];
            public List<ClassicMapGrid> Clones { get; } = [];
        }
    }
}
