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

    public static void OpenUrl(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            EngineLog.Warning($"{address} cannot be opened: {SDL_GetError()}");
    }
}
