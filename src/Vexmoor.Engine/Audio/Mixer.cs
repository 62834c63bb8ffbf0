namespace Vexmoor.Engine.Audio;

/// <summary>Adds up the playing voices. The sound device calls <see cref="Mix"/> from its own thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    /// <summary>Above this level the sum is bent towards full scale instead of being cut off there.</summary>
    public const float Knee = 0.8f;

    readonly List<Voice> m_Voices = [];
    readonly Lock m_Lock = new();

    public event Action<Voice>? Started;

    public static Mixer Current => PerRun.Get<Mixer>();

    public Voice Play(Voice voice)
    {
        lock (m_Lock)
            m_Voices.Add(voice);
        Started?.Invoke(voice);
        return voice;
    }

    /// <summary>Fills interleaved stereo samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (m_Lock)
        {
            foreach (var voice in m_Voices)
                voice.MixInto(output);
            m_Voices.RemoveAll(static voice => voice.IsDone);
        }

        foreach (ref float sample in output)
        {
            if (MathF.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
        }
    }

    internal void Skip(float seconds)
    {
        foreach (var voice in m_Voices)
            voice.Advance(seconds);
        m_Voices.RemoveAll(static voice => voice.IsDone);
    }
}
