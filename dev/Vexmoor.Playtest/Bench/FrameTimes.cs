using System.Diagnostics;

namespace Vexmoor.Playtesting.Bench;

/// <summary>What a number of frames cost.</summary>
public sealed class FrameTimes
{
    readonly List<double> m_Milliseconds = [];
    long m_Bytes;

    public double Median => Percentile(0.5);

    public double BytesPerFrame => (double)m_Bytes / m_Milliseconds.Count;

    /// <summary>Times two loops in turns, so that whatever else the machine does weighs on both alike.</summary>
    public static (FrameTimes One, FrameTimes Other) Compare(Action one, Action other, int frames = 600, int warmUp = 200)
    {
        var (ones, others) = (new FrameTimes(), new FrameTimes());
        for (int i = -warmUp; i < frames; i++)
        {
            (i < 0 ? new FrameTimes() : ones).Add(one);
            (i < 0 ? new FrameTimes() : others).Add(other);
        }
        return (ones, others);
    }

    public double Percentile(double share) => m_Milliseconds.Order().ElementAt((int)(share * (m_Milliseconds.Count - 1)));

    public void Add(Action frame)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread(), began = Stopwatch.GetTimestamp();
        frame();
        var elapsed = Stopwatch.GetElapsedTime(began);
        m_Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        m_Milliseconds.Add(elapsed.TotalMilliseconds);
    }
}
