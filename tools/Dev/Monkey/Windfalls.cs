using DataModel;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>Strokes of luck that stand in for the hours of play that random taps would need to get anywhere.</summary>
sealed class Windfalls(Driver game, Random random, Targets targets, bool isRich)
{
    static PlayerData Player => App.Player;

    /// <returns>What it was.</returns>
    public string Grant() =>
        random.Pick<Func<string>>([
            (4, Gold),
            (2, Goal),
            (isRich ? 2 : 1, ReadyShip),
            (isRich ? 0.7 : 0.2, () =>
                string.Join(", ", Enumerable.Range(0, random.Next(1, 6)).Select(_ => ClearGalaxy()))
            ),
            (isRich ? 1 : 0.2, Creatures),
            (0.4, Candies),
            (0.4, Mail),
            (0.2, Invitation),
        ])();

    string Gold()
    {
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
        if (Player.CurrentGalaxy.HasNextPlanet())
            return Gold();
        if (random.Chance(0.3))
            Player.SkipToLastPlanet();
        Player.SkipToStep(DlgMovePlanet.kLaunchStep);
        targets.SendOnErrand("Ship", "ShipReady", "Launch", "LaunchDouble", "Go");
        return $"{Gold()}, {Goal()} and have the ship ready";
    }

    string ClearGalaxy()
    {
        var open = DataService.All<GalaxyData>().Where(galaxy => galaxy.ReqReentry <= Player.GalaxyMoveCount + 1);
        var next = random.Pick(open.ToArray()).TID;
        game.Backend.AddGalaxyClearsAsync(Player.PlayerId, Player.CurrentGalaxyTID, 1).Wait();
        Player.ResetSpaceShipAssemblyStep();
        Player.MoveToGalaxy(next, isEscape: false);
        Player.UpdateMinerAbilities();
        return $"clear the galaxy and go to {next}";
    }

    string Invitation()
    {
        Player
            .ReqInvitableFriends()
            .Then(strangers =>
                game.ReceiveInvitations([.. strangers.Take(2).Select(stranger => stranger.DisplayName!)])
            );
        return "be invited";
    }

    string Creatures()
    {
        for (var count = Player.AlienMap.Count; count < Math.Min(12, Player.GetMaxAlienCapacity()); count++)
            Player.ReqAlienGacha(0);
        targets.SendOnErrand(
            "Menu",
            "TabCreatures",
            "Fuse",
            "ChoosePartner",
            "UCCreatureFusionItem",
            "Choose",
            "StartFusion"
        );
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
