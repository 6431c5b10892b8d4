namespace Velquin.Game;

/// <summary>Announces that a harder universe has opened. No feature opens it.</summary>
public sealed class DlgMultiverseUnlock : EzDialog<DlgMultiverseUnlockView>;
