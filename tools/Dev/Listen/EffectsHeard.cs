namespace Velquin.Dev;

/// <summary>
/// Tells which shipped effects can be heard in a recording. Wherever effects started, every shipped clip is laid against
/// the recording from there, and the one whose shape it has most is heard; when several started together, that one is
/// taken away and the rest is matched again. Effects are made of the same instruments as the music, so a search of the
/// whole recording would find most of them in some note.
/// </summary>
static class EffectsHeard
{
    /// <summary>
    /// How much of the clip's shape the recording must have from its start. Music and other sounds over it lower the
    /// figure to 0.45 at worst; the best of the clips that did not start there stays below 0.3.
    /// </summary>
    public const double kHeard = 0.4;

    /// <param name="Started">Whether the mixer started that clip there: the best match of a place where nothing of it
    /// started is some other sound that resembles it.</param>
    public sealed record Found(double Seconds, string Clip, double Match, bool Started)
    {
        public bool IsHeard => Started && Match >= kHeard;
    }

    /// <returns>The best match at each place where effects started.</returns>
    public static List<Found> Find(Recording recording, IReadOnlyList<AudioClip> clips)
    {
        var found = new List<Found>();
        var longest = clips.Max(clip => clip.Samples.Length);
        foreach (
            var atOnce in recording
                .Changes.Where(change => change is { What: "start", Kind: "effect" })
                .GroupBy(change => change.Sample)
        )
        {
            var start = (int)atOnce.Key;
            var rest = recording.Samples.AsSpan(start, Math.Min(longest, recording.Samples.Length - start)).ToArray();
            for (var i = 0; i < atOnce.Count(); i++)
            {
                var (clip, match) = clips.Select(clip => (clip, Match(rest, clip.Samples))).MaxBy(pair => pair.Item2);
                var started = atOnce.Any(change => change.Clip == clip.Name);
                found.Add(new((double)start / Recording.kRate, clip.Name, match, started));
                TakeAway(rest, clip.Samples);
            }
        }
        return found;
    }

    static double Match(float[] heard, short[] clip)
    {
        var length = Math.Min(clip.Length, heard.Length);
        var (product, clipEnergy, heardEnergy) = (0.0, 0.0, 0.0);
        for (var i = 0; i < length; i++)
        {
            var (a, b) = ((double)clip[i], (double)heard[i]);
            (product, clipEnergy, heardEnergy) = (product + a * b, clipEnergy + a * a, heardEnergy + b * b);
        }
        return clipEnergy > 0 && heardEnergy > 0 ? product / Math.Sqrt(clipEnergy * heardEnergy) : 0;
    }

    /// <summary>Subtracts as much of the clip as the recording holds.</summary>
    static void TakeAway(float[] heard, short[] clip)
    {
        var length = Math.Min(clip.Length, heard.Length);
        var (product, clipEnergy) = (0.0, 0.0);
        for (var i = 0; i < length; i++)
            (product, clipEnergy) = (product + clip[i] * (double)heard[i], clipEnergy + clip[i] * (double)clip[i]);
        var scale = clipEnergy > 0 ? product / clipEnergy : 0;
        for (var i = 0; i < length; i++)
            heard[i] -= (float)(scale * clip[i]);
    }
}
