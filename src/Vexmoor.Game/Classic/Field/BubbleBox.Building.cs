using Vexmoor.Classic.Ghosts;
using Vexmoor.Classic.Rules;
using Vexmoor.Data.Levels.Classic;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Field;

public sealed partial class BubbleBox
{
    /// <summary>Builds the running level: its cells, the copies of its loop rows and the scattered sprites and birds.</summary>
    /// <exception cref="InvalidDataException">The field would grow past the rows that a level may hold.</exception>
    public void InitGrids()
    {
        var level = Controller.Level;
        level.CheckFieldRows();
        int fileRows = level.CountFileRows(), loops = level.CountLoops();
        var (loopBirds, fixedBirds) = level.CountDrawnBirds();

        grids.Clear();
        Headroom = level.levelMode == LevelMode.SendGhostToTop ? Ghost.kGhostParentHeight : 0;
        rowCount = fileRows + (loops - 1) * level.gridLoop;
        foreach (var record in level.grids)
        {
            bool inLoop = record.position.Y < level.gridLoop;
            for (int copy = 1; inLoop && copy < loops; copy++)
                AddGrid(CreateGrid(record, rowsDown: copy * level.gridLoop));
            var grid = CreateGrid(record, rowsDown: inLoop ? 0 : (loops - 1) * level.gridLoop);
            grids[grid.logicPos] = grid;
        }

        foreach (var grid in PickByDistribution(level.spriteDistribution))
            grid.AddExtraStuff(BubbleType.Sprite);
        if (level.levelModeProperty is { } goal && goal.countOfTarget - fixedBirds - loops * loopBirds is > 0 and var missingBirds)
        {
            foreach (var grid in PickByDistribution(goal.birdDistribution).Take(missingBirds))
                grid.AddExtraStuff(BubbleType.Bird);
        }

        bubbleTopLine.At(0, -Headroom).Active = true;
        RefreshColliders(animate: false, null, force: false);
    }

    // Every cell gets a record of its own, because a cell that moves rewrites its record's position.
    ClassicMapGrid CreateGrid(LevelConfigInfo.Grid record, int rowsDown)
    {
        var grid = ClassicMapGrid.Create(gridsContaner);
        grid.SetMeta(new LevelConfigInfo.Grid { position = record.position + new Vector2(0, rowsDown), bubbles = record.bubbles });
        return grid;
    }

    /// <summary>Draws bare bubbles from each band of rows, starting with the band at the bottom.</summary>
    List<ClassicMapGrid> PickByDistribution(LevelConfigInfo.Distribution? distribution)
    {
        var picks = new List<ClassicMapGrid>();
        if (distribution is not { row: not 0, number: not 0 })
            return picks;

        var sections = grids.Values
            .Where(grid => grid.bubble?.type == BubbleType.Normal && !grid.HasExtraStuff())
            .GroupBy(grid => (rowCount - 1 - grid.Row) / distribution.row)
            .OrderBy(section => section.Key);
        foreach (var candidates in sections.Select(section => section.ToList()))
        {
            for (int pick = 0; pick < distribution.number && candidates.Count > 0; pick++)
            {
                int index = LevelRandom.Below(candidates.Count);
                picks.Add(candidates[index]);
                candidates.RemoveAt(index);
            }
        }
        return picks;
    }
}
