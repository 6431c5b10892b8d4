/*
 * Takes pictures of the building dialogs in one rich game, on three buildings that are erected up
 * front. Skins and the plain info pictures come first, then the materials are changed for the
 * lacking one, and the laboratory's production comes last.
 */
using DataModel;
using Velquin.Rules;

namespace Velquin.Dev;

sealed class BuildingScreens : IScreenSet
{
    const int kTownHall = 111100;
    const int kTavern = 111200;
    const int kLaboratory = 113100;

    public void Shoot(Studio studio)
    {
        var game = studio.Open(new() { Rich = true });
        game.EnterGame();
        var hall = game.Erect(kTownHall, level: 4);
        var tavern = game.Erect(kTavern, level: 4);
        var laboratory = game.Erect(kLaboratory);

        Skins(studio, game, hall);
        Info(studio, game, hall, "building-info");
        Info(studio, game, laboratory, "building-info-production");
        // Has to follow the other two info pictures, because the inventory stays changed and only
        // the tavern's is to show materials lacking.
        App.Player.Inventory.UpdateItemCount(new CountableItem(TypeID.BuildMaterial_1, 2));
        Info(studio, game, tavern, "building-info-lacking");
        Production(studio, game, laboratory);
    }

    static void Skins(Studio studio, Driver game, BuildingContext building)
    {
        var skins = DataService
            .All<BuildingSkinData>()
            .Where(s => s.Region == building.Region && s.Type == building.Type);
        // The dialog's result is kept and awaited only at the end, so that the taps in between can
        // work the open dialog.
        var closed = DlgBuildingSkin.Show([.. skins], building);
        studio.Shot("building-skins");
        game.Tap("Skin_2/Shapes");
        game.Tap("Skin_2/Buy");
        game.Until("Skin_2/Wear");
        studio.Shot("building-skins-bought");
        game.Tap("Skin_2/Wear");
        // The inner await takes the chosen skin from the closed dialog; the outer one waits for
        // the request that puts it on the building.
        game.Await(building.ReqEquipeBuildingSkin(game.Await(closed).EquipedSkinTid));
    }

    static void Info(Studio studio, Driver game, BuildingContext building, string picture)
    {
        var closed = DlgBuildingInfo.Show(building);
        studio.Shot(picture);
        game.Tap("Close");
        game.Await(closed);
    }

    static void Production(Studio studio, Driver game, BuildingContext building)
    {
        DlgProduceItem.Show(building);
        // With a product time of 60 seconds, the pictures come about 30 and 90 seconds in: one
        // halfway through a product, one after it is due.
        game.Pause(building.GetProductTime() / 2);
        studio.Shot("production");
        game.Pause(building.GetProductTime());
        studio.Shot("production-ready");
        game.Tap("Products");
        studio.Shot("production-products");
    }
}
