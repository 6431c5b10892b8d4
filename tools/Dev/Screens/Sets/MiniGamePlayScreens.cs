using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>Each mini-game at its start, in a combo and after a mistake, and the result of a play cut short.</summary>
sealed class MiniGamePlayScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        var game = studio.Open(new() { Rich = true });
        game.Await(game.EnterGame().ReqAlienGacha(isTutorial: 0));
        game.Tap("Home");
        foreach (var type in new[] { MiniGameType.Labor, MiniGameType.Tech, MiniGameType.Vital, MiniGameType.Combat })
            ShootPlay(studio, game, type);
    }

    static void ShootPlay(Studio studio, Driver game, MiniGameType type)
    {
        var name = $"minigame-{type}".ToLowerInvariant();
        var play = game.StartMiniGame(type);
        studio.Shot($"{name}-start", type == MiniGameType.Vital ? 0.15 : 0.5);
        for (var moves = 0; moves < 12; moves++)
        {
            game.Wait(0.35);
            game.MoveInMiniGame();
        }
        studio.Shot($"{name}-combo", 0.13);
        // A score that a whole game pays well, ended early: the result says what the time played cut.
        while (type == MiniGameType.Labor && play.PlayData.BaseScore.Value < 24_000)
            game.MoveInMiniGame();
        while (play.IsPlaying)
            game.MoveInMiniGame(right: false);
        studio.Shot($"{name}-over", 0.45);

        game.UntilMiniGameResult();
        if (type == MiniGameType.Labor)
        {
            studio.Shot("minigame-result", 0);
            game.Tap("RetryRp");
            studio.Shot("minigame-ready", 1.3);
            game.UntilMiniGameResult();
        }
        game.LeaveMiniGame();
    }
}
