namespace Velquin.Server;

/// <summary>The data that steps 4 and 8 of <see cref="Schema"/> move by code, kept as they shipped.</summary>
static class NameSkeletonMigration
{
    /// <summary>
    /// Keys names by their skeletons. Of players whose names now look alike, the first taker keeps the name, as the
    /// step to version 2 chose: the one seen longest ago, then the least id. A name that passes for a guest's is given
    /// up. Those left without a key are asked for a new name.
    /// </summary>
    public static void ToVersion5(Database db)
    {
        var named = db.Rows($"SELECT id, name, last_login FROM players WHERE name_key IS NOT NULL", row =>
            (Id: row.GetString(0), Name: row.GetString(1), LastLogin: row.GetInt64(2))
        );
        db.Execute($"UPDATE players SET name_key = NULL");
        HashSet<string> taken = [];
        var order = named.OrderBy(player => player.LastLogin).ThenBy(player => player.Id, StringComparer.Ordinal);
        foreach (var player in order)
            if (!NameKeys.IsGuestForm(player.Name) && taken.Add(NameKeys.Of(player.Name)))
                db.Execute($"UPDATE players SET name_key = {NameKeys.Of(player.Name)} WHERE id = {player.Id}");
    }

    /// <summary>
    /// Keys names again, by skeletons that join more look-alikes than before, as <see cref="ToVersion5"/> first did:
    /// of two names that only now look alike, the first taker keeps the name, and the other player chooses again.
    /// </summary>
    public static void ToVersion9(Database db) => ToVersion5(db);
}
