namespace Velquin.Game;

/// <summary>Buy levels for the planet's miners.</summary>
public sealed class GoalKindMinerUp : GoalKind;

/// <summary>Reach a sum of miner levels on the planet.</summary>
public sealed class GoalKindPlanetSum : GoalKind;

/// <summary>Open treasure boxes.</summary>
public sealed class GoalKindGetTreasure : GoalKind;

/// <summary>Play fever modes.</summary>
public sealed class GoalKindFever : GoalKind;

/// <summary>Sell an amount of one ore.</summary>
public sealed class GoalKindGetOre : GoalKind
{
    public override string GetDescription() =>
        Localization.Format($"{TypeName}-Desc", TypeID.GetItemName(OreTid), Value, TargetValue);
}
