/*
 * Builds a WAV file in memory: a header whose sizes follow from the sample count, then each sample
 * rounded to a 16-bit integer.
 */
namespace Vexmoor.Content.Sound;

/// <summary>Finished audio: samples from -1 to 1, the channels interleaved.</summary>
public sealed record Wave(int Rate, int Channels, float[] Samples)
{
    /// <summary>The bytes of a 16-bit PCM WAV file.</summary>
    public byte[] Encode()
    {
        // The RIFF size leaves out its own 8 leading bytes: "WAVE" (4), the format chunk (8 + 16)
        // and the data chunk's head (8) make 36, before the samples.
        const int HeaderRest = 36, FormatLength = 16;
        const short Pcm = 1, BitsPerSample = 16;
        int dataLength = Samples.Length * sizeof(short), frameLength = Channels * sizeof(short);

        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(HeaderRest + dataLength);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatLength);
        writer.Write(Pcm);
        writer.Write((short)Channels);
        writer.Write(Rate);
        writer.Write(Rate * frameLength);
        writer.Write((short)frameLength);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataLength);
        foreach (float sample in Samples)
            writer.Write((short)MathF.Round(sample * short.MaxValue));
        return stream.ToArray();
    }
}
