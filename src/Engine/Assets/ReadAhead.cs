using SkiaSharp;

namespace Velquin.Engine;

/// <summary>The pictures whose pixels are read on other threads while <see cref="Texture.DecodeAhead"/> holds.</summary>
static class ReadAhead
{
    static readonly Dictionary<Texture, Task> s_reading = [];
    static int s_holds;

    /// <summary>Counts resets, so that a hold taken before one does not count after it.</summary>
    static int s_generation;

    static ReadAhead() =>
        Statics.OnReset(() =>
        {
            foreach (var texture in s_reading.Keys.ToArray())
                texture.StopReading();
            (s_holds, s_generation) = (0, s_generation + 1);
            Read = Decoding.Read;
        });

    /// <summary>How a picture's pixels are read on another thread; a test holds it back to see what a frame does meanwhile.</summary>
    internal static Func<string, int, SKImage?> Read { get; set; } = Decoding.Read;

    public static bool IsOn => s_holds > 0;

    /// <summary>The readings not yet done.</summary>
    public static int Count => s_reading.Values.Count(reading => !reading.IsCompleted);

    public static IDisposable Hold()
    {
        s_holds++;
        return new Release(s_generation);
    }

    /// <summary>Tracked, so that the driver, which waits for background work between frames, repeats its runs.</summary>
    public static Task<SKImage?> Start(Texture texture, string file, int level)
    {
        var read = Read;
        var reading = Task.Run(() => read(file, level));
        s_reading[texture] = reading;
        BackgroundWork.Track(reading);
        return reading;
    }

    public static void Finish(Texture texture) => s_reading.Remove(texture);

    /// <summary>
    /// Lets go the pixels read for pictures that were not drawn again once they were ready, when no hold asks for
    /// more: those would otherwise stay in memory, unseen by the review of decoded pictures.
    /// </summary>
    public static void DropUnclaimed()
    {
        if (IsOn)
            return;
        foreach (var (texture, reading) in s_reading.ToArray())
            if (reading.IsCompleted)
                texture.StopReading();
    }

    sealed class Release(int generation) : IDisposable
    {
        bool m_isReleased;

        public void Dispose()
        {
            if (!m_isReleased && generation == s_generation)
                s_holds--;
            m_isReleased = true;
        }
    }
}
