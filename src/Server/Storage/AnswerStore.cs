using System.Runtime.CompilerServices;

namespace Velquin.Server;

/// <summary>The answers to requests that changed something, by the ids that their senders chose.</summary>
sealed class AnswerStore(Database db)
{
    /// <summary>A client sends a request again within seconds; a day covers any reconnection.</summary>
    public static readonly TimeSpan kKept = TimeSpan.FromDays(1);

    /// <summary>Far more than a player sends in the time that a lost answer takes to notice.</summary>
    public const int kMostKept = 300;

    /// <summary>In characters, over all of a player's answers, of which the latest is always kept.</summary>
    public const int kMostKeptLength = 64 * 1024;

    /// <summary>
    /// In characters, what each kept answer is charged at least, so that the bound on their length holds their number
    /// below <see cref="kMostKept"/> too. The schema's step that brought in the charges spells it out.
    /// </summary>
    public const int kLeastCharge = (kMostKeptLength + kMostKept - 1) / kMostKept;

    /// <summary>On SQLite, where the one server that writes the file knows where each answer lies.</summary>
    readonly AnswerIndex? m_index = (db as SqliteDatabase)?.Answers;

    readonly AccountStore m_accounts = new(db);

    /// <summary>
    /// Whether the player's row of state keeps what the answers were charged in all, so that the write of a changed
    /// state waits for <see cref="TryAdd"/>, which makes it with the new charge.
    /// </summary>
    public bool KeepsChargeWithState => m_index == null;

    public Answer? Find(string playerId, string requestId) =>
        FindText(playerId, requestId) is { } text ? Wire.Read<Answer>(text) : null;

    /// <returns>The answer kept under the request's id as it left, or null.</returns>
    public string? FindText(string playerId, string requestId) =>
        m_index != null
            ? m_index.Find(playerId, requestId)
            : db.Text($"SELECT answer FROM answers WHERE player_id = {playerId} AND request_id = {requestId}");

    /// <summary>
    /// In characters: the player's oldest answers are dropped once in so much, all that are due at once, and those left
    /// take at most <see cref="kMostKeptLength"/> less this, so that the bound holds in between.
    /// </summary>
    const int kDropStep = 4 * 1024;

    /// <summary>
    /// Keeps the answer, and drops the player's oldest beyond the bound. On PostgreSQL the player's row of state keeps the
    /// latest charge, and the drop finds the oldest at the start of the player's range of charges in an index, so that a
    /// write costs the same however many are kept, and conflicts with no other player's write over rows that it never
    /// needed; all go with the transaction's next statement or its commit, so that a request with an id costs no more
    /// round trips than one without. On SQLite the server finds them in its memory.
    /// </summary>
    /// <returns>
    /// False when the request has an answer already, which a parallel repeat may just have stored. On PostgreSQL that is
    /// told later, by the statement that takes the insert along: a conflict, and the attempt runs again to find it.
    /// </returns>
    /// <param name="text">The answer as <see cref="Wire.Write"/> gives it, which is also what leaves.</param>
    /// <param name="charged">
    /// What the player's kept answers were charged in all, when this transaction read it already
    /// (<see cref="AccountStore.TryReadStateInSession(string, string, string, out string?, out string?, out long)"/>).
    /// </param>
    /// <param name="state">
    /// With <see cref="KeepsChargeWithState"/>, the player's state as this transaction changed it and left it unwritten
    /// (<see cref="Call.LeftState"/>): it is written with the new charge, in one statement. Without it only the charge is.
    /// </param>
    public bool TryAdd(
        string playerId,
        string requestId,
        string text,
        DateTime now,
        long? charged = null,
        (string Json, bool IsStored)? state = null
    )
    {
        if (m_index != null)
            return m_index.TryAdd(playerId, requestId, text, now);
        var before = charged
            ?? db.Number(
                $"""
                SELECT charged_before + CASE WHEN size > {(long)kLeastCharge} THEN size ELSE {(long)kLeastCharge} END
                    FROM answers WHERE player_id = {playerId} ORDER BY charged_before DESC LIMIT 1
                """
            );
        var chargedInAll = before + Charge(text.Length);
        // A new player's row of state is made first, as by any write; the charge goes with the answer.
        if (state is (var made, false))
            m_accounts.WriteState(playerId, made, isStored: false);
        // One statement, which PostgreSQL runs as one: the insert, the drop when one is due, and the state's row with
        // the new charge, and with the state when it changed. No "ON CONFLICT DO NOTHING" for the insert: it searched
        // the ids once more and logged a second record for each, for a repeat that the search before has all but ruled
        // out.
        List<object> args = [playerId, requestId, now.ToEpoch(), text, (long)text.Length, before, chargedInAll];
        var sql = """
            WITH kept AS (
                INSERT INTO answers (player_id, request_id, answered, answer, size, charged_before)
                VALUES ({0}, {1}, {2}, {3}, {4}, {5})
            )
            """;
        if (chargedInAll / kDropStep != before / kDropStep)
        {
            // Those that, with all newer ones, were charged more than is kept. From the oldest left: PostgreSQL keeps
            // the rows dropped before in its indexes until VACUUM, and a range read from the player's start would visit
            // each of them again, where the search for the oldest marks them as gone for good. The statement's own
            // insert is not among the rows that it sees.
            sql += """
                , dropped AS (
                    DELETE FROM answers WHERE player_id = {0}
                        AND charged_before >= (SELECT min(charged_before) FROM answers WHERE player_id = {0})
                        AND charged_before < {7}
                )
                """;
            args.Add(Math.Min(before, chargedInAll - (kMostKeptLength - kDropStep)));
        }
        if (state is (var changed, true))
        {
            sql += $" UPDATE states SET json = {{{args.Count}}}, answers_charged = {{6}} WHERE player_id = {{0}}";
            args.Add(changed);
        }
        else
            sql += " UPDATE states SET answers_charged = {6} WHERE player_id = {0}";
        db.ExecuteLater(FormattableStringFactory.Create(sql, [.. args]));
        return true;
    }

    /// <summary>
    /// The SQL state and key of a kept answer whose id a repeat that committed meanwhile took; the transaction looked
    /// for the id before, so on PostgreSQL it is a conflict, told otherwise.
    /// </summary>
    internal const string kDuplicate = "23505";

    internal const string kIdKey = "answers_pkey";

    internal static long Charge(long size) => Math.Max(size, kLeastCharge);

    /// <summary>Removes every player's answers that are older than they are kept.</summary>
    public void RemoveOld(DateTime now)
    {
        if (m_index != null)
            m_index.RemoveOld(now);
        else
            db.Execute($"DELETE FROM answers WHERE answered < {(now - kKept).ToEpoch()}");
    }

    /// <summary>The characters of all kept answers.</summary>
    public long Length() => db.Number($"SELECT COALESCE(SUM(size), 0) FROM answers");
}
