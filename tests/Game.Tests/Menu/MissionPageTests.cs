/*
 * Checks the quest page: claiming, the order of the rows, the chain of achievements and the daily
 * reset. Progress is made either by really hiring miners, which the server also counts, or by
 * changing the client's record alone, which leads the server to refuse the claim.
 */
namespace Velquin.Game.Tests;

public sealed class MissionPageTests : MenuTest
{
    const int kDailyHire = 2300001;
    const int kDailyHelp = 2300002;

    /// <summary>
    /// Looks the rows up afresh at each use, since claiming rebuilds or reorders the list.
    /// </summary>
    static UCMissionItem[] Rows => Shown<PageMissionView>().grid.Rows<UCMissionItem>();

    [Fact]
    public void Claiming_pays_and_removes_only_that_quest()
    {
        CompleteDailyHire();
        Game.OpenMenu(MenuTab.Quests);
        // ToList fixes the expected IDs now; left lazy, they would be read from the rows after the
        // claim.
        var (rp, others) = ((long)Player.Rp, Rows.Select(row => row.MissionTID).Except([kDailyHire]).ToList());

        Game.Tap($"Mission{kDailyHire}/Claim");
        Game.DismissReward();

        Assert.Equal(rp + DataService.Get<MissionData>(kDailyHire).Reward[1], (long)Player.Rp);
        Assert.Equal(others, Rows.Select(row => row.MissionTID));
    }

    [Fact]
    public void Claiming_an_achievement_brings_the_next_of_its_chain()
    {
        CompleteDailyHire();
        Game.OpenMenu(MenuTab.Quests);
        Game.Tap("Achievements");
        // The hires made for the daily quest have also completed one achievement, and Single
        // relies on there being just one.
        var earned = Player.Achievement.Values.Single(mission => mission.IsComplete()).Row;

        Game.Tap($"Mission{earned.TID}/Claim");
        Game.DismissReward();

        Assert.DoesNotContain(Rows, row => row.MissionTID == earned.TID);
        Assert.Single(Rows, row => row.MissionTID == earned.NextTID);
    }

    [Fact]
    public void A_claimable_quest_comes_first_and_a_refused_claim_reads_the_list_again()
    {
        // Only the client believes this quest is done, so it rises to the top but its claim is
        // refused.
        Player.DailyQuest[kDailyHelp].GetMissionKind()!.CurrentRecord = [1, 0];
        Game.OpenMenu(MenuTab.Quests);
        Assert.Equal(kDailyHelp, Rows[0].MissionTID);

        Game.Tap($"Mission{kDailyHelp}/Claim");
        Game.Tap("OK");
        Game.Wait(0.5);

        // Reading the list again replaces the false record, and the claim button is disabled once
        // more.
        Assert.False(Rows.Single(row => row.MissionTID == kDailyHelp).view.buttonGet.IsEnabled);
        Game.CloseMenu();
    }

    [Fact]
    public void Yesterdays_progress_is_gone_when_the_list_is_drawn()
    {
        CompleteDailyHire();
        // Sixteen hours carry the clock into the next day, and the progress made before must count
        // as zero.
        Game.Clock.Advance(TimeSpan.FromHours(16));

        Game.OpenMenu(MenuTab.Quests);

        Assert.Equal(0, Rows.Single(row => row.MissionTID == kDailyHire).view.progress.Value);
    }

    /// <summary>
    /// Hires as many miners as the quest's first parameter asks for, awaiting each request before
    /// the next.
    /// </summary>
    void CompleteDailyHire()
    {
        for (var i = 0; i < DataService.Get<MissionData>(kDailyHire).Params[0]; i++)
            Game.Await(LogEvent.ReqHireMiner(useCash: false));
    }
}
