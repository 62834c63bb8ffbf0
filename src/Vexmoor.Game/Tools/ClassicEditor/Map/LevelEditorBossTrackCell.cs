/*
 * Shows one boss track as a row with a toggle, a delete button and labels for its start and
 * length. Clicks are passed on to the map, which owns the list and the selection; the map in turn
 * calls Extend and Skip to change the track, and both bring the labels up to date. The track must
 * be laid and have a parent before the row is added, since Awake reads both for the labels.
 */
using Vexmoor.Classic.Bosses;
using static Vexmoor.Tools.Shared.ToolKit;

namespace Vexmoor.Tools.ClassicEditor.Map;

/// <summary>A row of the list of the boss's tracks.</summary>
public sealed class LevelEditorBossTrackCell(LevelMapEditor map, BossReliveTrack listed) : Component
{
    public const float Width = 640;

    Label headPostext = null!, posCountText = null!;

    public BossReliveTrack track => listed;

    public Toggle selectToggle { get; private set; } = null!;

    public void OnSelectToggleValueChanged(bool isOn)
    {
        // Only switching on selects; a toggle that goes off leaves the map's selection as it is.
        if (isOn)
            map.OnBossTrackSelected(track);
    }

    public void OnRemoveButtonClicked() => map.OnBossTrackRemoved(track);

    public void Extend(IEnumerable<Vector2> nodes)
    {
        // The first place is the head and is not counted as a node: a head with three nodes shows
        // 3.
        foreach (var node in nodes)
            track.AddPos(node);
        (headPostext.Text, posCountText.Text) = ($"起点 {track.Node.Parent!.Name}", $"节点 {track.trackPoses.Count - 1}");
    }

    /// <summary>Lays the track again without that node.</summary>
    public void Skip(Vector2 node)
    {
        // The head is kept even if it lies at that place, and a node passed twice goes both times.
        // The list is made now because the next line lays anew the places it is read from.
        var kept = track.trackPoses.Skip(1).Where(position => position != node).ToList();
        track.InitForLevelEditor(track.trackPoses[0]);
        Extend(kept);
    }

    protected override void Awake()
    {
        const float ChoiceWidth = Width - RowHeight - Gap, Height = RowHeight + 8;
        var texts = Kit.Row(Gap, Words("", 300).Having(out headPostext), Words("", 170).Having(out posCountText));
        Node.Sized(Width, Height).Containing(Kit.Row(Gap,
            Kit.Choice("ToggleTrack", texts, ChoiceWidth, Height),
            IconButton("ButtonRemoveTrack", Icons.Trash, OnRemoveButtonClicked, Tone.Red)));
        selectToggle = Node.Require<Toggle>();
        selectToggle.Changed += OnSelectToggleValueChanged;
        // Adds nothing, but fills in the labels for a track that has just its head.
        Extend([]);
    }
}
