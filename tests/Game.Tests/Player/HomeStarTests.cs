/*
 * Checks the buildings of the home star: their construction, skins, assigned creatures, borrowed
 * avatars and quests. The constructor provides the means and builds the town hall, which takes
 * location 0, so the next building stands at location 1. Many tests end by logging in again and
 * comparing, which shows that the state the client worked out is also the one the server saved.
 */
using Newtonsoft.Json.Linq;

namespace Velquin.Game.Tests;

public sealed class HomeStarTests : SignedInTest
{
    public HomeStarTests()
    {
        Prosper();
        Build(kTownHall);
    }

    [Fact]
    public void A_construction_is_hurried_completed_and_moved()
    {
        var tavern = Begin(kTavern);
        // The construction has only begun, so completing it is answered with false and not with an
        // error.
        Assert.False(Game.Await(tavern.ReqCompleteUpgrade()));
        // The tavern already stands at location 1, so the request is rejected at once and its
        // error can be read without awaiting.
        Assert.Contains("Can't loacate(1)", Player.MyStar.ReqAddBuilding(kHotSpring, 1, 1).Error!.Message);
        List<string> order = [];
        EventService.AddListener(this, EventID.PLAYER_BUILDING_LEVEL_UP, (_, _) => order.Add("announced"));

        Assert.True(
            Game.Await(
                tavern.ReqFinishUpgradeTimeNow(PlayerFormula.GetRedueceTimeCash(tavern.LatestUpgradeFinishTime, 1))
            )
        );
        // Records when the promise's callback runs, because callers rely on it coming before the
        // level-up event reaches the listeners.
        Game.Await(tavern.ReqCompleteUpgrade().Then(() => order.Add("resolved")));
        tavern.UpdateAbility(isLogin: false);
        Game.Await(Player.MyStar.ReqSwapLocation(1, 1, 0));

        Assert.Equal(["resolved", "announced"], order);
        Assert.Equal((0, 1), (tavern.LocationIndex, Player.MyStar.FindBuildingFromTID(kTownHall)!.LocationIndex));
        AssertSameAfterLoggingInAgain();
    }

