namespace Velquin.Server;

/// <summary>
/// The leaderboards. Of two equal scores, the one reached first ranks higher. Each board's size is kept beside it, and
/// every read walks the index from a known place, so that a read costs the same on a board of a hundred and of a
/// million; only a rank is counted, over the index entries ahead of it.
/// </summary>
sealed class ScoreStore(Database db)
{
    public sealed record Entry(string PlayerId, long Value, DateTime Reached, long Rank);

    /// <summary>Keeps the higher of the old score and this one. Work run ahead of its transaction leaves it for that.</summary>
    public void Raise(string board, string playerId, long value, DateTime now)
    {
        if (Ahead.Defer(() => Raise(board, playerId, value, now)))
            return;
        var isNew = IsNew(board, playerId);
        db.Execute(
            $"""
            INSERT INTO scores VALUES ({board}, {playerId}, {value}, {now.ToEpoch()})
            ON CONFLICT (board, player_id) DO UPDATE SET value = excluded.value, reached = excluded.reached WHERE excluded.value > scores.value
            """
        );
        CountIn(board, isNew);
    }

    public void Add(string board, string playerId, long value, DateTime now)
    {
        if (Ahead.Defer(() => Add(board, playerId, value, now)))
            return;
        var isNew = IsNew(board, playerId);
        db.Execute(
            $"""
            INSERT INTO scores VALUES ({board}, {playerId}, {value}, {now.ToEpoch()})
            ON CONFLICT (board, player_id) DO UPDATE SET value = scores.value + excluded.value, reached = excluded.reached
            """
        );
        CountIn(board, isNew);
    }

    public long Count(string board) => db.Number($"SELECT size FROM board_sizes WHERE board = {board}");

    /// <returns>0 when the player is not on the board.</returns>
    public long RankOf(string board, string playerId) =>
        Find(board, playerId) is { } own
            ? 1
                + db.Number($"SELECT count(*) FROM scores WHERE board = {board} AND value > {own.Value}")
                + db.Number(
                    $"""
                    SELECT count(*) FROM scores WHERE board = {board} AND value = {own.Value}
                        AND (reached, player_id) < ({own.Reached.ToEpoch()}, {playerId})
                    """
                )
            : 0;

    /// <summary>The first entries of the board.</summary>
    public List<Entry> Top(string board, long count) =>
        Numbered(
            db.Rows(
                $"SELECT player_id, value, reached FROM scores WHERE board = {board} ORDER BY value DESC, reached, player_id LIMIT {count}",
                Read
            ),
            firstRank: 1
        );

    /// <summary>Up to <paramref name="count"/> entries ahead of the player's, theirs, and as many after it.</summary>
    public List<Entry> Around(string board, string playerId, long rank, long count)
    {
        var own = Find(board, playerId) ?? throw new InvalidOperationException("The player is not on the board.");
        var (value, reached) = (own.Value, own.Reached.ToEpoch());
        // Each side in two parts, the same value and the others, so that each walks its index from the player's place.
        var ahead = db.Rows(
                $"""
                SELECT player_id, value, reached FROM scores WHERE board = {board} AND value = {value}
                    AND (reached, player_id) < ({reached}, {playerId})
                ORDER BY reached DESC, player_id DESC LIMIT {count}
                """,
                Read
            )
            .Concat(
                db.Rows(
                    $"""
                    SELECT player_id, value, reached FROM scores WHERE board = {board} AND value > {value}
                    ORDER BY value, reached DESC, player_id DESC LIMIT {count}
                    """,
                    Read
                )
            )
            .Take((int)count)
            .Reverse();
        var behind = db.Rows(
                $"""
                SELECT player_id, value, reached FROM scores WHERE board = {board} AND value = {value}
                    AND (reached, player_id) >= ({reached}, {playerId})
                ORDER BY reached, player_id LIMIT {count + 1}
                """,
                Read
            )
            .Concat(
                db.Rows(
                    $"""
                    SELECT player_id, value, reached FROM scores WHERE board = {board} AND value < {value}
                    ORDER BY value DESC, reached, player_id LIMIT {count + 1}
                    """,
                    Read
                )
            )
            .Take((int)count + 1);
        var rows = ahead.Concat(behind).ToList();
        return Numbered(rows, firstRank: rank - rows.FindIndex(entry => entry.PlayerId == playerId));
    }

    /// <summary>The last entry of a board of this size, read from the far end of the index.</summary>
    public List<Entry> Last(string board, long size) =>
        Numbered(
            db.Rows(
                $"SELECT player_id, value, reached FROM scores WHERE board = {board} ORDER BY value, reached DESC, player_id DESC LIMIT 1",
                Read
            ),
            firstRank: size
        );

    Entry? Find(string board, string playerId) =>
        db.Rows($"SELECT player_id, value, reached FROM scores WHERE board = {board} AND player_id = {playerId}", Read)
            .FirstOrDefault();

    bool IsNew(string board, string playerId) =>
        db.Number($"SELECT 1 FROM scores WHERE board = {board} AND player_id = {playerId}") == 0;

    void CountIn(string board, bool isNew)
    {
        if (isNew)
            db.Execute(
                $"""
                INSERT INTO board_sizes VALUES ({board}, 1)
                ON CONFLICT (board) DO UPDATE SET size = board_sizes.size + 1
                """
            );
    }

    static Entry Read(System.Data.Common.DbDataReader row) =>
        new(row.GetString(0), row.GetInt64(1), UnixTime.ToDateTime(row.GetInt64(2)), 0);

    static List<Entry> Numbered(List<Entry> rows, long firstRank) =>
        [.. rows.Select((entry, index) => entry with { Rank = firstRank + index })];
}
