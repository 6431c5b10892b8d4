using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Velquin.Server;

/// <summary>
/// Where each player's kept answers lie in SQLite's table, which keeps them in the order they came (version 13 of the
/// tables), held by the one process that writes the file: a request's id and a player's oldest answers are found here
/// rather than in trees of the file, which each answer entered at a page of its player's. Built from the table as the
/// file opens, and changed by the writer alone, in step with its transactions: what a transaction that is undone did
/// here is undone with it (<see cref="SqliteDatabase.OnUndo"/>).
/// </summary>
sealed class AnswerIndex : IDisposable
{
    /// <param name="IdHash">Of the request's id, which the row holds to be compared with.</param>
    readonly record struct Entry(long RowId, int IdHash, long ChargedBefore, long Size, long Answered);

    /// <summary>
    /// Rows beyond their players' bounds are deleted this many at a time while the writer is busiest, so that most of
    /// the pages that they held are dropped whole; a transaction of a batch that left room for more deletes them at once.
    /// </summary>
    const int kDropTogether = 512;

    /// <summary>Each player's answers, the oldest first.</summary>
    readonly Dictionary<string, List<Entry>> m_players = [];

    /// <summary>The rows that their players no longer keep, still to be deleted.</summary>
    List<long> m_dropped = [];

    readonly SqliteDatabase m_db;

    /// <summary>The insert of an answer, prepared once for the writer's connection.</summary>
    sqlite3_stmt? m_insert;

    /// <summary>The writer's texts to bind, as the file holds them.</summary>
    byte[] m_utf8 = new byte[4096];

    AnswerIndex(SqliteDatabase db) => m_db = db;

    /// <summary>Reads all kept answers but their texts, and drops those beyond their bounds at the first commit.</summary>
    public static AnswerIndex Load(SqliteDatabase db)
    {
        var index = new AnswerIndex(db);
        var rows = db.Rows(
            $"SELECT player_id, id, request_id, charged_before, size, answered FROM answers ORDER BY id",
            row =>
                (
                    Player: row.GetString(0),
                    Entry: new Entry(
                        row.GetInt64(1),
                        row.GetString(2).GetHashCode(),
                        row.GetInt64(3),
                        row.GetInt64(4),
                        row.GetInt64(5)
                    )
                )
        );
        foreach (var (player, entry) in rows)
        {
            if (!index.m_players.TryGetValue(player, out var entries))
                index.m_players[player] = entries = [];
            entries.Add(entry);
        }
        foreach (var entries in index.m_players.Values)
        {
            entries.Sort((one, other) => one.ChargedBefore.CompareTo(other.ChargedBefore));
            var dropped = Beyond(entries);
            index.m_dropped.AddRange(entries.Take(dropped).Select(entry => entry.RowId));
            entries.RemoveRange(0, dropped);
        }
        return index;
    }

    /// <returns>The text of the answer kept under the request's id, or null.</returns>
    public string? Find(string playerId, string requestId)
    {
        m_db.MustBeWriter();
        if (!m_players.TryGetValue(playerId, out var entries))
            return null;
        var hash = requestId.GetHashCode();
        // From the newest, which a repeat most often asks for.
        for (var at = entries.Count - 1; at >= 0; at--)
            if (
                entries[at].IdHash == hash
                && m_db.Text(
                    $"SELECT answer FROM answers WHERE id = {entries[at].RowId} AND request_id = {requestId} AND player_id = {playerId}"
                )
                    is { } text
            )
                return text;
        return null;
    }

    /// <summary>Keeps the answer, and drops the player's oldest beyond the bound.</summary>
    /// <returns>False when the request has an answer already.</returns>
    public bool TryAdd(string playerId, string requestId, string text, DateTime now)
    {
        if (Find(playerId, requestId) != null)
            return false;
        var before = m_players.GetValueOrDefault(playerId) is [.., var last]
            ? last.ChargedBefore + AnswerStore.Charge(last.Size)
            : 0;
        var answered = now.ToEpoch();
        var rowId = Insert(playerId, requestId, before, answered, text);
        if (!m_players.TryGetValue(playerId, out var entries))
            m_players[playerId] = entries = [];
        entries.Add(new Entry(rowId, requestId.GetHashCode(), before, text.Length, answered));
        m_db.OnUndo(() =>
        {
            entries.RemoveAt(entries.Count - 1);
            if (entries.Count == 0 && m_players.GetValueOrDefault(playerId) == entries)
                m_players.Remove(playerId);
        });
        var dropped = Beyond(entries);
        if (dropped > 0)
        {
            var gone = entries.GetRange(0, dropped);
            entries.RemoveRange(0, dropped);
            m_dropped.AddRange(gone.Select(entry => entry.RowId));
            m_db.OnUndo(() =>
            {
                m_dropped.RemoveRange(m_dropped.Count - dropped, dropped);
                entries.InsertRange(0, gone);
            });
        }
        return true;
    }

