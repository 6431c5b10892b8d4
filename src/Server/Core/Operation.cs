namespace Velquin.Server;

/// <param name="Run">Applies the rules and gives the answer's data. Changed balances are added to it as "Currencies".</param>
/// <param name="IsSafeToRepeat">
/// A repeat changes nothing that the first did not, so the answer is not kept for a repeat of its request id.
/// </param>
/// <param name="IsReading">It only looks, unless the time that has passed changes the player, so it runs beside writes.</param>
/// <param name="IsCostly">Its cost grows with the world, so that a player's share of it is bounded (<see cref="ReadBudget"/>).</param>
sealed record Operation(
    Func<Call, object> Run,
    bool RunsInMaintenance = false,
    bool IsSafeToRepeat = false,
    bool IsReading = false,
    bool IsCostly = false
);
