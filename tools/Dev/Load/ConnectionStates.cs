using Npgsql;

namespace Velquin.Dev;

/// <summary>
/// Samples what the servers' PostgreSQL connections are doing, as pg_stat_activity tells it, so that a run can say
/// whether they wait for the database, for its log, or for the server's next statement.
/// </summary>
sealed class ConnectionStates : IAsyncDisposable
{
    static readonly TimeSpan kInterval = TimeSpan.FromMilliseconds(20);

    /// <summary>"idle in transaction: Client ClientRead" is a transaction that waits for the server; "active" runs.</summary>
    const string kSample = """
        SELECT coalesce(state, 'unknown') || coalesce(': ' || wait_event_type || ' ' || wait_event, '')
        FROM pg_stat_activity
        WHERE backend_type = 'client backend' AND datname = current_database() AND pid <> pg_backend_pid()
        """;

    readonly Dictionary<string, int> m_counts = [];
    readonly CancellationTokenSource m_stop = new();
    readonly Task m_sampling;

    public ConnectionStates(string connectionString) => m_sampling = SampleAsync(connectionString);

    /// <summary>The share of the samples of each state, most first; those under 2 % left out.</summary>
    public async Task<Dictionary<string, double>> StopAsync()
    {
        await m_stop.CancelAsync();
        await m_sampling;
        var total = Math.Max(1, m_counts.Values.Sum());
        return m_counts
            .Select(state => (state.Key, Share: Math.Round((double)state.Value / total, 2)))
            .Where(state => state.Share >= 0.02)
            .OrderByDescending(state => state.Share)
            .ToDictionary(state => state.Key, state => state.Share);
    }

    public async ValueTask DisposeAsync()
    {
        if (!m_stop.IsCancellationRequested)
            await StopAsync();
        m_stop.Dispose();
    }

    async Task SampleAsync(string connectionString)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var sample = new NpgsqlCommand(kSample, connection);
        await sample.PrepareAsync();
        while (!m_stop.IsCancellationRequested)
        {
            await using (var reader = await sample.ExecuteReaderAsync())
                while (await reader.ReadAsync())
                    m_counts[reader.GetString(0)] = m_counts.GetValueOrDefault(reader.GetString(0)) + 1;
            try
            {
                await Task.Delay(kInterval, m_stop.Token);
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }
    }
}
