/*
 * Sends the requests by which a player progresses, such as mining, travel, quests, mail, shop and
 * mini games, and compares the answers with the data tables and with the change in currencies. Ask
 * runs a request to its answer, and Change picks one currency's movement out of that answer. The
 * order inside a test matters, because later requests build on what earlier ones bought, counted
 * or claimed.
 */
namespace Velquin.Game.Tests;

public sealed class ProgressOperationTests : BackendTest
{
    [Fact]
    public void WhatIsFoundWhileMiningIsCounted()
    {
        Ask(LogEvent.ReqAddFeverCandyCount());
        // The second request answers 2, so the count is kept between requests, until the reset
        // brings it to 0.
        Assert.Equal(2, Ask(LogEvent.ReqAddFeverCandyCount()).CandyCount);
        Assert.Equal(0, Ask(LogEvent.ReqResetFeverCandy(isPerfect: true)).CandyCount);

        var box = Ask(LogEvent.ReqOpenTreasureRandomBox(TypeID.DefaultSpot, TypeID.DefaultPlanet));
        Assert.Equal(box.ItemTID, box.Item.TID);
        Assert.InRange(box.PickCount, 1, box.Item.Count);
    }

    [Fact]
    public void TravelCostsCookiesAndEarnsResearchPoints()
    {
        // The change is signed: three cookies spent read as -3.
        Assert.Equal(-3, Change(Ask(LogEvent.ReqBuyAssemblyTime(InEpoch(170), 3)), CurrencyCode.CK));

        // What was bought counts as the wait of the first planet's ship, the one behind the player.
        var escape = Ask(LogEvent.ReqAddEscapeRp(TypeID.DefaultGalaxy, TypeID.Mercurius));
        // The points named in the answer and those booked to the player have to agree.
        Assert.Equal(escape.Rp!.Value, Change(escape, CurrencyCode.RP));

        var points = Formulas.GetExplorationResultBasePoint(
            [TypeID.DefaultPlanet, TypeID.Mercurius],
            DataService.Tables
        );
        Game.ExcuseVisit();
        // Paying with cash doubles the reward: base points of 50, for example, must show up as a
        // change of 100.
        Assert.Equal(
            2 * points,
            Change(Ask(LogEvent.ReqClearGalaxy(TypeID.DefaultGalaxy, points, useCash: true)), CurrencyCode.RP)
        );
    }

    [Fact]
    public void HiringCompletesADailyQuestWhichIsClaimedOnce()
    {
        var quest = DataService.FindFirst<MissionData>(row => row.QuestKind == nameof(MissionKindDailyHire))!;
        // One paid and ten free hires make eleven in all before the quest is looked at. The free
        // ones must leave the currencies untouched.
        Assert.True(Ask(LogEvent.ReqHireMiner(useCash: true)).UseCash);
        for (var i = 0; i < 10; i++)
            Assert.Empty(Ask(LogEvent.ReqHireMiner(useCash: false)).Currencies);

        Assert.True(Ask(LogEvent.ReqMissionList()).IsUpdated);
        // The second element of Reward is the amount. Claiming again must be refused and not paid
        // twice.
        Assert.Equal(quest.Reward[1], Ask(LogEvent.ReqAchievementReward(quest.TID)).Currencies[0].BalanceChanged);
        Assert.Equal(ErrorCode.AlreadyClaimed, Refusal(LogEvent.ReqAchievementReward(quest.TID)));
    }

    [Fact]
    public void TheWelcomeMailAndTheLoginBonusAreClaimed()
    {
        // Single also checks that a new player starts with exactly one mail.
        var mail = Assert.Single(Ask(LogEvent.ReqMailList()).MailList);
        Assert.True(mail.ExpireTime > Clock.UtcNow && mail.Title.GetCurrentLanguageText() != "");
        // The expected item is a new object, so the comparison goes by its id and count.
        Assert.Equal(new BundleItem(mail.ItemId, mail.ItemCount), Ask(LogEvent.ReqOpenMail(mail.MailID)).AddBundleItem);

        Assert.True(Ask(LogEvent.ReqLoginBonusInfo()).LoginBonusInfo.CanRecieve);
        var claimed = Ask(LogEvent.ReqGetLoginBonusReward()).LoginBonusInfo;
        // After the claim the bonus is closed, and the next one opens at the start of tomorrow.
        Assert.Equal((false, UnixTime.Tomorrow), (claimed.CanRecieve, claimed.NextRecieveTimeLong));
    }

