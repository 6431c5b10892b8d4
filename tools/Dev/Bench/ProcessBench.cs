using System.Diagnostics;
using SkiaSharp;

namespace Velquin.Dev;

/// <summary>Starts the built program on a virtual display, and clicks through to a saved busy planet.</summary>
static class ProcessBench
{
    static readonly TimeSpan kWatchTime = TimeSpan.FromSeconds(10);

    /// <returns>The most resident memory on a display of one pixel to a unit and on one of two; the start-up and the
    /// processor time while minimised on the first.</returns>
    public static (long Megabytes, long Megabytes2x, double StartSeconds, double MinimisedCpuPercent) Measure() =>
        WithSave(
            (folder, clicks) =>
            {
                var (megabytes, startSeconds, minimisedCpuPercent) = Measure(folder, clicks, 1);
                var (megabytes2x, _, _) = Measure(folder, clicks, 2);
                return (megabytes, megabytes2x, startSeconds, minimisedCpuPercent);
            }
        );

    /// <summary>Saves what the window shows on the planet at one and at two pixels to a unit, as planet-1x.png and so on.</summary>
    public static void Shoot(string outFolder) =>
        WithSave(
            (folder, clicks) =>
            {
                Directory.CreateDirectory(outFolder);
                foreach (var scale in new[] { 1, 2 })
                {
                    using var display = new VirtualDisplay(scale);
                    using var program = Play(display, folder, clicks, out _);
                    using var shot = program.Grab();
                    using var png = shot.Encode(SKEncodedImageFormat.Png, 100);
                    File.WriteAllBytes(Path.Combine(outFolder, $"planet-{scale}x.png"), png.ToArray());
                    program.Close();
                    program.WaitForExit();
                }
                return 0;
            }
        );

    static T WithSave<T>(Func<string, List<Vector2>, T> use)
    {
        var folder = Directory.CreateTempSubdirectory("velquin-").FullName;
        try
        {
            return use(folder, PrepareSave(folder));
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

    static (long, double, double) Measure(string folder, List<Vector2> clicks, int pixelsPerUnit)
    {
        using var display = new VirtualDisplay(pixelsPerUnit);
        using var program = Play(display, folder, clicks, out var startSeconds);

        program.Minimise();
        Thread.Sleep(2000);
        var before = program.Usage.Cpu;
        Thread.Sleep(kWatchTime);
        var (after, peakBytes) = program.Usage;
        program.Close();
        program.WaitForExit();
        return (peakBytes >> 20, startSeconds, 100 * ((after - before) / kWatchTime));
    }

    /// <summary>Starts the program, clicks into the game, and watches the planet for a while.</summary>
    /// <param name="startSeconds">Until the window first showed anything.</param>
    static GameProcess Play(VirtualDisplay display, string folder, List<Vector2> clicks, out double startSeconds)
    {
        bool Loaded(string scene) =>
            File.ReadAllText(Path.Combine(folder, "log.txt")).Contains($"Scene {scene} loaded");

        // The log of an earlier run would tell of scenes loaded before this one.
        File.Delete(Path.Combine(folder, "log.txt"));
        var watch = Stopwatch.StartNew();
        var program = new GameProcess(display, ["--data-dir", folder]);
        program.Until(() => ShowsAnything(display), "the first frame");
        startSeconds = watch.Elapsed.TotalSeconds;

        program.Until(() => Loaded(SceneName.kTitle), "the title");
        foreach (var click in clicks)
        {
            Thread.Sleep(2500);
            program.Click(click);
        }
        program.Until(() => Loaded(SceneName.kMain), "the planet");
        Thread.Sleep(kWatchTime);
        return program;
    }

    /// <summary>The display is black until the window has drawn.</summary>
    static bool ShowsAnything(VirtualDisplay display)
    {
        using var image = display.Grab(SKRectI.Create(200, 200, 1, 1));
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(0, 0) != SKColors.Black;
    }
}
