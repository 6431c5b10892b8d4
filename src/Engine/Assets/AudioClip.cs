using System.Runtime.InteropServices;
using NVorbis;

namespace Velquin.Engine;

/// <summary>Mono sound at <see cref="kSampleRate"/>.</summary>
public sealed class AudioClip(string name, Func<short[]> read) : Asset(name)
{
    public const int kSampleRate = 44100;

    /// <summary>Read on first use, so that a scene can list all its music cheaply.</summary>
    public short[] Samples => field ??= read();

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
