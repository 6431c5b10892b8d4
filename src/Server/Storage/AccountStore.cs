using System.Data.Common;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Velquin.Server;

/// <summary>Players, the identities by which they log in, their sessions and their state.</summary>
sealed class AccountStore(Database db)
{
    public void Create(string id, string name, bool isComputer, DateTime now) =>
        db.Execute(
            $"INSERT INTO players (id, name, last_login, is_computer) VALUES ({id}, {name}, {now.ToEpoch()}, {isComputer})"
        );

    const string kProfileColumns = "id, name, name_key IS NOT NULL, picture_id, last_login, explorer_rank, is_computer";

    public Profile? Find(string id) => Look(id).GetValueOrDefault(id);

    public Profile Get(string id) => Find(id) ?? throw new Refusal(ErrorCode.NotFound);

    /// <summary>
    /// The profiles of these players in their order, in one statement for each hundred or so: boards and friend lists
    /// show many. A player that does not exist refuses the request.
    /// </summary>
    public List<Profile> GetAll(IEnumerable<string> ids)
    {
        var wanted = ids.ToList();
        var found = Look([.. wanted.Distinct()]);
        return wanted.ConvertAll(id => found.GetValueOrDefault(id) ?? throw new Refusal(ErrorCode.NotFound));
    }

    Dictionary<string, Profile> Look(params string[] ids)
    {
        var found = new Dictionary<string, Profile>();
        foreach (var chunk in ids.Chunk(kMostInOneStatement))
        {
            // Padded with the last id to a power of two, so that a few statements serve every count.
            var size = (int)BitOperations.RoundUpToPowerOf2((uint)chunk.Length);
            var holes = string.Join(", ", Enumerable.Range(0, size).Select(index => $"{{{index}}}"));
            object[] args = [.. chunk, .. Enumerable.Repeat(chunk[^1], size - chunk.Length)];
            var sql = FormattableStringFactory.Create(
                $"SELECT {kProfileColumns} FROM players WHERE id IN ({holes})",
                args
            );
            foreach (var profile in db.Rows(sql, ReadProfile))
                found[profile.Id] = profile;
        }
        return found;
    }

    /// <summary>Both engines take this many parameters in one statement, and it is a power of two.</summary>
    const int kMostInOneStatement = 128;

    static Profile ReadProfile(DbDataReader row) =>
        new(
            row.GetString(0),
            row.GetString(1),
            row.GetBoolean(2),
            row.GetValue(3) as string,
            UnixTime.ToDateTime(row.GetInt64(4)),
            row.GetInt32(5),
            row.GetBoolean(6)
        );

    /// <summary>Finds the player whose name looks like this one.</summary>
    public string? FindByName(string name) => db.Text($"SELECT id FROM players WHERE name_key = {NameKeys.Of(name)}");

    public void SetName(string id, string name) =>
        db.Execute($"UPDATE players SET name = {name}, name_key = {NameKeys.Of(name)} WHERE id = {id}");

    public void SetPicture(string id, string uploadId) =>
        db.Execute($"UPDATE players SET picture_id = {uploadId} WHERE id = {id}");

    public void SetExplorerRank(string id, long rank) =>
        db.Execute($"UPDATE players SET explorer_rank = {rank} WHERE id = {id}");

    public string? FindByIdentity(string provider, string subject) =>
        db.Text($"SELECT player_id FROM identities WHERE provider = {provider} AND subject = {subject}");

    /// <returns>False when the player already has an identity with this provider.</returns>
    public bool TryLink(string id, string provider, string subject) =>
        db.Execute($"INSERT INTO identities VALUES ({provider}, {subject}, {id}) ON CONFLICT DO NOTHING") == 1;

    /// <summary>Ends the player's earlier session.</summary>
    public void RecordLogin(string id, string? tokenHash, DateTime now) =>
        db.Execute($"UPDATE players SET token_hash = {tokenHash}, last_login = {now.ToEpoch()} WHERE id = {id}");

    public string? TokenHashOf(string id) => db.Text($"SELECT token_hash FROM players WHERE id = {id}");

    public string? FindByToken(string tokenHash) => db.Text($"SELECT id FROM players WHERE token_hash = {tokenHash}");

    public string? ReadState(string id) => db.Text($"SELECT json FROM states WHERE player_id = {id}");

