using System.Diagnostics;
using SkiaSharp;

namespace Velquin.Dev;

/// <summary>The real program in a process of its own, played with the mouse and keyboard of a virtual display.</summary>
public sealed class GameProcess : IDisposable
{
    static readonly TimeSpan kPatience = TimeSpan.FromSeconds(60);

    readonly VirtualDisplay? m_display;
    readonly Process m_process;
    readonly Task<string> m_errors;
    SKRectI? m_window;

    /// <param name="display">Null for none at all.</param>
    public GameProcess(VirtualDisplay? display, string[] arguments, params (string Name, string Value)[] environment)
    {
        m_display = display;
        var start = new ProcessStartInfo(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Velquin.dll"), .. arguments]
        )
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display?.Name ?? "",
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["LANG"] = "en_US.UTF-8",
            },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        m_process = Process.Start(start)!;
        m_errors = m_process.StandardError.ReadToEndAsync();
    }

    VirtualDisplay Display => m_display ?? throw new InvalidOperationException("There is no display.");

    SKRectI Window => m_window ??= FindWindow();

    /// <summary>The processor time that it has used so far, and the most memory that it has held.</summary>
    public (TimeSpan Cpu, long PeakBytes) Usage
    {
        get
        {
            m_process.Refresh();
            return (m_process.TotalProcessorTime, m_process.PeakWorkingSet64);
        }
    }

    /// <summary>What the window shows now.</summary>
    public SKImage Grab() => Display.Grab(Window);

    /// <param name="point">In design units.</param>
    public void Click(Vector2 point) =>
        Display.Do("mousemove", $"{Window.MidX + (int)point.X}", $"{Window.MidY - (int)point.Y}", "click", "1");

    public void Type(string text) => Display.Do("type", text);

    /// <param name="key">Its X name, such as "Escape".</param>
    public void Press(string key) => Display.Do("key", key);

    /// <summary>The program takes the hiding of its window as being minimised.</summary>
    public void Minimise() => Display.Do("search", "--name", "^Velquin$", "windowunmap");

    public void Restore() => Display.Do("search", "--name", "^Velquin$", "windowmap");

    /// <summary>The program takes this as the closing of its window.</summary>
    public void Close() => Terminate(m_process);

    public (int Code, string Errors) WaitForExit() =>
        m_process.WaitForExit(kPatience)
            ? (m_process.ExitCode, m_errors.Result.Trim())
            : throw new DriverFault("The program does not end.");

    /// <summary>Waits in real time.</summary>
    public void Until(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (m_process.HasExited)
                throw new DriverFault($"The program ended before {what}: {m_errors.Result}");
            if (watch.Elapsed > kPatience)
                throw new DriverFault($"Waited in vain for {what}.");
        }
    }

    /// <summary>Kills it without warning, if it still runs.</summary>
    public void Kill()
    {
        m_process.Kill();
        m_process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        m_process.Dispose();
    }

    internal static void Terminate(Process process)
    {
        using var shell = Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]);
        shell.WaitForExit();
    }

    SKRectI FindWindow()
    {
        var geometry = "";
        Until(
            () =>
                (
                    geometry = Display.Do(
                        "search",
                        "--onlyvisible",
                        "--name",
                        "^Velquin$",
                        "windowfocus",
                        "getwindowgeometry",
                        "--shell"
                    )
                ) != "",
            "the window"
        );
        var values = geometry
            .Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return SKRectI.Create(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }
}
