namespace Vexmoor.Engine;

/// <summary>The frame clock: game time follows <see cref="Scale"/>, real time doesn't.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    /// <summary>Covers float rounding, so that half a second is thirty frames and not thirty-one.</summary>
    internal const double Tolerance = 1e-5;

    public static float Scale { get; set; } = 1;

    public static int Frame { get; private set; }

    /// <summary>Game seconds since the run began.</summary>
    public static double Now { get; private set; }

    public static double RealNow => (double)Frame / FramesPerSecond;

    /// <summary>The length of this frame in game seconds.</summary>
    public static float Delta { get; private set; } = FrameSeconds;

    public static float RealDelta => FrameSeconds;

    internal static void Advance()
    {
        Frame++;
        Delta = FrameSeconds * Scale;
        Now += (double)Scale / FramesPerSecond;
    }

    internal static void Reset() => (Scale, Frame, Now, Delta) = (1, 0, 0, FrameSeconds);
}
