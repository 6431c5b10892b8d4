namespace Velquin.Server;

/// <summary>A passive bonus, in the form from which the game rebuilds the class named by <see cref="Kind"/>.</summary>
sealed record Ability([property: JsonProperty(SerializeSettings.kClassTag)] string Kind, int[] Params, int Level = 1)
{
    public const string kExplorationBonus = "AbilityKindAddExplorationBonusRate";
    public const string kLabSlots = "AbilityKindAddSpaceshipSlot";
    public const string kCreatureCapacity = "AbilityKindAddAlienCapacity";
    public const string kShorterResearch = "AbilityKindSubSpaceshipResearch";
    public const string kShorterLock = "AbilityKindSubAlienCooltime";
    public const string kFriendReward = "AbilityKindAddFriendReward";
    public const string kFriendCapacity = "AbilityKindAddFriendCapacity";

    public int Value => Params.AtLevel(Level);

    /// <summary>The game registers and withdraws abilities by this, so each one sent needs its own.</summary>
    public string? UID { get; init; }

    /// <summary>The ability that a table row names; null when it names none.</summary>
    public static Ability? Of(string? kind, int[] values, int level = 1) =>
        string.IsNullOrEmpty(kind) ? null : new(kind, values, level);
}
