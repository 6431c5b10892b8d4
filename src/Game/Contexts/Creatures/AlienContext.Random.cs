/*
 * Builds a creature from the data tables and random draws, without asking the server. CreateRandom
 * finds the species' body row, draws one costume part per slot through DrawParts, then rolls the
 * stats and an optional ability. The random ability draw can also be called on its own with a body
 * TID.
 */
namespace Velquin.Game;

// Creatures made on the client, for developer scenes. They belong to no player.
public sealed partial class AlienContext
{
    public static AlienContext CreateRandom(int species, int generation)
    {
        var body = DataService.FindFirst<AlienData>(row => row.Species == species)
            ?? throw new ArgumentOutOfRangeException(nameof(species), species, "There is no such species.");
        // Drawn once up front, because PartTIDs and DisplayID must describe the same parts.
        var parts = DrawParts(species, generation);
        return new AlienContext
        {
            BodyTID = body.TID,
            PartTIDs = parts,
            DisplayID = TypeID.MakeAlienDisplayID(species, parts),
            UID = Guid.NewGuid().ToString(),
            Generation = generation,
            CombatStat = body.CombatStat.RandomPick(Rng.Source),
            LaborStat = body.LaborStat.RandomPick(Rng.Source),
            TechStat = body.TechStat.RandomPick(Rng.Source),
            VitalStat = body.VitalStat.RandomPick(Rng.Source),
            Abilities = SelectRandomAlienAbility(body.TID) is { } ability ? [ability] : [],
        };
    }

    public static AbilityKind? SelectRandomAlienAbility(int bodyTid)
    {
        // No kind comes back when the body lists none, and the creature then has an empty ability
        // list.
        var kindName = DataService.Get<AlienData>(bodyTid).AbilityTypes.TakeRandom();
        return kindName is null
            ? null
            : AbilityKind.Create(kindName, [DataService.Find<AbilityData>(kindName)!.AlienInitValues.TakeRandom()]);
    }

    static int[] DrawParts(int species, int generation)
    {
        var parts = new int[kPartSlotCount];
        var variants = DataService.All<AlienCostumeData>().Where(row => row.Species == species);
        foreach (var slot in variants.GroupBy(row => row.Part))
        {
            // Only variants up to the creature's generation qualify: with rows of generations 1
            // and 3, a generation 2 creature gets the first. A slot without a match stays 0 and is
            // logged.
            if (slot.Where(row => row.Generation <= generation).TakeRandom() is { } variant)
                parts[slot.Key] = variant.TID;
            else
                Log.Warning("[AlienContext] Species '{0}' has no item for part '{1}'.", species, slot.Key);
        }

        return parts;
    }
}
