using System.Diagnostics;

namespace Vexmoor.Playtesting.Bench;

/// <summary>What a number of frames cost.</summary>
public sealed class FrameTimes
{
    readonly List<double> m_Milliseconds = [];
    long m_Bytes, m_BytesBefore, m_Began;

    public int Count => m_Milliseconds.Count;

    public int AllocatingFrames { get; private set; }

    public double Mean => m_Milliseconds.Average();

    public double Median => Percentile(0.5);

    public double BytesPerFrame => (double)m_Bytes / m_Milliseconds.Count;

    /// <summary>The time of the latest frame.</summary>
    public double Last => m_Milliseconds[^1];

    public double First => m_Milliseconds[0];

    /// <summary>The frames after the first few.</summary>
    public FrameTimes Skip(int count)
    {
        var rest = new FrameTimes();
        rest.m_Milliseconds.AddRange(m_Milliseconds.Skip(count));
        return rest;
    }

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
        Begin();
        frame();
        End();
    }

    /// <summary>Counts a frame that was timed elsewhere.</summary>
    public void Add(double milliseconds) => m_Milliseconds.Add(milliseconds);

    public void Begin() => (m_BytesBefore, m_Began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    public void End()
    {
        var elapsed = Stopwatch.GetElapsedTime(m_Began);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - m_BytesBefore;
        m_Bytes += bytes;
        AllocatingFrames += bytes > 0 ? 1 : 0;
        m_Milliseconds.Add(elapsed.TotalMilliseconds);
    }
}
