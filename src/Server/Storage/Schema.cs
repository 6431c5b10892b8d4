namespace Velquin.Server;

/// <summary>
/// The tables, as the steps that take a database from one version to the next. A step is never changed once shipped:
/// a new version adds one. Times are milliseconds since 1970, UTC.
/// </summary>
static class Schema
{
    public static readonly SchemaStep[] kSteps =
    [
        new(kVersion1),
        new(kVersion2, SchemaMigrations.ToVersion2),
        new(kVersion3),
        new(kKeptSizes),
    ];

    /// <summary>The version that this program makes and understands.</summary>
    public static int Version => kSteps.Length;

    /// <summary>Why a database with tables but no version is not touched.</summary>
    public const string kForeign = "belongs to another program";

    public static string NewerThanThis(int version) =>
        $"was made by a newer version of the game (format {version}, not {Version})";

    const string kVersion1 = """
        -- What other players see and search for. It changes rarely.
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            name_key TEXT UNIQUE,       -- the name in lower case; NULL until one has been chosen
            picture_id TEXT,
            last_login INTEGER NOT NULL,
            explorer_rank INTEGER NOT NULL DEFAULT 1,
            is_computer BOOLEAN NOT NULL,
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
            is_avatar BOOLEAN NOT NULL,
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

    const string kVersion2 = """
        -- The answer to each request that changed something, under the id that its sender chose, so that a repeat gets
        -- the same answer and changes nothing. Only the latest of each player are kept.
        CREATE TABLE answers (
            player_id TEXT NOT NULL REFERENCES players,
            request_id TEXT NOT NULL,
            answered BIGINT NOT NULL,
            answer TEXT NOT NULL,
            PRIMARY KEY (player_id, request_id)
        );
        CREATE INDEX answers_by_time ON answers (player_id, answered);

        -- Limits on what one network address may do, as the time up to which it has used its allowance.
        CREATE TABLE address_limits (
            address TEXT NOT NULL,
            name TEXT NOT NULL,
            spent_until BIGINT NOT NULL,
            PRIMARY KEY (address, name)
        );

        -- From now on players.name_key holds the name's compatibility form in lower case (NameRule.Key), filled in by
        -- code; a player whose old name now clashes with another's has none, and chooses again.

        -- Files are counted by size, and an upload is ordered by the time it was reserved.
        ALTER TABLE uploads ADD COLUMN size BIGINT NOT NULL DEFAULT 0;
        ALTER TABLE uploads ADD COLUMN made BIGINT NOT NULL DEFAULT 0;
        UPDATE uploads SET size = length(png) WHERE png IS NOT NULL;
        ALTER TABLE portraits ADD COLUMN size BIGINT NOT NULL DEFAULT 0;
        UPDATE portraits SET size = length(png);

        -- The bytes of all uploads and portraits together, kept up to date with them. One row.
        CREATE TABLE stored_bytes (total BIGINT NOT NULL);
        INSERT INTO stored_bytes VALUES (0);
        """;

    const string kVersion3 = """
        -- The settings file that the servers of the world follow: the one written last that a server was given.
        CREATE TABLE settings (
            id BIGINT PRIMARY KEY CHECK (id = 1),
            version BIGINT NOT NULL,
            text TEXT NOT NULL,
            written BIGINT NOT NULL
        );
        """;

    const string kKeptSizes = """
        -- Kept answers and snapshots are counted by size, as files are, and old answers are found by their age alone.
        ALTER TABLE answers ADD COLUMN size BIGINT NOT NULL DEFAULT 0;
        UPDATE answers SET size = length(answer);
        CREATE INDEX answers_by_age ON answers (answered, size);
        ALTER TABLE snapshots ADD COLUMN size BIGINT NOT NULL DEFAULT 0;
        UPDATE snapshots SET size = length(json);

        -- stored_bytes.total now holds snapshots as well as files; answers, what kept answers took at the latest sweep.
        ALTER TABLE stored_bytes ADD COLUMN answers BIGINT NOT NULL DEFAULT 0;
        UPDATE stored_bytes SET total = total + (SELECT COALESCE(SUM(size), 0) FROM snapshots);
        UPDATE stored_bytes SET answers = (SELECT COALESCE(SUM(size), 0) FROM answers);
        """;
}
