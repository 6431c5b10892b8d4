namespace Velquin.Engine;

/// <summary>The shipped pictures that hold decoded pixels, and when to let them go.</summary>
static class DecodedPictures
{
    /// <summary>How often the pictures are looked over.</summary>
    const long kReviewMilliseconds = 2000;

    /// <summary>How long a picture that is no longer drawn stays decoded.</summary>
    public const long kUnusedMilliseconds = 20_000;

    static readonly HashSet<Texture> s_textures = [];

    /// <inheritdoc cref="Texture.ForgetUnused"/>
    public static bool FreedOnCard { get; set; }
    static long s_lastReview = Environment.TickCount64;

    public static void Add(Texture texture)
    {
        lock (s_textures)
            s_textures.Add(texture);
    }

    /// <inheritdoc cref="Texture.ForgetUnused"/>
    public static bool Review()
    {
        var now = Environment.TickCount64;
        if (now - s_lastReview >= kReviewMilliseconds)
        {
            s_lastReview = now;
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
