namespace Velquin.Server;

/// <param name="Run">Applies the rules and gives the answer's data. Changed balances are added to it as "Currencies".</param>
sealed record Operation(Func<Call, object> Run, bool RunsInMaintenance = false);
