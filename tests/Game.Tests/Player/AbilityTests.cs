/*
 * Follows abilities from a single value to the player's totals. An ability picks its value by
 * level, a miner merges its abilities by kind, and PerkManager keeps them by type of owner and
 * sums them. Some tests fill PerkManager directly, others let the player's ships and costume parts
 * do so, and then they read the totals or listen to its events.
 */
namespace Velquin.Game.Tests;

public sealed class AbilityTests : PlayerTest
{
    [Fact]
    public void The_value_follows_the_level_and_stays_inside_the_table()
    {
        var ability = Ability<AbilityKindAddOreRate>(5, 10, 15);
        // Levels count from 1, so level 3 reads the third entry, 15. Levels 0 and 7 fall outside
        // the table and take its nearest end, 5 and 15.
        foreach (var (level, value) in new[] { (0, 5), (1, 5), (3, 15), (7, 15) })
        {
            ability.SetLevel(level);
            Assert.Equal(value, ability.Value);
        }

        Assert.Null(AbilityKind.Create("AbilityKindUnheardOf", [1]));
    }

    [Fact]
    public void Merging_sums_each_kind_with_its_bonuses_and_survives_a_save()
    {
        var boosted = Ability<AbilityKindAddPowerRate>(4);
        boosted.SetBonusValue(3);
        var miner = new MinerContext();
        miner.Abilities.AddRange([Ability<AbilityKindAddPowerRate>(5), Ability<AbilityKindAddOreCapacity>(2), boosted]);

        miner.MergeAbilities();

        var saved = Read<MinerContext>(miner).Abilities;
        // The two power abilities become one: 5 + 4 + the bonus of 3 = 12. The capacity is of
        // another kind and stays apart.
        Assert.Equal(["+12%", "+2"], saved.Select(ability => ability.GetValueString()));
        Assert.Equal(miner.Abilities.Select(ability => ability.UID), saved.Select(ability => ability.UID));
    }

    [Fact]
    public void Totals_span_owners_and_follow_every_addition_and_removal()
    {
        var (first, second) = (Ability<AbilityKindSubOreHp>(10), Ability<AbilityKindSubOreHp>(5));
        PerkManager.AddAbility(PerkOwnerType.Miner, first);
        Assert.Equal(10, PerkManager.GetTotalValue<AbilityKindSubOreHp>());

        PerkManager.AddAbility(PerkOwnerType.Building, second);
        // This ability belongs to the building, so looking for its UID among the miner's removes
        // nothing and the total stays 15.
        PerkManager.RemoveAbilityByUid(PerkOwnerType.Miner, second.UID);
        Assert.Equal(15, PerkManager.GetTotalValue<AbilityKindSubOreHp>());
        // One entry per type of owner, in which the miner's 10 comes before the building's 5;
        // owners without this ability hold 0.
        Assert.Equal([10, 5, 0, 0, 0, 0], Assert.Single(PerkManager.GetPerkInfos()).ItemMap.Values);

        // Passes a newly made ability of the same kind and value, so the removal cannot hang on
        // being given the object that was added.
        PerkManager.RemoveAbility(PerkOwnerType.Building, Ability<AbilityKindSubOreHp>(5));
        Assert.Equal(10, PerkManager.GetTotalValue<AbilityKindSubOreHp>());

        Game.Log.Expect("with a negative value");
        PerkManager.AddAbility(PerkOwnerType.Miner, Ability<AbilityKindSubOreHp>(-1));
        Assert.Equal(10, PerkManager.GetTotalValue<AbilityKindSubOreHp>());
    }

    [Fact]
    public void Clearing_an_owner_announces_its_abilities_last_first()
    {
        List<int> removed = [];
        PerkManager.OnRemoved += (_, ability) => removed.Add(ability.Value);
        PerkManager.AddAbilities(
            PerkOwnerType.Miner,
            [Ability<AbilityKindSubOreHp>(1), Ability<AbilityKindSubOreHp>(2)]
        );

        PerkManager.ClearBy(PerkOwnerType.Miner);

        // The values 1 and 2 mark the order of adding, so this list shows the removal running
        // backwards.
        Assert.Equal([2, 1], removed);
        Assert.False(PerkManager.IsEmpty());
    }

