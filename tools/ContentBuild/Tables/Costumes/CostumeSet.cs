/*
 * Expands one costume set into an avatar part for each AvatarPartsKind, and a gacha row for each
 * boutique that offers the set. AddRows looks the boutiques up in the book, so their rows must be
 * there before it runs. Part derives the TID, pictures and stats from the kind and No.
 */
namespace Velquin.ContentBuild;

/// <summary>A row of CostumeSets.csv: five avatar parts of one theme, and their places in the boutiques.</summary>
/// <param name="Rates">Each part's draw weight, by boutique number.</param>
sealed record CostumeSet(
    int No,
    int Rarity,
    int Stat,
    bool Transforms,
    string Action,
    string? AbilityKind,
    int[] AbilityParam,
    int[] Rates
)
{
    public void AddRows(TableBook book, Origin origin)
    {
        // Rates starts at boutique 1. A boutique beyond its end counts as rate 0 and drops out,
        // which keeps the index into Rates below within range.
        var boutiques = book.All<BoutiqueInfoData>()
            .Where(boutique => Rates.ElementAtOrDefault(boutique.Boutique - 1) > 0)
            .ToList();
        foreach (var kind in Enum.GetValues<AvatarPartsKind>())
        {
            var part = Part(kind, [.. boutiques.Select(boutique => boutique.TID)]);
            book.Add(part, origin);
            foreach (var number in boutiques.Select(boutique => boutique.Boutique))
            {
                // Part 150207 in boutique 3 gets 1610000 + 3000 + 207 = 1613207.
                var tid = 1610000 + number * 1000 + part.TID % 1000;
                book.Add(
                    new BoutiqueGachaData
                    {
                        TID = tid,
                        Boutique = number,
                        PartID = part.TID,
                        Rate = Rates[number - 1],
                    },
                    origin
                );
            }
        }
    }

    AvatarCostumeData Part(AvatarPartsKind kind, int[] boutiques)
    {
        // No must stay below 100, or the TID runs into those of the next kind.
        var tid = 150000 + (int)kind * 100 + No;
        var isWeapon = kind == AvatarPartsKind.Weapon;
        var transforms = Transforms && kind is not (AvatarPartsKind.Cloth or AvatarPartsKind.Face);
        // The whole Stat goes to one StatKind, and neighbouring kinds differ: No 7 with kind 2
        // gives 9 % 4 = 1, with kind 3 it gives 2.
        int StatOf(StatKind stat) => (No + (int)kind) % 4 == (int)stat ? Stat : 0;
        return new AvatarCostumeData
        {
            TID = tid,
            Rarity = Rarity,
            Part = (int)kind,
            No = No,
            BaseSpine = HumanRig.kName,
            Customize = HumanRig.Dress(kind, $"{tid}"),
            Icon = $"{tid}-Icon",
            Boutique = boutiques,
            Combat = StatOf(StatKind.CombatStat),
            Labor = StatOf(StatKind.LaborStat),
            Tech = StatOf(StatKind.TechStat),
            Vital = StatOf(StatKind.VitalStat),
            AbilityKind = isWeapon ? AbilityKind : null,
            AbilityParam = isWeapon ? AbilityParam : [],
            Visible = [Rarity > 0 ? 1 : 0],
            Action = isWeapon ? Action : null,
            CustomizeType = transforms ? 1 : 0,
            CustomizeLv2 = transforms ? HumanRig.Dress(kind, $"{tid}_2") : null,
            CustomizeLv3 = transforms ? HumanRig.Dress(kind, $"{tid}_3") : null,
        };
    }
}
