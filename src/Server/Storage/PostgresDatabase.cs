using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using System.Diagnostics;
using Npgsql;

namespace Velquin.Server;

/// <summary>
/// A PostgreSQL database that several servers share. Each transaction has a connection of its own and is serializable:
/// one that conflicts with another's is rolled back and run again, so that together they act as if run one by one.
/// </summary>
sealed class PostgresDatabase : Database
{
    /// <summary>Connections, and so transactions at once, unless the connection string sets "Maximum Pool Size".</summary>
    const int kDefaultConnections = 16;

    /// <summary>A transaction that keeps losing its conflicts fails in the end, rather than holding up its player.</summary>
    static readonly TimeSpan kPatience = TimeSpan.FromSeconds(10);

    /// <summary>The longest pause between two attempts.</summary>
    const int kMaxPauseMs = 100;

    /// <summary>A pause that overran by this much was a stop of the process, or its starving, not a conflict.</summary>
    static readonly TimeSpan kStalledPause = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How long a transaction may wait between its statements, and a statement run: set on every connection, so that a
    /// process that hangs holds no locks nor conflict slots that the other servers need for longer than this.
    /// </summary>
    internal static readonly TimeSpan kIdleInTransaction = TimeSpan.FromSeconds(2);

    internal static readonly TimeSpan kStatementTimeout = TimeSpan.FromSeconds(5);

    /// <summary>How long to try to reach PostgreSQL, unless the connection string sets "Timeout".</summary>
    const int kConnectSeconds = 3;

    /// <summary>A connection that broke, as those in the pool do when PostgreSQL restarts, is tried again this often.</summary>
    const int kReconnectAttempts = 3;

    const string kSerializationFailure = "40001";
    const string kDeadlock = "40P01";

    /// <summary>Ended by PostgreSQL after <see cref="kIdleInTransaction"/>: it was rolled back.</summary>
    const string kIdleTimeout = "25P03";

    /// <summary>Of <see cref="kUnavailableClasses"/>, the one that ends a connection and may spare the next.</summary>
    const string kShuttingDown = "57P01";

    /// <summary>Classes of states that mean the database cannot serve now: connections, resources, shutting down.</summary>
    static readonly string[] kUnavailableClasses = ["08", "53", "57"];

    [ThreadStatic]
    static Transaction? t_current;

    readonly NpgsqlDataSource m_source;
    readonly ConcurrentDictionary<string, string> m_statements = [];
    readonly TransactionRunner m_runner;

    PostgresDatabase(NpgsqlDataSource source, int connections)
    {
        m_source = source;
        m_runner = new TransactionRunner(connections, "PostgreSQL");
    }

    /// <summary>The database's name and host, which errors may show: the connection string may hold a password.</summary>
    public string Name { get; private init; } = "";

    public override string WorldId { get; protected set; } = "";

    public override bool JoinsSessionAndState => true;

    /// <exception cref="BackendStartException">The database cannot be reached or used. It has been left as it was.</exception>
    public static PostgresDatabase Open(string connectionString)
    {
        NpgsqlConnectionStringBuilder settings;
        DbConnectionStringBuilder given;
        try
        {
            settings = new NpgsqlConnectionStringBuilder(connectionString);
            given = new DbConnectionStringBuilder { ConnectionString = connectionString };
        }
        catch (ArgumentException error)
        {
            throw new BackendStartException($"The PostgreSQL connection string is not valid: {error.Message}", error);
        }
        // The typed builder has every key; the plain one only those that the string sets.
        bool IsGiven(params string[] names) =>
            given
                .Keys.Cast<string>()
                .Any(key => names.Contains(key.Replace(" ", ""), StringComparer.OrdinalIgnoreCase));

        var connections = IsGiven("MaximumPoolSize", "MaxPoolSize") ? settings.MaxPoolSize : kDefaultConnections;
        settings.MaxPoolSize = connections;
        settings.Enlist = false;
        // Transactions leave nothing behind on their connection that the next could see.
        settings.NoResetOnClose = true;
        // Statements are few and run often.
        if (!IsGiven("MaxAutoPrepare"))
            settings.MaxAutoPrepare = 64;
        if (!IsGiven("Timeout"))
            settings.Timeout = kConnectSeconds;
        // Before the host's own options, which may lengthen them.
        settings.Options = string.Join(
            ' ',
            $"-c idle_in_transaction_session_timeout={kIdleInTransaction.TotalMilliseconds}",
            $"-c statement_timeout={kStatementTimeout.TotalMilliseconds}",
            settings.Options
        );

        var name = $"{settings.Database ?? settings.Username} on {settings.Host}:{settings.Port}";
        var database = new PostgresDatabase(NpgsqlDataSource.Create(settings), connections) { Name = name };
        try
        {
            database.Upgrade();
            return database;
        }
        catch (Exception error) when (error is NpgsqlException or BackendStartException or TimeoutException)
        {
            database.Dispose();
            throw error as BackendStartException
                ?? new BackendStartException($"The database {name} cannot be opened: {error.Message}", error);
        }
    }

