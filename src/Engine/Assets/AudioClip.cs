using System.Runtime.InteropServices;
using NVorbis;

namespace Velquin.Engine;

/// <summary>Mono sound at <see cref="kSampleRate"/>.</summary>
public sealed class AudioClip(string name, Func<short[]> read) : Asset(name)
{
    public const int kSampleRate = 44100;

    short[]? m_samples;

    /// <summary>
    /// Read on first use, so that a scene can list all its music cheaply. Music and long sounds are let go again once
    /// they have not been played for a while (<see cref="HeldSounds"/>), or every galaxy's music and every place's
    /// sounds would stay in memory for as long as the game runs; a voice that plays them keeps its own hold.
    /// </summary>
    public short[] Samples
    {
        get
        {
            LastPlayed = Time.UnscaledNow;
            if (m_samples is null)
            {
                m_samples = read();
                HeldSounds.Add(this);
            }
            return m_samples;
        }
    }

    /// <summary>In unscaled seconds, when <see cref="Samples"/> were last asked for.</summary>
    internal double LastPlayed { get; private set; }

    /// <summary>What the music and long sounds in memory now hold, in bytes.</summary>
    public static long LongHeldBytes => HeldSounds.Bytes;

    internal int HeldLength => m_samples?.Length ?? 0;

    internal void Forget() => m_samples = null;

    /// <summary>For the 16-bit files that the content build writes.</summary>
    internal static AudioClip FromWave(string name, string file) =>
        new(name, () => ReadSamples(File.ReadAllBytes(file)));

    /// <summary>For the music and long sounds, which the content build compresses.</summary>
    internal static AudioClip FromVorbis(string name, string file) => new(name, () => Decode(file));

    static short[] ReadSamples(ReadOnlySpan<byte> wave)
    {
        const int kChunkHeader = 8;
        return MemoryMarshal.Cast<byte, short>(wave[(wave.IndexOf("data"u8) + kChunkHeader)..]).ToArray();
    }

    static short[] Decode(string file)
    {
        using var reader = new VorbisReader(file);
        if (reader.Channels != 1 || reader.SampleRate != kSampleRate)
            throw new InvalidDataException(
                $"{file} has {reader.Channels} channels at {reader.SampleRate} Hz, not one at {kSampleRate}."
            );
        var decoded = new float[reader.TotalSamples];
        var length = 0;
        for (
            int read;
            length < decoded.Length && (read = reader.ReadSamples(decoded, length, decoded.Length - length)) > 0;

        )
            length += read;
        var samples = new short[length];
        for (var i = 0; i < length; i++)
            samples[i] = (short)MathF.Round(Math.Clamp(decoded[i], -1f, 1f) * short.MaxValue);
        return samples;
    }
}
