namespace Velquin.Server;

/// <summary>The leaderboards. Of two equal scores, the one reached first ranks higher.</summary>
sealed class ScoreStore(Database db)
{
    public sealed record Entry(string PlayerId, long Value, DateTime Reached, long Rank);

    /// <summary>Keeps the higher of the old score and this one.</summary>
    public void Raise(string board, string playerId, long value, DateTime now) =>
        db.Execute(
            $"""
            INSERT INTO scores VALUES ({board}, {playerId}, {value}, {now.ToEpoch()})
            ON CONFLICT (board, player_id) DO UPDATE SET value = excluded.value, reached = excluded.reached WHERE excluded.value > scores.value
            """
        );

    public void Add(string board, string playerId, long value, DateTime now) =>
        db.Execute(
            $"""
            INSERT INTO scores VALUES ({board}, {playerId}, {value}, {now.ToEpoch()})
            ON CONFLICT (board, player_id) DO UPDATE SET value = scores.value + excluded.value, reached = excluded.reached
            """
        );

    public long Count(string board) => db.Number($"SELECT count(*) FROM scores WHERE board = {board}");

    /// <returns>0 when the player is not on the board.</returns>
    public long RankOf(string board, string playerId) =>
        db.Number(
            $"""
            SELECT count(*) FROM scores AS own JOIN scores AS other ON other.board = own.board AND other.value >= own.value
            WHERE own.board = {board} AND own.player_id = {playerId}
                AND (other.value > own.value OR (other.reached, other.player_id) <= (own.reached, own.player_id))
            """
        );

    public List<Entry> Entries(string board, long firstRank, long count)
    {
        var rank = firstRank;
        return db.Rows(
            $"""
            SELECT player_id, value, reached FROM scores WHERE board = {board}
            ORDER BY value DESC, reached, player_id LIMIT {count} OFFSET {firstRank - 1}
            """,
            row => new Entry(row.GetString(0), row.GetInt64(1), UnixTime.ToDateTime(row.GetInt64(2)), rank++)
        );
    }
}
