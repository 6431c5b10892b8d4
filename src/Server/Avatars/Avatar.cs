/*
 * Holds the costume parts a player owns and wears, with stat totals that callers must refresh
 * through SumStats after changing the owned parts.
 */
namespace Velquin.Server;

sealed class Avatar
{
    /// <summary>The TID worn, by part kind.</summary>
    public Dictionary<int, int> EquipPartsMap { get; init; } = [];
    public Dictionary<int, CostumePart> OwningPartsMap { get; init; } = [];

    /// <summary>By <see cref="StatKind"/>, summed over all parts owned.</summary>
    public int[] TotalStatValues { get; set; } = new int[4];

    /// <summary>
    /// Throws if a worn TID is not owned, which Boutique.Equip checks beforehand.
    /// </summary>
    public CostumePart[] GetWornParts() => [.. EquipPartsMap.Values.Select(tid => OwningPartsMap[tid])];

    public int[] SumStats(TableSet tables)
    {
        var stats = new int[4];
        foreach (var part in OwningPartsMap.Values)
        {
            var row = tables.Get<AvatarCostumeData>(part.TID);
            // A part without a stat kind adds nothing.
            if (Formulas.GetAvatarStatKind(row) is var kind and not StatKind.Invalid)
                stats[(int)kind] += Formulas.GetAvatarStatValue(row, part.Level);
        }
        return stats;
    }
}
