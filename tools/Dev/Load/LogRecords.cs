using Npgsql;

namespace Velquin.Dev;

/// <summary>
/// The records that PostgreSQL wrote to its write-ahead log, autovacuum's too, as its own counts tell: what each request
/// costs the log beside its processor time.
/// </summary>
sealed class LogRecords(string connectionString)
{
    readonly long m_start = Read(connectionString);

    public long Since() => Read(connectionString) - m_start;

    static long Read(string connectionString)
    {
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        // The counts of a backend reach the view at the end of its transaction, or within a second while it idles.
        using var command = new NpgsqlCommand("SELECT wal_records FROM pg_stat_wal", connection);
        return Convert.ToInt64(command.ExecuteScalar());
    }
}
