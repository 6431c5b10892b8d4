using System.Diagnostics;
using SkiaSharp;
using Velquin.Desktop;

namespace Velquin.Dev;

/// <summary>Plays frames in a real window as fast as it can.</summary>
static class FrameBench
{
    const int kWarmUpFrames = 500;
    const int kFrames = 500;

    /// <summary>Medians, but for the bytes, which are the mean.</summary>
    /// <returns>Also the pictures that the bare draws decoded in memory besides those of the frames: none when they
    /// draw the same textures.</returns>
    public static (
        double FrameMs,
        double BareDrawMs,
        double UpdateMs,
        long BytesPerFrame,
        int BareDrawDecodings
    ) Measure()
    {
        using var window = new GameWindow();
        using var game = BusyPlanet.Open();
        var (frames, bareDraws, updates, bytes) = (new List<double>(), new List<double>(), new List<double>(), 0L);
        var bareDrawDecodings = 0;
        for (var i = -kWarmUpFrames; i < kFrames; i++)
        {
            var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            window.HandleEvents();
            game.Frame();
            var update = MsSince(began);
            window.Draw();
            var frame = MsSince(began);
            var frameBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            var decodings = Texture.DecodingsInMemory;
            // Also while warming up, so that the recording's pictures have settled too.
            var bareDraw = Replay(window);
            bareDrawDecodings += Texture.DecodingsInMemory - decodings;
            if (i < 0)
                continue;
            bytes += frameBytes;
            frames.Add(frame);
            updates.Add(update);
            bareDraws.Add(bareDraw);
        }
        return (Median(frames), Median(bareDraws), Median(updates), bytes / kFrames, bareDrawDecodings);
    }

    /// <summary>Records the frame, and times handing the recording straight to the canvas.</summary>
    static double Replay(GameWindow window)
    {
        using var recording = window.Record(Camera.DrawScreen);
        var began = Stopwatch.GetTimestamp();
        window.Draw((canvas, _) => canvas.DrawPicture(recording));
        return MsSince(began);
    }

    static double MsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
