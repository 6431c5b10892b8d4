using DataModel;

namespace Velquin.Dev;

/// <summary>What some players have behind them when the monkey takes over.</summary>
static class HeadStart
{
    public static void PlaySomeChapters(Driver game, Random random)
    {
        game.EnterGame();
        game.PlayTutorial(random.Pick(ChapterId.All.SkipLast(1).ToArray()));
    }

    /// <summary>For a rich player: galaxies cleared, every building, creatures and friends.</summary>
    public static void MakeVeteran(Driver game, Random random)
    {
        var player = game.EnterGame();
        for (var clears = random.Next(4, 30); clears > 0; clears--)
        {
            game.CreditClears(player.CurrentGalaxyTID, 1);
            var open = DataService.All<GalaxyData>().Where(galaxy => galaxy.ReqReentry <= player.GalaxyMoveCount + 1);
            player.MoveToGalaxy(random.Pick(open.ToArray()).TID, isEscape: false);
        }
        foreach (var building in DataService.All<BuildingData>())
            game.Erect(building.TID, level: 2);
        game.DrawCreatures(player.GetMaxAlienCapacity() - 2);
        game.Befriend(4);
        game.Away(0);
    }
}
