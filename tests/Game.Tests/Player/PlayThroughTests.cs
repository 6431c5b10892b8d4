/*
 * Plays long stretches of the game against the server with no screens, calling the model's
 * requests in the order a player would cause them. Each test earns what it needs, sends requests
 * through Game.Await and checks the model after the answers. Most then log in again to compare the
 * client's state with the one the server hands out. The private steps below are not independent:
 * they spend money, creatures and buildings left by the steps before them.
 */
namespace Velquin.Game.Tests;

public sealed class PlayThroughTests : SignedInTest
{
    [Fact]
    public void A_player_without_a_screen_plays_the_whole_economy()
    {
        // The order matters: the sale pays for the miner levels, Prosper pays for the buildings
        // and research, and the hot spring takes its worker before the quest picks from those
        // still idle.
        MineAcrossARestartAndSell();
        AssembleAStep();
        Prosper();
        Build(kTownHall);
        Assign(Build(kHotSpring), Hire());
        RunAQuest();
        Research();
        DrawAndWear();
        ClaimAnAchievement();

        AssertSameAfterLoggingInAgain();
    }

    [Fact]
    public void Creatures_are_hired_fused_fused_again_and_named()
    {
        Prosper();
        // Both events go into one list, which therefore shows their order: the two parents leave
        // before the child arrives.
        var (first, second) = HireTwoOfASpecies();
        var heard = Hear(EventID.PLAYER_ALIEN_ADDED, EventID.PLAYER_ALIEN_REMOVED);

        var child = Game.Await(Player.ReqAlienFreeCombine(first, second, keepMode: 0));
        Assert.Equal([first.UID, second.UID, child.UID], heard.Select(e => e.Args["UID"]));
        // The reroll replaces the child by a new creature with its own UID, so the child must be
        // gone afterwards.
        var rerolled = Game.Await(Player.ReqAlienCashCombine(GSManagement.Instance, child, keepMode: 0));
        Game.Await(rerolled.ReqChangeName("Pickle"));

        Assert.Null(Player.FindAlien(child.UID));
        Assert.Equal("Pickle", Player.FindAlien(rerolled.UID)!.Name);
        Assert.False(NetWait.IsActive());
        AssertSameAfterLoggingInAgain();
    }

    [Fact]
    public void Gifts_candies_and_the_black_hole_reach_the_model()
    {
        Prosper();
        var cookies = Player.Cash.Value;
        // For a new account the first login bonus is paid in cash, which is why its count is added
        // to the cookies.
        Assert.True(Game.Await(Player.ReqLoginBonusInfo()).CanRecieve);
        var bonus = Game.Await(Player.ReqLoginBonusReward());
        Assert.Equal(cookies + bonus.Count, Player.Cash.Value);

        Assert.Equal(1, Game.Await(Player.ReqAddFeverCandyCount()));
        Assert.True(Game.Await(Player.ReqSuperVendingMachineLevelUp(useCash: true)));
        Game.Await(Player.ReqUseVendingMachine());

        Assert.Equal(
            DataService.Get<TeleporterData>(Player.SuperVendingMachineTID).GoldBonus,
            Player.SuperVendingMachineBonusRate!.Value
        );
        AssertSameAfterLoggingInAgain();
    }

    [Fact]
    public void A_coupon_from_the_login_bonus_hatches_a_creature()
    {
        GSLoginBonus bonus;
        // The bonus is claimed once a day, so each pass logs in a day later until the reward is a
        // coupon for a creature.
        do
        {
            Restart(TimeSpan.FromDays(1).TotalSeconds);
            bonus = Game.Await(Player.ReqLoginBonusReward());
        } while (!TypeID.IsCreatureFreeCoupon(bonus.ItemTID));
        Assert.Equal(bonus.Count, Player.Inventory.GetItemCount(bonus.ItemTID));

        // The arguments run from left to right, so the ticket is opened before the creatures are
        // listed. The answer must be the very object that the player now holds.
        Assert.Same(Game.Await(Player.ReqOpenAlienTicket(bonus.ItemTID)), Assert.Single(Player.GetAliens()));
        AssertSameAfterLoggingInAgain();
    }

