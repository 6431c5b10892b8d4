using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// The pictures whose pixels are read on other threads while <see cref="Texture.DecodeAhead"/> holds, and those read
/// early for a screen that opens without a cover (<see cref="Texture.ReadEarly"/>).
/// </summary>
static class ReadAhead
{
    /// <summary>With the last frame that drew each, which is still waiting for it.</summary>
    static readonly Dictionary<Texture, (Task Reading, int Asked)> s_reading = [];
    static int s_holds;

    /// <summary>Read early and not yet asked for by a drawing under a hold, with whether they need mip levels.</summary>
    static readonly Dictionary<Texture, bool> s_early = [];

    /// <summary>Counts resets, so that a hold taken before one does not count after it.</summary>
    static int s_generation;

    static ReadAhead() =>
        Statics.OnReset(() =>
        {
            foreach (var texture in s_reading.Keys.ToArray())
                texture.StopReading();
            s_early.Clear();
            (s_holds, s_generation, s_uploaded) = (0, s_generation + 1, default);
            Read = Decoding.Read;
        });

    /// <summary>How a picture's pixels are read on another thread; a test holds it back to see what a frame does meanwhile.</summary>
    internal static Func<string, int, SKImage?> Read { get; set; } = Decoding.Read;

    public static bool IsOn => s_holds > 0;

    /// <summary>
    /// The pixels that one frame uploads at most of the pictures read ahead; one picture always goes. The rest wait
    /// for the next frames, left out of the drawing as they were while being read: a scene's 17-31 pictures uploaded
    /// in one frame took it 13-44 ms. Counted in pixels rather than time, so that the driver repeats its runs.
    /// </summary>
    const long kUploadPixels = 1 << 19;

    static (int Frame, long Pixels) s_uploaded;

    /// <summary>
    /// The readings not yet done, and those done whose picture the last frame drew but has not uploaded: a reading
    /// ends between frames, so that one done before the next frame's step is uploaded only in its drawing. Those read
    /// early do not count, since no drawing under a cover waits for them.
    /// </summary>
    public static int Count =>
        s_reading.Count(entry =>
            !s_early.ContainsKey(entry.Key)
            && (!entry.Value.Reading.IsCompleted || entry.Value.Asked >= Time.FrameCount - 1)
        );

    /// <summary>The picture is drawn again while it waits for its pixels; from then on that drawing uploads it.</summary>
    public static void Asked(Texture texture)
    {
        if (s_reading.TryGetValue(texture, out var entry))
            s_reading[texture] = entry with { Asked = Time.FrameCount };
        s_early.Remove(texture);
    }

    /// <summary>A reading just started, for a picture that no drawing has asked for yet.</summary>
    public static void Early(Texture texture, bool withMips) => s_early[texture] = withMips;

    /// <summary>
    /// Uploads for that canvas the pictures read early whose pixels are ready, within the frame's share of uploads, so
    /// that the drawing that first shows them finds them decoded. Call it as a screen's drawing begins.
    /// </summary>
    public static void UploadEarly(SKCanvas canvas)
    {
        if (s_early.Count == 0)
            return;
        foreach (var (texture, withMips) in s_early.ToArray())
            if (texture.UploadEarly(canvas, withMips))
                s_early.Remove(texture);
    }

    /// <summary>Whether this frame may still upload a picture read ahead, which it then counts.</summary>
    public static bool MayUpload(SKImage? read)
    {
        if (s_uploaded.Frame != Time.FrameCount)
            s_uploaded = (Time.FrameCount, 0);
        var pixels = read is null ? 0L : (long)read.Width * read.Height;
        if (s_uploaded.Pixels > 0 && s_uploaded.Pixels + pixels > kUploadPixels)
            return false;
        s_uploaded.Pixels += Math.Max(pixels, 1);
        return true;
    }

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
        s_reading[texture] = (reading, Time.FrameCount);
        BackgroundWork.Track(reading);
        return reading;
    }

    public static void Finish(Texture texture)
    {
        s_reading.Remove(texture);
        s_early.Remove(texture);
    }

    /// <summary>
    /// Lets go the pixels read for pictures that were not drawn again once they were ready, when no hold asks for
    /// more: those would otherwise stay in memory, unseen by the review of decoded pictures. Those read early wait for
    /// the next drawing of the screen, which uploads them.
    /// </summary>
    public static void DropUnclaimed()
    {
        if (IsOn)
            return;
        foreach (var (texture, entry) in s_reading.ToArray())
            if (entry.Reading.IsCompleted && !s_early.ContainsKey(texture))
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
