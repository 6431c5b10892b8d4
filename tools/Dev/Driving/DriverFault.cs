namespace Velquin.Dev;

/// <summary>The game did something wrong, or the player could not do what was asked.</summary>
public sealed class DriverFault(string message) : Exception(message);