    [Fact]
    public void Friends_are_visited_sent_on_a_quest_and_removed()
    {
        Prosper();
        Build(kTownHall);
        Build(kLaboratory);
        var station = Build(kStation);
        var row = EasiestQuest(station);
        // Type counts from 1 and the stat array from 0, so a quest of type 1 reads element 0.
        var friend = Befriend(5).MaxBy(avatar => avatar.AvatarTotalStatValues[row.Type - 1])!;
        Assert.Null(Game.Await(Player.ReqSearchFriend("NobodyAtAll")));

        Assert.Equal(friend.DisplayName, Game.Await(Player.ReqPlayerMyStarInfo(friend.PlayerId, friend.DisplayName!)));
        Assert.Equal(
            MyStarContext.StarDataType.FriendStar,
            Player.FriendStarData!.FriendStarContext.GetStarContextType
        );
        // The request for the reward must quote the amount from this offer.
        var offer = Game.Await(Player.ReqControlTowerRpValue(friend.PlayerId, station.UID));
        Assert.Equal(
            offer.Count,
            Game.Await(Player.ReqGetControlTowerReward(friend.PlayerId, station.UID, offer.Count)).Count
        );

        Assert.True(TavernQuestContext.CanStart(row, TavernQuestContext.QuestRunner.Avatar));
        var quest = Game.Await(Player.MyStar.ReqStartAvatarQuest(station.UID, row, [friend]));
        // The same friend object is marked with the station while on the quest, and cleared again
        // when the quest is completed.
        Assert.Equal(station.UID, friend.AssigedBuildingUid);
        SkipPast(quest.CompleteTime);
        Assert.True(station.CanActiveBadge());
        Game.Await(Player.MyStar.ReqCompleteAvatarQuest(station.UID, quest, 0));
        Assert.Equal("", friend.AssigedBuildingUid);

        Game.Await(Player.ReqRemoveFriend(friend.PlayerId));
        Assert.Equal(4, Player.FriendInfo!.Friends.Length);
        AssertSameAfterLoggingInAgain();
    }

    (AlienContext, AlienContext) HireTwoOfASpecies()
    {
        // Ends at the latest one hire after each species has turned up once. The new creature is
        // already in the player's list, so it has to be excluded from the search for its twin.
        while (true)
        {
            var hired = Hire();
            if (
                Player.GetAliens().FirstOrDefault(other => other != hired && other.BodyTID == hired.BodyTID) is { } twin
            )
                return (twin, hired);
        }
    }

    void MineAcrossARestartAndSell()
    {
        var spot = Player.CurrentPlanet.SpotContexts[0];
        Player.SetCurrencyBalance(Game.Await(LogEvent.ReqHireMiner(false)));
        Assert.True(spot.ContractMiner(spot.FindEmployableMiner()[0]));
        // Restart does not save, so without this the contracted miner would be lost.
        Player.LocalSaveSnapshot();

        Restart(secondsAway: 8 * 3600);

        // The login has loaded a new player, and the spot fetched before belongs to the old one.
        // Eight hours are enough to fill the store to its capacity.
        spot = Player.CurrentPlanet.SpotContexts[0];
        Assert.Equal(Player.Inventory.Capacity, spot.UpdateMiningStatus());
        // The price is taken after UpdateMiningStatus, because it covers the ores already in the
        // store.
        var expected = Player.GameMoney + spot.GetMinedOreSellPrice();
        spot.SellMinedOreAll();
        Assert.Equal(expected, Player.GameMoney);
    }

