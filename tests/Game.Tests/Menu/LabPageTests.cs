/*
 * Follows research in the lab from start to collected ship, including materials that run short,
 * adverts that shorten it, and requests that the server refuses. The constructor opens the Lab tab
 * with a rich player, and the tests work on the first slot, Slot. Those that gain a ship or a
 * level end in AssertBonusesMatchTheShips, which compares the registered bonuses with a fresh
 * calculation.
 */
namespace Velquin.Game.Tests;

public sealed class LabPageTests : MenuTest
{
    public LabPageTests()
        : base(new() { Rich = true }) => Game.OpenMenu(MenuTab.Lab);

    static SpaceLabContext Slot => Player.LabItems[0];

    [Fact]
    public void ANewShipCountsOnceAndCanBeFlown()
    {
        Game.ResearchUntil(isNewShip: true);
        // Read before the ship is unveiled, while the slot still names what was researched.
        var tid = Slot.ResearchSpaceshipTID;
        Game.Tap("Unveil");
        Game.Tap("ToHangar");
        AssertBonusesMatchTheShips();

        var row = DataService.Get<SpaceshipData>(tid);
        Game.Until("Set81001");
        // Ships of any set but the first lie further down the hangar, so the list is scrolled to
        // bring them into reach.
        Game.Wheel(Vector2.Zero, row.Set == 1 ? 0 : -10);
        Game.Tap($"Set{TypeID.MakeSpaceshipSetTID(row.Set)}/Ship{row.Index}");
        Game.Tap("Fly");
        Game.Until(() => Player.CurrentSpaceshipTID == tid);
        // Single also requires that exactly one ship carries the equipped mark.
        var marked = Stage
            .FindAll<UCLabHangarItemView>()
            .SelectMany(set => set.ships)
            .Single(place => place.shipEquipped.ActiveSelf);
        Assert.Equal(TypeID.GetIconName(tid), marked.shipIcon.SpriteName);
    }

    [Fact]
    public void AShipResearchedAgainLevelsUpBeforeItsDialogCanClose()
    {
        Game.ResearchUntil(isNewShip: false);
        var ship = Player.FindSpaceship(Slot.ResearchSpaceshipTID)!;
        Game.Tap("Unveil");
        Game.Until(nameof(DlgResearchComplete));
        // The button must be disabled when the dialog appears, so that it cannot be closed before
        // the level-up has been shown.
        Assert.False(Shown<DlgResearchComplete>().view.buttonComplete.IsEnabled);
        Game.Tap("DlgResearchComplete/OK");
        Game.Until("Slot01/StartResearch");

        Assert.Equal((2, 0), (ship.Level, ship.Exp));
        // One row for each lab slot, so refreshing the page has not left duplicates behind.
        Assert.Equal(Player.LabItems.Count, Stage.FindAll<UCLabResearchItem>().Length);
        AssertBonusesMatchTheShips();
    }

    [Fact]
    public void AResearchThatEndedUnseenLeavesNoTimerBehind()
    {
        Game.StartResearch();
        var row = Stage.FindAll<UCLabResearchItem>()[0];
        Assert.True(row.IsInvoking(row.ResearchComplete));
        Game.CloseMenu();
        // The research's remaining time passes while the menu is closed, so reopening must find it
        // finished and cancel the timer that the row had set.
        Game.Clock.Advance(Slot.ResearchCompleteDate - Clock.UtcNow);
        Game.OpenMenu(MenuTab.Lab);

        Assert.True(Game.CanTap("Slot01/Unveil"));
        Assert.False(row.IsInvoking(row.ResearchComplete));
    }

