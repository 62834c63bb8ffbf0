/*
 * Edits the boss's tracks, each of which exists twice: as a BossReliveTrack under the slot of its
 * head and as a row in the track list. The rows are the working list, through which tracks are
 * read, saved and changed. Adding is checked against the whole selection first, so that either all
 * its slots take the piece or none does. After a change to the nodes, RefreshTrackNodes works out
 * afresh which slots show one.
 */
using Vexmoor.Classic.Bosses;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Tools.ClassicEditor.Map;

public sealed partial class LevelMapEditor
{
    /// <summary>
    /// A destroyed row can still be among the children for a while; leaving it out keeps a removed
    /// track from being saved or drawn.
    /// </summary>
    IEnumerable<LevelEditorBossTrackCell> TrackCells =>
        bossTrackViewContent.GetAll<LevelEditorBossTrackCell>().Where(cell => !cell.Node.IsDoomed);

    /// <summary>The places of every track, head first.</summary>
    public List<List<Vector2>> GetBossTrackPoses() => [.. TrackCells.Select(cell => cell.track.trackPoses.ToList())];

    public LevelEditorBossTrackCell? GetSelectedBossTrackCell() => TrackCells.FirstOrDefault(cell => cell.selectToggle.IsOn);

    public void OnBossTrackSelected(BossReliveTrack track)
    {
        // Set silently, so that switching the others off does not call their handlers.
        foreach (var other in TrackCells.Where(cell => cell.track != track))
            other.selectToggle.SetSilently(false);
        ClearSelection();
        // A track may pass a place twice, but a slot must enter the selection once.
        foreach (var position in track.trackPoses.Distinct())
            Select(SlotAt(position));
    }

    public void OnBossTrackRemoved(BossReliveTrack track)
    {
        SlotAt(track.trackPoses[0]).bossTracks.Remove(track);
        TrackCells.First(cell => cell.track == track).Node.Destroy();
        track.Node.Destroy();
        RefreshTrackNodes();
    }

    bool AddBossPieces()
    {
        if (bossBubbleToggle.IsOn)
            return AllSelected(slot => slot.IsBlank, "只能在空白格位添加Boss球") && Fill([new Grid.GBubble { type = BubbleType.Boss }]);
        // Track heads already in the slot are no obstacle, so several tracks can start from one
        // place.
        if (bossTrackHeadToggle.IsOn)
            return AllSelected(slot => slot is { bubble: null, bossTrackNode: null }, "只能在空白格位添加Boss轨道起点") && AddTrackHeads();
        if (bossTrackNodeToggle.IsOn)
            return AllSelected(slot => slot.IsBlank, "只能在空白格位添加Boss轨道节点") && AddTrackNodes();
        return Root.Refuse("未选择任何Boss球选项");
    }

    bool AllSelected(Predicate<LevelMapGridSlot> fits, string error)
    {
        if (_selectedSlots.TrueForAll(fits))
            return true;
        // One slot that does not fit refuses them all, and the selection is dropped.
        ClearSelection();
        return Root.Refuse(error);
    }

    bool AddTrackHeads()
    {
        _selectedSlots.ForEach(slot => AddTrack(slot));
        return true;
    }

    bool AddTrackNodes()
    {
        if (GetSelectedBossTrackCell() is not { } cell)
            return Root.Refuse("未选择任何Boss轨道");
        // The nodes join the track in the order in which their slots were selected, so that order
        // is the boss's path.
        cell.Extend(_selectedSlots.Select(slot => slot.logicPos));
        RefreshTrackNodes();
        return true;
    }

    LevelEditorBossTrackCell AddTrack(LevelMapGridSlot head)
    {
        var track = BossReliveTrack.Create(head.Node);
        // Must come before the row is made, which reads the track's places as it wakes.
        track.InitForLevelEditor(head.logicPos);
        head.bossTracks.Add(track);
        return new Node("Track", bossTrackViewContent).Add(new LevelEditorBossTrackCell(this, track));
    }

    void RemoveTrackNode(LevelMapGridSlot slot)
    {
        // Tracks can cross in a slot, so the node is taken out of each one that passes it.
        foreach (var cell in TrackCells)
            cell.Skip(slot.logicPos);
        RefreshTrackNodes();
    }

    void RefreshTrackNodes()
    {
        // Heads are skipped, since they are not nodes. SlotAt can add slots, so the set must be
        // complete before the loop below walks the same dictionary.
        var passed = TrackCells.SelectMany(cell => cell.track.trackPoses.Skip(1)).Select(SlotAt).ToHashSet();
        foreach (var slot in _gridSlots.Values)
            slot.ShowTrackNode(passed.Contains(slot));
    }
}
