/*
 * Plays through what the server pays for: daily quests, achievements, the login bonus, videos and
 * mini games. Each test logs a player in, sends requests by name and compares the answers, the
 * pushed messages and the changes of balance with the rows of the game's tables, so the expected
 * amounts mostly follow the tables. Time matters to nearly all of these rewards, and the tests
 * move the shared test clock to reach the next day or to let a game last. Refused claims are
 * checked beside the paid ones, since a reward must be neither early nor double.
 */
namespace Velquin.Server.Tests;

public class RewardTests : TestBackend
{
    /// <summary>
    /// Takes the first row of the kind, and the achievement test relies on that row having a
    /// successor in NextTID. A kind without a row gives null, which fails where the result is used.
    /// </summary>
    static MissionData Mission(string kind) => kTables.FindFirst<MissionData>(row => row.QuestKind == kind)!;

    [Fact]
    public async Task A_daily_quest_is_counted_announced_claimed_and_reset()
    {
        var ada = await LogIn();
        var quest = Mission("MissionKindDailyHire");
        var claim = new { MissionTID = quest.TID };
        await ada.Refused(ErrorCode.RequirementNotMet, "ReqAchievementReward", claim);

        // The table's first parameter is the number of hires that the quest asks for, so the last
        // pass of the loop completes it.
        for (var count = 0; count < quest.Params[0]; count++)
            await ada.Do("ReqHireMiner", new { UseCash = 0 });
        Assert.Equal(quest.TID, ada.Pushed(MessageId.kDailyQuestComplete).Single().Number("TID"));

        var paid = await ada.Do("ReqAchievementReward", claim);
        Assert.Equal(quest.Reward[1], paid.Number("Currencies[0].BalanceChanged"));
        Assert.Equal(Now, ada.Pushed(MessageId.kDailyQuestList).Last().Number($"{quest.TID}.RewardedTime"));
        await ada.Refused(ErrorCode.AlreadyClaimed, "ReqAchievementReward", claim);

        Clock.Advance(TimeSpan.FromHours(15));
        var fresh = (await ada.Do("ReqMissionList")).At($"DailyQuest.{quest.TID}");
        // The indexer gives null for a key that is absent, so this asks for RewardedTime to be
        // gone from the quest and not merely zero.
        Assert.Equal((0, null), (fresh.Number("CurrentRecord[0]"), fresh["RewardedTime"]));
    }

    [Fact]
    public async Task A_claimed_achievement_gives_way_to_the_next_which_may_already_be_earned()
    {
        var ada = await LogIn();
        var first = Mission("MissionKindDiscoverPlanet");
        var next = kTables.Get<MissionData>(first.NextTID);
        // The planet of the second achievement is reported first, on purpose. The claim that
        // follows is still refused, because the first achievement has not been claimed yet.
        await ada.Do("ReportDiscoverPlanet", new { TID = next.Params[0] });
        await ada.Refused(ErrorCode.RequirementNotMet, "ReqAchievementReward", new { MissionTID = next.TID });

        await ada.Do("ReportDiscoverPlanet", new { TID = first.Params[0] });
        Assert.Equal(
            [first.Params[0], 1],
            ada.Pushed(MessageId.kAchievementChanged).Single().At("Items[0].CurrentRecord").Values<int>()
        );
        Assert.Single(ada.Pushed(MessageId.kAchievementComplete));
        await ada.Do("ReqAchievementReward", new { MissionTID = first.TID });

        Assert.Null(ada.Pushed(MessageId.kAchievementList).Single()[$"{first.TID}"]);
        // No further report was sent: the discovery made before this achievement's turn counts as
        // soon as the first one is claimed.
        await ada.Do("ReqAchievementReward", new { MissionTID = next.TID });
    }

    [Fact]
    public async Task The_login_bonus_walks_its_calendar_and_starts_again()
    {
        var ada = await LogIn();
        var calendar = kTables.All<LoginBonusData>();
        // The first day is appended again to test the wrap. With a calendar of 7 rows, the extra
        // entry has index 7, and 7 % 7 + 1 expects day 1.
        foreach (var (index, day) in calendar.Append(calendar[0]).Index())
        {
            Assert.True((await ada.Do("ReqLoginBonusInfo")).Flag("CanRecieve"));
            var claimed = await ada.Do("ReqGetLoginBonusReward");
            Assert.Equal((index % calendar.Count + 1, day.ItemID), (claimed.Number("Day"), claimed.Number("ItemTID")));
            Assert.Equal(claimed.Number("Day"), (await ada.Do("ReqLoginBonusInfo")).Number("Day"));
            // The answer itself names when the next bonus is due, and the next pass depends on the
            // clock standing there.
            AdvanceTo(claimed.Number("NextRecieveTimeLong"));
        }
    }

    [Fact]
    public async Task Five_videos_a_day_pay_cookies()
    {
        var ada = await LogIn();
        var before = await ada.Balance(CurrencyCode.CK);
        // The sixth request is answered like the others but with IsRewarded false; it is not
        // refused.
        for (var count = 1; count <= 6; count++)
            Assert.Equal(count <= 5, (await ada.Do("ReqAdFreeCash")).Flag("IsRewarded"));

        var state = await ada.State();
        // Five paid videos add 50 cookies, 10 for each, and the unpaid sixth leaves the day's
        // count at 5.
        Assert.Equal(
            (before + 50, 5),
            (state.Number("Currencies.CK"), state.Number("DailyResetData.AdFreeCashRewardCount"))
        );
    }

