using System.Collections;

namespace Vantor;

/// <summary>A change of what the screen shows, made while a cover hides it.</summary>
public static class UnderCover
{
    /// <summary>How long a cover waits at most for the pictures, which are then decoded as they are drawn.</summary>
    const double kPicturesSeconds = 3;

    /// <summary>
    /// Makes the change and waits until the pictures that the screen then draws have been decoded on other threads,
    /// so that the frame that builds a screen does not decode them too, and the cover lifts on a whole picture.
    /// </summary>
    public static IEnumerator CoChange(Action change) => CoChange(Once(change));

    /// <summary>As <see cref="CoChange(Action)"/>, for a change that takes frames of its own before it is drawn.</summary>
    public static IEnumerator CoChange(IEnumerator change)
    {
        using var ahead = Texture.DecodeAhead();
        yield return change;
        // One frame draws what the change made, which starts the decodings.
        yield return null;
        var until = Time.UnscaledNow + kPicturesSeconds;
        while (Texture.ReadingAhead > 0 && Time.UnscaledNow < until)
            yield return null;
    }

    static IEnumerator Once(Action change)
    {
        change();
        yield break;
    }
}
