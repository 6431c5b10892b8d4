using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Velquin.Server;

/// <summary>The file in the data folder, for one server. Work runs one transaction at a time, on one thread.</summary>
sealed class SqliteDatabase : Database
{
    readonly SqliteConnection m_connection;
    readonly Dictionary<string, SqliteCommand> m_commands = [];
    readonly TransactionQueue m_transactions;

    SqliteDatabase(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        };
        m_connection = new SqliteConnection(settings.ToString());
        m_connection.Open();
        m_transactions = new TransactionQueue(this);
    }

    /// <summary>Opens the file of a data folder, making it if there is none.</summary>
    /// <exception cref="BackendStartException">The file cannot be used. It has been left as it was.</exception>
    public static SqliteDatabase Open(string folder)
    {
        var path = Path.Combine(folder, kFileName);
        SqliteDatabase? database = null;
        try
        {
            Directory.CreateDirectory(folder);
            var version = File.Exists(path) ? VersionOf(path) : 0;
            database = new SqliteDatabase(path, SqliteOpenMode.ReadWriteCreate) { WorldId = Path.GetFullPath(path) };
            database.RunScript(kSettings);
            if (version < Schema.Version)
                database.Upgrade();
            return database;
        }
        catch (BackendStartException)
        {
            database?.Dispose();
            throw;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            database?.Dispose();
            var isDamaged =
                error is SqliteException
                {
                    SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB
                };
            throw isDamaged
                ? Unusable(path, "is damaged")
                : new BackendStartException($"The database {path} cannot be opened: {error.Message}", error);
        }
    }

    public override string WorldId { get; protected set; } = "";

    internal bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(m_connection.Handle) == 0;

    public override async Task<T> TransactAsync<T>(Func<T> work)
    {
        T result = default!;
        await m_transactions.RunAsync(() => result = work());
        return result;
    }

    public override void Dispose()
    {
        m_transactions.Dispose();
        foreach (var command in m_commands.Values)
            command.Dispose();
        m_connection.Dispose();
    }

    protected override DbCommand Command(FormattableString sql)
    {
        if (!m_commands.TryGetValue(sql.Format, out var command))
        {
            var names = Enumerable.Range(0, sql.ArgumentCount).Select(index => $"$p{index}").ToArray();
            command = new SqliteCommand(string.Format(CultureInfo.InvariantCulture, sql.Format, names), m_connection);
            command.Parameters.AddRange(names.Select(name => new SqliteParameter(name, null)));
            m_commands[sql.Format] = command;
        }
        for (var index = 0; index < sql.ArgumentCount; index++)
            command.Parameters[index].Value = sql.GetArgument(index) ?? DBNull.Value;
        return command;
    }

    /// <summary>Examines an existing file without writing to it, and throws unless it is blank or a sound one of ours.</summary>
    /// <returns>The version of its tables, 0 for a blank file.</returns>
    static int VersionOf(string path)
    {
        using var file = new SqliteDatabase(path, SqliteOpenMode.ReadOnly);
        var version = file.StoredVersion();
        if (version > Schema.Version)
            throw Unusable(path, Schema.NewerThanThis(version));
        if (file.Text($"PRAGMA quick_check(1)") != "ok")
            throw Unusable(path, "is damaged");
        if (version == 0 && file.CountTables() > 0)
            throw Unusable(path, Schema.kForeign);
        return version;
    }

    /// <summary>Runs the steps that the file lacks, all or none of them. Another copy may have been quicker.</summary>
    void Upgrade()
    {
        RunScript("BEGIN IMMEDIATE");
        try
        {
            UpgradeTables(WorldId);
            RunScript("COMMIT");
        }
        finally
        {
            if (IsInTransaction)
                RunScript("ROLLBACK");
        }
    }

    protected override int StoredVersion() => (int)Number($"PRAGMA user_version");

    protected override long CountTables() => Number($"SELECT count(*) FROM sqlite_schema");

    private protected override string ScriptOf(SchemaStep step) => step.Sql;

    protected override void StoreVersion(int was) => RunScript($"PRAGMA user_version = {Schema.Version}");

    protected override void RunScript(string sql)
    {
        using var command = new SqliteCommand(sql, m_connection);
        command.ExecuteNonQuery();
    }
}
