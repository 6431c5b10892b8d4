using System.Runtime.InteropServices;

namespace Velquin.Engine;

/// <summary>
/// Mono sound at <see cref="kSampleRate"/>. A short one is read whole on first use and stays in memory; a long one,
/// which is all the music, is streamed from its file while it plays (<see cref="SampleStream"/>), so that starting it
/// costs the game's thread nothing and no whole track is ever held.
/// </summary>
public sealed class AudioClip : Asset
{
    public const int kSampleRate = 44100;

    /// <summary>Two seconds: the sounds of taps and hits stay in memory, music and long sounds are streamed.</summary>
    internal const int kMostHeldSamples = 2 * kSampleRate;

    readonly Func<short[]>? m_read;
    readonly Func<SampleReader>? m_open;
    short[]? m_samples;

    /// <summary>A clip held in memory, read on first use so that a scene can list all its sounds cheaply.</summary>
    public AudioClip(string name, Func<short[]> read)
        : base(name) => m_read = read;

    AudioClip(string name, Func<SampleReader> open)
        : base(name) => m_open = open;

    /// <summary>A clip streamed from what <paramref name="open"/> reads, opened again at each loop.</summary>
    public static AudioClip Streamed(string name, Func<SampleReader> open) => new(name, open);

    public bool IsStreamed => m_open is not null;

    /// <summary>
    /// All the samples. A streamed clip reads itself whole at every call and keeps nothing, which is for tools that
    /// measure it: the mixer streams it instead.
    /// </summary>
    public short[] Samples => m_open is { } open ? SampleReader.ReadAll(open) : m_samples ??= m_read!();

    /// <summary>What the music and long sounds being played hold in memory now, in bytes.</summary>
    public static long LongHeldBytes => SampleStream.Bytes;

    /// <summary>What a voice plays from: the samples themselves, or a stream of its own.</summary>
    internal VoiceSamples ForVoice(bool loops) =>
        m_open is { } open ? new SampleStream(Name, open, loops) : new HeldSamples(Samples);

    /// <summary>
    /// For the 16-bit files that the content build writes: a long one, as all are without an encoder, is streamed too.
    /// </summary>
    internal static AudioClip FromWave(string name, string file) =>
        new FileInfo(file).Length > kMostHeldSamples * sizeof(short) + 1024
            ? new(name, () => new WaveReader(file))
            : new(name, () => ReadSamples(File.ReadAllBytes(file)));

    /// <summary>For the music and long sounds, which the content build compresses.</summary>
    internal static AudioClip FromVorbis(string name, string file) => new(name, () => new VorbisSampleReader(file));

    static short[] ReadSamples(byte[] wave)
    {
        using var header = new MemoryStream(wave);
        return MemoryMarshal.Cast<byte, short>(wave.AsSpan((int)WaveReader.DataStart(header))).ToArray();
    }
}
