namespace Vexmoor.Framework.Sound;

/// <summary>
/// Keeps repeats of one clip that come close together, such as the pops of a whole ring, from starting on the same sample
/// and adding up into a crack: each repeat is moved a little later, tuned a little off and played a little softer,
/// and past a handful they merge into the voices already there. A crowd so sounds fuller and louder than one, never harsh.
/// </summary>
sealed class Crowds
{
    // Playings of one clip asked for within this time of the first are one crowd: in the game, those of one frame.
    const double Window = 0.01;

    // The latest that a repeat is moved, and how far off tune it goes either way.
    const float Spread = 0.06f, DetuneCents = 18;

    // The n-th member sounds at n to the minus this: a crowd grows by some 2 dB each time it doubles, where lone sounds would add 3 dB.
    const float Softening = 0.4f;

    // Past this many voices, repeats add to the crowd's voices instead of taking new ones.
    const int MostVoices = 8;

    // Irrational steps, so that no two repeats of a crowd fall on the same delay or tune and none come evenly spaced.
    const double DelayStep = 0.6180339887, TuneStep = 0.7548776662;

    readonly Dictionary<AudioClip, Crowd> m_Crowds = [];

    /// <summary>How the next playing of a clip goes: its delay, and its pitch and volume as factors of what was asked, or the voice it merges into.</summary>
    public Joining Join(AudioClip clip, double now)
    {
        var crowd = m_Crowds.TryGetValue(clip, out var known) && now - known.Start < Window ? known : m_Crowds[clip] = new Crowd(now);
        int member = crowd.Size++;
        if (member == 0)
            return Joining.Alone;

        float volume = MathF.Pow(crowd.Size, -Softening);
        crowd.Voices.RemoveAll(static voice => voice.IsStopping);
        if (crowd.Voices.Count >= MostVoices)
            return new Joining(0, 1, volume, crowd.Voices.MinBy(voice => voice.Volume));

        float delay = Spread * (float)(member * DelayStep % 1);
        float cents = DetuneCents * (float)(2 * (member * TuneStep % 1) - 1);
        return new Joining(delay, MathF.Pow(2, cents / 1200), volume, null);
    }

    /// <summary>Counts a voice that was started for the latest member of its clip's crowd.</summary>
    public void Started(AudioClip clip, Voice voice) => m_Crowds[clip].Voices.Add(voice);

    /// <summary>Adds a repeat of the given volume to a voice of its crowd, as much louder as two voices that don't line up would sound.</summary>
    public static void Merge(Voice into, float volume) => into.Volume = MathF.Sqrt(into.Volume * into.Volume + volume * volume);

    /// <param name="Into">The voice that takes the repeat in, in place of a voice of its own.</param>
    public readonly record struct Joining(float Delay, float Pitch, float Volume, Voice? Into)
    {
        /// <summary>A sound played just as it was asked for.</summary>
        public static readonly Joining Alone = new(0, 1, 1, null);
    }

    sealed class Crowd(double start)
    {
        public readonly double Start = start;
        public readonly List<Voice> Voices = [];
        public int Size;
    }
}
