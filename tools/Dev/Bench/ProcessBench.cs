using System.Diagnostics;
using SkiaSharp;

namespace Velquin.Dev;

/// <summary>Starts the built program on a virtual display, and clicks through to a saved busy planet.</summary>
static class ProcessBench
{
    static readonly TimeSpan kWatchTime = TimeSpan.FromSeconds(10);

    public static (long Megabytes, double StartSeconds, double MinimisedCpuPercent) Measure()
    {
        var folder = Directory.CreateTempSubdirectory("velquin-").FullName;
        try
        {
            return Measure(folder, PrepareSave(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <returns>Where to click to get from the title into the game.</returns>
    static List<Vector2> PrepareSave(string folder)
    {
        using var game = BusyPlanet.Open(
            new() { DataFolder = folder, StartTime = DateTimeOffset.UtcNow.AddMinutes(-2) }
        );
        game.Away(1);
        game.UntilScene(SceneName.kTitle);
        var clicks = new List<Vector2>();
        foreach (var target in new[] { "Start", "Guest", "Yes" })
        {
            game.Wait(1);
            clicks.Add(Sight.TapPoint(target)!.Value);
            game.Tap(target);
        }
        return clicks;
    }

    static (long, double, double) Measure(string folder, List<Vector2> clicks)
    {
        bool Loaded(string scene) =>
            File.ReadAllText(Path.Combine(folder, "log.txt")).Contains($"Scene {scene} loaded");

        using var display = new VirtualDisplay();
        var watch = Stopwatch.StartNew();
        using var program = new GameProcess(display, ["--data-dir", folder]);
        program.Until(() => ShowsAnything(display), "the first frame");
        var startSeconds = watch.Elapsed.TotalSeconds;

        program.Until(() => Loaded(SceneName.kTitle), "the title");
        foreach (var click in clicks)
        {
            Thread.Sleep(2500);
            program.Click(click);
        }
        program.Until(() => Loaded(SceneName.kMain), "the planet");
        Thread.Sleep(kWatchTime);

        program.Minimise();
        Thread.Sleep(2000);
        var before = program.Usage.Cpu;
        Thread.Sleep(kWatchTime);
        var (after, peakBytes) = program.Usage;
        return (peakBytes >> 20, startSeconds, 100 * ((after - before) / kWatchTime));
    }

    /// <summary>The display is black until the window has drawn.</summary>
    static bool ShowsAnything(VirtualDisplay display)
    {
        using var image = display.Grab(SKRectI.Create(200, 200, 1, 1));
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(0, 0) != SKColors.Black;
    }
}
