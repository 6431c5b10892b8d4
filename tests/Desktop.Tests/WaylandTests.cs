using SkiaSharp;

namespace Velquin.Desktop.Tests;

/// <summary>The real program on SDL's Wayland driver under weston, which test.sh installs.</summary>
public sealed class WaylandTests : IDisposable
{
    /// <summary>Of one core, while minimised: what a game that waits for nothing uses.</summary>
    const double kMostIdlePercent = 2;

    readonly string m_folder = Directory.CreateTempSubdirectory("velquin-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [X11Fact]
    public void MinimisedUnderWeston_TheGamePausesSavesAndRests()
    {
        using var display = new VirtualDisplay();
        using var compositor = new Compositor(display);
        using var window = new GameProcess(display, ["--data-dir", m_folder], compositor.Environment)
        {
            Locate = compositor.FindWindow,
        };
        using var driver = new Driver(new() { Tutorial = true });
        var both = new Rehearsal(driver, window);
        driver.UntilScene(SceneName.kTitle);
        both.ExpectSame("the title", Vector2.Zero, new SKSize(Screen.kWidth, Screen.kHeight));
        both.StartAsNewGuest("Nova");
        both.ExpectSame("the guide's welcome", new Vector2(0, -400), new SKSize(600, 200));
        var log = Path.Combine(m_folder, "log.txt");
        var savedBefore = LastSave();

        compositor.Minimise(window);
        window.Until(() => File.ReadAllText(log).Contains("Application Pause"), "the pause");
        window.Until(() => LastSave() > savedBefore, "a save");
        var (before, _) = window.Usage;
        Thread.Sleep(TimeSpan.FromSeconds(10));
        var percent = (window.Usage.Cpu - before).TotalSeconds * 10;

        Assert.Contains("the compositor has asked for no frame", File.ReadAllText(log), StringComparison.OrdinalIgnoreCase);
        Assert.InRange(percent, 0, kMostIdlePercent);
        window.Close();
        Assert.Equal(0, window.WaitForExit().Code);
    }

    DateTime LastSave() =>
        Directory
            .GetFiles(m_folder, "*.xyz")
            .Where(file => !file.Contains("cookie"))
            .Select(File.GetLastWriteTimeUtc)
            .DefaultIfEmpty()
            .Max();
}
