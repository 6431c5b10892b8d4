namespace Velquin.Engine;

/// <summary>The clips whose samples are in memory, and when to let the long ones go.</summary>
static class HeldSounds
{
    /// <summary>Two seconds: the sounds of taps and hits stay, music and long sounds go.</summary>
    const int kAlwaysKeptSamples = 2 * AudioClip.kSampleRate;

    /// <summary>How long a long clip that is not played again stays in memory, in seconds of unscaled time.</summary>
    public const double kUnusedSeconds = 60;

    /// <summary>How often the clips are looked over.</summary>
    const double kReviewSeconds = 5;

    static readonly List<AudioClip> s_long = [];
    static double s_lastReview;

    static HeldSounds()
    {
        Stage.AddSystem(Phase.Layout, Review);
        Statics.OnReset(() =>
        {
            foreach (var clip in s_long)
                clip.Forget();
            s_long.Clear();
            s_lastReview = 0;
        });
    }

    /// <summary>What the long clips in memory hold, in bytes.</summary>
    public static long Bytes => s_long.Sum(clip => (long)clip.HeldLength * sizeof(short));

    public static void Add(AudioClip clip)
    {
        if (clip.HeldLength > kAlwaysKeptSamples)
            s_long.Add(clip);
    }

    static void Review()
    {
        var now = Time.UnscaledNow;
        if (now - s_lastReview < kReviewSeconds)
            return;
        s_lastReview = now;
        for (var i = s_long.Count - 1; i >= 0; i--)
            if (now - s_long[i].LastPlayed > kUnusedSeconds && !Mixer.Plays(s_long[i]))
            {
                s_long[i].Forget();
                s_long.RemoveAt(i);
            }
    }
}
