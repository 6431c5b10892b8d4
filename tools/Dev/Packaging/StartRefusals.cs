using System.Diagnostics;
using System.Runtime.Versioning;
using SkiaSharp;

namespace Velquin.Dev;

/// <summary>
/// What a player sees when the game cannot start, started as from a desktop's menu, with no terminal: each time a
/// dialog that says why, and the exit code 1. Where the program lies is the caller's.
/// </summary>
[SupportedOSPlatform("linux")]
sealed class StartRefusals(VirtualDisplay display, Func<string, ProcessStartInfo> startIn, string? shots, string name)
{
    /// <summary>Whether each refusal showed its dialog and ended as it should.</summary>
    public Dictionary<string, bool> Shown { get; } = [];

    /// <param name="what">For the figures and the picture's file name.</param>
    /// <param name="home">The HOME that it starts with.</param>
    /// <param name="reason">What the line on the terminal says.</param>
    /// <param name="program">Where it lies, when not in the unpacked package.</param>
    public void Try(string what, string home, string reason, string? program = null)
    {
        var start = startIn(home);
        if (program is not null && start.ArgumentList.Count > 0)
            start.ArgumentList[^1] = program;
        else if (program is not null)
            start.FileName = program;
        // A new session, as a desktop's menu starts it, with neither input nor errors on a terminal.
        start.ArgumentList.Insert(0, start.FileName);
        start.FileName = "setsid";
        start.RedirectStandardInput = true;
        using var copy = new GameProcess(display, start);
        var shown = false;
        try
        {
            var (title, picture) = copy.CloseDialog();
            using (picture)
                Save(picture, what);
            var (code, errors) = copy.WaitForExit();
            shown = code == 1 && errors.Contains(reason);
            Console.Error.WriteLine($"{what}: a dialog \"{title}\", exit code {code}: {errors}");
        }
        catch (DriverFault fault)
        {
            Console.Error.WriteLine($"{what}: {fault.Message}");
            using var screen = display.Grab(SKRectI.Create(0, 0, display.Width, display.Height));
            Save(screen, what + "-screen");
        }
        Shown[what] = shown;
    }

    void Save(SKImage picture, string what)
    {
        if (shots is null)
            return;
        Directory.CreateDirectory(shots);
        var file = Path.Combine(shots, $"{name}-refused-{what}.png");
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
        Console.Error.WriteLine($"{what}: the dialog is in {file}");
    }
}
