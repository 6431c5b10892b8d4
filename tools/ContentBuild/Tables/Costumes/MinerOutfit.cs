/*
 * Expands one miner outfit into costume rows, one for each part kind and sex. Part decides which
 * figures a kind carries: the weapon has the price, added power and action, and the accessory has
 * the ability.
 */
namespace Velquin.ContentBuild;

/// <summary>A row of MinerOutfits.csv: five parts for miners of one rank, in both sexes.</summary>
sealed record MinerOutfit(
    int Rank,
    int Variant,
    Range PowerBase,
    Range PowerAdd,
    int EmployPriceK,
    string Action,
    string? AbilityKind,
    int AbilityValue
)
{
    public void AddRows(TableBook book, Origin origin)
    {
        foreach (var kind in Enum.GetValues<AvatarPartsKind>())
        {
            book.Add(Part(kind, sex: 1), origin);
            book.Add(Part(kind, sex: 2), origin);
        }
    }

    MinerCostumeData Part(AvatarPartsKind kind, int sex)
    {
        var isWeapon = kind == AvatarPartsKind.Weapon;
        var hasAbility = kind == AvatarPartsKind.Accessary && AbilityKind != null;
        // Kinds share pictures where the look leaves something out. For rank 3, sex 2, variant 1,
        // hair is m321, the face is m21 for any rank, and the rest are m31 for both sexes.
        var look = kind switch
        {
            AvatarPartsKind.Hair => $"m{Rank}{sex}{Variant}",
            AvatarPartsKind.Face => $"m{sex}{Variant}",
            _ => $"m{Rank}{Variant}",
        };
        // Sex and Variant take one digit each, so a Variant of 10 would collide with the next sex.
        return new MinerCostumeData
        {
            TID = 70000 + Rank * 1000 + (int)kind * 100 + sex * 10 + Variant,
            Rarity = Rank,
            Part = (int)kind,
            Sex = sex,
            No = Variant,
            Version = 1,
            BaseSpine = HumanRig.kName,
            Customize = HumanRig.Dress(kind, look),
            EmployPriceK = isWeapon ? EmployPriceK : 0,
            PowerBase = PowerBase,
            PowerAdd = isWeapon ? PowerAdd : new Range(0, 0),
            AbilityKind = hasAbility ? AbilityKind : null,
            AbilityParam = hasAbility ? [AbilityValue] : [],
            Action = isWeapon ? Action : null,
        };
    }
}
