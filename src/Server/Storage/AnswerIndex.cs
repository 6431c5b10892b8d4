using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Velquin.Server;

/// <summary>
/// Where each player's kept answers lie in SQLite's table, which keeps them in the order they came (version 13 of the
/// tables), held by the one process that writes the file: a request's id and a player's oldest answers are found here
/// rather than in trees of the file, which each answer entered at a page of its player's. Built from the table as the
/// file opens, and changed by the writer alone, in step with its transactions: what a transaction that is undone did
/// here is undone with it (<see cref="SqliteDatabase.OnUndo"/>). Rows are deleted from the table's head alone, since
/// rows dropped where they lay, among those that other players still kept, each cost the log a page.
/// </summary>
sealed class AnswerIndex : IDisposable
{
    /// <param name="IdHash">Of the request's id, which the row holds to be compared with.</param>
    /// <param name="At">Where the row lies in the table: what the rows before it were charged in all.</param>
    readonly record struct Entry(long RowId, int IdHash, long ChargedBefore, long Size, long Answered, long At);

    /// <summary>An answer that the writer's transaction keeps, and inserts with the rest just before its commit.</summary>
    readonly record struct Pending(
        long RowId,
        string PlayerId,
        string RequestId,
        long ChargedBefore,
        long Answered,
        string Text
    );

    /// <summary>
    /// In characters charged: while more requests wait, the rows before the table's head are deleted once they were
    /// charged this much, so that the pages at the head go to the free list whole rather than a few rows at a time.
    /// </summary>
    const long kDeleteTogether = 2 * AnswerStore.kMostKeptLength;

    /// <summary>
    /// In characters charged, how far behind the table's end its head may lie besides what players keep: beyond it the
    /// players whose answers hold the head back have them copied to the end, a few at each commit.
    /// </summary>
    internal const long kHeadSlack = 16 * AnswerStore.kMostKeptLength;

    /// <summary>Each player's answers, the oldest first.</summary>
    readonly Dictionary<string, List<Entry>> m_players = [];

    /// <summary>
    /// Each player's oldest row, by its rowid; the least is the table's head, before which no row is kept. A row that
    /// its player's oldest has moved on from stays until it comes first, and is passed over then (<see cref="Head"/>):
    /// taken out of an ordered set with nearly every write, which drops an older answer, it cost a write 1.7 µs.
    /// </summary>
    readonly PriorityQueue<string, long> m_oldest = new();

    /// <summary>What all rows of the table were charged, in the order they came: where the next one will lie.</summary>
    long m_end;

    /// <summary>What all kept answers were charged.</summary>
    long m_kept;

    /// <summary>Where the table's end was at the last commit, to tell what the batch added since.</summary>
    long m_endAtCommit;

    /// <summary>
    /// What copies may still take, in characters charged: twice what the batches added, up to a player's bound.
    /// </summary>
    long m_copyCredit;

    /// <summary>Where the head was when the rows before it were last deleted.</summary>
    long m_deletedBefore;

    readonly SqliteDatabase m_db;

    /// <summary>
    /// The answers that the writer's transaction has kept so far, in the order kept. Inserted one by one in the jobs'
    /// own savepoints, each first made SQLite copy the table's last page, which the job before had changed, for the
    /// job's undo; after the last job there is no savepoint left, and the batch's answers go in one after the other.
    /// </summary>
    readonly List<Pending> m_pending = [];

    /// <summary>The rowid of the next row, one past the table's greatest: every row of the table comes through here.</summary>
    long m_nextRowId = 1;

    /// <summary>
    /// How many kept answers, of all players, have a request id of each hash: a write looks for its id before it runs
    /// and again as it keeps its answer, and a search through the player's answers, a few hundred, took 2 µs under load.
    /// </summary>
    readonly Dictionary<int, int> m_idHashes = [];

    /// <summary>The insert of an answer, prepared once for the writer's connection.</summary>
    sqlite3_stmt? m_insert;

    /// <summary>The copy of a row to the table's end, prepared once as well.</summary>
    sqlite3_stmt? m_copy;

