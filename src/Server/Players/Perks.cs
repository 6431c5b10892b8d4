/*
 * Gathers the passive bonuses that a player's ships, ship sets, costume parts and buildings give,
 * and adds them up by kind. Perk and Shorten are the shortcuts for a call; both go through Total,
 * which walks the sources afresh each time, so a change to the player counts at the next query.
 * The Of methods yield abilities without a UID, which a caller that sends them must add.
 */
namespace Velquin.Server;

/// <summary>A player's abilities, summed as the game sums them. Those of miners are known only to the game.</summary>
static class Perks
{
    /// <summary>A discount never takes more than this off a wait.</summary>
    const int kMaxDiscountPercent = 90;

    public static int Perk(this Call call, string kind) => Total(call.Player, call.Tables, kind);

    /// <summary>
    /// With a perk of 25, ten hours become seven and a half; with 120, the cap leaves one hour.
    /// </summary>
    public static TimeSpan Shorten(this Call call, TimeSpan wait, string kind) =>
        wait * (100 - Math.Min(call.Perk(kind), kMaxDiscountPercent)) / 100;

    public static int Total(Player player, TableSet tables, string kind) =>
        OfShips(player, tables)
            .Concat(OfShipSets(player, tables))
            .Concat(OfCostumes(player, tables))
            .Concat(player.Buildings.SelectMany(building => OfBuilding(building, player, tables)))
            .Where(ability => ability.Kind == kind)
            .Sum(ability => ability.Value);

    public static IEnumerable<Ability> OfShips(Player player, TableSet tables) =>
        from ship in player.Ships.Values
        let row = tables.Get<SpaceshipData>(ship.TID)
        let ability = Ability.Of(row.EquipBonus, row.EquipBonusParams, ship.Level)
        where ability != null
        select ability;

    /// <summary>The bonus for two ships has the level of the second best, that for three the level of the third.</summary>
    public static IEnumerable<Ability> OfShipSets(Player player, TableSet tables)
    {
        // Ships are grouped by the set in their table row, so only owned ships count towards a
        // set.
        foreach (var set in player.Ships.Values.GroupBy(ship => tables.Get<SpaceshipData>(ship.TID).Set))
        {
            var row = tables.Get<SpaceshipSetData>(TypeID.MakeSpaceshipSetTID(set.Key));
            // Levels 5, 3 and 1 give the two-ship bonus at level 3 and, besides it, the three-ship
            // bonus at level 1.
            var levels = set.Select(ship => ship.Level).OrderDescending().ToArray();
            if (levels.Length >= 2)
                yield return new Ability(row.EquipBonus2, row.EquipBonus2Param, levels[1]);
            if (levels.Length >= 3)
                yield return new Ability(row.EquipBonus3, row.EquipBonus3Param, levels[2]);
        }
    }

    /// <summary>The ability of a building's level, with what its workers add; null when the level has none.</summary>
    public static Ability? OfStaffed(Building building, Player player, TableSet tables)
    {
        if (building.GetLevelAbility(tables) is not { } ability)
            return null;
        var row = building.GetRow(tables);
        var value = ability.Value;
        foreach (var (slot, creature) in building.GetWorkers(player))
        {
            // A creature whose generation reaches the one set for its slot earns the slot's
            // higher-generation multiple, others the default.
            var multiples =
                creature.Generation >= BuildingRules.kSlotGenerations[slot] ? row.GeneMulti : row.DefaultMulti;
            // Each addition is worked out from the ability's own value, not the running sum, so
            // the order of workers does not matter.
            value += Formulas.GetBuildingAssignAlienBonus(
                row,
                ability.Value,
                creature.Stat((StatKind)row.StatKind),
                multiples[slot]
            );
        }
        if (building.FriendAvatar is { } avatar)
            value += Formulas.GetBuildingAssignAvatarBonus(
                row,
                ability.Value,
                avatar.AvatarTotalStatValues[row.StatKind]
            );
        // The level is already worked into the value, so the result has a single parameter and
        // stays at level 1.
        return new Ability(ability.Kind, [value]);
    }

    /// <summary>
    /// Every owned part counts, with no check of whether it is worn.
    /// </summary>
    static IEnumerable<Ability> OfCostumes(Player player, TableSet tables) =>
        from part in player.Avatar.OwningPartsMap.Values
        let row = tables.Get<AvatarCostumeData>(part.TID)
        let ability = Ability.Of(row.AbilityKind, row.AbilityParam, part.Level)
        where ability != null
        select ability;

    static IEnumerable<Ability> OfBuilding(Building building, Player player, TableSet tables)
    {
        // At level 0 a building gives nothing, not even its skin's bonus or its workers'
        // abilities.
        if (building.Level == 0)
            return [];
        var skin = tables.Get<BuildingSkinData>(
            TypeID.MakeBuildingSkinTID(building.Region, building.Type, building.SkinNo)
        );
        Ability?[] own = [OfStaffed(building, player, tables), Ability.Of(skin.AbilityKind, [skin.AbilityParam])];
        // OfType drops the nulls. Workers' own abilities come on top of what their stats added in
        // OfStaffed.
        return own.OfType<Ability>()
            .Concat(building.GetWorkers(player).SelectMany(worker => worker.Creature.Abilities));
    }
}
