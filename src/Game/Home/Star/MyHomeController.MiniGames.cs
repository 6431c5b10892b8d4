/*
 * Opens the dialog of the chosen mini-game with the player's avatar and creatures, unless a
 * friend's star is shown or the game is not available.
 */
namespace Velquin.Game;

// The way into the mini-games.
public sealed partial class MyHomeController
{
    static void HANDLE_CLICK_MINIGAME(MiniGameType gameType)
    {
        var player = App.Player;
        if (player.IsFriendStar || !DlgEventBase.CheckAvailable(gameType))
            return;

        // Copied into an array, so later changes to the map do not alter the list that the dialog
        // got.
        AlienContext[] creatures = [.. player.AlienMap.Values];
        switch (gameType)
        {
            case MiniGameType.Combat:
                DlgEventPower.Show(player.Avatar, creatures);
                break;
            case MiniGameType.Labor:
                DlgEventLabor.Show(player.Avatar, creatures);
                break;
            case MiniGameType.Tech:
                DlgEventTech.Show(player.Avatar, creatures);
                break;
            case MiniGameType.Vital:
                DlgEventVital.Show(player.Avatar, creatures);
                break;
        }
    }
}
