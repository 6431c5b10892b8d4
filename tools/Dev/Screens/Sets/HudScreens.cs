/*
 * Works through one rich game: the HUD, the black hole, two rounds of fever, and the HUD in its
 * home place. The black hole is shot empty before a miner is hired to fill it. Each fever returns
 * a result that stays pending while the taps play the round, and it is awaited before the next
 * step begins.
 */
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>The HUD in each of its places, the black hole and the fever.</summary>
sealed class HudScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        var game = studio.Open(new() { Rich = true });
        var player = game.EnterGame();
        studio.Shot("hud");
        ShootBlackhole(studio, game, player);
        ShootFever(studio, game);

        var view = Stage.Find<HudView>()!;
        // Sends the event straight to the view, so that the HUD takes its home place without a
        // trip to the star.
        view.SendEvent(EventID.TUTO_MOVE_MY);
        studio.Shot("hud-home");
    }

    static void ShootBlackhole(Studio studio, Driver game, PlayerData player)
    {
        game.Tap("Blackhole");
        studio.Shot("blackhole-empty");
        game.Tap("Close");

        var spot = player.CurrentPlanet.SpotContexts[0];
        // Needs at least one miner that the first spot can employ; the ten minutes after it give
        // the miner time to dig.
        spot.ContractMiner(spot.FindEmployableMiner()[0]);
        game.Pause(600);
        game.Wait(0.5);
        game.Tap("Blackhole");
        studio.Shot("blackhole");
        game.Tap("LevelUpBlackhole");
        studio.Shot("blackhole-level-up");
        game.Tap("Safety");
        studio.Shot("blackhole-risen", 0.6);
        game.Tap("SellAll");
        studio.Shot("blackhole-sold", 0.9);
        game.Tap("Close");

        game.Await(player.ReqAddFeverCandyCount());
        game.Await(player.ReqAddFeverCandyCount());
        studio.Shot("hud-recharging");
    }

    static void ShootFever(Studio studio, Driver game)
    {
        var closed = FeverController.Show();
        studio.Shot("fever-start");
        for (var pops = 0; pops < 6; pops++)
            game.PopBall();
        studio.Shot("fever", 0);
        // A tenth exactly, which loses no digit.
        var clock = Stage.Find<FeverView>()!.feverTracker;
        // Accepts a fraction from 0.1 to just under 0.12: 7.11 seconds left will do, 7.13 will
        // not. The picture is taken without settling, or the clock would leave that window.
        game.Until(() => clock.RemainSeconds % 1 is >= 0.1f and < 0.12f);
        studio.Shot("fever-clock", 0);
        // Pops until no ball is left, however many the round has, so that it ends as a perfect
        // one.
        while (Stage.Find<FeverBall>() is not null)
            game.PopBall();
        studio.Shot("fever-perfect", 1.2);
        game.Tap("DoubleFever");
        game.Await(closed);

        closed = FeverController.Show();
        game.Wait(0.5);
        game.PopBall();
        // Lets the whole fever time pass after a single pop, so that the round ends by the clock
        // and not by clearing the balls.
        game.Pause(GameDefine.kFeverTime);
        studio.Shot("fever-time-up", 1.2);
        game.Tap("CollectFever");
        game.Await(closed);
    }
}
