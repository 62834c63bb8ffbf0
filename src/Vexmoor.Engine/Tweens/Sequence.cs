namespace Vexmoor.Engine.Tweens;

/// <summary>Tweens, pauses and calls on one time line. It is killed through its own target, not through those of its parts.</summary>
public sealed class Sequence : Tween
{
    readonly List<(double Start, Tween Tween)> m_Parts = [];
    double m_Seconds;
    double m_LastStart;

    internal Sequence(Node target) : base(target) { }

    private protected override double CycleSeconds => m_Seconds;

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(m_LastStart = m_Seconds, tween);

    /// <summary>Plays the tween together with what was last appended.</summary>
    public Sequence Join(Tween tween) => Place(m_LastStart, tween);

    public Sequence Insert(float atSeconds, Tween tween) => Place(atSeconds, tween);

    public Sequence Pause(float seconds)
    {
        m_LastStart = m_Seconds;
        m_Seconds += seconds;
        return this;
    }

    public Sequence Call(Action action) => Append(Sequence(Target).Then(action));

    private protected override void Show(double seconds, int cycle)
    {
        for (int i = 0; i < m_Parts.Count && !IsEnded; i++)
            m_Parts[i].Tween.Seek(seconds - m_Parts[i].Start);
    }

    private protected override void RewindParts()
    {
        foreach (var (_, tween) in m_Parts)
            tween.Rewind();
    }

    Sequence Place(double start, Tween tween)
    {
        tween.IsInSequence = true;
        m_Parts.Add((start, tween));
        m_Seconds = Math.Max(m_Seconds, start + tween.TotalSeconds);
        return this;
    }
}
