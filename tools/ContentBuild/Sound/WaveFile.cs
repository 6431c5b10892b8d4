/*
 * Converts seconds to sample counts and samples to a complete WAV file in memory; the synthesiser
 * and the Vorbis encoder rely on the same rate and layout.
 */
namespace Velquin.ContentBuild;

/// <summary>The one sound format that the game reads: 16-bit mono PCM.</summary>
public static class WaveFile
{
    public const int kSampleRate = 44100;

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * kSampleRate);

    /// <param name="samples">Each from -1 to 1.</param>
    public static byte[] Encode(float[] samples)
    {
        // 4 bytes for "WAVE", 8 + 16 for the format chunk and 8 for the data chunk's header.
        const int kHeaderAfterSize = 36;
        const int kFormatSize = 16;
        const short kPcm = 1;
        const short kChannels = 1;
        var dataSize = samples.Length * sizeof(short);

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(kHeaderAfterSize + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(kFormatSize);
        writer.Write(kPcm);
        writer.Write(kChannels);
        writer.Write(kSampleRate);
        writer.Write(kSampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(dataSize);
        // 1 becomes 32767 and -1 becomes -32767; louder samples do not fit a short, so SoundStep
        // runs SoundRules.FindFault first.
        foreach (var sample in samples)
            writer.Write((short)MathF.Round(sample * short.MaxValue));
        return stream.ToArray();
    }
}
