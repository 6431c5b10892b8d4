/*
 * Drives the requests for buildings, workers, tavern quests and lent friend avatars against a
 * running backend and checks both answers and refusals. Each test logs in a player, raises the
 * buildings it needs with Build, and then sends requests by key: Do where success is expected,
 * Refused with the error code that must come back. The steps of a test depend on their order,
 * because each accepted request leaves state that the next one meets. Waits are passed by moving
 * the test clock, not by sleeping.
 */
namespace Velquin.Server.Tests;

public class HomeStarTests : TestBackend
{
    /// <summary>
    /// Building type ids; the id plus one is the key of a level row, as 111101 in the town hall's
    /// BuildingLevelData.
    /// </summary>
    const int kTownHall = 111100;
    const int kTavern = 111200;
    const int kWorkplace = 111300;
    const int kProducer = 113100;
    const int kStation = 113400;

    /// <summary>
    /// Four slots are sent each time and "0" marks an empty one, so Staff(left) with no creature
    /// clears the building.
    /// </summary>
    static object Staff(string building, string first = "0", string second = "0") =>
        new { BuildingUid = building, AlienUids = new[] { first, second, "0", "0" } };

    [Fact]
    public async Task Building_checks_place_count_requirement_time_and_funds()
    {
        var ada = await LogIn();
        static object Place(int tid, int place) =>
            new
            {
                TID = tid,
                Region = 1,
                PlaceIndex = place,
            };
        // Place 0 is free here, so what fails is the missing town hall.
        await ada.Refused(ErrorCode.RequirementNotMet, "ReqAddBuilding", Place(kTavern, 0));
        // Places count from zero, which makes kPlacesPerArea the first index out of range.
        await ada.Refused(ErrorCode.BadRequest, "ReqAddBuilding", Place(kTownHall, BuildingRules.kPlacesPerArea));
        // The producer test finds this type under region 3, while Place asks for region 1.
        await ada.Refused(ErrorCode.NotAllowed, "ReqAddBuilding", Place(kProducer, 0));

        var hall = new { UID = (await ada.Do("ReqAddBuilding", Place(kTownHall, 0))).Text("BuildingContext.UID") };
        await ada.Refused(ErrorCode.PlaceTaken, "ReqAddBuilding", Place(kTavern, 0));
        // Place 1 is free, so this refusal comes from the number of town halls and not from the
        // place.
        await ada.Refused(ErrorCode.LimitReached, "ReqAddBuilding", Place(kTownHall, 1));
        await ada.Refused(ErrorCode.NotReady, "ReqCompleteUpgrade", hall);
        // The hall is still being built, and an upgrade cannot start on top of that wait.
        await ada.Refused(ErrorCode.Busy, "ReqStartUpgrade", hall);

        // The second video ends after the wait has.
        var video = new { TargetType = 1, TargetId = hall.UID };
        // Both calls must succeed with equal answers: a video that comes too late to shorten
        // anything is answered like the one that ended the wait, not refused.
        Assert.Equal(await ada.Do("ReqAdReduceTime", video), await ada.Do("ReqAdReduceTime", video));
        var built = await ada.Do("ReqCompleteUpgrade", hall);
        Assert.Equal(kTables.Get<BuildingLevelData>(kTownHall + 1).AbilityKind, built.Text("Ability.#class"));
        // RP is checked ahead of items, so the gift of RP below uncovers the second shortage.
        await ada.Refused(ErrorCode.NotEnoughRp, "ReqStartUpgrade", hall);
        await Host.GiveAsync(ada.Id, new BundleItem(TypeID.RP, 1_000_000));
        await ada.Refused(ErrorCode.NotEnoughItems, "ReqStartUpgrade", hall);
    }

