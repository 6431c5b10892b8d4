/*
 * Checks how creatures and a lent friend avatar raise a building's ability, and the rules for
 * assigning, locking and questing. The constructor rewrites one building row and builds a level 4
 * workshop from it, which the tests share through m_workshop. A test creates creatures with Own,
 * seats them with Staff or borrows a friend with Lend, then refreshes the abilities and reads the
 * sum through Total. Tests in which a loan runs out need StartScheduler first, and then move the
 * game's time past the loan's end.
 */
namespace Velquin.Game.Tests;

/// <summary>A workshop with four open slots whose ability is worth 10; a creature adds a tenth of that per 10 of its stat.</summary>
public sealed class WorkerTests : PlayerTest
{
    readonly BuildingContext m_workshop;

    public WorkerTests()
    {
        var row = DataService.FindFirst<BuildingData>(building => building.Dialog == "DlgAssignTech")!;
        // DialogParam holds the number of open slots for each level: one at levels 1 and 2, two at
        // level 3, four at level 4. The growth steps are therefore levels 3 and 4, and at level 3
        // slot index 1 is open while index 2 is not.
        Set(
            row,
            new
            {
                DialogParam = new[] { 1, 1, 2, 4 },
                DialogConstant = 100,
                FriendConstant = 100,
                FriendMax = 2,
                DefaultMulti = new[] { 1, 1, 1, 1 },
                GeneMulti = new[] { 2, 3, 4, 5 },
            }
        );
        m_workshop = Build(row, level: 4);
        // The level data is reached through the built workshop, so this has to follow Build. It
        // gives the base of 10 that the totals below start from.
        Set(m_workshop.GetLevelData()!, new { AbilityKind = nameof(AbilityKindSubOreHp), AbilityParam = new[] { 10 } });
    }

    static int Total => PerkManager.GetTotalValue<AbilityKindSubOreHp>();

    [Fact]
    public void Slots_open_with_the_level()
    {
        Assert.Equal([3, 4], m_workshop.GetIncreaseSlotLevel());
        Set(m_workshop, new { Level = 3 });
        Assert.Equal((true, false), (m_workshop.IsPossibleAssignSlot(1), m_workshop.IsPossibleAssignSlot(2)));
    }

    [Fact]
    public void Each_creature_gets_the_multiplier_of_its_own_slot()
    {
        // A stat of 15 counts as 1 and one of 30 as 3, since only full tens add. The bonus is 3 *
        // 2 + 1 * 3 = 9; with the two multipliers swapped it would be 3 * 3 + 1 * 2 = 11, so a
        // mix-up of slots shows.
        Staff(null, Own(generation: 4, tech: 15), null, Own(generation: 4, tech: 30));

        Player.RefreshAbilities();

        Assert.Equal(3 * 2 + 1 * 3, m_workshop.GetAlienBonusValue());
        Assert.Equal(10 + 9, Total);
    }

    [Fact]
    public void The_automatic_choice_keeps_locked_slots_and_takes_the_best_of_each_band()
    {
        var (locked, tenth, fifth) = (Own(1, 1), Own(10, 50), Own(5, 40));
        // The generation 8 and 4 creatures are each one point short of the ones expected to win.
        // The last has by far the highest stat but generation 1, so it shows that a stat does not
        // carry a creature into another band.
        AlienContext[] spare = [Own(2, 99), Own(8, 49), Own(4, 39), Own(1, 500)];
        Staff(locked, null, null, null);
        // A cool time that still runs is what locks the first worker in its slot.
        m_workshop.WorkingAliens[0].CoolTime = Clock.UtcNow.AddHours(1);

        m_workshop.AutoAlienAssignByGeneration([.. spare, tenth, fifth], out var chosen, out var left);

        // Index 2 stays null although creatures are left over, and those left keep the order they
        // were passed in.
        Assert.Equal([locked, fifth, null, tenth], chosen);
        Assert.Equal(spare, left);
    }

    [Fact]
    public void Only_a_building_that_takes_workers_asks_for_an_idle_creature()
    {
        var warehouse = Build(
            DataService.FindFirst<BuildingData>(building => string.IsNullOrEmpty(building.Dialog))!,
            level: 1
        );
        // The warehouse gets a slot entry as well, so that having slots is not enough to make it
        // ask for workers.
        Set(warehouse.Row, new { DialogParam = new[] { 1 } });
        Assert.False(m_workshop.CanActiveBadge());

        Own(1, 10);

        Assert.True(m_workshop.CanActiveBadge());
        Assert.False(warehouse.CanActiveBadge());
    }

    [Fact]
    public void A_lock_is_shortened_by_its_ability_and_not_renewed_while_it_runs()
    {
        var alien = Own(1, 10);
        Grant<AbilityKindSubAlienCooltime>(25);
        // Taken before the first assignment. As time passes before the second one, a renewed lock
        // would end later than this.
        var end = Clock.UtcNow.AddHours(9);
        var resigned = Hear(EventID.ALIEN_BUILDING_RESIGNED);

        alien.SetAssignedBuildingUID("first");
        Skip(60);
        alien.SetAssignedBuildingUID("second");
        alien.SetAssignedBuildingUID("");

        Assert.Equal(end, alien.LockReleaseTime);
        // Moving straight from the first building to the second raises no resignation; only the
        // empty UID does, and the event names the building that was left.
        Assert.Equal("second", Assert.Single(resigned).Args["BuildingUID"]);
        Assert.False(alien.IsWorking);
    }

