namespace Velquin.Game;

/// <param name="GameId">Of the play that ended, or for a retry of the new one.</param>
public sealed record MiniGameResultReturnData(MiniGameResultCode Code, string GameId);
