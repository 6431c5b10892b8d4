using System.Runtime.InteropServices;
using NVorbis;

namespace Velquin.Engine;

/// <summary>Reads a long clip's mono samples at <see cref="AudioClip.kSampleRate"/> from its file, in order.</summary>
public abstract class SampleReader : IDisposable
{
    /// <summary>Fills the start of the span.</summary>
    /// <returns>How many it read: fewer than asked only at the end, none after it.</returns>
    public abstract int Read(Span<short> into);

    /// <summary>Back to the clip's first sample, for a loop: opening it anew would build its decoder again.</summary>
    public abstract void Rewind();

    public virtual void Dispose() { }

    /// <summary>The whole clip at once, for a tool that measures it.</summary>
    public static short[] ReadAll(Func<SampleReader> open)
    {
        using var reader = open();
        var samples = new List<short>();
        var chunk = new short[8192];
        for (int read; (read = reader.Read(chunk)) > 0; )
            samples.AddRange(chunk.AsSpan(0, read));
        return [.. samples];
    }
}

/// <summary>The 16-bit waves of the content build, past their header.</summary>
sealed class WaveReader : SampleReader
{
    readonly FileStream m_file;
    readonly long m_dataStart;

    public WaveReader(string file)
    {
        m_file = File.OpenRead(file);
        m_dataStart = DataStart(m_file);
        m_file.Position = m_dataStart;
    }

    /// <summary>Where the samples begin, and how many bytes the file holds before them.</summary>
    public static long DataStart(Stream file)
    {
        const int kChunkHeader = 8;
        Span<byte> header = stackalloc byte[256];
        var read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        var data = header[..read].IndexOf("data"u8);
        if (data < 0)
            throw new InvalidDataException("The wave has no data within its first bytes.");
        return data + kChunkHeader;
    }

    public override void Rewind() => m_file.Position = m_dataStart;

    public override int Read(Span<short> into) =>
        m_file.ReadAtLeast(MemoryMarshal.AsBytes(into), into.Length * sizeof(short), throwOnEndOfStream: false)
        / sizeof(short);

    public override void Dispose() => m_file.Dispose();
}

/// <summary>The music and long sounds, which the content build compresses.</summary>
sealed class VorbisSampleReader : SampleReader
{
    readonly VorbisReader m_reader;
    float[] m_decoded = [];

    public VorbisSampleReader(string file)
    {
        m_reader = new VorbisReader(file);
        if (m_reader.Channels != 1 || m_reader.SampleRate != AudioClip.kSampleRate)
        {
            m_reader.Dispose();
            throw new InvalidDataException(
                $"It has {m_reader.Channels} channels at {m_reader.SampleRate} Hz, not one at {AudioClip.kSampleRate}."
            );
        }
    }

    public override int Read(Span<short> into)
    {
        if (m_decoded.Length < into.Length)
            m_decoded = new float[into.Length];
        var length = 0;
        for (
            int read;
            length < into.Length && (read = m_reader.ReadSamples(m_decoded.AsSpan(length, into.Length - length))) > 0;

        )
            length += read;
        for (var i = 0; i < length; i++)
            into[i] = (short)MathF.Round(Math.Clamp(m_decoded[i], -1f, 1f) * short.MaxValue);
        return length;
    }

    public override void Rewind() => m_reader.SeekTo(0);

    public override void Dispose() => m_reader.Dispose();
}
