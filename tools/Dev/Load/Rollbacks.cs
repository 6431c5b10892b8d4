using Npgsql;

namespace Velquin.Dev;

/// <summary>
/// Transactions of a PostgreSQL database that were rolled back, as PostgreSQL itself counts them: serialization
/// conflicts, and any other failure. Each backend adds its counts within a second or so of its transactions.
/// </summary>
sealed class Rollbacks(string connectionString)
{
    (long Commits, long Rollbacks) m_start = Read(connectionString);

    /// <summary>Of all the transactions that ended since this was made, or since the last <see cref="Restart"/>.</summary>
    public double Percent()
    {
        var (commits, rollbacks) = Read(connectionString);
        var (ended, rolledBack) = (
            commits - m_start.Commits + rollbacks - m_start.Rollbacks,
            rollbacks - m_start.Rollbacks
        );
        return ended == 0 ? 0 : Math.Round(100.0 * rolledBack / ended, 2);
    }

    public void Restart() => m_start = Read(connectionString);

    static (long, long) Read(string connectionString)
    {
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        using var command = new NpgsqlCommand(
            "SELECT xact_commit, xact_rollback FROM pg_stat_database WHERE datname = current_database()",
            connection
        );
        using var reader = command.ExecuteReader();
        reader.Read();
        return (reader.GetInt64(0), reader.GetInt64(1));
    }
}
