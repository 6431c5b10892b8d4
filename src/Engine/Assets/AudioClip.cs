using System.Runtime.InteropServices;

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

    static short[] ReadSamples(ReadOnlySpan<byte> wave)
    {
        const int kChunkHeader = 8;
        return MemoryMarshal.Cast<byte, short>(wave[(wave.IndexOf("data"u8) + kChunkHeader)..]).ToArray();
    }
}
