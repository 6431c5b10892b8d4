namespace Velquin.Game;

/// <summary>One row of the ability summary: the total of one kind, by owner type.</summary>
public sealed class PerkInfo(Type abilityType)
{
    public Type AbilityType { get; } = abilityType;
    public Dictionary<PerkOwnerType, int> ItemMap { get; } = [];
    public int TotalValue => ItemMap.Values.Sum();

    public int GetValue(PerkOwnerType ownerType) => ItemMap.GetValueOrDefault(ownerType);

    public void AddValue(PerkOwnerType ownerType, int value) => ItemMap[ownerType] = GetValue(ownerType) + value;
}