    void AssembleAStep()
    {
        var planet = Player.CurrentPlanet;
        var step = planet.GetCurrentAssemblyStep();
        // The first step asks for miner levels. Buying them does not stand for the goal here, so
        // the progress is reported in a call of its own.
        Assert.True(planet.SpotContexts[0].BuyMinerLevelUp(step.Goal!.TargetValue));
        planet.TryAddAssemblyStepGoalValue(nameof(GoalKindMinerUp), step.Goal.TargetValue);
        Assert.True(new GameRule().CanAssemblySpaceShip());

        // Sets FinishTime, from which both the price and the request are made.
        planet.SetAssemblyTime();
        var cookies = Player.Cash.Value;
        var price = PlayerFormula.GetRedueceTimeCash(step.FinishTime!.Value, 1);
        Assert.True(Game.Await(planet.ReqBuyAssemblyTime((long)UnixTime.ToEpochTime(step.FinishTime.Value), price)));
        planet.AddAssemblyStep();
        Assert.Equal(cookies - price, Player.Cash.Value);
    }

    void RunAQuest()
    {
        var tavern = Build(kTavern);
        // The creature in the hot spring is at work and cannot be sent, so the quest needs others.
        Hire();
        Hire();
        var quest = StartQuest(tavern);
        Assert.False(tavern.CanActiveBadge());
        SkipPast(quest.CompleteTime);
        Assert.True(tavern.CanActiveBadge());

        Assert.NotEmpty(Game.Await(Player.MyStar.ReqCompleteAlienQuest(quest, 0)));
        // A reward can be claimed once. Game.Await turns the refusal into an exception.
        Assert.Throws<InvalidOperationException>(() => Game.Await(Player.MyStar.ReqCompleteAlienQuest(quest, 0)));
    }

    void Research()
    {
        var slot = Game.Await(Player.LabItems[0].ReqStartResearch());
        // The second start is refused on the spot, so its error can be read without awaiting.
        Assert.EndsWith("Researching", slot.ReqStartResearch().Error!.Message);
        Game.Await(slot.ReqBuyResearchTime(PlayerFormula.GetRedueceTimeCash(slot.ResearchCompleteDate, 1)));
        Assert.True(Player.IsCompleteAnyLabItem());

        var tid = Game.Await(slot.ReqResearchComplete()).Spaceship.TID;
        // The answer only names the ship. The client adds it itself, or gives experience to one
        // that is already owned.
        if (Player.FindSpaceship(tid) is { } owned)
            owned.AddExp(isFake: false);
        else
            Player.AddSpaceship(tid);
    }

    void DrawAndWear()
    {
        Game.Await(Player.ReqOpenMail(Game.Await(Player.ReqMailList())[0].MailID));
        // Counted after the mail is opened, so that anything it brings does not blur the price of
        // one ticket.
        var tickets = Player.Inventory.GetItemCount(TypeID.BoutiqueTicket);
        Game.Await(AvatarContext.ReqPartsGacha(isGacha11: false, boutiqueNumber: 2));
        Assert.Equal(tickets - 1, Player.Inventory.GetItemCount(TypeID.BoutiqueTicket));

        var rp = Player.Rp.Value;
        var parts = Game.Await(AvatarContext.ReqPartsGacha(isGacha11: true, boutiqueNumber: 1));
        Assert.Equal(rp - PlayerFormula.MakeBoutiqueRpPrice(0), Player.Rp.Value);

        Assert.True(Player.Avatar.ReqEquip(parts[0].TID));
        // ReqEquip returns before the part is worn, so the test plays frames until it is.
        Game.Until(() => Player.Avatar.IsEquipTID(parts[0].TID));
    }

    void ClaimAnAchievement()
    {
        Game.Await(LogEvent.ReqMissionList());
        // Relies on the earlier steps having completed at least one achievement, as First throws
        // otherwise.
        var mission = Player.Achievement.Values.First(achievement => achievement.IsComplete());

        var reward = Game.Await(mission.ReqReward());

        Assert.Equal((mission.Row.Reward[0], mission.Row.Reward[1]), (reward.TID, reward.Count));
    }
}
