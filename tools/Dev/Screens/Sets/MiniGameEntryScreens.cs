/*
 * Takes pictures of the minigames' entry dialogs: unplayed, after one round of Labor, and on the
 * next day. One game carries through, so the unplayed pictures have to come before the round is
 * played.
 */
using Velquin.Rules;

namespace Velquin.Dev;

sealed class MiniGameEntryScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        var game = studio.Open(new() { Rich = true });
        game.EnterGame();
        game.Tap("Home");
        studio.Shot("minigame-buttons", 4);
        foreach (var name in new[] { "Power", "Tech", "Vital", "Labor" })
        {
            // The button, dialog and pictures are named by one pattern: Power gives MiniGamePower,
            // DlgEventPower and minigame-entry-power.
            game.Tap($"MiniGame{name}");
            studio.Shot($"minigame-entry-{name.ToLowerInvariant()}");
            game.Tap("Guide");
            studio.Shot($"minigame-guide-{name.ToLowerInvariant()}", 1.3);
            game.Tap("CloseGuide");
            game.Tap($"DlgEvent{name}/Close");
        }

        game.DrawPair();
        game.Await(AvatarContext.ReqPartsGacha(isGacha11: true, boutiqueNumber: 1));
        game.StartMiniGame(MiniGameType.Labor);
        game.PlayMiniGame(MiniGameSkill.Fair);
        game.LeaveMiniGame();
        game.Tap("MiniGameLabor");
        studio.Shot("minigame-entry-played", 1);
        game.Tap("Ranking");
        studio.Shot("minigame-ranking", 1.5);
        game.Tap("Rewards");
        studio.Shot("minigame-rewards");

        // Yesterday's boards are still fresh, but a new day's start empty.
        game.Tap("DlgEventRanking/Close");
        game.Tap("DlgEventLabor/Close");
        // Moves the clock to one second past the next midnight, so that the day turns without
        // being played through. The dialogs are closed first, and the entry is opened again on the
        // new day.
        game.Clock.SetUtcNow(UnixTime.NextMidnight(Clock.UtcNow).AddSeconds(1));
        game.Tap("MiniGameLabor");
        studio.Shot("minigame-entry-next-day", 1);
    }
}
