using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Velquin.Server;

/// <summary>The file in the data folder, for one server. Work runs one transaction at a time, on one thread.</summary>
sealed class SqliteDatabase : Database
{
    /// <summary>Below this much free space, a failure to write is taken for a full disk.</summary>
    const long kNearlyFull = 16L << 20;

    readonly string m_folder;
    readonly SqliteConnection m_connection;
    readonly Dictionary<string, SqliteCommand> m_commands = [];
    readonly TransactionQueue m_transactions;

    SqliteDatabase(string path, SqliteOpenMode mode)
    {
        m_folder = Path.GetDirectoryName(path)!;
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
                database.Upgrade(version);
            return database;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            database?.Dispose();
            if (IsDiskFull(error, folder))
                throw new BackendStartException(DiskFull(folder), error);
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
        try
        {
            await m_transactions.RunAsync(() => result = work());
        }
        catch (SqliteException error) when (IsDiskFull(error, m_folder))
        {
            throw new StorageUnavailable(DiskFull(m_folder), error);
        }
        return result;
    }

    static string DiskFull(string folder) => $"The disk that holds {Path.GetFullPath(folder)} is full";

    /// <summary>SQLite says so, or a write failed where hardly any room is left.</summary>
    static bool IsDiskFull(Exception error, string folder)
    {
        if (error is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL })
            return true;
        if (error is not (SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_IOERR } or IOException))
            return false;
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace < kNearlyFull;
        }
        catch (Exception unknown) when (unknown is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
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
        var version = (int)file.Number($"PRAGMA user_version");
        if (version > Schema.Version)
            throw Unusable(path, Schema.NewerThanThis(version));
        if (file.Text($"PRAGMA quick_check(1)") != "ok")
            throw Unusable(path, "is damaged");
        if (version == 0 && file.Number($"SELECT count(*) FROM sqlite_schema") > 0)
            throw Unusable(path, Schema.kForeign);
        return version;
    }

    /// <summary>Runs the steps from <paramref name="version"/> on, all or none of them.</summary>
    void Upgrade(int version)
    {
        RunScript("BEGIN IMMEDIATE");
        try
        {
            // Another copy may have been quicker.
            version = Math.Max(version, (int)Number($"PRAGMA user_version"));
            foreach (var step in Schema.kSteps[version..])
            {
                RunScript(step.Sql);
                step.Migrate?.Invoke(this);
            }
            RunScript($"PRAGMA user_version = {Schema.Version}; COMMIT");
        }
        finally
        {
            if (IsInTransaction)
                RunScript("ROLLBACK");
        }
    }

    static BackendStartException Unusable(string path, string reason) =>
        new($"The database {path} {reason}; it was left untouched.");

    void RunScript(string sql)
    {
        using var command = new SqliteCommand(sql, m_connection);
        command.ExecuteNonQuery();
    }
}