    /// <summary>
    /// A bonus for n ships takes the level of the nth best. Levels 7, 3, 5 sort to 7, 5, 3, so the
    /// bonus for two ships gets 5 and the one for three gets 3; a single ship earns none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, new int[0])]
    [InlineData(new[] { 7, 3 }, new[] { 3 })]
    [InlineData(new[] { 7, 3, 5 }, new[] { 5, 3 })]
    public void A_set_of_ships_is_as_good_as_its_weaker_members(int[] shipLevels, int[] bonusLevels)
    {
        var set = DataService.All<SpaceshipSetData>()[0];
        Player.SpaceshipMap.Clear();
        // Zip stops at the shorter list, so the number of levels given decides how many ships of
        // the set are owned.
        foreach (var (tid, level) in set.SpaceshipGroup.Zip(shipLevels))
            Set(Player.AddSpaceship(tid), new { Level = level });
        List<int> registered = [];
        // Listens only after the ships are added, so that just the bonuses registered by the
        // update below are recorded.
        PerkManager.OnAdded += (_, ability) => registered.Add(ability.Level);

        Player.UpdateSpaceshipSetAbilities();

        Assert.Equal(bonusLevels, registered);
    }

    [Fact]
    public void A_ship_without_a_bonus_gives_no_ability()
    {
        Set(Player.GetCurrentSpaceship()!.Row, new { EquipBonus = "" });

        Player.RefreshAbilities();

        Assert.Empty(PerkManager.GetPerkInfos());
    }

    [Fact]
    public void Ships_and_costume_parts_level_up_at_powers_of_two()
    {
        var ship = Player.GetCurrentSpaceship()!;
        Assert.Equal(new(true, 2, 0, 2), ship.AddExp(isFake: false));
        Assert.Equal(new(false, 2, 1, 2), ship.AddExp(isFake: false));
        // A fake gain reports the present state and stores nothing. A real one would have filled
        // the 2 points that level 2 needs and raised the level.
        Assert.Equal(new(false, 2, 1, 2), ship.AddExp(isFake: true));

        var row = DataService.FindFirst<AvatarCostumeData>(part => part.Rarity > 0)!;
        // Rewrites the table row before any part is made from it, so that the expected numbers
        // follow from these values and not from the shipped table.
        Set(
            row,
            new
            {
                Combat = 0,
                Labor = 100,
                Rarity = 5,
                CustomizeType = 1,
                AbilityKind = nameof(AbilityKindSubOreHp),
                AbilityParam = new[] { 1, 2, 9 },
            }
        );
        Player.Avatar.AddAvatarParts(Enumerable.Range(0, 5).Select(_ => new AvatarPartsContext(row.TID)));
        Player.Avatar.UpdateAbilities();

        var owned = Assert.Single(Player.Avatar.GetOwiningParts());
        // The first copy gives level 1 and the other four are experience: 1 reaches level 2, 2
        // more reach level 3, and 1 is left over.
        Assert.Equal((3, 1), (owned.Level, owned.Exp));
        Assert.Equal(row.Icon + "_2", owned.GetIconName());
        Assert.Equal([0, 200, 0, 0], Player.Avatar.GetPartsStatValues());
        // Level 3 picks the third parameter, 9.
        Assert.Equal(9, PerkManager.GetTotalValue<AbilityKindSubOreHp>());
    }

    [Fact]
    public void Every_kind_that_the_tables_name_can_be_made_and_worded()
    {
        EntryPoint.ValidateTableData();
        // Create gives null for a name it does not know, so a table row without a matching class
        // fails here at the first call on it.
        string?[] texts =
        [
            .. DataService
                .All<AbilityData>()
                .Select(row => AbilityKind.Create(row.StrID, [1])!)
                .SelectMany(ability => new[] { ability.GetName(), ability.ToString() }),
            .. DataService
                .All<GoalData>()
                .Select(row => GoalKind.Create(row.TID, 0)!)
                .SelectMany(goal => new[] { goal.GetTitle(), goal.GetDescription() }),
            .. DataService.All<MissionData>().Select(row => new MissionContext(row.TID).GetMissionKind()!.ToString()),
        ];

        // Finds texts that fell back to a class name, which contains "Kind", and formats whose
        // braces were not filled in.
        Assert.All(texts, text => Assert.DoesNotMatch("Kind|[{}]", text));
    }
}
