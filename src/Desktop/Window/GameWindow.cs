using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velquin.Desktop;

/// <summary>The native window.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string kTitle = "Velquin";
    const float kShareOfDisplay = 0.9f;
    const SDL_WindowFlags kFlags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    static readonly SKColor kBars = new(0xFF0E0A24);

    readonly SDL_Window* m_window;
    readonly IPresenter m_presenter;
    readonly WindowEvents m_events;
    readonly FrameCallbacks m_callbacks = new();
    readonly Stopwatch m_clock = Stopwatch.StartNew();
    readonly Action<SKCanvas, SKRect> m_drawScreenAhead;
    Scene? m_drawnScene;

    /// <param name="icon">A PNG file for the window's icon, where the system shows one.</param>
    public GameWindow(string? icon = null)
    {
        NativeHeap.KeepLargeBlocksApart();
        SDL_SetAppMetadata(kTitle, Application.Version, "velquin");
        // The text field shows what is being composed; the system shows the candidates.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // An idle game may stay open for hours.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Without a display the library falls back to a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartException("There is no display to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlPresenter.kStencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        m_window = Open(kFlags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (m_window is not null && GlPresenter.TryCreate(m_window) is { } gl)
            m_presenter = gl;
        else
        {
            EngineLog.Info($"Drawing on the CPU: {SDL_GetError()}");
            SDL_DestroyWindow(m_window);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            m_window = Open(kFlags);
            if (m_window is null)
                throw new StartException($"The window cannot be opened: {SDL_GetError()}");
            m_presenter = new CpuPresenter(m_window);
        }
        SDL_SetWindowMinimumSize(m_window, (int)Screen.kWidth / 4, (int)Screen.kHeight / 4);
        if (icon is not null)
            WindowIcon.Set(m_window, icon);
        m_events = new WindowEvents(m_window);
        Func<SKImageInfo, SKSurface?> surfaces = Card is { } card
            ? info => SKSurface.Create(card, true, info)
            : SKSurface.Create;
        m_drawScreenAhead = (canvas, viewport) => Camera.DrawScreenAhead(canvas, viewport, surfaces);
        EngineLog.Info(Describe(m_presenter is GlPresenter ? OpenGlRenderer() : "the CPU"));
    }

    /// <summary>Where the design area lies, in pixels.</summary>
    public SKRect Viewport => new Letterbox(SizeInPixels.Width, SizeInPixels.Height).Viewport;

    SKSizeI SizeInPixels
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(m_window, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>The graphics card that the window draws on; null when it draws on the CPU.</summary>
    public GRContext? Card => m_presenter.Card;

    public void HandleEvents() => m_events.HandleAll();

    /// <inheritdoc cref="WindowEvents.IsClosing"/>
    public bool IsClosing => m_events.IsClosing;

    /// <summary>The compositor has asked for no frame for a while, as for a window that nothing of is shown.</summary>
    public bool IsUnseen => m_callbacks.IsUnseen;

    /// <summary>While <see cref="IsUnseen"/>: shows the last frame again, to learn whether it is asked for again.</summary>
    public void PresentAgain()
    {
        var waited = Stopwatch.StartNew();
        m_presenter.PresentAgain();
        m_callbacks.Presented(m_clock.Elapsed.TotalSeconds, waited.Elapsed.TotalSeconds);
    }

    /// <summary>From any thread: as if the player had closed the window.</summary>
    public void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Where the last drawing went, for the benches.</summary>
    public FrameParts LastFrameParts { get; private set; }

    public void Draw() => Draw(Camera.DrawScreen, m_drawScreenAhead);

    /// <param name="paint">Gets the canvas, and the <see cref="Viewport"/> on it.</param>
    /// <param name="paintAhead">Gets them first, before the ground is laid.</param>
    public void Draw(Action<SKCanvas, SKRect> paint, Action<SKCanvas, SKRect>? paintAhead = null)
    {
        // Or the pictures of both scenes would be in memory together.
        if (m_drawnScene != Stage.ActiveScene)
            m_presenter.DropPictures();
        m_drawnScene = Stage.ActiveScene;

        var began = Stopwatch.GetTimestamp();
        var canvas = m_presenter.Begin(SizeInPixels);
        paintAhead?.Invoke(canvas, Viewport);
        // So that a driver that draws on the CPU draws them while the frame is recorded. Left to the frame's first use
        // of one, it drew them there while the frame waited: 1-2.5 ms of each frame of the figures' fade as the planet
        // leaves for a fever.
        if (DrawnAhead.AnyThisFrame)
            m_presenter.Submit();
        var recording = Stopwatch.GetTimestamp();
        canvas.Clear(kBars);
        paint(canvas, Viewport);
        var presenting = Stopwatch.GetTimestamp();
        var waited = m_presenter.Present();
        var flush = m_presenter.LastFlush;
        LastFrameParts = new(
            Stopwatch.GetElapsedTime(began, recording),
            Stopwatch.GetElapsedTime(recording, presenting),
            flush,
            Stopwatch.GetElapsedTime(presenting) - flush
        );
        m_callbacks.Presented(m_clock.Elapsed.TotalSeconds, waited);
    }

    /// <summary>
    /// Records a drawing of the viewport for <see cref="Draw(Action{SKCanvas, SKRect})"/> to replay, with the pictures
    /// that this window's frames draw: on a graphics card, the textures already uploaded there.
    /// </summary>
    public SKPicture Record(Action<SKCanvas, SKRect> paint)
    {
        var viewport = Viewport;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(viewport);
        using (Texture.RecordFor(m_presenter.Card))
            paint(canvas, viewport);
        return recorder.EndRecording();
    }

    public void Dispose()
    {
        m_presenter.Dispose();
        SDL_DestroyWindow(m_window);
        SDL_Quit();
    }

    /// <summary>What a report of a fault on someone else's machine needs to know first.</summary>
    string Describe(string renderer)
    {
        int width,
            height;
        SDL_GetWindowSize(m_window, &width, &height);
        var pixels = SizeInPixels;
        return $"Window: {width} x {height} points, {pixels.Width} x {pixels.Height} pixels, "
            + $"on the {SDL_GetCurrentVideoDriver()} video driver, drawn by {renderer}";
    }

    /// <summary>The OpenGL context is current, so its own names for itself can be asked.</summary>
    static string OpenGlRenderer()
    {
        const uint kVendor = 0x1F00,
            kRenderer = 0x1F01,
            kVersion = 0x1F02;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        string Ask(uint name) => getString is null ? "?" : PtrToStringUTF8(getString(name)) ?? "?";
        return $"OpenGL {Ask(kVersion)} on {Ask(kRenderer)} ({Ask(kVendor)})";
    }

    static SDL_Window* Open(SDL_WindowFlags flags)
    {
        SDL_Rect display;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display)
            ? display.h * kShareOfDisplay
            : Screen.kHeight;
        return SDL_CreateWindow(kTitle, (int)MathF.Round(height * Screen.kWidth / Screen.kHeight), (int)height, flags);
    }
}