    [Fact]
    public async Task A_mini_game_is_scored_by_the_server_paid_once_and_rewarded_the_next_day()
    {
        var ada = await LogInRich();
        await HireCreature(ada);
        var play = await ada.Do("ReqMiniGameStart", new { GameType = "Tech", PriceType = 2 });
        Assert.Equal(-kTables.Get<MiniGamePriceData>(3000001).Cash, ada.Changed(CurrencyCode.CK));
        // Builds the client's report for the play started above. The absurd TotalScore is there to
        // show that the server works out the total for itself.
        object Result(long score, string game = "Tech") =>
            new
            {
                GameType = game,
                GameId = play.Text("GameId"),
                BaseScore = score,
                TotalScore = long.MaxValue,
            };
        Clock.Advance(TimeSpan.FromSeconds(30));

        // Neither this refusal nor the next uses up the play, as the honest score after them is
        // still paid.
        await ada.Refused(ErrorCode.ImplausibleScore, "ReqMiniGameFinish", Result(100_000_000));
        await ada.Refused(ErrorCode.NotFound, "ReqMiniGameFinish", Result(6000, "Labor"));
        var paid = await ada.Do("ReqMiniGameFinish", Result(6000));
        var medals = ada.Changed(CurrencyCode.MD);
        Assert.True(medals > 0);
        Assert.Equal(medals, paid.Number("Medals"));
        // An answer that went astray is told again, without a second payment.
        var again = await ada.Do("ReqMiniGameFinish", Result(6000));
        Assert.Equal((0, medals), (ada.Changed(CurrencyCode.MD), again.Number("Medals")));
        Assert.Equal(paid.Number("WholeGameMedals"), again.Number("WholeGameMedals"));

        var board = await ada.Ask(
            RequestKind.LeaderboardData,
            new { LeaderboardShortCode = "MG_TECH_TS_SUM.DAY.2027-02-03", EntryCount = 50 }
        );
        // The total is the base score plus a bonus from the stat that the start of the play
        // announced, with nothing of the TotalScore sent.
        Assert.Equal(
            6000 + MiniGameScoring.GetBonusScore(6000, (int)play.Number("BonusStat")),
            board.Number("Data[0].TOTAL_SCORE")
        );

        Clock.Advance(TimeSpan.FromDays(1));
        await ada.Do("ReqMailList");
        // The reward for the rank is the second mail in the list, and opening it pays. Ada alone
        // played, so she gets the reward of the first rank.
        var mail = ada.Pushed(MessageId.kNewMailArrived).Single().At("Mails[1]");
        await ada.Do("ReqOpenMail", new { MailId = mail.Text("MailID") });
        Assert.Equal(MiniGameScoring.RankRewards[0].Medals, ada.Changed(CurrencyCode.MD));
    }

    [Fact]
    public async Task A_mini_game_pays_only_for_the_time_that_it_was_played()
    {
        var ada = await LogInRich();
        // Sorted by the score that each row asks for, so a higher index means a higher score, and
        // rows[^1] is the top one.
        var rows = kTables.All<MiniGameRewardData>().OrderBy(row => row.FilterValue).ToArray();
        // What the play paid, and what the answer says a whole game pays.
        async Task<(long, long)> Medals(TimeSpan played, long score)
        {
            var play = (await ada.Do("ReqMiniGameStart", new { GameType = "Labor", PriceType = 2 })).Text("GameId");
            var result = new
            {
                GameType = "Labor",
                GameId = play,
                BaseScore = score,
                TotalScore = 0,
            };
            // The same result is refused when no time has passed and accepted after the wait, so
            // the refusal must leave the play open.
            await ada.Refused(ErrorCode.ImplausibleScore, "ReqMiniGameFinish", result);
            Clock.Advance(played);
            var answer = await ada.Do("ReqMiniGameFinish", result);
            Assert.Equal(ada.Changed(CurrencyCode.MD), answer.Number("Medals"));
            return (answer.Number("Medals"), answer.Number("WholeGameMedals"));
        }

        // Each row of seven needs another sixth of two thirds of the game: five seconds of thirty. In five seconds no
        // hand scores what the rows above the fifth ask for.
        Assert.Equal((rows[1].Medal, rows[4].Medal), await Medals(TimeSpan.FromSeconds(5), rows[4].FilterValue));
        // The rows open over 20 seconds in six steps. Five seconds give 5 / 20 * 6 = 1.5, so row 1
        // is paid above; twelve give 3.6, so row 3 is paid here, though the score reaches row 5.
        Assert.Equal((rows[3].Medal, rows[^2].Medal), await Medals(TimeSpan.FromSeconds(12), rows[^2].FilterValue));
        // Past 20 seconds the time no longer holds the payment back, so both amounts are the top
        // row's.
        Assert.Equal((rows[^1].Medal, rows[^1].Medal), await Medals(TimeSpan.FromSeconds(21), rows[^1].FilterValue));
    }
}
