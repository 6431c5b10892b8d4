using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velquin.Desktop;

/// <summary>The picture that the system shows for the window, in its title bar or task bar.</summary>
static unsafe class WindowIcon
{
    const int kSize = 256;

    public static void Set(SDL_Window* window, string pngFile)
    {
        using var picture = File.Exists(pngFile) ? SKBitmap.Decode(pngFile) : null;
        if (picture is null)
        {
            EngineLog.Warning($"The window has no icon: {pngFile} cannot be read.");
            return;
        }
        // The library takes unpremultiplied pixels, which are B, G, R, A in memory here as in Skia.
        using var icon = picture.Resize(
            new SKImageInfo(kSize, kSize, SKColorType.Bgra8888, SKAlphaType.Unpremul),
            new SKSamplingOptions(SKCubicResampler.Mitchell)
        );
        var surface = SDL_CreateSurfaceFrom(
            kSize,
            kSize,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            icon.GetPixels(),
            icon.RowBytes
        );
        if (surface is null || !SDL_SetWindowIcon(window, surface))
            EngineLog.Info($"The window has no icon: {SDL_GetError()}");
        SDL_DestroySurface(surface);
    }
}
