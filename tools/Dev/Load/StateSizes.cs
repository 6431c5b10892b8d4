using Microsoft.Data.Sqlite;
using Npgsql;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>
/// How long the stored states of the people's accounts are on average, as the database holds them: each request reads
/// and writes its player's whole state, so a load whose states grow measures their growth as much as the servers.
/// </summary>
static class StateSizes
{
    const string kAverage =
        "SELECT AVG(LENGTH(s.json)) FROM states s JOIN players p ON p.id = s.player_id WHERE NOT p.is_computer";

    /// <param name="postgres">The world's database; null for the SQLite file in the folder.</param>
    public static double AverageCharacters(string? postgres, string folder)
    {
        if (postgres != null)
        {
            using var connection = new NpgsqlConnection(postgres);
            connection.Open();
            using var command = new NpgsqlCommand(kAverage, connection);
            return Math.Round(Convert.ToDouble(command.ExecuteScalar()));
        }
        using var file = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(folder, Database.kFileName),
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString()
        );
        file.Open();
        using var select = new SqliteCommand(kAverage, file);
        return Math.Round(Convert.ToDouble(select.ExecuteScalar()));
    }
}
