using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>The ceiling for a server that commits each request: the database alone, one commit after the other.</summary>
static class BareCommits
{
    /// <summary>Rewrites the players of a finished run in turn, one commit each.</summary>
    public static double PerSecond(string dataFolder, TimeSpan duration)
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(dataFolder, Database.kFileName)};Pooling=False"
        );
        connection.Open();
        using (var settings = new SqliteCommand(Database.kSettings, connection))
            settings.ExecuteNonQuery();

        var rows = new List<(long Id, string Json)>();
        using (var select = new SqliteCommand("SELECT rowid, json FROM states", connection))
        using (var reader = select.ExecuteReader())
            while (reader.Read())
                rows.Add((reader.GetInt64(0), reader.GetString(1)));

        using var update = new SqliteCommand("UPDATE states SET json = $json WHERE rowid = $id", connection);
        var (json, id) = (
            update.Parameters.Add("$json", SqliteType.Text),
            update.Parameters.Add("$id", SqliteType.Integer)
        );
        var watch = Stopwatch.StartNew();
        var commits = 0;
        for (; watch.Elapsed < duration; commits++)
        {
            var row = rows[commits % rows.Count];
            // SQLite would skip the write of a row that has not changed.
            (id.Value, json.Value) = (row.Id, row.Json + commits);
            update.ExecuteNonQuery();
        }
        return commits / watch.Elapsed.TotalSeconds;
    }
}
