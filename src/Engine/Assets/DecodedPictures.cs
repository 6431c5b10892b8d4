namespace Velquin.Engine;

/// <summary>The shipped pictures that hold decoded pixels, and when to let them go.</summary>
static class DecodedPictures
{
    /// <summary>How often the pictures are looked over, in seconds of unscaled time.</summary>
    const double kReviewSeconds = 2;

    /// <summary>How long a picture that is no longer drawn stays decoded.</summary>
    public const double kUnusedSeconds = 20;

    static readonly HashSet<Texture> s_textures = [];
    static double s_lastReview;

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
        if (now - s_lastReview >= kReviewSeconds)
        {
            s_lastReview = now;
            ReadAhead.DropUnclaimed();
            foreach (var texture in Snapshot())
            {
                texture.Review(now);
                if (!texture.HoldsDecoded)
                    Remove(texture);
            }
        }
        var freed = FreedOnCard;
        FreedOnCard = false;
        return freed;
    }

    public static void ForgetAll()
    {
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
