namespace Vexmoor.Tiles.Views;

/// <summary>A board's hint: the pair that pulses, and the countdown to showing one unasked.</summary>
public sealed class TileHint
{
    const float AutoHintSeconds = 3;

    (TileView First, TileView Second)? m_Pair;
    bool m_IsAutoHint;
    float m_AutoHintDelay;

    public bool IsShown => m_Pair is not null;

    public void Show(TileView first, TileView second)
    {
        Stop();
        m_Pair = (first, second);
        first.StartHint();
        second.StartHint();
    }

    public void Stop()
    {
        m_Pair?.First.StopHint();
        m_Pair?.Second.StopHint();
        m_Pair = null;
    }

    public void StartAuto() => (m_IsAutoHint, m_AutoHintDelay) = (true, AutoHintSeconds);

    public void RestartCountdown() => m_AutoHintDelay = AutoHintSeconds;

    public void StopAuto() => m_IsAutoHint = false;

    /// <summary>True once, when the countdown runs out.</summary>
    public bool CountDown(float deltaTime) => m_IsAutoHint && m_AutoHintDelay > 0 && (m_AutoHintDelay -= deltaTime) <= 0;
}
