namespace Velquin.Game;

/// <summary>What a scheduled entry takes back when it expires.</summary>
public enum AddAbilityType
{
    AddNewAbility,
    AddBonusValue,
}
