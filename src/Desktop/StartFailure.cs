using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using SDL;
using SkiaSharp;
using Velquin.Game;
using Velquin.Rules;
using static SDL.SDL3;

namespace Velquin.Desktop;

/// <summary>
/// Tells the player why the program cannot start: on the terminal, and, where there is none, in a message box in the
/// player's language.
/// </summary>
static unsafe partial class StartFailure
{
    const string kTitle = "START_TITLE";
    const string kOk = "UI_OK";

    public static void Tell(Exception error)
    {
        Console.Error.WriteLine($"Velquin: {error.Message}");
        if (HasTerminal)
            return;
        var language = EntryPoint.GetSystemLanguage(DesktopServices.Language);
        var resources = Resources();
        var texts = resources is null ? null : Texts(resources, language);
        var title = texts?.GetValueOrDefault(kTitle) ?? "Velquin cannot start";
        var message =
            error is StartException { TextKey: { } key } start && texts?.GetValueOrDefault(key) is { } text
                ? string.Format(CultureInfo.InvariantCulture, text, start.Values)
                : error.Message;
        // The program ends next, and the face with it.
        var ok = texts?.GetValueOrDefault(kOk) ?? "OK";
        if (
            OperatingSystem.IsLinux()
            && Face(resources, language) is { } face
            && FailureDialog.Show(title, message, ok, face)
        )
            return;
        // Fails where there is no display either, and then the terminal's line is all there is.
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }

    /// <summary>
    /// A program started from the Windows desktop has no console; one started from a Linux desktop's menu or from
    /// macOS's Finder reads from no terminal and writes where nobody looks.
    /// </summary>
    static bool HasTerminal =>
        OperatingSystem.IsWindows()
            ? GetConsoleWindow() != 0
            : !Console.IsInputRedirected || !Console.IsErrorRedirected;

    static string? Resources()
    {
        try
        {
            return ResourceFolder.Locate();
        }
        catch (MissingResourcesException)
        {
            return null;
        }
    }

    /// <summary>The texts of a start's failure in the player's language, or null where they cannot be read.</summary>
    static Dictionary<string, string>? Texts(string resources, string language)
    {
        try
        {
            using var file = File.OpenRead(Path.Combine(resources, "Localization.json"));
            using var table = JsonDocument.Parse(file);
            return table
                .RootElement.EnumerateObject()
                .Where(text => text.Name.StartsWith("START_") || text.Name == kOk)
                .ToDictionary(text => text.Name, text => text.Value.GetProperty(language).GetString() ?? "");
        }
        catch (Exception error) when (error is IOException or JsonException or KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The face of the game's collection for the language, which has every letter of the three; without it, the
    /// system's, for a message in English.
    /// </summary>
    static SKTypeface? Face(string? resources, string language)
    {
        var collection = resources is null ? "" : Path.Combine(resources, "Fonts", "NotoSansCJK-Bold.ttc");
        var family = language == Localization.kKorean ? "Noto Sans CJK KR" : "Noto Sans CJK JP";
        for (var index = 0; File.Exists(collection) && SKTypeface.FromFile(collection, index) is { } face; index++)
        {
            if (face.FamilyName == family)
                return face;
            face.Dispose();
        }
        return SKTypeface.Default is { GlyphCount: > 0 } system ? system : null;
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetConsoleWindow();
}
