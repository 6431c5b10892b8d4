/*
 * Tests the home star against the real server: buildings, factory products, worker shifts, tavern
 * quests and research. Each test carries the ids and times of one answer into the next request,
 * and skips the clock to a finish time where the server would otherwise refuse. The constructor
 * enriches the player, so amounts left can be worked out from kPlenty.
 */
namespace Velquin.Game.Tests;

public sealed class HomeStarOperationTests : BackendTest
{
    public HomeStarOperationTests() => Enrich();

    [Fact]
    public void ABuildingIsPlacedHurriedCompletedAndUpgraded()
    {
        var added = Ask(LogEvent.ReqAddBuilding(kTownHall, 1, 2));
        var uid = added.Context.UID;
        Assert.Equal(
            (kTownHall, 2, BuildingContextState.Upgrading),
            (added.Context.TID, added.Context.LocationIndex, added.Context.State)
        );
        Assert.True(Change(added, CurrencyCode.RP) < 0);
        // Each item started at exactly kPlenty, so what is left must be kPlenty less what was
        // consumed, in the same order in both lists.
        Assert.Equal(
            added.ConsumedList.Select(item => kPlenty - item.ItemCount),
            added.UpdateItems.Select(item => item.Count)
        );
        Assert.True(added.Context.LatestUpgradeFinishTime > Clock.UtcNow);

        var hurried = Ask(LogEvent.ReqFinishUpgradeTimeNow(uid, 1));
        Assert.Equal(-1, Change(hurried, CurrencyCode.CK));
        // Hurrying moves the finish time to the present instead of completing the building, which
        // still takes a request of its own. The range allows for a second between answer and
        // check.
        Assert.InRange(hurried.LatestUpgradeFinishTime, Clock.UtcNow.AddSeconds(-1), Clock.UtcNow);

        var completed = Ask(LogEvent.ReqCompleteUpgrade(uid));
        Assert.Equal(1, completed.Context.Level);
        Assert.IsType<AbilityKindAddAlienCapacity>(completed.Ability);

        var upgrading = Ask(LogEvent.ReqStartUpgrade(uid)).Context;
        // The second upgrade has only just started, so completing it is refused, and the refusal
        // leaves it running for the ad to shorten.
        Assert.Equal(ErrorCode.NotReady, Refusal(LogEvent.ReqCompleteUpgrade(uid)));
        Assert.True(Ask(LogEvent.ReqAdReduceTime(1, uid)).CompleteTime < upgrading.LatestUpgradeFinishTime);
    }

    [Fact]
    public void ABuildingIsMovedAndDressedForGood()
    {
        var hall = Build(kTownHall);
        var skin = DataService.FindFirst<BuildingSkinData>(row => row is { Region: 1, Type: 1, SkinNo: 2 })!;

        // The hall moves from location 0, the first that Build hands out, to the empty location 5.
        Game.Await(LogEvent.ReqSwapLocation(hall.UID, hall.LocationIndex, 5));
        var bought = Ask(LogEvent.ReqBuyBuildingSkin(hall.UID, skin.TID));
        var worn = Ask(LogEvent.ReqEquipeBuildingSkin(hall.UID, skin.TID));

        Assert.Equal(
            (skin.TID, -skin.SkinPrice, 2),
            (bought.SkinTid, bought.Currencies.Single().BalanceChanged, worn.SkinNo)
        );
        // Logging in again reads the star back from the server, which shows that the move and the
        // skin were stored and not just answered.
        hall = Game.LogIn().MyStar.AllBuildings.Single();
        Assert.Equal((5, 2), (hall.LocationIndex, hall.SkinNo));
    }

    [Fact]
    public void AFactoryGivesThePromisedProductOnce()
    {
        // The town hall is built first and Build returns the last building, so this is the
        // factory.
        var factory = Build(kTownHall, kFactory);
        Skip(TimeSpan.FromDays(1).TotalSeconds);

        var collected = Ask(LogEvent.ReqGetBuildingProduct(factory.UID));

        // The product was announced when the building was completed, and collecting must give that
        // one and not a new pick.
        Assert.Equal((factory.ProductTID, factory.ProductCount), (collected.Product.TID, collected.Product.Count));
        Assert.True(collected.NextProduct.Count > 0 && collected.NextProduceTime > Clock.UtcNow);
        // Collecting starts the next round at once, so a second request at the same moment comes
        // too early.
        Assert.Equal(ErrorCode.NotReady, Refusal(LogEvent.ReqGetBuildingProduct(factory.UID)));
    }