    /// <summary>
    /// The state of a player whose session this is, read by the statement that checks the session: every request does
    /// both, and on PostgreSQL each statement is a round trip.
    /// </summary>
    /// <param name="state">Null for a player who has none yet.</param>
    /// <returns>False when the session has ended.</returns>
    public bool TryReadStateInSession(string id, string tokenHash, out string? state)
    {
        var rows = db.Rows(
            $"""
            SELECT states.json FROM players LEFT JOIN states ON states.player_id = players.id
            WHERE players.token_hash = {tokenHash} AND players.id = {id}
            """,
            row => row.IsDBNull(0) ? null : row.GetString(0)
        );
        state = rows.FirstOrDefault();
        return rows.Count > 0;
    }

    /// <summary>
    /// As <see cref="TryReadStateInSession"/>, with the answer kept under the request's id in the same statement, so that
    /// a request with an id costs no more round trips than one without.
    /// </summary>
    /// <param name="answer">The kept answer's text; null when there is none.</param>
    /// <param name="charged">
    /// What the player's kept answers were charged in all (<see cref="AnswerStore.TryAdd"/>): on PostgreSQL the state's row
    /// keeps it, and only a player without one has it read from the answers.
    /// </param>
    public bool TryReadStateInSession(
        string id,
        string tokenHash,
        string requestId,
        out string? state,
        out string? answer,
        out long charged
    )
    {
        var least = (long)AnswerStore.kLeastCharge;
        var rows = db.Rows(
            $"""
            SELECT states.json,
                (SELECT answer FROM answers WHERE answers.player_id = players.id AND answers.request_id = {requestId}),
                COALESCE(
                    states.answers_charged,
                    (SELECT charged_before + CASE WHEN size > {least} THEN size ELSE {least} END
                        FROM answers WHERE answers.player_id = players.id ORDER BY charged_before DESC LIMIT 1),
                    0)
            FROM players LEFT JOIN states ON states.player_id = players.id
            WHERE players.token_hash = {tokenHash} AND players.id = {id}
            """,
            row =>
                (row.IsDBNull(0) ? null : row.GetString(0), row.IsDBNull(1) ? null : row.GetString(1), row.GetInt64(2))
        );
        (state, answer, charged) = rows.FirstOrDefault();
        return rows.Count > 0;
    }

    /// <summary>Another player's state, to look at. Changes to it are not stored.</summary>
    public Player Peek(string id) => StoredJson.Read<Player>(ReadState(id) ?? throw new Refusal(ErrorCode.NotFound));

    public Avatar PeekAvatar(string id) =>
        StoredJson.Read<Avatar>(
            db.Text($"SELECT json -> 'Avatar' FROM states WHERE player_id = {id}")
                ?? throw new Refusal(ErrorCode.NotFound)
        );

    /// <summary>
    /// Changes the row if there is one, and only then adds it: an insert looks at its neighbours in the index too, which
    /// would make every transaction of a shared database seem to depend on every other.
    /// </summary>
    /// <param name="isStored">
    /// Whether this transaction read the player's stored state: the row is then there to change, and the write, which
    /// needs no answer, may go with the next statement.
    /// </param>
    public void WriteState(string id, string json, bool isStored = false)
    {
        if (isStored)
            db.ExecuteLater($"UPDATE states SET json = {json} WHERE player_id = {id}");
        else if (db.Execute($"UPDATE states SET json = {json} WHERE player_id = {id}") == 0)
            db.Execute($"INSERT INTO states VALUES ({id}, {json})");
    }

    public string? ReadSnapshot(string id) => db.Text($"SELECT json FROM snapshots WHERE player_id = {id}");

    /// <summary>In characters, as it was written.</summary>
    public long SnapshotSize(string id) => db.Number($"SELECT size FROM snapshots WHERE player_id = {id}");

    /// <summary>Written as <see cref="WriteState"/> is.</summary>
    public void WriteSnapshot(string id, string json)
    {
        if (db.Execute($"UPDATE snapshots SET json = {json}, size = {json.Length} WHERE player_id = {id}") == 0)
            db.Execute($"INSERT INTO snapshots (player_id, json, size) VALUES ({id}, {json}, {json.Length})");
    }
}
