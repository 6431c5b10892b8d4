using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Velquin.Desktop;

/// <summary>
/// A window that says why the program cannot start, drawn with the game's own faces. The message box that the library
/// draws on X11 takes the X server's old fonts, which often have no Japanese or Korean letters at all.
/// </summary>
static unsafe class FailureDialog
{
    const int kWidth = 560;
    const int kMargin = 28;
    const float kTextSize = 17;
    const float kLineHeight = 26;
    static readonly SKRectI kButton = SKRectI.Create(0, 0, 112, 40);
    static readonly SKColor kBackground = new(0xFF1B1640);
    static readonly SKColor kText = new(0xFFF2F0FF);
    static readonly SKColor kButtonColour = new(0xFF6C5CE7);

    /// <summary>Shows it until it is closed, or the OK button clicked or Return, Escape or Space pressed.</summary>
    /// <returns>False where no window can be opened.</returns>
    public static bool Show(string title, string message, string ok, SKTypeface face)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            return false;
        using var font = new SKFont(face, kTextSize) { Edging = SKFontEdging.SubpixelAntialias };
        var lines = TextLines.Wrap(message, kWidth - 2 * kMargin, text => font.MeasureText(text));
        var height = (int)(2 * kMargin + lines.Count * kLineHeight + 20 + kButton.Height);
        var window = SDL_CreateWindow(title, kWidth, height, 0);
        if (window is null)
            return false;
        var button = SKRectI.Create(
            kWidth - kMargin - kButton.Width,
            height - kMargin - kButton.Height,
            kButton.Width,
            kButton.Height
        );
        SDL_RaiseWindow(window);
        using (var presenter = new CpuPresenter(window))
        {
            // Drawn again now and then: what is drawn before the window is first shown is lost, and not every
            // system says when it is shown.
            for (var open = true; open; )
            {
                Draw(presenter.Begin(new SKSizeI(kWidth, height)), font, lines, button, ok);
                presenter.PresentAgain();
                SDL_Event next;
                while (open && SDL_WaitEventTimeout(&next, 250))
                    open = !Closes(next, button);
            }
        }
        SDL_DestroyWindow(window);
        SDL_Quit();
        return true;
    }

    static bool Closes(SDL_Event next, SKRectI button) =>
        next.Type switch
        {
            SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED => true,
            SDL_EVENT_KEY_DOWN => next.key.key
                is SDL_Keycode.SDLK_RETURN
                    or SDL_Keycode.SDLK_KP_ENTER
                    or SDL_Keycode.SDLK_ESCAPE
                    or SDL_Keycode.SDLK_SPACE,
            SDL_EVENT_MOUSE_BUTTON_UP => button.Contains((int)next.button.x, (int)next.button.y),
            _ => false,
        };

    static void Draw(SKCanvas canvas, SKFont font, List<string> lines, SKRectI button, string ok)
    {
        canvas.Clear(kBackground);
        using var paint = new SKPaint { Color = kText, IsAntialias = true };
        var baseline = kMargin + kLineHeight * 0.75f;
        foreach (var line in lines)
        {
            canvas.DrawText(line, kMargin, baseline, SKTextAlign.Left, font, paint);
            baseline += kLineHeight;
        }
        using var fill = new SKPaint { Color = kButtonColour, IsAntialias = true };
        canvas.DrawRoundRect(button, 8, 8, fill);
        canvas.DrawText(ok, button.MidX, button.MidY + kTextSize * 0.35f, SKTextAlign.Center, font, paint);
    }
}
