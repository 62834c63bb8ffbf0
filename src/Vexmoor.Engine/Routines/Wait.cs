namespace Vexmoor.Engine.Routines;

/// <summary>What a routine waits for. Every wait but a nested routine lasts at least until the next frame.</summary>
public readonly struct Wait
{
    readonly float m_Seconds;
    readonly bool m_IsRealTime;
    readonly object? m_Subject;

    Wait(float seconds, bool isRealTime, object? subject) => (m_Seconds, m_IsRealTime, m_Subject) = (seconds, isRealTime, subject);

    public static Wait NextFrame => default;

    internal IEnumerator<Wait>? Nested => m_Subject as IEnumerator<Wait>;

    internal double Now => m_IsRealTime ? Time.RealNow : Time.Now;

    public static Wait Seconds(float seconds) => new(seconds, false, null);

    public static Wait RealSeconds(float seconds) => new(seconds, true, null);

    public static Wait Until(Func<bool> condition) => new(0, false, condition);

    /// <summary>Runs other steps as part of this routine, beginning at once and going on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(0, false, steps);

    public static implicit operator Wait(Tween tween) => new(0, false, tween);

    public static implicit operator Wait(Routine routine) => new(0, false, routine);

    internal bool IsOver(double began) => m_Subject switch
    {
        Tween tween => tween.IsDone,
        Routine routine => routine.IsDone,
        Func<bool> condition => condition(),
        _ => Now - began >= m_Seconds - Time.Tolerance,
    };
}
