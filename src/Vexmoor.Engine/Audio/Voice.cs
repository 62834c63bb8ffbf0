namespace Vexmoor.Engine.Audio;

/// <summary>A mute switch and a volume that several voices share.</summary>
public class AudioBus
{
    public bool Mute { get; set; }

    public float Volume { get; set; } = 1;
}

/// <summary>One playing of a clip; <see cref="Mixer.Play"/> starts it.</summary>
public sealed class Voice(AudioClip clip)
{
    // Even a sudden change of loudness takes this long, which keeps it from clicking.
    const float ShortestFade = 0.008f;

    // Enough of a streamed clip for a few of the sound device's requests.
    const int BufferFrames = 4096;

    double m_Frame;
    double m_Waited;
    bool m_HasBegun;
    float m_Fade = -1;
    float m_Gain = -1;
    volatile float m_FadeOutSeconds;
    volatile bool m_IsDone;
    short[]? m_Buffer;
    int m_BufferStart, m_BufferFrames;

    public AudioClip Clip => clip;

    public AudioBus? Bus { get; init; }

    public bool Loop { get; init; }

    public float FadeInSeconds { get; init; }

    /// <summary>How long the voice stays silent before its clip begins.</summary>
    public float DelaySeconds { get; init; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    /// <summary>From −1, left, to 1, right.</summary>
    public float Pan { get; set; }

    public bool IsDone => m_IsDone;

    public bool IsStopping => m_FadeOutSeconds > 0;

    public void Stop(float fadeOutSeconds = 0) => m_FadeOutSeconds = MathF.Max(fadeOutSeconds, ShortestFade);

    /// <summary>Adds the next stretch of the sound to interleaved stereo samples.</summary>
    internal void MixInto(Span<float> output)
    {
        const float FrameSeconds = 1f / Mixer.SampleRate;

        int channels = clip.Channels;
        var held = clip.IsStreamed ? default : clip.Samples;
        float goal = Bus is { Mute: true } ? 0 : Volume * (Bus?.Volume ?? 1);
        var sides = new Vector2(MathF.Min(1 - Pan, 1), MathF.Min(1 + Pan, 1)) / short.MaxValue;
        if (m_Gain < 0)
            m_Gain = goal;

        int i = 0;
        for (; i < output.Length && !m_IsDone && IsWaiting(FrameSeconds); i += 2)
        {
        }
        for (; i < output.Length && !m_IsDone; i += 2)
        {
            int frame = (int)m_Frame;
            int here, next;
            ReadOnlySpan<short> samples;
            if (clip.IsStreamed)
            {
                if (frame < m_BufferStart || frame >= m_BufferStart + m_BufferFrames)
                    Refill(frame);
                samples = m_Buffer;
                here = (frame - m_BufferStart) * channels;
                next = here + channels;
            }
            else
            {
                samples = held;
                (here, next) = (frame * channels, (frame + 1 < clip.FrameCount ? frame + 1 : Loop ? 0 : frame) * channels);
            }
            var sample = Vector2.Lerp(new Vector2(samples[here], samples[here + channels - 1]),
                new Vector2(samples[next], samples[next + channels - 1]), (float)(m_Frame - frame));
            Advance(FrameSeconds);
            m_Gain += Math.Clamp(goal - m_Gain, -FrameSeconds / ShortestFade, FrameSeconds / ShortestFade);
            sample *= sides * (m_Gain * m_Fade);
            output[i] += sample.X;
            output[i + 1] += sample.Y;
        }
    }

    /// <summary>Reads a stretch of a streamed clip from a frame on, and after it the frame that follows its last.</summary>
    void Refill(int frame)
    {
        int channels = clip.Channels;
        m_Buffer ??= new short[(BufferFrames + 1) * channels];
        m_BufferStart = frame;
        m_BufferFrames = clip.ReadFrames(frame, m_Buffer.AsSpan(0, BufferFrames * channels));
        int after = frame + m_BufferFrames;
        int follower = after < clip.FrameCount ? after : Loop ? 0 : clip.FrameCount - 1;
        clip.ReadFrames(follower, m_Buffer.AsSpan(m_BufferFrames * channels, channels));
    }

    /// <summary>Lets the delay run for a while, and tells whether it still does; a voice stopped before it began ends.</summary>
    bool IsWaiting(float seconds)
    {
        if (m_HasBegun || (m_HasBegun = m_Waited >= DelaySeconds))
            return false;
        m_Waited += seconds;
        if (IsStopping)
            m_IsDone = true;
        return true;
    }

    internal void Advance(float seconds)
    {
        if (IsWaiting(seconds))
            return;
        if (m_Fade < 0)
            m_Fade = FadeInSeconds > 0 ? 0 : 1;
        m_Fade = Maths.Clamp01(IsStopping ? m_Fade - seconds / m_FadeOutSeconds : m_Fade + seconds / MathF.Max(FadeInSeconds, ShortestFade));
        m_Frame += (double)seconds * clip.SampleRate * MathF.Max(Pitch, 0);
        if (Loop)
            m_Frame %= clip.FrameCount;
        if (m_Frame >= clip.FrameCount || (IsStopping && m_Fade == 0))
            m_IsDone = true;
    }
}