    [Fact]
    public void TheBlackHoleIsRaisedAndUsed()
    {
        Enrich();

        var raised = Ask(LogEvent.ReqVendingMachineLevelUp(useCash: true));
        var used = Ask(LogEvent.ReqUseVendingMachine());

        Assert.Equal((true, 1), (raised.IsLevelUp, raised.Level));
        // The first raise leads to level 1, whose bonus is in the row at index 1, so index 0
        // belongs to the state before any raise.
        Assert.Equal(DataService.All<TeleporterData>()[1].GoldBonus, used.BonusRate.Value);
        Assert.True(used.AvailableTime > Clock.UtcNow);
        // Without cash the raise is paid for in items, which the answer lists with their new
        // counts.
        Assert.NotEmpty(Ask(LogEvent.ReqVendingMachineLevelUp(useCash: false)).InventoryItems);
    }

    [Fact]
    public void TheShopGivesCookiesForAnAdvertAndGoodsForCookies()
    {
        var advert = Ask(LogEvent.ReqAdFreeCash());
        Assert.True(
            advert is { IsRewarded: true, TodayRewardCount: 1, MaxCount: > 1 } && Change(advert, CurrencyCode.CK) > 0
        );

        // The cheapest good is one the player can afford after the advert. The dearest, tried at
        // the end, must cost more than what is left.
        var good = DataService.All<StoreMiscData>().MinBy(row => row.Price)!;
        var bought = Ask(LogEvent.ReqBuyCookieItem(good.TID));
        Assert.Equal(advert.Currencies[0].Balance - good.Price, bought.Currencies[0].Balance);
        // Compares which items arrived and in what order, not how many of each.
        Assert.Equal(
            good.ProductBundle.Items.Select(item => item.ItemTid),
            bought.BalancedItem.Select(item => item.TID)
        );

        var dearest = DataService.All<StoreMiscData>().MaxBy(row => row.Price)!;
        Assert.Equal(ErrorCode.NotEnoughCash, Refusal(LogEvent.ReqBuyCookieItem(dearest.TID)));
    }

    [Fact]
    public void AMiniGameIsPaidForPlayedAndRewarded()
    {
        var start = Ask(LogEvent.ReqMiniGameStart(MiniGameType.Labor, (int)MiniGamePriceType.Cash));
        // The play data is built from the start's answer, since the finish has to name the same
        // game and carry the stats it was started with.
        var play = new MiniGamePlayData(MiniGameType.Labor, start.GameId!, start.AvatarStat, start.BonusStat);
        play.BaseScore.Value = 20_000;
        // Lets time pass between start and finish, so that the score is not handed in at the very
        // moment the game began.
        Skip(60);

        Assert.True(Change(Ask(LogEvent.ReqMiniGameFinish(play)), CurrencyCode.MD) > 0);
    }

    [Fact]
    public void ReportsAndTheBackupAreThereAtTheNextLogin()
    {
        // This report is not awaited. The login further down must know of it all the same, and the
        // log must show that it was answered once.
        LogEvent.ReportFinishTutorial("100");
        Game.Await(LogEvent.ReportDiscoverPlanet(TypeID.Mercurius));
        Assert.Contains("100", Game.LogIn().FinishedTutorial.Keys);
        Assert.Equal(1, Logged("[ReportFinishTutorial] Responsed."));

        var stamp = Ask(LogEvent.ReqSavePlaySnapshot(new PlaySnapshot()));
        // The stamp is the time of saving, so it may lie just before now but not after it.
        Assert.InRange(stamp, InEpoch(-1), InEpoch(0));
        Assert.NotNull(Ask(GameSparksAPI.ReqDeviceAuthentication()).ScriptData["PlaySnapshot"]);
    }
}
