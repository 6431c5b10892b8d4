/*
 * Puts creatures and befriended supervisors to work in hot springs, through the dialog of one
 * building and through the list of a whole area. The constructor erects the first spring after
 * CrewTest has erected the town hall. Most tests note the gain that the screen promises, apply the
 * plan, and compare the promise with the ability and slots of the BuildingContext. Pass moves the
 * clock past a shift where a test needs the workers to be released.
 */
namespace Velquin.Game.Tests;

public sealed class AssignmentTests : CrewTest
{
    const int kHotSpring = 111300;
    const string kFree = BuildingContext.kFreeSlot;

    readonly BuildingContext m_spring;

    public AssignmentTests() => m_spring = Game.Erect(kHotSpring, kLevel);

    static StaffView Staff => Shown<DlgAssignBaseView>().staff;

    [Fact]
    public void A_placement_gains_what_it_promised_and_is_locked_until_its_shift_ends()
    {
        var (first, second) = (Game.DrawCreatures(1)[0], Game.DrawCreatures(1)[0]);
        var ability = m_spring.GetAbility()!;
        Game.EnterArea("Residential");
        Tap("Place_1/Building", "Place_1/Function");
        // Slots are named from 1 and a level 4 building has two, so slot 3 takes nobody and there
        // is nothing to confirm.
        Tap(first.Name, "DlgAssignVital/3");
        Assert.False(Game.CanTap("Confirm"));
        Tap("DlgAssignVital/1", second.Name);
        // Read before anything is confirmed, to be compared with the bonus that the ability really
        // gains.
        var promised = Staff.slots[0].selectGain.Text;
        Tap("DlgAssignVital/1");
        Assert.True(Game.Sees(first.Name));

        Refuse("ReqAssignAlien");
        Tap("Confirm", "DlgMessageBox/Yes", "DlgMessageBox/OK");
        Assert.Equal(0, ability.BonusValue);
        // Lets requests through again. The choice survived the refusal, so Confirm works without
        // choosing a second time.
        BackendClient.Interceptor = null;
        Tap("Confirm", "DlgMessageBox/Yes");
        Assert.Equal([second.UID, kFree, kFree, kFree], m_spring.GetAssignAlienUids());
        Assert.Equal((promised, Staff.abilValue.Text), ($"+{ability.BonusValue}%", $"+{ability.TotalValue}%"));

        Tap("DlgAssignVital/1");
        Assert.False(Game.CanTap("Confirm"));
        Pass(kShiftSeconds);
        // Taking the creature out and putting it back ends in the state already stored, so Confirm
        // stays off. Emptying the slot afterwards is a real change and can be confirmed.
        Tap("DlgAssignVital/1", second.Name, "DlgAssignVital/1");
        Assert.False(Game.CanTap("Confirm"));
        Tap("DlgAssignVital/1", "Confirm", "DlgMessageBox/Yes");
        Assert.Equal((false, 0), (second.IsWorking, ability.BonusValue));
    }

    [Fact]
    public void A_supervisor_counts_at_once_cannot_be_replaced_and_can_be_lent_again_afterwards()
    {
        var friends = Game.Befriend(2);
        var ability = m_spring.GetAbility()!;
        DlgAssignVital.Show(m_spring, isShowAvatarTab: true);
        Tap(friends[0].DisplayName!);
        var promised = Staff.abilValue.Text;
        // The second friend is offered to a slot whose loan is running, so the first must still be
        // the supervisor and nothing may be left to confirm.
        Tap("Confirm", "DlgMessageBox/Yes", friends[1].DisplayName!, "FriendSlot");
        Assert.Equal(promised, $"+{ability.TotalValue}%");
        Assert.Equal(friends[0].PlayerId, Staff.supervisor.Friend?.PlayerId);
        Assert.False(Game.CanTap("Confirm"));

        Tap("Creatures");
        Pass(kShiftSeconds);
        Game.Wait(2);
        // With the loan over, the screen falls back to the plain value without a bonus.
        Assert.Equal(($"+{ability.Value}%", 0), (Staff.abilValue.Text, ability.BonusValue));
        Tap("Supervisor", friends[0].DisplayName!, "Confirm", "DlgMessageBox/Yes");
        Assert.Equal(promised, $"+{ability.TotalValue}%");
    }

