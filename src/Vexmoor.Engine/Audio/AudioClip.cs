using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vexmoor.Engine.Audio;

/// <summary>A sound of 16-bit samples, mono or stereo: a short one in memory, a long one such as music read as it plays.</summary>
public sealed class AudioClip
{
    /// <summary>Sounds longer than this many bytes of samples stay where they are stored.</summary>
    public const int StreamedAbove = 1 << 20;

    readonly byte[]? m_Bytes;
    readonly StoredAsset? m_Stored;
    readonly long m_DataStart;
    readonly int m_DataLength;

    /// <summary>Reads a PCM WAV file in memory.</summary>
    /// <exception cref="InvalidDataException">The bytes are anything else.</exception>
    public AudioClip(string name, byte[] wav) : this(name, StoredAsset.Of(wav))
    {
    }

    /// <summary>Reads the header of a stored PCM WAV file, and its samples too unless there are many.</summary>
    /// <exception cref="InvalidDataException">The file is anything else.</exception>
    public AudioClip(string name, StoredAsset wav)
    {
        const int RiffHeader = 12, ChunkHeader = 8, FormatLength = 16, SampleBits = 16;

        Name = name;
        Span<byte> header = stackalloc byte[FormatLength];
        for (long at = RiffHeader; at + ChunkHeader <= wav.Length;)
        {
            wav.ReadAt(at, header[..ChunkHeader]);
            long start = at + ChunkHeader;
            int length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(header[4..]), wav.Length - start);
            bool isFormat = header[..4].SequenceEqual("fmt "u8), isData = header[..4].SequenceEqual("data"u8);
            if (isFormat && length >= FormatLength)
            {
                wav.ReadAt(start, header);
                if (header[14] == SampleBits)
                    (Channels, SampleRate) = (header[2], BinaryPrimitives.ReadInt32LittleEndian(header[4..]));
            }
            else if (isData)
            {
                (m_DataStart, m_DataLength) = (start, length);
            }
            at = start + length + length % 2;
        }

        if (Channels is not (1 or 2) || SampleRate <= 0 || m_DataLength / sizeof(short) < Channels)
            throw new InvalidDataException($"'{name}' is not a 16-bit WAV file.");
        FrameCount = m_DataLength / sizeof(short) / Channels;
        if (m_DataLength > StreamedAbove)
        {
            m_Stored = wav;
            return;
        }
        m_Bytes = new byte[FrameCount * Channels * sizeof(short)];
        wav.ReadAt(m_DataStart, m_Bytes);
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int FrameCount { get; }

    public float Seconds => (float)FrameCount / SampleRate;

    public bool IsStreamed => m_Stored != null;

    /// <summary>All the samples, the channels interleaved; a streamed clip reads them from where it is stored.</summary>
    public ReadOnlySpan<short> Samples
    {
        get
        {
            if (m_Bytes != null)
                return MemoryMarshal.Cast<byte, short>(m_Bytes);
            short[] all = new short[FrameCount * Channels];
            ReadFrames(0, all);
            return all;
        }
    }

    /// <summary>Copies the frames from <paramref name="firstFrame"/> on, as many as fit and as there are.</summary>
    /// <returns>The number of frames copied.</returns>
    public int ReadFrames(int firstFrame, Span<short> into)
    {
        int frames = Math.Clamp(Math.Min(into.Length / Channels, FrameCount - firstFrame), 0, FrameCount);
        var target = MemoryMarshal.AsBytes(into[..(frames * Channels)]);
        long offset = (long)firstFrame * Channels * sizeof(short);
        if (m_Bytes != null)
            m_Bytes.AsSpan((int)offset, target.Length).CopyTo(target);
        else
            m_Stored!.ReadAt(m_DataStart + offset, target);
        return frames;
    }
}
