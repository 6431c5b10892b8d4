using System.Diagnostics;
using SkiaSharp;

namespace Velquin.Dev;

/// <summary>The real program in a process of its own, played with the mouse and keyboard of a virtual display.</summary>
public sealed class GameProcess : ChildProcess
{
    static readonly TimeSpan kPatience = TimeSpan.FromSeconds(60);

    readonly VirtualDisplay? m_display;
    readonly Task<string> m_errors;
    SKRectI? m_window;

    /// <summary>The program that this tool was built with.</summary>
    /// <param name="display">Null for none at all.</param>
    public GameProcess(VirtualDisplay? display, string[] arguments, params (string Name, string Value)[] environment)
        : this(display, StartInfo(display, arguments, environment)) { }

    /// <summary>Another copy of the program, such as one unpacked from a package.</summary>
    public GameProcess(VirtualDisplay? display, ProcessStartInfo start)
        : base(start)
    {
        m_display = display;
        m_errors = Process.StandardError.ReadToEndAsync();
    }

    VirtualDisplay Display => m_display ?? throw new InvalidOperationException("There is no display.");

    SKRectI Window => m_window ??= FindWindow();

    public int Id => Process.Id;

    /// <summary>Where the window draws on the display, in pixels.</summary>
    public SKRectI Area => Window;

    /// <summary>Finds the window where X cannot, such as under a Wayland compositor; null while there is none.</summary>
    public Func<SKRectI?>? Locate { get; init; }

    /// <summary>The processor time that it has used so far, and the most memory that it has held.</summary>
    public (TimeSpan Cpu, long PeakBytes) Usage
    {
        get
        {
            Process.Refresh();
            return (Process.TotalProcessorTime, Process.PeakWorkingSet64);
        }
    }

    /// <summary>What the window shows now.</summary>
    public SKImage Grab() => Display.Grab(Window);

    /// <param name="point">In design units.</param>
    public void Click(Vector2 point)
    {
        var pixels = point * (Window.Height / Screen.kHeight);
        Display.Do("mousemove", $"{Window.MidX + (int)pixels.X}", $"{Window.MidY - (int)pixels.Y}", "click", "1");
    }

    public void Type(string text) => Display.Do("type", text);

    /// <param name="key">Its X name, such as "Escape".</param>
    public void Press(string key) => Display.Do("key", key);

    /// <summary>The program takes the hiding of its window as being minimised.</summary>
    public void Minimise() => Display.Do("search", "--name", "^Velquin$", "windowunmap");

    public void Restore() => Display.Do("search", "--name", "^Velquin$", "windowmap");

    /// <summary>
    /// Waits for the window in which the program, started without a terminal, says why it cannot start; takes its
    /// picture once it shows more than its background, and closes it with Return, after which the program ends.
    /// </summary>
    public (string Title, SKImage Picture) CloseDialog()
    {
        (string Id, string Title)? dialog = null;
        Until(() => (dialog = FindDialog()) is not null, "the dialog");
        var (id, title) = dialog!.Value;
        SKImage? picture = null;
        Until(
            () =>
            {
                picture?.Dispose();
                picture = AreaOf(id) is { } area ? Display.Grab(area) : null;
                return picture is not null && ShowsMoreThanOneColour(picture);
            },
            "the dialog's text"
        );
        // A key that comes before the window has taken the focus goes nowhere.
        for (var tries = 0; tries < 20 && !Process.WaitForExit(TimeSpan.FromMilliseconds(500)); tries++)
            Display.Do("windowfocus", "--sync", id, "key", "Return");
        return (title, picture!);
    }

    /// <summary>The program takes this as the closing of its window.</summary>
    public void Close() => AskToEnd();

    public (int Code, string Errors) WaitForExit() =>
        Process.WaitForExit(kPatience)
            ? (Process.ExitCode, m_errors.Result.Trim())
            : throw new DriverFault("The program does not end.");

    /// <summary>Waits in real time.</summary>
    public void Until(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (Process.HasExited)
                throw new DriverFault($"The program ended before {what}: {m_errors.Result}");
            if (watch.Elapsed > kPatience)
                throw new DriverFault($"Waited in vain for {what}.");
        }
    }

    /// <summary>A window of the program other than the game's.</summary>
    (string Id, string Title)? FindDialog()
    {
        foreach (var id in Display.Do("search", "--onlyvisible", "--pid", $"{Id}").Split('\n'))
            if (id != "" && Display.Do("getwindowname", id) is var title && title is not ("" or "Velquin"))
                return (id, title);
        return null;
    }

    /// <summary>Where a window lies on the display; null while it is not mapped.</summary>
    SKRectI? AreaOf(string id)
    {
        var values = Display
            .Do("getwindowgeometry", "--shell", id)
            .Split('\n')
            .Where(line => line.Contains('='))
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return values.TryGetValue("X", out var x) && values.TryGetValue("Y", out var y)
            ? SKRectI.Create(x, y, values["WIDTH"], values["HEIGHT"])
            : null;
    }

    static bool ShowsMoreThanOneColour(SKImage picture)
    {
        using var pixels = SKBitmap.FromImage(picture);
        return pixels.Pixels.Distinct().Skip(1).Any();
    }

    static ProcessStartInfo StartInfo(
        VirtualDisplay? display,
        string[] arguments,
        (string Name, string Value)[] environment
    )
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Velquin.dll"), .. arguments]
        )
        {
            RedirectStandardError = true,
            // As from a desktop's menu: no terminal.
            RedirectStandardInput = true,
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
        return start;
    }

    SKRectI FindWindow()
    {
        if (Locate is { } locate)
        {
            SKRectI? found = null;
            Until(() => (found = locate()) is not null, "the window");
            return found!.Value;
        }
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
