/*
 * Draws one of several gifts by weight, applies it to the current player and returns a phrase that
 * tells what it was. Grant picks a method and calls it at once; ReadyShip also calls Gold and Goal
 * and hands a script to the errands. The weights add up to 8, or to 10 when isRich, so Gold is
 * drawn half the time or 4 times in 10, and Creatures cannot be drawn unless isRich.
 */
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>Strokes of luck that stand in for the hours of play that random taps would need to get anywhere.</summary>
sealed class Windfalls(Driver game, Random random, Errands errands, bool isRich)
{
    static PlayerData Player => App.Player;

    /// <returns>What it was.</returns>
    public string Grant() =>
        random.Pick<Func<string>>([
            (4, Gold),
            (2, Goal),
            (isRich ? 2 : 1, ReadyShip),
            (isRich ? 1 : 0, Creatures),
            (0.4, Candies),
            (0.4, Mail),
            (0.2, Invitation),
        ])();

    string Gold()
    {
        // The sum is the price of the ship's next step, worked out as in Budget.StepPrice, so one
        // gift pays for one step, or for fifty at that price when isRich.
        var planet = Player.CurrentPlanet;
        var price = PlayerFormula.GetSpaceShipPrice(planet.Row.SpaceshipPrice, planet.CurrentAssemblyStep + 1);
        Player.AddGameMoney(this, price * (isRich ? 50 : 1));
        return "find gold";
    }

    string Goal()
    {
        if (Player.CurrentPlanet.GetCurrentAssemblyStep()?.Goal is not null)
            Player.MeetGoal();
        EventService.SendEvent(this, EventID.UPDATE_GOAL_UI);
        return "meet the goal";
    }

    string ReadyShip()
    {
        // While HasNextPlanet holds, the gift is only gold, and neither the ship nor the errands
        // are touched.
        if (Player.CurrentGalaxy.HasNextPlanet())
            return Gold();
        if (random.Chance(0.3))
            game.SkipToLastPlanet();
        // Gold and Goal run in the return line, after the skips, so they work from the planet and
        // step that the skips leave behind.
        game.SkipToStep(DlgMovePlanet.kLaunchStep);
        errands.Begin("Ship|ShipReady Launch|LaunchDouble Go");
        return $"{Gold()}, {Goal()} and have the ship ready";
    }

    string Invitation()
    {
        // The names come through a promise, so the invitations may arrive after the phrase has
        // been returned.
        Player
            .ReqInvitableFriends()
            .Then(strangers =>
                game.ReceiveInvitations([.. strangers.Take(2).Select(stranger => stranger.DisplayName!)])
            );
        return "be invited";
    }

    string Creatures()
    {
        // Tops up rather than adds: with 9 creatures and room for 10 it asks once, and with 12 or
        // more not at all.
        for (var count = Player.AlienMap.Count; count < Math.Min(12, Player.GetMaxAlienCapacity()); count++)
            Player.ReqAlienGacha(0);
        return "hire creatures";
    }

    string Candies()
    {
        for (var count = Player.FeverCandyCount; count < GameDefine.kNeedCandyCount; count++)
            Player.ReqAddFeverCandyCount();
        return "find candies";
    }

    string Mail()
    {
        var tid = random.Pick([TypeID.Invalid, TypeID.GameMoney, TypeID.Cash, TypeID.Medal, TypeID.BuildMaterial_1]);
        game.SendMail("A gift", "For you.", tid, tid == TypeID.Invalid ? 0 : 25);
        return $"get a mail with {tid}";
    }
}
