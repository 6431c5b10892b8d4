/*
 * Opens the building dialogs on real buildings and works them as a player would, by tapping named
 * buttons and reading labels, results and the inventory. Table rows and item counts are set before
 * a dialog is shown, to place the player right at the edge of what can be afforded. The promise
 * from Show gives the closed dialog and its result. RefuseOnce makes a tap fail first, so that the
 * same button can be tried again.
 */
namespace Velquin.Game.Tests;

public sealed class BuildingDialogTests() : BackendTest(new() { Rich = true })
{
    // Looked up anew on each use, so these are valid only while the dialog is open.
    static DlgBuildingInfoView Info => Stage.Find<DlgBuildingInfoView>()!;
    static DlgProduceItemView Production => Stage.Find<DlgProduceItemView>()!;

    [Fact]
    public void AnUpgradeThatIsJustAffordableIsConfirmed()
    {
        var hall = Game.Erect(kTownHall);
        // The price is exactly what the player has, and the materials are held in exactly the
        // needed amounts, so a check for "more than" in place of "at least" would fail here.
        var next = Set(BuildingContext.FindLevelData(kTownHall, 2)!, new { Price = (int)Player.Rp });
        next.BuildingMaterial.Items.Each(item => Hold(item.ItemTid, item.ItemCount));

        var closed = DlgBuildingInfo.Show(hall);
        Assert.Equal(BuildingContext.GetAbilityDesc(next.TID), Info.bldgNextEffect.Text);
        Game.Tap("Upgrade");

        Assert.Equal(DialogResult.Yes, Game.Await(closed).Result);
    }

    [Theory]
    [InlineData("points")]
    [InlineData("material")]
    [InlineData("requirement")]
    [InlineData("unknown requirement")]
    public void WhatIsLackingIsMarkedAndBlocksTheUpgrade(string lacking)
    {
        var hall = Game.Erect(kTownHall);
        var next = BuildingContext.FindLevelData(kTownHall, 2)!;
        var material = next.BuildingMaterial.Items[0];
        // Each case spoils one need and leaves the rest met: one point too few, one item too few,
        // or a second requirement that is not fulfilled. The first requirement is the hall's
        // present level and so is met. Adding 1 names the next level, and adding 50 an id meant to
        // be unknown.
        if (lacking == "points")
            Set(next, new { Price = (int)Player.Rp + 1 });
        else if (lacking == "material")
            Hold(material.ItemTid, material.ItemCount - 1);
        else
            next.Requirement = [hall.GetLevelTID(), hall.GetLevelTID() + (lacking == "requirement" ? 1 : 50)];

        DlgBuildingInfo.Show(hall);

        Label[] needs = [Info.cost_Rp, Info.cost_1.cost, .. Info.Requirements];
        Assert.False(Info.buttonUpgrade.IsEnabled);
        // Single makes sure that exactly one label has the disabled colour, and Same that it is
        // the right one.
        Assert.Same(
            lacking switch
            {
                "points" => Info.cost_Rp,
                "material" => Info.cost_1.cost,
                _ => Info.bldgReqired_2,
            },
            Assert.Single(needs, need => need.Colour == need.GetComponent<UIDisableColor>()!.disableColor)
        );
    }

    [Fact]
    public void TheHighestLevelOffersNothingMore()
    {
        // At level 10 there is no next level to read, so the cost shows a dash and the next effect
        // and material are hidden.
        DlgBuildingInfo.Show(Set(Game.Erect(kTownHall), new { Level = 10 }));

        Assert.Equal(("Lv.10", "Max Lv.10", "-"), (Info.bldgLevel.Text, Info.bldgMaxLevel.Text, Info.cost_Rp.Text));
        Assert.False(Info.bldgNextEffect.Owner.ActiveInHierarchy || Info.cost_1.obj.ActiveSelf);
        Assert.False(Info.buttonUpgrade.IsEnabled);
    }

    [Fact]
    public void ASkinIsBoughtAfterARefusalAndThenWorn()
    {
        var hall = Game.Erect(kTownHall);
        // The skin with the next id is number 2, which is also its place in the list and so in the
        // button names.
        var festival = DataService.Get<BuildingSkinData>(hall.GetSkinTID() + 1);
        var medals = (int)Player.Medal;
        Spawn(new AudioManager());
        var changes = Hear(EventID.CHANGE_BUILDING_SKIN);
        var closed = DlgBuildingSkin.Show([hall.GetSkinTableData()!, festival], hall);

        RefuseOnce("Skin_2/Buy");
        Game.Tap("Skin_2/Buy");
        Game.Tap("Skin_2/Wear");

        var dialog = Game.Await(closed);
        var change = Assert.Single(changes).Args;
        // One price is gone after two attempts, so the refused one cost nothing.
        Assert.Equal(medals - festival.SkinPrice, (int)Player.Medal);
        Assert.Equal((DialogResult.Yes, festival.TID, 2), (dialog.Result, dialog.EquipedSkinTid, hall.SkinNo));
        Assert.Equal((2, 1), (change.Get<int>("SkinNo"), change.Get<int>("BeforeSkinNum")));
    }

