using System.Data;
using System.Diagnostics;
using Npgsql;
using NpgsqlTypes;

namespace Velquin.Dev;

/// <summary>
/// The ceiling for servers that share PostgreSQL: the database alone, on as many connections as the servers hold in all,
/// each running the transaction that most requests are: serializable, it checks the session and reads the player's state
/// in one statement and writes the state back in another, as the server does, and does nothing of the server's own work.
/// </summary>
static class BareTransactions
{
    const string kSerializationFailure = "40001";

    sealed record Player(string Id, string TokenHash, string Json);

    /// <summary>Transactions committed a second, on the players of a finished run.</summary>
    /// <param name="connections">Each has a share of the players of its own, as the server's requests mostly do.</param>
    public static double PerSecond(string connectionString, int connections, TimeSpan duration)
    {
        var players = ReadPlayers(connectionString);
        if (players.Count < connections)
            throw new DriverFault($"{players.Count} players are too few for {connections} connections.");
        var shares = Enumerable
            .Range(0, connections)
            .Select(index => players.Where((_, number) => number % connections == index).ToArray())
            .ToArray();
        var commits = new long[connections];
        using var start = new Barrier(connections + 1);
        var stop = 0L;
        var threads = shares
            .Select(
                (share, index) =>
                    new Thread(() => commits[index] = Run(connectionString, share, start, ref stop))
                    {
                        Name = $"Bare {index + 1}",
                    }
            )
            .ToArray();
        Array.ForEach(threads, thread => thread.Start());
        start.SignalAndWait();
        var watch = Stopwatch.StartNew();
        Thread.Sleep(duration);
        Interlocked.Exchange(ref stop, 1);
        Array.ForEach(threads, thread => thread.Join());
        return commits.Sum() / watch.Elapsed.TotalSeconds;
    }

    static List<Player> ReadPlayers(string connectionString)
    {
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        using var select = new NpgsqlCommand(
            "SELECT p.id, p.token_hash, s.json FROM players p JOIN states s ON s.player_id = p.id WHERE p.token_hash IS NOT NULL",
            connection
        );
        using var reader = select.ExecuteReader();
        var players = new List<Player>();
        while (reader.Read())
            players.Add(new Player(reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        return players;
    }

    /// <returns>The transactions that committed.</returns>
    static long Run(string connectionString, Player[] players, Barrier start, ref long stop)
    {
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        // As AccountStore.TryReadStateInSession and WriteState have them.
        using var readState = Prepared(
            connection,
            """
            SELECT states.json FROM players LEFT JOIN states ON states.player_id = players.id
            WHERE players.token_hash = $1 AND players.id = $2
            """,
            2
        );
        using var writeState = Prepared(connection, "UPDATE states SET json = $1 WHERE player_id = $2", 2);
        start.SignalAndWait();
        var commits = 0L;
        for (var turn = 0; Interlocked.Read(ref stop) == 0; turn++)
        {
            var player = players[turn % players.Length];
            try
            {
                using var transaction = connection.BeginTransaction(IsolationLevel.Serializable);
                (readState.Transaction, writeState.Transaction) = (transaction, transaction);
                (readState.Parameters[0].Value, readState.Parameters[1].Value) = (player.TokenHash, player.Id);
                readState.ExecuteScalar();
                // A state that changed, of the same size: every other round the stored one, else it with a space more.
                writeState.Parameters[0].Value = turn / players.Length % 2 == 0 ? player.Json + " " : player.Json;
                writeState.Parameters[1].Value = player.Id;
                writeState.ExecuteNonQuery();
                transaction.Commit();
                commits++;
            }
            catch (PostgresException error) when (error.SqlState == kSerializationFailure)
            {
                // As the server does: run it again.
            }
        }
        return commits;
    }

    static NpgsqlCommand Prepared(NpgsqlConnection connection, string sql, int parameters)
    {
        var command = new NpgsqlCommand(sql, connection);
        for (var index = 0; index < parameters; index++)
            command.Parameters.Add(new NpgsqlParameter { NpgsqlDbType = NpgsqlDbType.Text });
        command.Prepare();
        return command;
    }
}
