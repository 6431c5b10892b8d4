using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velquin.Desktop;

/// <summary>Tells the player why the program cannot start: on the terminal, and in a message box where there is none.</summary>
static unsafe partial class StartFailure
{
    public static void Tell(string message)
    {
        Console.Error.WriteLine($"Velquin: {message}");
        if (!HasTerminal)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Velquin", message, null);
    }

    /// <summary>
    /// A program started from the Windows desktop has no console, nor has an app that macOS opened; Linux sends what is
    /// written to its desktop's log, where nobody looks either, but the program may be tested there without anyone to
    /// close a box.
    /// </summary>
    static bool HasTerminal =>
        OperatingSystem.IsWindows() ? GetConsoleWindow() != 0
        : OperatingSystem.IsMacOS() ? !Console.IsErrorRedirected
        : true;

    [LibraryImport("kernel32.dll")]
    private static partial nint GetConsoleWindow();
}