    [Fact]
    public async Task Buildings_trade_places_and_wear_only_skins_bought_for_them()
    {
        var ada = await LogInRich();
        // Build gives back the UID of the last building named. The hall took place 0 and the
        // tavern place 1, which the swap below relies on.
        var tavern = await Build(ada, kTownHall, kTavern);
        await ada.Do(
            "ReqSwapLocation",
            new
            {
                UID = tavern,
                PrevLocation = 1,
                PostLocation = 0,
            }
        );
        // The list keeps the order of building, hall first, so swapped places read 1 and then 0.
        Assert.Equal(["1", "0"], (await ada.State()).Texts("MyStar.RegionBuildingMap.1[*].LocationIndex"));

        var skin = new { BuildingUid = tavern, SkinTid = 131202 };
        // The skin fits the tavern but is not owned yet, hence NotFound; the next one belongs to
        // another building, hence NotAllowed.
        await ada.Refused(ErrorCode.NotFound, "ReqEquipeBuildingSkin", skin);
        await ada.Refused(ErrorCode.NotAllowed, "ReqBuyBuildingSkin", skin with { SkinTid = 131102 });
        await ada.Do("ReqBuyBuildingSkin", skin);
        await ada.Refused(ErrorCode.AlreadyClaimed, "ReqBuyBuildingSkin", skin);
        Assert.Equal(2, (await ada.Do("ReqEquipeBuildingSkin", skin)).Number("SkinNo"));
    }

    [Fact]
    public async Task A_producer_hands_over_what_it_showed_when_it_is_ready()
    {
        var ada = await LogInRich();
        var producer = new { UID = await Build(ada, kTownHall, kProducer) };
        // Read before the wait ends, so the comparison below proves that the product was settled
        // beforehand and not drawn on collection.
        var shown = (await ada.State()).At("MyStar.RegionBuildingMap.3[0]");
        await ada.Refused(ErrorCode.NotReady, "ReqGetBuildingProduct", producer);

        AdvanceTo(shown.Number("CompleteTimeLong"));
        var product = await ada.Do("ReqGetBuildingProduct", producer);

        Assert.Equal(
            (shown.Number("ProductTID"), shown.Number("ProductCount")),
            (product.Number("ItemTID"), product.Number("ItemCount"))
        );
        // Collecting begins the next wait at once, so a second request at the same moment gets
        // nothing.
        await ada.Refused(ErrorCode.NotReady, "ReqGetBuildingProduct", producer);
    }

    [Fact]
    public async Task Workers_are_locked_in_for_twelve_hours_and_can_then_trade_places()
    {
        var ada = await LogInRich();
        var (left, right) = (await Build(ada, kTownHall, kWorkplace), await Build(ada, kWorkplace));
        var (one, two) = (await HireCreature(ada), await HireCreature(ada));
        // The same creature is accepted for the first slot right after this, so it is the slot
        // that is refused.
        await ada.Refused(ErrorCode.RequirementNotMet, "ReqAssignAlien", Staff(left, second: one));
        var placed = await ada.Do("ReqAssignAlien", Staff(left, one));
        // Times are in milliseconds: 12 hours are 43,200,000.
        Assert.Equal(Now + 12 * 3_600_000, placed.Number("Building.WorkingAliens[0].CoolTimeLong"));
        await ada.Refused(ErrorCode.Busy, "ReqAssignAlien", Staff(right, one));
        await ada.Do("ReqAssignAlien", Staff(right, two));

        // Each creature still works in the other's building, so moving them one by one would meet
        // Busy; a single request with both changes can swap them.
        var trade = new { BuildingAssigns = new[] { Staff(left, two), Staff(right, one) } };
        await ada.Refused(ErrorCode.CreatureLocked, "ReqAssignManagement", trade);
        Clock.Advance(TimeSpan.FromHours(12));
        // The answer lists creature one, now on the right, before creature two, though the request
        // named the left building first.
        Assert.Equal(
            [right, left],
            (await ada.Do("ReqAssignManagement", trade)).Texts("UpdatedAlienList[*].AssignedBuildingUID")
        );

        // Twelve more hours pass so that a lock begun by the trade cannot hold back the removal.
        Clock.Advance(TimeSpan.FromHours(12));
        var removed = (await ada.Do("ReqAssignAlien", Staff(left))).At("UpdateAliens").Single();
        Assert.Equal((two, ""), (removed.Text("UID"), removed.Text("AssignedBuildingUID")));
    }