    [Fact]
    public void AnAdvertShortensOnlyItsOwnSlotWhichThenEndsByItself()
    {
        Game.StartResearch();
        // The first target names another slot and the second is no number at all; neither may
        // touch this one. Only "0", the index of this slot, moves its end to one second ahead, and
        // the wait of 1.1 seconds then sees it finish.
        foreach (var (target, isOurs) in new[] { ("1", false), ("first", false), ("0", true) })
        {
            var end = Clock.UtcNow.AddSeconds(1);
            EventService.SendEvent(
                this,
                EventID.VIDEO_AD_REWARED,
                new()
                {
                    ["TargetType"] = 2,
                    ["TargetId"] = target,
                    ["CompleteTime"] = end,
                }
            );
            Game.Wait(1.1);
            Assert.Equal(isOurs, Game.Sees("Slot01/Unveil"));
        }
    }

    [Fact]
    public void LackingMaterialsAreBoughtBeforeTheStart()
    {
        var cookies = Cookies;
        // Leaves the player with 9 of the 10 needed, so exactly one has to be bought.
        Player.Inventory.UpdateItemCount(new CountableItem(TypeID.LabMaterial_3, 9));
        Game.Tap("Slot01/StartResearch");
        Game.Until("9/10");
        Game.Tap("DlgResearchStart/Start");
        Game.Tap("DlgBuyMaterial/Buy");
        // Buying does not start the research by itself; the start dialog is still there and has to
        // be tapped again.
        Game.Tap("DlgResearchStart/Start");
        Game.Until("Slot01/FinishNow");
        // One missing piece costs the Cash price once.
        Assert.Equal(cookies - DataService.Get<CashItemData>(TypeID.LabMaterial_3).Cash, Cookies);
    }

    [Fact]
    public void AFailedStartIsReportedAndCanBeRepeated()
    {
        Refuse("ReqStartResearch");
        Game.Tap("Slot01/StartResearch");
        Game.Tap("DlgResearchStart/Start");
        Game.Tap("DlgMessageBox/OK");
        // The refusal stays in force until the interceptor is removed, which must come before the
        // second attempt.
        BackendClient.Interceptor = null;
        Game.StartResearch();
    }

    [Fact]
    public void AFailedPurchaseOfMaterialsIsReported()
    {
        Refuse("ReqBuyInventoryItem");
        Player.Inventory.UpdateItemCount(new CountableItem(TypeID.LabMaterial_3, 9));
        Game.Tap("Slot01/StartResearch");
        Game.Tap("DlgResearchStart/Start");
        Game.Tap("DlgBuyMaterial/Buy");
        Game.Tap("DlgMessageBox/OK");
        // After the error the start dialog must be usable again rather than stay locked by the
        // failed purchase.
        Game.Until(() => Game.CanTap("DlgResearchStart/Start"));
    }

    [Fact]
    public void AFailedCollectionIsReportedAndCanBeRepeated()
    {
        Game.ResearchUntil(isNewShip: true);
        // Set up after the research is done, so that only its collection is refused.
        Refuse("ReqResearchComplete");
        Game.Tap("Unveil");
        Game.Tap("DlgMessageBox/OK");
        BackendClient.Interceptor = null;
        Game.Tap("Unveil");
        Game.Until(nameof(DlgNewSpaceship));
    }

    /// <summary>
    /// Takes the bonus totals as the game left them, has the player's ship abilities registered
    /// anew, and takes them again. A ship counted twice or missed out would make the two differ.
    /// The first reading must come before the update, which changes the same shared PerkManager.
    /// </summary>
    static void AssertBonusesMatchTheShips()
    {
        static string[] Totals() =>
            [
                .. DataService
                    .All<SpaceshipData>()
                    .Select(ship => AbilityKind.FromRow(ship.EquipBonus, ship.EquipBonusParams)!.GetType())
                    .Select(kind =>
                        $"{kind.Name} {PerkManager.GetTotalValue(PerkManager.GetAbilitiesOf(kind, PerkOwnerType.Spaceship))}"
                    ),
            ];
        var registered = Totals();
        Player.UpdateSpaceshipAbilities();
        Assert.Equal(Totals(), registered);
    }
}
