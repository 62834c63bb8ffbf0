namespace Vexmoor.Data.Replay;

public sealed partial class ReplayMgr : IUpdateSchedulable
{
    float _elapsedTime;

    /// <summary>Whether the clock that times the inputs runs.</summary>
    public bool running { get; set; }

    /// <summary>The game whose inputs are recorded and played back.</summary>
    public IReplayedGame? Game { get; set; }

    public void RecordShoot(IEnumerable<Vector2> shootPoses, Vector2 targetGridPos)
    {
        if (Record(ReplayControl.Type.Shoot, shootPoses, targetGridPos))
            _elapsedTime = 0;
    }

    public void RecordExchange() => Record(ReplayControl.Type.Exchange, [], default);

    public void RecordSendToAssistant() => Record(ReplayControl.Type.SendToAssistant, [], default);

    public void Replay(ReplayControl control)
    {
        if (mode != Mode.Replay)
            return;
        if (control.type == ReplayControl.Type.Shoot)
            Game?.ReplayShoot(control.shootPoses, control.targetGrid);
        else if (control.type == ReplayControl.Type.Exchange)
            Game?.ReplayExchange();
    }

    public void ScheduledUpdate()
    {
        if (!running)
            return;
        _elapsedTime += Time.Delta;
        if (mode == Mode.Replay && m_Recording.Controls.TryPeek(out var next) && next.round == Game?.round && _elapsedTime >= next.delay)
            Replay(m_Recording.Controls.Dequeue());
    }

    bool Record(ReplayControl.Type type, IEnumerable<Vector2> path, Vector2 target)
    {
        if (mode == Mode.Record)
            m_Recording.Controls.Enqueue(new ReplayControl(type, [.. path], _elapsedTime, Game?.round ?? 0, target));
        return mode == Mode.Record;
    }

    /// <summary>One recorded input, and how long into its round, or after the round's previous shot, it came.</summary>
    public sealed record ReplayControl(ReplayControl.Type type, Vector2[] shootPoses, float delay, int round, Vector2 targetGrid)
    {
        public enum Type { Shoot = 0, Exchange = 1, SendToAssistant = 2 }
    }
}

/// <summary>What a replay needs of the classic mode.</summary>
public interface IReplayedGame
{
    int levelId { get; }

    int round { get; }

    void ReplayShoot(Vector2[] pathPoints, Vector2 targetGrid);

    void ReplayExchange();
}
