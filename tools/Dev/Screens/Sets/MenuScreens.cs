/*
 * Takes pictures of the menu's tabs in one rich game, then of some dialogs, and last of two pages
 * that are built without a tab. The tab steps change the player's data between pictures to show a
 * page both bare and filled, and those changes stay for the steps after them. The menu is closed
 * before the dialogs are shown over the game.
 */
using Velquin.Rules;

namespace Velquin.Dev;

sealed class MenuScreens : IScreenSet
{
    const int kDailyHire = 2300001;
    const int kCookieBoutique = 2;
    const int kDraws = 6;
    const double kToastSeconds = 8;

    public void Shoot(Studio studio)
    {
        var game = studio.Open(new() { Rich = true });
        game.EnterGame();
        Quests(studio, game);
        Log(studio, game);
        Shop(studio, game);
        Options(studio, game);
        game.CloseMenu();
        Dialogs(studio, game);
        PageWithoutTab(studio, "PagePlanet", "page-galaxies");
        PageWithoutTab(studio, "PageInven", "page-ore-store");
    }

    static void Quests(Studio studio, Driver game)
    {
        // Sends the hire event until the quest counts as complete, so the loop needn't know how
        // many hires the quest asks for.
        while (!App.Player.DailyQuest[kDailyHire].IsComplete())
            game.Await(LogEvent.ReqHireMiner(useCash: false));
        game.Wait(kToastSeconds);
        game.OpenMenu(MenuTab.Quests);
        studio.Shot("menu-quests");
        game.Tap($"PageMission/{PageMissionView.kAchievementToggle}");
        studio.Shot("menu-achievements");
        // Hands over an empty daily list while the achievements are showing, so that switching
        // back brings up the daily page with the new list.
        App.Player.SetDailyQuestList(new Newtonsoft.Json.Linq.JObject());
        game.Tap($"PageMission/{PageMissionView.kDailyToggle}");
        studio.Shot("menu-quests-done");
    }

    static void Log(Studio studio, Driver game)
    {
        game.OpenMenu(MenuTab.Log);
        studio.Shot("menu-log-new");
        game.CloseMenu();
        // Six draws of eleven make 66 parts, which fill the log that was shot new above.
        for (var i = 0; i < kDraws; i++)
            game.Await(AvatarContext.ReqPartsGacha(isGacha11: true, kCookieBoutique));
        // Sorts by the last two digits of the TID, so 150312 counts as 12, and wears the eight
        // highest in rising order. If fewer than eight are owned, it wears them all.
        foreach (var part in App.Player.Avatar.GetOwiningParts().OrderBy(part => part.TID % 100).TakeLast(8))
            App.Player.Avatar.ReqEquip(part.TID);
        // The range takes the second to the sixth planet, five in all, and leaves out the first.
        // The galaxy must have at least six.
        foreach (var planet in App.Player.CurrentGalaxy.Row.SystemPlanet[1..6])
            App.Player.AddPlanet(planet);
        game.Wait(0.5);
        game.OpenMenu(MenuTab.Log);
        studio.Shot("menu-log");
        game.Tap("Records");
        studio.Shot("menu-records");
        game.Tap("Galaxies");
        studio.Shot("menu-galaxies");
        game.Tap("Planet1");
        studio.Shot("planet-info");
        game.Tap("DlgPlanetInfo/Close");
    }

    static void Shop(Studio studio, Driver game)
    {
        game.OpenMenu(MenuTab.Shop);
        studio.Shot("menu-shop");
    }

    static void Options(Studio studio, Driver game)
    {
        game.OpenMenu(MenuTab.Options);
        studio.Shot("menu-options");
        // Sets the tracker's end three minutes ahead, so that the resting state shows without
        // having to be brought about by play.
        Stage.Find<PageOption>()!.ActiveTimeTracker(Clock.UtcNow.AddMinutes(3));
        studio.Shot("menu-options-resting");
    }

    static void Dialogs(Studio studio, Driver game)
    {
        DlgItemInfo.Show(TypeID.Cash);
        studio.Shot("item-info");
        game.Tap("DlgItemInfo/Close");
        DlgGoldCharge.Show();
        studio.Shot("gold-shortage");
        game.Tap("DlgGoldCharge/Close");
        DlgAbilityInfo.Show();
        studio.Shot("bonuses");
        game.Tap("DlgAbilityInfo/Close");
        // Waits until the first dialog is gone, because the second has the same name and the
        // checks and taps could otherwise find the old one.
        game.Until(() => !game.Sees("DlgAbilityInfo"));
        PerkManager.ClearAll();
        DlgAbilityInfo.Show();
        studio.Shot("bonuses-empty");
        game.Tap("DlgAbilityInfo/Close");
    }

    static void PageWithoutTab(Studio studio, string template, string picture)
    {
        // Puts the page on the top sorting layer under the UI root, so that it covers what the
        // game shows. It is destroyed after its picture, so that it doesn't stay behind for the
        // next one.
        var screen = Kit.FullScreen(Kit.Backdrop(Theme.Dusk), Template.Get(template).Build())
            .With(new Panel { SortingLayer = SortingLayers.kTop })
            .Root.SetParent(Stage.UIRoot);
        studio.Shot(picture);
        screen.Destroy();
    }
}
