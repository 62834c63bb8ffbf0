/*
 * Decodes each shipped sound and piece of music and measures loudness, length and clean ends.
 * Names lists the ids by reflection, so a new constant is tested without a change here, and Load
 * fails the test if its asset is missing. Samples are scaled to the range from -1 to 1, which all
 * the limits refer to.
 */
using Vexmoor.Content.Sound;

namespace Vexmoor.Tests.Content;

/// <summary>Measures the audio that ships. An id's constant has the name of its asset.</summary>
public sealed class ShippedAudioTests
{
    const float Clipping = 0.9f;

    [Theory]
    [InlineData(typeof(Constant.Sound), "Assets/GameMain/Sounds/{0}.wav")]
    [InlineData(typeof(Constant.UISound), "Assets/GameMain/UI/UISounds/{0}.wav")]
    public void EveryEffectIsItsOwnPromptAudibleAndClean(Type ids, string path)
    {
        // Holds the loudness of each whole sound at full precision, which two different recordings
        // are most unlikely to share.
        HashSet<double> fingerprints = [];
        Assert.All(Names(ids).Except([nameof(Constant.Sound.UISound_Click)]), name =>
        {
            var (rate, _, samples) = Load(string.Format(path, name));
            Assert.InRange(samples.Max(Math.Abs), 0.05, Clipping);
            // The loudest tenth of a second decides, so a short sound with a long quiet tail is
            // not judged too soft.
            Assert.InRange(samples.Chunk(rate / 10).Max(Decibels), -32, -12);
            // FindIndex gives -1 if no sample is loud enough, which falls outside the range and
            // fails as well.
            Assert.InRange(Array.FindIndex(samples, sample => Math.Abs(sample) > 0.005), 0, rate / 10);
            Assert.InRange(samples.Average(), -0.005, 0.005);
            Assert.True(Math.Abs(samples[0]) < 0.001 && samples[^100..].Max(Math.Abs) < 0.001, "It clicks at one end.");
            Assert.True(fingerprints.Add(Decibels(samples)), "It is a copy of another sound.");
        });
    }

    [Fact]
    public void EveryPieceOfMusicIsLongEvenAndSeamless() => Assert.All(Names(typeof(Constant.Music)), name =>
    {
        var (rate, channels, samples) = Load($"Assets/GameMain/Music/{name}.mp3");
        // Whole seconds, rounded down by the integer divisions.
        Assert.InRange(samples.Length / channels / rate, 45, 120);
        Assert.InRange(samples.Max(Math.Abs), 0.2, Clipping);
        // One chunk is a second of all channels together. The last may be shorter and is skipped.
        Assert.All(samples.Chunk(rate * channels).SkipLast(1), second => Assert.InRange(Decibels(second), -34, -15));

        // Across the seam the wave bends no more sharply than in the moments before it.
        for (int channel = 0; channel < channels; channel++)
        {
            // Wraps around the ends: frame -1 is the last one and frame 0 the first, as when the
            // piece loops.
            float At(int frame) => samples[(frame * channels + channel + samples.Length) % samples.Length];
            // The second difference, which is 0 on a straight line and large where the wave jumps
            // or kinks.
            float Bend(int frame) => Math.Abs(At(frame - 1) - 2 * At(frame) + At(frame + 1));
            // Bend(-1) and Bend(0) are the two that span the seam. They are held against twice the
            // sharpest bend of frames -300 to -3, none of which reads across it.
            Assert.InRange(Math.Max(Bend(-1), Bend(0)), 0, 2 * Enumerable.Range(-300, 298).Max(Bend));
        }
    });

    static IEnumerable<string> Names(Type ids) => ids.GetFields().Select(field => field.Name);

    /// <summary>
    /// The mean square in decibels: a constant level of 0.1 gives -20, and silence gives negative
    /// infinity, which fails the range checks.
    /// </summary>
    static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => (double)sample * sample));

    static Wave Load(string path)
    {
        byte[]? file = AssetPack.Shipped.Read(path);
        Assert.NotNull(file);
        var clip = new AudioClip(path, file);
        // Dividing by 32768 maps 16-bit samples to the range from -1 to just below 1.
        return new Wave(clip.SampleRate, clip.Channels, Array.ConvertAll(clip.Samples.ToArray(), sample => sample / 32768f));
    }
}
