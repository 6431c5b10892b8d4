using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velquin.Desktop;

/// <summary>Draws on the CPU and copies the picture to the window's surface, whatever its pixel format.</summary>
sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    SDL_Surface* m_pixels;
    SKSurface? m_surface;

    public GRContext? Card => null;

    /// <summary>The frame is drawn as it is recorded.</summary>
    public TimeSpan LastFlush => TimeSpan.Zero;

    public SKCanvas Begin(SKSizeI size)
    {
        if (m_surface is null || size != new SKSizeI(m_pixels->w, m_pixels->h))
        {
            Dispose();
            m_pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            m_surface = SKSurface.Create(
                new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888),
                m_pixels->pixels,
                m_pixels->pitch
            );
        }
        return m_surface.Canvas;
    }

    /// <summary>What is drawn is already drawn.</summary>
    public void Submit() { }

    public void DropPictures()
    {
        Texture.ForgetAll();
        SKGraphics.PurgeResourceCache();
        NativeHeap.Trim();
    }

    public double Present()
    {
        Texture.ForgetUnused();
        PresentAgain();
        return 0;
    }

    public void PresentAgain()
    {
        SDL_BlitSurface(m_pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        m_surface?.Dispose();
        SDL_DestroySurface(m_pixels);
    }
}
