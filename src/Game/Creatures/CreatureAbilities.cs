namespace Velquin.Game;

/// <summary>The five abilities that a creature can have, in the order in which every screen lists them.</summary>
static class CreatureAbilities
{
    /// <summary>Null for each that the creature lacks, and for all when there is no creature.</summary>
    public static int?[] ValuesOf(AlienContext? creature) =>
        [
            creature?.FindAbility<AbilityKindAddLevelPower>()?.TotalValue,
            creature?.FindAbility<AbilityKindAddOreRate>()?.TotalValue,
            creature?.FindAbility<AbilityKindAddSellPrice>()?.TotalValue,
            creature?.FindAbility<AbilityKindAddExplorationBonusRate>()?.TotalValue,
            creature?.FindAbility<AbilityKindAddStartLevel>()?.TotalValue,
        ];

    /// <summary>Writes the values into five labels; a lacking ability is a grey dash.</summary>
    public static void Show(AlienContext? creature, IEnumerable<Label> labels)
    {
        foreach (var (value, label) in ValuesOf(creature).Zip(labels))
        {
            label.Text = value?.ToString() ?? "-";
            label.GetComponent<UIDisableColor>()?.SetDisabled(value is null);
        }
    }
}
