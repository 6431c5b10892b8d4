namespace Velquin.Game;

/// <summary>What miners, creatures and the avatar all do with their lists of abilities.</summary>
static class AbilityList
{
    /// <summary>Leaves one ability of each kind, in order of first occurrence, holding the sum of its kind.</summary>
    public static void MergeByKind(this List<AbilityKind> abilities)
    {
        var kinds = abilities.GroupBy(ability => ability.GetType()).ToList();
        abilities.Clear();
        foreach (var kind in kinds)
        {
            var first = kind.First();
            foreach (var other in kind.Skip(1))
                first.MergeValue(other);
            abilities.Add(first);
        }
    }

    public static string Describe(this List<AbilityKind> abilities) =>
        abilities.Count == 0 ? "-" : string.Join("\n", abilities);
}
