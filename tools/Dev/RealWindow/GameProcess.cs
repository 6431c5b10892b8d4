using System.Diagnostics;
using SkiaSharp;

namespace Velquin.Dev;

/// <summary>The real program in a process of its own, played with the mouse and keyboard of a virtual display.</summary>
public sealed class GameProcess : ChildProcess
{
    static readonly TimeSpan kPatience = TimeSpan.FromSeconds(60);

    /// <summary>Pixels from the bottom right corner of the dialog of a failed start to a point on its OK button.</summary>
    const int kDialogButtonCorner = 40;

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
    /// picture once it is drawn, and closes it with Return, after which the program ends.
    /// </summary>
    public (string Title, SKImage Picture) CloseDialog()
    {
        // The pointer, which the display draws into its pictures, out of the way.
        Display.Do("mousemove", "0", "0");
        // Found again each time: the library opens and closes windows of its own as it starts.
        (string Id, string Title)? dialog = null;
        SKImage? picture = null;
        SKRectI? area = null;
        for (var watch = Stopwatch.StartNew(); picture is null || !IsDrawn(picture); Thread.Sleep(50))
        {
            if (Process.HasExited)
                throw new DriverFault($"The program ended before its dialog: {m_errors.Result}");
            if (watch.Elapsed > kPatience)
                throw new DriverFault($"The dialog, window {dialog} at {area}, was not drawn: {Shades(picture)}");
            picture?.Dispose();
            dialog = FindDialog();
            area = dialog is { } found ? AreaOf(found.Id) : null;
            picture = area is { } where ? Display.Grab(where) : null;
        }
        var (id, title) = dialog!.Value;
        // A click, which goes to the window under the pointer, and not only where the focus is; a key as well.
        var (right, bottom) = (area!.Value.Right - kDialogButtonCorner, area.Value.Bottom - kDialogButtonCorner);
        for (var tries = 0; tries < 20 && !Process.WaitForExit(TimeSpan.FromMilliseconds(500)); tries++)
            Display.Do("mousemove", $"{right}", $"{bottom}", "click", "1", "windowfocus", id, "key", "Return");
        return (title, picture!);
    }

    /// <summary>The program takes this as the closing of its window.</summary>
    public void Close() => AskToEnd();

    public (int Code, string Errors) WaitForExit() =>
        Process.WaitForExit(kPatience)
            ? (Process.ExitCode, m_errors.Result.Trim())
            : throw new DriverFault("The program does not end.");

    /// <summary>Waits in real time.</summary>
    /// <param name="state">What the window shows instead, said when the wait is given up.</param>
    public void Until(Func<bool> condition, string what, Func<string>? state = null)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (Process.HasExited)
                throw new DriverFault($"The program ended before {what}: {m_errors.Result}");
            if (watch.Elapsed > kPatience)
                throw new DriverFault($"Waited in vain for {what}.{(state is null ? "" : $" {state()}")}");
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

    /// <summary>
    /// Smooth letters on one background: many shades, and the same colour in every corner. A window not yet drawn
    /// shows one colour, or what lay there before.
    /// </summary>
    static string Shades(SKImage? picture)
    {
        if (picture is null)
            return "not mapped";
        using var pixels = SKBitmap.FromImage(picture);
        var (right, bottom) = (pixels.Width - 1, pixels.Height - 1);
        return $"{pixels.Pixels.Distinct().Count()} colours, corners {pixels.GetPixel(0, 0)} {pixels.GetPixel(right, 0)} {pixels.GetPixel(0, bottom)} {pixels.GetPixel(right, bottom)}";
    }

    static bool IsDrawn(SKImage picture)
    {
        using var pixels = SKBitmap.FromImage(picture);
        var (right, bottom) = (pixels.Width - 1, pixels.Height - 1);
        SKColor[] corners =
        [
            pixels.GetPixel(0, 0),
            pixels.GetPixel(right, 0),
            pixels.GetPixel(0, bottom),
            pixels.GetPixel(right, bottom),
        ];
        return corners.Distinct().Count() == 1 && pixels.Pixels.Distinct().Skip(16).Any();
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
