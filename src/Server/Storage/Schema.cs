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
        new(kVersion4) { OnPostgres = kVersion4OnPostgres },
        new(kVersion5, NameSkeletonMigration.ToVersion5),
        new(kVersion6),
        new(kVersion7),
        new(kVersion8),
        new(kVersion9, NameSkeletonMigration.ToVersion9),
        new(kVersion10),
        new(kVersion11) { OnPostgres = kVersion11OnPostgres },
        new(kVersion12) { OnPostgres = kVersion12OnPostgres },
        new(kVersion13) { OnPostgres = kVersion13OnPostgres },
        new(kVersion14) { OnPostgres = kVersion14OnPostgres },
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

    const string kVersion4 = """
        -- The flags players.is_computer and uploads.is_avatar are BOOLEAN. SQLite keeps a 0 or 1 as it is whatever a
        -- column's declared type, so a file needs nothing.
        """;

    /// <summary>
    /// The first servers that spoke PostgreSQL made these columns BOOLEAN at once; later ones made them BIGINT from the
    /// first step. Tables already right are left as they are, without the rewrite that a change of type costs.
    /// </summary>
    const string kVersion4OnPostgres = """
        DO $$
        BEGIN
            IF (SELECT data_type FROM information_schema.columns WHERE table_schema = current_schema()
                    AND table_name = 'players' AND column_name = 'is_computer') <> 'boolean' THEN
                ALTER TABLE players ALTER COLUMN is_computer TYPE BOOLEAN USING is_computer <> 0;
            END IF;
            IF (SELECT data_type FROM information_schema.columns WHERE table_schema = current_schema()
                    AND table_name = 'uploads' AND column_name = 'is_avatar') <> 'boolean' THEN
                ALTER TABLE uploads ALTER COLUMN is_avatar TYPE BOOLEAN USING is_avatar <> 0;
            END IF;
        END
        $$;
        """;

    const string kVersion5 = """
        -- From now on players.name_key holds the name's skeleton (NameKeys), filled in by code, so that names that look
        -- alike clash; a player whose name now clashes with another's, or passes for a guest's, has none, and chooses
        -- again.
        SELECT 1;
        """;

    const string kVersion6 = """
        -- The network address that each invitation came from, and when, so that a few addresses cannot fill a player's
        -- list. Those that were open before count as from one unknown address, the oldest first.
        ALTER TABLE invitations ADD COLUMN address TEXT NOT NULL DEFAULT '';
        ALTER TABLE invitations ADD COLUMN made BIGINT NOT NULL DEFAULT 0;
        """;

    const string kVersion7 = """
        -- The players that others may be offered as friends, newest first, without walking past the guests who have
        -- chosen no name.
        CREATE INDEX players_named_by_login ON players (last_login) WHERE name_key IS NOT NULL;

        -- The number of entries of each leaderboard, kept up to date with them, so that none is counted to answer.
        CREATE TABLE board_sizes (
            board TEXT PRIMARY KEY,
            size BIGINT NOT NULL
        );
        INSERT INTO board_sizes SELECT board, count(*) FROM scores GROUP BY board;
        """;

    const string kVersion8 = """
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
    const string kVersion9 = """
        -- The skeletons know more look-alikes (content/names/look-alikes.txt), so names are keyed again, as in version 5.
        SELECT 1;
        """;

    const string kVersion10 = """
        -- What a player's earlier answers were charged in all, when each was kept: its characters, and at least a
        -- share of the length kept (219 characters), so that one bound holds both their number and their length. A new
        -- answer finds its charge, and the old ones to drop, from this index alone, however many are kept.
        ALTER TABLE answers ADD COLUMN charged_before BIGINT NOT NULL DEFAULT 0;
        UPDATE answers SET charged_before = earlier.charged FROM (
            SELECT player_id AS player, request_id AS request,
                SUM(CASE WHEN size > 219 THEN size ELSE 219 END)
                    OVER (PARTITION BY player_id ORDER BY answered, request_id ROWS UNBOUNDED PRECEDING)
                    - CASE WHEN size > 219 THEN size ELSE 219 END AS charged
            FROM answers
        ) AS earlier
        WHERE answers.player_id = earlier.player AND answers.request_id = earlier.request;
        DROP INDEX answers_by_time;
        CREATE INDEX answers_by_charge ON answers (player_id, charged_before, size);
        """;

    const string kVersion11 = """
        -- A grown player's state is stored where PostgreSQL can take back the room of its earlier versions: SQLite reuses
        -- the pages of a row that is written again by itself.
        SELECT 1;
        """;

    /// <summary>
    /// A state longer than about 2 KB once compressed, as that of a player who owns most costume parts, went to the
    /// table's TOAST store, where every write left its old chunks for VACUUM alone to take back: 250 MiB a minute under
    /// the load of two servers, faster than VACUUM took it. Kept in the table, and with room on its page for the next
    /// version, an old version is taken back by the next write to the same page.
    /// </summary>
    const string kVersion11OnPostgres = """
        ALTER TABLE states ALTER COLUMN json SET STORAGE MAIN;
        ALTER TABLE states SET (fillfactor = 50);
        """;

    /// <summary>
    /// In the table of version 2 a kept answer lay where its rowid put it, among all players' newest, and went into four
    /// trees: the table, its key and the indexes of age and charge. A player's oldest, dropped a dozen at a time, lay
    /// on as many pages, each of which the write-ahead log took whole. Clustered by player and charge, a player's
    /// answers lie together, the newest where the next goes and the oldest where they are dropped, and a kept answer
    /// goes into two trees, the table and its ids. The sweep by age reads the whole table, every few minutes.
    /// </summary>
    const string kVersion12 = """
        CREATE TABLE kept_answers (
            player_id TEXT NOT NULL REFERENCES players,
            charged_before BIGINT NOT NULL,
            request_id TEXT NOT NULL,
            answered BIGINT NOT NULL,
            size BIGINT NOT NULL,
            answer TEXT NOT NULL,
            PRIMARY KEY (player_id, charged_before),
            UNIQUE (player_id, request_id)
        ) WITHOUT ROWID;
        -- Charged again in the order they were, the same, so that no two of a player's can share a charge.
        INSERT INTO kept_answers
            SELECT player_id,
                SUM(CASE WHEN size > 219 THEN size ELSE 219 END)
                    OVER (PARTITION BY player_id ORDER BY charged_before, answered, request_id ROWS UNBOUNDED PRECEDING)
                    - CASE WHEN size > 219 THEN size ELSE 219 END,
                request_id, answered, size, answer
            FROM answers;
        DROP TABLE answers;
        ALTER TABLE kept_answers RENAME TO answers;
        """;

    /// <summary>
    /// Every kept answer cost PostgreSQL more than the state's own write: its row, three indexes, and the check of its
    /// reference to the player, which locks the player's row and so writes to it. Players are never removed, and an
    /// answer is only ever kept for the player whose session sent the request, so the reference checked nothing. Old
    /// answers are found by a summary of their times per range of pages, which new rows rarely change, in place of a
    /// tree that each of them entered: the sweep that uses it runs every few minutes and may read more.
    /// </summary>
    const string kVersion12OnPostgres = """
        ALTER TABLE answers DROP CONSTRAINT IF EXISTS answers_player_id_fkey;
        DROP INDEX answers_by_age;
        CREATE INDEX answers_by_age ON answers USING brin (answered);
        """;

    /// <summary>
    /// Clustered by player, the answers of a batch of commits lay on as many pages of the table, and as many of its
    /// ids, as the batch had players, each of which the log took whole. The one server that writes a SQLite file now
    /// finds a request's id and its player's oldest answers in its own memory (<see cref="AnswerIndex"/>), built from
    /// the table as it opens, so the table keeps them in the order they came, under their rowid alone: a batch's
    /// answers share the last pages, and the oldest, dropped a few hundred at a time, lie together at its start. The
    /// reference to the player goes, as on PostgreSQL: players are never removed.
    /// </summary>
    const string kVersion13 = """
        CREATE TABLE arrived_answers (
            id INTEGER PRIMARY KEY,
            player_id TEXT NOT NULL,
            request_id TEXT NOT NULL,
            charged_before BIGINT NOT NULL,
            answered BIGINT NOT NULL,
            size BIGINT NOT NULL,
            answer TEXT NOT NULL
        );
        INSERT INTO arrived_answers (player_id, request_id, charged_before, answered, size, answer)
            SELECT player_id, request_id, charged_before, answered, size, answer FROM answers
            ORDER BY answered, player_id, charged_before;
        DROP TABLE answers;
        ALTER TABLE arrived_answers RENAME TO answers;
        """;

    /// <summary>Servers that share PostgreSQL each know only their own answers: the table and its indexes stay.</summary>
    const string kVersion13OnPostgres = """
        SELECT 1;
        """;

    const string kVersion14 = """
        -- On PostgreSQL a player's row of state keeps what the player's answers were charged in all. SQLite's server
        -- knows it from its own memory.
        SELECT 1;
        """;

    /// <summary>
    /// A write with a request id read its player's latest charge from the end of the player's range of charges, a probe
    /// of an index more for each request. The state's row is read by the same statement and written by most writes
    /// that keep an answer, so it keeps the charge: the write that keeps an answer sets it.
    /// </summary>
    const string kVersion14OnPostgres = """
        ALTER TABLE states ADD COLUMN answers_charged BIGINT NOT NULL DEFAULT 0;
        UPDATE states SET answers_charged = latest.charged FROM (
            SELECT DISTINCT ON (player_id) player_id,
                charged_before + CASE WHEN size > 219 THEN size ELSE 219 END AS charged
            FROM answers ORDER BY player_id, charged_before DESC
        ) AS latest
        WHERE states.player_id = latest.player_id;
        """;
}
