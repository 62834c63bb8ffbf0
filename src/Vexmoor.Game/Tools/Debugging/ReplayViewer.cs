using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Replay;
using Vexmoor.Tools.ClassicEditor;
using Vexmoor.Tools.Shared;

namespace Vexmoor.Tools.Debugging;

/// <summary>Plays a recorded classic level back as a trial, so that its outcome never counts as the player's.</summary>
public sealed class ReplayViewer(string replay, LevelConfigInfo level) : Component
{
    ClassicTrial? m_Trial;

    /// <summary>Shows the replay in place of the current screen.</summary>
    /// <exception cref="InvalidDataException">The text is not a replay of a level that exists; the screen is left as it is.</exception>
    public static void Play(string replay)
    {
        int levelId = Recording.Read(replay).LevelId;
        var level = LevelConfigInfo.Parse(
            GameEntry.MJLevel.LoadLevelFileJson(levelId) ?? throw new InvalidDataException($"There is no classic level {levelId}."));
        level.metaId = levelId;
        new Node(nameof(ReplayViewer), GameEntry.UI.Node).Stretched().With(new ReplayViewer(replay, level));
    }

    protected override void OnEnable()
    {
        ProcedureToolStage.Enter(Node);
        ReplayMgr.Instance.BeginPlayback(replay);
        var counters = new Node("Counters").At(-60, 0);
        Node.Containing(Kit.HudBar(counters, ToolKit.Button("ButtonStopReplay", "Stop", Stop, tone: Tone.Red).At(Anchor.Right, -124, 0)));
        m_Trial = counters.Add(new ClassicTrial(level, Stop));
    }

    protected override void OnDisable()
    {
        if (Runtime.IsQuitting)
            return;
        m_Trial?.End();
        ReplayMgr.Instance.ResetMode();
        Node.Destroy();
    }

    void Stop() => Node.Active = false;
}