    /// <summary>The writer's texts to bind, as the file holds them.</summary>
    byte[] m_utf8 = new byte[4096];

    AnswerIndex(SqliteDatabase db) => m_db = db;

    /// <summary>
    /// Reads all kept answers but their texts. Rows beyond their players' bounds stay until the head passes them, and
    /// a row that a copy left behind, which has the charge of its copy, is read as that copy.
    /// </summary>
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
                        row.GetInt64(5),
                        0
                    )
                )
        );
        var byPlayer = new Dictionary<string, List<Entry>>();
        foreach (var (player, entry) in rows)
        {
            index.m_nextRowId = entry.RowId + 1;
            if (!byPlayer.TryGetValue(player, out var entries))
                byPlayer[player] = entries = [];
            entries.Add(entry with { At = index.m_end });
            index.m_end += AnswerStore.Charge(entry.Size);
        }
        index.m_endAtCommit = index.m_end;
        foreach (var (player, all) in byPlayer)
        {
            // In the table's order within one charge, so that the copy, the later, is what stays.
            var ordered = all.OrderBy(entry => entry.ChargedBefore).ToList();
            var entries = ordered
                .Where((entry, at) => at == ordered.Count - 1 || ordered[at + 1].ChargedBefore != entry.ChargedBefore)
                .ToList();
            entries.RemoveRange(0, Beyond(entries));
            index.m_players[player] = entries;
            entries.ForEach(index.Count);
            index.m_kept += Charged(entries);
            index.Mark(player, entries);
        }
        return index;
    }

    /// <returns>The text of the answer kept under the request's id, or null.</returns>
    public string? Find(string playerId, string requestId)
    {
        m_db.MustBeWriter();
        var hash = requestId.GetHashCode();
        if (!m_idHashes.ContainsKey(hash) || !m_players.TryGetValue(playerId, out var entries))
            return null;
        // From the newest, which a repeat most often asks for.
        for (var at = entries.Count - 1; at >= 0; at--)
            if (entries[at].IdHash == hash && TextOf(entries[at].RowId, playerId, requestId) is { } text)
                return text;
        return null;
    }

    void Count(Entry entry) => CollectionsMarshal.GetValueRefOrAddDefault(m_idHashes, entry.IdHash, out _)++;

    void Uncount(Entry entry)
    {
        if (--CollectionsMarshal.GetValueRefOrNullRef(m_idHashes, entry.IdHash) == 0)
            m_idHashes.Remove(entry.IdHash);
    }

    /// <returns>The text of the row, if it is the request's answer.</returns>
    string? TextOf(long rowId, string playerId, string requestId)
    {
        if (m_pending.Count > 0 && rowId >= m_pending[0].RowId)
            foreach (var answer in m_pending)
                if (answer.RowId == rowId)
                    return answer.PlayerId == playerId && answer.RequestId == requestId ? answer.Text : null;
        return m_db.Text(
            $"SELECT answer FROM answers WHERE id = {rowId} AND request_id = {requestId} AND player_id = {playerId}"
        );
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
        var rowId = m_nextRowId++;
        m_pending.Add(new Pending(rowId, playerId, requestId, before, answered, text));
        if (!m_players.TryGetValue(playerId, out var entries))
            m_players[playerId] = entries = [];
        var (endWas, keptWas) = (m_end, m_kept);
        var entry = new Entry(rowId, requestId.GetHashCode(), before, text.Length, answered, m_end);
        entries.Add(entry);
        Count(entry);
        m_end += AnswerStore.Charge(text.Length);
        var gone = entries.GetRange(0, Beyond(entries));
        // The player's oldest, which the table's head is found by, changes only with a drop or a first answer.
        var isMoved = gone.Count > 0 || entries.Count == 1;
        if (gone.Count > 0)
        {
            entries.RemoveRange(0, gone.Count);
            gone.ForEach(Uncount);
        }
        m_kept += AnswerStore.Charge(text.Length) - Charged(gone);
        if (isMoved)
            Mark(playerId, entries);
        m_db.OnUndo(() =>
        {
            m_pending.RemoveAt(m_pending.Count - 1);
            m_nextRowId = rowId;
            entries.RemoveAt(entries.Count - 1);
            Uncount(entry);
            entries.InsertRange(0, gone);
            gone.ForEach(Count);
            (m_end, m_kept) = (endWas, keptWas);
            if (entries.Count == 0)
                m_players.Remove(playerId);
            else if (isMoved)
                Mark(playerId, entries);
        });
        return true;
    }

    /// <summary>
    /// After a change of the player's oldest row, and after its undo: the undo of a transaction whose commit failed
    /// may bring back a row that <see cref="Head"/> passed over meanwhile.
    /// </summary>
    void Mark(string playerId, List<Entry> entries)
    {
        if (entries.Count > 0)
            m_oldest.Enqueue(playerId, entries[0].RowId);
    }

    /// <returns>The player whose oldest row is the table's head, or null when none is kept.</returns>
    string? Head()
    {
        while (m_oldest.TryPeek(out var player, out var rowId))
        {
            if (m_players.TryGetValue(player, out var entries) && entries[0].RowId == rowId)
                return player;
            m_oldest.Dequeue();
        }
        return null;
    }

    static long Charged(List<Entry> entries)
    {
        long charged = 0;
        foreach (var entry in entries)
            charged += AnswerStore.Charge(entry.Size);
        return charged;
    }

    /// <summary>
    /// Straight through SQLite's own interface, which takes the texts as they are: through Microsoft.Data.Sqlite, each
    /// of its parameters was found by its name and its text copied again, which made the insert the writer's longest
    /// statement but for the state's.
    /// </summary>
    void Insert(Pending answer)
    {
        var connection = m_db.WriterHandle;
        if (m_insert == null)
            Check(
                raw.sqlite3_prepare_v3(
                    connection,
                    "INSERT INTO answers (id, player_id, request_id, charged_before, answered, size, answer) VALUES (?, ?, ?, ?, ?, ?, ?)",
                    raw.SQLITE_PREPARE_PERSISTENT,
                    out m_insert
                ),
                connection
            );
        try
        {
            Check(raw.sqlite3_bind_int64(m_insert, 1, answer.RowId), connection);
            BindUtf8(2, answer.PlayerId, connection);
            BindUtf8(3, answer.RequestId, connection);
            Check(raw.sqlite3_bind_int64(m_insert, 4, answer.ChargedBefore), connection);
            Check(raw.sqlite3_bind_int64(m_insert, 5, answer.Answered), connection);
            Check(raw.sqlite3_bind_int64(m_insert, 6, answer.Text.Length), connection);
            BindUtf8(7, answer.Text, connection);
            if (raw.sqlite3_step(m_insert) is var done and not raw.SQLITE_DONE)
                SqliteException.ThrowExceptionForRC(done, connection);
        }
        finally
        {
            raw.sqlite3_reset(m_insert);
        }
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

    /// <summary>The answers kept but not inserted yet, which a write must commit.</summary>
    public int PendingCount => m_pending.Count;

    /// <summary>After the commit: the answers kept are in the table.</summary>
    public void Committed() => m_pending.Clear();

    static void Check(int code, sqlite3 connection)
    {
        if (code != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(code, connection);
    }

    public void Dispose()
    {
        m_insert?.Dispose();
        m_copy?.Dispose();
    }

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

    /// <summary>
    /// Before the commit of a batch that wrote: inserts the answers that it kept, copies to the table's end those of
    /// players that hold its head too far behind, and deletes the rows before the head, or leaves them for later.
    /// Beyond twice what players keep and <see cref="kHeadSlack"/>, players are copied, the one at the head first, for
    /// twice what the batches add, so that no commit copies more than a player or two; beyond three times, all that lie
    /// so far back, at once. A player who plays as much as the others lies about what players keep behind the end, one
    /// who plays half as much twice.
    /// </summary>
    /// <param name="isBusy">
    /// More requests wait: under load most batches are a little shorter than they go, and the writer still the limit.
    /// </param>
    public void BeforeCommit(bool isBusy)
    {
        // Before the copies, which may copy them.
        foreach (var answer in m_pending)
            Insert(answer);
        m_copyCredit = Math.Min(m_copyCredit + 2 * Math.Max(0, m_end - m_endAtCommit), AnswerStore.kMostKeptLength);
        while (Head() is { } player)
        {
            var entries = m_players[player];
            var behind = m_end - entries[0].At;
            var isDue = behind > 3 * m_kept + kHeadSlack || behind > 2 * m_kept + kHeadSlack && m_copyCredit > 0;
            if (!isDue)
                break;
            m_copyCredit -= Charged(entries);
            Copy(player, entries);
        }
        m_endAtCommit = m_end;
        // Where the head lies, in characters charged, tells how far it moved.
        var (head, headAt) = Head() is { } first ? (m_players[first][0].RowId, m_players[first][0].At) : (0, m_end);
        if (headAt <= m_deletedBefore || isBusy && headAt - m_deletedBefore < kDeleteTogether)
            return;
        if (head > 0)
            m_db.Execute($"DELETE FROM answers WHERE id < {head}");
        else
            m_db.Execute($"DELETE FROM answers");
        var was = m_deletedBefore;
        m_deletedBefore = headAt;
        m_db.OnUndo(() => m_deletedBefore = was);
    }

    /// <summary>Copies the player's kept answers to the table's end, where they take new rows in their order.</summary>
    void Copy(string playerId, List<Entry> entries)
    {
        var (was, endWas, rowIdWas) = (entries.ToArray(), m_end, m_nextRowId);
        for (var at = 0; at < entries.Count; at++)
        {
            entries[at] = entries[at] with { RowId = CopyRow(entries[at].RowId), At = m_end };
            m_end += AnswerStore.Charge(entries[at].Size);
        }
        Mark(playerId, entries);
        m_db.OnUndo(() =>
        {
            entries.Clear();
            entries.AddRange(was);
            Mark(playerId, entries);
            (m_end, m_nextRowId) = (endWas, rowIdWas);
        });
    }

    /// <returns>The rowid of the copy.</returns>
    long CopyRow(long rowId)
    {
        var connection = m_db.WriterHandle;
        if (m_copy == null)
            Check(
                raw.sqlite3_prepare_v3(
                    connection,
                    """
                    INSERT INTO answers (id, player_id, request_id, charged_before, answered, size, answer)
                        SELECT ?, player_id, request_id, charged_before, answered, size, answer FROM answers WHERE id = ?
                    """,
                    raw.SQLITE_PREPARE_PERSISTENT,
                    out m_copy
                ),
                connection
            );
        try
        {
            Check(raw.sqlite3_bind_int64(m_copy, 1, m_nextRowId), connection);
            Check(raw.sqlite3_bind_int64(m_copy, 2, rowId), connection);
            if (raw.sqlite3_step(m_copy) is var done and not raw.SQLITE_DONE)
                SqliteException.ThrowExceptionForRC(done, connection);
        }
        finally
        {
            raw.sqlite3_reset(m_copy);
        }
        if (raw.sqlite3_changes(connection) != 1)
            throw new InvalidOperationException($"The kept answer in row {rowId} is not in the table.");
        return m_nextRowId++;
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
            var (was, keptWas) = (entries.ToArray(), m_kept);
            var gone = entries.FindAll(entry => entry.Answered < oldest);
            entries.RemoveAll(entry => entry.Answered < oldest);
            gone.ForEach(Uncount);
            m_kept -= Charged([.. was]) - Charged(entries);
            Mark(player, entries);
            if (entries.Count == 0)
                m_players.Remove(player);
            m_db.OnUndo(() =>
            {
                entries.Clear();
                entries.AddRange(was);
                Mark(player, entries);
                m_players[player] = entries;
                gone.ForEach(Count);
                m_kept = keptWas;
            });
        }
    }
}
