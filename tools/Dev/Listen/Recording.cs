using System.Runtime.InteropServices;

namespace Velquin.Dev;

/// <summary>
/// What the audio device was sent, as SDL's disk driver wrote it (32-bit floats, the mono mix in both channels), and
/// the mixer's changes, placed at the samples of the recording.
/// </summary>
sealed class Recording
{
    public const int kRate = AudioClip.kSampleRate;

    public Recording(string soundFile, string changesFile)
    {
        var raw = File.ReadAllBytes(soundFile);
        var frames = MemoryMarshal.Cast<byte, float>(raw.AsSpan(0, raw.Length / 8 * 8));
        Samples = new float[frames.Length / 2];
        for (var i = 0; i < Samples.Length; i++)
        {
            if (frames[2 * i] != frames[2 * i + 1])
                throw new DriverFault($"The recording's two channels differ at frame {i}: it is not the game's mix.");
            Samples[i] = frames[2 * i];
        }
        var changes = File.ReadAllLines(changesFile).Select(Parse).ToList();
        // The device may have written silence before the first samples that the mixer sent.
        var firstSound = changes.FirstOrDefault(change => change.What == "sound");
        var heard = Samples.AsSpan().IndexOfAnyExcept(0f);
        if (firstSound is null || heard < 0)
            throw new DriverFault("Nothing was heard.");
        var offset = heard - firstSound.Sample;
        Changes = [.. changes.Select(change => change with { Sample = change.Sample + offset })];
    }

    public float[] Samples { get; }

    /// <summary>At their places in <see cref="Samples"/>.</summary>
    public IReadOnlyList<Change> Changes { get; }

    public double Seconds => (double)Samples.Length / kRate;

    public sealed record Change(long Sample, string What, string Kind, string Clip)
    {
        public double Seconds => (double)Sample / kRate;

        public override string ToString() => $"{Seconds:0.000} s: {What} {Kind} {Clip}".TrimEnd();
    }

    static Change Parse(string line)
    {
        var parts = line.Split(' ');
        return new(long.Parse(parts[0]), parts[1], parts[2], parts.Length > 3 ? parts[3] : "");
    }
}
