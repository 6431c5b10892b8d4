using System.Diagnostics;
using SkiaSharp;

namespace Velquin.Dev;

/// <summary>
/// Weston, from Debian, in a window of a virtual X display, for the real program on SDL's Wayland driver. The window
/// has the decorations that libdecor draws, and weston puts it where it likes, so it is found by its title bar.
/// </summary>
public sealed class Compositor : ChildProcess
{
    const string kSocket = "wayland-velquin";

    /// <summary>Less than the display's, so that the pointer can come into weston's window from outside it.</summary>
    const int kWidth = 780;

    /// <summary>The display's, which is where the program opens at one pixel to a design unit.</summary>
    const int kHeight = 1263;

    const int kTallestBar = 40;

    /// <summary>Below weston's own panel.</summary>
    const int kPanel = 32;

    /// <summary>From the title bar's right end to the middle of its minimise button, and down to it from its top.</summary>
    static readonly SKPointI kMinimiseButton = new(-80, 12);

    readonly VirtualDisplay m_display;
    readonly string m_folder;
    int m_barTop;

    /// <param name="display">At one pixel to a design unit.</param>
    public Compositor(VirtualDisplay display)
        : this(display, Directory.CreateTempSubdirectory("velquin-wayland-").FullName) { }

    Compositor(VirtualDisplay display, string folder)
        : base(
            new ProcessStartInfo(
                "weston",
                [
                    "--backend=x11-backend.so",
                    $"--socket={kSocket}",
                    $"--width={kWidth}",
                    $"--height={kHeight}",
                    "--idle-time=0",
                    $"--log={Path.Combine(folder, "weston.log")}",
                ]
            )
            {
                Environment = { ["DISPLAY"] = display.Name, ["XDG_RUNTIME_DIR"] = folder },
            }
        )
    {
        (m_display, m_folder) = (display, folder);
        for (var waited = Stopwatch.StartNew(); !File.Exists(Path.Combine(folder, kSocket)); Thread.Sleep(100))
            if (Process.HasExited || waited.Elapsed > TimeSpan.FromSeconds(20))
                throw new DriverFault($"Weston did not start: {File.ReadAllText(Path.Combine(folder, "weston.log"))}");
        // Weston follows the pointer only once it has come in: until then it would take a click for one at its corner.
        display.Do("mousemove", $"{kWidth + 10}", $"{kHeight / 2}");
        display.Do("mousemove", $"{kWidth / 2}", $"{kHeight / 2}");
    }

    /// <summary>What the program needs to open its window here.</summary>
    public (string Name, string Value)[] Environment =>
        [("SDL_VIDEO_DRIVER", "wayland"), ("WAYLAND_DISPLAY", kSocket), ("XDG_RUNTIME_DIR", m_folder)];

    /// <summary>The window's drawing area, below the first title bar on the screen; null while there is none.</summary>
    public SKRectI? FindWindow()
    {
        using var screen = m_display.Grab(SKRectI.Create(kWidth, kHeight));
        using var pixels = SKBitmap.FromImage(screen);
        for (var y = kPanel; y < kHeight; y++)
        {
            var left = Enumerable.Range(0, kWidth).FirstOrDefault(x => IsBar(pixels.GetPixel(x, y)), -1);
            if (left < 0 || !Enumerable.Range(left, 100).All(x => x < kWidth && IsBar(pixels.GetPixel(x, y))))
                continue;
            var right = Enumerable.Range(left, kWidth - left).Last(x => IsBar(pixels.GetPixel(x, y)));
            // Until the program has drawn, what lies below the bar is as dark as the bar.
            var top = Enumerable
                .Range(y, Math.Min(kTallestBar, kHeight - y))
                .FirstOrDefault(row => !IsBar(pixels.GetPixel(left, row)), -1);
            var width = right - left + 1;
            var height = (int)MathF.Round(width * Screen.kHeight / Screen.kWidth);
            if (top < 0 || top + height > kHeight)
                return null;
            m_barTop = y;
            return SKRectI.Create(left, top, width, height);
        }
        return null;
    }

    /// <summary>Presses the minimise button of the window's title bar, as a player would.</summary>
    public void Minimise(GameProcess window)
    {
        var area = window.Area;
        m_display.Do(
            "mousemove",
            $"{area.Right - 1 + kMinimiseButton.X}",
            $"{m_barTop + kMinimiseButton.Y}",
            "click",
            "1"
        );
    }

    public override void Dispose()
    {
        AskToEnd();
        Process.WaitForExit();
        base.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    /// <summary>The title bar of a window that has the focus is all but black.</summary>
    static bool IsBar(SKColor pixel) => pixel.Red < 16 && pixel.Green < 16 && pixel.Blue < 16;
}
