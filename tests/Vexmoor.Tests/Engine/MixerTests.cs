/*
 * Plays made-up sounds through a `Mixer` and checks the samples that come out, without an audio
 * device. Clips are built in memory as 16-bit WAV data of known level and length, so the expected
 * output can be worked out by hand. Each call of `Mix` moves the mixer on by the given time, and
 * successive calls in a test therefore continue one another.
 */
using System.Runtime.InteropServices;

namespace Vexmoor.Tests.Engine;

public sealed class MixerTests
{
    const int Rate = 24000;

    readonly Mixer m_Mixer = new();

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.25f)]
    public void AVoiceSoundsAtItsVolumeForAsLongAsItsPitchSays(float pitch, float seconds)
    {
        var voice = m_Mixer.Play(new Voice(HalfSecondAtHalfLevel()) { Pitch = pitch, Volume = 0.5f, Bus = new AudioBus { Volume = 0.8f } });

        float[] output = Mix(1);

        Assert.True(voice.IsDone);
        // 0.5 from the clip, times 0.5 for the voice, times 0.8 for the bus gives 0.2.
        Assert.Equal(0.2f, output.Max(), 3);
        // Two samples, left and right, make one frame, hence the division by 2. At pitch 2 the
        // half second is over after 0.25.
        Assert.Equal(seconds, output.Count(sample => sample > 0) / 2f / Mixer.SampleRate, 2);
    }

    [Fact]
    public void ALoopFadesInAndOutAndAMutedBusIsSilent()
    {
        var bus = new AudioBus();
        var voice = m_Mixer.Play(new Voice(HalfSecondAtHalfLevel()) { Loop = true, FadeInSeconds = 2, Bus = bus });
        // One second into a fade of two, the level of 0.5 has reached half.
        Assert.Equal(0.25f, Mix(1)[^1], 2);

        bus.Mute = true;
        Assert.Equal(0, Mix(1)[^1]);

        bus.Mute = false;
        voice.Stop(fadeOutSeconds: 1);
        // Half of the fade out leaves 0.25 of the full 0.5, so the fade in must have run on to its
        // end while the bus was muted.
        Assert.Equal(0.25f, Mix(0.5f)[^1], 2);
        Mix(0.6f);
        Assert.True(voice.IsDone);
    }

    [Fact]
    public void ADelayedVoiceIsSilentUntilItsMomentThenPlaysWholeAndEndsIfStoppedBefore()
    {
        var delayed = m_Mixer.Play(new Voice(HalfSecondAtHalfLevel()) { DelaySeconds = 0.25f });
        var stopped = m_Mixer.Play(new Voice(HalfSecondAtHalfLevel()) { DelaySeconds = 0.25f });
        // Stopped before its moment comes, this voice must stay silent. It would start together
        // with the other and push the peak checked below over 0.5.
        stopped.Stop(fadeOutSeconds: 1);

        float[] output = Mix(1);

        Assert.True(delayed.IsDone && stopped.IsDone);
        Assert.Equal(0.25f, Array.FindIndex(output, sample => sample > 0) / 2f / Mixer.SampleRate, 3);
        Assert.Equal(0.5f, output.Count(sample => sample > 0) / 2f / Mixer.SampleRate, 3);
        Assert.Equal(0.5f, output.Max(), 3);
    }

    [Fact]
    public void ManyVoicesNeverPassFullScale()
    {
        for (int i = 0; i < 10; i++)
            m_Mixer.Play(new Voice(HalfSecondAtHalfLevel()));

        // Ten voices at 0.5 add up to 5, which has to be held within 1 and still come out loud.
        Assert.InRange(Mix(0.1f).Max(), 0.9f, 1);
    }

    [Fact]
    public void ALongClipIsReadAsItPlaysAndLoopsWithoutASeam()
    {
        // The data is 24690 bytes longer than `StreamedAbove`, enough for the clip to be streamed.
        int frames = AudioClip.StreamedAbove / sizeof(short) + 12345;
        // The values jump widely from frame to frame, so reading from a wrong position fails the
        // comparison.
        short[] wave = [.. Enumerable.Range(0, frames).Select(i => (short)(i * 7919 % 16000 - 8000))];
        // At the mixer's own rate nothing is resampled, and output frame i is exactly sample i.
        byte[] bytes = [.. Header(Mixer.SampleRate, channels: 1, frames), .. MemoryMarshal.AsBytes(wave.AsSpan())];
        int reads = 0;
        var clip = new AudioClip("long", new StoredAsset(bytes.Length, (offset, into) =>
        {
            reads++;
            bytes.AsSpan((int)offset, into.Length).CopyTo(into);
        }));
        // Reads made while the clip was being opened don't count.
        reads = 0;
        m_Mixer.Play(new Voice(clip) { Loop = true });

        // Runs 5000 frames past the end, so that the comparison crosses the seam of the loop.
        float[] output = Mix((frames + 5000f) / Mixer.SampleRate);

        Assert.True(clip.IsStreamed);
        // An average read may cover between about 1024 and 8192 frames: neither the whole clip at
        // once nor tiny pieces.
        Assert.InRange(reads, frames / 8192, frames / 1024);
        for (int i = 0; i < output.Length / 2; i++)
        {
            float expected = wave[i % frames] / (float)short.MaxValue;
            Assert.True(Math.Abs(output[2 * i] - expected) < 0.005f && output[2 * i + 1] == output[2 * i], $"Frame {i} is wrong.");
        }
    }

    static byte[] Header(int rate, int channels, int frames) =>
    [
        .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, (byte)channels, 0, .. BitConverter.GetBytes(rate),
        .. BitConverter.GetBytes(rate * channels * 2), (byte)(channels * 2), 0, 16, 0, .. "data"u8, .. BitConverter.GetBytes(frames * channels * 2),
    ];

    /// <summary>
    /// 24000 bytes are 12000 samples of 16 bits, half a second at `Rate`. The bytes alternate
    /// between 0 and 0x40, low byte first, so each sample is 0x4000, which is 16384 of 32768.
    /// </summary>
    static AudioClip HalfSecondAtHalfLevel() => new("level",
    [
        .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, .. BitConverter.GetBytes(Rate), .. BitConverter.GetBytes(2 * Rate), 2, 0, 16, 0,
        .. "data"u8, .. BitConverter.GetBytes(Rate), .. Enumerable.Range(0, Rate).Select(i => (byte)(i % 2 * 0x40)),
    ]);

    /// <summary>
    /// Returns left and right samples interleaved, so the last element is the level at the end of
    /// the stretch.
    /// </summary>
    float[] Mix(float seconds)
    {
        float[] output = new float[(int)(seconds * Mixer.SampleRate) * 2];
        m_Mixer.Mix(output);
        return output;
    }
}
