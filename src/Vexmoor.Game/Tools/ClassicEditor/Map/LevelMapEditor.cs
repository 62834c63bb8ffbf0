/*
 * Keeps one slot for each place of the map and turns clicks and button presses into changes of the
 * slots' records. LoadMap rebuilds everything from the root's level, and GetGridMetas and
 * GetBossTrackPoses read the result back for saving. The usual path is to select slots, then add
 * or remove, after which RefreshEmptySlots surrounds the filled slots with blank ones to build on.
 * Spider nets depend on their neighbours, so they are joined after bubbles are placed and released
 * when one is taken away.
 */
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using Vexmoor.Data.Levels.Classic;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Tools.ClassicEditor.Map;

/// <summary>The map panel of the classic editor: the level's cells as slots to select and fill, with a margin of blank ones.</summary>
public sealed partial class LevelMapEditor : Component
{
    /// <summary>
    /// In the order of selection, which decides the path of new track nodes. A slot may be in it
    /// only once.
    /// </summary>
    readonly List<LevelMapGridSlot> _selectedSlots = [];
    /// <summary>
    /// The key is the slot's place, with the column as X and the row as Y.
    /// </summary>
    readonly Dictionary<Vector2, LevelMapGridSlot> _gridSlots = [];

    /// <summary>Which of the two tool panels is shown, and so what adding does.</summary>
    public bool IsBossLevel
    {
        get => bossLevelBubbleConfigPanel.Active;
        // The visible panel is itself the record of the mode, so exactly one of the two is shown.
        set => (bossLevelBubbleConfigPanel.Active, normalLevelBubbleConfigPanel.Active) = (value, !value);
    }

    static PopLevelEditor Root => PopLevelEditor.Root;

    public LevelMapGridSlot? GetGridSlot(Vector2 position) => _gridSlots.GetValueOrDefault(position);

    /// <summary>The cells that hold a bubble, in reading order.</summary>
    public List<Grid> GetGridMetas() =>
        [.. _gridSlots.Values.Where(slot => slot.bubble != null).OrderBy(slot => (slot.Row, slot.logicPos.X)).Select(slot => slot.meta)];

    public void LoadMap()
    {
        var level = Root.levelMeta!;
        gridsContainer.DiscardChildren();
        // The sleeping slots belong to the old map and must not be woken into the new one.
        m_Sleeping.Clear();
        bossTrackViewContent.DestroyChildren();
        _gridSlots.Clear();
        _selectedSlots.Clear();
        IsBossLevel = level.levelMode == LevelMode.Boss;
        // The mode's property is read only for a boss level. A track without places has no head
        // and is passed over; AddTrack lays the head, so Extend gets just the rest.
        foreach (var poses in (IsBossLevel ? level.levelModeProperty!.bossRebornBubblePoses : []).Where(poses => poses.Count > 0))
            AddTrack(SlotAt(poses[0])).Extend(poses.Skip(1));
        foreach (var record in level.grids)
            SlotAt(record.position).SetMeta(record);
        // Nodes, margin and nets all look at other slots, so they wait until each record has its
        // slot.
        RefreshTrackNodes();
        RefreshEmptySlots();
        JoinSpiderNets();
        m_MapView.Offset = 0;
    }

    public void OnSlotSelected(LevelMapGridSlot slot)
    {
        // Clicking a selected slot takes out that one alone, with or without Shift. An unselected
        // one replaces the selection, or joins it while Shift is held.
        if (_selectedSlots.Remove(slot))
        {
            slot.Deselect();
        }
        else
        {
            if (!Keyboard.IsShiftHeld)
                ClearSelection();
            Select(slot);
        }

        if (_selectedSlots.Count > 0)
            Root.Output($"选择格位{string.Join(", ", _selectedSlots.Select(selected => selected.Node.Name))}");
    }

    public void OnAnyWhereClicked() => ClearSelection();

    public void OnNewEmptyGridButtonClicked()
    {
        // The row is not read when the column is refused, so one message appears at a time.
        if (!newEmptyGridXInputField.Reads("空白格X坐标", 0, out int column) || !newEmptyGridYInputField.Reads("空白格Y坐标", 0, out int row))
            return;
        if (row >= ClassicLevelFile.MostRows)
        {
            Root.ShowErrorAlert($"空白格Y坐标必须是小于{ClassicLevelFile.MostRows}的整数");
            return;
        }

        var position = new Vector2(column, row);
        // How many columns fit depends on the row, so the column can be checked only now.
        if (!ClassicMapGrid.IsGridLogicPosAvailible(position))
        {
            Root.ShowErrorAlert($"第{row}行的x坐标必须是小于{ClassicLevelFile.ColumnsOfRow(row)}");
        }
        else if (GetGridSlot(position) is { } taken)
        {
            Root.ShowErrorAlert($"格位{taken.Node.Name}已存在");
        }
        else
        {
            SlotAt(position);
            // A blank slot brings no margin of its own, but the content may have to grow to reach
            // its row.
            RefreshEmptySlots();
        }
    }

