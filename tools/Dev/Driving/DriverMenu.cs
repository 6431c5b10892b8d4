namespace Velquin.Dev;

public static class DriverMenu
{
    /// <summary>In the main scene: opens the game menu unless it is open, and taps the tab.</summary>
    public static void OpenMenu(this Driver game, MenuTab tab)
    {
        if (!game.Sees("CloseMenu"))
            EventService.SendEvent(game, EventID.UI_HUD_MENU_CLICK);
        game.Tap($"Tab{tab}");
        game.Wait(Theme.kEnterSeconds);
    }

    public static void CloseMenu(this Driver game)
    {
        game.Tap("CloseMenu");
        game.Until(() => !game.Sees("CloseMenu"));
    }
}
