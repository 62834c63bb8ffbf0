namespace Vexmoor.Playtesting;

/// <summary>A sound device that the driver feeds one frame of the mixer's output at a time, and that keeps what a measurement needs.</summary>
public sealed class Listener : IAudioOutput
{
    readonly float[] m_Frame = new float[2 * Mixer.SampleRate / Time.FramesPerSecond];
    readonly Dictionary<string, int> m_StartedThisFrame = [];
    Mixer? m_Mixer;

    /// <summary>The interleaved stereo samples heard so far, when they are kept.</summary>
    public List<float>? Samples { get; init; }

    public long SampleCount { get; private set; }

    /// <summary>The samples that went past the limiter's knee, and so were bent.</summary>
    public long BentCount { get; private set; }

    public float Peak { get; private set; }

    /// <summary>The most playings of one clip that started in the same frame.</summary>
    public int MostRepeatsInAFrame { get; private set; }

    public static double Decibels(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    public void Start(Mixer mixer)
    {
        m_Mixer = mixer;
        mixer.Started += voice =>
        {
            int repeats = m_StartedThisFrame[voice.Clip.Name] = m_StartedThisFrame.GetValueOrDefault(voice.Clip.Name) + 1;
            MostRepeatsInAFrame = Math.Max(MostRepeatsInAFrame, repeats);
        };
    }

    public void Stop() => m_Mixer = null;

    /// <summary>Takes the next frame of output from the mixer.</summary>
    public void Hear()
    {
        if (m_Mixer is not { } mixer)
            return;

        m_StartedThisFrame.Clear();
        mixer.Mix(m_Frame);
        foreach (float sample in m_Frame)
        {
            float level = MathF.Abs(sample);
            Peak = MathF.Max(Peak, level);
            if (level > Mixer.Knee)
                BentCount++;
        }
        SampleCount += m_Frame.Length;
        Samples?.AddRange(m_Frame);
    }
}
