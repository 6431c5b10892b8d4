using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velquin.Desktop;

/// <summary>Draws through OpenGL.</summary>
sealed unsafe class GlPresenter(
    SDL_Window* window,
    SDL_GLContextState* gl,
    GRContext skia,
    bool waitsForCompositor,
    delegate* unmanaged<void> glFlush
) : IPresenter
{
    public const int kStencilBits = 8;

    /// <summary>How long Skia keeps what it made for drawings that are no longer drawn.</summary>
    const long kUnusedMilliseconds = 20_000;

    /// <summary>
    /// The glyphs' atlas holds 2 MB rather than 8: more than the texts of a frame need at twice the design size, and, on a
    /// driver that draws on the CPU, memory like any other.
    /// </summary>
    static readonly GRContextOptions kOptions = new() { GlyphCacheTextureMaximumBytes = 2 << 20 };

    SKSurface? m_surface;
    SKSizeI m_size;

    /// <summary>Null when the window has no usable OpenGL.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;
        // On X11 every name resolves, even those of EGL, and Skia would call them.
        var isX11 = SDL_GetCurrentVideoDriver() == "x11";
        var functions = GRGlInterface.Create(name => isX11 && name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        var glFlush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        if (functions is null || glFlush is null || GRContext.CreateGl(functions, kOptions) is not { } skia)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }
        // The loop keeps its own pace, which is not the display's. On Wayland a frame waits for the compositor's call,
        // which does not come while nothing of the window is shown: the window tells from that when to pause.
        var isWayland = SDL_GetCurrentVideoDriver() == "wayland";
        SDL_GL_SetSwapInterval(isWayland ? 1 : 0);
        return new GlPresenter(window, gl, skia, isWayland, glFlush);
    }

    public GRContext? Card => skia;

    public TimeSpan LastFlush { get; private set; }

    public SKCanvas Begin(SKSizeI size)
    {
        if (m_surface is null || size != m_size)
        {
            m_surface?.Dispose();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, kStencilBits, framebuffer);
            (m_surface, m_size) = (
                SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888),
                size
            );
        }
        return m_surface.Canvas;
    }

    /// <summary>Skia's submit hands its commands to OpenGL but does not flush it.</summary>
    public void Submit()
    {
        skia.Flush(submit: true, synchronous: false);
        glFlush();
    }

    public void DropPictures()
    {
        Texture.ForgetAll();
        skia.PurgeResources();
        NativeHeap.Trim();
    }

    public double Present()
    {
        // Finished first where the swap waits for the compositor, so that the swap's time is only the wait.
        var flushed = Stopwatch.GetTimestamp();
        skia.Flush(submit: true, synchronous: waitsForCompositor);
        LastFlush = Stopwatch.GetElapsedTime(flushed);
        var waited = Stopwatch.StartNew();
        SDL_GL_SwapWindow(window);
        var seconds = waited.Elapsed.TotalSeconds;
        // A freed picture leaves its texture to Skia, for reuse.
        if (Texture.ForgetUnused())
        {
            skia.PurgeUnlockedResources(scratchResourcesOnly: true);
            NativeHeap.Trim();
        }
        skia.GetResourceCacheUsage(out _, out var cached);
        skia.PurgeUnusedResources(kUnusedMilliseconds);
        skia.GetResourceCacheUsage(out _, out var kept);
        if (kept < cached)
            NativeHeap.Trim();
        // Pictures go to the card straight from their decoding; what Skia keeps in memory besides is not needed again.
        SKGraphics.PurgeResourceCache();
        return waitsForCompositor ? seconds : 0;
    }

    public void PresentAgain() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        // Their textures die with the context.
        Texture.ForgetAll();
        m_surface?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
