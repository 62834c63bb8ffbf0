using Vexmoor.Classic.Field;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Bosses;

/// <summary>The boss: it refills its tracks with bubbles after every pop, and loses a life to each sprite that strikes it.</summary>
public sealed class Boss : Component
{
    readonly BossBehaviour m_Behaviour = new();

    public int life { get; private set; }

    /// <summary>The sprites born on the tracks that are still in play; the more there are, the fewer are born.</summary>
    public int fairyCount { get; set; }

    public List<BossReliveTrack> tracks { get; } = [];

    /// <summary>The cells that the level began with, which are what sprites aim at.</summary>
    public List<ClassicMapGrid?> bossGrids { get; } = [];

    public static Boss Create(Node parent) => DynamicResourceManager.Create("Boss", parent).Require<Boss>();

    /// <summary>Takes a hit, and calls back when it has stopped reeling from it.</summary>
    public void Attacked(CallFunc? callback)
    {
        if (life > 0)
        {
            life--;
            Controller.AchieveTarget();
        }
        m_Behaviour.Hitted(life, callback);
        Run(Controller.Shake(1));
    }

    /// <summary>Attacks, and calls back when every track is full again.</summary>
    public void ReliveBubbles(CallFunc? callback) => m_Behaviour.Attack(() =>
    {
        int running = tracks.Count + 1;
        foreach (var track in tracks)
            track.ReliveBubbles(Done);
        Done();

        void Done()
        {
            if (--running > 0)
                return;

            // The launcher picks its next colour from what the tracks have brought.
            Box.RefreshGridsInfo(null, force: false)?.Invoke();
            m_Behaviour.AttackDone();
            callback?.Invoke();
        }
    });

    protected override void Awake() => Node.Add(m_Behaviour);

    protected override void Start()
    {
        var settings = Controller.Level.levelModeProperty!;
        var places = Controller.Level.grids.ConvertAll(record => record.position);
        bossGrids.AddRange(places.Select(Box.GetGrid));
        Node.LocalPosition = ClassicMapGrid.GetRenderPosFromLogicPos(places.Aggregate(Vector2.Zero, Vector2.Max) - Vector2.One);

        foreach (var poses in settings.bossRebornBubblePoses.Where(poses => poses.Count >= BossReliveTrack.ShortestLength))
        {
            tracks.Add(BossReliveTrack.Create(Node.Parent!));
            tracks[^1].Init(poses);
        }
        life = settings.bossLife;
        m_Behaviour.ShowFullLife(life);
    }
}
