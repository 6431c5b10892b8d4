namespace Velquin.Server;

/// <summary>Uploaded pictures. Only a player's newest are kept, so that nobody can fill the disk.</summary>
sealed class FileStore(Database db)
{
    const int kUploadsKept = 8;
    const int kPortraitsKept = 200;

    public void Reserve(string id, string playerId, bool isAvatar)
    {
        db.Execute($"INSERT INTO uploads VALUES ({id}, {playerId}, {isAvatar}, NULL)");
        db.Execute(
            $"""
            DELETE FROM uploads WHERE player_id = {playerId}
                AND id IS NOT (SELECT picture_id FROM players WHERE players.id = {playerId})
                AND rowid NOT IN (SELECT rowid FROM uploads WHERE player_id = {playerId} ORDER BY rowid DESC LIMIT {kUploadsKept})
            """
        );
    }

    /// <returns>False unless the player reserved this id and has not used it yet.</returns>
    public bool TryFill(string id, string playerId, byte[] png) =>
        db.Execute($"UPDATE uploads SET png = {png} WHERE id = {id} AND player_id = {playerId} AND png IS NULL") == 1;

    public bool IsAvatar(string id) => db.Number($"SELECT is_avatar FROM uploads WHERE id = {id}") == 1;

    public bool Exists(string id) => db.Number($"SELECT png IS NOT NULL FROM uploads WHERE id = {id}") == 1;

    public byte[]? Read(string id) => db.Bytes($"SELECT png FROM uploads WHERE id = {id}");

    public void WritePortrait(string playerId, string displayId, byte[] png)
    {
        db.Execute(
            $"INSERT INTO portraits VALUES ({playerId}, {displayId}, {png}) ON CONFLICT (player_id, display_id) DO UPDATE SET png = excluded.png"
        );
        db.Execute(
            $"""
            DELETE FROM portraits WHERE player_id = {playerId}
                AND rowid NOT IN (SELECT rowid FROM portraits WHERE player_id = {playerId} ORDER BY rowid DESC LIMIT {kPortraitsKept})
            """
        );
    }
}
