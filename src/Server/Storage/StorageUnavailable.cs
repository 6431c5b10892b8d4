namespace Velquin.Server;

/// <summary>
/// The database cannot be used for now: PostgreSQL is away, or the disk is full. Nothing of the work was kept, unless
/// the commit itself was cut off; a request that carries an id may then be sent again safely. It is answered with
/// <see cref="ErrorCode.ServerBusy"/>, and the game tries again by itself.
/// </summary>
sealed class StorageUnavailable(string reason, Exception? cause = null) : Exception(reason, cause);
