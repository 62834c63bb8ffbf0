using System.Runtime.InteropServices;

namespace Vexmoor.Content.Sound;

/// <summary>One note of a sound. Times are in seconds, the gain is in decibels and the pan runs from -1 (left) to 1.</summary>
public readonly record struct Note(Voice Voice, double Start, double Length, double Frequency, double Gain, double Pan);

/// <summary>Plays notes in a room and sets the result to the loudness that a recipe's first line asks for.</summary>
public sealed class Mix(RecipeLine head, int rate)
{
    const double LoudnessWindow = 0.2;
    const double InaudibleBassHertz = 120;
    const float HighestPeak = 0.8f;
    const float Silence = 0.001f;
    const double FadeOutSeconds = 0.02;

    readonly double m_Level = head.Number("level", -20, min: -60, max: -6);
    readonly float m_Wetness = (float)head.Number("reverb", 0.12, min: 0, max: 1);
    readonly double m_Room = head.Number("room", 0.7, min: 0.1, max: 5);
    readonly Dictionary<(Voice, double, double), float[]> m_Played = [];

    /// <summary>A mono sound that lasts until its echo has died away.</summary>
    public Wave Once(IReadOnlyList<Note> notes)
    {
        double seconds = notes.Select(note => note.Start + (double)Play(note).Length / rate).DefaultIfEmpty().Max() + m_Room;
        float[] samples = [.. Render(notes, seconds, leadIn: 0).Select(frame => frame.X)];
        Array.Resize(ref samples, Array.FindLastIndex(samples, sample => Math.Abs(sample) > Silence) + 1);

        int fade = Math.Min(samples.Length, (int)(FadeOutSeconds * rate));
        for (int i = 0; i < fade; i++)
            samples[^(i + 1)] *= (float)i / fade;
        return new Wave(rate, Channels: 1, samples);
    }

    /// <summary>A stereo loop. The notes and the echo that outlast its end sound on at its start, so that it has no seam.</summary>
    public Wave Loop(IReadOnlyList<Note> notes, double seconds) => new(rate, Channels: 2,
        MemoryMarshal.Cast<Vector2, float>(Render(notes, seconds, leadIn: Math.Min(seconds, 2 * m_Room))).ToArray());

    Vector2[] Render(IReadOnlyList<Note> notes, double seconds, double leadIn)
    {
        var frames = new Vector2[(int)(seconds * rate)];
        foreach (var note in notes)
        {
            var (right, left) = Math.SinCos((note.Pan + 1) * Math.PI / 4);
            var gain = new Vector2((float)left, (float)right) * Amplitude(note.Gain);
            int at = (int)(note.Start * rate);
            foreach (float sample in Play(note))
                frames[at++ % frames.Length] += gain * sample;
        }

        var reverb = new Reverb(m_Room, rate);
        foreach (var frame in frames.AsSpan(frames.Length - (int)(leadIn * rate)))
            reverb.Next(Mono(frame));
        foreach (ref var frame in frames.AsSpan())
            frame += m_Wetness * reverb.Next(Mono(frame));

        SetLevel(frames);
        return frames;
    }

    float[] Play(Note note)
    {
        var key = (note.Voice, note.Frequency, Math.Round(note.Length, 3));
        if (!m_Played.TryGetValue(key, out float[]? samples))
            m_Played[key] = samples = note.Voice.Play(note.Frequency, note.Length, rate);
        return samples;
    }

    void SetLevel(Vector2[] frames)
    {
        float peak = frames.Max(frame => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
        if (peak == 0)
            throw head.Fault($"'{head.Name}' is silent.");

        float gain = Math.Min(Amplitude(m_Level) / Loudness(frames), HighestPeak / peak);
        foreach (ref var frame in frames.AsSpan())
            frame *= gain;
    }

    // The ear judges a sound by its loudest fifth of a second, and hardly counts deep bass.
    float Loudness(Vector2[] frames)
    {
        int window = (int)(LoudnessWindow * rate);
        float smoothing = Reverb.Smoothing(InaudibleBassHertz, rate);
        var energy = new double[frames.Length + 1];
        double bass = 0, loudest = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            bass += smoothing * (Mono(frames[i]) - bass);
            double heard = Mono(frames[i]) - bass;
            energy[i + 1] = energy[i] + heard * heard;
            loudest = Math.Max(loudest, energy[i + 1] - energy[Math.Max(0, i + 1 - window)]);
        }
        return (float)Math.Sqrt(loudest / window);
    }

    static float Mono(Vector2 frame) => (frame.X + frame.Y) / 2;

    static float Amplitude(double decibels) => (float)Math.Pow(10, decibels / 20);
}
