/*
 * Hatch starts from the species' own ranges and Fuse combines two parents; both take the looks
 * from Shape and then fill in stats and abilities. All chance comes from the one Random passed in,
 * so changing the order or number of draws changes what a seeded run produces.
 */
namespace Velquin.Server;

/// <summary>Rolls the looks, stats and abilities of new creatures. They belong to nobody yet.</summary>
sealed class Genetics(TableSet tables, Random random)
{
    public const int kFirstGeneration = 0;
    public const int kLastGeneration = 10;

    const double kMinGrowth = 1.3;
    const double kMaxGrowth = 1.7;
    const double kNewAbilityChance = 0.25;

    /// <summary>A creature of a random species, as if fused up to its generation from hired ones.</summary>
    public Creature Hatch(int generation) => Hatch(random.Pick(tables.All<AlienData>()), generation);

    /// <summary>
    /// Expects parents of one species and one generation, which Creatures.TakeParents checks: the
    /// species and generation are read from the first alone.
    /// </summary>
    public Creature Fuse(Creature first, Creature second, KeepMode keep)
    {
        var species = tables.Get<AlienData>(first.BodyTID);
        var generation = first.Generation + 1;
        var parts = keep switch
        {
            KeepMode.First => first.PartTIDs,
            KeepMode.Second => second.PartTIDs,
            _ => RollParts(species, generation),
        };
        // Grouping by kind leaves the child with at most one ability of each kind.
        var abilities = first
            .Abilities.Concat(second.Abilities)
            .GroupBy(ability => ability.Kind)
            .Select(Inherit)
            .ToList();
        // The extra ability is rolled only when the chance comes up, and dropped if its kind is
        // already held, so a child gains one in at most a quarter of fusions. The "is var" pattern
        // always matches and merely names the roll.
        if (
            random.NextDouble() < kNewAbilityChance
            && RollAbility(species) is var extra
            && abilities.All(held => held.Kind != extra.Kind)
        )
            abilities.Add(extra);

        int Stat(StatKind kind) => Grow((first.Stat(kind) + second.Stat(kind)) / 2.0);
        return Shape(species, generation, parts) with
        {
            CombatStat = Stat(StatKind.CombatStat),
            LaborStat = Stat(StatKind.LaborStat),
            TechStat = Stat(StatKind.TechStat),
            VitalStat = Stat(StatKind.VitalStat),
            Abilities = [.. abilities],
        };
    }

    /// <summary>
    /// Recurses down to generation 0 with the species fixed, so that each pair can be fused. The
    /// work doubles with each generation: one creature of generation 10 takes 1,024 hatched ones
    /// and 1,023 fusions.
    /// </summary>
    Creature Hatch(AlienData species, int generation) =>
        generation > kFirstGeneration
            ? Fuse(Hatch(species, generation - 1), Hatch(species, generation - 1), KeepMode.Neither)
            : Shape(species, generation, RollParts(species, generation)) with
            {
                CombatStat = species.CombatStat.RandomPick(random),
                LaborStat = species.LaborStat.RandomPick(random),
                TechStat = species.TechStat.RandomPick(random),
                VitalStat = species.VitalStat.RandomPick(random),
                Abilities = [RollAbility(species)],
            };

    /// <summary>
    /// Leaves stats at 0 and abilities empty; the callers add them.
    /// </summary>
    Creature Shape(AlienData species, int generation, int[] parts) =>
        new()
        {
            BodyTID = species.TID,
            Generation = generation,
            PartTIDs = parts,
            DisplayID = TypeID.MakeAlienDisplayID(species.Species, parts, tables),
        };

    /// <summary>
    /// Only costumes of the species up to this generation can come up, by weight. The lookup gives
    /// an empty sequence for a slot without any.
    /// </summary>
    int[] RollParts(AlienData species, int generation)
    {
        var variants = tables
            .All<AlienCostumeData>()
            .Where(row => row.Species == species.Species && row.Generation <= generation)
            .ToLookup(row => row.Part);
        return
        [
            .. Enumerable
                .Range(0, Creature.kPartSlots)
                .Select(slot => random.Pick(variants[slot], row => row.Weight)?.TID ?? 0),
        ];
    }

    /// <summary>
    /// Each ability type that a species lists needs its row in AbilityData, or this fails on null.
    /// </summary>
    Ability RollAbility(AlienData species)
    {
        var kind = random.Pick(species.AbilityTypes);
        return new Ability(kind, [random.Pick(tables.Find<AbilityData>(kind)!.AlienInitValues)]);
    }

    /// <summary>An ability of one parent passes as it is. One that both have grows, and never falls below the better.</summary>
    Ability Inherit(IGrouping<string, Ability> parents)
    {
        var best = parents.Max(ability => ability.Value);
        var grown = parents.Count() == 1 ? best : Grow(parents.Average(ability => ability.Value));
        // A missing row or a ValueMax of 0 means no limit. With values 10 and 30 the average 20
        // grows to between 26 and 34, and the result is at least 30; a limit of 32 would cap it
        // there. A value already above the limit is kept.
        var limit = tables.Find<AbilityData>(parents.Key) is { ValueMax: > 0 } row ? row.ValueMax : int.MaxValue;
        return new Ability(parents.Key, [Math.Max(best, Math.Min(grown, limit))]);
    }

    /// <summary>
    /// Rounds up, so an average of 11.5 gives 15 to 20, while 0 stays 0.
    /// </summary>
    int Grow(double average) => (int)Math.Ceiling(average * double.Lerp(kMinGrowth, kMaxGrowth, random.NextDouble()));
}
