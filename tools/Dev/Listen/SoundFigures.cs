namespace Velquin.Dev;

/// <summary>The figures of a recording: how loud, how smooth at each change, how fast the music, which effects.</summary>
static class SoundFigures
{
    const int kRate = Recording.kRate;

    /// <summary>A click is a step from one sample to the next; a ramp spreads it over a few milliseconds.</summary>
    const int kClickSamples = kRate / 1000;

    /// <summary>What the wave did just before a change, to compare the change with.</summary>
    const int kBeforeSamples = kRate / 200;

    public static double PeakDb(float[] samples) =>
        20 * Math.Log10(Math.Max(samples.Max(sample => Math.Abs(sample)), 1e-9));

    /// <summary>
    /// At each change, how far the largest step between neighbouring samples in the millisecond after it exceeds the
    /// largest in the 5 ms before it; the largest of those, and the change where it was.
    /// </summary>
    public static (double Jump, Recording.Change? Where) LargestJump(Recording recording)
    {
        var samples = recording.Samples;
        double LargestStep(long from, long to)
        {
            var largest = 0.0;
            for (var i = Math.Max(from, 1); i < Math.Min(to, samples.Length); i++)
                largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
            return largest;
        }
        return recording
            .Changes.Where(change => change.What is not "sound")
            .Select(change =>
                (
                    Jump: Math.Max(
                        0,
                        LargestStep(change.Sample, change.Sample + kClickSamples)
                            - LargestStep(change.Sample - kBeforeSamples, change.Sample)
                    ),
                    Where: (Recording.Change?)change
                )
            )
            .DefaultIfEmpty((Jump: 0, Where: null))
            .MaxBy(found => found.Jump)!;
    }

    /// <summary>The longest stretch after the flight's last whoosh that is measured.</summary>
    const int kAfterFlightSamples = 4 * kRate;

    /// <summary>
    /// The speed at which the mix follows the music in the seconds after the flight's last whoosh has rung out, and
    /// until the next sound starts. The flight plays its whoosh twice, the second time higher.
    /// </summary>
    public static (double Speed, double Match) MusicSpeedAfterFlight(Recording recording)
    {
        var changes = recording.Changes;
        var whoosh = changes.LastOrDefault(change => change is { What: "start", Clip: "sfx_whoosh" })
            ?? throw new DriverFault("No flight was heard.");
        var rungOut = changes.FirstOrDefault(change =>
            change.Sample > whoosh.Sample && change is { What: "end", Clip: "sfx_whoosh" }
        );
        var music = changes.LastOrDefault(change =>
            change.Sample < whoosh.Sample && change is { What: "start", Kind: "music" }
        );
        if (rungOut is null || music is null)
            throw new DriverFault("The flight's whoosh did not ring out over music.");
        var next = changes.FirstOrDefault(change => change.Sample > rungOut.Sample && change.What is "start" or "stop");
        var end = Math.Min(next?.Sample ?? long.MaxValue, rungOut.Sample + kAfterFlightSamples);
        if (end - rungOut.Sample < kRate / 2)
            throw new DriverFault(
                $"The music was heard alone for only {(end - rungOut.Sample) * 1000 / kRate} ms after the flight."
            );
        var track = Resources.Load<AudioClip>($"Sound/{music.Clip}")
            ?? throw new DriverFault($"No track {music.Clip}.");
        return MusicSpeed.Find(
            recording.Samples.AsSpan((int)rungOut.Sample, (int)(end - rungOut.Sample)),
            track.Samples
        );
    }
}
