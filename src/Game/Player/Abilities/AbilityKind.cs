namespace Velquin.Game;

/// <summary>One passive bonus. The class name is data: tables, saves and text keys all name a kind by it.</summary>
public abstract class AbilityKind : JsonSerializable
{
    static readonly Dictionary<string, Func<AbilityKind>> mFactory = new()
    {
        [nameof(AbilityKindAddOreRate)] = () => new AbilityKindAddOreRate(),
        [nameof(AbilityKindAddPowerRate)] = () => new AbilityKindAddPowerRate(),
        [nameof(AbilityKindAddOreCapacity)] = () => new AbilityKindAddOreCapacity(),
        [nameof(AbilityKindAddSellPrice)] = () => new AbilityKindAddSellPrice(),
        [nameof(AbilityKindAddExplorationBonusRate)] = () => new AbilityKindAddExplorationBonusRate(),
        [nameof(AbilityKindSubLevelPrice)] = () => new AbilityKindSubLevelPrice(),
        [nameof(AbilityKindAddLevelPower)] = () => new AbilityKindAddLevelPower(),
        [nameof(AbilityKindAddStartLevel)] = () => new AbilityKindAddStartLevel(),
        [nameof(AbilityKindAddSpaceshipSlot)] = () => new AbilityKindAddSpaceshipSlot(),
        [nameof(AbilityKindAddAlienCapacity)] = () => new AbilityKindAddAlienCapacity(),
        [nameof(AbilityKindSubTreasureSpawn)] = () => new AbilityKindSubTreasureSpawn(),
        [nameof(AbilityKindAddMissionCapacity)] = () => new AbilityKindAddMissionCapacity(),
        [nameof(AbilityKindSubSpaceshipResearch)] = () => new AbilityKindSubSpaceshipResearch(),
        [nameof(AbilityKindSubAlienCooltime)] = () => new AbilityKindSubAlienCooltime(),
        [nameof(AbilityKindAddFriendReward)] = () => new AbilityKindAddFriendReward(),
        [nameof(AbilityKindAddFriendCapacity)] = () => new AbilityKindAddFriendCapacity(),
        [nameof(AbilityKindSubOreHp)] = () => new AbilityKindSubOreHp(),
        [nameof(AbilityKindAddOfflineReward)] = () => new AbilityKindAddOfflineReward(),
    };

    public int Level { get; private set; } = 1;

    /// <summary>The value at each level, level 1 first.</summary>
    public int[]? Params { get; private set; }

    public int Value { get; private set; }

    /// <summary>What a building's workers add on top of <see cref="Value"/>.</summary>
    public int BonusValue { get; private set; }

    public string OwnerType { get; private set; } = "Undefined";
    public string OwnerId { get; private set; } = "0";
    public string UID { get; private set; } = Guid.NewGuid().ToString();
    public int TotalValue => Value + BonusValue;

    public static bool CanCreate(string? kindName) => kindName is not null && mFactory.ContainsKey(kindName);

    /// <summary>A new ability at level 1, or null and a warning for an unknown name.</summary>
    public static AbilityKind? Create(string kindName, IEnumerable<int> parameters)
    {
        if (!mFactory.TryGetValue(kindName, out var create))
        {
            Log.Warning("Unknown AbilityKind Factory Type: {0}", kindName);
            return null;
        }

        var ability = create();
        ability.SetParameters(parameters);
        ability.SetLevel(1);
        return ability;
    }

    /// <summary>The ability that a table row grants at a level; null when the row's cell is empty.</summary>
    public static AbilityKind? FromRow(string? kindName, IEnumerable<int>? parameters, int level = 1)
    {
        if (string.IsNullOrEmpty(kindName))
            return null;

        var ability = Create(kindName, parameters ?? []);
        ability?.SetLevel(level);
        return ability;
    }

    public void SetLevel(int level)
    {
        Level = level;
        OnLevelChanged();
    }

    public void SetValue(int value) => Value = value;

    public void SetBonusValue(int value) => BonusValue = value;

    public void SetParameters(IEnumerable<int> parameters) => Params = [.. parameters];

    /// <summary>Folds in another ability of the same kind; any other kind is ignored.</summary>
    public abstract void MergeValue(AbilityKind? other);

    /// <summary>Recomputes <see cref="Value"/> from the level, dropping whatever was merged in.</summary>
    public abstract void OnLevelChanged();

    public virtual string GetSubValueFormat() => "-{0}";

    public virtual string GetAddValueFormat() => "+{0}";

    public virtual string GetValueString() => $"+{TotalValue}";

    public virtual string GetName() => Localization.Get($"{TypeName}-Name");

    public string? GetIconName() => DataService.Find<AbilityData>(TypeName)?.Icon;

    public string AbilityKindNameToString() => TypeName;

    public override bool Equals(object? obj) =>
        obj is AbilityKind other && other.GetType() == GetType() && (UID == other.UID || HasSameValues(other));

    // Abilities change and are equal in two ways, so no hash can follow Equals. They are never used as keys.
    public override int GetHashCode() => base.GetHashCode();

    bool HasSameValues(AbilityKind other) =>
        (Level, Value, BonusValue) == (other.Level, other.Value, other.BonusValue)
        && (Params is null || other.Params is null ? Params == other.Params : Params.SequenceEqual(other.Params));
}
