namespace Velquin.Server;

/// <summary>The settings that every server of the world follows, as the text of a settings file.</summary>
sealed class SettingsStore(Database db)
{
    public sealed record Stored(long Version, string Text, DateTime Written);

    public Stored? Read() =>
        db.Rows($"SELECT version, text, written FROM settings", row => new Stored(
                row.GetInt64(0),
                row.GetString(1),
                UnixTime.ToDateTime(row.GetInt64(2))
            ))
            .SingleOrDefault();

    /// <summary>Takes the text of a file that was written at this time. The version moves on when the text differs.</summary>
    public void Write(string text, DateTime written) =>
        db.Execute(
            $"""
            INSERT INTO settings (id, version, text, written) VALUES (1, 1, {text}, {written.ToEpoch()})
            ON CONFLICT (id) DO UPDATE SET version = settings.version + 1, text = excluded.text, written = excluded.written
            WHERE settings.text <> excluded.text
            """
        );
}
