/*
 * Checks the rows of avatar parts, boutiques, miners and creatures against fixed ranges and
 * against the tables they depend on. Run first demands the rows that code names by a fixed TID,
 * then passes the rows of five tables to the Check overload for their type. Broken rules go
 * through Require, which reports and lets checking go on, so one run can show several faults.
 */
namespace Velquin.ContentBuild;

/// <summary>The rows of avatar parts, boutiques, miners and creatures.</summary>
sealed class CharacterCheck(BuildContext build) : ContentCheck(build)
{
    const int kDefaultBoutique = 1600001;

    public override void Run()
    {
        // The default part of a kind lies at 150000 plus 100 times its value, so value 2 needs the
        // row 150200. A missing row is reported by RequireRow, and the pattern then skips the rule
        // on its contents.
        foreach (var kind in Enum.GetValues<AvatarPartsKind>())
            if (RequireRow<AvatarCostumeData>(150000 + (int)kind * 100) is { } part)
                Require(part, part is { Rarity: 0, Boutique: [] }, "a default part has rarity 0 and is not sold");
        if (RequireRow<BoutiqueInfoData>(kDefaultBoutique) is { } boutique)
            Require(
                boutique,
                boutique is { Price: [TypeID.RP, _], TicketAvailable: 0 },
                "it is priced in research points and takes no tickets"
            );

        Array.ForEach(Tables.All<AvatarCostumeData>(), Check);
        Array.ForEach(Tables.All<BoutiqueInfoData>(), Check);
        Array.ForEach(Tables.All<MinerBodyData>(), Check);
        Array.ForEach(Tables.All<MinerCostumeData>(), Check);
        Array.ForEach(Tables.All<AlienData>(), Check);
    }

    void Check(AvatarCostumeData part)
    {
        // Stats of 3, 0, 0, 0 pass, while 3, 2, 0, 0 and four zeros fail.
        Require(
            part,
            new[] { part.Combat, part.Labor, part.Tech, part.Vital }.Count(stat => stat > 0) == 1,
            "it needs one positive stat"
        );
        // No 0 is exempt, as Run wants default parts to have rarity 0 and no boutique.
        Require(
            part,
            part.No == 0 || part is { Rarity: >= 1 and <= 5, Boutique: [_, ..] },
            "it needs a rarity of 1 to 5 and a boutique"
        );
        AllowAbility(part, part.AbilityKind, part.AbilityParam);
    }

    void Check(BoutiqueInfoData boutique)
    {
        Require(
            boutique,
            boutique.Price is [TypeID.Cash or TypeID.RP or TypeID.Medal, > 0],
            "its price is a currency and an amount"
        );
        // The link runs from the draw to the boutique number, so the draws have to be searched.
        Require(
            boutique,
            Tables.All<BoutiqueGachaData>().Any(draw => draw.Boutique == boutique.Boutique),
            "it sells nothing"
        );
    }

    void Check(MinerBodyData body)
    {
        Require(
            body,
            IsRange(body.PowerBase, 1) && IsRange(body.PowerAdd, 1),
            "its power ranges must be positive, from low to high"
        );
        // Costumes are matched on rarity and sex, then counted by part. Counts of 3, 4 and 2 give
        // two full parts, which fails a CustomPartCount of 3.
        var parts = Tables.All<MinerCostumeData>().Where(part => part.Rarity == body.Rarity && part.Sex == body.Sex);
        var variants = parts.CountBy(part => part.Part).Where(kind => kind.Value >= 3);
        Require(
            body,
            variants.Count() == body.CustomPartCount,
            "it needs 3 variants of each part, so that three offers differ"
        );
    }

    void Check(MinerCostumeData part)
    {
        Require(
            part,
            IsRange(part.PowerBase, 0) && IsRange(part.PowerAdd, 0),
            "it needs both power ranges, from low to high"
        );
        AllowAbility(part, part.AbilityKind, part.AbilityParam);
    }

    void Check(AlienData species)
    {
        Require(species, species.TID == TypeID.MakeAlienBodyTID(species.Species), "its TID does not match its species");
        Range?[] stats = [species.CombatStat, species.LaborStat, species.TechStat, species.VitalStat];
        Require(species, stats.All(stat => IsRange(stat, 1)), "its stat ranges must be positive, from low to high");
        Require(species, species.AbilityTypes.Length > 0, "it needs an ability to roll");
        // An unknown kind gives null values here, but RequireAbility reports the kind and returns
        // before it looks at them.
        foreach (var kind in species.AbilityTypes)
            RequireAbility(species, kind, Tables.Find<AbilityData>(kind)?.AlienInitValues);
        // Two starters for the same part count once, so a surplus in one part cannot hide a gap in
        // another.
        var starters = Tables
            .All<AlienCostumeData>()
            .Where(part => part.Species == species.Species && part is { Generation: <= 1, Weight: > 0 });
        Require(
            species,
            starters.DistinctBy(part => part.Part).Count() == species.CustomPartCount,
            "each part needs a variant of the first generation"
        );
    }

    /// <summary>
    /// Equal ends pass: with a least of 1, the range 1 to 1 is accepted and 0 to 4 is not. A
    /// missing range fails without an exception.
    /// </summary>
    static bool IsRange(Range? range, int least) => range != null && least <= range.Min && range.Min <= range.Max;
}
