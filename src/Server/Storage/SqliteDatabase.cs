using System.Data.Common;
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;

namespace Velquin.Server;

/// <summary>
/// The file in the data folder, for one server. Work that writes runs one transaction at a time, on one thread; reads
/// run beside it on connections of their own, each in a snapshot of the last commit, as the write-ahead log allows.
/// </summary>
sealed class SqliteDatabase : Database
{
    /// <summary>Reads at once: more would only take turns for the processors with the writer and the requests.</summary>
    static readonly int kReaders = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>Reads that anyone may ask for, beside those of the players' requests.</summary>
    static readonly int kApartReaders = Math.Clamp(kReaders / 2, 1, 2);

    /// <summary>The reader of the read running on this thread, if any.</summary>
    [ThreadStatic]
    static Reader? t_reader;

    /// <summary>
    /// In KiB, the pages that the writer keeps in its memory. SQLite keeps 2 MiB, a tenth of what 200 players' states
    /// and kept answers take, so the writer read most pages that it wrote to again from the file, a call to the system
    /// each; readers read fewer pages, each its own player's.
    /// </summary>
    const int kWriterCacheKiB = 64 * 1024;

    /// <summary>In bytes, what the write-ahead log holds besides its pages: its own header, and one for each page.</summary>
    const long kLogHeader = 32;
    const long kLogFrameHeader = 24;

    /// <summary>Below this much free space, a failure to write is taken for a full disk.</summary>
    const long kNearlyFull = 16L << 20;

    readonly string m_folder;
    readonly SqliteConnection m_connection;
    readonly Dictionary<string, SqliteCommand> m_commands = [];
    readonly TransactionQueue m_transactions;
    readonly Lazy<TransactionRunner> m_readers = new(() => new TransactionRunner(kReaders, "SQLite reader"));
    readonly Lazy<TransactionRunner> m_apartReaders = new(() =>
        new TransactionRunner(kApartReaders, "SQLite reader apart")
    );
    readonly ThreadLocal<Reader> m_threadReaders;
    LogCopier? m_logCopier;
    long m_pagesWritten;

    /// <summary>The write-ahead log, which the writer's commits leave for the queue's second thread to bring to disk.</summary>
    FileStream? m_log;

    SqliteDatabase(string path, SqliteOpenMode mode)
    {
        m_folder = Path.GetDirectoryName(path)!;
        m_connection = OpenConnection(path, mode);
        m_transactions = new TransactionQueue(this);
        m_threadReaders = new(
            () => new Reader(this, OpenConnection(path, SqliteOpenMode.ReadOnly)),
            trackAllValues: true
        );
    }

