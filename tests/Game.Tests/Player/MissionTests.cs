/*
 * Checks how missions, achievements and statistics take in what the server sends. Most tests build
 * a mission or a JSON push by hand and pass it to the kind, the mission context or the player,
 * without logging in. Completion and progress are then read back from CurrentRecord, which the
 * kinds measure against their parameters.
 */
using Newtonsoft.Json.Linq;

namespace Velquin.Game.Tests;

public sealed class MissionTests : PlayerTest
{
    [Theory]
    [InlineData(nameof(MissionKindMinerHire), new[] { 10 }, new[] { 4, 0 }, false, 0.4f)]
    [InlineData(nameof(MissionKindMinerHire), new[] { 10 }, new[] { 12, 0 }, true, 1)]
    [InlineData(nameof(MissionKindMinerHire), new[] { 0 }, new[] { 0, 0 }, true, 0)]
    [InlineData(nameof(MissionKindExploreGalaxy), new[] { 12000, 4 }, new[] { 12000, 2 }, false, 0.5f)]
    [InlineData(nameof(MissionKindExploreGalaxy), new[] { 12000, 3 }, new[] { 13000, 5 }, false, 1)]
    [InlineData(nameof(MissionKindDiscoverPlanet), new[] { 21200 }, new[] { 21200, 1 }, true, 1)]
    [InlineData(nameof(MissionKindCreatureGen), new[] { 3, 1 }, new[] { 3, 0 }, false, 0)]
    public void A_kind_judges_the_servers_record(
        string name,
        int[] parameters,
        int[] record,
        bool complete,
        float progress
    )
    {
        // A target of 0 is complete at once, with progress 0 and not a division by zero. Where the
        // parameters name a galaxy, the record has to name the same one: 5 of 3 in another galaxy
        // shows progress capped at 1 but is not complete.
        var kind = MissionKind.Create(name, parameters)!;
        kind.CurrentRecord = record;

        Assert.Equal((complete, progress), (kind.IsComplete(), kind.GetProgressValue()));
    }

    [Fact]
    public void Pushed_statistics_are_merged_into_the_players()
    {
        Player.Statistics["FEVER_TOTAL"] = 3;
        Player.Statistics["GALAXY_CLEAR_TOTAL"] = 1;
        var heard = Hear(EventID.PLAYER_SERVER_STATISTICS_UPDATED);

        Player.UpdateStatisticsValues(JObject.FromObject(new { FEVER_TOTAL = 4, RP_EARNED = 9_000_000_000L }));
        // A null push changes no value but still raises the event, hence two events below.
        Player.UpdateStatisticsValues(JValue.CreateNull());

        // A pushed value replaces the old one, so 3 becomes 4 and not 7, and a key missing from
        // the push keeps its value. The last figure needs 64 bits.
        Assert.Equal(
            [4, 1, 9_000_000_000L],
            new[] { "FEVER_TOTAL", "GALAXY_CLEAR_TOTAL", "RP_EARNED" }.Select(key => Player.Statistics[key])
        );
        Assert.Equal(2, heard.Count);
        Assert.ThrowsAny<Exception>(() => Player.UpdateStatisticsValues(new JArray(1, 2)));
    }

    [Fact]
    public void Yesterdays_quest_is_not_claimable_after_the_reset()
    {
        // A TTL equal to the present moment already counts as expired.
        var row = DataService.FindFirst<MissionData>(mission => mission.QuestType == 1)!;
        var quest = Read<MissionContext>(
            new
            {
                row.TID,
                TTL = InEpoch(0),
                RewardedTime = InEpoch(-60),
                CurrentRecord = new[] { 999, 0 },
            }
        );
        Assert.True(quest.IsExpired() && quest.IsComplete() && quest.IsRewarded());

        quest.ResetDailyMission();

        Assert.False(quest.IsExpired() || quest.IsComplete() || quest.IsRewarded());
        // The next expiry is the coming midnight in UTC, not 24 hours from now.
        Assert.Equal(Clock.UtcNow.Date.AddDays(1), quest.TTL);
    }

    [Fact]
    public void A_pushed_change_replaces_only_achievements_that_are_held()
    {
        var rows = DataService.All<MissionData>().Where(row => row.QuestKind == nameof(MissionKindMinerHire)).ToArray();
        // The player holds just the first row, without a record, so nothing is complete yet. The
        // push then names each row of this kind, and those not held must not be added.
        Player.SetAchievementList(new JObject { [$"{rows[0].TID}"] = JObject.FromObject(new { rows[0].TID }) });
        Assert.False(Player.IsCompleteAnyQuest());

        Player.UpdateAchievements(
            JObject.FromObject(new { Items = rows.Select(row => new { row.TID, CurrentRecord = new[] { 99_999, 0 } }) })
        );

        Assert.True(Assert.Single(Player.Achievement).Value.IsComplete());
    }
}
