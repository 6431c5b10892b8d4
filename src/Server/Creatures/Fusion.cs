namespace Velquin.Server;

/// <summary>The parents of a creature, kept so that they can be fused again in its place.</summary>
sealed record Fusion(string ChildUid, Creature First, Creature Second);
