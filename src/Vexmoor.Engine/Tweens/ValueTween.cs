namespace Vexmoor.Engine.Tweens;

/// <summary>A tween of one value along an ease.</summary>
public sealed class ValueTween : Tween
{
    readonly float m_Seconds;
    readonly Ease m_Ease;
    readonly Action<float> m_Apply;
    Action? m_Begin;
    bool m_IsYoyo;

    internal ValueTween(Node target, float seconds, Ease ease, Action<float> apply) : base(target) =>
        (m_Seconds, m_Ease, m_Apply) = (MathF.Max(seconds, 0), ease, apply);

    private protected override double CycleSeconds => m_Seconds;

    internal float Seconds => m_Seconds;

    /// <summary>Plays it that many times in all, every second time backwards.</summary>
    public Tween Yoyo(int times = Forever)
    {
        m_IsYoyo = true;
        return Loop(times);
    }

    /// <summary>Adds an action for its first frame, after any delay: the moment to read a starting value.</summary>
    public ValueTween OnBegin(Action action)
    {
        m_Begin += action;
        return this;
    }

    private protected override void Show(double seconds, int cycle)
    {
        m_Begin?.Invoke();
        m_Begin = null;
        float progress = m_Seconds > 0 ? (float)(seconds / m_Seconds) : 1;
        m_Apply(m_Ease.At(m_IsYoyo && cycle % 2 == 1 ? 1 - progress : progress));
    }
}
