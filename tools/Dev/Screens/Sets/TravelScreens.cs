/*
 * Photographs the way from building a ship to flying off, then rewards and purchase dialogs.
 * Assembly, Galaxies and CutScenes share one rich game and move its player forward, so their order
 * matters; Purchases runs in a fresh game with default options. Progress is forced by skipping
 * steps, setting money and advancing the clock, and a dialog is reopened after such a change to
 * show the new state. Animations are photographed midway and then mostly awaited, so that one does
 * not run into the next.
 */
using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

sealed class TravelScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        var game = studio.Open(new() { Rich = true });
        var player = game.EnterGame();
        Assembly(studio, game, player);
        Galaxies(studio, game, player);
        CutScenes(studio, game, player);

        // Disposes of the rich game, along with the last send-off that is still playing in it.
        game = studio.Open();
        game.EnterGame();
        Purchases(studio, game);
    }

    static void Assembly(Studio studio, Driver game, PlayerData player)
    {
        // Closes the ship dialog, gives it time to go and shows it anew, so it is built from the
        // player's present step and money. It needs the dialog to be open already.
        void Reopen()
        {
            game.Tap("Close");
            game.Wait(0.3);
            DlgMovePlanet.Show(null, null, null);
        }

        // Takes away exactly what the player owns, leaving zero, so that the ship cannot be paid
        // for until the price is added below.
        player.SubGameMoney(null, player.GameMoney);
        DlgMovePlanet.Show(null, null, null);
        studio.Shot("ship-goal", 1.6);
        game.SkipToStep(2);
        Reopen();
        studio.Shot("ship-short-of-gold", 1.6);
        // Adds just the price of the ship, which is enough for Build because the balance was zero.
        player.AddGameMoney(null, player.CurrentPlanet.Row.SpaceshipPrice);
        Reopen();
        studio.Shot("ship-ready");
        game.Tap("Build");
        studio.Shot("ship-building", 4);
        game.Tap("FinishNow");
        studio.Shot("buy-time");
        game.Tap("No");
        // The offer to buy time was declined, so the clock has to finish the step. A full duration
        // is enough, as some of it has already passed.
        game.Clock.Advance(TimeSpan.FromSeconds(player.CurrentPlanet.GetCurrentAssemblyStep().Duration));
        studio.Shot("ship-part-ready", 1.2);
        game.SkipToStep(DlgMovePlanet.kLaunchStep);
        Reopen();
        studio.Shot("ship-launch", 1.6);
        game.SkipToLastPlanet();
        Reopen();
        studio.Shot("ship-last-planet");
        game.Tap("Close");
    }

    static void Galaxies(Studio studio, Driver game, PlayerData player)
    {
        game.SkipToStep(DlgMovePlanet.kLaunchStep);
        DlgMoveGalaxy.Show();
        studio.Shot("galaxy-cleared", 1);
        game.Tap("Window/Info");
        studio.Shot("galaxy-cleared-info");
        game.Tap("LaunchDouble");
        studio.Shot("galaxy-choice");
        game.Tap("Close");
        game.Until(() => EzUI.HasAnyModal);

        DlgSelectGalaxy.Show(isEscape: true);
        game.Tap("Go");
        studio.Shot("galaxy-escape");
        game.Tap("Close");
        game.Wait(0.3);
        // The first Close shuts the escape prompt and this one the galaxy choice beneath it, which
        // is why there is a pause between them.
        game.Tap("Close");
    }

    static void CutScenes(Studio studio, Driver game, PlayerData player)
    {
        // One overlay serves both flights. It turns itself inactive at the end of a run, and the
        // loop waits for that before starting it again.
        var flight = AssetService.Instantiate(nameof(OverlayMoveToNewPlanet))!.GetComponent<OverlayMoveToNewPlanet>()!;
        foreach (
            var (name, type) in new[]
            {
                ("planet", SpaceshipAnimType.MovePlanet),
                ("galaxy", SpaceshipAnimType.MoveGalaxy),
            }
        )
        {
            flight.RunAnimantion(type);
            studio.Shot($"flight-to-{name}", 2.2);
            game.Until(() => !flight.Owner.ActiveSelf);
        }

        var escape = OverlayEscape.Show();
        studio.Shot("flight-escape", 1.8);
        // Show returns at once with something to await, which lets the picture be taken in
        // mid-flight and the next scene start only after the end.
        game.Await(escape);

        var sendOff = OverlayMissionStartFx.Show(game.Await(player.ReqAlienGacha(0)));
        studio.Shot("send-off-creature", 0.9);
        game.Await(sendOff);
        OverlayMissionStartFx.Show(new GSFriendAvatar());
        studio.Shot("send-off-friend", 0.9);
    }

    static void Purchases(Studio studio, Driver game)
    {
        // The bundle is a comma-separated list of number pairs, each joined by a colon:
        // "reward-many" has six pairs and "reward-long" thirteen. Continue is tapped twice before
        // the reward counts as finished.
        void ShowReward(string name, string bundle)
        {
            var reward = OverlayReward.Show(Bundle.FromString(bundle)!);
            studio.Shot(name, 1.4);
            game.Tap("Continue");
            game.Tap("Continue");
            game.Await(reward);
        }

        ShowReward("reward-one", "2000:10");
        ShowReward("reward-many", "3000:12000,50001:2,51002:15,52001:1,53001:3,54003:1");
        ShowReward(
            "reward-long",
            "1000:500,2000:10,3000:120,50001:2,50002:5,50003:5,50004:5,51001:9,51002:15,51003:4,51004:4,52001:1,53001:3"
        );

        EzUI.Show<DlgMultiverse>();
        studio.Shot("multiverse");
        game.Tap("Close");
        EzUI.Show<DlgMultiverseUnlock>();
        studio.Shot("multiverse-unlock");
        game.Tap("OK");

        // Gives the dialog a mix to show: two materials at zero and one at four.
        App.Player.Inventory.UpdateItemsCount([
            new(TypeID.LabMaterial_1, 0),
            new(TypeID.LabMaterial_2, 4),
            new(TypeID.LabMaterial_4, 0),
        ]);
        DlgBuyMaterial.Show("UI_MSG_BUY_MATERIAL", "UI_TITLE_BUY_MATERIAL");
        studio.Shot("buy-material");
        game.Tap("Close");

        DlgCurrencyConfirm.Show(new(TypeID.RP, 250_000), new(TypeID.Cash, 20), "", "");
        // The dialog is left open, since this is the last picture and Studio.Run closes the game
        // afterwards.
        studio.Shot("currency-choice");
    }
}