    [Fact]
    public void ASkinTurnsOverToShowTheLevelsOfItsShapes()
    {
        var hall = Game.Erect(kTownHall);
        var closed = DlgBuildingSkin.Show([hall.GetSkinTableData()!], hall);

        Game.Tap("Shapes");
        Game.Until("Lv.7");
        Assert.True(Game.Sees("Lv.1") && Game.Sees("Lv.4"));
        Game.Tap("Shapes");
        // Turning back takes time, so the test waits until the levels are out of sight before it
        // closes.
        Game.Until(() => !Game.Sees("Lv.7"));
        Game.Tap("Close");

        // Nothing was worn, so closing counts as No.
        Assert.Equal(DialogResult.No, Game.Await(closed).Result);
    }

    [Fact]
    public void ProductionAdvancesWhileOpenAndIsCollectedAfterARefusal()
    {
        var factory = ErectFactory();
        // Noted before collecting, because the factory then moves on to its next product and these
        // values change.
        var (tid, count) = (factory.ProductTID, factory.ProductCount);
        var held = Player.Inventory.GetItemCount(tid);
        var badges = Hear(EventID.BUILDING_SLOT_BADGE_MARK_SETTINIG);
        DlgProduceItem.Show(factory);
        Game.Until("Producing");

        // Stops a quarter of the product time before completion. With a product time of 40
        // seconds, 10 remain and the bar stands at 30 / 40 = 0.75.
        Game.Pause((factory.CompleteTime - Clock.UtcNow).TotalSeconds - factory.GetProductTime() / 4);
        Game.Frame();
        Assert.Equal(0.75, Production.produceProgress.Value, 0.01);
        // A whole product time is more than the quarter left, so the product is now ready.
        Game.Pause(factory.GetProductTime());
        RefuseOnce("Collect");
        Assert.Equal(held, Player.Inventory.GetItemCount(tid));
        Game.Tap("Collect");
        Game.Until(nameof(OverlayReward));

        Assert.Equal(held + count, Player.Inventory.GetItemCount(tid));
        // The view must already show the product that follows, with the toggle back in its
        // producing state.
        Assert.Equal(TypeID.GetItemName(factory.ProductTID), Production.itemName.Text);
        Assert.True(Production.buttonToggle.IsToggleActives);
        Game.Pause(factory.GetProductTime() + 1);
        Game.Until(() => !Production.buttonToggle.IsToggleActives);
        Stage.Find<DlgProduceItem>()!.Close();
        // The refusal, the collection and the closing together raise the badge event just once.
        Assert.Single(badges);
    }

    [Fact]
    public void TheProductListShowsTheMostOfEachEntry()
    {
        var factory = ErectFactory();
        DlgProduceItem.Show(factory);

        Game.Tap("Products");

        Assert.Equal(
            factory.GetLevelData()!.ProductID!.Items.Select(item => $"{item.CountMax}"),
            Stage.Find<DlgRandomBoxInfoView>()!.grid.Rows<UCRandomBoxItem>().Select(row => row.view.itemAmount.Text)
        );
    }

    // Sets the count and does not add to it, which lets a test leave a rich player one item short.
    static void Hold(int tid, int count) => Player.Inventory.UpdateItemCount(new CountableItem(tid, count));

    BuildingContext ErectFactory()
    {
        // The factory is erected after the town hall, and only the factory is returned.
        Game.Erect(kTownHall);
        return Game.Erect(kFactory);
    }

    void RefuseOnce(string button)
    {
        // No request reaches the server while this is set. It is removed only after the message
        // box was dismissed, when the refusal has surely arrived, so the next tap gets a real
        // answer.
        BackendClient.Interceptor = (_, _) => Promise<Answer>.Resolved(Answer.Failure(ErrorCode.NotFound, "closed"));
        Game.Tap(button);
        Game.Tap("DlgMessageBox/OK");
        BackendClient.Interceptor = null;
    }
}