    /// <summary>
    /// The crew's stats add up to 60 + 40 = 100, just what is required, while 60 + 39 = 99 falls
    /// short. Species 93000 is not in the crew, so listing it makes the quest impossible.
    /// </summary>
    [Theory]
    [InlineData(40, new int[0], true)]
    [InlineData(39, new int[0], false)]
    [InlineData(40, new[] { 91000, 92000 }, true)]
    [InlineData(40, new[] { 91000, 92000, 93000 }, false)]
    public void A_quest_needs_its_stat_and_every_listed_species(int secondStat, int[] species, bool possible)
    {
        var quest = Read<TavernQuestData>(
            new
            {
                Type = 1,
                ReqStat = 100,
                ReqNumber = 2,
                ReqRaceTIDs = species,
            }
        );
        string[] crew =
        [
            Set(Own(1, 0), new { CombatStat = 60, BodyTID = 91000 }).UID,
            Set(Own(1, 0), new { CombatStat = secondStat, BodyTID = 92000 }).UID,
        ];
        // This creature is away on a quest. Were its 500 counted, CanStart would accept the case
        // with 39.
        Set(
            Own(1, 0),
            new
            {
                CombatStat = 500,
                BodyTID = 91000,
                RunningQuestID = "away",
            }
        );

        Assert.Equal(possible, TavernQuestContext.CanStart(quest, TavernQuestContext.QuestRunner.Alien));
        Assert.Equal(possible, TavernQuestContext.CanStartAlienQuest(quest, crew));
    }

    [Fact]
    public void A_loans_bonus_is_taken_off_once_however_often_it_was_renewed()
    {
        Staff(Own(1, 30), null, null, null);
        StartScheduler();
        Lend(tech: 100);
        m_workshop.UpdateAbility(isLogin: false);
        m_workshop.UpdateAbility(isLogin: false);
        // The base of 10, 3 from the creature and 10 from the friend: the two further updates must
        // not add the loan again.
        Assert.Equal(10 + 3 + 10, Total);

        // The loan lasts ten seconds, so twelve take the game past its end.
        Game.Wait(12);

        Assert.Equal(10 + 3, Total);
        Assert.False(m_workshop.IsAssignAvatar);
    }

    [Fact]
    public void A_running_loan_keeps_its_bonus_whenever_the_abilities_are_refreshed()
    {
        Lend(tech: 100);
        StartScheduler();
        Assert.Equal(20, Total);

        Player.RefreshAbilities();
        Assert.Equal(20, Total);

        // The loan runs out during the pause, and the bonus has to go soon after play resumes.
        Game.Pause(60);
        Game.Wait(2);
        Assert.Equal(10, Total);
    }

    [Fact]
    public void A_friend_who_adds_nothing_still_goes_home()
    {
        StartScheduler();
        // With a stat of 0 there is no bonus to take off, yet the end of the loan must still clear
        // the assignment.
        Lend(tech: 0);
        m_workshop.UpdateAbility(isLogin: false);

        Game.Wait(12);

        Assert.False(m_workshop.IsAssignAvatar);
    }

    static BuildingContext Build(BuildingData row, int level)
    {
        var building = Set(
            new BuildingContext(row.TID, 0, 0),
            new { Level = level, State = BuildingContextState.Interactive }
        );
        // Adding the building to the player's list for its region makes it part of what the
        // player's refresh can find.
        Player.MyStar.GetBuildingContexts(row.Region).Add(building);
        return building;
    }

    static AlienContext Own(int generation, int tech)
    {
        // The UID comes from the current size of the map, so it is unique as long as no creature
        // is removed.
        var alien = Read<AlienContext>(
            new
            {
                UID = $"creature-{Player.AlienMap.Count}",
                Generation = generation,
                TechStat = tech,
            }
        );
        return Player.AlienMap[alien.UID] = alien;
    }

    /// <summary>
    /// The position in the arguments is the slot index; null becomes the UID "0", which stands for
    /// an empty slot.
    /// </summary>
    void Staff(params AlienContext?[] workers) =>
        m_workshop.SetWorkingAliens([
            .. workers.Select(alien => new BuildingContext.WorkingAlien { UID = alien?.UID ?? "0" }),
        ]);

    /// <summary>
    /// The workshop draws on the third stat value, so the tech goes to index 2. The loan ends ten
    /// seconds from now on the game's clock.
    /// </summary>
    void Lend(int tech) =>
        m_workshop.SetWorkingAvatar(
            new GSFriendAvatar { CoolTime = Clock.UtcNow.AddSeconds(10), AvatarTotalStatValues = [0, 0, tech, 0] }
        );

    void StartScheduler()
    {
        Player.RefreshAbilities();
        Spawn(new AbilityScheduler());
        Game.Frame();
    }
}
