namespace Velquin.Game;

/// <summary>
/// The five abilities that every screen lists, in their order, and after them whichever others the creatures shown
/// have: some species roll kinds outside the five, and fusion passes them on.
/// </summary>
static class CreatureAbilities
{
    static readonly Type[] kListed =
    [
        typeof(AbilityKindAddLevelPower),
        typeof(AbilityKindAddOreRate),
        typeof(AbilityKindAddSellPrice),
        typeof(AbilityKindAddExplorationBonusRate),
        typeof(AbilityKindAddStartLevel),
    ];

    /// <summary>Null for each that the creature lacks, and for all when there is no creature.</summary>
    public static int?[] ValuesOf(AlienContext? creature) => [.. kListed.Select(kind => ValueOf(creature, kind))];

    public static int? ValueOf(AlienContext? creature, Type kind) =>
        creature?.Abilities.Find(ability => ability.GetType() == kind)?.TotalValue;

    /// <summary>The kinds beyond the five that any of the creatures has, each once, in the order of their first owner.</summary>
    public static AbilityKind[] OthersOf(params AlienContext?[] creatures) =>
        [
            .. creatures
                .OfType<AlienContext>()
                .SelectMany(creature => creature.Abilities)
                .Where(ability => !kListed.Contains(ability.GetType()))
                .DistinctBy(ability => ability.GetType()),
        ];

    /// <summary>Writes the values into five labels; a lacking ability is a grey dash.</summary>
    public static void Show(AlienContext? creature, IEnumerable<Label> labels)
    {
        foreach (var (value, label) in ValuesOf(creature).Zip(labels))
            Write(value, label);
    }

    public static void Write(int? value, Label label)
    {
        label.Text = value?.ToString() ?? "-";
        label.GetComponent<UIDisableColor>()?.SetDisabled(value is null);
    }

    /// <summary>
    /// Puts one row for each kind beyond the five into the holder, in place of those it had. A row sits on the light
    /// well from the start, so that the colours its values are given stay.
    /// </summary>
    public static void ShowOthers(SceneObject holder, AbilityKind[] kinds, Func<AbilityKind, Piece> row)
    {
        foreach (var old in holder.Children.ToArray())
            old.DestroyImmediate();
        foreach (var kind in kinds)
            row(kind).Root.SetParent(holder);
        holder.SetActive(kinds.Length > 0);
    }
}
