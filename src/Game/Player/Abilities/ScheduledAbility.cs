namespace Velquin.Game;

/// <summary>A timed change to the abilities in force, which lasts until <paramref name="TTL"/>.</summary>
public sealed record ScheduledAbility(AddAbilityType AddType, DateTime TTL, string AbilityUid, int? BonusValue = null);
