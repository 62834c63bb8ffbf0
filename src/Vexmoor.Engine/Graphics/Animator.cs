namespace Vexmoor.Engine.Graphics;

/// <summary>One state of an <see cref="Animator"/>: a pose for each moment of its length.</summary>
/// <param name="Pose">Called each frame with the progress from 0 to 1.</param>
public sealed record Clip(string Name, float Seconds, Action<float>? Pose = null)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows when the clip ends; without one it holds its last pose.</summary>
    public string? Next { get; init; }

    /// <summary>Actions at moments of the clip, in seconds, raised once in each playing.</summary>
    public IReadOnlyList<(float Seconds, Action Action)> Events { get; init; } = [];
}

/// <summary>A small state machine of clips. Whenever it is enabled it begins again in its first state.</summary>
public sealed class Animator(params IReadOnlyList<Clip> clips) : Component, IUpdatable
{
    Clip m_Clip = clips[0];
    float m_Seconds;
    float m_RaisedUpTo;
    int m_Playing;

    /// <summary>Raised with a state's name when it is left, at its end or for another state.</summary>
    public event Action<string>? Exited;

    public string State => m_Clip.Name;

    public float Speed { get; set; } = 1;

    /// <summary>Plays a state from its start, also when it is the current one.</summary>
    public void Play(string state)
    {
        string left = State;
        Enter(ClipOf(state));
        Exited?.Invoke(left);
    }

    public void Update()
    {
        var (clip, playing) = (m_Clip, m_Playing);
        m_Seconds += Time.Delta * Speed;
        clip.Pose?.Invoke(clip.Seconds > 0 ? MathF.Min(m_Seconds / clip.Seconds, 1) : 1);

        float from = m_RaisedUpTo, upTo = m_RaisedUpTo = m_Seconds + (float)Time.Tolerance;
        for (int i = 0; i < clip.Events.Count && playing == m_Playing; i++)
        {
            if (clip.Events[i].Seconds > from && clip.Events[i].Seconds <= upTo)
                Log.Guard(clip.Events[i].Action);
        }

        if (playing != m_Playing || upTo < clip.Seconds)
            return;
        if (clip.Loops)
            (m_Seconds, m_RaisedUpTo) = (MathF.Max(m_Seconds - clip.Seconds, 0), -1);
        else if (clip.Next != null)
            Play(clip.Next);
    }

    protected override void OnEnable() => Enter(clips[0]);

    Clip ClipOf(string state)
    {
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == state)
                return clips[i];
        }
        throw new ArgumentException($"'{Node}' has no state '{state}'.");
    }

    void Enter(Clip clip)
    {
        (m_Clip, m_Seconds, m_RaisedUpTo) = (clip, 0, -1);
        m_Playing++;
        clip.Pose?.Invoke(0);
    }
}