    static SqliteConnection OpenConnection(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        return connection;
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
            database.CopyLogApart(path);
            database.Answers = AnswerIndex.Load(database);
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

    /// <summary>Where the kept answers lie, once the file is open.</summary>
    internal AnswerIndex? Answers { get; private set; }

    /// <summary>What undoes the changes to memory that the writer's transaction made so far, in the order made.</summary>
    readonly List<Action> m_undo = [];

    /// <summary>Has a change to memory undone with the job of the writer's transaction that made it.</summary>
    internal void OnUndo(Action undo) => m_undo.Add(undo);

    /// <summary>How far the changes to memory of the writer's transaction go, for <see cref="UndoTo"/>.</summary>
    internal int UndoMark => m_undo.Count;

    /// <summary>Undoes the changes made since the mark, the latest first, as SQLite undoes the statements since it.</summary>
    internal void UndoTo(int mark)
    {
        for (var at = m_undo.Count - 1; at >= mark; at--)
            m_undo[at]();
        m_undo.RemoveRange(mark, m_undo.Count - mark);
    }

    /// <summary>After a commit: what it changed in memory stands.</summary>
    internal void KeepChanges()
    {
        m_undo.Clear();
        Answers?.Committed();
    }

    /// <summary>The writer's connection, for statements of its own thread that SQLite's interface runs at once.</summary>
    internal SQLitePCL.sqlite3 WriterHandle
    {
        get
        {
            MustBeWriter();
            Ahead.Stop();
            return m_connection.Handle!;
        }
    }

    /// <exception cref="InvalidOperationException">Not on the thread of the writer's transactions.</exception>
    internal void MustBeWriter()
    {
        if (!m_transactions.IsWriter)
            throw new InvalidOperationException("Kept answers are found by the writer's thread alone.");
    }

    /// <summary>Before the writer's commit of a batch that wrote.</summary>
    /// <param name="isBusy">The batch was as long as batches go, or more work waits.</param>
    internal void BeforeCommit(bool isBusy) => Answers?.BeforeCommit(isBusy);

    /// <summary>Changes that the writer's transaction made, as SQLite counts them, and the answers that it keeps.</summary>
    internal long Changes => SQLitePCL.raw.sqlite3_total_changes(m_connection.Handle) + (Answers?.PendingCount ?? 0);

    /// <summary>
    /// From now on the log is copied back into the file beside the writer, not inside its commits, and brought to disk
    /// after them (<see cref="TransactionQueue"/>): a commit of the writer's no longer waits for the disk, but its
    /// transactions are done, and their answers leave, only once <see cref="SyncLog"/> has.
    /// </summary>
    void CopyLogApart(string path)
    {
        RunScript("PRAGMA wal_autocheckpoint = 0");
        RunScript($"PRAGMA cache_size = -{kWriterCacheKiB}");
        // A reader's snapshot keeps the log from starting again, and it grows past its bound meanwhile; once it starts
        // again, the file goes back to the bound's length.
        RunScript(
            $"PRAGMA journal_size_limit = {kLogHeader + LogCopier.kMostPages * (kLogFrameHeader + Number($"PRAGMA page_size"))}"
        );
        var connection = OpenConnection(path, SqliteOpenMode.ReadWrite);
        using (var settings = new SqliteCommand(kSettings, connection))
            settings.ExecuteNonQuery();
        m_logCopier = new LogCopier(connection);
        // Opened before commits stop waiting for the disk; the open connections keep the file where it is.
        m_log = new FileStream(path + "-wal", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, 1);
        RunScript("PRAGMA synchronous = NORMAL");
    }

    /// <summary>Brings all that the writer has committed to disk.</summary>
    internal void SyncLog()
    {
        if (m_log == null)
            return;
        if (!OperatingSystem.IsLinux())
            m_log.Flush(flushToDisk: true);
        // Its pages and its length, not its times: once the log starts again from its beginning, its writes change
        // nothing else that reading it back needs, and the file system need not commit its journal for each sync.
        else if (fdatasync(m_log.SafeFileHandle) != 0)
            throw new IOException($"The log could not be brought to disk: {Marshal.GetLastPInvokeErrorMessage()}");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int fdatasync(SafeFileHandle file);

    /// <summary>Before each transaction of the writer's: bounds the log, which the copier alone never empties.</summary>
    internal void CopyLogIfLong()
    {
        if (m_logCopier is { IsLong: true } copier)
            copier.CopyRest(m_connection);
    }

    /// <summary>After each commit of the writer's.</summary>
    internal void Committed()
    {
        if (m_logCopier == null)
            return;
        // The pages that the writer has written since it last asked: those that its commits added to the log.
        SQLitePCL.raw.sqlite3_db_status(
            m_connection.Handle,
            SQLitePCL.raw.SQLITE_DBSTATUS_CACHE_WRITE,
            out var written,
            out _,
            1
        );
        m_logCopier.Wrote(written);
        Interlocked.Add(ref m_pagesWritten, written);
    }

    /// <summary>The pages that the writer's commits have added to the log, what a write costs the disk.</summary>
    internal long PagesWritten => Interlocked.Read(ref m_pagesWritten);

    internal bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(m_connection.Handle) == 0;

    public override async Task<T> TransactAsync<T>(Func<T> work)
    {
        T result = default!;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var wrote = false;
        try
        {
            await m_transactions.RunAsync(() =>
            {
                var before = Changes;
                result = work();
                wrote = Changes != before;
            });
        }
        catch (Exception error) when (error is SqliteException or IOException && IsDiskFull(error, m_folder))
        {
            throw new StorageUnavailable(DiskFull(m_folder), error);
        }
        // A full disk still lets a transaction that only reads commit.
        if (wrote)
            Proved(started);
        return result;
    }

    /// <summary>
    /// Runs the work on a read-only connection of its own. A write there fails before it changes anything, and the work
    /// runs again in the queue of transactions.
    /// </summary>
    public override Task<T> ReadAsync<T>(Func<T> work) => ReadOnAsync(m_readers.Value, work);

    public override Task<T> ReadApartAsync<T>(Func<T> work) => ReadOnAsync(m_apartReaders.Value, work);

    async Task<T> ReadOnAsync<T>(TransactionRunner readers, Func<T> work)
    {
        T result = default!;
        try
        {
            await readers.RunAsync(() => result = m_threadReaders.Value!.Read(work));
            await m_transactions.OnDiskAsync();
            return result;
        }
        catch (SqliteException error) when (error.SqliteErrorCode == SQLitePCL.raw.SQLITE_READONLY)
        {
            return await TransactAsync(work);
        }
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
        if (m_readers.IsValueCreated)
            m_readers.Value.Dispose();
        if (m_apartReaders.IsValueCreated)
            m_apartReaders.Value.Dispose();
        foreach (var reader in m_threadReaders.Values)
            reader.Dispose();
        m_threadReaders.Dispose();
        m_transactions.Dispose();
        m_logCopier?.Dispose();
        m_log?.Dispose();
        Answers?.Dispose();
        foreach (var command in m_commands.Values)
            command.Dispose();
        m_connection.Dispose();
    }

    protected override DbCommand Command(FormattableString sql)
    {
        // The writer's connection is for its thread alone, and a reader's snapshot may be older than the stored state.
        Ahead.Stop();
        return t_reader is { } reader && reader.Owner == this
            ? Prepare(reader.Commands, reader.Connection, sql)
            : Prepare(m_commands, m_connection, sql);
    }

    static SqliteCommand Prepare(
        Dictionary<string, SqliteCommand> commands,
        SqliteConnection connection,
        FormattableString sql
    )
    {
        if (!commands.TryGetValue(sql.Format, out var command))
        {
            var names = Enumerable.Range(0, sql.ArgumentCount).Select(index => $"$p{index}").ToArray();
            command = new SqliteCommand(string.Format(CultureInfo.InvariantCulture, sql.Format, names), connection);
            command.Parameters.AddRange(names.Select(name => new SqliteParameter(name, null)));
            commands[sql.Format] = command;
        }
        for (var index = 0; index < sql.ArgumentCount; index++)
            command.Parameters[index].Value = sql.GetArgument(index) ?? DBNull.Value;
        return command;
    }

    /// <summary>A read-only connection, which one thread of readers uses for one read at a time.</summary>
    sealed class Reader(SqliteDatabase owner, SqliteConnection connection) : IDisposable
    {
        public SqliteDatabase Owner => owner;
        public SqliteConnection Connection => connection;
        public Dictionary<string, SqliteCommand> Commands { get; } = [];

        /// <summary>Runs the work in one snapshot, so that all it reads belongs to one commit.</summary>
        public T Read<T>(Func<T> work)
        {
            t_reader = this;
            try
            {
                Run("BEGIN");
                return work();
            }
            finally
            {
                t_reader = null;
                if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                    Run("ROLLBACK");
            }
        }

        public void Dispose()
        {
            foreach (var command in Commands.Values)
                command.Dispose();
            connection.Dispose();
        }

        void Run(string sql)
        {
            using var command = new SqliteCommand(sql, connection);
            command.ExecuteNonQuery();
        }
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