    /// <summary>
    /// Straight through SQLite's own interface, which takes the texts as they are: through Microsoft.Data.Sqlite, each
    /// of its parameters was found by its name and its text copied again, which made the insert the writer's longest
    /// statement but for the state's.
    /// </summary>
    /// <returns>The rowid of the answer.</returns>
    long Insert(string playerId, string requestId, long chargedBefore, long answered, string text)
    {
        var connection = m_db.WriterHandle;
        if (m_insert == null)
            Check(
                raw.sqlite3_prepare_v3(
                    connection,
                    "INSERT INTO answers (player_id, request_id, charged_before, answered, size, answer) VALUES (?, ?, ?, ?, ?, ?)",
                    raw.SQLITE_PREPARE_PERSISTENT,
                    out m_insert
                ),
                connection
            );
        try
        {
            BindUtf8(1, playerId, connection);
            BindUtf8(2, requestId, connection);
            Check(raw.sqlite3_bind_int64(m_insert, 3, chargedBefore), connection);
            Check(raw.sqlite3_bind_int64(m_insert, 4, answered), connection);
            Check(raw.sqlite3_bind_int64(m_insert, 5, text.Length), connection);
            BindUtf8(6, text, connection);
            if (raw.sqlite3_step(m_insert) is var done and not raw.SQLITE_DONE)
                SqliteException.ThrowExceptionForRC(done, connection);
        }
        finally
        {
            raw.sqlite3_reset(m_insert);
        }
        return raw.sqlite3_last_insert_rowid(connection);
    }

    /// <summary>
    /// As the file's own UTF-8, which SQLite copies: bound as UTF-16, the text was copied, then turned into UTF-8 in a
    /// buffer of SQLite's own as the row was made.
    /// </summary>
    void BindUtf8(int index, string text, sqlite3 connection)
    {
        if (Encoding.UTF8.GetMaxByteCount(text.Length) > m_utf8.Length)
            m_utf8 = new byte[Encoding.UTF8.GetMaxByteCount(text.Length)];
        var length = Encoding.UTF8.GetBytes(text, m_utf8);
        Check(raw.sqlite3_bind_text(m_insert, index, m_utf8.AsSpan(0, length)), connection);
    }

    static void Check(int code, sqlite3 connection)
    {
        if (code != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(code, connection);
    }

    public void Dispose() => m_insert?.Dispose();

    /// <summary>
    /// The number of the oldest answers that, with all newer ones, were charged more than is kept; the latest is
    /// always kept.
    /// </summary>
    static int Beyond(List<Entry> entries)
    {
        if (entries is not [.., var last])
            return 0;
        var keptFrom = last.ChargedBefore + AnswerStore.Charge(last.Size) - AnswerStore.kMostKeptLength;
        var dropped = 0;
        while (dropped < entries.Count - 1 && entries[dropped].ChargedBefore < keptFrom)
            dropped++;
        return dropped;
    }

    /// <summary>Before the commit of a batch that wrote: deletes the rows dropped meanwhile, or leaves them for later.</summary>
    /// <param name="isBusy">The batch was as long as batches go: more requests are likely waiting.</param>
    public void DeleteDropped(bool isBusy)
    {
        if (m_dropped.Count == 0 || isBusy && m_dropped.Count < kDropTogether)
            return;
        var dropped = m_dropped;
        // In the table's order, so that rows of one page go together.
        var ids = $"[{string.Join(',', dropped.Order())}]";
        m_db.Execute($"DELETE FROM answers WHERE id IN (SELECT value FROM json_each({ids}))");
        m_dropped = [];
        m_db.OnUndo(() => m_dropped = dropped);
    }

    /// <summary>Removes every player's answers that are older than they are kept.</summary>
    public void RemoveOld(DateTime now)
    {
        var oldest = (now - AnswerStore.kKept).ToEpoch();
        m_db.Execute($"DELETE FROM answers WHERE answered < {oldest}");
        foreach (var (player, entries) in m_players.ToArray())
        {
            if (!entries.Exists(entry => entry.Answered < oldest))
                continue;
            var was = entries.ToArray();
            entries.RemoveAll(entry => entry.Answered < oldest);
            if (entries.Count == 0)
                m_players.Remove(player);
            m_db.OnUndo(() =>
            {
                entries.Clear();
                entries.AddRange(was);
                m_players[player] = entries;
            });
        }
    }
}
