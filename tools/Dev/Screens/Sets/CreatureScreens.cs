/*
 * Takes pictures of the creature list, the lab and the hangar. A plain new game serves for the
 * first picture only; a rich one then runs through hatching, listing, fusion, research and the
 * hangar. These steps hand the open screen on: Listing returns the creature whose row it left
 * open, Fusion taps on from that row, and Hangar starts from the lab page where Research ended.
 */
namespace Velquin.Dev;

sealed class CreatureScreens : IScreenSet
{
    const int kTownHall = 111100;
    const int kCreatures = 8;
    const double kToastsSeconds = 20;

    public void Shoot(Studio studio)
    {
        var newcomer = studio.Open();
        newcomer.EnterGame();
        newcomer.OpenMenu(MenuTab.Creatures);
        studio.Shot("creatures-empty-saving");
        var game = studio.Open(new() { Rich = true });
        game.EnterGame();
        Hatching(studio, game);
        // Listing is evaluated first, as an argument, so its pictures are taken before Fusion uses
        // the list.
        Fusion(studio, game, Listing(studio, game));
        Research(studio, game);
        Hangar(studio, game);
    }

    static void Hatching(Studio studio, Driver game)
    {
        game.OpenMenu(MenuTab.Creatures);
        studio.Shot("creatures-empty");
        game.Tap("Hatchery");
        studio.Shot("creatures-hatchery");
        game.Tap("Hatch");
        game.Until(nameof(DlgNewCreature));
        studio.Shot("new-creature-egg");
        game.Until("Welcome");
        // Taken without settling, as soon as the Welcome element is there.
        studio.Shot("new-creature", settleSeconds: 0);
        game.Tap("MoveToList");
    }

    /// <returns>A creature that can be fused, with its row open.</returns>
    static AlienContext Listing(Studio studio, Driver game)
    {
        // Tops the player up to eight, counting the creature hatched before. With the pair for the
        // fusion set aside, that leaves at least six, of which the lines below need two.
        while (App.Player.AlienMap.Count < kCreatures)
            game.Await(App.Player.ReqAlienGacha(isTutorial: 0));
        var (source, partner) = game.DrawPair();
        var others = App.Player.GetAliens().Except([source, partner]).ToArray();
        var hall = game.Await(App.Player.MyStar.ReqAddBuilding(kTownHall, 1, 0));
        // Marks one creature as on a quest and another as assigned to the hall by setting the ids
        // directly, so that the list can show both at work. No quest is started for it.
        others[0].SetQuestID("quest");
        others[1].SetAssignedBuildingUID(hall.UID);
        // Waits for the toasts to pass, then closes and reopens the menu, so that the page opens
        // after the states set above.
        game.Wait(kToastsSeconds);
        game.CloseMenu();
        game.OpenMenu(MenuTab.Creatures);
        game.Tap(source.Name);
        studio.Shot("creatures");
        game.Wheel(Vector2.Zero, -10);
        studio.Shot("creatures-at-work");
        // Scrolls back by as much as it went down, so that the source's row is in place again for
        // the tap on its Info button.
        game.Wheel(Vector2.Zero, 10);
        game.Tap($"{source.Name}/Info");
        studio.Shot("creature-info");
        game.Tap("DlgCreatureInfo/Close");

        DlgCreatureFusionSelect.Show(others);
        studio.Shot("fusion-partners");
        game.Tap("DlgCreatureFusionSelect/Close");
        return source;
    }

    static void Fusion(Studio studio, Driver game, AlienContext source)
    {
        game.Tap($"{source.Name}/Fuse");
        studio.Shot("fusion-empty");
        game.Tap("ChoosePartner");
        // Taps the first partner item found on the stage, not a named creature, so the dialog must
        // offer at least one.
        game.Tap(Stage.Find<UCCreatureFusionItem>()!.Owner);
        studio.Shot("fusion-partner-chosen");
        game.Tap("DlgCreatureFusionSelect/Choose");
        studio.Shot("fusion");
        game.Tap("StartFusion");
        game.Until(nameof(OverlayCreatureFusion));
        studio.Shot("fusion-parents");
        // The 2.3 seconds carry the same running overlay on from the parents to the child, so this
        // picture depends on the overlay's timing.
        studio.Shot("fusion-child", settleSeconds: 2.3);
        game.Tap("Continue");
        studio.Shot("fusion-result", kToastsSeconds);
        game.Tap("Keep");
    }

    static void Research(Studio studio, Driver game)
    {
        game.OpenMenu(MenuTab.Lab);
        studio.Shot("lab-idle");
        game.Tap("Slot01/StartResearch");
        studio.Shot("research-start");
        game.Tap("DlgResearchStart/Start");
        game.Until("Slot01/FinishNow");
        studio.Shot("lab-researching");
        // Asks for a result that is not a new ship, because that one opens DlgResearchComplete,
        // while a new ship leads to the screen that Hangar shoots.
        game.ResearchUntil(isNewShip: false);
        game.Tap("Slot01/Unveil");
        studio.Shot("research-complete", settleSeconds: 1.2);
        game.Tap("DlgResearchComplete/OK");
    }

    static void Hangar(Studio studio, Driver game)
    {
        // Now asks for a new ship, since unveiling it brings up the ToHangar button that is
        // awaited below.
        game.ResearchUntil(isNewShip: true);
        studio.Shot("lab-complete");
        game.Tap("Slot01/Unveil");
        game.Until("ToHangar");
        studio.Shot("new-ship");
        game.Tap("ToHangar");
        studio.Shot("hangar");
        game.Tap("Set81001/Ship1");
        studio.Shot("ship-in-use");
        game.Tap("DlgShipInfo/Close");
        DlgShipInfo.Show(App.Player.SpaceshipMap.Values.Last());
        studio.Shot("ship-info");
    }
}
