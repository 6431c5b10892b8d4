using SDL;
using static SDL.SDL3;

namespace Velquin.Desktop;

static unsafe class DesktopServices
{
    /// <summary>The user's first language, as two letters.</summary>
    public static string Language
    {
        get
        {
            int count;
            SDL_Locale** locales = SDL_GetPreferredLocales(&count);
            var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
            SDL_free(locales);
            return language ?? "en";
        }
    }

    /// <returns>False where the system has nothing to open it with, such as a Linux without xdg-open.</returns>
    public static bool OpenUrl(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        EngineLog.Warning($"{address} cannot be opened: {SDL_GetError()}");
        return false;
    }
}
