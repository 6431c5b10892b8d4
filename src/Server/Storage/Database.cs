using System.Data.Common;

namespace Velquin.Server;

/// <summary>
/// Where the world is kept: SQLite in the data folder, or a PostgreSQL database that several servers share. Work is on
/// disk when <see cref="TransactAsync"/> returns. Statements are interpolated strings whose holes become parameters,
/// never text, written once in SQL that both engines understand.
/// </summary>
public abstract class Database : IDisposable
{
    /// <summary>The SQLite file in the data folder, and how it is opened.</summary>
    public const string kFileName = "backend.db";
    public const string kSettings = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON;";

    /// <summary>Opens the database that the options name, and brings its tables up to this version.</summary>
    /// <exception cref="BackendStartException">It cannot be reached or used. It has been left as it was.</exception>
    public static Database Open(BackendOptions options) =>
        options.Database is { } connectionString
            ? PostgresDatabase.Open(connectionString)
            : SqliteDatabase.Open(options.DataFolder);

    /// <summary>
    /// Commits what <paramref name="work"/> does, or nothing of it when it throws. Work may be run more than once when
    /// it conflicts with another's, so it must change nothing outside the database.
    /// </summary>
    public abstract Task<T> TransactAsync<T>(Func<T> work);

    /// <summary>
    /// Runs work that usually only reads, where it neither waits for writes nor holds them up when the engine allows,
    /// and runs it again as <see cref="TransactAsync"/> does when it turns out to write after all.
    /// </summary>
    public virtual Task<T> ReadAsync<T>(Func<T> work) => TransactAsync(work);

    /// <summary>
    /// Runs a read that anyone may ask for without an account, such as a picture's download or an upload's check,
    /// as <see cref="ReadAsync"/> does but apart, where the engine allows: a flood of them holds up neither the writes
    /// nor the reads of the players' requests.
    /// </summary>
    public virtual Task<T> ReadApartAsync<T>(Func<T> work) => ReadAsync(work);

    /// <summary>
    /// Raised with the <see cref="System.Diagnostics.Stopwatch"/> time at which work began that shows the database can
    /// be used: a transaction committed that wrote, or on an engine of its own any transaction.
    /// </summary>
    public event Action<long>? ProvedUsable;

    protected void Proved(long started) => ProvedUsable?.Invoke(started);

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString sql) => NonQuery(sql);

    /// <summary>
    /// Runs a write whose count of rows nothing needs, where the engine may send it with the transaction's next
    /// statement, in order, or just before its commit: on PostgreSQL each statement is a round trip. Its errors come
    /// from that statement or from the commit.
    /// </summary>
    public virtual void ExecuteLater(FormattableString sql) => Execute(sql);

    /// <returns>The first column of the first row, a number or a flag; 0 when there is none.</returns>
    public long Number(FormattableString sql) => Scalar(sql) is { } value and not DBNull ? Convert.ToInt64(value) : 0;

    public string? Text(FormattableString sql) => Scalar(sql) as string;

    public byte[]? Bytes(FormattableString sql) => Scalar(sql) as byte[];

    public List<T> Rows<T>(FormattableString sql, Func<DbDataReader, T> read)
    {
        using var reader = RowsOf(sql);
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The same for every server that opens this database, however it reaches it.</summary>
    public abstract string WorldId { get; protected set; }

    /// <summary>
    /// Whether a request reads its player's state in the statement that checks its session: worth a round trip where
    /// each statement is one, and slower on a file in the same process, which runs two simple statements faster.
    /// </summary>
    public virtual bool JoinsSessionAndState => false;

    public abstract void Dispose();

    /// <summary>The statement with its parameters set, in the transaction that is running on this thread.</summary>
    protected abstract DbCommand Command(FormattableString sql);

    /// <summary>How the engine runs a statement, with the writes that <see cref="ExecuteLater"/> left for it.</summary>
    protected virtual int NonQuery(FormattableString sql) => Command(sql).ExecuteNonQuery();

    protected virtual object? Scalar(FormattableString sql) => Command(sql).ExecuteScalar();

    protected virtual DbDataReader RowsOf(FormattableString sql) => Command(sql).ExecuteReader();

    /// <summary>
    /// Takes the tables from the version that the database keeps to this one, in a transaction that the engine has
    /// begun and that no other server's upgrade can share. The engines differ in where they keep the version and in
    /// how they spell a step.
    /// </summary>
    /// <param name="name">The database, as errors show it.</param>
    /// <exception cref="BackendStartException">The tables are newer than this program, or not ours.</exception>
    protected void UpgradeTables(string name)
    {
        var version = StoredVersion();
        if (version > Schema.Version)
            throw Unusable(name, Schema.NewerThanThis(version));
        if (version == 0 && CountTables() > 0)
            throw Unusable(name, Schema.kForeign);
        foreach (var step in Schema.kSteps[version..])
        {
            RunScript(ScriptOf(step));
            step.Migrate?.Invoke(this);
        }
        StoreVersion(version);
    }

    /// <returns>0 for a database without our tables.</returns>
    protected abstract int StoredVersion();

    protected abstract long CountTables();

    /// <summary>The step's statements as this engine spells them.</summary>
    private protected abstract string ScriptOf(SchemaStep step);

    /// <summary>Runs statements without parameters.</summary>
    protected abstract void RunScript(string sql);

    /// <summary>Keeps <see cref="Schema.Version"/> as the version of the tables.</summary>
    /// <param name="was">The version before the upgrade.</param>
    protected abstract void StoreVersion(int was);

    protected static BackendStartException Unusable(string name, string reason) =>
        new($"The database {name} {reason}; it was left untouched.");
}
