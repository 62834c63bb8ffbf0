using Vexmoor.Classic.Rules;
using Vexmoor.Data.Levels.Classic;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Field;

/// <summary>
/// The classic field: the occupied cells by logic position, the walls around them and the scroll that follows the last row.
/// </summary>
public sealed partial class BubbleBox : Component
{
    const int RowsOnScreen = 11;

    /// <summary>A cell is its own node and at least a bubble's, so a field of more cells than this can't go in one frame.</summary>
    const int NodesACellAtLeast = 2;

    FieldRemains? m_Remains;

    /// <summary>The occupied cells in the order in which they were registered, which decides draws and ties.</summary>
    public OrderedDictionary<Vector2, ClassicMapGrid> grids { get; } = [];

    /// <summary>The colours on the field at the last recount, in the order in which they were met.</summary>
    public List<BubbleColor> existsColors { get; } = [];

    /// <summary>The parent of every cell; moving it scrolls the field.</summary>
    public Node gridsContaner { get; private set; } = null!;

    public Node bubbleTopLine { get; private set; } = null!;

    public int rowCount { get; private set; }

    /// <summary>Whether the cells of a large field that was cleared are still being destroyed, out of sight.</summary>
    public bool IsClearing => m_Remains?.IsLeft ?? false;

    /// <summary>How far row 0 hangs below the top wall, to leave room for a ghost.</summary>
    public float Headroom { get; private set; }

    /// <summary>The first row that is still on the screen.</summary>
    public int minYInScreen => Math.Max(rowCount - RowsOnScreen, 0);

    public ClassicMapGrid? GetGrid(Vector2 logicPos) => grids.TryGetValue(logicPos, out var grid) ? grid : null;

    /// <summary>Whether this very cell stands in the map.</summary>
    public bool Holds(ClassicMapGrid grid) => GetGrid(grid.logicPos) == grid;

    /// <summary>Registers a cell at a free place and grows the neighbouring spider nets towards it.</summary>
    public void AddGrid(ClassicMapGrid grid)
    {
        grids.Add(grid.logicPos, grid);
        for (int direction = 0; direction < ClassicMapGrid.DirectionCount; direction++)
            grid.GetAroundGrid(direction)?.SpiderNet?.AddAroundNet(ClassicMapGrid.OppositeDirection(direction));
    }

    /// <summary>Takes a cell off the map, if it is there; its node stays.</summary>
    public void RemoveGrid(ClassicMapGrid grid)
    {
        if (Holds(grid))
            grids.Remove(grid.logicPos);
    }

    public ClassicMapGrid PasteBubble(Bubble bubble, Vector2 logicPos)
    {
        var grid = ClassicMapGrid.Create(gridsContaner);
        grid.SetMeta(new LevelConfigInfo.Grid { position = logicPos });
        grid.bubble = bubble;
        AddGrid(grid);
        grid.Crashed(Bubble.CrashFactors.defaultFactors, Bubble.RippleRings);
        return grid;
    }

    public int CountCommonBubbles() => grids.Values.Count(grid => grid.bubble?.type is BubbleType.Normal or BubbleType.Taichi);

    /// <summary>Recounts the rows and the colours, then refits the walls as <see cref="RefreshColliders"/> does.</summary>
    public CallFunc? RefreshGridsInfo(CallFunc? callback, bool force)
    {
        existsColors.Clear();
        existsColors.AddRange(CountColors());
        rowCount = 0;
        foreach (var (_, grid) in grids)
        {
            if (grid.bubble != null)
                rowCount = Math.Max(rowCount, grid.Row + 1);
        }
        return RefreshColliders(animate: true, callback, force);
    }

    /// <summary>The colours of the bubbles on the map now, covered ones too, in the order in which they were registered.</summary>
    public List<BubbleColor> CountColors() =>
        [.. grids.Values.Select(grid => grid.bubble?.color ?? BubbleColor.Random).Where(color => color != BubbleColor.Random).Distinct()];

    /// <summary>
    /// Destroys all that a level put on the field, also cells that have left the map and creatures that are on their way.
    /// </summary>
    public void ClearAllBubbles()
    {
        m_Scroll?.Kill();
        m_Remains?.Finish();
        if (gridsContaner.Children.Count > FieldRemains.NodesAFrame / NodesACellAtLeast)
            m_Remains = FieldRemains.Take(SwapContainer());
        else
            gridsContaner.DiscardChildren(except: bubbleTopLine);
        bubbleTopLine.Active = false;
        grids.Clear();
        existsColors.Clear();
        rowCount = 0;
    }

    // A field that one frame can't destroy leaves in its own container, and an empty one takes its place and the top line.
    Node SwapContainer()
    {
        var (old, place) = (gridsContaner, gridsContaner.SiblingIndex);
        gridsContaner = new Node("Grids", Node) { LocalPosition = old.LocalPosition, SiblingIndex = place };
        bubbleTopLine.SetParent(gridsContaner);
        return old;
    }

    protected override void Awake()
    {
        gridsContaner = new Node("Grids", Node);
        bubbleTopLine = new Node("TopLine", gridsContaner).With(new SpriteRenderer("classic/TopLine")).Sorted(DrawOrder.TopLine).Hidden();
        BuildWalls();
    }

    /// <summary>Takes the cells that nothing holds off the map and answers them.</summary>
    List<ClassicMapGrid> TakeLooseGrids(Predicate<ClassicMapGrid>? except = null)
    {
        var loose = new List<ClassicMapGrid>();
        BuildDropGrids(loose);
        if (except != null)
            loose.RemoveAll(except);
        loose.ForEach(RemoveGrid);
        return loose;
    }

    /// <summary>Orders cells by row, then by column.</summary>
    public sealed class GridComparer : IComparer<ClassicMapGrid>
    {
        public static readonly GridComparer defaultComparer = new();

        public int Compare(ClassicMapGrid? one, ClassicMapGrid? other) =>
            (one!.logicPos.Y, one.logicPos.X).CompareTo((other!.logicPos.Y, other.logicPos.X));
    }
}
