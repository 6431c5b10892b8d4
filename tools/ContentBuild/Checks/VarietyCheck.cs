/*
 * Checks that there is enough choice among species, ship sets, avatar parts, ores, creature parts,
 * building skins and miner bodies. Run tests the plain counts itself and passes the rest to Check
 * overloads, one of which takes an enum value instead of a row. Shortages of a whole table are
 * reported against the table, those of a planet, species or building at its row.
 */
namespace Velquin.ContentBuild;

/// <summary>That each family has enough members for a player not to meet the same few again and again.</summary>
sealed class VarietyCheck(BuildContext build) : ContentCheck(build)
{
    const int kRanks = 5;
    const int kCreatureSlots = 6;

    public override void Run()
    {
        RequireOf(nameof(AlienData), Tables.All<AlienData>().Length >= 5, "it needs 5 or more species");
        RequireOf(nameof(SpaceshipSetData), Tables.All<SpaceshipSetData>().Length >= 3, "it needs 3 or more sets");
        Array.ForEach(Enum.GetValues<AvatarPartsKind>(), Check);
        Array.ForEach(Tables.All<PlanetData>(), Check);
        Array.ForEach(Tables.All<AlienData>(), Check);
        Array.ForEach(Tables.All<BuildingData>(), Check);
        for (var rank = 1; rank <= kRanks; rank++)
            RequireOf(
                nameof(MinerBodyData),
                Tables.All<MinerBodyData>().Count(body => body.Rarity == rank) >= 2,
                $"rank {rank} needs 2 or more bodies"
            );
    }

    void Check(AvatarPartsKind kind)
    {
        // Rarity 0 is left out, so default parts do not count. Twelve parts of rarities 1 to 4
        // still fail, as only four rarities are present.
        var parts = Tables.All<AvatarCostumeData>().Where(part => part.Part == (int)kind && part.Rarity > 0).ToArray();
        RequireOf(
            nameof(AvatarCostumeData),
            parts.Length >= 12 && parts.DistinctBy(part => part.Rarity).Count() == kRanks,
            $"{kind} needs 12 or more parts, of every rarity"
        );
    }

    void Check(PlanetData planet)
    {
        // An ore found at two spots counts once. A spot without a row yields nothing here;
        // WorldCheck reports the dangling TID.
        var ores = planet.SpotTIDs.SelectMany(spot => Tables.Find<SpotData>(spot)?.AppearOres.Items ?? []);
        Require(planet, ores.DistinctBy(ore => ore.ItemID).Count() >= 3, "its spots must yield 3 ores between them");
    }

    void Check(AlienData species)
    {
        var slots = Tables
            .All<AlienCostumeData>()
            .Where(part => part.Species == species.Species)
            .CountBy(part => part.Part);
        // Slots with fewer than 4 variants drop out before the comparison, so five full slots and
        // one of 3 fail. A seventh full slot fails too.
        Require(
            species,
            slots.Count(slot => slot.Value >= 4) == kCreatureSlots,
            "it needs 4 or more variants in each of 6 slots"
        );
    }

    void Check(BuildingData building)
    {
        // Skins belong to a building by area and type. One with fewer than 3 icons is not counted,
        // so a building with skins of 3, 3 and 1 icons passes.
        var skins = Tables
            .All<BuildingSkinData>()
            .Where(skin => skin.Region == building.Region && skin.Type == building.Type);
        Require(building, skins.Count(skin => skin.Icons.Length >= 3) >= 2, "it needs 2 or more skins of 3 shapes");
    }
}
