using SDL;
using static SDL.SDL_EventType;

namespace Velquin.Desktop.Tests;

public sealed class WindowEventTests
{
    [Theory]
    [InlineData(SDL_EVENT_WINDOW_MINIMIZED, true)]
    [InlineData(SDL_EVENT_WINDOW_HIDDEN, true)]
    // Wayland's only word for minimising, and for coming back.
    [InlineData(SDL_EVENT_WINDOW_OCCLUDED, true)]
    [InlineData(SDL_EVENT_WINDOW_EXPOSED, false)]
    [InlineData(SDL_EVENT_WINDOW_RESTORED, false)]
    [InlineData(SDL_EVENT_WINDOW_SHOWN, false)]
    [InlineData(SDL_EVENT_WINDOW_MAXIMIZED, false)]
    // Minimising is the pause; losing the focus is not.
    [InlineData(SDL_EVENT_WINDOW_FOCUS_LOST, null)]
    [InlineData(SDL_EVENT_WINDOW_RESIZED, null)]
    public void HidingTheWindowPausesTheGameAndShowingItResumes(SDL_EventType type, bool? pauses)
    {
        Assert.Equal(pauses, WindowEvents.PauseFor(type));
    }
}
