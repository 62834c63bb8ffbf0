using Vexmoor.Classic.Specials;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Field;

// Which cells a shot, a bomb or a recolouring takes with it, and which cells are left hanging on nothing.
public sealed partial class BubbleBox
{
    public const int SmallestGroup = 3;

    public enum RemoveType { None, NewPasted, Bombed, SameColor }

    public enum RemoveScoreType { Normal, AssistantBomb, MagicItem, WinClean }

    /// <summary>One cell of a removal; <paramref name="index"/> is its depth, which orders and delays its pop.</summary>
    public sealed record RemoveBallData(RemoveType type, ClassicMapGrid grid, int index, RemoveScoreType scoreType);

    /// <summary>Prepares the removal that a cell sets off. Nothing pops until the returned action is run.</summary>
    public CallFunc CheckRemoveGrids(ClassicMapGrid grid, RemoveType type, RemoveScoreType scoreType, CallFunc? callback) =>
        CheckRemoveGrids([new RemoveBallData(type, grid, 0, scoreType)], callback);

    /// <summary>Prepares the removal that several cells set off together. Nothing pops until the returned action is run.</summary>
    public CallFunc CheckRemoveGrids(RemovalSet origins, CallFunc? callback)
    {
        var set = new RemovalSet();
        foreach (var origin in origins.Where(entry => Holds(entry.grid) && entry.grid.bubble != null))
            BuildRemoveGrids(origin, set);
        return RemoveGrids(set, callback);
    }

    /// <summary>Adds to the set what the entry sets off, and breaks the covers around it.</summary>
    public void BuildRemoveGrids(RemoveBallData entry, RemovalSet set)
    {
        if (entry.type == RemoveType.Bombed)
            set.Add(entry);
        else if (entry.type != RemoveType.None)
            AddGroup(entry, set);

        SetOffBomb(entry, set);
        BreakCoversAround(entry.grid, BubbleType.Ice, set);
        if (entry.type != RemoveType.NewPasted)
            return;

        BreakCoversAround(entry.grid, BubbleType.Cloud, set);
        foreach (var neighbour in entry.grid.Neighbours())
            SetOffBomb(new(RemoveType.Bombed, neighbour, 0, RemoveScoreType.Normal), set);
    }

    /// <summary>Floods the entry's colour. A cell claims its whole ring of matches before any of them spreads further.</summary>
    public void BuildSameColorGrids(RemoveBallData entry, RemovalSet group)
    {
        if (entry.grid.bubble is not { type: BubbleType.Normal, color: not BubbleColor.Random, special: null } source)
            return;

        var ring = new List<RemoveBallData>();
        foreach (var neighbour in entry.grid.Neighbours())
        {
            if (group.Contains(neighbour) || !IsSameColorOrMatchingTaiChi(source, neighbour.bubble!))
                continue;
            ring.Add(new(RemoveType.SameColor, neighbour, entry.index + 1, RemoveScoreType.Normal));
            group.Add(ring[^1]);
        }
        foreach (var match in ring)
            BuildSameColorGrids(match, group);
    }

    public static bool IsSameColorOrMatchingTaiChi(Bubble source, Bubble target) =>
        source.isTaiChi && !target.isTaiChi ? source.Matches(target.color) : target.Matches(source.color);

    /// <summary>Adds every cell that no anchor holds any more, in the field's order.</summary>
    public void BuildDropGrids(ICollection<ClassicMapGrid> dropGrids)
    {
        var held = new HashSet<ClassicMapGrid>(Anchors());
        var frontier = new Stack<ClassicMapGrid>(held);
        while (frontier.TryPop(out var grid))
        {
            for (int direction = 0; direction < ClassicMapGrid.DirectionCount; direction++)
            {
                if (GetGrid(grid.aroundGridLogicPoses[direction]) is { bubble: not null } neighbour && held.Add(neighbour))
                    frontier.Push(neighbour);
            }
        }

        foreach (var grid in grids.Values.Where(grid => !held.Contains(grid) && !grid.IsBoss))
            dropGrids.Add(grid);
    }

    /// <summary>The cells that hold the others up: the top row, spider nets and the first place of each boss track.</summary>
    public IEnumerable<ClassicMapGrid> Anchors()
    {
        var trackStarts = Controller.boss?.tracks.Select(track => GetGrid(track.trackPoses.ElementAt(1))).OfType<ClassicMapGrid>();
        return grids.Values.Where(grid => grid.Row == 0 || grid.HasExtraStuff(BubbleType.SpiderNet)).Concat(trackStarts ?? []);
    }

    void AddGroup(RemoveBallData origin, RemovalSet set)
    {
        var first = origin with { type = RemoveType.SameColor };
        RemovalSet group = [first];
        BuildSameColorGrids(first, group);
        if (group.Count < SmallestGroup)
            return;

        // Ice passes a shot's colour on, but keeps its own bubble safe from it.
        bool isShot = origin.type == RemoveType.NewPasted;
        foreach (var member in group.Where(member => !isShot || !member.grid.HasExtraStuff(BubbleType.Ice)))
        {
            if (set.Add(member) && !isShot)
                Log.Info("qel--同色连击---0--RemoveGrids0");
        }
    }

    static void SetOffBomb(RemoveBallData entry, RemovalSet set)
    {
        if (entry.grid.bubble?.special is not SpecialItemBomb bomb)
            return;
        set.Add(entry);
        bomb.BuildBombedGrids(entry, set);
    }

    static void BreakCoversAround(ClassicMapGrid grid, BubbleType cover, RemovalSet spared)
    {
        foreach (var neighbour in grid.Neighbours().Where(neighbour => !spared.Contains(neighbour) && !neighbour.IsLeaving))
            neighbour.RemoveExtraStuff(cover, null);
    }
}