    [Fact]
    public void An_area_shares_out_the_free_workers_and_applies_them_in_one_request()
    {
        var other = Game.Erect(kHotSpring, kLevel);
        var ranking = m_spring.SortingAliens(Game.DrawCreatures(4));
        var friend = Game.Befriend(1)[0];
        // Takes the best creature out of the running, which leaves three free ones for the four
        // open slots of the two springs.
        ranking[0].SetQuestID("away");
        Game.EnterArea("Residential");
        Tap("Assign", Row(m_spring, "AutoPlace"), Row(m_spring, "Clear"));
        Assert.False(Game.CanTap("Apply"));

        // The only friend goes to the other spring, so the last AutoPlace finds nobody and brings
        // up the message checked next.
        Tap(
            Row(m_spring, "AutoPlace"),
            Row(other, "AutoPlace"),
            "Supervisor",
            Row(other, "AutoPlace"),
            Row(m_spring, "AutoPlace")
        );
        Assert.True(Game.Sees(Localization.Get("INFO_AUTO_ASSIGN_NO_FRIEND")));
        Refuse("ReqAssignManagement");
        Tap("Apply", "DlgMessageBox/OK");
        var sent = RecordRequests("ReqAssignManagement");
        // Called twice with no frame between, so the second call comes while the first request is
        // under way. Only one request may be sent.
        Shown<DlgAssignAreaView>().OnClickApplyAll();
        Shown<DlgAssignAreaView>().OnClickApplyAll();
        Settle();

        Assert.Single(sent);
        // The second slot gets the better creature: ranking[1] goes there and ranking[2] to the
        // first. That leaves ranking[3] for the second slot of the other spring.
        Assert.Equal([ranking[2].UID, ranking[1].UID, kFree, kFree], m_spring.GetAssignAlienUids());
        Assert.Equal([kFree, ranking[3].UID, kFree, kFree], other.GetAssignAlienUids());
        Assert.Equal((null, friend.PlayerId), (m_spring.FriendAvatar, other.FriendAvatar?.PlayerId));

        // Placements that are running cannot be cleared and nobody is free to add, so the plan
        // stays without a change.
        Tap(Row(other, "Clear"), "Creatures", Row(m_spring, "Clear"), Row(other, "AutoPlace"));
        Assert.False(Game.CanTap("Apply"));
    }

    [Fact]
    public void Whoever_is_put_to_work_from_one_row_leaves_the_plan_of_the_others()
    {
        var other = Game.Erect(kHotSpring);
        var (creature, friend) = (Game.DrawCreatures(1)[0], Game.Befriend(1)[0]);
        DlgAssignArea.Show([m_spring, other]);
        // Plans both the creature and the friend for the other spring without applying, then opens
        // the dialog of the first spring on top and puts the same two to work there.
        Tap(Row(other, "AutoPlace"), "Supervisor", Row(other, "AutoPlace"), Row(m_spring, "Edit"));
        Game.Tap(Shown<UCAssignFriendSlot>().Owner);
        Tap("Confirm", "DlgMessageBox/Yes");
        Tap("DlgAssignVital/Creatures", creature.Name, "DlgAssignVital/1", "Confirm", "DlgMessageBox/Yes");
        Tap("DlgAssignVital/Close");

        Assert.Equal(friend.PlayerId, m_spring.FriendAvatar?.PlayerId);
        Assert.True(m_spring.IsAssignAlien(creature.UID));
        Assert.False(Shown<DlgAssignAreaView>().applyButton.IsEnabled);
    }

    [Fact]
    public void A_slot_prefers_the_generation_that_it_rewards_to_a_higher_stat()
    {
        var ranking = m_spring.SortingAliens(Game.DrawCreatures(3));
        // Reflection gives the lowest of the three the generation that the slot at index 1
        // rewards. By stat alone ranking[0] and ranking[1] would be placed; now ranking[2] takes
        // that slot and ranking[0] the one before it.
        typeof(AlienContext)
            .GetProperty(nameof(AlienContext.Generation))!
            .SetValue(ranking[2], m_spring.GetSlotGeneration(1));
        DlgAssignArea.Show([m_spring]);

        Tap(Row(m_spring, "AutoPlace"));

        Assert.Equal([ranking[0].UID, ranking[2].UID, kFree, kFree], Shown<UCAssignAreaItem>().GetAssignAlienUids());
    }

    [Fact]
    public void Applying_creatures_leaves_a_running_loan_as_it_is()
    {
        Game.DrawCreatures(1);
        Game.Befriend(1);
        DlgAssignArea.Show([m_spring]);
        Tap("Supervisor", Row(m_spring, "AutoPlace"), "Apply");
        var loanEnds = m_spring.FriendAvatar!.CoolTime;
        // A minute has to pass, or a loan started afresh would end at the same time as the old one
        // and go unnoticed.
        Pass(60);

        Tap("Creatures", Row(m_spring, "AutoPlace"));
        var promised = Shown<UCAssignAreaItemView>().staff.abilValue.Text;
        Tap("Apply");

        Assert.Equal((loanEnds, promised), (m_spring.FriendAvatar?.CoolTime, $"+{m_spring.GetAbility()!.TotalValue}%"));
    }

    /// <summary>
    /// Rows share their button names, so the path starts with the row, which is named after the
    /// building's place.
    /// </summary>
    static string Row(BuildingContext building, string button) => $"Staff_{building.LocationIndex}/{button}";
}
