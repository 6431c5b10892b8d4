using System.Diagnostics;

namespace Velquin.Engine;

/// <summary>The shipped pictures that hold decoded pixels, and when to let them go.</summary>
static class DecodedPictures
{
    /// <summary>How often the pictures are looked over, in seconds of unscaled time.</summary>
    const double kReviewSeconds = 2;

    /// <summary>How long a picture that is no longer drawn stays decoded.</summary>
    public const double kUnusedSeconds = 20;

    /// <summary>
    /// How long a frame may spend on a review, which goes on in the frames after: a picture that it shrinks, or gives
    /// mip levels, is decoded again there, 0.3-1.4 ms each for the icons, and a review of the planet's took 5-7 ms of
    /// its frame when it did all of them at once.
    /// </summary>
    static readonly TimeSpan kReviewBudget = TimeSpan.FromMilliseconds(0.25);

    static readonly HashSet<Texture> s_textures = [];
    static double s_lastReview;

    /// <summary>Those still to look over in the review under way, from <see cref="s_next"/> on; null between reviews.</summary>
    static Texture[]? s_reviewing;
    static int s_next;

    static DecodedPictures() =>
        Statics.OnReset(() =>
        {
            ForgetAll();
            s_lastReview = 0;
        });

    /// <inheritdoc cref="Texture.ForgetUnused"/>
    public static bool FreedOnCard { get; set; }

    /// <inheritdoc cref="Texture.DecodedBytes"/>
    public static long Bytes => Snapshot().Sum(texture => texture.HeldBytes);

    /// <inheritdoc cref="Texture.DecodedCount"/>
    public static int Count
    {
        get
        {
            lock (s_textures)
                return s_textures.Count;
        }
    }

    public static void Add(Texture texture)
    {
        lock (s_textures)
            s_textures.Add(texture);
    }

    /// <inheritdoc cref="Texture.ForgetUnused"/>
    public static bool Review()
    {
        var now = Time.UnscaledNow;
        if (s_reviewing is null && now - s_lastReview >= kReviewSeconds)
        {
            s_lastReview = now;
            ReadAhead.DropUnclaimed();
            (s_reviewing, s_next) = (Snapshot(), 0);
        }
        var began = Stopwatch.GetTimestamp();
        while (s_reviewing is not null && Stopwatch.GetElapsedTime(began) < kReviewBudget)
        {
            if (s_next == s_reviewing.Length)
            {
                s_reviewing = null;
                break;
            }
            var texture = s_reviewing[s_next++];
            texture.Review(now);
            if (!texture.HoldsDecoded)
                Remove(texture);
        }
        var freed = FreedOnCard;
        FreedOnCard = false;
        return freed;
    }

    public static void ForgetAll()
    {
        s_reviewing = null;
        foreach (var texture in Snapshot())
        {
            texture.ForgetDecoded();
            Remove(texture);
        }
    }

    static Texture[] Snapshot()
    {
        lock (s_textures)
            return [.. s_textures];
    }

    static void Remove(Texture texture)
    {
        lock (s_textures)
            s_textures.Remove(texture);
    }
}