    public void OnAddBubbleButtonClicked()
    {
        // The margin is renewed only if something was placed; a missing selection, a refusal or a
        // brush without bubbles ends the chain early.
        if (HasSelection() && (IsBossLevel ? AddBossPieces() : configBubbleView.GetBubbles() is { } layers && Fill(layers)))
            RefreshEmptySlots();
    }

    public void OnRemoveBubbleButtonClicked()
    {
        if (!HasSelection())
            return;
        foreach (var slot in _selectedSlots)
        {
            // One press takes one kind of thing from a slot, the bubble before the track node.
            // Heads are not removed here, because a slot can hold several and only the list tells
            // them apart.
            if (slot.bubble != null)
            {
                slot.SetLayers(null);
                ReleaseSpiderNets(slot);
            }
            else if (slot.bossTrackNode != null)
            {
                RemoveTrackNode(slot);
            }
            else if (slot.bossTracks.Count > 0)
            {
                Root.ShowErrorAlert("删除轨道必须在左侧Boss轨道面板进行");
                return;
            }
        }

        RefreshEmptySlots();
    }

    // The rockets on the map turn with the rounds of a trial, so the map is drawn afresh when it comes back.
    protected override void OnEnable()
    {
        // When the panel is first enabled there are no slots yet, and nothing here has any work to
        // do.
        foreach (var slot in _gridSlots.Values.Where(slot => slot.bubble?.type == BubbleType.Rocket))
            slot.SetMeta(slot.meta);
        JoinSpiderNets();
        WakeSlots();
    }

    static void ReleaseSpiderNets(LevelMapGridSlot emptied)
    {
        for (int direction = 0; direction < ClassicMapGrid.DirectionCount; direction++)
        {
            // The neighbour sees the emptied slot from the other side: the one on the left holds
            // its piece on its right. Only a net with a piece on that side is touched.
            int side = ClassicMapGrid.OppositeDirection(direction);
            if (emptied.GetAroundGrid(direction) is not { SpiderNet: { } net } neighbour || !net.Pieces.Contains(side))
                continue;

            // A net that loses its last side leaves the record too, so that what is saved is what is shown.
            if (net.Pieces.Count == 1)
                neighbour.SetLayers(neighbour.meta.bubbles!.FindAll(layer => layer.type != BubbleType.SpiderNet));
            else
                net.RemoveAroundNet(side);
        }
    }

    void JoinSpiderNets()
    {
        foreach (var slot in _gridSlots.Values.Where(slot => slot.SpiderNet != null))
        {
            // A net gets a piece toward each neighbour that holds a bubble; blank slots and the
            // map's edge get none.
            foreach (int side in Enumerable.Range(0, ClassicMapGrid.DirectionCount).Where(side => slot.GetAroundGrid(side)?.bubble != null))
                slot.SpiderNet!.AddAroundNet(side);
        }
    }

    bool Fill(List<Grid.GBubble> layers)
    {
        // Each slot gets copies of the layers, so that a later change in one slot does not reach
        // the others or the brush.
        foreach (var slot in _selectedSlots)
            slot.SetLayers(layers.ConvertAll(layer => layer with { }));
        JoinSpiderNets();
        return true;
    }

    bool HasSelection() => _selectedSlots.Count > 0 || Root.Refuse("未选择任何格位");

    void Select(LevelMapGridSlot slot)
    {
        _selectedSlots.Add(slot);
        slot.Select();
    }

    void ClearSelection()
    {
        // The slots are told first, while the list still knows them.
        _selectedSlots.ForEach(slot => slot.Deselect());
        _selectedSlots.Clear();
    }

    /// <summary>The slot of a position, made blank if there is none. Tracks and cells that meet in one place share it.</summary>
    LevelMapGridSlot SlotAt(Vector2 position)
    {
        if (GetGridSlot(position) is { } slot)
            return slot;
        slot = _gridSlots[position] = new Node("Slot", gridsContainer).Add(new LevelMapGridSlot(this));
        // Gives the new slot a record with nothing but its place, so that even a blank slot has a
        // position to be found and sorted by.
        slot.SetMeta(new Grid { position = position });
        return slot;
    }

    void RefreshEmptySlots()
    {
        // Only filled slots ask for neighbours; if blank ones did too, the margin would grow with
        // each refresh.
        var margin = _gridSlots.Values.Where(slot => !slot.IsBlank).SelectMany(slot => slot.aroundGridLogicPoses);
        // The top row is there even on an empty map, which gives a place to start and keeps Max
        // below from failing on no slots.
        var topRow = Enumerable.Range(0, BattleMeta.bubblesCountPerRow).Select(column => new Vector2(column, 0));
        // The margin stops at the last row that a level's file can hold, so that nothing can be put beyond it.
        var places = margin.Concat(topRow).Where(position => !ClassicMapGrid.IsInvalid(position) && position.Y < ClassicLevelFile.MostRows);
        // The query reads the same dictionary that SlotAt adds to, so it is finished into a list
        // first. Places that have a slot are left as they are.
        foreach (var position in places.ToList())
            SlotAt(position);
        // Rows count from 0, so a last row of 9 makes ten.
        FitContent(rows: _gridSlots.Values.Max(slot => slot.Row) + 1);
    }
}
