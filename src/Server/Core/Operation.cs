namespace Velquin.Server;

/// <param name="Run">Applies the rules and gives the answer's data. Changed balances are added to it as "Currencies".</param>
/// <param name="IsSafeToRepeat">
/// A repeat changes nothing that the first did not, so the answer is not kept for a repeat of its request id.
/// </param>
sealed record Operation(Func<Call, object> Run, bool RunsInMaintenance = false, bool IsSafeToRepeat = false);