    public override async Task<T> TransactAsync<T>(Func<T> work)
    {
        T result = default!;
        var started = Stopwatch.GetTimestamp();
        await m_runner.RunAsync(() => Run(() => result = work()));
        Proved(started);
        return result;
    }

    public override void Dispose()
    {
        m_runner.Dispose();
        m_source.Dispose();
    }

    protected override DbCommand Command(FormattableString sql)
    {
        var transaction = Current();
        var command = new NpgsqlCommand(StatementOf(sql), transaction.Connection, transaction.Inner);
        AddParameters(command.Parameters, sql);
        return command;
    }

    /// <summary>Kept for the next statement or the commit, whichever comes first, to go in the same round trip.</summary>
    public override void ExecuteLater(FormattableString sql) => Current().Later.Add(sql);

    protected override int NonQuery(FormattableString sql)
    {
        if (WithLater(sql) is not { } batch)
            return base.NonQuery(sql);
        using (batch)
        {
            batch.ExecuteNonQuery();
            return batch.BatchCommands[^1].RecordsAffected;
        }
    }

    protected override object? Scalar(FormattableString sql)
    {
        if (WithLater(sql) is not { } batch)
            return base.Scalar(sql);
        using (batch)
            return batch.ExecuteScalar();
    }

    /// <summary>The writes that wait have no rows, so the reader begins at those of this statement.</summary>
    protected override DbDataReader RowsOf(FormattableString sql) =>
        WithLater(sql) is { } batch ? batch.ExecuteReader() : base.RowsOf(sql);

    /// <summary>The writes that wait and then the statement, as one batch; null when none wait.</summary>
    NpgsqlBatch? WithLater(FormattableString? sql)
    {
        var transaction = Current();
        if (transaction.Later.Count == 0)
            return null;
        var batch = new NpgsqlBatch(transaction.Connection, transaction.Inner);
        foreach (var statement in sql == null ? transaction.Later : [.. transaction.Later, sql])
        {
            var command = new NpgsqlBatchCommand(StatementOf(statement));
            AddParameters(command.Parameters, statement);
            batch.BatchCommands.Add(command);
        }
        transaction.Later.Clear();
        return batch;
    }

    Transaction Current() =>
        t_current is { Database: var owner } current && owner == this
            ? current
            : throw new InvalidOperationException("A statement ran outside a transaction.");

    string StatementOf(FormattableString sql) => m_statements.GetOrAdd(sql.Format, _ => PostgresDialect.Statement(sql));

    static void AddParameters(NpgsqlParameterCollection parameters, FormattableString sql)
    {
        for (var index = 0; index < sql.ArgumentCount; index++)
            parameters.Add(new NpgsqlParameter { Value = sql.GetArgument(index) ?? DBNull.Value });
    }

    /// <summary>Runs work in a serializable transaction until it commits, fails, or has lost too many conflicts.</summary>
    /// <exception cref="StorageUnavailable">PostgreSQL cannot be reached, or cannot serve for now.</exception>
    void Run(Action work)
    {
        var started = Stopwatch.GetTimestamp();
        var broken = 0;
        for (var attempt = 1; ; attempt++)
        {
            var isCommitting = false;
            var began = Stopwatch.GetTimestamp();
            // However long the first took, as that of a process that was stopped for a while does, the others have
            // their time; so do those after one that PostgreSQL ended because this process kept it waiting, or that
            // took longer than any statement may, as while this process was stopped.
            bool IsFresh(NpgsqlException error) =>
                attempt == 1 || IsOwnDelay(error) || Stopwatch.GetElapsedTime(began) > kStatementTimeout;
            try
            {
                Attempt(work, IsolationLevel.Serializable, () => isCommitting = true);
                return;
            }
            catch (NpgsqlException error)
                when (IsConflict(error) && (IsFresh(error) || Stopwatch.GetElapsedTime(started) < kPatience))
            {
                if (IsFresh(error))
                    started = Stopwatch.GetTimestamp();
                // Apart, and further apart each time, so that the same few do not meet again at once.
                var pause = TimeSpan.FromMilliseconds(
                    Random.Shared.Next(1 + Math.Min(1 << Math.Min(attempt, 10), kMaxPauseMs))
                );
                var asleep = Stopwatch.GetTimestamp();
                Thread.Sleep(pause);
                // A process stopped in its pause met no conflict meanwhile: the next attempts have their time again.
                if (Stopwatch.GetElapsedTime(asleep) > pause + kStalledPause)
                    started = Stopwatch.GetTimestamp();
            }
            catch (NpgsqlException error) when (IsConflict(error))
            {
                // Conflicts for so long mean a database too busy to serve, as while another server's transactions hang:
                // a busy answer, which the game sends again by itself, and no trace for each request.
                throw new StorageUnavailable(
                    $"PostgreSQL ({Name}) has had conflicting transactions for {kPatience.TotalSeconds:0} s: {error.Message}",
                    error
                );
            }
            catch (NpgsqlException error) when (IsUnavailable(error))
            {
                // The pooled connections of a PostgreSQL that restarted are all broken: drop them, and try a new one.
                m_source.Clear();
                if (
                    isCommitting
                    || error is PostgresException { SqlState: not kShuttingDown }
                    || ++broken >= kReconnectAttempts
                )
                    throw new StorageUnavailable($"PostgreSQL ({Name}) cannot be used: {error.Message}", error);
            }
        }
    }

