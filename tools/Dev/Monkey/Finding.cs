namespace Velquin.Dev;

public enum FindingKind
{
    /// <summary>Anything that fails a driven run: an exception, an error in the log, a missing asset.</summary>
    Exception,

    /// <summary>Input blocked for too long, or a screen with no way out.</summary>
    Hang,

    /// <summary>The game's copy of the player's goods is not the server's.</summary>
    Mismatch,
}

/// <summary>Something that the monkey found wrong. It ends that player's game.</summary>
public sealed class Finding(FindingKind kind, string message) : Exception(message)
{
    public FindingKind Kind => kind;
}
