using System.Text.Json;

namespace Velquin.Server;

/// <summary>The data that a step of <see cref="Schema"/> moves by code. Like the steps, each is kept as it shipped.</summary>
static class SchemaMigrations
{
    /// <summary>
    /// Keys names by their compatibility form, so that a wide "Ｒｅｄ" and "red" are one name. Of two that now clash,
    /// the plainly written one keeps it; the other player is asked for a new name. Portraits that belong to no creature
    /// of their player are dropped, and so are the avatar pictures that a newer one has replaced. Then the files are
    /// added up.
    /// </summary>
    public static void ToVersion2(Database db)
    {
        var named = db.Rows($"SELECT id, name, last_login FROM players WHERE name_key IS NOT NULL", row =>
            (Id: row.GetString(0), Name: row.GetString(1), LastLogin: row.GetInt64(2))
        );
        db.Execute($"UPDATE players SET name_key = NULL");
        HashSet<string> taken = [];
        var order = named
            .OrderByDescending(player => NameRule.Key(player.Name) == player.Name.ToLowerInvariant())
            .ThenBy(player => player.LastLogin)
            .ThenBy(player => player.Id, StringComparer.Ordinal);
        foreach (var player in order)
            if (taken.Add(NameRule.Key(player.Name)))
                db.Execute($"UPDATE players SET name_key = {NameRule.Key(player.Name)} WHERE id = {player.Id}");

        var looks = db.Rows($"SELECT player_id, json FROM states", row => (row.GetString(0), LooksOf(row.GetString(1))))
            .ToDictionary();
        var portraits = db.Rows($"SELECT player_id, display_id FROM portraits", row =>
            (PlayerId: row.GetString(0), DisplayId: row.GetString(1))
        );
        foreach (var (playerId, displayId) in portraits)
            if (!looks.TryGetValue(playerId, out var owned) || !owned.Contains(displayId))
                db.Execute($"DELETE FROM portraits WHERE player_id = {playerId} AND display_id = {displayId}");

        // Until the fourth step the flag is a number on both engines.
        db.Execute(
            $"""
            DELETE FROM uploads WHERE is_avatar = 1 AND png IS NOT NULL
                AND id <> COALESCE((SELECT picture_id FROM players WHERE players.id = uploads.player_id), '')
            """
        );
        db.Execute(
            $"""
            UPDATE stored_bytes SET total =
                (SELECT COALESCE(SUM(size), 0) FROM uploads) + (SELECT COALESCE(SUM(size), 0) FROM portraits)
            """
        );
    }

    static HashSet<string> LooksOf(string state)
    {
        using var json = JsonDocument.Parse(state);
        return json.RootElement.TryGetProperty("Creatures", out var creatures)
            ? [.. creatures.EnumerateArray().Select(creature => creature.GetProperty("DisplayID").GetString() ?? "")]
            : [];
    }
}
