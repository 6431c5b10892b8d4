using SkiaSharp;
using Xunit.Abstractions;

namespace Velquin.Desktop.Tests;

/// <summary>The real program on SDL's Wayland driver under weston, which test.sh installs.</summary>
[Collection(nameof(RealProgramTests))]
public sealed class WaylandTests(ITestOutputHelper output) : IDisposable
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
        both.ToTheGuidesWelcome("Nova");
        var log = Path.Combine(m_folder, "log.txt");
        var savedBefore = LastSave();

        compositor.Minimise(window);
        window.Until(() => File.ReadAllText(log).Contains("Application Pause"), "the pause");
        window.Until(() => LastSave() > savedBefore, "a save");
        UntilTheCompilerRests(window.Id);
        var (cpu, threads) = (window.Usage.Cpu, ThreadTicks(window.Id));
        Thread.Sleep(TimeSpan.FromSeconds(10));
        var percent = (window.Usage.Cpu - cpu).TotalSeconds * 10;
        var busiest = ThreadTicks(window.Id)
            .Select(thread => (thread.Key, Ticks: thread.Value - threads.GetValueOrDefault(thread.Key)))
            .OrderByDescending(thread => thread.Ticks)
            .Take(4);

        output.WriteLine($"Minimised, it used {percent:0.0} % of a core for 10 s.");
        Assert.Contains("The compositor has asked for no frame", File.ReadAllText(log));
        Assert.True(percent < kMostIdlePercent, $"{percent:0.0} % of a core, most in {string.Join(", ", busiest)}");
        window.Close();
        Assert.Equal(0, window.WaitForExit().Code);
    }

    /// <summary>
    /// Waits, at most a minute, for the runtime to have compiled what play and the minimised loop ran often: methods that
    /// the loop calls a few times a second reach their count only some tens of seconds on, and then the compiler's
    /// thread works in bursts. What a minimised game uses is what it uses after that.
    /// </summary>
    static void UntilTheCompilerRests(int process)
    {
        const string kCompiler = ".NET Tiered Com";
        long Compiler() =>
            ThreadTicks(process).Where(thread => thread.Key.Contains(kCompiler)).Sum(thread => thread.Value);
        for (var tries = 0; tries < 12; tries++)
        {
            var before = Compiler();
            Thread.Sleep(TimeSpan.FromSeconds(5));
            if (Compiler() - before <= 1)
                return;
        }
    }

    /// <summary>The processor time of each thread so far, from /proc, in clock ticks.</summary>
    static Dictionary<string, long> ThreadTicks(int process) =>
        Directory
            .GetDirectories($"/proc/{process}/task")
            .Select(task => File.ReadAllText(Path.Combine(task, "stat")))
            .ToDictionary(
                stat => stat[..stat.LastIndexOf(')')] + ")",
                stat =>
                {
                    var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                    return long.Parse(fields[11]) + long.Parse(fields[12]);
                }
            );

    DateTime LastSave() =>
        Directory
            .GetFiles(m_folder, "*.xyz")
            .Where(file => !file.Contains("cookie"))
            .Select(File.GetLastWriteTimeUtc)
            .DefaultIfEmpty()
            .Max();
}
