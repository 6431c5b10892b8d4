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
            return Math.Round(Convert.ToDouble(Scalar(postgres, kAverage)));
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

    /// <summary>
    /// What the whole database takes on disk: its tables with the room of their earlier versions that PostgreSQL has not
    /// taken back yet, or SQLite's file with its log.
    /// </summary>
    public static long DatabaseMiB(string? postgres, string folder)
    {
        if (postgres != null)
            return Convert.ToInt64(Scalar(postgres, "SELECT pg_database_size(current_database())")) / (1024 * 1024);
        var file = Path.Combine(folder, Database.kFileName);
        return new[] { file, file + "-wal" }.Where(File.Exists).Sum(path => new FileInfo(path).Length) / (1024 * 1024);
    }

    static object? Scalar(string postgres, string sql)
    {
        using var connection = new NpgsqlConnection(postgres);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
