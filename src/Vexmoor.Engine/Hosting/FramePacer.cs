namespace Vexmoor.Engine.Hosting;

/// <summary>Turns passing time into a count of fixed frames, whatever the display's rate.</summary>
public sealed class FramePacer
{
    /// <summary>After a longer stall the game slows down instead of racing to catch up.</summary>
    public const int MaxCatchUp = 6;

    // A display at the game's own rate jitters a little around it; taking that at its word would now and then skip or double a frame.
    const double Jitter = 0.1;

    double m_OwedFrames;

    public double SecondsToNextFrame => (1 - m_OwedFrames) * Time.FrameSeconds;

    public int FramesDue(double elapsedSeconds)
    {
        m_OwedFrames = Math.Min(m_OwedFrames + elapsedSeconds * Time.FramesPerSecond, MaxCatchUp);
        int due = (int)(m_OwedFrames + Jitter);
        m_OwedFrames -= due;
        return due;
    }
}
