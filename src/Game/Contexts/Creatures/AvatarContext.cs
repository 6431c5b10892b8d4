/*
 * Keeps the costume parts a player owns and the one worn in each place, and derives stat totals
 * and abilities from the owned ones. AddAvatarParts changes the owned parts and then calls
 * UpdateAbilities, which rebuilds the stat array, the ability list and the avatar's entries in
 * PerkManager together. The stat and ability getters return what the last rebuild left, so code
 * that levels a part elsewhere must call UpdateAbilities too. Worn parts are stored as TIDs and
 * looked up among the owned ones on each read.
 */
using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>The player's avatar. Its look comes from the parts it wears; its stats and abilities from all it owns.</summary>
public sealed partial class AvatarContext : DataContextBase, IAbilityOwner, IEquipSpineParts
{
    public const int kMaxPartsKind = 5;
    public const int kMaxPartsRarity = 3;

    /// <summary>
    /// GetPartsStatValues hands out this very array, so a caller that keeps it sees it zeroed and
    /// refilled at the next rebuild.
    /// </summary>
    readonly int[] m_partsStatValues = new int[4];
    readonly List<AbilityKind> m_abilities = [];

    /// <summary>The TID worn at each <see cref="AvatarPartsKind"/>.</summary>
    [JsonProperty("EquipPartsMap")]
    public OrderedDictionary<int, int> EquipPartsIdMap { get; private set; } = [];

    /// <summary>
    /// Keyed by TID, with one entry per part however often it is drawn.
    /// </summary>
    public OrderedDictionary<int, AvatarPartsContext> OwningPartsMap { get; private set; } = [];

    /// <summary>The server's own totals. The client sums its own: see <see cref="GetPartsStatValues"/>.</summary>
    public int[]? TotalStatValues { get; private set; }

    public bool IsEquipAt(int partsKind) => EquipPartsIdMap.ContainsKey(partsKind);

    public bool IsEquipTID(int partsTID) => EquipPartsIdMap.ContainsValue(partsTID);

    public bool IsOwning(int partsTID) => OwningPartsMap.ContainsKey(partsTID);

    public int GetOwingPartsCount() => OwningPartsMap.Count;

    public AvatarPartsContext? FindParts(int partsTID) => OwningPartsMap.GetValueOrDefault(partsTID);

    public AvatarPartsContext[] GetOwiningParts() => [.. OwningPartsMap.Values];

    /// <summary>
    /// A worn TID that is not owned is logged and dropped, so the result can be shorter than the
    /// map.
    /// </summary>
    public AvatarPartsContext[] GetEquipParts() =>
        [
            .. EquipPartsIdMap
                .Values.Select(tid => FindWorn(tid, "Wearing a part that is not owned"))
                .OfType<AvatarPartsContext>(),
        ];

    public AvatarPartsContext? GetEquipPartsAt(int partsKind) =>
        EquipPartsIdMap.TryGetValue(partsKind, out var tid)
            ? FindWorn(tid, "The data wears a part that is not owned")
            : null;

    public SpineParts[] GetEquipSpineParts() => [.. GetEquipParts().Select(part => part.GetSpineParts())];

    public string GetDigAction() =>
        GetEquipPartsAt((int)AvatarPartsKind.Weapon)?.GetDigActionName() is { Length: > 0 } action
            ? action
            : MinerContext.kDefaultDigAction;

    /// <summary>The four stat totals, indexed by <see cref="StatKind"/>.</summary>
    public int[] GetPartsStatValues() => m_partsStatValues;

    public AbilityKind[] GetAbilities() => [.. m_abilities];

    public string GetAbilityDesc() => m_abilities.Describe();

    public BoutiqueInfoData[] GetGachaInfoData() => [.. DataService.All<BoutiqueInfoData>()];

    /// <summary>Takes in drawn parts: a new one is added, a duplicate gives experience.</summary>
    public void AddAvatarParts(IEnumerable<AvatarPartsContext> gachaResults)
    {
        foreach (var drawn in gachaResults)
        {
            // If a draw holds the same new part twice, the first copy is added here and the second
            // gives that copy 1 experience.
            if (OwningPartsMap.TryAdd(drawn.TID, drawn))
                continue;

            var owned = OwningPartsMap[drawn.TID];
            owned.AddExp(1);
            PlayerFormula.TryPartsLevelUp(owned);
        }

        // Runs once after the loop, so that levels gained from duplicates count in the totals.
        UpdateAbilities();
    }

    /// <summary>Sums the owned parts' stats and registers their abilities afresh.</summary>
    public void UpdateAbilities()
    {
        ResetAbilities();
        m_abilities.Clear();
        PerkManager.ClearBy(PerkOwnerType.Avatar);

        SumStats();
        // GetAbility reads Row, which throws when the table lacks the TID; such parts are left out
        // first.
        var known = OwningPartsMap.Values.Where(part => part.GetTableData() is not null);
        m_abilities.AddRange(known.Select(part => part.GetAbility()).OfType<AbilityKind>());
        MergeAbilities();
        PerkManager.AddAbilities(PerkOwnerType.Avatar, m_abilities);
    }

    /// <summary>
    /// Zeroes only the stat totals, which SumStats adds onto; the ability list is cleared
    /// separately.
    /// </summary>
    public void ResetAbilities() => Array.Clear(m_partsStatValues);

    public void MergeAbilities() => m_abilities.MergeByKind();

    /// <summary>Announces every worn part, so that the figures on screen dress again.</summary>
    public void UpdateParts()
    {
        foreach (var (kind, tid) in EquipPartsIdMap)
        {
            // A worn part that is not owned is passed over here without an error.
            if (FindParts(tid) is { } part)
                SendEquipped(kind, part);
        }
    }

    void SumStats()
    {
        foreach (var part in OwningPartsMap.Values)
        {
            if (part.GetTableData() is null)
            {
                Lw.Error("Check the table's data for {0}", part.TID);
                return;
            }

            // Invalid must not reach the array as an index, so a part without a stat adds nothing.
            if (part.GetAvailableStatKind() is not StatKind.Invalid and var kind)
                m_partsStatValues[(int)kind] += part.GetStatValue();
        }
    }

    AvatarPartsContext? FindWorn(int partsTID, string errorWhenNotOwned)
    {
        var part = FindParts(partsTID);
        if (part is null)
            Lw.Error(errorWhenNotOwned);
        return part;
    }

    void SendEquipped(int kind, AvatarPartsContext part) =>
        SendEvent(EventID.AVATAR_PARTS_EQUIP, new EventArg { ["Kind"] = kind, ["Context"] = part });
}
