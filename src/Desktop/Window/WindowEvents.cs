using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Velquin.Desktop;

/// <summary>Turns the window's events into the engine's input, pause and close.</summary>
sealed unsafe class WindowEvents(SDL_Window* window)
{
    Letterbox m_letterbox;
    TextInput? m_field;

    /// <summary>The window was closed, and the game plays on until it has saved.</summary>
    public bool IsClosing { get; private set; }

    public void HandleAll()
    {
        int width,
            height;
        SDL_GetWindowSize(window, &width, &height);
        m_letterbox = new Letterbox(width, height);
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        FollowTextFocus();
    }

    void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PointerDown(m_letterbox.ToDesign(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PointerUp(m_letterbox.ToDesign(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.PointerMove(m_letterbox.ToDesign(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Wheel(m_letterbox.ToDesign(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN:
                HandleKey(next.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Text(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Input.Compose(next.edit.GetText() ?? "");
                break;
            case var type when PauseFor(type) is { } pause && !(pause && IsClosing):
                Application.SetPaused(pause);
                break;
            case SDL_EVENT_QUIT when !IsClosing:
                // Saving and backing up take a few frames, which a paused game would not play.
                IsClosing = true;
                Application.SetPaused(false);
                Application.RequestClose();
                break;
        }
    }

    /// <summary>
    /// Whether an event of the window pauses the game, resumes it, or neither. Wayland never tells of minimising, only
    /// that nothing of the window can be seen any more, and then that it is seen again.
    /// </summary>
    internal static bool? PauseFor(SDL_EventType type) =>
        type switch
        {
            SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN or SDL_EVENT_WINDOW_OCCLUDED => true,
            SDL_EVENT_WINDOW_RESTORED
            or SDL_EVENT_WINDOW_MAXIMIZED
            or SDL_EVENT_WINDOW_SHOWN
            or SDL_EVENT_WINDOW_EXPOSED => false,
            _ => null,
        };

    static void HandleKey(SDL_KeyboardEvent press)
    {
        EditKey? editKey = press.key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
            SDL_Keycode.SDLK_DELETE => EditKey.Delete,
            SDL_Keycode.SDLK_LEFT => EditKey.Left,
            SDL_Keycode.SDLK_RIGHT => EditKey.Right,
            SDL_Keycode.SDLK_HOME => EditKey.Home,
            SDL_Keycode.SDLK_END => EditKey.End,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
            _ => null,
        };
        if (editKey is { } key)
            Input.Key(key);
        else if (press.key == SDL_Keycode.SDLK_ESCAPE && !press.repeat)
            Input.PressBack();
        else if (
            press.key == SDL_Keycode.SDLK_V
            && (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
        )
            Input.Text(SDL_GetClipboardText() ?? "");
    }

    void FollowTextFocus()
    {
        if (Input.Focus == m_field)
            return;
        m_field = Input.Focus;
        // Also between two fields: the old one has kept what was being composed, so the input method must drop it.
        SDL_StopTextInput(window);
        if (m_field is not { } field)
            return;
        // The input method lists its candidates just below this line.
        var place = m_letterbox.ToWindow(field.Owner.WorldPosition - Vector2.UnitY * field.Label.FontSize);
        var area = new SDL_Rect
        {
            x = (int)place.X,
            y = (int)place.Y,
            w = 1,
            h = 1,
        };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }
}
