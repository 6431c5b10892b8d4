namespace Velquin.Dev;

/// <summary>The figures of a recording: how loud, how smooth at each change, how fast the music, which effects.</summary>
static class SoundFigures
{
    const int kRate = Recording.kRate;

    /// <summary>What the wave did just before a change, to compare the change with.</summary>
    const int kBeforeSamples = kRate / 200;

    public static double PeakDb(float[] samples) =>
        20 * Math.Log10(Math.Max(samples.Max(sample => Math.Abs(sample)), 1e-9));

    /// <summary>
    /// Over the whole recording, how far the bend of the wave at each sample, its second difference, exceeds the largest
    /// in the 5 ms before it; the largest of those, where it was, and the mixer's change nearest it, if one was within
    /// 50 ms. A cut, or a start without a ramp, bends the wave by as much as the sound's level, while the sharpest
    /// notes bend it by some hundredths of that; a step, the first difference, would take a note's attack for a click.
    /// A change that the mixer did not log where it happened, or a cut that it did not log at all, is found all the same.
    /// </summary>
    public static (double Jump, double Seconds, Recording.Change? Near) LargestJump(Recording recording)
    {
        var samples = recording.Samples;
        double Bend(int i) => Math.Abs(samples[i] - 2 * samples[i - 1] + samples[i - 2]);
        // The largest bend over the window before each sample, kept as a queue of falling bends.
        var window = new LinkedList<(int Index, double Bend)>();
        var (largest, at) = (0.0, 0);
        for (var i = 2; i < samples.Length; i++)
        {
            var bend = Bend(i);
            while (window.First is { } old && old.Value.Index < i - kBeforeSamples)
                window.RemoveFirst();
            var before = window.First?.Value.Bend ?? 0;
            if (i > kBeforeSamples && bend - before > largest)
                (largest, at) = (bend - before, i);
            while (window.Last is { } smaller && smaller.Value.Bend <= bend)
                window.RemoveLast();
            window.AddLast((i, bend));
        }
        var near = recording
            .Changes.Where(change => Math.Abs(change.Sample - at) <= kRate / 20)
            .MinBy(change => Math.Abs(change.Sample - at));
        return (largest, (double)at / kRate, near);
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
