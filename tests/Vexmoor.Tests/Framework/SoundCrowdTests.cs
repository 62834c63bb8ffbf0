/*
 * Plays sounds in crowds and in long runs and measures what the mixer puts out. A Listener
 * collects the samples of a running game. Both tests go through Hear, which clears the samples,
 * plays, waits for silence, checks the peak against the limiter and returns the loudness. So the
 * limiter check holds for each playing, even where the returned level isn't used.
 */
using Xunit.Abstractions;

namespace Vexmoor.Tests.Framework;

/// <summary>Hears what the mixer makes of many playings of one sound at once, as a ring of pops or a falling cluster asks for.</summary>
public sealed class SoundCrowdTests(ITestOutputHelper output)
{
    /// <summary>
    /// The highest peak allowed, on a scale where 1 is full: 20 * log10(0.891) is about -1 dB.
    /// </summary>
    const float Ceiling = 0.891f;
    /// <summary>
    /// Both count in frames or playings: Quiet is the frames run after playing, and MostInAFrame
    /// has to be at least the largest of s_Crowds, whose values index the loudness list.
    /// </summary>
    const int Quiet = 60, MostInAFrame = 40;

    static readonly int[] s_Crowds = [1, 3, 7, 30];

    public static TheoryData<int> SoundsThatComeByTheDozen =>
        [Constant.Sound.BubblePop, Constant.Sound.BallPop, Constant.Sound.BubbleDrop, Constant.Sound.BubbleHit];

    [Theory]
    [MemberData(nameof(SoundsThatComeByTheDozen))]
    public void Playings_started_in_one_frame_stay_below_the_limiter_and_more_of_them_sound_louder(int sound)
    {
        var listener = new Listener { Samples = [] };
        using var game = Playtest.SkipStartUp(new PlaytestOptions { Audio = listener });

        // Entry 0 is silence at minus infinity, so that an index equals its number of playings and
        // the first comparison below holds by itself.
        double[] loudness = [.. Enumerable.Range(0, MostInAFrame + 1).Select(count => count == 0 ? double.NegativeInfinity : Hear(game, listener, () =>
        {
            for (int i = 0; i < count; i++)
                GameEntry.Sound.PlaySound(sound);
            game.Step();
        }))];

        string heard = string.Join(", ", s_Crowds.Select(count => $"{count}: {loudness[count]:0.0} dB"));
        output.WriteLine(heard);
        // Each crowd must be more than 1 dB louder than the one before it in s_Crowds. The next
        // check is finer: one more playing may cost at most 0.2 dB.
        Assert.True(s_Crowds.Zip(s_Crowds[1..]).All(pair => loudness[pair.Second] > loudness[pair.First] + 1), $"The loudest tenth of a second, by crowd: {heard}.");
        Assert.True(loudness.Zip(loudness[1..]).All(pair => pair.Second > pair.First - 0.2), $"One more playing sounded softer: {string.Join(", ", loudness[1..].Select(db => $"{db:0.0}"))}.");
    }

    /// <summary>
    /// The numbers are playings in a step, frames between steps, and steps: 7, 3, 5 means 35
    /// playings over 15 frames.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 30)]
    [InlineData(2, 1, 18)]
    [InlineData(3, 1, 12)]
    [InlineData(7, 3, 5)]
    [InlineData(1, 2, 20)]
    [InlineData(30, 30, 3)]
    public void A_long_run_of_repeats_never_reaches_the_limiter(int perStep, int framesApart, int steps)
    {
        var listener = new Listener { Samples = [] };
        using var game = Playtest.SkipStartUp(new PlaytestOptions { Audio = listener });

        // The sounds share one game, which works because Hear lets each one die away before the
        // next begins.
        foreach (int sound in SoundsThatComeByTheDozen)
        {
            Hear(game, listener, () =>
            {
                for (int step = 0; step < steps; step++)
                {
                    for (int i = 0; i < perStep; i++)
                        GameEntry.Sound.PlaySound(sound);
                    game.Step(framesApart);
                }
            });
        }
    }

    /// <summary>Plays, lets it all die away, and checks that the limiter had nothing to do.</summary>
    /// <returns>The level of the loudest tenth of a second, in decibels of full scale.</returns>
    double Hear(Playtest game, Listener listener, Action play)
    {
        // The listener goes on collecting between measurements, so what came before must be
        // dropped first.
        listener.Samples!.Clear();
        play();
        game.Step(Quiet);
        float[] samples = [.. listener.Samples];
        float peak = samples.Max(Math.Abs);
        // A tenth of a second is SampleRate / 10 moments, and two channels make that SampleRate /
        // 5 values. Each chunk's level is its root mean square, so a single sharp peak counts for
        // little.
        double loudest = samples.Chunk(Mixer.SampleRate / 5).Max(tenth => Listener.Decibels(Math.Sqrt(tenth.Average(sample => sample * sample))));
        output.WriteLine($"peak {Listener.Decibels(peak):0.0} dBFS, loudest tenth {loudest:0.0} dB");

        // Not one sample may pass the knee, where the limiter would start to act.
        Assert.Equal(0, samples.Count(sample => Math.Abs(sample) > Mixer.Knee));
        // The lower bound catches a sound that didn't play at all, which would otherwise pass the
        // check for peaks.
        Assert.InRange(peak, 0.01f, Ceiling);
        return loudest;
    }
}
