namespace Velquin.Game;

/// <summary>The frame of a choice between harder universes. No feature opens it or answers its buttons.</summary>
public sealed class DlgMultiverse : EzDialog<DlgMultiverseView>;