    [Fact]
    public async Task A_tavern_quest_comes_from_the_days_offer_and_pays_at_its_end()
    {
        var ada = await LogInRich();
        // BuyType 0 asks for the current offer, 1 pays with items this player lacks, and 2 pays
        // the refresh price in CK.
        var free = new { BuildingUid = await Build(ada, kTownHall, kTavern), BuyType = 0 };
        await ada.Refused(ErrorCode.NotEnoughItems, "ReqTavernQuestList_V2", free with { BuyType = 1 });
        await ada.Do("ReqTavernQuestList_V2", free with { BuyType = 2 });
        Assert.Equal(-kConfig.PriceTavernRefresh, ada.Changed(CurrencyCode.CK));
        var offer = ada.Last.At("Result.TidList");
        // The paid offer has to survive a restart, and the free request must return it instead of
        // drawing another.
        await Restart();
        ada = await LogIn();
        Assert.Equal(offer, (await ada.Do("ReqTavernQuestList_V2", free)).At("TidList"));

        // A quest without required races takes any two hired creatures as far as race goes.
        var row = offer.Values<int>().Select(kTables.Get<TavernQuestData>).First(quest => quest.ReqRaceTIDs is []);
        string[] crew = [await HireCreature(ada), await HireCreature(ada)];
        var start = new { TavernQuestTid = row.TID, SelectedAlienUids = crew };
        await ada.Refused(ErrorCode.RequirementNotMet, "ReqStartQuest_V2", start with { SelectedAlienUids = [] });
        // One creature named twice counts as busy, so it cannot fill two seats.
        await ada.Refused(ErrorCode.Busy, "ReqStartQuest_V2", start with { SelectedAlienUids = [crew[0], crew[0]] });
        var end = new
        {
            TavernQuestUid = (await ada.Do("ReqStartQuest_V2", start)).Text("TavernQuestContext.UID"),
            CashPrice = 0,
        };
        // The crew is busy by now as well, but the quest already started is reported first.
        await ada.Refused(ErrorCode.Closed, "ReqStartQuest_V2", start);
        await ada.Refused(ErrorCode.NotReady, "ReqCompleteQuest", end);

        // The clock has not moved, so the whole duration is left and the price equals its minutes,
        // one for each.
        var done = await ada.Do("ReqCompleteQuest", end with { CashPrice = row.DurationMinute });
        Assert.Equal(row.MissionReward.Items, done.At("Rewards.Items").ToObject<BundleItem[]>());
        Assert.Equal(crew, done.Texts("TavernQuestContext.AlienUIDs[*]"));
        await ada.Refused(ErrorCode.NotFound, "ReqCompleteQuest", end);
    }

    [Fact]
    public async Task A_creature_does_one_job_at_a_time()
    {
        var ada = await LogInRich();
        var (workplace, tavern) = (await Build(ada, kTownHall, kWorkplace), await Build(ada, kTavern));
        string[] travellers = [await HireCreature(ada), await HireCreature(ada)];
        string[] workers = [await HireCreature(ada), await HireCreature(ada)];
        // Sorted by required stat, so the two easiest quests are used; the offer must hold at
        // least two without required races.
        var offer = (await ada.Do("ReqTavernQuestList_V2", new { BuildingUid = tavern, BuyType = 0 }))
            .At("TidList")
            .Values<int>()
            .Select(kTables.Get<TavernQuestData>)
            .Where(quest => quest.ReqRaceTIDs is [])
            .OrderBy(quest => quest.ReqStat)
            .ToArray();
        await ada.Do("ReqStartQuest_V2", new { TavernQuestTid = offer[0].TID, SelectedAlienUids = travellers });

        await ada.Refused(ErrorCode.Busy, "ReqAssignAlien", Staff(workplace, travellers[0]));
        await ada.Refused(
            ErrorCode.Busy,
            "ReqAssignManagement",
            new { BuildingAssigns = new[] { Staff(workplace, travellers[1]) } }
        );
        await ada.Do("ReqAssignAlien", Staff(workplace, workers[0]));
        // Only the first of the two workers has a post, and that is enough to refuse the whole
        // crew.
        await ada.Refused(
            ErrorCode.Busy,
            "ReqStartQuest_V2",
            new { TavernQuestTid = offer[1].TID, SelectedAlienUids = workers }
        );
    }

