using Velquin.Rules;

namespace Velquin.Dev;

public static class DriverCreatures
{
    /// <summary>Draws creatures, without the screens, until two can be fused.</summary>
    public static (AlienContext First, AlienContext Second) DrawPair(this Driver game)
    {
        while (true)
        {
            var kinds = App.Player.GetAliens().GroupBy(creature => (creature.BodyTID, creature.Generation));
            if (kinds.FirstOrDefault(kind => kind.Count() > 1)?.ToArray() is [var first, var second, ..])
                return (first, second);
            game.Await(App.Player.ReqAlienGacha(isTutorial: 0));
        }
    }

    /// <summary>On the lab's research tab: starts a research in the first slot.</summary>
    public static void StartResearch(this Driver game)
    {
        game.Tap("Slot01/StartResearch");
        game.Tap("DlgResearchStart/Start");
        game.Until("Slot01/FinishNow");
    }

    /// <summary>On the lab's research tab: pays cookies to end the first slot's research.</summary>
    public static void FinishResearch(this Driver game)
    {
        game.Tap("Slot01/FinishNow");
        game.Tap("DlgBuyTime/Buy");
        game.Until("Slot01/Unveil");
    }

    /// <summary>Researches ships and collects them until the first slot has finished a new one, or one that is owned.</summary>
    public static void ResearchUntil(this Driver game, bool isNewShip)
    {
        while (true)
        {
            if (App.Player.LabItems[0].State == SpaceLabState.NotWorking)
                game.StartResearch();
            game.FinishResearch();
            if (App.Player.FindSpaceship(App.Player.LabItems[0].ResearchSpaceshipTID) is null == isNewShip)
                return;
            game.Tap("Slot01/Unveil");
            game.Tap(isNewShip ? "DlgResearchComplete/OK" : "DlgNewSpaceship/OK");
        }
    }
}
