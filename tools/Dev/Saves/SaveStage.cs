namespace Velquin.Dev;

/// <summary>A point in a player's life that a save can hold, and the way the driver gets there.</summary>
/// <param name="Name">As the command line takes it.</param>
/// <param name="Reach">The most game time that the way may take; the clock starts so long before the real time.</param>
public sealed record SaveStage(
    string Name,
    string Description,
    DriverOptions Options,
    TimeSpan Reach,
    Action<Driver> Play
);
