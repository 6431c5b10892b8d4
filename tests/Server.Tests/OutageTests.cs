using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Npgsql;

namespace Velquin.Server.Tests;

/// <summary>A database that cannot serve for a while: PostgreSQL that is away or stuck, or a full disk under SQLite.</summary>
public sealed class OutageTests : TestBackend
{
    static readonly string kBigBody = new('x', 100_000);

    /// <summary>
    /// One line when it begins and one when it ends, with its true length: reads that a full disk still serves do not end
    /// it, and PostgreSQL's return is seen as it happens, without a request.
    /// </summary>
    [Fact]
    public async Task While_the_database_cannot_serve_requests_are_answered_busy_and_the_outage_is_logged_once_with_a_count()
    {
        var held = TimeSpan.FromSeconds(2.5);
        var ada = await LogIn();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // When the first busy answer came, and the last busy request left: the outage lasted at least from one to the other.
        var (busy, firstAnswered, lastSent) = (0, TimeSpan.Zero, TimeSpan.Zero);
        await using (var fault = await StopWrites())
        {
            // As under load: writes that fail, and between them reads and small writes that a full disk allows.
            while (watch.Elapsed < held)
            {
                var snapshot = new { Snapshot = new { Number = busy + 1, Body = kBigBody } };
                lastSent = watch.Elapsed;
                Assert.Equal(ErrorCode.ServerBusy, (await ada.Send("ReqSavePlaySnapshot", snapshot)).Code());
                if (busy++ == 0)
                    firstAnswered = watch.Elapsed;
                // PostgreSQL's states are locked, and its reads would wait for their time-out too.
                if (!TestDatabase.IsPostgres)
                    await ada.State();
                await Task.Delay(200);
            }
            var began = Assert.Single(Log);
            Assert.Contains(
                TestDatabase.IsPostgres ? "statement timeout" : $"The disk that holds {Folder} is full",
                began
            );
        }
        var away = watch.Elapsed;

        // PostgreSQL's return is seen without a request; a disk's, at the next write.
        if (!TestDatabase.IsPostgres)
            await ada.Do("ReqSavePlaySnapshot", new { Snapshot = new { Number = 100, Body = kBigBody } });
        for (var wait = 0; wait < 50 && Log.Count < 2; wait++)
            await Task.Delay(100);
        Assert.Equal(2, Log.Count);
        var ended = Log.Last();
        Assert.Contains($"{busy} requests were answered as busy", ended);
        var seconds = double.Parse(
            Regex.Match(ended, @"after (\d+\.\d) s").Groups[1].Value,
            CultureInfo.InvariantCulture
        );
        // It began at the first busy answer, and PostgreSQL serves nothing until the lock is gone, while a full disk
        // takes the small writes between the large; a line rounds to a tenth, and the probe runs every half second.
        // The server's clock runs a little ahead of the test's at both ends: it sees the failure before its answer
        // arrives here, and a transaction that waited on the lock succeeds as the fault ends, before the test reads
        // its own clock.
        var lasted = (TestDatabase.IsPostgres ? away : lastSent) - firstAnswered;
        Assert.InRange(seconds, lasted.TotalSeconds - 0.2, (away - firstAnswered).TotalSeconds + 1);
        await ada.Do("ReqSavePlaySnapshot", new { Snapshot = new { Number = 101, Body = kBigBody } });
        Assert.Equal(101, (await ada.State()).Number("PlaySnapshot.Number"));
        Assert.Equal(2, Log.Count);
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
    /// A process stopped inside a transaction for longer than PostgreSQL waits for its next statements: PostgreSQL ends
    /// the transaction, and what the process sends on waking, a statement or the commit with or without the writes left
    /// for it, is run again in a new one, once, rather than answered as busy.
    /// </summary>
    [PostgresFact]
    public async Task A_transaction_that_postgresql_ended_while_the_process_paused_runs_again_whatever_came_after_the_pause()
    {
        await Stop();
        // Short, so that a pause outlasts it soon.
        var options = new BackendOptions
        {
            DataFolder = Folder,
            Database = $"{Storage.ConnectionString};Options=-c idle_in_transaction_session_timeout=200",
        };
        using var db = Database.Open(options);
        FormattableString Add(string address) => $"INSERT INTO address_limits VALUES ({address}, 'test', 0)";
        (string Name, Action<string> AfterPause, int Rows)[] cases =
        [
            ("a statement", name => db.Execute(Add($"{name} after")), 2),
            ("the commit with a write left for it", name => db.ExecuteLater(Add($"{name} after")), 2),
            ("the commit alone", _ => { }, 1),
        ];
        foreach (var (name, afterPause, rows) in cases)
        {
            var attempts = 0;
            await db.TransactAsync(() =>
            {
                db.Execute(Add($"{name} before"));
                if (++attempts == 1)
                    Thread.Sleep(TimeSpan.FromSeconds(1));
                afterPause(name);
                return 0;
            });
            var stored = await db.TransactAsync(() =>
                db.Number($"SELECT count(*) FROM address_limits WHERE address LIKE {name + " %"}")
            );
            Assert.Equal((name, 2, rows), (name, attempts, (int)stored));
        }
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
                // The settings too, which the server reads every second: a read of theirs that succeeded would end
                // the outage while the players' states are still stuck.
                "LOCK TABLE states, settings IN ACCESS EXCLUSIVE MODE",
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
