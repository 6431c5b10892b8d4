namespace Velquin.Server;

/// <summary>
/// Uploaded pictures and creature portraits. A player keeps one picture of each kind, the latest few addresses that
/// wait for a file, and one portrait for each look of their creatures; all of them, with the players' snapshots and
/// kept answers, stay below a limit.
/// </summary>
sealed class FileStore(Database db)
{
    const int kReservationsKept = 4;

    public void Reserve(string id, string playerId, bool isAvatar, DateTime now)
    {
        db.Execute(
            $"INSERT INTO uploads (id, player_id, is_avatar, size, made) VALUES ({id}, {playerId}, {isAvatar}, 0, {now.ToEpoch()})"
        );
        var oldestKept = db.Rows(
                $"""
                SELECT made, id FROM uploads WHERE player_id = {playerId} AND png IS NULL
                ORDER BY made DESC, id DESC LIMIT 1 OFFSET {kReservationsKept - 1}
                """,
                row => (Made: row.GetInt64(0), Id: row.GetString(1))
            )
            .FirstOrDefault();
        // Addresses made within the same tick are ordered by their random ids, and the one just made must stay.
        if (oldestKept.Id != null)
            db.Execute(
                $"""
                DELETE FROM uploads WHERE player_id = {playerId} AND png IS NULL AND id <> {id}
                    AND (made < {oldestKept.Made} OR (made = {oldestKept.Made} AND id < {oldestKept.Id}))
                """
            );
    }

    /// <summary>Stores the file of an address that the player reserved, in place of their earlier one of its kind.</summary>
    /// <returns>Null unless the player reserved this id and has not used it yet; else whether it is the avatar's picture.</returns>
    /// <exception cref="Refusal">The server holds as many files as it may.</exception>
    public bool? TryFill(string id, string playerId, byte[] png, long limit)
    {
        var kinds = db.Rows(
            $"SELECT is_avatar FROM uploads WHERE id = {id} AND player_id = {playerId} AND png IS NULL",
            row => row.GetBoolean(0)
        );
        if (kinds is not [var isAvatar])
            return null;

        var replaced = db.Number(
            $"SELECT COALESCE(SUM(size), 0) FROM uploads WHERE player_id = {playerId} AND is_avatar = {isAvatar} AND png IS NOT NULL"
        );
        Take(png.Length - replaced, limit);
        db.Execute($"DELETE FROM uploads WHERE player_id = {playerId} AND is_avatar = {isAvatar} AND png IS NOT NULL");
        db.Execute($"UPDATE uploads SET png = {png}, size = {png.Length} WHERE id = {id}");
        return isAvatar;
    }

    /// <summary>Whether the player reserved this id and has not used it yet.</summary>
    public bool IsReserved(string id, string playerId) =>
        db.Number($"SELECT count(*) FROM uploads WHERE id = {id} AND player_id = {playerId} AND png IS NULL") == 1;

    public bool Exists(string id) => db.Number($"SELECT png IS NOT NULL FROM uploads WHERE id = {id}") == 1;

    public byte[]? Read(string id) => db.Bytes($"SELECT png FROM uploads WHERE id = {id}");

    /// <exception cref="Refusal">The server holds as many files as it may.</exception>
    public void WritePortrait(string playerId, string displayId, byte[] png, long limit)
    {
        Take(png.Length - PortraitSize(playerId, displayId), limit);
        db.Execute(
            $"""
            INSERT INTO portraits (player_id, display_id, png, size) VALUES ({playerId}, {displayId}, {png}, {png.Length})
            ON CONFLICT (player_id, display_id) DO UPDATE SET png = excluded.png, size = excluded.size
            """
        );
    }

    public void RemovePortrait(string playerId, string displayId)
    {
        Take(-PortraitSize(playerId, displayId), long.MaxValue);
        db.Execute($"DELETE FROM portraits WHERE player_id = {playerId} AND display_id = {displayId}");
    }

    /// <summary>The bytes of the player's pictures and portraits.</summary>
    public long BytesOf(string playerId) =>
        db.Number($"SELECT COALESCE(SUM(size), 0) FROM uploads WHERE player_id = {playerId}")
        + db.Number($"SELECT COALESCE(SUM(size), 0) FROM portraits WHERE player_id = {playerId}");

    /// <summary>The bytes of all files and snapshots of all players.</summary>
    public long StoredBytes() => db.Number($"SELECT total FROM stored_bytes");

    long PortraitSize(string playerId, string displayId) =>
        db.Number($"SELECT size FROM portraits WHERE player_id = {playerId} AND display_id = {displayId}");

    /// <summary>Takes in what kept answers take now, which count towards the limit with the files.</summary>
    public void CountAnswers(long length) => db.Execute($"UPDATE stored_bytes SET answers = {length}");

    /// <summary>Counts bytes that are about to be stored, or freed when negative.</summary>
    /// <exception cref="Refusal">They would take the files, snapshots and kept answers past the limit.</exception>
    /// <remarks>
    /// All servers count in one row: a change of nothing, as a snapshot saved again at the same size, neither reads
    /// nor writes it, so that it conflicts with no other transaction that does.
    /// </remarks>
    public void Take(long bytes, long limit)
    {
        if (bytes == 0)
            return;
        if (bytes > 0)
            Refusal.Unless(
                db.Number($"SELECT total + answers FROM stored_bytes") + bytes <= limit,
                ErrorCode.LimitReached
            );
        db.Execute($"UPDATE stored_bytes SET total = total + {bytes}");
    }
}
