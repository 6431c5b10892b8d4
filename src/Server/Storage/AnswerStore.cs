namespace Velquin.Server;

/// <summary>The answers to requests that changed something, by the ids that their senders chose.</summary>
sealed class AnswerStore(Database db)
{
    /// <summary>A client sends a request again within seconds; a day covers any reconnection.</summary>
    public static readonly TimeSpan kKept = TimeSpan.FromDays(1);

    /// <summary>Far more than a player sends in the time that a lost answer takes to notice.</summary>
    public const int kMostKept = 300;

    /// <summary>In characters, over all of a player's answers but the latest, which is always kept.</summary>
    public const int kMostKeptLength = 64 * 1024;

    public Answer? Find(string playerId, string requestId) =>
        db.Text($"SELECT answer FROM answers WHERE player_id = {playerId} AND request_id = {requestId}") is { } text
            ? Wire.Read<Answer>(text)
            : null;

    /// <returns>False when the request has an answer already, which a parallel repeat may just have stored.</returns>
    public bool TryAdd(string playerId, string requestId, Answer answer, DateTime now)
    {
        var text = Wire.Write(answer);
        var isNew =
            db.Execute(
                $"""
                INSERT INTO answers (player_id, request_id, answered, answer, size)
                VALUES ({playerId}, {requestId}, {now.ToEpoch()}, {text}, {text.Length})
                ON CONFLICT (player_id, request_id) DO NOTHING
                """
            ) == 1;
        if (isNew)
            Trim(playerId, now);
        return isNew;
    }

    /// <summary>Removes every player's answers that are older than they are kept.</summary>
    public void RemoveOld(DateTime now) =>
        db.Execute($"DELETE FROM answers WHERE answered < {(now - kKept).ToEpoch()}");

    /// <summary>The characters of all kept answers.</summary>
    public long Length() => db.Number($"SELECT COALESCE(SUM(size), 0) FROM answers");

    /// <summary>Keeps the latest of the player's answers, within the number, the characters and the age that are kept.</summary>
    void Trim(string playerId, DateTime now)
    {
        var newestFirst = db.Rows(
            $"SELECT answered, request_id, size FROM answers WHERE player_id = {playerId} ORDER BY answered DESC, request_id DESC",
            row => (Answered: row.GetInt64(0), Id: row.GetString(1), Size: row.GetInt64(2))
        );
        var (oldest, length) = ((now - kKept).ToEpoch(), 0L);
        foreach (var (index, kept) in newestFirst.Index())
        {
            length += kept.Size;
            if (index == 0 || (index < kMostKept && length <= kMostKeptLength && kept.Answered >= oldest))
                continue;
            db.Execute(
                $"""
                DELETE FROM answers WHERE player_id = {playerId}
                    AND (answered < {kept.Answered} OR (answered = {kept.Answered} AND request_id <= {kept.Id}))
                """
            );
            return;
        }
    }
}
