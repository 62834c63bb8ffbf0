using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vexmoor.Engine.Audio;

/// <summary>A sound in memory: 16-bit samples, mono or stereo.</summary>
public sealed class AudioClip
{
    readonly byte[] m_Bytes;
    readonly Range m_Data;

    /// <summary>Reads a PCM WAV file.</summary>
    /// <exception cref="InvalidDataException">The bytes are anything else.</exception>
    public AudioClip(string name, byte[] wav)
    {
        const int RiffHeader = 12, ChunkHeader = 8, FormatLength = 16, SampleBits = 16;

        (Name, m_Bytes) = (name, wav);
        for (int at = RiffHeader; at + ChunkHeader <= wav.Length;)
        {
            int start = at + ChunkHeader;
            int length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(at + 4)), wav.Length - start);
            var id = wav.AsSpan(at, 4);
            if (id.SequenceEqual("fmt "u8) && length >= FormatLength && wav[start + 14] == SampleBits)
                (Channels, SampleRate) = (wav[start + 2], BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(start + 4)));
            else if (id.SequenceEqual("data"u8))
                m_Data = start..(start + length);
            at = start + length + length % 2;
        }

        if (Channels is not (1 or 2) || SampleRate <= 0 || Samples.Length < Channels)
            throw new InvalidDataException($"'{name}' is not a 16-bit WAV file.");
        FrameCount = Samples.Length / Channels;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int FrameCount { get; }

    public float Seconds => (float)FrameCount / SampleRate;

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(m_Bytes.AsSpan(m_Data));
}