    /// <summary>PostgreSQL ended the transaction because this process sent nothing for a while: no conflict's fault.</summary>
    static bool IsOwnDelay(NpgsqlException error) => error is PostgresException { SqlState: kIdleTimeout };

    /// <summary>
    /// After a conflict, a kept answer's id that a repeat took meanwhile (<see cref="AnswerStore.TryAdd"/>), or a
    /// transaction that PostgreSQL ended while it waited for its next statements, even those that end in its commit:
    /// PostgreSQL ends only a transaction that has none to run, and runs none of those sent after it ended it.
    /// </summary>
    static bool IsConflict(NpgsqlException error) =>
        error is PostgresException { SqlState: kSerializationFailure or kDeadlock or kIdleTimeout }
        || error is PostgresException { SqlState: AnswerStore.kDuplicate, ConstraintName: AnswerStore.kIdKey };

    /// <summary>PostgreSQL is away or shutting down, a connection broke, or it has no room for this now.</summary>
    static bool IsUnavailable(NpgsqlException error) =>
        error is PostgresException postgres
            ? kUnavailableClasses.Contains(postgres.SqlState[..2])
            : error.IsTransient || error.InnerException is IOException or System.Net.Sockets.SocketException;

    void Attempt(Action work, IsolationLevel isolation, Action? committing = null)
    {
        using var connection = m_source.OpenConnection();
        using var transaction = connection.BeginTransaction(isolation);
        t_current = new Transaction(this, connection, transaction);
        try
        {
            work();
            committing?.Invoke();
            // Writes that no statement took along go with the commit, in the same round trip. A broken connection may
            // have committed them, as it may a commit alone; an error before the commit leaves it unsent.
            if (WithLater(null) is { } batch)
                using (batch)
                {
                    batch.BatchCommands.Add(new NpgsqlBatchCommand("COMMIT"));
                    batch.ExecuteNonQuery();
                }
            else
                transaction.Commit();
        }
        finally
        {
            t_current = null;
        }
    }

    /// <summary>
    /// Brings the tables up to this version, all steps or none. Servers that start at once take turns, so that only the
    /// first upgrades.
    /// </summary>
    void Upgrade() =>
        Attempt(
            () =>
            {
                // An upgrade may take long, and so may waiting for another server's.
                RunScript("SET LOCAL statement_timeout = 0; SET LOCAL idle_in_transaction_session_timeout = 0");
                Execute($"SELECT pg_advisory_xact_lock(hashtext('velquin schema ' || coalesce(current_schema(), '')))");
                UpgradeTables(Name);
                WorldId = Text($"SELECT id FROM world") ?? "";
            },
            IsolationLevel.ReadCommitted
        );

    protected override int StoredVersion() =>
        Number($"SELECT count(*) FROM pg_class WHERE oid = to_regclass('world')") > 0
            ? (int)Number($"SELECT version FROM world")
            : 0;

    protected override long CountTables() =>
        Number($"SELECT count(*) FROM information_schema.tables WHERE table_schema = current_schema()");

    private protected override string ScriptOf(SchemaStep step) =>
        step.OnPostgres ?? PostgresDialect.Translate(step.Sql);

    /// <summary>In a table of its own, with a name by which the servers of this world know each other.</summary>
    protected override void StoreVersion(int was)
    {
        if (was == 0)
            RunScript(
                "CREATE TABLE world (version BIGINT NOT NULL, id TEXT NOT NULL); INSERT INTO world VALUES (0, gen_random_uuid())"
            );
        Execute($"UPDATE world SET version = {Schema.Version} WHERE version < {Schema.Version}");
    }

    protected override void RunScript(string sql)
    {
        using var command = new NpgsqlCommand(sql, t_current!.Connection, t_current.Inner);
        command.ExecuteNonQuery();
    }

    sealed record Transaction(PostgresDatabase Database, NpgsqlConnection Connection, NpgsqlTransaction Inner)
    {
        /// <summary>Writes left for the next statement, in order (<see cref="ExecuteLater"/>).</summary>
        public List<FormattableString> Later { get; } = [];
    }
}
