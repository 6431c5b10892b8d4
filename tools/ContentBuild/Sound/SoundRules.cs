namespace Velquin.ContentBuild;

/// <summary>What every finished sound must satisfy.</summary>
public static class SoundRules
{
    const float kAudible = 0.01f;

    /// <summary>How many samples either side of a loop point show how steep the wave is there anyway.</summary>
    const int kNeighbourhood = 100;

    /// <returns>The reason why the samples are unfit to ship, or null.</returns>
    public static string? FindFault(float[] samples, bool loops)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        if (peak > 1)
            return FormattableString.Invariant($"it clips, with a peak of {peak:0.00}; lower its volumes");
        if (peak < kAudible)
            return "it is silent";
        return loops && ClicksAtLoopPoint(samples) ? "it clicks at the loop point" : null;
    }

    static bool ClicksAtLoopPoint(float[] samples)
    {
        var reach = Math.Min(kNeighbourhood, samples.Length);
        var steepest = Math.Max(SteepestStep(samples[..reach]), SteepestStep(samples[^reach..]));
        return Math.Abs(samples[0] - samples[^1]) > 1.5f * steepest + 0.001f;
    }

    static float SteepestStep(float[] samples) =>
        samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).DefaultIfEmpty().Max();
}
