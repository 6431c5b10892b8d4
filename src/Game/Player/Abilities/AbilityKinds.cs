namespace Velquin.Game;

/// <summary>Ore is mined faster.</summary>
public sealed class AbilityKindAddOreRate : PercentBasedAbilityKind;

/// <summary>Miners have more power.</summary>
public sealed class AbilityKindAddPowerRate : PercentBasedAbilityKind;

/// <summary>Spots hold more ore.</summary>
public sealed class AbilityKindAddOreCapacity : ValueBasedAbilityKind;

/// <summary>Ore sells for more.</summary>
public sealed class AbilityKindAddSellPrice : PercentBasedAbilityKind;

/// <summary>A cleared galaxy gives more research points.</summary>
public sealed class AbilityKindAddExplorationBonusRate : PercentBasedAbilityKind;

/// <summary>Miner levels cost less.</summary>
public sealed class AbilityKindSubLevelPrice : PercentBasedAbilityKind;

/// <summary>A miner level gives more power.</summary>
public sealed class AbilityKindAddLevelPower : PercentBasedAbilityKind;

/// <summary>New miners start at a higher level.</summary>
public sealed class AbilityKindAddStartLevel : ValueBasedAbilityKind;

/// <summary>The lab has more slots.</summary>
public sealed class AbilityKindAddSpaceshipSlot : ValueBasedAbilityKind;

/// <summary>More creatures can be owned.</summary>
public sealed class AbilityKindAddAlienCapacity : ValueBasedAbilityKind;

/// <summary>Treasure boxes appear sooner.</summary>
public sealed class AbilityKindSubTreasureSpawn : PercentBasedAbilityKind;

/// <summary>An assigned creature is locked for less time.</summary>
public sealed class AbilityKindSubAlienCooltime : PercentBasedAbilityKind;

/// <summary>More friends can be kept.</summary>
public sealed class AbilityKindAddFriendCapacity : ValueBasedAbilityKind;

// These are registered and listed like the others, but no rule of the client reads their totals.

public sealed class AbilityKindAddMissionCapacity : ValueBasedAbilityKind;

public sealed class AbilityKindSubSpaceshipResearch : PercentBasedAbilityKind;

public sealed class AbilityKindAddFriendReward : PercentBasedAbilityKind;

public sealed class AbilityKindSubOreHp : PercentBasedAbilityKind;

public sealed class AbilityKindAddOfflineReward : PercentBasedAbilityKind;