    [Fact]
    public void A_skins_ability_counts_from_the_first_level_until_the_skin_is_changed()
    {
        var spring = Begin(kHotSpring);
        // Set before the construction ends, so that the ability of 7 is there to be counted when
        // the building reaches its first level.
        Set(spring.GetSkinTableData()!, new { AbilityKind = nameof(AbilityKindSubOreHp), AbilityParam = 7 });

        Complete(spring);
        Assert.Equal(7, PerkManager.GetTotalValue<AbilityKindSubOreHp>());

        Game.Await(Player.ReqLoginBonusReward());
        Game.Await(spring.ReqBuyBuildingSkin(spring.GetSkinTID() + 1));
        Assert.Equal(1, spring.SkinNo);
        Game.Await(spring.ReqEquipeBuildingSkin(spring.GetSkinTID() + 1));
        // Only the first skin's row was given the ability, so the total falls from 7 to 0 once
        // another skin is worn.
        Assert.Equal(0, PerkManager.GetTotalValue<AbilityKindSubOreHp>());
        AssertSameAfterLoggingInAgain();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_an_assignment_exactly_the_creatures_in_slots_give_their_abilities(bool inABatch)
    {
        var (staying, leaving, coming) = (Hire(), Hire(), Hire());
        var (first, second) = (Build(kHotSpring), Build(kHotSpring));
        Assign(first, staying);
        Assign(second, leaving);
        // An assigned creature is locked for a while and cannot be replaced before this time.
        SkipPast(leaving.LockReleaseTime);

        // The batch also sends the unchanged building with the creature it already has, which must
        // not cost that creature its abilities. Both ways have to end in the same state.
        if (inABatch)
            Game.Await(
                Player.ReqAssignManagement([new(first.UID, Slots(staying), null), new(second.UID, Slots(coming), null)])
            );
        else
            Assign(second, coming);

        Assert.All(staying.Abilities.Concat(coming.Abilities), ability =>
            Assert.NotNull(PerkManager.FindAbility(ability.UID))
        );
        Assert.All(leaving.Abilities, ability => Assert.Null(PerkManager.FindAbility(ability.UID)));
        AssertSameAfterLoggingInAgain();
    }

    [Fact]
    public void A_loan_outlasts_an_upgrade_and_a_login_and_then_ends_cleanly()
    {
        var spring = Build(kHotSpring);
        // Takes the friend with the highest stat, so that the loan gives a bonus above 0 to look
        // for later.
        var friend = Befriend(5).MaxBy(avatar => avatar.AvatarVitalStatValue)!;
        var end = Game.Await(spring.ReqAssignFriendAvatar(friend)).CoolTime;
        spring.UpdateAbility(isLogin: false);
        Complete(Game.Await(Player.MyStar.FindBuildingFromTID(kTownHall)!.ReqStartUpgrade()));
        var replaced = spring.GetAbility()!;

        Complete(Game.Await(spring.ReqStartUpgrade()));

        // The upgrade gives the building a new ability. False shows that nothing is still
        // scheduled under the old one's UID, while the bonus has moved to the new one.
        Assert.False(AbilityScheduler.Instance.Cancel(replaced.UID));
        Assert.True(spring.GetAbility()!.BonusValue > 0);
        AssertSameAfterLoggingInAgain();

        // Logging in again rebuilds the player's data, so the building must be looked up by its
        // UID; the old reference would no longer change.
        spring = Player.MyStar.FindBuilding(spring.UID)!;
        Game.Pause((end - Clock.UtcNow).TotalSeconds);
        // The pause reaches the end of the loan, and these seconds let the running game notice it
        // and clear the building, the bonus and the friend's record.
        Game.Wait(2);
        Assert.Equal((false, 0), (spring.IsAssignAvatar, spring.GetAbility()!.BonusValue));
        Assert.Equal("", Player.FindAvatarInfo(friend.PlayerId)!.AssigedBuildingUid);
    }

    [Fact]
    public void A_quests_gold_is_paid_and_saved()
    {
        var tavern = Build(kTavern);
        Hire();
        Hire();
        var quest = StartQuest(tavern);
        var expected = Player.GameMoney + 750;
        // Replaces the rewards in the server's answer with 750 gold, so that the expected sum is
        // known whatever the quest would have given.
        Doctor("ReqCompleteQuest", answer =>
            answer["Result"]!["Rewards"]!["Items"] = JArray.FromObject(new[] { new BundleItem(TypeID.GameMoney, 750) })
        );

        Game.Await(Player.MyStar.ReqCompleteAlienQuest(quest, PlayerFormula.GetRedueceTimeCash(quest.CompleteTime, 1)));

        Restart();
        Assert.Equal(expected, Player.GameMoney);
    }

    [Fact]
    public void A_refusal_rejects_or_answers_false_and_changes_nothing()
    {
        var tavern = Begin(kTavern);

        // A price that does not match the remaining time is answered with false, while the
        // requests below are rejected and throw.
        Assert.False(Game.Await(tavern.ReqFinishUpgradeTimeNow(cashPrice: 0)));
        Assert.Throws<GameSparkException>(() => Game.Await(tavern.ReqStartUpgrade()));
        Assert.Throws<GameSparkException>(() => Game.Await(Player.ReqGetControlTowerReward("nobody", tavern.UID, 1)));
        Assert.Throws<GameSparkException>(() => Game.Await(tavern.ReqUpdateDataContext()));

        // The construction must still be running: none of the refused requests may have finished
        // it.
        Assert.False(tavern.IsWaitForCompleteUpgrade());
        AssertSameAfterLoggingInAgain();
    }
}
