namespace Velquin.Dev;

public static class DriverMenu
{
    static bool IsOpen => Stage.Find<GameMenuController>()!.view.IsActiveAndEnabled;

    /// <summary>In the main scene: opens the game menu unless it is open, and taps the tab.</summary>
    public static void OpenMenu(this Driver game, MenuTab tab)
    {
        if (!IsOpen)
            EventService.SendEvent(game, EventID.UI_HUD_MENU_CLICK);
        game.Tap($"Tab{tab}");
        game.Wait(Theme.kEnterSeconds);
    }

    public static void CloseMenu(this Driver game)
    {
        game.Tap("CloseMenu");
        game.Until(() => !IsOpen, what: "the menu to close");
    }
}
