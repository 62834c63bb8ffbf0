using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;
using Vexmoor.Data.Levels.Classic;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Bosses;

/// <summary>A conveyor of the boss: bubbles are born at its head and move on until it is full.</summary>
public sealed class BossReliveTrack : Component
{
    /// <summary>The head, and one place to hold a bubble.</summary>
    public const int ShortestLength = 2;

    const float MoveSeconds = 0.15f;

    /// <summary>Enough passes for each place to fill a track; only one that runs into itself would go on for ever.</summary>
    const int PassesPerPlace = 2;

    readonly List<Vector2> m_Poses = [];
    readonly List<Node> m_Marks = [];
    int m_ReliveCount;

    /// <summary>The track's places, head first.</summary>
    public IReadOnlyList<Vector2> trackPoses => m_Poses;

    public static BossReliveTrack Create(Node parent) =>
        DynamicResourceManager.Create("BossReliveTrackHead", parent).Require<BossReliveTrack>();

    public void Init(IReadOnlyList<Vector2> poses)
    {
        InitForLevelEditor(poses[0]);
        Node.LocalPosition = ClassicMapGrid.GetRenderPosFromLogicPos(poses[0]);
        foreach (var place in poses.Skip(1))
            AddPos(place);
    }

    /// <summary>Begins a track at the node's parent, which is the editor's slot for the head.</summary>
    public void InitForLevelEditor(Vector2 headPos)
    {
        m_Marks.ForEach(mark => mark.Destroy());
        m_Marks.Clear();
        m_Poses.Clear();
        Node.LocalPosition = Vector2.Zero;
        AddPos(headPos);
    }

    public void AddPos(Vector2 place)
    {
        if (m_Poses.Count > 0)
        {
            var centre = ClassicMapGrid.GetPlainRenderPos(place);
            float heading = (centre - ClassicMapGrid.GetPlainRenderPos(m_Poses[^1])).Angle();
            var fromHead = centre - ClassicMapGrid.GetPlainRenderPos(m_Poses[0]);
            m_Marks.Add(Rig.Part("creatures/TrackStep").Under(Node).At(fromHead).Rotated(heading));
        }
        m_Poses.Add(place);
    }

    /// <summary>Fills the track and calls back. Every second refill costs it its last place, down to the level's least length.</summary>
    public void ReliveBubbles(CallFunc? callback) => Run(CoRelive(callback));

    protected override void Awake() =>
        Rig.Part("creatures/TrackHead").Under(Node.Sorted(DrawOrder.TopLine)).RotateBy(-360, 3, Ease.Linear).Loop();

    IEnumerator<Wait> CoRelive(CallFunc? callback)
    {
        int passes = 0;
        int? sound = null;
        for (; passes < PassesPerPlace * m_Poses.Count && RefreshBubbles(); passes++)
        {
            sound = CreatureSounds.PlayAlone(Constant.Sound.Conveyor);
            yield return Wait.Seconds(MoveSeconds);
        }
        if (sound != null)
            GameEntry.Sound.StopSound(sound.Value, MoveSeconds);

        int leastLength = Math.Max(Controller.Level.levelModeProperty!.minRebornBubblePosesLength, ShortestLength);
        if (passes > 0 && ++m_ReliveCount % 2 == 0 && m_Poses.Count > leastLength)
            Shorten();
        callback?.Invoke();
    }

    /// <summary>Moves each bubble that has a free place ahead of it, and tells whether any did.</summary>
    bool RefreshBubbles()
    {
        bool hasMoved = false;
        for (int from = m_Poses.Count - 2; from >= 0; from--)
        {
            if (Box.GetGrid(m_Poses[from + 1]) != null)
                continue;

            // A shot that has stuck on the head rides along instead of being buried under a new bubble.
            var cell = Box.GetGrid(m_Poses[from]) ?? (from == 0 ? GiveBirth() : null);
            if (cell == null || cell.IsBoss)
                continue;
            Box.RemoveGrid(cell);
            cell.MoveToLogicPos(m_Poses[from + 1])(MoveSeconds);
            Box.AddGrid(cell);
            hasMoved = true;
        }
        return hasMoved;
    }

    ClassicMapGrid GiveBirth()
    {
        var cell = ClassicMapGrid.Create(Box.gridsContaner);
        cell.SetMeta(new LevelConfigInfo.Grid { position = m_Poses[0], bubbles = BossBrood.Draw(Controller.Level, Controller.boss!) });
        cell.Node.Scaled(0.3f).ScaleTo(1, MoveSeconds);
        return cell;
    }

    void Shorten()
    {
        m_Marks[^1].Destroy();
        m_Marks.RemoveAt(m_Marks.Count - 1);
        m_Poses.RemoveAt(m_Poses.Count - 1);
    }
}