    [Fact]
    public async Task A_friends_avatar_does_one_job_at_a_time_with_its_real_stats()
    {
        var (ada, bob) = (await LogInRich("Ada"), await LogInRich("Bob"));
        for (var count = 0; count < 3; count++)
            await bob.Do("ReqPartsGachaV2", new { Count = 11, BoutiqueNumber = 1 });
        var (workplace, station) = (await Build(ada, kTownHall, kWorkplace), await Build(ada, kProducer, kStation));
        // The client claims stats of 9999; the loan must carry the values from Bob's own state
        // instead.
        var forged = new { PlayerId = bob.Id, AvatarTotalStatValues = new[] { 9999, 9999, 9999, 9999 } };
        var loan = new { BuildingUID = workplace, FriendAvatar = forged };
        await ada.Refused(ErrorCode.NotFriends, "ReqAssignFriendAvatar", loan);
        await Befriend(ada, bob);

        var lent = (await ada.Do("ReqAssignFriendAvatar", loan)).At("FriendAvatar");
        Assert.Equal((await bob.State()).At("PlayerData.Avatar.TotalStatValues"), lent.At("AvatarTotalStatValues"));
        var offer = await ada.Do("ReqTavernQuestList_V2", new { BuildingUid = station, BuyType = 0 });
        var start = new
        {
            BuildingUID = station,
            TavernQuestTid = offer.Number("TidList[0]"),
            SelectedFriendAvatars = new[] { forged },
        };
        // The avatar is still lent to the workplace, and its wait must pass before the station can
        // use it.
        await ada.Refused(ErrorCode.Busy, "ReqStartAvatarQuest_V2", start);

        AdvanceTo(lent.Number("CoolTimeLong"));
        var quest = (await ada.Do("ReqStartAvatarQuest_V2", start)).At("TavernQuestContext");
        AdvanceTo(quest.Number("CompleteTimeLong"));
        // The quest's time is over, but the station holds the avatar until the quest is completed.
        Assert.Equal(station, (await ada.Do("ReqFriendAvatarInfo")).Text("FriendAvatarList[0].AssigedBuildingUid"));
        await ada.Do(
            "ReqCompleteAvatarQuest",
            new
            {
                BuildingUid = station,
                TavernQuestUid = quest.Text("UID"),
                CashPrice = 0,
            }
        );
        Assert.Equal("", (await ada.Do("ReqFriendAvatarInfo")).Text("FriendAvatarList[0].AssigedBuildingUid"));
    }

    [Fact]
    public async Task A_visit_to_a_friend_pays_once_a_day()
    {
        var (ada, bob) = (await LogInRich("Ada"), await LogIn("Bob"));
        // RpValue is a claim of the client; the payment is compared with the amount the server
        // itself reports.
        var visit = new
        {
            FriendId = bob.Id,
            ControlTowerUid = await Build(ada, kTownHall, kProducer, kStation),
            RpValue = 1_000_000,
        };
        await ada.Refused(ErrorCode.NotFriends, "ReqGetControlTowerReward", visit);
        await Befriend(ada, bob);

        var shown = (await ada.Do("ReqControlTowerRpValue", visit)).Number("RpValue");
        await ada.Do("ReqGetControlTowerReward", visit);
        Assert.Equal(shown, ada.Changed(CurrencyCode.RP));
        await ada.Refused(ErrorCode.AlreadyClaimed, "ReqGetControlTowerReward", visit);

        // A full day always crosses into the next date, whatever hour the test clock shows.
        Clock.Advance(TimeSpan.FromDays(1));
        await ada.Do("ReqGetControlTowerReward", visit);
    }
}
