namespace Velquin.Server;

/// <summary>The answers to requests that changed something, by the ids that their senders chose.</summary>
sealed class AnswerStore(Database db)
{
    /// <summary>A client sends a request again within seconds; a day covers any reconnection.</summary>
    static readonly TimeSpan kKept = TimeSpan.FromDays(1);

    /// <summary>Far more than a player sends in the time that a lost answer takes to notice.</summary>
    const int kMostKept = 300;

    public Answer? Find(string playerId, string requestId) =>
        db.Text($"SELECT answer FROM answers WHERE player_id = {playerId} AND request_id = {requestId}") is { } text
            ? Wire.Read<Answer>(text)
            : null;

    /// <returns>False when the request has an answer already, which a parallel repeat may just have stored.</returns>
    public bool TryAdd(string playerId, string requestId, Answer answer, DateTime now)
    {
        var isNew =
            db.Execute(
                $"""
                INSERT INTO answers VALUES ({playerId}, {requestId}, {now.ToEpoch()}, {Wire.Write(answer)})
                ON CONFLICT (player_id, request_id) DO NOTHING
                """
            ) == 1;
        if (isNew)
            Trim(playerId, now);
        return isNew;
    }

    void Trim(string playerId, DateTime now)
    {
        var oldest = db.Number(
            $"SELECT answered FROM answers WHERE player_id = {playerId} ORDER BY answered DESC LIMIT 1 OFFSET {kMostKept - 1}"
        );
        var cutoff = Math.Max(oldest, (now - kKept).ToEpoch());
        db.Execute($"DELETE FROM answers WHERE player_id = {playerId} AND answered < {cutoff}");
    }
}