    [Fact]
    public void AWorkerIsAssignedAndReplacedInABatchAfterItsShift()
    {
        var workplace = Build(kTownHall, kWorkplace);
        var (first, second) = (Hatch(), Hatch());

        // The list has four places, and "0" leaves one empty, so a single creature changes.
        var assigned = Ask(LogEvent.ReqAssignAlien(workplace.UID, [first.UID, "0", "0", "0"]));
        var worker = Assert.Single(assigned.UpdateAliens);
        Assert.Equal((workplace.UID, workplace.UID), (assigned.Building.UID, worker.AssignedBuildingUID));
        Assert.True(assigned.AbilityValue > 0);

        GSBuildingAssigns[] swap = [new(workplace.UID, [second.UID, "0", "0", "0"], null)];
        // A worker is locked to its building until LockReleaseTime. The same batch is refused
        // before that and accepted after it.
        Assert.Equal(ErrorCode.CreatureLocked, Refusal(LogEvent.ReqAssignManagement(swap)));
        SkipTo(worker.LockReleaseTime);
        var batch = Ask(LogEvent.ReqAssignManagement(swap));
        Assert.Equal(
            [(first.UID, ""), (second.UID, workplace.UID)],
            batch.UpdatedAlienList.Select(alien => (alien.UID, alien.AssignedBuildingUID!))
        );
        // Two creatures change, the one released and the one put in its place, but only one
        // building.
        Assert.Single(batch.UpdatedBuildingList);
        // An empty batch is accepted and changes nothing.
        Assert.Empty(Ask(LogEvent.ReqAssignManagement([])).UpdatedBuildingList);
    }

    [Fact]
    public void ATavernsOfferIsRenewedAndOneOfItsQuestsRun()
    {
        var tavern = Build(kTownHall, kTavern);
        string[] crew = [Hatch().UID, Hatch().UID, Hatch().UID, Hatch().UID];
        // The last argument chooses the payment: 0 is free, 1 takes a ticket and 2 takes cookies.
        // The free answer also reports the ticket count, which the paid one must lower by one.
        var free = Ask(LogEvent.ReqTavernQuestList(tavern.UID, 0));
        var forTicket = Ask(LogEvent.ReqTavernQuestList(tavern.UID, 1));
        var forCookies = Ask(LogEvent.ReqTavernQuestList(tavern.UID, 2));
        Assert.Equal((TypeID.QuestRefreshTicket, free.TicketCount - 1), (forTicket.TicketTid, forTicket.TicketCount));
        Assert.Equal(-GameDefine.kPriceTavernRefresh, Change(forCookies, CurrencyCode.CK));

        // Taken from the last of the three lists, as each renewal brings a new offer.
        var row = forCookies.DataList[0];
        var started = Ask(LogEvent.ReqStartQuest(row.TID, crew));
        Assert.All(started.AssinedAliens, alien => Assert.Equal(started.Context.UID, alien.RunningQuestID));
        // A quest that was started leaves the offer, so it can't be started twice.
        Assert.DoesNotContain(row.TID, started.QuestTidList);

        SkipTo(started.Context.CompleteTime);
        var finished = Ask(LogEvent.ReqCompleteQuest(started.Context, 0));
        Assert.Equal(row.MissionReward.Items, finished.Rewards);
        // The crew is released in the order in which it was sent.
        Assert.Equal(crew, finished.ReleasedAliens.Select(alien => alien.UID));
    }

    [Fact]
    public void ResearchIsSuppliedStartedHurriedAndCompleted()
    {
        var bought = Ask(LogEvent.ReqBuyInventoryItem([new CountableItem(TypeID.LabMaterial_1, 2)]));
        Assert.Equal(kPlenty + 2, bought.Items.Single().Count);
        Assert.True(Change(bought, CurrencyCode.CK) < 0);

        var started = Ask(LogEvent.ReqStartResearch(1));
        // Two were bought on top of kPlenty and the research consumes one, which leaves kPlenty +
        // 1.
        Assert.Equal((1, kPlenty + 1), (started.Context.Index, started.ConsumeItems[0].Count));
        Assert.True(started.Context.ResearchCompleteDate > Clock.UtcNow);

        // Far more time is bought than is left, yet the completion time stops at the present and
        // doesn't fall into the past.
        var hurried = Ask(LogEvent.ReqBuyResearchTime(1, kPlenty));
        Assert.Equal(Clock.UtcNow, hurried.CompleteTime);

        var completed = Ask(LogEvent.ReqResearchComplete(1));
        Assert.Equal((started.Context.ResearchSpaceshipTID, 2), (completed.Spaceship.TID, completed.SlotCount));
        // Completing frees the lab place, and DateTime.MaxValue stands for no research running.
        Assert.Equal(DateTime.MaxValue, completed.LabItem.ResearchCompleteDate);
        Assert.NotEmpty(completed.SpaceshipAbilities);
        Assert.All(completed.SpaceshipAbilities, Assert.NotNull);
    }
}
