using System.Runtime.CompilerServices;
using Npgsql;

namespace Velquin.Server.Tests;

/// <summary>A database that cannot serve for a while: PostgreSQL that is away or stuck, or a full disk under SQLite.</summary>
public sealed class OutageTests : TestBackend
{
    static readonly string kBigBody = new('x', 100_000);

    [Fact]
    public async Task While_the_database_cannot_serve_requests_are_answered_busy_and_the_outage_is_logged_once_with_a_count()
    {
        var ada = await LogIn();
        await using (var fault = await StopWrites())
        {
            for (var number = 1; number <= 2; number++)
                Assert.Equal(
                    ErrorCode.ServerBusy,
                    (
                        await ada.Send(
                            "ReqSavePlaySnapshot",
                            new { Snapshot = new { Number = number, Body = kBigBody } }
                        )
                    ).Code()
                );
            var began = Assert.Single(Log);
            Assert.Contains(
                TestDatabase.IsPostgres ? "statement timeout" : $"The disk that holds {Folder} is full",
                began
            );
        }

        await ada.Do("ReqSavePlaySnapshot", new { Snapshot = new { Number = 3, Body = kBigBody } });
        Assert.Equal(2, Log.Count);
        Assert.Contains("2 requests were answered as busy", Log.Last());
        Assert.Equal(3, (await ada.State()).Number("PlaySnapshot.Number"));
        Log.Clear();
    }

    [PostgresFact]
    public async Task The_server_bounds_its_own_transactions_and_statements_on_postgres()
    {
        var database = Host.World.Database;
        var settings = await database.TransactAsync(() =>
            (
                database.Text($"SELECT current_setting('idle_in_transaction_session_timeout')"),
                database.Text($"SELECT current_setting('statement_timeout')")
            )
        );
        Assert.Equal(("2s", "5s"), settings);
    }

    /// <summary>
    /// On PostgreSQL, a lock that the server's statements wait for until their time-out; on SQLite, a file that
    /// may not grow, which SQLite reports as a full disk.
    /// </summary>
    async Task<IAsyncDisposable> StopWrites()
    {
        if (TestDatabase.IsPostgres)
        {
            var connection = new NpgsqlConnection($"{Storage.ConnectionString};Pooling=False");
            await connection.OpenAsync();
            var transaction = await connection.BeginTransactionAsync();
            await new NpgsqlCommand(
                "LOCK TABLE states IN ACCESS EXCLUSIVE MODE",
                connection,
                transaction
            ).ExecuteNonQueryAsync();
            return connection;
        }
        var database = Host.World.Database;
        // A pragma takes no parameters.
        void Limit(long pages) => database.Number(FormattableStringFactory.Create($"PRAGMA max_page_count = {pages}"));
        await database.TransactAsync(() =>
        {
            Limit(database.Number($"PRAGMA page_count"));
            return 0;
        });
        return new Undo(() =>
            database.TransactAsync(() =>
            {
                Limit(int.MaxValue);
                return 0;
            })
        );
    }

    sealed class Undo(Func<Task> undo) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync() => await undo();
    }
}
