namespace Velquin.Server;

/// <summary>
/// The tables, as the steps that take a database from one version to the next. A step is never changed once shipped:
/// a new version adds one. Times are milliseconds since 1970, UTC.
/// </summary>
static class Schema
{
    public static readonly SchemaStep[] kSteps = [new(kVersion1)];

    /// <summary>The version that this program makes and understands.</summary>
    public static int Version => kSteps.Length;

    const string kVersion1 = """
        -- What other players see and search for. It changes rarely.
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            name_key TEXT UNIQUE,       -- the name in lower case; NULL until one has been chosen
            picture_id TEXT,
            last_login INTEGER NOT NULL,
            explorer_rank INTEGER NOT NULL DEFAULT 1,
            is_computer INTEGER NOT NULL,
            token_hash TEXT UNIQUE      -- of the one valid session
        );
        CREATE INDEX players_by_login ON players (last_login);

        -- A Player as JSON.
        CREATE TABLE states (
            player_id TEXT PRIMARY KEY REFERENCES players,
            json TEXT NOT NULL
        );

        -- The progress that the client owns, as it sent it.
        CREATE TABLE snapshots (
            player_id TEXT PRIMARY KEY REFERENCES players,
            json TEXT NOT NULL
        );

        CREATE TABLE identities (
            provider TEXT NOT NULL,
            subject TEXT NOT NULL,      -- a social account's id, or the hash of a device's secret
            player_id TEXT NOT NULL REFERENCES players,
            PRIMARY KEY (provider, subject),
            UNIQUE (player_id, provider)
        ) WITHOUT ROWID;

        -- Two rows to a friendship.
        CREATE TABLE friends (
            player_id TEXT NOT NULL REFERENCES players,
            friend_id TEXT NOT NULL REFERENCES players,
            PRIMARY KEY (player_id, friend_id)
        ) WITHOUT ROWID;

        CREATE TABLE invitations (
            to_id TEXT NOT NULL REFERENCES players,
            from_id TEXT NOT NULL REFERENCES players,
            PRIMARY KEY (to_id, from_id)
        ) WITHOUT ROWID;

        CREATE TABLE scores (
            board TEXT NOT NULL,
            player_id TEXT NOT NULL REFERENCES players,
            value INTEGER NOT NULL,
            reached INTEGER NOT NULL,
            PRIMARY KEY (board, player_id)
        ) WITHOUT ROWID;
        CREATE INDEX scores_by_rank ON scores (board, value DESC, reached, player_id);

        CREATE TABLE uploads (
            id TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players,
            is_avatar INTEGER NOT NULL,
            png BLOB                    -- NULL until the file has arrived
        );
        CREATE INDEX uploads_by_player ON uploads (player_id);

        CREATE TABLE portraits (
            player_id TEXT NOT NULL REFERENCES players,
            display_id TEXT NOT NULL,
            png BLOB NOT NULL,
            PRIMARY KEY (player_id, display_id)
        );
        """;
}
