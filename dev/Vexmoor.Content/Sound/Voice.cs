namespace Vexmoor.Content.Sound;

/// <summary>A sine at a multiple of the note's frequency, which may die away (by 60 dB in so many seconds) on its own.</summary>
public readonly record struct Overtone(double Ratio, double Level, double Decay);

/// <summary>An instrument: sines and a band of noise under one envelope. content/README.md explains the options.</summary>
public sealed record Voice
{
    const double Forever = 100;
    const double SixtyDecibels = 6.9;

    // Anything quicker is heard as a click.
    const double ShortestRamp = 0.001;

    Overtone[] Tones { get; init; } = [];
    double Noise { get; init; }
    double Resonance { get; init; } = 1;
    double Attack { get; init; } = 0.003;
    double Decay { get; init; } = Forever;
    double Release { get; init; } = 0.05;
    double Bend { get; init; }
    double BendTime { get; init; } = 0.02;
    double Glide { get; init; }
    double Vibrato { get; init; }
    double Tremolo { get; init; }
    double Wobble { get; init; } = 5;

    /// <summary>This voice with the options of a line laid over it.</summary>
    public Voice With(RecipeLine line) => new()
    {
        Tones = line.Text("tones")?.Split(',').Select(tone => ParseTone(tone, line)).ToArray() ?? Tones,
        Noise = line.Number("noise", Noise, min: 0),
        Resonance = line.Number("resonance", Resonance, min: 0.3),
        Attack = line.Number("attack", Attack, min: ShortestRamp),
        Decay = line.Number("decay", Decay, min: ShortestRamp),
        Release = line.Number("release", Release, min: ShortestRamp),
        Bend = line.Number("bend", Bend),
        BendTime = line.Number("bendtime", BendTime, min: ShortestRamp),
        Glide = line.Number("glide", Glide),
        Vibrato = line.Number("vibrato", Vibrato, min: 0),
        Tremolo = line.Number("tremolo", Tremolo, min: 0, max: 1),
        Wobble = line.Number("wobble", Wobble, min: 0),
    };

    /// <summary>The samples of one note, held for <paramref name="length"/> seconds and then released.</summary>
    public float[] Play(double frequency, double length, int rate)
    {
        double end = Math.Min(length + Release, Attack + Decay);
        double release = Math.Min(Release, end / 2);
        var samples = new float[(int)(end * rate)];
        var noise = new NoiseBand(seed: (int)frequency, Resonance, rate);
        double[] levels = [.. Tones.Select(tone => tone.Level)];
        double[] falls = [.. Tones.Select(tone => Math.Exp(-SixtyDecibels / (tone.Decay * rate)))];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / rate;
            double wobble = Math.Sin(Math.Tau * Wobble * time);
            double hertz = frequency * Pitch.Ratio(Bend * Math.Exp(-time / BendTime) + Glide * time / end + Vibrato * wobble);
            phase += Math.Tau * hertz / rate;

            double value = Noise > 0 ? Noise * noise.Next(hertz) : 0;
            for (int k = 0; k < Tones.Length; k++)
            {
                // An overtone fades out on its way to half the sample rate, past which it would fold back as a whistle.
                double audible = Ramp((0.45 * rate - hertz * Tones[k].Ratio) / (0.1 * rate));
                value += audible * (levels[k] *= falls[k]) * Math.Sin(phase * Tones[k].Ratio);
            }

            double envelope = Ramp(time / Attack) * Math.Exp(-SixtyDecibels * Math.Max(0, time - Attack) / Decay);
            samples[i] = (float)(value * envelope * Ramp((end - time) / release) * (1 - Tremolo * (1 - wobble) / 2));
        }
        return samples;
    }

    static double Ramp(double progress) => progress >= 1 ? 1 : progress <= 0 ? 0 : progress * progress * (3 - 2 * progress);

    static Overtone ParseTone(string text, RecipeLine line) =>
        text.Split('/').Select(number => line.Parse("tones", number, ShortestRamp, Forever)).ToArray() switch
        {
            [var ratio] => new Overtone(ratio, 1, Forever),
            [var ratio, var level] => new Overtone(ratio, level, Forever),
            [var ratio, var level, var decay] => new Overtone(ratio, level, decay),
            _ => throw line.Fault($"A tone is ratio/level/decay, not '{text}'."),
        };
}
